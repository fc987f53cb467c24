/*
 * Subscribes to the engine log on construction and keeps messages whose level equals the chosen
 * one, not higher ones; Dispose must be called to end the subscription.
 */
using Plotvale.Engine;

namespace Plotvale.Tests.Support;

/// <summary>Collects the engine log's lines of one level while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly LogLevel _level;

    public LogCapture(LogLevel level)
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
