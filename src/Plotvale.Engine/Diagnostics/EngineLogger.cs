/*
 * Forwards ILogger calls to the static log, so lines from components handed a logger get the same
 * redaction, level filter and outputs as direct calls.
 */
namespace Plotvale.Engine;

/// <summary>The engine's default log: lines go to <see cref="Log"/> as "tag: message".</summary>
public sealed class EngineLogger : ILogger
{
    public static readonly EngineLogger Default = new();

    private EngineLogger()
    {
    }

    public void Log(LogLevel level, string? tag, string message)
    {
        var text = tag is null ? message : $"{tag}: {message}";
        switch (level)
        {
            case LogLevel.Error:
                // The Engine prefix is needed because plain Log would mean this method.
                Engine.Log.Error(text);
                break;
            case LogLevel.Warning:
                Engine.Log.Warning(text);
                break;
            default:
                Engine.Log.Info(text);
                break;
        }
    }
}
