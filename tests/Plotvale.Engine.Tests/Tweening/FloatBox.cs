/*
 * Gives tween tests a float to animate, with a log of the tween's writes; setting Value directly
 * is not logged.
 */
using Plotvale.Engine.Tweening;

namespace Plotvale.Engine.Tests.Tweening;

/// <summary>A tweened value that records every write.</summary>
internal sealed class FloatBox(float value = 0f)
{
    public float Value { get; set; } = value;

    public List<float> Writes { get; } = [];

    public Tweener<float> To(TweenEngine engine, float end, float duration) =>
        engine.To(() => Value, v => { Value = v; Writes.Add(v); }, end, duration);
}
