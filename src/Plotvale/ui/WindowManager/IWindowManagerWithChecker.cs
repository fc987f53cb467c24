namespace Plotvale.Scripts.UI.Windows;

/// <summary>What a window sees of the controller that owns it.</summary>
public interface IWindowManagerWithChecker : IWindowOpener, IWindowCloser, ISpinnerControl, ICurrencyCheck
{
    IWindowManagerWithEvents? Manager { get; }

    void SetWindowManagerReference(IWindowManagerWithEvents windowManager);

    void OpenWindow<T>(T presenter) where T : class;
}
