/*
 * Checks the flat and 3D marker collections of a map: lookup and removal, size on the ground,
 * placement in the scene, visibility and hit testing. Tests create markers near the fixture's
 * centre, change the camera or a marker's state, then ask the map or read the marker's transform.
 * Where the result is a transform or the end of an instance, a host frame runs first; visibility
 * and ray tests ask straight after the change.
 */
using System.Numerics;
using Plotvale.Engine.Maps;

namespace Plotvale.Engine.Tests.Maps;

public sealed class MarkerTests : IDisposable
{
    private readonly MapFixture _f = new();

    public void Dispose() => _f.Dispose();

    private MapView Map => _f.Map;

    [Fact]
    public void Removing_by_tags_takes_every_marker_with_any_of_them_and_nothing_else()
    {
        // The markers share one position, so only tags and labels can tell them apart.
        FlatMarker Make(string label, params string[] tags)
        {
            var m = Map.FlatMarkers.Create(-3.7, 40.4, null, label);
            m.Tags.AddRange(tags);
            return m;
        }
        Make("Property_1", "property");
        Make("Cluster_1", "cluster");
        var keep = Make("Branch_1", "branch");
        Make("Property_2", "property", "special");
        var plain = Make("Antenna");

        // Property_2 matches through one of its two tags and counts once, which makes three with
        // Property_1 and Cluster_1.
        Assert.Equal(3, Map.FlatMarkers.RemoveAllByTags("property", "cluster"));

        // The survivors, one with another tag and one with none, keep their order of creation.
        Assert.Equal([keep, plain], Map.FlatMarkers.Items);
        Assert.Equal(0, Map.FlatMarkers.RemoveAllByTags("property"));
        Assert.Same(keep, Map.FlatMarkers.FindByLabel("Branch_1"));
        // Labels are matched with regard to case, and a miss gives null rather than an exception.
        Assert.Null(Map.FlatMarkers.FindByLabel("branch_1"));
    }

    [Theory]
    [InlineData(15)]
    [InlineData(18)]
    public void A_flat_marker_sized_in_metres_spans_that_ground_at_any_zoom_and_lets_taps_through(int zoom)
    {
        Map.Zoom = zoom;
        _f.Host.Step();
        var centre = new GeoPoint(-3.7038, 40.4168);
        var range = Map.FlatMarkers.Create(centre, null, "Range");
        range.SizeMeters = 300;
        var projection = Map.GetProjection();

        Assert.True(MarkerGeometry.TryFlat(Map, projection, range, out var flat));
        // Its half height reaches the point 150 m north of its centre.
        var north = Map.LonLatToWorld(centre.Longitude, centre.Latitude + 150.0 / 111_195.0);
        Assert.Equal(Vector3.Distance(flat.Centre, north), flat.HalfHeight, 0.01f * flat.HalfHeight);
        Assert.True(Map.TryLonLatToScreen(centre.Longitude, centre.Latitude, out var middle));
        // The range lies right under this point, yet the ray reports nothing, because a marker
        // sized in metres is passed over.
        Assert.Null(Map.Raycast(middle));

        // A marker of the map's own size under it is still the one a tap finds.
        var drop = Map.FlatMarkers.Create(centre, null, "Drop");
        Assert.Same(drop, Map.Raycast(middle));
    }

    [Fact]
    public void Removing_a_3d_marker_destroys_the_instance_it_built_but_not_one_it_was_given()
    {
        var built = Map.Markers3D.Create(-3.7, 40.4, MapFixture.Standing(), "Branch_7");
        built.Tags.Add("branch");
        // This object is made by the test and handed over as it is, so removing its marker must
        // leave it alive.
        var given = new GameObject("camera Focus");
        var focus = Map.Markers3D.Create(-3.7, 40.4, given, "camera Focus");
        var first = Map.Markers3D.Create(-3.7, 40.4, MapFixture.Standing(), "Twin");
        Map.Markers3D.Create(-3.6, 40.4, MapFixture.Standing(), "Twin");

        // Two markers bear this label; the one created first is returned.
        Assert.Same(first, Map.Markers3D.FindByLabel("Twin"));
        Map.Markers3D.RemoveAllByTags("branch");
        Map.Markers3D.Remove(focus);
        // A frame runs before the checks, so that a destruction put off to the end of a frame has
        // happened too.
        _f.Host.Step();

        Assert.False(built.Instance.IsAlive());
        Assert.True(given.IsAlive());
        // Four were created and two removed, which leaves the twins.
        Assert.Equal(2, Map.Markers3D.Count);
    }

