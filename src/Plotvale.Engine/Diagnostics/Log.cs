using System.Collections.Concurrent;
using System.Globalization;

namespace Plotvale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(DateTime UtcTime, LogLevel Level, string Message, string? Context);

/// <summary>
/// The engine log: info, warning and error lines to the console and a file in the data folder.
/// Every line passes the redactors first, so a registered secret never reaches a sink.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Func<string, string>> Redactors = [];
    private static readonly ConcurrentDictionary<string, byte> Secrets = new(StringComparer.Ordinal);
    private static StreamWriter? _file;

    /// <summary>Raised for every line, after redaction (tests and the in-game console listen here).</summary>
    public static event Action<LogEntry>? MessageLogged;

    public static bool WriteToConsole { get; set; } = true;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static string? FilePath { get; private set; }

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception ex, string? where = null) =>
        Write(LogLevel.Error, where is null ? ex.ToString() : $"Exception in {where}: {ex}", null);

    /// <summary>Text that must never be logged (a token, a password): replaced by "***".</summary>
    public static void AddSecret(string? secret)
    {
        if (!string.IsNullOrEmpty(secret) && secret.Length >= 4)
            Secrets[secret] = 0;
    }

    public static void RemoveSecret(string? secret)
    {
        if (secret is not null)
            Secrets.TryRemove(secret, out _);
    }

    public static void AddRedactor(Func<string, string> redactor)
    {
        lock (Gate)
            Redactors.Add(redactor);
    }

    public static string Redact(string message)
    {
        foreach (var secret in Secrets.Keys)
            message = message.Replace(secret, "***", StringComparison.Ordinal);
        Func<string, string>[] redactors;
        lock (Gate)
            redactors = Redactors.ToArray();
        foreach (var r in redactors)
            message = r(message);
        return message;
    }

    /// <summary>Appends every further line to a file (the host opens one in the data folder).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = new StreamWriter(Storage.OwnerOnly.OpenAppend(path)) { AutoFlush = true };
            FilePath = path;
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            FilePath = null;
        }
    }

    private static void Write(LogLevel level, string message, object? context)
    {
        if (level < MinimumLevel)
            return;
        var text = Redact(message ?? string.Empty);
        var ctx = context is null ? null : Redact(context.ToString() ?? string.Empty);
        var entry = new LogEntry(Clock.SystemUtcNow, level, text, ctx);
        // Colour and size tags are for the screen; the console and the file get the words alone.
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{entry.UtcTime:yyyy-MM-dd HH:mm:ss.fff} [{LevelName(level)}] {Rendering.RichText.Plain(text)}{(ctx is null ? "" : $" ({ctx})")}");
        lock (Gate)
        {
            if (WriteToConsole)
            {
                var writer = level == LogLevel.Info ? Console.Out : Console.Error;
                writer.WriteLine(line);
            }
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it.
            }
        }
        MessageLogged?.Invoke(entry);
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "info",
    };
}
