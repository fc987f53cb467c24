using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Windows;

/// <summary>Optional hooks on a window's object for listeners set up by the window's template.</summary>
public sealed class WindowEventController : Behaviour
{
    public UiEvent onWindowFinishedOpening { get; } = new();

    public UiEvent onWindowClosing { get; } = new();

    public void RaiseFinishedOpening()
    {
        if (onWindowFinishedOpening.ListenerCount > 0)
            onWindowFinishedOpening.Invoke();
    }

    public void RaiseClosingWindow()
    {
        if (onWindowClosing.ListenerCount > 0)
            onWindowClosing.Invoke();
    }
}
