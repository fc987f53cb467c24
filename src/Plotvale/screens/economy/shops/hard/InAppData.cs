/*
 * Reads the pack list from a JSON resource; a missing, empty or malformed text gives an empty
 * list, so the shop opens without packs instead of failing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Plotvale.Engine;

namespace Plotvale.Scripts.Models;

/// <summary>The "iaps" resource: the hard-currency packs, pack i sold as store product i.</summary>
public sealed class InAppData
{
    [JsonPropertyName("items")] public InAppItem[] items { get; set; } = [];

    public const string ResourceName = "iaps";

    public static InAppData Load()
    {
        var text = Resources.LoadText(ResourceName);
        if (string.IsNullOrEmpty(text))
            return new InAppData();
        try
        {
            // The JSON text "null" is valid but deserializes to null, hence the fallback.
            return JsonSerializer.Deserialize<InAppData>(text) ?? new InAppData();
        }
        catch (JsonException ex)
        {
            Log.Warning("[InAppData] The packs could not be read: " + ex.Message);
            return new InAppData();
        }
    }
}
