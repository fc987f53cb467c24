using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Tweens;

/// <summary>Builds the window show and hide animations and two free-standing tweens on the tween engine.</summary>
public static class TweenTools
{
    /// <summary>Far enough left that no part of a window shows on the canvas.</summary>
    public static readonly Vector3 OffScreenPosition = new(-2400f, 0f, 0f);

    private const float DegreesToRadians = 0.017453292f;

    public static void PrepareWindowForOnShowTween(RectTransform rectTransform) => rectTransform.LocalPosition = OffScreenPosition;

    public static TweenCoreDTO ProcessOnShowTween(RectTransform windowRT, TweenConfig? tweenConfig, Vector3 originalPosition, Action? callback) =>
        ProcessAnimation(windowRT, tweenConfig?.ShowAnimation, originalPosition, callback);

    public static TweenCoreDTO ProcessOnHideTween(RectTransform popupRT, TweenConfig? tweenConfig, Vector3 originalPosition, Action? callback) =>
        ProcessAnimation(popupRT, tweenConfig?.HideAnimation, originalPosition, callback);

    private static TweenCoreDTO ProcessAnimation(RectTransform rt, TweenAnimaton? animation, Vector3 originalPosition, Action? callback) =>
        ProcessFullTweenAnimations(rt, animation?.ScaleAnimation, originalPosition, animation?.MovementAnimation, animation?.RotateAnimation, callback);

    /// <summary>
    /// Runs the three lists side by side; only the longest (ties: scale, then movement) reports completion,
    /// so the callback fires once. With all lists empty it runs before this returns.
    /// </summary>
    public static TweenCoreDTO ProcessFullTweenAnimations(RectTransform rectTransform, IReadOnlyList<TweenValue>? tweenScales,
        Vector3 originalPosition, IReadOnlyList<TweenValue>? tweenMovements, IReadOnlyList<TweenValue>? tweenRotations,
        Action? onFinishedAnimationCallback)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        var scaleTime = GetTotalAnimationTime(tweenScales);
        var moveTime = GetTotalAnimationTime(tweenMovements);
        var rotateTime = GetTotalAnimationTime(tweenRotations);
        var scaleReports = scaleTime >= moveTime && scaleTime >= rotateTime;
        var moveReports = !scaleReports && moveTime >= rotateTime;
        var rotateReports = !scaleReports && !moveReports;

