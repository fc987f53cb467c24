/*
 * Checks TweenTools on a bare transform: when the shared callback of the scale, move and turn
 * lists fires, where relative moves end and which way a curved flight bends. Steps makes linear
 * steps from durations alone, for tests where only timing counts. Timed tests start the animation
 * and then step the host, while CurvePoints is a plain calculation that needs no frames.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Tweening;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Tests.ui;

public sealed class TweenToolsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private static List<TweenValue> Steps(params float[] times) => times.Select(t => new TweenValue(Vector3.One, t, Ease.Linear)).ToList();

    /// <summary>
    /// Steps within a list follow one another while the lists run side by side: 0.1 + 0.2 ends at
    /// 0.3, before the 0.5 of the moves. Three lists ending together at 0.3 must still give one
    /// call.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.2f }, new[] { 0.5f }, new float[0], 0.5)]
    [InlineData(new[] { 0.3f }, new[] { 0.3f }, new[] { 0.3f }, 0.3)]
    [InlineData(new float[0], new float[0], new[] { 0.4f }, 0.4)]
    public void The_callback_fires_once_when_the_longest_list_ends(float[] scales, float[] moves, float[] turns, double longest)
    {
        var rt = new GameObject("w").Transform;
        var calls = new List<double>();

        TweenTools.ProcessFullTweenAnimations(rt, Steps(scales), Vector3.Zero, Steps(moves), Steps(turns), () => calls.Add(Time.TimeAsDouble));
        _host.StepSeconds(2);

        var at = Assert.Single(calls);
        Assert.InRange(at, longest, longest + 0.1);
    }

    [Fact]
    public void Empty_lists_report_at_once_and_moves_are_relative_to_the_original_position()
    {
        var rt = new GameObject("w").Transform;
        var called = false;
        TweenTools.ProcessFullTweenAnimations(rt, null, Vector3.Zero, [], null, () => called = true);
        // Checked before any frame is stepped: null and empty lists leave nothing to wait for.
        Assert.True(called);

        rt.LocalPosition = new Vector3(-2400, 0, 0);
        // The offsets count from (10, 20, 0), not from the current -2400: the first step jumps to
        // (10, -70, 0) and the second glides to (10, 20, 0).
        var moves = new List<TweenValue> { new(new Vector3(0, -90, 0), 0f, Ease.Linear), new(Vector3.Zero, 0.2f, Ease.OutCubic) };
        TweenTools.ProcessTweenAnimationsMovement(rt, moves, new Vector3(10, 20, 0), null, -3);
        _host.StepSeconds(1);

        Assert.Equal(new Vector3(10, 20, 0), rt.LocalPosition);
    }

    [Fact]
    public void A_flight_straight_up_bulges_to_the_negated_side_and_no_angle_flies_straight()
    {
        var up = TweenTools.CurvePoints(Vector3.Zero, new Vector3(0, 100, 0), 45f, 0f, 1f);
        Assert.True(up[0].X > 0f, "the apex lies right of an upward flight");

        var straight = TweenTools.CurvePoints(Vector3.Zero, new Vector3(100, 0, 0), 0f, 0f, 1f);
        Assert.All(straight, p => Assert.Equal(0f, p.Y, 3));
        Assert.Equal(new Vector3(50, 0, 0), straight[0]);
    }
}
