using System.Numerics;

namespace Plotvale.Engine.Tweening;

/// <summary>A chain of cubic Bézier segments walked at (approximately) constant speed.</summary>
public sealed class TweenPath
{
    public const int DefaultResolution = 10;

    private readonly Vector3[] _nodes; // start, then per segment: control out, control in, end
    private readonly float[] _lengths; // cumulative length at each sample
    private readonly int _resolution;

    private TweenPath(Vector3[] nodes, int resolution)
    {
        _nodes = nodes;
        _resolution = resolution;
        _lengths = new float[SegmentCount * resolution + 1];
        Vector3 previous = nodes[0];
        for (int i = 1; i < _lengths.Length; i++)
        {
            Vector3 point = EvaluateSegments((float)i / resolution);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    public int SegmentCount => (_nodes.Length - 1) / 3;

    /// <summary>Length as measured through the samples.</summary>
    public float Length => _lengths[^1];

    public Vector3 Start => _nodes[0];

    public Vector3 End => _nodes[^1];

    /// <summary>
    /// Builds the path from <paramref name="start"/> through groups of three points: a waypoint, the control point
    /// leaving the previous waypoint, and the control point entering this waypoint.
    /// <paramref name="resolution"/> is the number of length samples per segment.
    /// </summary>
    public static TweenPath CubicBezier(Vector3 start, IReadOnlyList<Vector3> points, int resolution = DefaultResolution)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0 || points.Count % 3 != 0)
            throw new ArgumentException("Cubic Bézier points come in groups of three: waypoint, control out, control in.", nameof(points));
        if (resolution < 1)
            throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "Resolution must be at least 1.");

        var nodes = new Vector3[points.Count + 1];
        nodes[0] = start;
        for (int i = 0; i < points.Count; i += 3)
        {
            nodes[i + 1] = points[i + 1];
            nodes[i + 2] = points[i + 2];
            nodes[i + 3] = points[i];
        }

        return new TweenPath(nodes, resolution);
    }

    /// <summary>The point at fraction <paramref name="t"/> (clamped to [0, 1]) of the path's length.</summary>
    public Vector3 Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (Length <= 0f)
            return EvaluateSegments(t * SegmentCount);

        float distance = t * Length;
        int index = Array.BinarySearch(_lengths, distance);
        if (index >= 0)
            return EvaluateSegments((float)index / _resolution);

        int upper = Math.Min(~index, _lengths.Length - 1);
        int lower = upper - 1;
        float span = _lengths[upper] - _lengths[lower];
        float fraction = span > 0f ? (distance - _lengths[lower]) / span : 0f;
        return EvaluateSegments((lower + fraction) / _resolution);
    }

    /// <summary>Segment index plus local parameter, e.g. 1.5 is half way along the second segment.</summary>
    private Vector3 EvaluateSegments(float u)
    {
        int segment = Math.Min((int)u, SegmentCount - 1);
        float s = Math.Clamp(u - segment, 0f, 1f);
        int n = segment * 3;
        Vector3 p0 = _nodes[n], p1 = _nodes[n + 1], p2 = _nodes[n + 2], p3 = _nodes[n + 3];
        float r = 1f - s;
        return r * r * r * p0 + 3f * r * r * s * p1 + 3f * r * s * s * p2 + s * s * s * p3;
    }
}
