using System.Numerics;
using Plotvale.Engine.Maps.Tiles;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Maps;

/// <summary>
/// A slippy map seen through an orbiting perspective camera, drawn under the UI. The world is a
/// flat scene around the map's position: x east, y up, z north, <see cref="WorldUnitsPerMeter"/>
/// scene units to the metre. The zoom level sets how far the camera stands:
/// <see cref="EyeDistance"/> is the camera distance times 2^(8 − zoom), so levels 5 to 9 span
/// districts down to single buildings.
/// </summary>
public sealed partial class MapView : Graphic
{
    public const int ZoomReference = 8;

    private GeoPoint _position = new(-3.7038, 40.4168);
    private int _zoom = 7;
    private MapTileStore? _tiles;
    private MapRenderer? _renderer;

    public MapView()
    {
        RaycastTarget = false;
    }

    /// <summary>The map most recently enabled, for code that reaches "the map control".</summary>
    public static MapView? Instance { get; private set; }

    public event Action? OnChangePosition;

    public event Action? OnChangeZoom;

    /// <summary>Raised by a tap on the map; <see cref="ClickPosition"/> holds the point under it.</summary>
    public event Action? OnMapClick;

    public MapCamera Camera { get; } = new();

    public FlatMarkerList FlatMarkers { get; } = new();

    public Marker3DList Markers3D { get; } = new();

    /// <summary>The device's location service, as the map's users subscribe to it.</summary>
    public ILocationService LocationService => DeviceLocation.Service;

    public float WorldUnitsPerMeter { get; set; } = 0.75f;

    public int MinZoom { get; set; } = 3;

    public int MaxZoom { get; set; } = 10;

    public float FieldOfView { get; set; } = MapProjection.DefaultFieldOfView;

    /// <summary>Height in view units of a flat marker of scale 1 at the target's depth.</summary>
    public float FlatMarkerSize { get; set; } = 80f;

    /// <summary>When false the map ignores the pointer, wheel and keys (the game drives the camera).</summary>
    public bool GesturesEnabled { get; set; } = true;

    /// <summary>Read when the tiles are first needed.</summary>
    public MapTileOptions TileOptions { get; set; } = MapTileOptions.Default;

    public MapTileStore Tiles => _tiles ??= new MapTileStore(TileOptions, GameObject.World.DataPath);

    /// <summary>What draws the map, once it has drawn a frame.</summary>
    internal MapRenderer? Renderer => _renderer;

    /// <summary>The point under the last tap.</summary>
    public GeoPoint ClickPosition { get; private set; }

    public GeoPoint Position
    {
        get => _position;
        set => SetPosition(value.Longitude, value.Latitude);
    }

    public int Zoom
    {
        get => _zoom;
        set => SetZoom(value);
    }

    /// <summary>How far the camera's eye stands from its target in scene units.</summary>
    public float EyeDistance => Camera.Distance * MathF.Pow(2f, ZoomReference - _zoom);

    public void SetPosition(double longitude, double latitude)
    {
        if (!double.IsFinite(longitude) || !double.IsFinite(latitude))
            throw new ArgumentOutOfRangeException(nameof(longitude), "The map position must be finite.");
        var lon = ((longitude + 180.0) % 360.0 + 360.0) % 360.0 - 180.0;
        var next = new GeoPoint(lon, Math.Clamp(latitude, -WebMercator.MaxLatitude, WebMercator.MaxLatitude));
        if (next == _position)
            return;
        _position = next;
        OnChangePosition?.Invoke();
    }

    public void SetPosition(float longitude, float latitude) => SetPosition((double)longitude, latitude);

    /// <summary>Longitude in x, latitude in y.</summary>
    public void SetPosition(Vector2 position) => SetPosition((double)position.X, position.Y);

    public void GetPosition(out double longitude, out double latitude)
    {
        longitude = _position.Longitude;
        latitude = _position.Latitude;
    }

    /// <summary>Scene position of a point on the ground.</summary>
    public Vector3 LonLatToWorld(double longitude, double latitude)
    {
        var (cx, cy) = WebMercator.ToNormalized(_position);
        var (x, y) = WebMercator.ToNormalized(longitude, latitude);
        var dx = x - cx;
        // The short way round, so points across the antimeridian stay near.
        dx -= Math.Round(dx);
        var units = UnitsPerNormalized;
        return new Vector3((float)(dx * units), 0f, (float)((cy - y) * units));
    }

    public Vector3 LonLatToWorld(GeoPoint point) => LonLatToWorld(point.Longitude, point.Latitude);

    public Vector3 LonLatToWorld(Vector2 point) => LonLatToWorld(point.X, point.Y);

    public GeoPoint WorldToLonLat(Vector3 world)
    {
        var (cx, cy) = WebMercator.ToNormalized(_position);
        var units = UnitsPerNormalized;
        var p = WebMercator.FromNormalized(cx + world.X / units, cy - world.Z / units);
        var lon = ((p.Longitude + 180.0) % 360.0 + 360.0) % 360.0 - 180.0;
        return p with { Longitude = lon };
    }

