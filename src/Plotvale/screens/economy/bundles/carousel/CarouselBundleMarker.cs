/*
 * Keeps a row of dots in step with a CarouselBundleView. OnEnable subscribes to the view's two
 * move events, and SetUp builds one dot per available bundle with the first selected. Each event
 * then shifts the selection by one, wrapping at the ends. The selection lives in the dots'
 * colours, with no separate index.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>The page dots under the carousel; the selected one follows the moves.</summary>
public sealed class CarouselBundleMarker : Behaviour
{
    public CarouselBundleView? carouselBundleView;
    public Template<Image>? prefabToInstanciate;
    public Color normalColor = Color.white;
    public Color selectedColor = Color.white;
    public Image[] images = [];

    private bool _subscribed;

    /// <summary>
    /// The two colours must differ, or the first dot matches whatever moves were made.
    /// </summary>
    public int Selected => Array.FindIndex(images, i => i.Color == selectedColor);

    protected override void OnEnable()
    {
        if (carouselBundleView is null)
            return;
        if (!_subscribed)
        {
            carouselBundleView.MovedToNext += OnNext;
            carouselBundleView.MovedToPrevious += OnPrevious;
            _subscribed = true;
        }
        SetUp();
    }

    protected override void OnDestroy()
    {
        if (carouselBundleView is not null && _subscribed)
        {
            carouselBundleView.MovedToNext -= OnNext;
            carouselBundleView.MovedToPrevious -= OnPrevious;
        }
    }

    public void SetUp()
    {
        // Looping over a copy keeps the loop independent of changes to Children.
        foreach (var child in Transform.Children.ToArray())
            Destroy(child.GameObject);
        var count = carouselBundleView?.GetBundlesAmount() ?? 0;
        images = prefabToInstanciate is null ? [] : [.. Enumerable.Range(0, count).Select(_ => prefabToInstanciate.Instantiate(Transform))];
        for (var i = 0; i < images.Length; i++)
            images[i].Color = i == 0 ? selectedColor : normalColor;
    }

    private void OnNext() => Move(+1);

    private void OnPrevious() => Move(-1);

    private void Move(int step)
    {
        if ((carouselBundleView?.GetBundlesAmount() ?? 0) != images.Length)
            SetUp();
        var selected = Selected;
        if (selected < 0 || images.Length == 0)
            return;
        images[selected].Color = normalColor;
        // Of 4 dots, back from 0 gives (0 - 1 + 4) % 4 = 3.
        images[(selected + step + images.Length) % images.Length].Color = selectedColor;
    }
}
