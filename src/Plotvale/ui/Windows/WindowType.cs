namespace Plotvale.Scripts.UI.Windows;

/// <summary>The kind of a window and of the controller that manages it; the numbers are the stored values.</summary>
public enum WindowType
{
    EMERGENT = 0,
    PANEL = 1,
    POPUP = 2,
    PRIORITY = 3,
    HOVERSCREEN = 4,
    TOPBAR = 5,
}