        var scale = ProcessTweenAnimationsScales(rectTransform, tweenScales, scaleReports ? onFinishedAnimationCallback : null, 0);
        var move = ProcessTweenAnimationsMovement(rectTransform, tweenMovements, originalPosition, moveReports ? onFinishedAnimationCallback : null, 0);
        var rotate = ProcessTweenAnimationsRotation(rectTransform, tweenRotations, rotateReports ? onFinishedAnimationCallback : null, 0);
        return new TweenCoreDTO(scale, move, rotate);
    }

    public static Tween? ProcessTweenAnimationsScales(RectTransform rectTransform, IReadOnlyList<TweenValue>? tweenScales,
        Action? onFinishedAnimationCallback, int index) =>
        RunStep(tweenScales, onFinishedAnimationCallback, index, step => rectTransform.TweenScale(step.value, step.animTime),
            next => ProcessTweenAnimationsScales(rectTransform, tweenScales, onFinishedAnimationCallback, next));

    /// <summary>Each step moves to <paramref name="originalPosition"/> plus its offset, from wherever the root is.</summary>
    public static Tween? ProcessTweenAnimationsMovement(RectTransform rectTransform, IReadOnlyList<TweenValue>? tweenMovements,
        Vector3 originalPosition, Action? onFinishedAnimationCallback, int index) =>
        RunStep(tweenMovements, onFinishedAnimationCallback, index, step => rectTransform.TweenLocalMove(originalPosition + step.value, step.animTime),
            next => ProcessTweenAnimationsMovement(rectTransform, tweenMovements, originalPosition, onFinishedAnimationCallback, next));

    public static Tween? ProcessTweenAnimationsRotation(RectTransform rectTransform, IReadOnlyList<TweenValue>? tweenRotations,
        Action? onFinishedAnimationCallback, int index) =>
        RunStep(tweenRotations, onFinishedAnimationCallback, index, step => rectTransform.TweenLocalRotate(step.value, step.animTime),
            next => ProcessTweenAnimationsRotation(rectTransform, tweenRotations, onFinishedAnimationCallback, next));

    // One step at a time: the next step's tween is made when this one completes, from where it left the object.
    private static Tween? RunStep(IReadOnlyList<TweenValue>? steps, Action? callback, int index, Func<TweenValue, Tween> start, Action<int> runNext)
    {
        if (steps is null || steps.Count == 0)
        {
            callback?.Invoke();
            return null;
        }
        index = Math.Max(0, index);
        var step = steps[index];
        var last = index >= steps.Count - 1;
        return start(step)
            .SetEase(step.easeType)
            .SetId(TweenID.GAME_UI)
            .OnComplete(() =>
            {
                if (last)
                    callback?.Invoke();
                else
                    runNext(index + 1);
            });
    }

    public static float GetTotalAnimationTime(IReadOnlyList<TweenValue>? tweenValues)
    {
        if (tweenValues is null)
            return 0f;
        var total = 0f;
        foreach (var v in tweenValues)
            total += v.animTime;
        return total;
    }

    /// <summary>The animation root of the window found in the object's children.</summary>
    public static RectTransform? GetWindowRectTransform(GameObject windowObject) =>
        windowObject.GetComponentInChildren<WindowBase>(true)?.GetAnimationRoot();

    /// <summary>Fades the window's canvas group, when it has one, alongside its show or hide animation.</summary>
    public static Tween? FadeWindow(GameObject windowObject, float from, float to, float duration)
    {
        var group = windowObject.GetComponent<CanvasGroup>();
        if (group is null)
            return null;
        group.Alpha = from;
        return group.TweenAlpha(to, duration).SetEase(Ease.OutQuad).SetId(TweenID.GAME_UI);
    }

    public static void SizeAndScaleTween(RectTransform rectTransform, Vector2 endSize, Vector3 endScale, float duration)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        rectTransform.TweenSizeDelta(endSize - (rectTransform.Size - rectTransform.SizeDelta), duration);
        rectTransform.TweenScale(endScale, duration);
    }

    /// <summary>
    /// Flies the object along two cubic Bézier segments to the world point <paramref name="to"/>, bulging
    /// to one side of the flight by <paramref name="angle"/> degrees.
    /// </summary>
    public static PathTweener CurveMoveTween(RectTransform rectTransform, Vector3 to, float duration, float angle, float slope,
        float magnitude, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        var points = CurvePoints(rectTransform.Position, to, angle, slope, magnitude);
        return rectTransform.TweenPath(points, duration, resolution: 2).OnComplete(onComplete);
    }

    /// <summary>The six path points after the start: apex, its two control points, end, its two control points.</summary>
    public static Vector3[] CurvePoints(Vector3 from, Vector3 to, float angle, float slope, float magnitude)
    {
        var d = to - from;
        var dist = d.Length();
        var perpendicular = new Vector2(-d.Y, d.X);
        var n = perpendicular == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(perpendicular);
        var h = MathF.Tan(angle * DegreesToRadians) * dist * 0.5f;
        var o = new Vector3(n.X * h, n.Y * h, 0f);
        var flip = MathF.Abs(d.X) > MathF.Abs(d.Y) ? d.Y <= 0 : d.X >= 0;
        if (flip)
            o = -o;
        var m = from + d * 0.5f + o;
        var k = slope + 1f;
        var u1 = Normalize(d * 0.5f + o * k);
        var u2 = Normalize(-d * 0.5f + o * k);
        var u = Normalize(d);
        var c = magnitude * 0.15f * dist;
        return [m, from + u1 * c, m - u * c, to, m + u * c, to + u2 * c];
    }

    private static Vector3 Normalize(Vector3 v) => v == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(v);
}
