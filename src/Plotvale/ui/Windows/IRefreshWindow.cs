namespace Plotvale.Scripts.UI.Windows;

/// <summary>Refreshed when its window becomes the top window of its kind again.</summary>
public interface IRefreshWindow : IWindow
{
    void Refresh();
}
