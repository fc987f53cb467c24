/*
 * Checks how LocationStatus turns the platform's location permission into an answer for its
 * caller. Each test sets the state of a desktop permission object, calls CheckLocation with a
 * list's Add as receiver, and may then fire a platform callback by hand. The permission is reached
 * through the static LocationPermission.Current, which the constructor replaces and Dispose
 * restores.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Geolocalization;

namespace Plotvale.Tests.Map.Geolocalization;

public sealed class LocationStatusTests : IDisposable
{
    /// <summary>
    /// Declared first so that the host exists before the constructor creates its GameObject.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly DesktopLocationPermission _permission = new();
    private readonly ILocationPermission _previous = LocationPermission.Current;
    private readonly LocationStatus _status;

    public LocationStatusTests()
    {
        LocationPermission.Current = _permission;
        _status = new GameObject("Login").AddComponent<LocationStatus>();
    }

    public void Dispose()
    {
        LocationPermission.Current = _previous;
        _host.Dispose();
    }

    [Theory]
    [InlineData(LocationState.ENABLED, 0)]
    // Granted but switched off: no dialog.
    [InlineData(LocationState.NOT_ENABLED, 0)]
    [InlineData(LocationState.NOT_PERMITTED, 1)]
    [InlineData(LocationState.NOT_PERMITTED_DONT_ASK_AGAIN, 1)]
    public void A_check_answers_the_platform_state_asking_only_when_not_granted(LocationState state, int dialogs)
    {
        _permission.State = state;
        var answers = new List<LocationState>();

        _status.CheckLocation(answers.Add);

        Assert.Equal([state], answers);
        // Requests counts the dialogs asked for. Both refused states cost one, while NOT_ENABLED
        // costs none because permission itself is granted.
        Assert.Equal(dialogs, _permission.Requests);
    }

    [Theory]
    [InlineData("true", true, LocationState.ENABLED)]
    [InlineData("true", false, LocationState.NOT_ENABLED)]
    [InlineData("True", true, LocationState.NOT_PERMITTED)]
    [InlineData("false", true, LocationState.NOT_PERMITTED)]
    public void The_ios_callback_grants_only_on_the_exact_text_true(string flag, bool enabled, LocationState expected)
    {
        // The text alone does not decide: after "true" the answer still follows this state, so a
        // granted but switched-off location gives NOT_ENABLED.
        _permission.State = enabled ? LocationState.ENABLED : LocationState.NOT_ENABLED;
        var answers = new List<LocationState>();
        _status.CheckLocation(answers.Add);
        // CheckLocation has already answered once; clearing leaves just what the callback sends to
        // the receiver it registered.
        answers.Clear();

        _status.LocationPermissionCallbackIos(flag);

        Assert.Equal([expected], answers);
    }

    [Fact]
    public void A_second_check_replaces_the_first_receiver()
    {
        var first = new List<LocationState>();
        var second = new List<LocationState>();
        _status.CheckLocation(first.Add);

        _status.CheckLocation(second.Add);
        _status.OnDenyAndroid("");

        // The first receiver keeps its single answer from its own check. The denial goes to the
        // second one, which therefore holds ENABLED followed by NOT_PERMITTED.
        Assert.Single(first);
        Assert.Equal([LocationState.ENABLED, LocationState.NOT_PERMITTED], second);
    }
}
