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
            _logger.LogError("Json Conversion",
                $"Could not parse response to {typeof(T).Name} [Exception Message]:{ex.Message}[Response Received] {text})");
            return default;
        }
    }
}
