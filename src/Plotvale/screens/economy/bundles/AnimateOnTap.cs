using Plotvale.Engine;
using Plotvale.Engine.Tweening;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>A short press: the object shrinks a little and comes back, then the tap's action runs.</summary>
public sealed class AnimateOnTap : Behaviour
{
    public const float PressedScale = 0.95f;
    public const float StepSeconds = 0.1f;

    public void Animate(Action? onAnimationComplete) =>
        Transform.TweenScale(PressedScale, StepSeconds).OnComplete(() =>
            Transform.TweenScale(1f, StepSeconds).OnComplete(() => onAnimationComplete?.Invoke()));
}
