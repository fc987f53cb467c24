/*
 * Generic windows built on this start as PRIORITY; assigning WindowType replaces that kind.
 */
namespace Plotvale.Scripts.UI.Windows;

public abstract class PriorityBaseGeneric<T> : WindowBaseGeneric<T> where T : class
{
    private WindowType _windowType = WindowType.PRIORITY;

    public override WindowType WindowType
    {
        get => _windowType;
        set => _windowType = value;
    }
}
