namespace Plotvale.Scripts.Backend.Entities;

/// <summary>A landmark the game ships with, drawn on the map where it stands.</summary>
public class SpecialLocation
{
    public string locationName = "";

    /// <summary>Longitude, then latitude.</summary>
    public double[] Location = [];
}
