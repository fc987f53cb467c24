/*
 * Carries a latitude and longitude as an immutable value whose default is the empty position, so a
 * failed lookup needs no null.
 */
namespace Plotvale.Scripts.Models;

/// <summary>A position in degrees; the empty position has neither value.</summary>
public readonly struct PlayerPosition
{
    public PlayerPosition(double? latitude, double? longitude)
    {
        Latitude = latitude;
        Longitude = longitude;
    }

    public double? Longitude { get; }

    public double? Latitude { get; }

    /// <summary>
    /// A position with just one value missing does not count as empty.
    /// </summary>
    public bool IsEmpty => Latitude is null && Longitude is null;

    public override string ToString() => IsEmpty ? "(none)" : FormattableString.Invariant($"({Latitude}, {Longitude})");
}
