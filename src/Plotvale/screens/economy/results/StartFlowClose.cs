using Plotvale.Scripts.UI.Emergent;

namespace Plotvale.Scripts.Windows;

/// <summary>
/// What closing a start-up window lets go on, run once. An older twin that takes the window's place takes it
/// over, so the start flow waits for the twin to close instead.
/// </summary>
public sealed class StartFlowClose(Action? close)
{
    private Action? _close = close;

    public void Invoke() => Take()?.Invoke();

    public UserAction HandOver() => new(Take(), null);

    private Action? Take()
    {
        var close = _close;
        _close = null;
        return close;
    }
}
