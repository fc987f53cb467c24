/*
 * Tests paths built from cubic Bezier segments, first by sampling them directly and then through a
 * tween that moves a position along one. A path takes a start point plus triples of a waypoint and
 * its two control points, and Evaluate maps 0..1 to a position on it.
 */
using System.Numerics;
using Plotvale.Engine.Tweening;

namespace Plotvale.Engine.Tests.Tweening;

public class TweenPathTests
{
    // Two segments through (5, 5, 0) to (10, 0, 0), each waypoint followed by its two control points.
    private static readonly Vector3[] TwoSegments =
    [
        new(5, 5, 0), new(0, 3, 0), new(3, 5, 0),
        new(10, 0, 0), new(7, 5, 0), new(10, 3, 0),
    ];

    [Theory]
    [InlineData(2)]
    [InlineData(20)]
    public void Path_runs_from_the_start_through_every_waypoint_to_the_end(int resolution)
    {
        var path = TweenPath.CubicBezier(Vector3.Zero, TwoSegments, resolution);

        Assert.Equal(Vector3.Zero, path.Evaluate(0f));
        Assert.Equal(new Vector3(10, 0, 0), path.Evaluate(1f));
        // The parameter at which the path meets the middle waypoint is not known in advance, so
        // the test samples densely and takes the nearest approach.
        float closest = Enumerable.Range(0, 2001).Min(i => Vector3.Distance(path.Evaluate(i / 2000f), new Vector3(5, 5, 0)));
        Assert.True(closest < 0.02f, $"closest approach {closest}");
    }

    [Fact]
    public void Fine_resolution_moves_at_nearly_constant_speed()
    {
        var path = TweenPath.CubicBezier(Vector3.Zero, TwoSegments, resolution: 50);

        float[] steps = Enumerable.Range(0, 20)
            .Select(i => Vector3.Distance(path.Evaluate(i / 20f), path.Evaluate((i + 1) / 20f)))
            .ToArray();

        // Equal steps of the parameter must cover nearly equal distances: the longest of the
        // twenty may exceed the shortest by less than 5 percent.
        Assert.True(steps.Max() / steps.Min() < 1.05f);
    }

    [Fact]
    public void Path_tween_starts_at_the_current_position_and_completes_at_the_last_waypoint()
    {
        var engine = new TweenEngine();
        Vector3 position = new(-2, 0, 0);
        bool done = false;
        var tween = engine.Path(() => position, p => position = p, TwoSegments, 1f, resolution: 2)
            .SetEase(Ease.Linear).OnComplete(() => done = true);

        engine.Update(0.01f, 0.01f);
        // The start comes from the getter, not from the point list, which holds no start point.
        Assert.Equal(new Vector3(-2, 0, 0), tween.Route!.Start);
        Assert.True(position.X < -1.5f);

        engine.Update(1f, 1f);
        Assert.Equal(new Vector3(10, 0, 0), position);
        Assert.True(done);
    }

    /// <summary>
    /// Zero is a multiple of three but is refused as well, since it gives no segment.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Points_must_come_in_threes(int count)
    {
        Assert.Throws<ArgumentException>(() => TweenPath.CubicBezier(Vector3.Zero, new Vector3[count]));
    }
}
