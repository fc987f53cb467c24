using System.Numerics;

namespace Plotvale.Scripts.Backend.Entities;

/// <summary>A destination of the satellite.</summary>
public class GlobalLandmark
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public double[] Point { get; set; } = [];
    public string CountryCode { get; set; } = "";

    /// <summary>The point's first element first; a missing element reads as 0.</summary>
    public Vector2 GetPos() => new(Point.Length > 0 ? (float)Point[0] : 0f, Point.Length > 1 ? (float)Point[1] : 0f);
}
