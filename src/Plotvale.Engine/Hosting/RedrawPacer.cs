namespace Plotvale.Engine.Hosting;

/// <summary>
/// Decides which frames a window host draws. The game updates every frame, but once the picture has stayed
/// the same for <see cref="IdleAfterSeconds"/> it is drawn only <see cref="IdleFrameRate"/> times a second,
/// just often enough to notice the next change; input or a change brings back full rate at once.
/// </summary>
public sealed class RedrawPacer
{
    private double? _lastChange;
    private double _lastDraw;

    /// <summary>Draws a second while idle; 0 draws every frame.</summary>
    public double IdleFrameRate { get; init; } = 10;

    public double IdleAfterSeconds { get; init; } = 0.5;

    /// <param name="now">Seconds on the host's clock.</param>
    public bool IsIdle(double now) => IdleFrameRate > 0 && _lastChange is { } change && now - change >= IdleAfterSeconds;

    // Frame times jitter: a frame a little early still counts, so 60 frames a second idle at every sixth.
    public bool ShouldDraw(double now) => !IsIdle(now) || now - _lastDraw >= 1.0 / IdleFrameRate - 0.002;

    /// <summary>After a frame was drawn: whether it differs from the one on screen.</summary>
    public void Drawn(double now, bool changed)
    {
        _lastDraw = now;
        if (changed || _lastChange is null)
            _lastChange = now;
    }

    /// <summary>Input or a window event: what it does may show only a frame or two later.</summary>
    public void Touched(double now) => _lastChange = now;
}
