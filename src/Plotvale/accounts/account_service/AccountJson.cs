using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace VorrelModule;

/// <summary>Reading and writing of the account-service records through the JSON object model.</summary>
public static class AccountJson
{
    /// <summary>Writes compactly and keeps the text of values as typed (no escaping of "+" or non-Latin letters).</summary>
    internal static readonly JsonSerializerOptions WriteOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A printed value without its surrounding blanks and one pair of enclosing double quotes.</summary>
    public static string FixJsonString(string? text)
    {
        var value = (text ?? "").Trim();
        if (value.StartsWith('"'))
            value = value[1..];
        if (value.EndsWith('"'))
            value = value[..^1];
        return value;
    }

    /// <summary>
    /// The text of a member. A string member answers its own text, so escaped characters come back as typed
    /// rather than in their printed escape form; any other value answers its printed form.
    /// </summary>
    public static string? Text(JsonObject json, string key)
    {
        if (!json.TryGetPropertyValue(key, out var node) || node is null)
            return null;
        if (node is JsonValue value && value.TryGetValue<string>(out var text))
            return text.Trim();
        return FixJsonString(node.ToJsonString(WriteOptions));
    }

    /// <summary>A JSON string literal of the text, for bodies built by hand.</summary>
    public static string Quote(string? text) => JsonSerializer.Serialize(text ?? "", WriteOptions);

    public static JsonObject? ParseObject(string? body)
    {
        try
        {
            return JsonNode.Parse(body ?? "") as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static byte[] ToBytes(JsonNode node) => JsonSerializer.SerializeToUtf8Bytes(node, WriteOptions);
}
