/*
 * Windows built on this start as PANEL until WindowType is set otherwise.
 */
namespace Plotvale.Scripts.UI.Windows;

public abstract class PanelBase : WindowBase
{
    private WindowType _windowType = WindowType.PANEL;

    public override WindowType WindowType
    {
        get => _windowType;
        set => _windowType = value;
    }
}
