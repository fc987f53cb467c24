using Plotvale.Engine.Rendering;

namespace Plotvale.Engine.Maps;

/// <summary>A picture lying flat on the ground, turned by <see cref="Rotation"/> degrees about the vertical.</summary>
public sealed class FlatMarker : MapMarker
{
    internal FlatMarker(GeoPoint position, Texture2D? texture, string label) : base(position, label)
    {
        Texture = texture;
    }

    public Texture2D? Texture { get; set; }

    /// <summary>Degrees clockwise from north that the picture's top points to; the camera heading keeps it upright on screen.</summary>
    public float Rotation { get; set; }

    /// <summary>
    /// When set, the picture's height spans this many metres of ground at any zoom (a range drawn round a point);
    /// otherwise it keeps the map's marker size on screen.
    /// </summary>
    public double? SizeMeters { get; set; }

    /// <summary>Counted up by <see cref="Init"/>, so drawings kept of the texture know to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>Takes a changed texture into use.</summary>
    public void Init() => Version++;
}
