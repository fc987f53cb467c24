using System.Numerics;

namespace Plotvale.Engine.Tweening;

/// <summary>Moves a point along a <see cref="TweenPath"/> that begins at the value read when the tween starts.</summary>
public sealed class PathTweener : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _points;
    private readonly int _resolution;
    private readonly double _duration;

    internal PathTweener(TweenEngine engine, Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> points, float duration, int resolution)
        : base(engine)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        TweenSettings.CheckSeconds(duration, nameof(duration));
        // Validate the layout now rather than when the tween starts.
        TweenPath.CubicBezier(Vector3.Zero, points, resolution);
        _getter = getter;
        _setter = setter;
        _points = [.. points];
        _resolution = resolution;
        _duration = duration;
    }

    /// <summary>The path walked; built when the tween starts.</summary>
    public TweenPath? Route { get; private set; }

    internal override bool SupportsIncremental => false;

    private protected override double LoopDuration => _duration;

    private protected override void Startup() => Route = TweenPath.CubicBezier(_getter(), _points, _resolution);

    private protected override void Render(int loop, double localTime, bool silent)
    {
        double playback = PlaybackTime(loop, localTime);
        float t = _duration <= 0 || playback >= _duration ? 1f : playback <= 0 ? 0f : EasedFraction(playback);
        _setter(Route!.Evaluate(t));
    }
}
