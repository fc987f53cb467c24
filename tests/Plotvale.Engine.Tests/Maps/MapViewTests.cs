/*
 * Checks a map view through its public surface: zoom limits, conversions between longitude and
 * latitude, scene and screen, and how pointer input is shared between interface, markers and
 * camera. Each test takes its map and headless host from one fixture, whose view starts centred on
 * -3.7038, 40.4168. Pointer tests work out a screen point first, convert it with the fixture's
 * ToWindow, then send events and step the host so that the map sees them. Marker tests sync the
 * markers before aiming at them.
 */
using System.Numerics;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tests.Maps;

public sealed class MapViewTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new test object for each case, so zoom, camera and markers changed by one test
    /// don't reach the next.
    /// </summary>
    private readonly MapFixture _f = new();

    public void Dispose() => _f.Dispose();

    private MapView Map => _f.Map;

    [Fact]
    public void Zoom_changes_raise_one_event_each_and_stay_within_the_limits()
    {
        var seen = new List<int>();
        // The handler reads Zoom while the event is raised, so the list holds the value after
        // limiting, not the one asked for.
        Map.OnChangeZoom += () => seen.Add(Map.Zoom);

        Map.Zoom = 8;
        Map.Zoom = 8;
        Map.Zoom = 40;
        Map.Zoom = -3;

        // Four assignments give three entries: the second 8 changes nothing and stays silent, 40
        // ends at MaxZoom and -3 at MinZoom.
        Assert.Equal([8, Map.MaxZoom, Map.MinZoom], seen);
    }

    [Fact]
    public void The_wheel_moves_the_camera_smoothly_and_steps_the_zoom_at_the_distance_limits()
    {
        var zooms = new List<int>();
        Map.OnChangeZoom += () => zooms.Add(Map.Zoom);
        // The starting distance goes in first, so twelve notches leave thirteen entries and twelve
        // ratios to compare.
        var eyes = new List<float> { Map.EyeDistance };
        for (var i = 0; i < 12; i++)
        {
            Map.ZoomBy(1);
            eyes.Add(Map.EyeDistance);
            Assert.InRange(Map.Camera.Distance, Map.Camera.MinDistance, Map.Camera.MaxDistance);
        }

        // Every notch brings the eye 1.15 times nearer, whether or not it crossed a zoom level.
        for (var i = 1; i < eyes.Count; i++)
            Assert.Equal(1.15f, eyes[i - 1] / eyes[i], 3);
        // Twelve notches multiply to about 5.35 (1.15 to the twelfth), more than two doublings and
        // less than three; two zoom steps are expected on the way.
        Assert.Equal([8, 9], zooms);
    }

    [Fact]
    public void Scene_positions_are_metres_times_the_world_scale_around_the_centre()
    {
        var north = Map.LonLatToWorld(-3.7038, 40.4168 + 0.001);
        var east = Map.LonLatToWorld(-3.7038 + 0.001, 40.4168);
        // A thousandth of a degree of latitude is about 111 m, so north.Z should be near 83. Float
        // literals near 40 are about 0.000004 degrees apart, some 0.4 m, which the tolerance of
        // 0.5 below has to absorb.
        var northMetres = MapView.DistanceKm(new(-3.7038f, 40.4168f), new(-3.7038f, 40.4178f)) * 1000;

        Assert.Equal(0f, Map.LonLatToWorld(-3.7038, 40.4168).Length(), 3);
        Assert.Equal(northMetres * 0.75, north.Z, 0.5);
        Assert.Equal(0f, north.X, 3);
        Assert.True(east.X > 0 && Math.Abs(east.Z) < 1e-3);
        // Scene positions are offsets from the centre, so adding the two vectors gives the point
        // that is 0.001 degrees both north and east.
        var back = Map.WorldToLonLat(north + east);
        Assert.Equal(-3.7028, back.Longitude, 1e-6);
        Assert.Equal(40.4178, back.Latitude, 1e-6);
    }

    [Fact]
    public void Points_across_the_antimeridian_stay_near()
    {
        Map.SetPosition(179.999, 0);
        var world = Map.LonLatToWorld(-179.999, 0);
        // The points are 0.002 degrees apart across the line; at the scale of 0.75 that is about
        // 167 units. A plain subtraction of longitudes would give almost 360 degrees westward
        // instead.
        Assert.InRange(world.X, 150f, 180f); // about 222 m east, not a world away
        Assert.Equal(-179.999, Map.WorldToLonLat(world).Longitude, 1e-6);
    }

    [Theory]
    [InlineData(57f, 0f, 7)]
    [InlineData(90f, 0f, 9)]
    [InlineData(30f, 135f, 5)]
    [InlineData(45f, 300f, 8)]
    public void A_point_maps_to_the_screen_and_back_under_any_tilt_and_heading(float tilt, float heading, int zoom)
    {
        Map.Camera.Tilt = tilt;
        Map.Camera.Heading = heading;
        Map.Zoom = zoom;
        foreach (var (east, north) in new[] { (0.0, 0.0), (0.0004, 0.0003), (-0.0006, 0.0009), (0.0011, -0.0002) })
        {
            // The offsets halve with each level above 5, so at zoom 9 they are a sixteenth: 0.0004
            // becomes 0.000025. Rows need a zoom of 5 or more, because a negative shift count
            // wraps round in C#.
            var lon = -3.7038 + east / (1 << (zoom - 5));
            var lat = 40.4168 + north / (1 << (zoom - 5));
            // Points that fail either conversion are skipped, so this loop alone could pass
            // without checking anything; the assertion on the centre after it can't be skipped.
            if (!Map.TryLonLatToScreen(lon, lat, out var screen) || !Map.TryGetCoordinates(screen, out var back))
                continue;
            Assert.Equal(lon, back.Longitude, 1e-6);
            Assert.Equal(lat, back.Latitude, 1e-6);
        }
        // The target sits in the middle of the view.
        Assert.True(Map.TryLonLatToScreen(-3.7038, 40.4168, out var centre));
        Assert.Equal(new Vector2(_f.Host.Width / 2f, _f.Host.Height / 2f), centre, new Vector2Comparer(0.5f));
    }

    [Fact]
    public void A_tap_raises_the_map_click_with_the_point_under_it()
    {
        Map.Camera.Tilt = 40f;
        Map.Camera.Heading = 70f;
        var clicks = 0;
        Map.OnMapClick += () => clicks++;
        var screen = new Vector2(380, 300);
        // The expected point is taken after tilt and heading are set and before the tap, so both
        // answers belong to the same view.
        Assert.True(Map.TryGetCoordinates(screen, out var expected));

        var w = _f.ToWindow(screen);
        _f.Host.Send(InputEvent.Move(w.X, w.Y));
        _f.Host.Send(InputEvent.Down(w.X, w.Y));
        // A frame runs between press and release, so the map meets them as two separate states of
        // the pointer.
        _f.Host.Step();
        _f.Host.Send(InputEvent.Up(w.X, w.Y));
        _f.Host.Step();

        Assert.Equal(1, clicks);
        Assert.Equal(expected.Longitude, Map.ClickPosition.Longitude, 1e-7);
        Assert.Equal(expected.Latitude, Map.ClickPosition.Latitude, 1e-7);
    }

    [Fact]
    public void A_tap_on_the_interface_does_not_reach_the_map()
    {
        var clicks = 0;
        Map.OnMapClick += () => clicks++;
        var ui = Canvas.Create("Hud", 5);
        var go = new GameObject("Button", ui.Transform);
        // The image is stretched over its canvas so that the click below lands on it.
        go.Transform.Stretch();
        go.AddComponent<Image>();

        _f.Host.Click(new Vector2(540, 960));

        Assert.Equal(0, clicks);
        // Zero clicks would also result from a click that went nowhere; this shows that the
        // interface had the pointer.
        Assert.True(EventSystem.Current!.IsPointerOverGameObject());
    }

    [Fact]
    public void A_drag_turns_the_camera_and_raises_camera_control()
    {
        var controls = 0;
        Map.Camera.OnCameraControl += () => controls++;
        var heading = Map.Camera.Heading;

        // A quarter circle round the centre, anticlockwise on screen.
        _f.Host.Drag(new Vector2(540 + 400, 960), new Vector2(540, 960 + 400), steps: 20);

        // Only the fact of a turn is checked, not its direction or size.
        Assert.True(controls > 0);
        Assert.NotEqual(heading, Map.Camera.Heading);
    }

    [Fact]
    public void Pressing_a_draggable_marker_drags_it_instead_of_turning_the_map()
    {
        Map.Camera.Tilt = 90f;
        var marker = Map.Markers3D.Create(-3.7038, 40.4168 - 0.0008, MapFixture.Standing());
        var presses = 0;
        var drags = 0;
        marker.OnPress += _ => presses++;
        marker.OnDrag += _ => drags++;
        // No frame has run since the marker was created, so its picture is brought up to date by
        // hand before it is grabbed.
        Map.SyncMarkers();
        Assert.True(Map.TryLonLatToScreen(marker.Position.Longitude, marker.Position.Latitude, out var foot));
        var grab = foot + new Vector2(0, 20); // on the picture, above its foot
        var to = grab + new Vector2(150, 0);

        var a = _f.ToWindow(grab);
        var b = _f.ToWindow(to);
        _f.Host.Send(InputEvent.Move(a.X, a.Y));
        _f.Host.Send(InputEvent.Down(a.X, a.Y));
        _f.Host.Step();
        // Each fifth of the way gets its own frame, and the last step lands exactly on the end
        // point, where the button is released.
        for (var i = 1; i <= 5; i++)
        {
            var p = Vector2.Lerp(a, b, i / 5f);
            _f.Host.Send(InputEvent.Move(p.X, p.Y));
            _f.Host.Step();
        }
        _f.Host.Send(InputEvent.Up(b.X, b.Y));
        _f.Host.Step();

        Assert.Equal(1, presses);
        Assert.True(drags > 0);
        // A heading still at 0 shows that the same movement did not also turn the camera.
        Assert.Equal(0f, Map.Camera.Heading);
        Assert.True(Map.TryLonLatToScreen(marker.Position.Longitude, marker.Position.Latitude, out var moved));
        // The foot moves by the pointer's 150 and keeps its 20 below the grab point, rather than
        // jumping to the pointer.
        Assert.Equal(foot + new Vector2(150, 0), moved, new Vector2Comparer(1f));
    }

    [Fact]
    public void A_tap_goes_to_the_picture_drawn_on_top_where_pictures_overlap()
    {
        // A marker in the air above a nearer one, raised over it in the drawing order, as the game's flying objects are.
        var near = Map.Markers3D.Create(-3.7038, 40.4168 - 0.0008, MapFixture.Standing("Near", 200f));
        var flying = Map.Markers3D.Create(-3.7038, 40.4168 - 0.0002, MapFixture.Standing("Flying", 200f));
        flying.SortingOrder = 100;
        Map.SyncMarkers();
        Assert.True(Map.TryLonLatToScreen(near.Position.Longitude, near.Position.Latitude, out var foot));
        // Sixty above the nearer marker's foot, both pictures, made with a size of 200, cover the
        // point.
        var overlap = foot + new Vector2(0, 60);
        Assert.Same(flying, Map.Raycast(overlap));

        flying.SortingOrder = 0;
        // With the order back at 0 the nearer picture wins. No sync comes between, so Raycast must
        // read the current order.
        Assert.Same(near, Map.Raycast(overlap));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
