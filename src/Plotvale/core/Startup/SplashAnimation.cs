using Plotvale.Engine;
using Plotvale.Engine.Tweening;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>
/// Named clips of the splash art. A played clip does not run by itself: its state is scrubbed from outside,
/// so the art follows the loading progress.
/// </summary>
public sealed class SplashAnimation : Behaviour
{
    public const string SplashClip = "splash";

    private readonly Dictionary<string, Func<Tween>> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ScrubbableClip> _states = new(StringComparer.Ordinal);

    /// <summary>Registers the builder of a clip; it is built on first play.</summary>
    public void AddClip(string name, Func<Tween> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _clips[name] = build ?? throw new ArgumentNullException(nameof(build));
        _states.Remove(name);
    }

    /// <summary>The clip's state at speed 0, or null for an unknown clip.</summary>
    public ScrubbableClip? Play(string name)
    {
        if (_states.TryGetValue(name, out var state) && state.Clip.IsActive)
            return state;
        if (!_clips.TryGetValue(name, out var build))
            return null;
        // A state killed with its tween engine (a new host) is built again.
        state = new ScrubbableClip(build());
        _states[name] = state;
        return state;
    }

    protected override void OnDestroy()
    {
        foreach (var state in _states.Values)
            state.Clip.Kill();
        _states.Clear();
    }
}
