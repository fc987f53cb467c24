/*
 * Shows three bundles at a time in fixed slots and turns drags or MoveTo calls into slides.
 * OnEnable builds the presenter, which fills the slots through SetView. Slide saves the slot
 * positions, tweens the centre slot out and a neighbour in, and leaves a function in _landing; the
 * next Update uses it to tell the presenter the new centre. The presenter's SetView then refills
 * the slots and snaps them back, so contents rotate while the slot objects keep their places.
 * _inTransition spans this whole round trip and turns away further slides.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.BundlePurchases;

namespace Plotvale.Scripts.UI.Carousel;

public class CarouselBundleView : Behaviour, ICarouselBundleView, IDragHandler, IEndDragHandler
{
    public GameObject? bundleViewContainer;
    public BundleSlotUI? centerBundleSlot;
    public BundleSlotUI? nextBundleSlot;
    public BundleSlotUI? previousBundleSlot;
    public float swipeSpeed = 0.3f;
    public float swipeThreshold = 25f;
    public WindowBase? windowController;
    public Bundle[] bundles = [];

    /// <summary>
    /// Meaningful only during a slide: SavePositions fills them at its start and RestorePositions
    /// reads them at its end.
    /// </summary>
    private float _originalXCenter, _originalXNext, _originalXPrevious;
    private bool _inTransition;
    /// <summary>
    /// True once the current drag has used up its one slide; OnEndDrag resets it.
    /// </summary>
    private bool _oldInput;
    private CarouselBundlePresenter? _presenter;

    public Bundle? NextPermanentBundle { get; private set; }

    public Bundle? PreviousPermanentBundle { get; private set; }

    public bool InTransition => _inTransition;

    public CarouselBundlePresenter? Presenter => _presenter;

    public event Action? MovedToNext;

    public event Action? MovedToPrevious;

    /// <summary>Raised on every drag over the carousel.</summary>
    public event Action? Interacted;

    /// <summary>
    /// Read during the presenter's construction, so an override must be ready by the first
    /// OnEnable.
    /// </summary>
    public virtual Bundle[] Bundles => bundles;

    protected override void OnEnable()
    {
        windowController ??= GetComponentInParent<WindowBase>();
        _presenter ??= new CarouselBundlePresenter(this);
    }

    public virtual void Close() => bundleViewContainer?.SetActive(false);

    public virtual void SetView(List<Bundle> bundleSlots)
    {
        switch (bundleSlots.Count)
        {
            case 0:
                Close();
                break;
            case 1:
                UpdateBundles(bundleSlots[0]);
                break;
            case 2:
                UpdateBundles(bundleSlots[0], bundleSlots[1], bundleSlots[1]);
                break;
            // From three bundles on, the last one stands before the first: A, B, C, D opens on A
            // with B next and D previous.
            default:
                UpdateBundles(bundleSlots[0], bundleSlots[1], bundleSlots[^1]);
                break;
        }
    }

    public virtual void SetView(Bundle centerPermanentBundle, List<Bundle> previousBundles, List<Bundle> nextBundles)
    {
        // Index 0 of each list is the direct neighbour, which fits a centre with bundles on both
        // sides. The next two branches handle the ends: the last bundle takes the far end of the
        // previous list as its next, and the first takes the far end of the next list as its
        // previous.
        if (previousBundles.Count > 0 && NextPermanentBundle is not null && nextBundles.Count > 0)
            UpdateBundles(centerPermanentBundle, nextBundles[0], previousBundles[0]);
        else if (previousBundles.Count > 0 && (NextPermanentBundle is not null || PreviousPermanentBundle is not null))
            UpdateBundles(centerPermanentBundle, previousBundles[^1], previousBundles[0]);
        else if (previousBundles.Count == 0 && nextBundles.Count > 0)
            UpdateBundles(centerPermanentBundle, nextBundles[0], nextBundles[^1]);
        else
            UpdateBundles(centerPermanentBundle);
        // The slots already hold their new bundles here, so the centre slot returns to its place
        // showing the bundle that slid in.
        RestorePositions();
        _inTransition = false;
    }

    public virtual void UpdateBundles(Bundle centerPermanentBundle, Bundle nextPermanentBundle, Bundle previousPermanentBundle)
    {
        NextPermanentBundle = nextPermanentBundle;
        PreviousPermanentBundle = previousPermanentBundle;
        centerBundleSlot?.UpdateBundleToShow(centerPermanentBundle);
        nextBundleSlot?.UpdateBundleToShow(nextPermanentBundle);
        previousBundleSlot?.UpdateBundleToShow(previousPermanentBundle);
    }

    /// <summary>
    /// A lone bundle is its own neighbour, so a slide brings the same one back.
    /// </summary>
    public virtual void UpdateBundles(Bundle permanentBundle) => UpdateBundles(permanentBundle, permanentBundle, permanentBundle);

    public virtual void ShowSuccessPurchase(BundlePurchase bundlePurchase) =>
        windowController?.OpenWindow<ISuccessfulPurchasePresenter>(new SuccessfulPurchasePresenter(bundlePurchase));

    public virtual void OnTransactionStart() => windowController?.ShowSpinner();

    public virtual void OnTransactionFinished() => windowController?.HideSpinner();

    /// <summary>
    /// Vertical movement is ignored and the limit is inclusive: with 25, an X of -25 counts and 24
    /// does not.
    /// </summary>
    public bool DeltaIsValid(Vector2 delta) => MathF.Abs(delta.X) >= swipeThreshold;

    /// <summary>One slide per gesture: positive movement brings the previous bundle, negative the next.</summary>
    public void ProcessSwipeEvent(Vector2 delta)
    {
        if (_oldInput || !DeltaIsValid(delta))
            return;
        _oldInput = true;
        if (delta.X > 0)
            GetPrevious();
        else
            GetNext();
    }

    public void ClearOldInput() => _oldInput = false;

    public void MoveToNext() => GetNext();

    public void MoveToPrevious() => GetPrevious();

    public void BuyBundle() => _presenter?.BuyBundle();

    /// <summary>
    /// Not a plain read: the presenter filters the bundles again and closes the view when none is
    /// left. Gives 0 before the presenter exists.
    /// </summary>
    public int GetBundlesAmount() => _presenter?.AmountOfBundlesAvailable ?? 0;

    private Vector2 _dragSum;

    public void OnDrag(PointerEventData eventData)
    {
        Interacted?.Invoke();
        _dragSum += eventData.Delta;
        ProcessSwipeEvent(_dragSum);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // The sum must go back to zero with the flag, or the next drag would start with this one's
        // distance.
        _dragSum = Vector2.Zero;
        ClearOldInput();
    }

    private void GetNext() => Slide(centerBundleSlot, nextBundleSlot, -2400f, () => MovedToNext?.Invoke(), () => NextPermanentBundle);

    private void GetPrevious() => Slide(centerBundleSlot, previousBundleSlot, 2400f, () => MovedToPrevious?.Invoke(), () => PreviousPermanentBundle);

    private void Slide(BundleSlotUI? center, BundleSlotUI? incoming, float away, Action raise, Func<Bundle?> landed)
    {
        if (_inTransition)
            return;
        // Raised at the start of the slide, before the centre changes, so listeners that read the
        // presenter's CurrentBundle still get the old one.
        raise();
        _inTransition = true;
        SavePositions();
        // With a container missing there is nothing to animate, so the move is laid out at once
        // without waiting for Update.
        if (center?.container is not { } from || incoming?.container is not { } to)
        {
            _presenter?.NewCurrentBundle(landed());
            return;
        }
        from.TweenAnchorPos(new Vector2(away, from.AnchoredPosition.Y), swipeSpeed);
        // Laid out on the next frame: the tweens write their last values after their completion callbacks.
        to.TweenAnchorPos(new Vector2(0f, to.AnchoredPosition.Y), swipeSpeed).OnComplete(() => _landing = landed);
    }

    /// <summary>
    /// Non-null only between the end of the incoming tween and the next Update.
    /// </summary>
    private Func<Bundle?>? _landing;

    protected override void Update()
    {
        if (_landing is not { } landed)
            return;
        _landing = null;
        _presenter?.NewCurrentBundle(landed());
    }

    private void SavePositions()
    {
        _originalXCenter = centerBundleSlot?.container?.AnchoredPosition.X ?? 0f;
        _originalXNext = nextBundleSlot?.container?.AnchoredPosition.X ?? 0f;
        _originalXPrevious = previousBundleSlot?.container?.AnchoredPosition.X ?? 0f;
    }

    private void RestorePositions()
    {
        // SetView also runs with no slide under way, for example when a purchase ends with a
        // recorded move; the saved positions do not apply then.
        if (!_inTransition)
            return;
        Place(centerBundleSlot, _originalXCenter);
        Place(nextBundleSlot, _originalXNext);
        Place(previousBundleSlot, _originalXPrevious);
    }

    private static void Place(BundleSlotUI? slot, float x)
    {
        // Only X is put back; Y keeps its present value, as the slides leave it alone too.
        if (slot?.container is { } rt)
            rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
    }
}
