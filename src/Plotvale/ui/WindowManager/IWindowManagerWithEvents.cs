namespace Plotvale.Scripts.UI.Windows;

/// <summary>What a window controller sees of the window manager.</summary>
public interface IWindowManagerWithEvents : IWindowOpenerWithEvent, IWindowCloseWithEvent, ISpinnerControl, ITransitionControl, ICurrencyCheck
{
    IUIManager? Manager { get; }

    void OpenWindow<T>(T presenter) where T : class;
}
