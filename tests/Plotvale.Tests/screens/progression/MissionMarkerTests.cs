/*
 * Checks a mission marker built by hand from a pattern image, a shine image and a lock object,
 * with no window around it. Marker wires those parts, and each test then calls one setter and
 * reads the parts back.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Tests.Screens.Progression;

public sealed class MissionMarkerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private static MissionMarker Marker()
    {
        var go = new GameObject("marker");
        var marker = go.AddComponent<MissionMarker>();
        marker.pattern = new GameObject("pattern", go.Transform).AddComponent<Image>();
        marker.shine = new GameObject("shine", go.Transform).AddComponent<Image>();
        marker.locked = new GameObject("lock", go.Transform);
        marker.pattern.Color = Color.white;
        return marker;
    }

    /// <summary>
    /// The pattern starts white, so red is 1 either way and green tells the cases apart: "#FF0000"
    /// brings it to 0, while the form without the hash is not applied and leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1f, 0f)]
    [InlineData("FF0000", 1f, 1f)]
    public void A_design_colours_the_pattern_only_when_its_colour_parses(string colour, float red, float green)
    {
        var marker = Marker();

        marker.SetDesign(new MarkerDesign { shine = false, patternColor = colour });

        Assert.Equal((red, green), (marker.pattern!.Color.r, marker.pattern.Color.g));
        Assert.False(marker.shine!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_lock_follows_the_state()
    {
        var marker = Marker();

        marker.SetState(MarkerState.Locked);
        Assert.True(marker.locked!.ActiveSelf);
        marker.SetState(MarkerState.Normal);
        Assert.False(marker.locked.ActiveSelf);
    }
}
