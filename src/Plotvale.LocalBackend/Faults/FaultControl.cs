using System.Net.WebSockets;
using Plotvale.LocalBackend.Push;

namespace Plotvale.LocalBackend.Faults;

/// <summary>Faults on purpose, for tests of the client's failure roads. Rules are used up in the order they were added.</summary>
public sealed class FaultControl
{
    private readonly object _lock = new();
    private readonly List<(FaultRule Rule, int Remaining)> _rules = [];
    private readonly SocketHub _sockets;

    internal FaultControl(SocketHub sockets) => _sockets = sockets;

    public void Add(FaultRule rule)
    {
        ArgumentNullException.ThrowIfNull(rule);
        if (rule.Count < 1)
            throw new ArgumentOutOfRangeException(nameof(rule), "A fault must apply to at least one request.");
        if (string.IsNullOrWhiteSpace(rule.Path) || !rule.Path.StartsWith('/'))
            throw new ArgumentException("A fault path starts with '/'.", nameof(rule));
        if (rule.Kind == FaultKind.Hold && rule.Hold is null)
            throw new ArgumentException("A hold fault needs the hold that releases it.", nameof(rule));
        lock (_lock)
            _rules.Add((rule with { Path = Normalize(rule.Path) }, rule.Count));
    }

    public void FailNext(string path, int count, int status, string body = "") =>
        Add(new FaultRule(path, FaultKind.Status, count) { Status = status, Body = body });

    public void DelayNext(string path, int count, TimeSpan delay) =>
        Add(new FaultRule(path, FaultKind.Delay, count) { Delay = delay });

    /// <summary>The next <paramref name="count"/> requests wait until the answer is released, so a test decides when they land.</summary>
    public FaultHold HoldNext(string path, int count)
    {
        var hold = new FaultHold();
        Add(new FaultRule(path, FaultKind.Hold, count) { Hold = hold });
        return hold;
    }

    public void AbortNext(string path, int count) => Add(new FaultRule(path, FaultKind.Abort, count));

    public void MalformNext(string path, int count) => Add(new FaultRule(path, FaultKind.MalformedJson, count));

    /// <summary>The next <paramref name="count"/> web-socket connections are closed right after they open.</summary>
    public void CloseNextSockets(int count, WebSocketCloseStatus code) =>
        Add(new FaultRule(RolePaths.WebSocket, FaultKind.CloseSocket, count) { CloseCode = (int)code });

    /// <summary>Closes every open web socket now with <paramref name="code"/>; answers how many were closed.</summary>
    public Task<int> DropSocketsAsync(WebSocketCloseStatus code) => _sockets.CloseAllAsync(code, "Dropped on purpose");

    /// <summary>Cuts every open web socket now without a close frame; answers how many were cut.</summary>
    public int AbortSockets() => _sockets.AbortAll();

    public void Clear()
    {
        lock (_lock)
            _rules.Clear();
    }

    /// <summary>Takes one use of the first rule that matches, or null.</summary>
    internal FaultRule? Take(string path, string method, bool socket)
    {
        var normalized = Normalize(path);
        lock (_lock)
        {
            for (var i = 0; i < _rules.Count; i++)
            {
                var (rule, remaining) = _rules[i];
                if ((rule.Kind == FaultKind.CloseSocket) != socket)
                    continue;
                if (!string.Equals(rule.Path, normalized, StringComparison.Ordinal))
                    continue;
                if (rule.Method is not null && !string.Equals(rule.Method, method, StringComparison.OrdinalIgnoreCase))
                    continue;
                if (remaining <= 1)
                    _rules.RemoveAt(i);
                else
                    _rules[i] = (rule, remaining - 1);
                return rule;
            }
        }
        return null;
    }

    private static string Normalize(string path) => path.Length > 1 ? path.TrimEnd('/') : path;
}
