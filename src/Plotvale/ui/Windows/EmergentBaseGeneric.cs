/*
 * Leaves the kind field unset, so these windows start as EMERGENT, the enum's default.
 */
namespace Plotvale.Scripts.UI.Windows;

public abstract class EmergentBaseGeneric<T> : WindowBaseGeneric<T> where T : class
{
    private WindowType _windowType;

    public override WindowType WindowType
    {
        get => _windowType;
        set => _windowType = value;
    }
}
