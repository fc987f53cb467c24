using Plotvale.Engine;

namespace Plotvale.Testing;

/// <summary>Collects the log lines of one level while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly LogLevel _level;

    public LogCapture(LogLevel level)
    {
        _level = level;
        Log.MessageLogged += OnLog;
    }

    private readonly List<string> _messages = [];

    /// <summary>A copy: lines may arrive from other threads (HTTP answers, sockets).</summary>
    public List<string> Messages
    {
        get
        {
            lock (_messages)
                return [.. _messages];
        }
    }

    private void OnLog(LogEntry e)
    {
        if (e.Level != _level)
            return;
        lock (_messages)
            _messages.Add(e.Message);
    }

    public void Dispose() => Log.MessageLogged -= OnLog;
}
