using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>
/// The window of a screen that is not built yet: it shows a notice and takes any presenter of its type,
/// and tells a presenter that waits for its window to close.
/// </summary>
public sealed class PlaceholderWindow<T> : PriorityBaseGeneric<T>, IOnClose where T : class
{
    public T? Presenter { get; private set; }

    public override void Open(T presenter) => Presenter = presenter;

    public void OnClose() => (Presenter as IClosingPresenter)?.OnWindowClosed();
}
