using System.Numerics;

namespace Plotvale.Engine.Maps;

/// <summary>
/// An object standing upright on the map: an instance built from a template, placed at its
/// position and turned to face the camera. A <see cref="MapBillboard"/> on the instance is what shows.
/// </summary>
public sealed class Marker3D : MapMarker
{
    internal Marker3D(GeoPoint position, GameObject instance, string label) : base(position, label)
    {
        Instance = instance;
    }

    public GameObject Instance { get; }

    /// <summary>Height above the ground in scene units.</summary>
    public float Altitude { get; set; }

    /// <summary>Standing markers of a higher order are drawn over those of a lower one, whatever their depth.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Where the marker stood in the scene the last time the map placed it.</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>Raised when a pointer goes down on the marker.</summary>
    public event Action<Marker3D>? OnPress;

    /// <summary>Raised for every step of a drag; while anyone listens, pressing the marker drags it instead of the map.</summary>
    public event Action<Marker3D>? OnDrag;

    public event Action<Marker3D>? OnRelease;

    public bool Draggable => OnDrag is not null;

    /// <summary>The instance's picture, if it has one.</summary>
    public MapBillboard? Billboard => Instance.IsAlive() ? Instance.GetComponent<MapBillboard>() : null;

    internal void RaisePress() => OnPress?.Invoke(this);

    internal void RaiseDrag() => OnDrag?.Invoke(this);

    internal void RaiseRelease() => OnRelease?.Invoke(this);
}
