using System.Text.Json;

namespace Plotvale.LocalBackend;

/// <summary>Keys are written exactly as the records name them and read case-sensitively.</summary>
internal static class JsonDefaults
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.General)
    {
        PropertyNameCaseInsensitive = false,
    };
}
