/*
 * Turns an analytics event into one line of JSON and appends it to a file under a lock, then tells
 * the listeners of Written. A failed write costs only a log warning, so analytics cannot stop the
 * game over a full disk or a denied folder.
 */
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Engine.Storage;

namespace Plotvale.Scripts.Analytics;

/// <summary>
/// Where the desktop's analytics services report: one JSON object a line, in the order sent, in
/// "Analytics/events.jsonl" of the data folder.
/// </summary>
public static class AnalyticsLog
{
    public const string FileName = "events.jsonl";

    private static readonly object Gate = new();
    /// <summary>
    /// The path whose permissions were last tightened, so that work is repeated only when the data
    /// folder changes; read and written under Gate.
    /// </summary>
    private static string? _checked;

    public static string PathInDataFolder => System.IO.Path.Combine(Application.PersistentDataPath, "Analytics", FileName);

    public static event Action<string, string, IReadOnlyDictionary<string, object?>>? Written;

    public static void Write(string service, string eventName, IReadOnlyDictionary<string, object?> values,
        IReadOnlyDictionary<string, object?>? identity = null)
    {
        var line = new Dictionary<string, object?>
        {
            ["time"] = Clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            ["service"] = service,
            ["event"] = eventName,
            ["values"] = values,
        };
        if (identity is { Count: > 0 })
            line["identity"] = identity;
        // Serialised before the lock and outside the try, so a value that JSON cannot represent
        // throws to the caller.
        var text = JsonSerializer.Serialize(line);
        try
        {
            lock (Gate)
            {
                var path = PathInDataFolder;
                if (_checked != path)
                {
                    // Earlier builds made the folder 0755 and the file 0644; the events name the player.
                    OwnerOnly.Tighten(System.IO.Path.GetDirectoryName(path)!);
                    OwnerOnly.Tighten(path);
                    _checked = path;
                }
                using var file = OwnerOnly.OpenAppend(path);
                file.Write(System.Text.Encoding.UTF8.GetBytes(text + "\n"));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning("Analytics event not written: " + ex.Message);
        }
        // Raised outside the lock and even when the file write failed; listeners get the values
        // but not the identity.
        Written?.Invoke(service, eventName, values);
    }
}
