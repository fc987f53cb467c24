/*
 * Lets callers create tweens without holding an engine: every factory passes its arguments
 * unchanged to TweenEngine.Shared and returns what that engine creates. The typed To overloads
 * need no interpolation function, while the generic one takes it from the caller.
 */
using System.Numerics;

namespace Plotvale.Engine.Tweening;

/// <summary>Factories on <see cref="TweenEngine.Shared"/>.</summary>
public abstract partial class Tween
{
    /// <summary>
    /// For value types without an overload of their own; lerp supplies the blending between start
    /// and end, and add may be left out.
    /// </summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenLerp<T> lerp, Func<T, T, T>? add = null) =>
        TweenEngine.Shared.To(getter, setter, endValue, duration, lerp, add);

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        TweenEngine.Shared.To(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        TweenEngine.Shared.To(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        TweenEngine.Shared.To(getter, setter, endValue, duration);

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        TweenEngine.Shared.To(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        TweenEngine.Shared.To(getter, setter, endValue, duration);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        TweenEngine.Shared.To(getter, setter, endValue, duration);

    /// <summary>
    /// The getter supplies the path's first point when the tween starts, so points holds only what
    /// follows it.
    /// </summary>
    public static PathTweener Path(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> points, float duration, int resolution = TweenPath.DefaultResolution) =>
        TweenEngine.Shared.Path(getter, setter, points, duration, resolution);

    /// <summary>
    /// Comes back empty; add its tweens and callbacks before it starts, since a started sequence
    /// rejects changes.
    /// </summary>
    public static Sequence Sequence() => TweenEngine.Shared.Sequence();
}
