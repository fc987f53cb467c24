/*
 * Generic windows built on this start as PANEL; assigning WindowType replaces that kind.
 */
namespace Plotvale.Scripts.UI.Windows;

public abstract class PanelBaseGeneric<T> : WindowBaseGeneric<T> where T : class
{
    private WindowType _windowType = WindowType.PANEL;

    public override WindowType WindowType
    {
        get => _windowType;
        set => _windowType = value;
    }
}
