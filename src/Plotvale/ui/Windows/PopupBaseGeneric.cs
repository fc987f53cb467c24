/*
 * Generic windows built on this start as POPUP; assigning WindowType replaces that kind.
 */
namespace Plotvale.Scripts.UI.Windows;

public abstract class PopupBaseGeneric<T> : WindowBaseGeneric<T> where T : class
{
    private WindowType _windowType = WindowType.POPUP;

    public override WindowType WindowType
    {
        get => _windowType;
        set => _windowType = value;
    }
}
