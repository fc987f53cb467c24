/*
 * Holds two design helpers that hand their work to TweenTools. The first plays the parts of a
 * window's configuration separately or together, measured from a saved origin: SaveOrigin comes
 * first, then any of the play methods, then ResetToOrigin to put the window back. The second flies
 * its own object along a curve between two chosen points.
 */
using System.Numerics;
using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Tweens;

/// <summary>Plays a window's tween configuration on demand while a screen is being designed.</summary>
public sealed class TweenAnimationGUIEditorPlay : Behaviour
{
    public TweenConfig? tweenConfig;
    public Vector3 position;
    public Vector3 scale;
    /// <summary>
    /// Guards the origin: without it, a later save could record a place or size left behind by an
    /// animation.
    /// </summary>
    public bool originSaved;

    private RectTransform Rect => Transform;

    public void SaveOrigin()
    {
        if (originSaved)
            return;
        position = Transform.Position;
        scale = Transform.LocalScale;
        originSaved = true;
    }

    public void PrepareAnimation() => TweenTools.PrepareWindowForOnShowTween(Rect);

    /// <summary>
    /// Uses the saved position as the window's resting place, so SaveOrigin must have run.
    /// </summary>
    public void ShowAnimation() => TweenTools.ProcessOnShowTween(Rect, tweenConfig, position, null);

    public void HideAnimation() => TweenTools.ProcessOnHideTween(Rect, tweenConfig, position, null);

    public void PlayAdvancedScaleAnimation() =>
        TweenTools.ProcessTweenAnimationsScales(Rect, tweenConfig?.ShowAnimation?.ScaleAnimation, null, 0);

    public void PlayAdvancedMovementAnimation() =>
        TweenTools.ProcessTweenAnimationsMovement(Rect, tweenConfig?.ShowAnimation?.MovementAnimation, position, null, 0);

    public void PlayAdvancedRotationAnimation() =>
        TweenTools.ProcessTweenAnimationsRotation(Rect, tweenConfig?.ShowAnimation?.RotateAnimation, null, 0);

    /// <summary>
    /// Reads the show lists once and passes all three in one call, unlike the methods above, which
    /// play one list each.
    /// </summary>
    public void PlayFullAnimation()
    {
        var show = tweenConfig?.ShowAnimation;
        TweenTools.ProcessFullTweenAnimations(Rect, show?.ScaleAnimation, position, show?.MovementAnimation, show?.RotateAnimation, null);
    }

    /// <summary>
    /// Restores position and scale only; rotation is not saved.
    /// </summary>
    public void ResetToOrigin()
    {
        Transform.Position = position;
        Transform.LocalScale = scale;
    }
}

/// <summary>Plays one curved move between two points, to try curve settings out.</summary>
public sealed class TestTween : Behaviour
{
    public static readonly Vector3 ParkedPosition = new(-20000f, -20000f, 0f);

    public Transform? startPos;
    public Transform? endpos;
    public float angle = 10f;
    public float slope = 1f;
    public float magnitude = 1f;
    public float duration = 1.5f;

    /// <summary>
    /// Does nothing unless both ends are set. The object jumps to the start, flies for the given
    /// duration and is then parked far away at ParkedPosition.
    /// </summary>
    public void PlayAnimation()
    {
        if (startPos is null || endpos is null)
            return;
        Transform.Position = startPos.Position;
        // The curve takes the two the other way round, as the reward flights were tuned with.
        TweenTools.CurveMoveTween(Transform, endpos.Position, duration, angle, magnitude, slope, () => Transform.Position = ParkedPosition);
    }
}
