namespace Plotvale.Scripts.Backend.Entities;

/// <summary>A named place drawn on the map from the built-in list.</summary>
public class SpecialLocation
{
    public string locationName = "";

    /// <summary>Longitude, then latitude.</summary>
    public double[] Location = [];
}
