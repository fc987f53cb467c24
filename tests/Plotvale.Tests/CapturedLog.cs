/*
 * Subscribes to the static log event on construction and keeps the text of entries at exactly the
 * chosen level; Dispose must run, or the event goes on holding the instance and feeding it.
 */
using Plotvale.Engine;

namespace Plotvale.Tests;

/// <summary>Collects the log lines of one level while alive.</summary>
internal sealed class CapturedLog : IDisposable
{
    private readonly LogLevel _level;

    public CapturedLog(LogLevel level)
    {
        _level = level;
        Log.MessageLogged += OnLog;
    }

    public List<string> Messages { get; } = [];

    private void OnLog(LogEntry e)
    {
        if (e.Level == _level)
            Messages.Add(e.Message);
    }

    public void Dispose() => Log.MessageLogged -= OnLog;
}
