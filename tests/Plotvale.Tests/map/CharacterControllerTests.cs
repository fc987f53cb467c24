/*
 * Feeds location fixes, zoom changes, key presses and vehicle rides to a CharacterController and
 * checks where the avatar, the map and the fetch point end up. The constructor builds a map and
 * one character per test. Most tests call OnLocationChanged directly and then step frames, while
 * two replace the static DeviceLocation.Service with a simulated one and restore it in a finally
 * block. The nested Drone stands in for the vehicle controller: it records calls and hands the
 * ride's end to the test.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.Maps;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Map;

namespace Plotvale.Tests.Map;

public sealed class CharacterControllerTests : IDisposable
{
    /// <summary>
    /// X is longitude and Y latitude. LocationInfo is given latitude first, which is why the tests
    /// below pass Y before X.
    /// </summary>
    private static readonly Vector2 Madrid = new(-3.7038f, 40.4168f);
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly CharacterController _character;

    public CharacterControllerTests()
    {
        var map = MapView.Create();
        _character = new GameObject("Character").AddComponent<CharacterController>();
        _character.control = map;
        _character.characterPrefab = MapArt.Avatar();
        _host.StepFrames(2);
    }

    // Metres north of Madrid as a longitude-latitude point.
    private static Vector2 North(double meters) => new(Madrid.X, (float)(Madrid.Y + meters / 111_195.0));

    [Fact]
    public void No_fetch_before_the_first_fix_then_one_at_once_and_the_next_only_past_250_m()
    {
        _host.StepFrames(3);
        // Zero is the value before any fetch, so it shows that frames alone, without a fix, start
        // none.
        Assert.Equal(Vector2.Zero, _character.lastFindPropertyCoordinates);

        _character.OnLocationChanged(Madrid);
        _host.StepFrames(1);
        Assert.Equal(Madrid, _character.lastFindPropertyCoordinates);

        _character.OnLocationChanged(North(240));
        _host.StepFrames(1);
        Assert.Equal(Madrid, _character.lastFindPropertyCoordinates);

        // Distance counts from the last fetch point and not from the last fix: this is 20 m from
        // the previous fix but 260 m from Madrid. A float latitude here moves in steps of about
        // 0.4 m, so 240 and 260 fall clearly on either side of 250.
        _character.OnLocationChanged(North(260));
        _host.StepFrames(1);
        Assert.Equal(North(260), _character.lastFindPropertyCoordinates);
    }

    [Fact]
    public void A_fix_under_100_m_glides_over_the_time_since_the_last_one_and_a_farther_one_jumps()
    {
        _character.OnLocationChanged(Madrid);
        Assert.True(_character.characterMarker!.Enabled);
        // These two seconds between fixes become the length of the next glide, hence the duration
        // range of 1.9 to 2.1.
        _host.StepSeconds(2f);

        _character.OnLocationChanged(North(80));
        // No frame has passed since the fix, so the glide still stands at its starting point.
        Assert.Equal(Madrid, _character.interpolationPos);
        Assert.InRange(_character.interpolationDuration, 1.9f, 2.1f);
        _host.StepSeconds(1f);
        // Halfway through, the avatar is about 0.00036 degrees along a path of 0.00072; the margin
        // of 0.0001 at both ends proves it has left one end and not reached the other.
        Assert.InRange(_character.interpolationPos.Y, Madrid.Y + 0.0001f, North(80).Y - 0.0001f);
        // Brings the total to 2.5 seconds, past the duration, where the position must rest exactly
        // on the target and not overshoot.
        _host.StepSeconds(1.5f);
        Assert.Equal(North(80), _character.interpolationPos);

        // From 80 to 230 is 150 m, over the limit, so the position changes within the call itself;
        // the marker is checked after the next frame.
        _character.OnLocationChanged(North(230));
        Assert.Equal(North(230), _character.interpolationPos);
        _host.StepFrames(1);
        Assert.Equal(North(230).Y, (float)_character.characterMarker.Position.Latitude, 5);
    }

    [Fact]
    public void After_travelling_to_a_branch_fixes_move_the_avatar_but_the_map_stays_on_the_branch()
    {
        _character.OnLocationChanged(Madrid);
        var branch = new Plotvale.Scripts.Backend.Entities.Branch { Id = "b", Location = [2.1734, 41.3851] };
        _character.TravelToBranch(branch);
        _character.OnLocationChanged(North(300));
        _host.StepFrames(2);

        // The marker follows the fix near Madrid while the map's centre keeps the branch's
        // latitude, so the two positions are separate once the state is branch.
        Assert.Equal(North(300).Y, (float)_character.characterMarker!.Position.Latitude, 5);
        Assert.Equal(41.3851, _character.control!.Position.Latitude, 4);
        Assert.Equal(CharacterController.characterState.branch, _character.currentState);
    }

    /// <summary>
    /// The scale halves with each zoom level from 5 at zoom 5, that is 5 / 2^(zoom - 5): zoom 7
    /// gives 5 / 4 = 1.25 and zoom 9 gives 5 / 16 = 0.3125. A null scale means the marker is
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(4, null)]
    [InlineData(5, 5f)]
    [InlineData(7, 1.25f)]
    [InlineData(9, 0.3125f)]
    [InlineData(10, null)]
    public void The_avatar_scales_with_the_zoom_between_5_and_9_and_hides_elsewhere(int zoom, float? scale)
    {
        _character.OnLocationChanged(Madrid);
        // No frame is stepped before the assertions, so the marker has to react to the zoom change
        // itself.
        _character.control!.Zoom = zoom;

        Assert.Equal(scale, CharacterController.AvatarScale(zoom));
        Assert.Equal(scale is not null, _character.characterMarker!.Enabled);
        if (scale is { } s)
            Assert.Equal(s, _character.characterMarker.Scale);
    }

    [Fact]
    public void A_location_service_already_running_places_the_avatar_at_once()
    {
        // The login starts the service and hears its first fix before the game scene exists.
        var service = new SimulatedLocationService { Fix = new LocationInfo(Madrid.Y, Madrid.X) };
        // The service is static and outlives the test, so the previous one is kept and put back in
        // the finally block even when an assertion fails.
        var previous = DeviceLocation.Service;
        DeviceLocation.Service = service;
        try
        {
            service.Start();
            service.Tick(0.1f);
            Assert.Equal(LocationServiceStatus.Running, service.Status);

            EngineObject.DestroyImmediate(_character.GameObject); // there is one character per scene
            var late = new GameObject("Late").AddComponent<CharacterController>();
            late.control = MapView.Instance;
            late.characterPrefab = MapArt.Avatar();
            using var errors = new LogCapture(LogLevel.Error);
            _host.StepFrames(2);
            Assert.Empty(errors.Messages);
            // The test never calls OnLocationChanged on this character, so the position must have
            // come from the running service.
            Assert.Equal(Madrid, late.lastFindPropertyCoordinates);
        }
        finally
        {
            DeviceLocation.Service = previous;
        }
    }

    [Fact]
    public void Turning_with_the_arrow_keys_turns_the_view_to_the_heading_and_walking_alone_leaves_a_dragged_view_be()
    {
        var service = new SimulatedLocationService { Fix = new LocationInfo(Madrid.Y, Madrid.X) };
        service.AttachTo(_host.World);
        var previous = DeviceLocation.Service;
        DeviceLocation.Service = service;
        try
        {
            // The game manager exists before the character is created and stepped, since its
            // useAccelerometer flag is what this test watches.
            var game = new GameObject("Game").AddComponent<GameManager>();
            EngineObject.DestroyImmediate(_character.GameObject);
            var character = new GameObject("Keyboard").AddComponent<CharacterController>();
            character.control = MapView.Instance;
            _host.StepFrames(2);
            Assert.False(game.useAccelerometer);

            // A hold of 1.5 seconds gives a quarter turn, about 60 degrees a second. The two
            // seconds after it let the view catch up before the heading is compared, with a
            // tolerance of one degree.
            Hold(KeyCode.RightArrow, 1.5);
            _host.StepSeconds(2);
            Assert.True(game.useAccelerometer);
            Assert.Equal(90f, character.control!.Camera.Heading, 1f);

            // A drag stops the view following; walking straight on does not bring it back.
            game.useAccelerometer = false;
            Hold(KeyCode.UpArrow, 0.5);
            Assert.False(game.useAccelerometer);
            // Facing 90 degrees means east, so walking forward raises the longitude; 0.0009
            // degrees is about 76 m at this latitude.
            Assert.True(service.Longitude > Madrid.X + 0.0009);
        }
        finally
        {
            DeviceLocation.Service = previous;
        }
    }

    private void Hold(KeyCode key, double seconds)
    {
        _host.Send(InputEvent.KeyDown(key));
        _host.StepSeconds(seconds);
        _host.Send(InputEvent.KeyUp(key));
        // One more frame lets the release be processed before the caller asserts or presses
        // another key.
        _host.Step();
    }

    /// <summary>
    /// Records calls as text so a test can compare their order, and moves only when the test sets
    /// VehiclePos.
    /// </summary>
    private sealed class Drone : IVehicleController
    {
        public Vector2 VehiclePos { get; set; }

        public Action? RideFinish { get; private set; }

        public List<string> Calls { get; } = [];

        public void DeployVehicle(Vector2 startingPos, Action onRideFinish)
        {
            Calls.Add($"deploy {startingPos}");
            VehiclePos = startingPos;
            // Keeps the callback without calling it, so the ride lasts until the test invokes
            // RideFinish.
            RideFinish = onRideFinish;
        }

        public void ReDeploy() => Calls.Add("redeploy");

        public void ForceLeaveVehicle() => Calls.Add("leave");

        public void SetVehiclePos(double[] pos, VehicleType type) => Calls.Add($"place {type}");
    }

    [Theory]
    [InlineData("avatar", CharacterController.characterState.avatar)]
    [InlineData("satellite", CharacterController.characterState.satellite)]
    [InlineData("branch", CharacterController.characterState.branch)]
    public void A_drone_ride_follows_the_drone_and_ends_where_it_started(string from, CharacterController.characterState back)
    {
        var drone = new Drone();
        _character.vehicleController = drone;
        _character.OnLocationChanged(Madrid);
        // Far enough from Madrid that returning to the wrong starting point would show in the
        // final position.
        var far = North(5_000);
        if (from == "satellite")
            _character.TravelToSatellite(far);
        if (from == "branch")
            _character.TravelToBranch(new Branch { Id = "b1", Location = [far.X, far.Y] });
        _host.StepFrames(2);

        _character.DeployVehicle();
        Assert.Equal(CharacterController.characterState.drone, _character.currentState);
        drone.VehiclePos = North(7_000);
        _host.StepFrames(2);
        Assert.Equal(North(7_000), _character.CurrentPos);
        // The same call means something else during a ride: the drone is sent out again and no
        // second ride starts.
        _character.DeployVehicle();
        Assert.Equal("redeploy", drone.Calls[^1]);

        drone.RideFinish!();
        _host.StepFrames(2);
        Assert.False(_character.onVehicle);
        Assert.Equal(back, _character.currentState);
        // The ride ended 7 km away, yet the character goes back to where it was before: Madrid for
        // the avatar, the 5 km point for satellite and branch.
        Assert.Equal(from == "avatar" ? Madrid : far, _character.CurrentPos);
    }

    [Fact]
    public void Travelling_during_a_ride_leaves_the_drone_first()
    {
        var drone = new Drone();
        _character.vehicleController = drone;
        _character.OnLocationChanged(Madrid);
        _host.StepFrames(1);
        _character.DeployVehicle();

        _character.TravelToSatellite(North(3_000));

        // The exact list also rules out extra calls. The drone must be left before the satellite
        // is placed, and all of it happens inside TravelToSatellite, with no frame stepped.
        Assert.Equal(["deploy " + Madrid, "leave", "place Satellite"], drone.Calls);
        Assert.False(_character.onVehicle);
        Assert.True(_character.onSatellite);
    }

    public void Dispose() => _host.Dispose();
}