    [Fact]
    public void Standing_markers_face_the_camera_and_follow_their_position()
    {
        Map.Camera.Heading = 120f;
        var marker = Map.Markers3D.Create(-3.7038, 40.4178, MapFixture.Standing());
        marker.Scale = 2f;
        _f.Host.Step();

        var t = marker.Instance.Transform;
        // Rotating the unit Z axis gives the direction in which the marker's local +Z points.
        var facing = Vector3.Transform(Vector3.UnitZ, t.LocalRotation);
        var toCamera = Map.GetProjection().Forward;
        // Despite the name toCamera, +Z is compared with the projection's Forward itself, with no
        // sign turned. Only Forward is flattened and normalised, so facing must already be level
        // and of length 1: the marker turns about the vertical and doesn't lean.
        Assert.Equal(Vector2.Normalize(new Vector2(toCamera.X, toCamera.Z)), new Vector2(facing.X, facing.Z), new Near(1e-4f));
        Assert.Equal(Map.LonLatToWorld(marker.Position), t.LocalPosition);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void Visibility_follows_the_view_and_the_enabled_flag()
    {
        var ahead = Map.Markers3D.Create(-3.7038, 40.4172, MapFixture.Standing());
        var behind = Map.Markers3D.Create(-3.7038, 40.4168 - 0.008, MapFixture.Standing()); // below the view, behind the eye
        // 0.05 degrees of longitude is about 4.2 km at this latitude, far off to the side.
        var aside = Map.Markers3D.Create(-3.7038 + 0.05, 40.4172, MapFixture.Standing());

        Assert.True(Map.IsVisible(ahead));
        Assert.False(Map.IsVisible(behind));
        Assert.False(Map.IsVisible(aside));
        // No frame runs after the change, so IsVisible must read the flag as it stands.
        ahead.Enabled = false;
        Assert.False(Map.IsVisible(ahead));

        Map.Camera.Heading = 180f; // now the one behind is in front
        Assert.True(Map.IsVisible(behind));
    }

    [Fact]
    public void A_ray_hits_the_nearest_picture_and_skips_hidden_ones()
    {
        Map.Camera.Tilt = 30f;
        var far = Map.Markers3D.Create(-3.7038, 40.4172, MapFixture.Standing("Far", 300f));
        var near = Map.Markers3D.Create(-3.7038, 40.4170, MapFixture.Standing("Near", 300f));
        var flat = Map.FlatMarkers.Create(-3.7038 + 0.002, 40.4168, null, "Property_1");
        Assert.True(Map.TryLonLatToScreen(-3.7038, 40.4171, out var between));
        // The ray goes 30 above a ground point between the two markers, where both tall pictures
        // cover it.
        var above = between + new Vector2(0, 30);

        Assert.Same(near, Map.Raycast(above));
        // The two pictures are hidden in different ways, one by its inactive instance and one by
        // the marker's flag; the ray must respect both.
        near.Instance.SetActive(false);
        Assert.Same(far, Map.Raycast(above));
        far.Enabled = false;
        Assert.Null(Map.Raycast(above));
        Assert.True(Map.TryLonLatToScreen(flat.Position.Longitude, flat.Position.Latitude, out var onFlat));
        Assert.Same(flat, Map.Raycast(onFlat));
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance needs equal hash codes for near values, hence a constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
