using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Dto.Property;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Properties;

/// <summary>The built-in list of special locations, shipped with the app; both generations read it.</summary>
public static class SpecialLocationsResource
{
    public const string Name = "SpecialLocations";
    public const string MissingMessage = "Special Locations JSON not found";

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>The resource's text; none when the app ships without it.</summary>
    public static string? LoadText() => Resources.LoadText(Name);

    public static SpecialLocationArrayDto? Parse(string text) => JsonSerializer.Deserialize<SpecialLocationArrayDto>(text, Fields);
}
