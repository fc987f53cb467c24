/*
 * Runs a bundle carousel on three fixed slots, with page dots and an idle timer beside it. The
 * view's OnEnable creates the presenter, which filters the bundles on offer and sends back a first
 * layout through ICarouselBundleView. A swipe or a MoveTo call reaches Slide, which raises the
 * event the dots follow, tweens the centre and incoming slots, and on landing passes the new
 * centre to NewCurrentBundle. The presenter answers with SetView, which refills the slots, puts
 * them back in place and frees the view for the next slide. A move that lands during a purchase
 * waits in the presenter until the spinner goes off.
 */
using Plotvale.Engine.Tweening;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Bundles;
using Plotvale.Scripts.Windows.BundlePurchases;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Carousel;

public interface ICarouselBundleView
{
    /// <summary>
    /// The presenter reads this once, in its constructor, and its order becomes the carousel's
    /// order; an array assigned later does not reach an existing presenter.
    /// </summary>
    Bundle[] Bundles { get; }

    void Close();

    void SetView(List<Bundle> bundleSlots);

    /// <summary>
    /// For a centre that is on offer, index 0 of either list is its direct neighbour, because the
    /// previous bundles come nearest first. Either list may be empty.
    /// </summary>
    void SetView(Bundle centerPermanentBundle, List<Bundle> previousBundles, List<Bundle> nextBundles);

    void ShowSuccessPurchase(BundlePurchase bundlePurchase);

    void OnTransactionStart();

    void OnTransactionFinished();
}

/// <summary>
/// The bundles on offer, one in the middle and a neighbour each side. A move that lands while a purchase
/// runs is laid out once the purchase ends, so the carousel never stays between two bundles.
/// </summary>
public sealed class CarouselBundlePresenter
{
    private readonly Bundle[] _bundles;
    private readonly ICarouselBundleView _view;
    private readonly BundlePurchaseFlow _flow;
    private Bundle? _currentPermanentBundle;
    private Bundle? _deferredBundle;
    /// <summary>
    /// Says whether a move is waiting; _deferredBundle can't tell, since a recorded move may carry
    /// null.
    /// </summary>
    private bool _deferred;

    public CarouselBundlePresenter(ICarouselBundleView view)
    {
        _view = view;
        _bundles = view.Bundles;
        _flow = new BundlePurchaseFlow(nameof(CarouselBundlePresenter), Spinner, AfterSuccess);
        // The view has not stored this presenter yet when the first layout runs, so SetView(List)
        // must not rely on the view's Presenter.
        SetFirstView();
    }

    public bool ExecutingBuyOperation => _flow.ExecutingBuyOperation;

    public BundlePurchaseFlow Flow => _flow;

    public Bundle? CurrentBundle => _currentPermanentBundle;

    /// <summary>
    /// Checks the bundles afresh on each call, so the result can change between two calls. An empty
    /// result also closes the view, which means that even reading AmountOfBundlesAvailable can hide
    /// the carousel.
    /// </summary>
    public List<Bundle> GetBundlesAvailables()
    {
        List<Bundle> available = [.. _bundles.Where(b => b is not null && !b.AlreadyBought && !b.IsLegacy && b.IsAvailable)];
        if (available.Count == 0)
            _view.Close();
        return available;
    }

    public int AmountOfBundlesAvailable => GetBundlesAvailables().Count;

    public void SetFirstView()
    {
        var available = GetBundlesAvailables();
        _currentPermanentBundle = available.FirstOrDefault();
        _view.SetView(available);
    }

    /// <summary>
    /// Makes the bundle the centre and has the view lay it out, which also ends the view's slide.
    /// Null keeps the present centre and lays it out again; with no centre at all the view is not
    /// called.
    /// </summary>
    public void NewCurrentBundle(Bundle? bundle)
    {
        if (ExecutingBuyOperation)
        {
            // Just the latest move is kept, as a second one overwrites it. A view caught in
            // mid-slide stays in transition until Spinner(false) replays the move.
            _deferred = true;
            _deferredBundle = bundle;
            return;
        }
        if (bundle is not null)
            _currentPermanentBundle = bundle;
        if (_currentPermanentBundle is null)
            return;
        _view.SetView(_currentPermanentBundle, GetPreviousBundles(_currentPermanentBundle), GetNextBundles(_currentPermanentBundle));
    }

    /// <summary>
    /// Walks backwards from the bundle: with A, B, C, D on offer, C gives [B, A], so the last entry
    /// is the first bundle on offer.
    /// </summary>
    public List<Bundle> GetPreviousBundles(Bundle bundle)
    {
        var available = GetBundlesAvailables();
        var index = available.IndexOf(bundle);
        return index < 0 ? [] : [.. available.Take(index).Reverse()];
    }

    public List<Bundle> GetNextBundles(Bundle bundle)
    {
        var available = GetBundlesAvailables();
        var index = available.IndexOf(bundle);
        // A bundle no longer on offer has no place to count from, so the whole offer follows it
        // and the view still finds neighbours.
        return index < 0 ? available : [.. available.Skip(index + 1)];
    }