    /// <summary>Great-circle distance in kilometres; points are longitude in x, latitude in y.</summary>
    public static double DistanceKm(Vector2 a, Vector2 b) => GeoMath.DistanceKm(a, b);

    /// <summary>Scene units per normalised Mercator unit at the map's position.</summary>
    internal double UnitsPerNormalized => WebMercator.MetersPerUnit(_position.Latitude) * WorldUnitsPerMeter;

    /// <summary>The camera of this frame over the map's rectangle.</summary>
    public MapProjection GetProjection()
    {
        var rect = Transform.Rect;
        return new MapProjection(rect.Width, rect.Height, CameraTarget(), Camera.Tilt, Camera.Heading, EyeDistance, FieldOfView);
    }

    /// <summary>The point on the map under a screen point (window pixels, y up); false above the horizon or off the map.</summary>
    public bool TryGetCoordinates(Vector2 screenPoint, out GeoPoint point)
    {
        point = default;
        if (!TryScreenToView(screenPoint, out var view) || !InView(view))
            return false;
        if (!GetProjection().ViewToGround(view, out var ground))
            return false;
        point = WorldToLonLat(ground);
        return true;
    }

    /// <summary>The screen point (window pixels, y up) of a scene position; false behind the camera.</summary>
    public bool TryWorldToScreen(Vector3 world, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (!GetProjection().WorldToView(world, out var view, out _))
            return false;
        screenPoint = ViewToScreen(view);
        return true;
    }

    public bool TryLonLatToScreen(double longitude, double latitude, out Vector2 screenPoint) =>
        TryWorldToScreen(LonLatToWorld(longitude, latitude), out screenPoint);

    /// <summary>True when the marker is enabled and its point lies inside the view.</summary>
    public bool IsVisible(MapMarker marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        if (!marker.Enabled)
            return false;
        var world = marker is Marker3D m ? LonLatToWorld(m.Position) + new Vector3(0, m.Altitude, 0) : LonLatToWorld(marker.Position);
        return GetProjection().IsVisible(world);
    }

    /// <summary>The nearest marker under a screen point (window pixels, y up): standing markers before flat ones.</summary>
    public MapMarker? Raycast(Vector2 screenPoint)
    {
        if (!TryScreenToView(screenPoint, out var view) || !InView(view))
            return null;
        var projection = GetProjection();
        return (MapMarker?)MarkerGeometry.HitMarker3D(this, projection, view) ?? MarkerGeometry.HitFlatMarker(this, projection, view);
    }

    /// <summary>Places every 3D marker's instance at its scene position, turned to face the camera.</summary>
    public void SyncMarkers()
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Camera.Heading * MathF.PI / 180f);
        foreach (var marker in Markers3D.Items)
        {
            marker.WorldPosition = LonLatToWorld(marker.Position) + new Vector3(0f, marker.Altitude, 0f);
            if (!marker.Instance.IsAlive())
                continue;
            var t = marker.Instance.Transform;
            t.LocalPosition = marker.WorldPosition;
            t.LocalRotation = facing;
            t.LocalScale = new Vector3(marker.Scale);
        }
    }

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnDestroy()
    {
        Markers3D.RemoveAll();
        FlatMarkers.RemoveAll();
        _tiles?.Dispose();
        _tiles = null;
        _renderer?.Dispose();
        _renderer = null;
    }

    protected override void LateUpdate() => SyncMarkers();

    // Sky, ground and markers leave no pixel of the map's rectangle uncovered.
    protected internal override SkiaSharp.SKRect? OpaqueBounds(float width, float height) => new SkiaSharp.SKRect(0, 0, width, height);

    public override void Draw(in DrawContext context)
    {
        SyncMarkers();
        _renderer ??= new MapRenderer();
        _renderer.Draw(context.Canvas, this, GetProjection(), context.PixelScale, context.Window, context.Covered);
    }

    /// <summary>Makes a canvas under every other one holding a map that fills it.</summary>
    public static MapView Create(string name = "Map", int sortingOrder = int.MinValue)
    {
        var canvas = Canvas.Create(name, sortingOrder);
        var go = new GameObject("MapView", canvas.Transform);
        go.Transform.Stretch();
        return go.AddComponent<MapView>();
    }

    private void SetZoom(int value, bool raise = true)
    {
        var v = Math.Clamp(value, MinZoom, Math.Max(MinZoom, MaxZoom));
        if (v == _zoom)
            return;
        _zoom = v;
        if (raise)
            OnChangeZoom?.Invoke();
    }

    private Vector3 CameraTarget()
    {
        var target = Camera.Target;
        return target is null ? Vector3.Zero : LonLatToWorld(target.Position) + new Vector3(0f, target.Altitude, 0f);
    }

    private bool InView(Vector2 view)
    {
        var rect = Transform.Rect;
        return view.X >= 0 && view.Y >= 0 && view.X <= rect.Width && view.Y <= rect.Height;
    }
}
