/*
 * Passes device positions to the map, the avatar and the camera's focus marker, and zoom changes
 * to the title. Setup supplies the references and should run once per driver, since OnDestroy
 * detaches only from the last map given.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Map;

/// <summary>Keeps the demo map on the device position: the avatar and the camera focus follow it, and the title shows the zoom.</summary>
public sealed class MapDemoDriver : Behaviour
{
    private MapView? _map;
    private Marker3D? _avatar;
    private Marker3D? _focus;
    private Text? _title;

    public void Setup(MapView map, Marker3D avatar, Marker3D focus, Text title)
    {
        _map = map;
        _avatar = avatar;
        _focus = focus;
        _title = title;
        map.OnChangeZoom += ShowTitle;
        // The event reports changes only, so the first title is written here.
        ShowTitle();
    }

    protected override void Start()
    {
        var location = DeviceLocation.Service;
        // Subscribed before the service starts, so that a position reported during the start isn't
        // missed.
        location.PositionChanged += OnPosition;
        location.Start();
    }

    protected override void OnDestroy()
    {
        DeviceLocation.Service.PositionChanged -= OnPosition;
        if (_map is not null)
            _map.OnChangeZoom -= ShowTitle;
    }

    private void OnPosition(Vector2 position)
    {
        // A position within about 0.00001 of (0, 0) counts as no position and leaves everything
        // where it stands.
        if (_map is null || position.LengthSquared() < 1e-10f)
            return;
        _map.SetPosition(position);
        _avatar?.SetPosition(position);
        _focus?.SetPosition(position);
    }

    private void ShowTitle()
    {
        if (_title is not null && _map is not null)
            _title.Value = $"Madrid · zoom {_map.Zoom}";
    }
}
