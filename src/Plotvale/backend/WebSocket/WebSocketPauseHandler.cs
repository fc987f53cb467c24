using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.WebSocket;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.Managers;

/// <summary>
/// Holds web-socket messages back while any window that animates progress holds a pause. The queue opens
/// when the last holder lets go, or once no holder has taken or renewed a pause for more than
/// <see cref="MAXTime"/> seconds, so a window that forgets to let go cannot hold messages forever.
/// </summary>
public class WebSocketPauseHandler : Singleton<WebSocketPauseHandler>
{
    public const float MAXTime = 5f;

    private readonly List<IWebSocketPause> _pauses = [];
    private DateTime _lastPause;

    /// <summary>The client paused: the API root's, when there is a root.</summary>
    internal Func<WebSocketAPI?> Client { get; set; } = () => API.Instance?.WebSocket;

    public void Pause(bool pause, IWebSocketPause target)
    {
        if (pause)
            AddPause(target);
        else
            RemovePause(target);
    }

    public void KeepPause(IWebSocketPause target) => RenewPause(target);

    protected override void Update()
    {
        if (_pauses.Count > 0 && (Clock.UtcNow - _lastPause).TotalSeconds > MAXTime)
            Unpause();
    }

    private void AddPause(IWebSocketPause target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (_pauses.Contains(target))
            return;
        _pauses.Add(target);
        Client()?.Pause();
        _lastPause = Clock.UtcNow;
    }

    private void RemovePause(IWebSocketPause target)
    {
        if (!_pauses.Remove(target))
            return;
        if (_pauses.Count == 0)
            Unpause();
    }

    private void RenewPause(IWebSocketPause target)
    {
        if (_pauses.Contains(target))
            _lastPause = Clock.UtcNow;
    }

    private void Unpause()
    {
        _pauses.Clear();
        Client()?.Unpause();
    }
}
