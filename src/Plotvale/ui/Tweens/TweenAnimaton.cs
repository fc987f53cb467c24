namespace Plotvale.Scripts.UI.Tweens;

/// <summary>Three step lists that run side by side on a window's animation root.</summary>
public sealed class TweenAnimaton
{
    public List<TweenValue>? scaleAnimation;

    public List<TweenValue>? movementAnimation;

    public List<TweenValue>? rotateAnimation;

    public IReadOnlyList<TweenValue>? ScaleAnimation => scaleAnimation;

    public IReadOnlyList<TweenValue>? MovementAnimation => movementAnimation;

    public IReadOnlyList<TweenValue>? RotateAnimation => rotateAnimation;
}
