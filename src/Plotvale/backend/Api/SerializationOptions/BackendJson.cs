using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Plotvale.Scripts.Backend.Api.SerializationOptions;

/// <summary>
/// The reader's settings: the defaults (exact, case-sensitive keys; unknown members ignored), with the
/// generated metadata of the transfer objects first and reflection for any other type.
/// </summary>
public static class BackendJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(BackendJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };
}
