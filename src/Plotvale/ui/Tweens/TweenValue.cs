using System.Numerics;
using Plotvale.Engine.Tweening;

namespace Plotvale.Scripts.UI.Tweens;

/// <summary>One animation step: a scale, a position offset or Euler angles (degrees), reached over <see cref="animTime"/>.</summary>
public sealed record TweenValue(Vector3 value, float animTime, Ease easeType)
{
    public Vector3 value { get; init; } = value;

    public float animTime { get; init; } = animTime;

    public Ease easeType { get; init; } = easeType;
}