    public void BuyBundle() => _flow.BuyBundle(_currentPermanentBundle);

    public void CloseBundleView() => _view.Close();

    private void Spinner(bool on)
    {
        if (on)
        {
            _view.OnTransactionStart();
            return;
        }
        _view.OnTransactionFinished();
        if (_deferred)
        {
            // Cleared before the replay, because NewCurrentBundle sets it again if the flow still
            // reports a purchase; clearing it afterwards would drop that move.
            _deferred = false;
            NewCurrentBundle(_deferredBundle);
        }
    }

    /// <summary>
    /// Records where to go next and leaves the layout to the next Spinner(false). With A, B, C on
    /// offer, buying B records C, while buying C finds nothing after it and wraps to A. This
    /// replaces a move recorded earlier in the purchase.
    /// </summary>
    private void AfterSuccess(BundlePurchase purchase)
    {
        _view.ShowSuccessPurchase(purchase);
        var bought = _currentPermanentBundle;
        // The bought bundle is excluded explicitly, so the choice does not depend on AlreadyBought
        // being updated by now.
        var available = GetBundlesAvailables().Where(b => b != bought).ToList();
        if (available.Count == 0)
            return;
        var all = _bundles.ToList();
        // Positions come from the full array, because the bought bundle may already be missing
        // from the available list.
        var after = available.FirstOrDefault(b => all.IndexOf(b) > all.IndexOf(bought!));
        _deferred = true;
        _deferredBundle = after ?? available[0];
    }
}

/// <summary>One slot of the carousel: of its prepared visuals, only the bundle's own shows.</summary>
public sealed class BundleSlotUI : Behaviour
{
    public RectTransform? container;
    public List<BundleUI> bundlesUI = [];

    public Bundle? Shown { get; private set; }

    /// <summary>
    /// Visuals are matched by name, so nameOfBundle must equal BundleName exactly. With no match
    /// the whole slot goes blank, while Shown still holds the bundle.
    /// </summary>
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

public sealed class BundleUI : Behaviour
{
    public string nameOfBundle = "";
    public Text? priceText;

    public event Action<object, Bundle>? BundleSet;

    /// <summary>The bundle last shown here.</summary>
    public Bundle? Bundle { get; private set; }

    /// <summary>
    /// The bundle is stored before the event, so a handler reading the property sees the new one.
    /// The event comes without a price text too, and again for a repeated bundle.
    /// </summary>
    public void SetPriceText(Bundle bundle)
    {
        Bundle = bundle;
        if (priceText is not null)
            priceText.Value = bundle.LocalPrice;
        BundleSet?.Invoke(this, bundle);
    }
}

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

    private float _originalXCenter, _originalXNext, _originalXPrevious;
    /// <summary>
    /// Set when a slide starts and cleared only by the three-argument SetView, so it outlasts the
    /// tween and covers the wait for a purchase.
    /// </summary>
    private bool _inTransition;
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

    public virtual Bundle[] Bundles => bundles;

