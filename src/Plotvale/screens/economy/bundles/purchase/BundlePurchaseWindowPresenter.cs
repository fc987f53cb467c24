/*
 * Runs the sale of one limited bundle between its window, its view and the purchase flow. The
 * builder makes it, the window hands over itself and its view, and the view's events then drive
 * it: a click goes to the flow, an expiry closes the window. The flow calls back to switch the
 * spinner and to report success.
 */
using Plotvale.Scripts.Backend.Repositories.Implementations;
using Plotvale.Scripts.Bundles;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.BundlePurchases;

/// <summary>Sells one limited bundle; its end runs the close action, whichever way it closed.</summary>
public sealed class BundlePurchaseWindowPresenter : IBundlePurchaseWindowPresenter
{
    private readonly Action? _closeAction;
    private readonly BundlePurchaseFlow _flow;
    private WindowBase? _windowBase;
    private bool _closed;

    private BundlePurchaseWindowPresenter(TemporaryBundleWithAvatars bundle, Action? closeAction)
    {
        Bundle = bundle;
        _closeAction = closeAction;
        _flow = new BundlePurchaseFlow(nameof(BundlePurchaseWindowPresenter), Spinner, AfterSuccess);
    }

    public TemporaryBundleWithAvatars Bundle { get; }

    public bool ExecutingBuyOperation => _flow.ExecutingBuyOperation;

    public BundlePurchaseFlow Flow => _flow;

    public void SetWindow(WindowBase windowBase) => _windowBase = windowBase;

    public void SetView(IBundlePurchaseWindowView view)
    {
        view.BuildView(Bundle);
        // A destroyed view counts as closed too, so the close action still runs if OnClose was not
        // called; _closed keeps the two paths to one run.
        view.Destroying += (_, _) => OnWindowClosed();
        view.OnBundleExpired += (_, _) => _windowBase?.Close();
        view.OnBundleClicked += BuyBundle;
    }

    public void BuyBundle(object? sender, EventArgs args) => _flow.BuyBundle(Bundle, ("truckUpgrades", Bundle.TruckUpgrades));

    public void OnWindowClosed()
    {
        if (_closed)
            return;
        // Set before the action runs, so a close raised from inside it returns early.
        _closed = true;
        _closeAction?.Invoke();
    }

    private void Spinner(bool on)
    {
        if (on)
            _windowBase?.ShowSpinner();
        else
            _windowBase?.HideSpinner();
    }

    private void AfterSuccess(BundlePurchase purchase)
    {
        _windowBase?.OpenWindow<ISuccessfulPurchasePresenter>(new SuccessfulPurchasePresenter(purchase));
        _windowBase?.Close();
    }

    public sealed class Builder(TemporaryBundleWithAvatars bundle, Action? closeAction)
    {
        /// <summary>
        /// A null bundle is refused here, because BuildView reads the bundle without checking it.
        /// </summary>
        public BundlePurchaseWindowPresenter BuildSync() => new(bundle ?? throw new ArgumentNullException(nameof(bundle)), closeAction);
    }
}
