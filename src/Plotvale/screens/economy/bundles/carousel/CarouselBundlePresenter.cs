/*
 * Decides which bundle stands in the centre and which ones surround it, and leaves the drawing to
 * an ICarouselBundleView. The constructor takes the view's bundles and pushes a first layout;
 * after that the view reports landed slides to NewCurrentBundle and gets a new layout back.
 * Purchases go through BundlePurchaseFlow, which is given Spinner and AfterSuccess as callbacks.
 * While the flow reports a purchase, moves are parked in _deferred and _deferredBundle, and
 * Spinner(false) replays them.
 */
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Bundles;

namespace Plotvale.Scripts.UI.Carousel;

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
    private bool _deferred;

    public CarouselBundlePresenter(ICarouselBundleView view)
    {
        _view = view;
        _bundles = view.Bundles;
        _flow = new BundlePurchaseFlow(nameof(CarouselBundlePresenter), Spinner, AfterSuccess);
        SetFirstView();
    }

    public bool ExecutingBuyOperation => _flow.ExecutingBuyOperation;

    public BundlePurchaseFlow Flow => _flow;

    public Bundle? CurrentBundle => _currentPermanentBundle;

    public List<Bundle> GetBundlesAvailables()
    {
        // Null entries are skipped, so the array may have gaps.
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

    public void NewCurrentBundle(Bundle? bundle)
    {
        if (ExecutingBuyOperation)
        {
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

    public List<Bundle> GetPreviousBundles(Bundle bundle)
    {
        var available = GetBundlesAvailables();
        var index = available.IndexOf(bundle);
        // Reversed so that index 0 is the nearest: D in A, B, C, D gives [C, B, A].
        return index < 0 ? [] : [.. available.Take(index).Reverse()];
    }

    public List<Bundle> GetNextBundles(Bundle bundle)
    {
        var available = GetBundlesAvailables();
        var index = available.IndexOf(bundle);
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
            // NewCurrentBundle may defer again, so the flag has to be down before the call.
            _deferred = false;
            NewCurrentBundle(_deferredBundle);
        }
    }

    private void AfterSuccess(BundlePurchase purchase)
    {
        _view.ShowSuccessPurchase(purchase);
        var bought = _currentPermanentBundle;
        var available = GetBundlesAvailables().Where(b => b != bought).ToList();
        if (available.Count == 0)
            return;
        var all = _bundles.ToList();
        // Looks forward from the bought bundle in the full order first; if nothing later is on
        // offer, the fallback is the first available one.
        var after = available.FirstOrDefault(b => all.IndexOf(b) > all.IndexOf(bought!));
        _deferred = true;
        _deferredBundle = after ?? available[0];
    }
}
