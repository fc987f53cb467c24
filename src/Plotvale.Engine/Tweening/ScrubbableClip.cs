namespace Plotvale.Engine.Tweening;

/// <summary>A clip whose time is set from outside (e.g. by a progress value) instead of running by itself.</summary>
public sealed class ScrubbableClip
{
    private readonly Tween _clip;

    public ScrubbableClip(Tween clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Owner != null || !clip.IsActive)
            throw new ArgumentException("Only an active top-level tween can be scrubbed.", nameof(clip));
        if (double.IsInfinity(clip.FullDuration))
            throw new ArgumentException("A clip with endless loops cannot be scrubbed.", nameof(clip));
        _clip = clip.SetAutoKill(false);
        _clip.Pause();
    }

    public Tween Clip => _clip;

    public float NormalizedTime { get; private set; }

    /// <summary>Shows the clip at fraction <paramref name="t"/> (clamped to [0, 1]) of its whole length, delay included.</summary>
    public void SetNormalizedTime(float t)
    {
        NormalizedTime = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        _clip.Goto((float)(NormalizedTime * _clip.FullDuration));
    }
}
