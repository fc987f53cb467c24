namespace Plotvale.Scripts.UI.Windows;

/// <summary>Sets no kind: the field's default is EMERGENT.</summary>
public abstract class EmergentBase : WindowBase
{
    private WindowType _windowType;

    public override WindowType WindowType
    {
        get => _windowType;
        set => _windowType = value;
    }
}
