namespace Plotvale.Scripts.UI.Windows;

/// <summary>A window that refreshes itself when it becomes the top window again.</summary>
public abstract class WindowRefresh : WindowBase, IRefreshWindow
{
    public abstract void Refresh();
}
