using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>One slot of the carousel: of its prepared visuals, only the bundle's own shows.</summary>
public sealed class BundleSlotUI : Behaviour
{
    public RectTransform? container;
    public List<BundleUI> bundlesUI = [];

    public Bundle? Shown { get; private set; }

    public void UpdateBundleToShow(Bundle bundle)
    {
        Shown = bundle;
        foreach (var ui in bundlesUI)
        {
            var mine = ui.nameOfBundle == bundle.BundleName;
            ui.GameObject.SetActive(mine);
            if (mine)
                ui.SetPriceText(bundle);
        }
    }
}
