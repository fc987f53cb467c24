using Plotvale.Engine.Timing;

namespace Plotvale.Engine;

/// <summary>Frame time of the running world.</summary>
public static class Time
{
    private static TimeState State => World.Require().Time;

    /// <summary>Seconds of game time since the last frame (scaled).</summary>
    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    /// <summary>Scaled seconds since the world started.</summary>
    public static float TimeSinceStart => (float)State.TimeAsDouble;

    public static double TimeAsDouble => State.TimeAsDouble;

    public static float UnscaledTime => (float)State.UnscaledTimeAsDouble;

    public static float RealtimeSinceStartup => (float)State.UnscaledTimeAsDouble;

    public static int FrameCount => State.FrameCount;

    public static float FixedDeltaTime => State.FixedDeltaTime;
}
