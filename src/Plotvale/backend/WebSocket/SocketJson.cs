using System.Text.Json;
using Plotvale.Scripts.Backend.Api.SerializationOptions;

namespace Plotvale.Scripts.Backend.WebSocket;

/// <summary>The two JSON dialects of socket payloads: field records (envelope, invitation) and keyed transfer objects.</summary>
internal static class SocketJson
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static T? FromFields<T>(string text) => JsonSerializer.Deserialize<T>(text, Fields);

    public static T? FromKeys<T>(string text) => JsonSerializer.Deserialize<T>(text, BackendJson.Options);
}
