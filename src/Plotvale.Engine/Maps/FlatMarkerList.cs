/*
 * Creates flat ground markers and adds them to the list inherited from MarkerList, with overloads
 * for the forms a position comes in.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;

namespace Plotvale.Engine.Maps;

public sealed class FlatMarkerList : MarkerList<FlatMarker>
{
    /// <summary>
    /// The other overloads end here. Longitude comes first; swapped arguments would still compile
    /// and misplace the marker.
    /// </summary>
    public FlatMarker Create(double longitude, double latitude, Texture2D? texture = null, string label = "") =>
        Add(new FlatMarker(new GeoPoint(longitude, latitude), texture, label));

    /// <summary>Longitude in x, latitude in y.</summary>
    public FlatMarker Create(Vector2 position, Texture2D? texture = null, string label = "") =>
        Create(position.X, position.Y, texture, label);

    public FlatMarker Create(GeoPoint position, Texture2D? texture = null, string label = "") =>
        Create(position.Longitude, position.Latitude, texture, label);
}
