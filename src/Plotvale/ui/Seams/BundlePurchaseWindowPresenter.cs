namespace Plotvale.Scripts.UI.Seams;

/// <summary>Stand-in presenter of a bundle's purchase window; runs its close action when its window closes.</summary>
public sealed class BundlePurchaseWindowPresenter : IBundlePurchaseWindowPresenter, IClosingPresenter
{
    private readonly Action? _closeAction;

    private BundlePurchaseWindowPresenter(LimitedBundle bundle, Action? closeAction)
    {
        Bundle = bundle;
        _closeAction = closeAction;
    }

    public LimitedBundle Bundle { get; }

    public void OnWindowClosed() => _closeAction?.Invoke();

    public sealed class Builder(LimitedBundle bundle, Action? closeAction)
    {
        public BundlePurchaseWindowPresenter BuildSync() => new(bundle ?? throw new ArgumentNullException(nameof(bundle)), closeAction);
    }
}
