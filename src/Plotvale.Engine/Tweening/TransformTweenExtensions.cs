using System.Numerics;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tweening;

/// <summary>
/// Tweens on scene objects, run by <see cref="TweenEngine.Shared"/>. Each targets the component it animates
/// (so <see cref="TweenEngine.KillTarget"/> finds it) and stops once that component is destroyed.
/// </summary>
public static class TransformTweenExtensions
{
    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        Bind(transform, TweenEngine.Shared.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration));

    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Bind(transform, TweenEngine.Shared.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration));

    /// <summary>Moves the local x only; y and z stay free for other tweens.</summary>
    public static Tweener<float> TweenLocalMoveX(this Transform transform, float endValue, float duration) =>
        Bind(transform, TweenEngine.Shared.To(
            () => transform.LocalPosition.X,
            x => transform.LocalPosition = transform.LocalPosition with { X = x },
            endValue,
            duration));

    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 endValue, float duration) =>
        Bind(transform, TweenEngine.Shared.To(() => transform.Position, v => transform.Position = v, endValue, duration));

    /// <summary>Turns the shortest way to the local Euler angles <paramref name="endEulerDegrees"/>.</summary>
    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Vector3 endEulerDegrees, float duration) =>
        Bind(transform, TweenEngine.Shared.To(
            () => transform.LocalRotation,
            q => transform.LocalRotation = q,
            MathUtil.FromEulerDegrees(endEulerDegrees),
            duration));

    /// <summary>Moves the world position along cubic Bézier segments (see <see cref="TweenPath.CubicBezier"/>); orientation is left alone.</summary>
    public static PathTweener TweenPath(this Transform transform, IReadOnlyList<Vector3> points, float duration, int resolution = Tweening.TweenPath.DefaultResolution) =>
        Bind(transform, TweenEngine.Shared.Path(() => transform.Position, v => transform.Position = v, points, duration, resolution));

    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Bind(rect, TweenEngine.Shared.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration));

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Bind(rect, TweenEngine.Shared.To(() => rect.SizeDelta, v => rect.SizeDelta = v, endValue, duration));

    public static Tweener<float> TweenAlpha(this CanvasGroup group, float endValue, float duration) =>
        Bind(group, TweenEngine.Shared.To(() => group.Alpha, v => group.Alpha = v, endValue, duration));

    /// <summary>Fades the graphic's colour alpha, leaving its red, green and blue alone.</summary>
    public static Tweener<float> TweenAlpha(this Graphic graphic, float endValue, float duration) =>
        Bind(graphic, TweenEngine.Shared.To(() => graphic.Color.a, a => graphic.Color = graphic.Color.WithAlpha(a), endValue, duration));

    public static Tweener<Color> TweenColor(this Graphic graphic, Color endValue, float duration) =>
        Bind(graphic, TweenEngine.Shared.To(() => graphic.Color, c => graphic.Color = c, endValue, duration));

    private static T Bind<T>(Component component, T tween) where T : Tween =>
        tween.SetTarget(component).SetLiveness(component.IsAlive);
}
