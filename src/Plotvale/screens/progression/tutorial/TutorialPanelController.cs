/*
 * Pages through a list of sprites using two images, one showing the current slide and one bringing
 * in the next. TutorialPanelInput turns clicks and drags into calls on TutorialPanelController,
 * which checks the bounds, moves the index, raises its events and runs the paired tweens. Two
 * device preferences drive the analytics: the furthest slide paged past, and whether the panel was
 * ever closed. Refresh has to run before paging, since it sets the slide count that the bounds
 * checks use.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Panels;

/// <summary>
/// The slide show of the older tutorial: tap a half or swipe to page. Its progress is kept on the device,
/// and once the player has closed it, it records nothing more.
/// </summary>
public sealed class TutorialPanelController : PanelBase, IWorkWithSlides
{
    public const string TutorialPrefs = "tutorial";
    public const string MaxTutorialStepPrefs = "maxTutorialStep";

    // Far enough off either side of any screen.
    private const float OffScreen = 3500f;

    public Image? currentImage;
    public Image? nextImage;
    public Ease easing = Ease.OutSine;
    public float tweenTime = 0.3f;
    public List<Sprite?>? slidesImagesSource;
    public Action? onClose;

    public event Action<int>? SlidesAmountChanged;
    public event Action<int>? SlideIndexChanged;

    private int slideIndex;
    private int slidesAmount;

    public int SlideIndex
    {
        get => slideIndex;
        set
        {
            // Out-of-range values are dropped without an event. With no slides the upper bound is
            // -1, so every value is refused.
            if (value < 0 || value > slidesAmount - 1)
                return;
            slideIndex = value;
            SlideIndexChanged?.Invoke(value);
        }
    }

    public int SlidesAmount
    {
        get => slidesAmount;
        set
        {
            slidesAmount = value;
            SlidesAmountChanged?.Invoke(value);
        }
    }

    private static string VersionType => GameData.Instance?.TUTORIAL_VERSION_TYPE ?? "slides";

    private static bool Closed => Preferences.GetInt(TutorialPrefs, 0) != 0;

    protected override void OnEnable()
    {
        Refresh();
        // The stored step stays at -1 until the first slide is paged past, so each enabling before
        // that logs a start.
        if (!Closed && Preferences.GetInt(MaxTutorialStepPrefs, -1) == -1)
            AnalyticsManager.LogEvent("tutorialStarted", new() { ["id"] = VersionType });
    }

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // Other data leaves the earlier callback in place.
        if (data is Action callback)
            onClose = callback;
        Refresh();
        displayWindow?.Invoke(true);
    }

    public void Fill() => Refresh();

    public void Refresh()
    {
        SlidesAmount = slidesImagesSource?.Count ?? 0;
        // Clamps only the picture lookup, in case the list is now shorter than the index;
        // slideIndex itself is not changed.
        if (currentImage is not null && slidesImagesSource is { Count: > 0 } slides)
            currentImage.Sprite = slides[Math.Clamp(slideIndex, 0, slides.Count - 1)];
    }

    public void ProcessTapEvent(float x, float y)
    {
        // The exact middle counts as the right half: on a width of 1080, x = 540 pages forward and
        // 539 back.
        if (x >= Screen.Width / 2)
            OnNextSlide();
        else
            OnPreviousSlide();
    }

    public void ProcessSwipeEvent(float dx, float dy)
    {
        // A drag to the right brings back the previous slide; a purely vertical one does nothing.
        if (dx > 0)
            OnPreviousSlide();
        else if (dx < 0)
            OnNextSlide();
    }

    public void OnNextSlide()
    {
        if (slideIndex >= slidesAmount - 1)
            return;
        // Logs each slide only the first time it is left. Leaving slide 0 finds -1 < 0, stores 0
        // and logs step 1; going back and leaving it again finds 0 < 0 and logs nothing.
        if (!Closed && Preferences.GetInt(MaxTutorialStepPrefs, -1) < slideIndex)
        {
            Preferences.SetInt(MaxTutorialStepPrefs, slideIndex);
            AnalyticsManager.LogEvent("tutorialStepCompleted", new() { ["id"] = VersionType, ["step"] = slideIndex + 1 });
        }
        Slide(slideIndex + 1, -OffScreen);
    }

    public void OnPreviousSlide()
    {
        if (slideIndex <= 0)
            return;
        Slide(slideIndex - 1, OffScreen);
    }

    // The shown slide leaves towards `away`; the new one comes in from the other side.
    private void Slide(int index, float away)
    {
        // Changed before the image check, so listeners hear of the new index even when no
        // animation can run.
        SlideIndex = index;
        if (currentImage is null || nextImage is null)
            return;
        var picture = slidesImagesSource?[index];
        nextImage.Sprite = picture;
        var current = currentImage.Transform;
        var next = nextImage.Transform;
        // Forward, `away` is -3500: the old slide moves out to the left while the new one starts
        // at +3500 and moves to the centre.
        current.TweenAnchorPos(new Vector2(away, 0f), tweenTime).From(Vector2.Zero).SetEase(easing).SetId(TweenID.TUTORIAL_UI);
        next.TweenAnchorPos(Vector2.Zero, tweenTime).From(new Vector2(-away, 0f)).SetEase(easing).SetId(TweenID.TUTORIAL_UI)
            .OnComplete(() =>
            {
                // Gives the arrived picture to currentImage and puts it back in the centre, so the
                // next paging again starts with currentImage shown and nextImage off screen.
                currentImage.Sprite = picture;
                current.AnchoredPosition = Vector2.Zero;
                next.AnchoredPosition = new Vector2(-away, 0f);
            });
    }

    public override void Close()
    {
        if (!Closed)
        {
            // The last slide is logged here, because OnNextSlide returns early on it. Closing
            // partway logs the slide on show and still logs completion.
            AnalyticsManager.LogEvent("tutorialStepCompleted", new() { ["id"] = VersionType, ["step"] = slideIndex + 1 });
            AnalyticsManager.LogEvent("tutorialCompleted", new() { ["id"] = VersionType });
        }
        // Written after the logging above, which is skipped once this is set.
        Preferences.SetInt(TutorialPrefs, 1);
        base.Close();
        OnClose();
    }

    public void OnClose() => onClose?.Invoke();
}

/// <summary>The panel's touch input: a tap pages by the half it hits, a drag pages by its direction.</summary>
public sealed class TutorialPanelInput : Behaviour, IPointerClickHandler, IEndDragHandler, IBeginDragHandler, IDragHandler
{
    public TutorialPanelController? panel;

    public void OnPointerClick(PointerEventData eventData)
    {
        // A click that ends a drag is left to OnEndDrag, so one gesture does not page twice.
        if (!eventData.Dragging)
            panel?.ProcessTapEvent(eventData.ScreenPosition.X, eventData.ScreenPosition.Y);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Measured from press to release, so a drag that returns to its starting x does not page.
        var delta = eventData.Position - eventData.PressPosition;
        panel?.ProcessSwipeEvent(delta.X, delta.Y);
    }
}
