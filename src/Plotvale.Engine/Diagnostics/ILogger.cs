namespace Plotvale.Engine;

/// <summary>A log that game code is handed, so tests can give a component its own.</summary>
public interface ILogger
{
    /// <summary>Writes one line; <paramref name="tag"/> names its kind ("Request Error") or is null.</summary>
    void Log(LogLevel level, string? tag, string message);
}

public static class LoggerExtensions
{
    public static void LogInfo(this ILogger logger, string message) => logger.Log(LogLevel.Info, null, message);

    public static void LogWarning(this ILogger logger, string tag, string message) => logger.Log(LogLevel.Warning, tag, message);

    public static void LogError(this ILogger logger, string tag, string message) => logger.Log(LogLevel.Error, tag, message);
}
