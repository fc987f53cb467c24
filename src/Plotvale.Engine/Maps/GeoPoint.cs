using System.Numerics;

namespace Plotvale.Engine.Maps;

/// <summary>A point on the Earth in degrees, longitude first as the game orders them.</summary>
public readonly record struct GeoPoint(double Longitude, double Latitude)
{
    /// <summary>Longitude in x, latitude in y.</summary>
    public Vector2 ToVector2() => new((float)Longitude, (float)Latitude);

    public static GeoPoint FromVector2(Vector2 v) => new(v.X, v.Y);

    public override string ToString() => FormattableString.Invariant($"({Latitude:F6}, {Longitude:F6})");
}
