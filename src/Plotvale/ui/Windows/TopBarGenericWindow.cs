/*
 * Generic windows built on this start as TOPBAR, the kind TopbarWindowManager handles, until
 * WindowType is reassigned.
 */
namespace Plotvale.Scripts.UI.Windows;

public abstract class TopBarGenericWindow<T> : WindowBaseGeneric<T> where T : class
{
    private WindowType _windowType = WindowType.TOPBAR;

    public override WindowType WindowType
    {
        get => _windowType;
        set => _windowType = value;
    }
}