    protected override void OnEnable()
    {
        windowController ??= GetComponentInParent<WindowBase>();
        // Kept across later enables, so enabling again neither returns to the first bundle nor
        // builds a second purchase flow.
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
            // With two bundles the other one stands on both sides, so either direction leads to
            // it.
            case 2:
                UpdateBundles(bundleSlots[0], bundleSlots[1], bundleSlots[1]);
                break;
            default:
                UpdateBundles(bundleSlots[0], bundleSlots[1], bundleSlots[^1]);
                break;
        }
    }

    /// <summary>
    /// The ends wrap around. With A, B, C on offer, centre B gets C as next and A as previous.
    /// Centre C arrives with previous list [B, A], so A becomes next and B previous. Centre A gets
    /// B and C.
    /// </summary>
    public virtual void SetView(Bundle centerPermanentBundle, List<Bundle> previousBundles, List<Bundle> nextBundles)
    {
        if (previousBundles.Count > 0 && NextPermanentBundle is not null && nextBundles.Count > 0)
            UpdateBundles(centerPermanentBundle, nextBundles[0], previousBundles[0]);
        else if (previousBundles.Count > 0 && (NextPermanentBundle is not null || PreviousPermanentBundle is not null))
            UpdateBundles(centerPermanentBundle, previousBundles[^1], previousBundles[0]);
        else if (previousBundles.Count == 0 && nextBundles.Count > 0)
            UpdateBundles(centerPermanentBundle, nextBundles[0], nextBundles[^1]);
        else
            UpdateBundles(centerPermanentBundle);
        // Must run before the flag drops, since RestorePositions does nothing outside a transition
        // and the centre slot would stay off to the side.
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

    public virtual void UpdateBundles(Bundle permanentBundle) => UpdateBundles(permanentBundle, permanentBundle, permanentBundle);

    public virtual void ShowSuccessPurchase(BundlePurchase bundlePurchase) =>
        windowController?.OpenWindow<ISuccessfulPurchasePresenter>(new SuccessfulPurchasePresenter(bundlePurchase));

    public virtual void OnTransactionStart() => windowController?.ShowSpinner();

    public virtual void OnTransactionFinished() => windowController?.HideSpinner();

    public bool DeltaIsValid(Vector2 delta) => MathF.Abs(delta.X) >= swipeThreshold;

    /// <summary>One slide per gesture: positive movement brings the previous bundle, negative the next.</summary>
    public void ProcessSwipeEvent(Vector2 delta)
    {
        if (_oldInput || !DeltaIsValid(delta))
            return;
        // Set even if Slide then refuses because another slide is running, so that gesture is
        // spent either way.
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

    public int GetBundlesAmount() => _presenter?.AmountOfBundlesAvailable ?? 0;

    private Vector2 _dragSum;

    public void OnDrag(PointerEventData eventData)
    {
        Interacted?.Invoke();
        // Small deltas add up: with a threshold of 25, three steps of 10 start a slide on the
        // third, at 30.
        _dragSum += eventData.Delta;
        ProcessSwipeEvent(_dragSum);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragSum = Vector2.Zero;
        ClearOldInput();
    }

    /// <summary>
    /// The neighbour is passed as a function, so it is read on landing and not when the slide
    /// starts.
    /// </summary>
    private void GetNext() => Slide(centerBundleSlot, nextBundleSlot, -2400f, () => MovedToNext?.Invoke(), () => NextPermanentBundle);

    private void GetPrevious() => Slide(centerBundleSlot, previousBundleSlot, 2400f, () => MovedToPrevious?.Invoke(), () => PreviousPermanentBundle);

    private void Slide(BundleSlotUI? center, BundleSlotUI? incoming, float away, Action raise, Func<Bundle?> landed)
    {
        if (_inTransition)
            return;
        raise();
        _inTransition = true;
        // Must come before the tweens, which change the very positions that are put back after
        // landing.
        SavePositions();
        if (center?.container is not { } from || incoming?.container is not { } to)
        {
            _presenter?.NewCurrentBundle(landed());
            return;
        }
        from.TweenAnchorPos(new Vector2(away, from.AnchoredPosition.Y), swipeSpeed);
        // Laid out on the next frame: the tweens write their last values after their completion callbacks.
        to.TweenAnchorPos(new Vector2(0f, to.AnchoredPosition.Y), swipeSpeed).OnComplete(() => _landing = landed);
    }

    private Func<Bundle?>? _landing;

    protected override void Update()
    {
        if (_landing is not { } landed)
            return;
        // Cleared so that one landing is laid out once and not again on later frames.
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
        // Without a slide the saved values may be outdated or still zero, so the slots stay where
        // they are.
        if (!_inTransition)
            return;
        Place(centerBundleSlot, _originalXCenter);
        Place(nextBundleSlot, _originalXNext);
        Place(previousBundleSlot, _originalXPrevious);
    }

    private static void Place(BundleSlotUI? slot, float x)
    {
        if (slot?.container is { } rt)
            rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
    }
}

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
    /// Goes by colour alone, so selectedColor and normalColor must differ for the right dot to be
    /// found; -1 when no dot matches.
    /// </summary>
    public int Selected => Array.FindIndex(images, i => i.Color == selectedColor);

    protected override void OnEnable()
    {
        if (carouselBundleView is null)
            return;
        // A second subscription would move the dot twice per slide, so it happens once, while the
        // dots are rebuilt on each enable.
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
        foreach (var child in Transform.Children.ToArray())
            Destroy(child.GameObject);
        // A view without a presenter counts 0 and gives no dots; a later move sees the changed
        // count and builds them.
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
        // Adding the length keeps the index from going negative: with 3 dots, back from 0 gives (0
        // - 1 + 3) % 3 = 2.
        images[(selected + step + images.Length) % images.Length].Color = selectedColor;
    }
}

/// <summary>Raises its event after a stretch without interaction; the carousel turns on it.</summary>
public sealed class TimerWithoutInteractions : Behaviour
{
    public float timeWithoutInteractions;
    public float MaxTimeToWaitForInteraction = 5f;
    public UiEvent maxTimeReached { get; } = new();

    protected override void Update()
    {
        timeWithoutInteractions += Time.DeltaTime;
        if (timeWithoutInteractions < MaxTimeToWaitForInteraction)
            return;
        // Starts from zero again and drops any surplus: reaching 5.02 against a limit of 5 does
        // not carry 0.02 over.
        timeWithoutInteractions = 0f;
        maxTimeReached.Invoke();
    }

    public void ResetTime() => timeWithoutInteractions = 0f;
}

/// <summary>The smaller carousel of the older shop panel; it lays its slots out like the full one.</summary>
public sealed class CarouselBundleMiniView : CarouselBundleView
{
    public override void UpdateBundles(Bundle centerPermanentBundle, Bundle nextPermanentBundle, Bundle previousPermanentBundle) =>
        base.UpdateBundles(centerPermanentBundle, nextPermanentBundle, previousPermanentBundle);

    /// <summary>
    /// The base version calls the three-argument overload virtually, so this call ends up in the
    /// override above.
    /// </summary>
    public override void UpdateBundles(Bundle permanentBundle) => base.UpdateBundles(permanentBundle);
}
