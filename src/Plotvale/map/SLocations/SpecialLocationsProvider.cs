using Plotvale.Engine;

namespace Plotvale.Scripts.SLocations;

/// <summary>The template that stands for one special location on the map.</summary>
public sealed class SpecialLocationAsset
{
    public Template? locationPrefab;
    public string locationName = "";
}

/// <summary>The catalogue of special-location templates.</summary>
public sealed class SpecialLocationsProvider
{
    public List<SpecialLocationAsset> slocations = [];

    public SpecialLocationAsset? GetSpecialLocation(string name) =>
        slocations.FirstOrDefault(s => string.Equals(s.locationName, name, StringComparison.Ordinal));
}
