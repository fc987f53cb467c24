namespace Plotvale.Engine.Tweening;

/// <summary>Interpolates between two values. Must not clamp <paramref name="t"/>: overshooting eases and incremental loops go past 1.</summary>
public delegate T TweenLerp<T>(T from, T to, float t);
