using Plotvale.Engine;
using Plotvale.Engine.Tweening;

namespace Plotvale.Scripts.UI.Tweens;

/// <summary>
/// An animation set on an object by the screen design: its tween is made on first use, paused and kept, so it
/// can be rewound and replayed. <see cref="id"/> names the group a tween manager puts it in.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    public string id = string.Empty;

    /// <summary>Makes the tween on this object; kept alive after it completes.</summary>
    public Func<TweenAnimation, Tween>? build;

    private Tween? _tween;
    private bool _killed;

    public Tween? Tween => Ensure();

    public bool IsPlaying => _tween?.IsPlaying == true;

    public void Play() => Ensure()?.Play();

    public void Pause() => Ensure()?.Pause();

    public void Rewind() => Ensure()?.Rewind();

    public void Restart() => Ensure()?.Restart();

    /// <summary>Back to the start and playing.</summary>
    public void RewindAndPlay() => Restart();

    public void Kill()
    {
        _tween?.Kill();
        _killed = true;
    }

    private Tween? Ensure()
    {
        if (_tween is not null || _killed || build is null)
            return _tween;
        _tween = build(this).SetAutoKill(false).SetId(TweenID.GAME_UI);
        _tween.Pause();
        return _tween;
    }

    protected override void OnDestroy() => _tween?.Kill();
}
