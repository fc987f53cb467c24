using System.Text;
using System.Text.Json;
using Plotvale.Engine;

namespace Plotvale.Scripts.Backend.Api.SerializationOptions;

/// <summary>Reads answers as JSON; text that does not fit is logged and yields the default, never an exception.</summary>
public sealed class JsonSerializationOption : ISerializationOption
{
    private readonly ILogger _logger;

    public JsonSerializationOption(ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        _logger = logger;
    }

    public JsonSerializationOption()
        : this(EngineLogger.Default)
    {
    }

    public string ContentType => "application/json";

    public T? Deserialize<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, BackendJson.Options);
        }
        catch (Exception ex)
        {
            Report<T>(ex, text);
            return default;
        }
    }

    // Large answers read faster from their bytes than through a string; the text is made only to report a failure.
    public T? Deserialize<T>(ReadOnlySpan<byte> utf8)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(utf8, BackendJson.Options);
        }
        catch (Exception ex)
        {
            Report<T>(ex, Encoding.UTF8.GetString(utf8));
            return default;
        }
    }

    private void Report<T>(Exception ex, string text) =>
        _logger.LogError("Json Conversion",
            $"Could not parse response to {typeof(T).Name} [Exception Message]:{ex.Message}[Response Received] {text})");
}
