using System.Numerics;
using System.Runtime.ExceptionServices;

namespace Plotvale.Engine.Tweening;

/// <summary>Owns running tweens and advances them when the frame loop calls <see cref="Update"/>.</summary>
public sealed class TweenEngine
{
    private static TweenEngine _shared = new();

    private readonly List<Tween> _tweens = [];
    private bool _updating;

    /// <summary>The engine the static <see cref="Tween"/> factories use; the host may replace it.</summary>
    public static TweenEngine Shared
    {
        get => _shared;
        set => _shared = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Ease given to new tweeners (sequences start linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Exceptions thrown by tweens during <see cref="Update"/>; without a handler they are rethrown after the frame.</summary>
    public event Action<Tween, Exception>? Error;

    /// <summary>Active top-level tweens (children of sequences are not counted).</summary>
    public int ActiveCount => _tweens.Count(t => t.IsActive && t.Owner == null);

    public void Update(float scaledDelta, float unscaledDelta)
    {
        if (!(scaledDelta >= 0) || !(unscaledDelta >= 0))
            throw new ArgumentOutOfRangeException(nameof(scaledDelta), "Frame times must not be negative.");
        if (_updating)
            throw new InvalidOperationException("TweenEngine.Update is already running.");

        List<(Tween, Exception)>? errors = null;
        _updating = true;
        try
        {
            // Tweens created by callbacks during this frame start on the next one.
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                Tween tween = _tweens[i];
                if (tween.Owner != null)
                    continue;
                try
                {
                    tween.Tick(tween.IsUnscaled ? unscaledDelta : scaledDelta);
                }
                catch (Exception e)
                {
                    // A failing tween would fail again every frame: drop it, keep the others running.
                    (errors ??= []).Add((tween, e));
                    KillAfterError(tween);
                }
            }

            _tweens.RemoveAll(t => !t.IsActive || t.Owner != null);
        }
        finally
        {
            _updating = false;
        }

        if (errors != null)
            Report(errors);
    }

    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenLerp<T> lerp, Func<T, T, T>? add = null) =>
        Add(new Tweener<T>(this, getter, setter, endValue, duration, lerp, add));

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenLerps.Lerp, TweenLerps.Add);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenLerps.Lerp, TweenLerps.Add);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenLerps.Lerp, TweenLerps.Add);

    public Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenLerps.Lerp, TweenLerps.Add);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(getter, setter, endValue, duration, Color.LerpUnclamped, (a, b) => a + b);

    /// <summary>Rotates the shortest way to <paramref name="endValue"/>.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        To(getter, setter, endValue, duration, TweenLerps.Slerp, TweenLerps.Add);

    /// <summary>Moves along cubic Bézier segments from the current value; see <see cref="TweenPath.CubicBezier"/> for the point layout.</summary>
    public PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> points, float duration, int resolution = TweenPath.DefaultResolution) =>
        Add(new PathTweener(this, getter, setter, points, duration, resolution));

    public Sequence Sequence() => Add(new Sequence(this));

    public int Kill(object id, bool complete = false) => ForEach(t => TweenKeys.MatchesId(t, id), t => t.Kill(complete));

    public int KillTarget(object target, bool complete = false) => ForEach(t => TweenKeys.MatchesTarget(t, target), t => t.Kill(complete));

    public int KillAll(bool complete = false) => ForEach(_ => true, t => t.Kill(complete));

    public int PauseById(object id) => ForEach(t => TweenKeys.MatchesId(t, id), t => t.Pause());

    public int PlayById(object id) => ForEach(t => TweenKeys.MatchesId(t, id), t => t.Play());

    public int RestartById(object id) => ForEach(t => TweenKeys.MatchesId(t, id), t => t.Restart());

    public int RewindById(object id) => ForEach(t => TweenKeys.MatchesId(t, id), t => t.Rewind());

    /// <summary>Whether a top-level tween with this id or target is active and playing.</summary>
    public bool IsTweening(object idOrTarget) =>
        _tweens.Any(t => t.Owner == null && t.IsPlaying && (TweenKeys.MatchesId(t, idOrTarget) || TweenKeys.MatchesTarget(t, idOrTarget)));

    private T Add<T>(T tween) where T : Tween
    {
        if (tween is not Tweening.Sequence)
            tween.Ease = DefaultEase;
        _tweens.Add(tween);
        return tween;
    }

    private int ForEach(Func<Tween, bool> match, Action<Tween> action)
    {
        ArgumentNullException.ThrowIfNull(match);
        // Snapshot: the actions run callbacks that may start or kill tweens.
        Tween[] matches = _tweens.Where(t => t.Owner == null && t.IsActive && match(t)).ToArray();
        foreach (Tween tween in matches)
            action(tween);
        return matches.Length;
    }

    private static void KillAfterError(Tween tween)
    {
        try
        {
            tween.Kill();
        }
        catch (Exception)
        {
            // Already reporting this tween's failure; a second one from its kill callback adds nothing.
        }
    }

    private void Report(List<(Tween Tween, Exception Exception)> errors)
    {
        Action<Tween, Exception>? handler = Error;
        if (handler == null)
        {
            if (errors.Count == 1)
                ExceptionDispatchInfo.Throw(errors[0].Exception);
            throw new AggregateException(errors.Select(e => e.Exception));
        }

        foreach ((Tween tween, Exception exception) in errors)
            handler(tween, exception);
    }
}
