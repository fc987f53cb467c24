/*
 * Walks a simulated location service with the arrow keys on a headless host and checks where it
 * ends up. The constructor attaches the service to the host's world and collects its position and
 * compass events in two lists. Nothing is reported before Start is called. The last test covers
 * parsing a position from text.
 */
using System.Numerics;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Inputs;

namespace Plotvale.Engine.Tests.Maps;

public sealed class LocationWalkTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    /// <summary>
    /// The fix is given as latitude then longitude, while reported positions are vectors with
    /// longitude in X.
    /// </summary>
    private readonly SimulatedLocationService _location = new() { Fix = new LocationInfo(40.4168f, -3.7038f) };
    private readonly List<Vector2> _positions = [];
    private readonly List<float> _compass = [];

    public LocationWalkTests()
    {
        _location.AttachTo(_host.World);
        _location.PositionChanged += _positions.Add;
        _location.CompassChanged += _compass.Add;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The key stays down for the whole time, and the extra step lets its release arrive before the
    /// next key is held.
    /// </summary>
    private void Hold(KeyCode key, double seconds)
    {
        _host.Send(InputEvent.KeyDown(key));
        _host.StepSeconds(seconds);
        _host.Send(InputEvent.KeyUp(key));
        _host.Step();
    }

    [Fact]
    public void Nothing_is_reported_until_the_service_runs_then_the_fix_once()
    {
        Hold(KeyCode.UpArrow, 0.5);
        Assert.Empty(_positions);

        _location.Start();
        _host.StepFrames(3);

        // Three frames give a single report, and it is the unmoved fix: the key held before Start
        // had no effect.
        Assert.Equal([new Vector2(-3.7038f, 40.4168f)], _positions);
        Assert.Equal([0f], _compass);
    }

    [Fact]
    public void Arrow_keys_turn_sixty_degrees_and_walk_two_thousandths_of_a_degree_a_second()
    {
        _location.Start();
        _host.Step();

        Hold(KeyCode.UpArrow, 1.0);
        Assert.Equal(40.4188, _location.Latitude, 1e-5);
        Assert.Equal(-3.7038, _location.Longitude, 1e-5);

        Hold(KeyCode.RightArrow, 1.5);
        Assert.Equal(90f, _location.Heading, 0.5f);
        // The compass reports a fraction of a full turn: 1.5 s at 60 degrees a second is 90, and
        // 90 / 360 = 0.25.
        Assert.Equal(0.25f, _compass[^1], 0.002f);

        Hold(KeyCode.UpArrow, 1.0);
        // Facing east, one second adds 0.002 degrees of longitude, with no correction for
        // latitude.
        Assert.Equal(-3.7018, _location.Longitude, 1e-5);

        // Down walks backwards without turning, so half a second takes 0.001 degrees back.
        Hold(KeyCode.DownArrow, 0.5);
        Assert.Equal(-3.7028, _location.Longitude, 1e-5);

        Hold(KeyCode.LeftArrow, 3.0); // 90 − 180 wraps to 270
        Assert.Equal(270f, _location.Heading, 0.5f);
        Assert.Equal(new Vector2((float)_location.Longitude, (float)_location.Latitude), _positions[^1]);
    }

    /// <summary>
    /// Blanks around the numbers are accepted. Latitude beyond 90, longitude beyond 180, a missing
    /// number or plain words are refused.
    /// </summary>
    [Theory]
    [InlineData("40.4168,-3.7038", true)]
    [InlineData(" -33.86 , 151.21 ", true)]
    [InlineData("40.4168", false)]
    [InlineData("91,0", false)]
    [InlineData("0,181", false)]
    [InlineData("north,east", false)]
    public void Positions_parse_as_latitude_then_longitude(string text, bool ok) =>
        Assert.Equal(ok, SimulatedLocationService.TryParsePosition(text, out _));
}
