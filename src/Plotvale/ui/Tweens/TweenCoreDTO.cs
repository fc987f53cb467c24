using Plotvale.Engine.Tweening;

namespace Plotvale.Scripts.UI.Tweens;

/// <summary>The first running tween of each list of a full animation; none for an empty list.</summary>
public readonly record struct TweenCoreDTO(Tween? scaleTweener, Tween? movementTweener, Tween? rotationTweener);
