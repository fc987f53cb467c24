using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Plotvale.LocalBackend.Hosting;

/// <summary>The "conditions" query value of collection requests: a JSON object, read after URL decoding.</summary>
internal static class Conditions
{
    /// <summary>The parsed object; none when the query has no conditions. Text that is not a JSON object throws <see cref="JsonException"/>.</summary>
    public static JsonElement? Read(HttpContext context)
    {
        var text = context.Request.Query["conditions"].ToString();
        if (string.IsNullOrEmpty(text))
            return null;
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("conditions must be a JSON object");
        return document.RootElement.Clone();
    }

    public static string? String(JsonElement conditions, string key) =>
        conditions.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
