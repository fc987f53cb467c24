/*
 * Windows built on this start as POPUP until WindowType is set otherwise.
 */
namespace Plotvale.Scripts.UI.Windows;

public abstract class PopupBase : WindowBase
{
    private WindowType _windowType = WindowType.POPUP;

    public override WindowType WindowType
    {
        get => _windowType;
        set => _windowType = value;
    }
}
