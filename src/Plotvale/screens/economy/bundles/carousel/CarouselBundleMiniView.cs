namespace Plotvale.Scripts.UI.Carousel;

/// <summary>The smaller carousel of the older shop panel; it lays its slots out like the full one.</summary>
public sealed class CarouselBundleMiniView : CarouselBundleView
{
    public override void UpdateBundles(Bundle centerPermanentBundle, Bundle nextPermanentBundle, Bundle previousPermanentBundle) =>
        base.UpdateBundles(centerPermanentBundle, nextPermanentBundle, previousPermanentBundle);

    public override void UpdateBundles(Bundle permanentBundle) => base.UpdateBundles(permanentBundle);
}
