using System.Numerics;

namespace Plotvale.Engine.Tweening;

/// <summary>Built-in interpolation and addition for the value types tweens support out of the box.</summary>
public static class TweenLerps
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    /// <summary>Rotates the shortest way between two orientations.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    public static float Add(float a, float b) => a + b;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public static Vector4 Add(Vector4 a, Vector4 b) => a + b;

    /// <summary>Relative rotation: applies <paramref name="by"/> after <paramref name="start"/>.</summary>
    public static Quaternion Add(Quaternion start, Quaternion by) => Quaternion.Normalize(Quaternion.Concatenate(start, by));
}
