/*
 * Lets window content open, close, use the spinner and check balances without knowing its
 * controller; WindowBase forwards most calls to the reference from SetManagerReference, which must
 * therefore come first.
 */
namespace Plotvale.Scripts.UI.Windows;

/// <summary>What every window offers to the code inside it.</summary>
public interface IWindow
{
    void SetManagerReference(IWindowManagerWithChecker reference);

    void Open(Action<bool>? displayWindow, object? data);

    void OpenWindowAsset(WindowAsset windowAsset, object? data);

    void CloseThenOpenWindow(WindowAsset windowAsset, object? data);

    void ShowSpinner();

    void HideSpinner();

    bool CheckSoftCurrency(double ammount);

    bool CheckHardCurrency(double ammount);

    void Close();
}
