using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>The window of a screen that is not built yet: it shows a notice and takes any presenter of its type.</summary>
public sealed class PlaceholderWindow<T> : PriorityBaseGeneric<T> where T : class
{
    public T? Presenter { get; private set; }

    public override void Open(T presenter) => Presenter = presenter;
}
