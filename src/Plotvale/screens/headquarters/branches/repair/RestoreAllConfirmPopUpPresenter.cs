using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>The price of repairing everything: hard currency checked first, then soft, before the opener's repair runs.</summary>
public sealed class RestoreAllConfirmPopUpPresenter(double softCurrency, double hardCurrency) : IRestoreAllConfirmPopUpPresenter
{
    private WindowBase? window;

    public double SoftCurrency { get; } = softCurrency;
    public double HardCurrency { get; } = hardCurrency;
    public Action? onConfirmedAction { get; set; }
    public Action? onCanceledAction { get; set; }

    public void SetWindow(WindowBase window) => this.window = window;

    public void SetView(IRestoreAllConfirmPopUpView view) => view.Setup(SoftCurrency, HardCurrency);

    public void ConfirmRestoreAll()
    {
        if (SoftCurrency != 0)
        {
            // A short balance opens its shop and keeps this window open.
            if (window is null || !window.CheckHardCurrency(HardCurrency) || !window.CheckSoftCurrency(SoftCurrency))
                return;
            onConfirmedAction?.Invoke();
        }
        window?.Close();
    }

    public void Close()
    {
        onCanceledAction?.Invoke();
        window?.Close();
    }
}
