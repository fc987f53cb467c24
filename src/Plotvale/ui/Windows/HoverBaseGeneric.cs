/*
 * Hover screens of this base remember the layer they were opened on and otherwise open like other
 * windows.
 */
namespace Plotvale.Scripts.UI.Windows;

public abstract class HoverBaseGeneric<T> : WindowBaseGeneric<T>, IHoverScreen where T : class
{
    private WindowType _windowType = WindowType.HOVERSCREEN;

    public override WindowType WindowType
    {
        get => _windowType;
        set => _windowType = value;
    }

    public int Layer { get; set; }

    public virtual void Open(Action<int, bool>? callback, string? windowName, object? data, int layer)
    {
        // Stored first, so the layer is readable while the window fills itself.
        Layer = layer;
        Open(callback, windowName, data);
    }
}
