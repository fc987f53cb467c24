/*
 * Shows which slide of a multi-slide panel is current, and reveals an object when the last one is
 * reached. Both behaviours look for an IWorkWithSlides on their parent when enabled, subscribe to
 * its index event and unsubscribe when disabled. The marker row rebuilds its dots on each enable,
 * while the last-slide object starts hidden and animates its scale as the index moves.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI.Controls;

/// <summary>A panel of several slides, shown one at a time.</summary>
public interface IWorkWithSlides
{
    int SlidesAmount { get; }

    int SlideIndex { get; }

    event Action<int>? SlideIndexChanged;
}

/// <summary>One dot of a slide indicator.</summary>
public sealed class Marker : Behaviour
{
    public Image? image;

    public Image? Image => image ??= GetComponent<Image>();
}

/// <summary>A row of dots, one per slide, the current one marked.</summary>
public sealed class MarkerController : Behaviour
{
    public Sprite? unselectedSprite;
    public Sprite? selectedSprite;
    public Template<Marker>? markerTemplate;
    public IWorkWithSlides? slides;
    public List<Marker> markers = [];

    /// <summary>
    /// A source or template set beforehand is kept; with either missing, no dots are built and
    /// nothing is subscribed.
    /// </summary>
    protected override void OnEnable()
    {
        slides ??= Transform.Parent?.GameObject.GetComponent<IWorkWithSlides>();
        if (slides is null || markerTemplate is null)
            return;
        for (var i = markers.Count - 1; i >= 0; i--)
            Destroy(markers[i].GameObject);
        markers.Clear();
        for (var i = 0; i < slides.SlidesAmount; i++)
        {
            var marker = markerTemplate.Instantiate(Transform);
            marker.GameObject.SetActive(true);
            markers.Add(marker);
        }
        // The event reports changes only, so the current index is applied once by hand.
        Select(slides.SlideIndex);
        slides.SlideIndexChanged += Select;
    }

    protected override void OnDisable()
    {
        if (slides is not null)
            slides.SlideIndexChanged -= Select;
    }

    private void Select(int index)
    {
        for (var i = 0; i < markers.Count; i++)
        {
            if (markers[i].Image is { } image)
                image.Sprite = i == index ? selectedSprite : unselectedSprite;
        }
    }
}

/// <summary>An object that grows in on the last slide and shrinks away when leaving it.</summary>
public sealed class ShowOnLastSlide : Behaviour
{
    public IWorkWithSlides? slides;
    public Ease ease = Ease.OutBack;
    public float tweenTime = 0.25f;
    public int lastIndex;

    private Tween? _tween;

    protected override void OnEnable()
    {
        slides ??= Transform.Parent?.GameObject.GetComponent<IWorkWithSlides>();
        if (slides is not null)
            slides.SlideIndexChanged += OnSlide;
        Hide();
    }

    protected override void OnDisable()
    {
        if (slides is not null)
            slides.SlideIndexChanged -= OnSlide;
    }

    /// <summary>
    /// With four slides, 2 to 3 grows the object, 3 to 2 shrinks it, and 0 to 1 keeps it hidden.
    /// </summary>
    private void OnSlide(int index)
    {
        var count = slides?.SlidesAmount ?? 0;
        if (index + 1 == count)
            Scale(0f, 1f);
        else if (lastIndex + 1 == count)
            Scale(1f, 0f);
        else
            Hide();
        // Written after the tests, which need the index being left.
        lastIndex = index;
    }

    private void Scale(float from, float to)
    {
        // A running tween would go on writing the scale against the new one.
        _tween?.Kill();
        Transform.LocalScale = new Vector3(from, from, from);
        _tween = Transform.TweenScale(to, tweenTime).SetEase(ease).SetId(TweenID.GAME_UI);
    }

    private void Hide()
    {
        _tween?.Kill();
        _tween = null;
        Transform.LocalScale = Vector3.Zero;
    }
}
