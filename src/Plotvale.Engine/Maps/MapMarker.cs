using System.Numerics;

namespace Plotvale.Engine.Maps;

/// <summary>What flat and 3D markers share: a position, a label that names it and tags that group it.</summary>
public abstract class MapMarker
{
    private GeoPoint _position;

    protected MapMarker(GeoPoint position, string label)
    {
        _position = position;
        Label = label ?? string.Empty;
    }

    public string Label { get; set; }

    public List<string> Tags { get; } = [];

    /// <summary>Hidden markers are neither drawn nor hit.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Uniform size factor over the map's marker size.</summary>
    public float Scale { get; set; } = 1f;

    public GeoPoint Position
    {
        get => _position;
        set
        {
            _position = value;
            OnPositionChanged();
        }
    }

    public void SetPosition(double longitude, double latitude) => Position = new GeoPoint(longitude, latitude);

    /// <summary>Longitude in x, latitude in y.</summary>
    public void SetPosition(Vector2 position) => Position = GeoPoint.FromVector2(position);

    public bool HasAnyTag(IEnumerable<string> tags) => tags.Any(t => Tags.Contains(t, StringComparer.Ordinal));

    protected virtual void OnPositionChanged()
    {
    }
}
