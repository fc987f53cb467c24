using System.Numerics;

namespace Plotvale.Engine.Maps;

public sealed class Marker3DList : MarkerList<Marker3D>
{
    private readonly HashSet<Marker3D> _owned = [];

    /// <summary>Builds an instance of the template and stands it at the point.</summary>
    public Marker3D Create(double longitude, double latitude, Template template, string label = "")
    {
        ArgumentNullException.ThrowIfNull(template);
        var marker = new Marker3D(new GeoPoint(longitude, latitude), template.Instantiate(), label);
        _owned.Add(marker);
        return Add(marker);
    }

    public Marker3D Create(Vector2 position, Template template, string label = "") => Create(position.X, position.Y, template, label);

    public Marker3D Create(GeoPoint position, Template template, string label = "") => Create(position.Longitude, position.Latitude, template, label);

    /// <summary>Stands an existing object at the point; removing the marker leaves the object alive.</summary>
    public Marker3D Create(double longitude, double latitude, GameObject instance, string label = "")
    {
        ArgumentNullException.ThrowIfNull(instance);
        return Add(new Marker3D(new GeoPoint(longitude, latitude), instance, label));
    }

    protected override void OnRemoved(Marker3D marker)
    {
        if (_owned.Remove(marker) && marker.Instance.IsAlive())
            EngineObject.Destroy(marker.Instance);
    }
}
