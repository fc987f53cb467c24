/*
 * Windows built on this start as PRIORITY until WindowType is set otherwise.
 */
namespace Plotvale.Scripts.UI.Windows;

public abstract class PriorityBase : WindowBase
{
    private WindowType _windowType = WindowType.PRIORITY;

    public override WindowType WindowType
    {
        get => _windowType;
        set => _windowType = value;
    }
}
