namespace Plotvale.Scripts.UI.Windows;

/// <summary>Told when its window is closed, just before the window is destroyed.</summary>
public interface IOnClose : IWindow
{
    void OnClose();
}
