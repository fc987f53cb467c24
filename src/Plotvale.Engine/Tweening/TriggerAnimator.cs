namespace Plotvale.Engine.Tweening;

/// <summary>
/// Stands in for a state-machine animator: each named trigger plays a clip built on demand by a factory,
/// so the clip starts from the values the object has when the trigger fires.
/// </summary>
public sealed class TriggerAnimator
{
    private readonly TweenEngine _engine;
    private readonly Func<bool>? _isAlive;
    private readonly Dictionary<string, State> _states = new(StringComparer.Ordinal);
    private readonly List<string> _pending = [];
    private Tween? _playing;
    private State? _current;
    private string? _defaultState;

    /// <param name="engine">Engine that runs the clips; <see cref="TweenEngine.Shared"/> when none.</param>
    /// <param name="isAlive">Liveness of the animated object; clips stop when it turns false.</param>
    public TriggerAnimator(TweenEngine? engine = null, Func<bool>? isAlive = null)
    {
        _engine = engine ?? TweenEngine.Shared;
        _isAlive = isAlive;
    }

    /// <summary>Raised with the event's name when a clip passes one of its events.</summary>
    public event Action<string>? EventRaised;

    /// <summary>The state entered last (it stays current after its clip ends).</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>True while a triggered clip (not the default state's) is playing.</summary>
    public bool IsInTransition => _playing is { IsActive: true, IsComplete: false } && _current?.Name != _defaultState;

    /// <summary>Registers the state entered by trigger <paramref name="name"/>. A state that is not interruptible holds later triggers until its clip ends.</summary>
    public TriggerAnimator AddState(string name, Func<Tween> clip, bool interruptible = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        _states[name] = new State(name, clip, interruptible);
        return this;
    }

    /// <summary>Raises <see cref="EventRaised"/> with <paramref name="eventName"/> at <paramref name="time"/> seconds into the state's clip.</summary>
    public TriggerAnimator AddEvent(string state, float time, string eventName)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        TweenSettings.CheckSeconds(time, nameof(time));
        GetState(state).Events.Add((time, eventName));
        return this;
    }

    /// <summary>The state entered when nothing else plays (now, and whenever a triggered clip ends).</summary>
    public void SetDefaultState(string name)
    {
        GetState(name);
        _defaultState = name;
        if (_playing is not { IsActive: true })
            Enter(name);
    }

    /// <summary>Fires a trigger; false when no state has that name.</summary>
    public bool SetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_states.ContainsKey(name))
            return false;
        if (_playing is { IsActive: true, IsComplete: false } && _current is { Interruptible: false })
        {
            if (!_pending.Contains(name))
                _pending.Add(name);
            return true;
        }

        Enter(name);
        return true;
    }

    /// <summary>Withdraws a trigger that is still waiting for a clip to end.</summary>
    public void ResetTrigger(string name) => _pending.Remove(name);

    /// <summary>Stops the playing clip where it is and drops waiting triggers.</summary>
    public void Stop()
    {
        _pending.Clear();
        Tween? playing = _playing;
        _playing = null;
        playing?.Kill();
    }

    private void Enter(string name)
    {
        State state = _states[name];
        Tween? previous = _playing;
        _playing = null;
        previous?.Kill();

        Tween clip = state.Clip();
        _current = state;
        _playing = double.IsInfinity(clip.FullDuration) ? PlayEndless(state, clip) : PlayWrapped(state, clip);
    }

    // Endless clips (idle loops) cannot sit in a sequence; they never end, so they need no end hook.
    private Tween PlayEndless(State state, Tween clip)
    {
        if (state.Events.Count > 0)
            throw new InvalidOperationException($"State \"{state.Name}\" loops forever; events need a clip that ends.");
        clip.IsAlive ??= _isAlive;
        return clip;
    }

    private Sequence PlayWrapped(State state, Tween clip)
    {
        Sequence wrapper = _engine.Sequence().Append(clip);
        foreach ((float time, string eventName) in state.Events)
            wrapper.InsertCallback(time, () => EventRaised?.Invoke(eventName));
        return wrapper.SetLiveness(_isAlive).OnComplete(() => OnClipEnded(wrapper));
    }

    private void OnClipEnded(Tween clip)
    {
        if (!ReferenceEquals(clip, _playing))
            return;
        if (_pending.Count > 0)
        {
            string next = _pending[0];
            _pending.RemoveAt(0);
            Enter(next);
            return;
        }

        if (_defaultState != null && _current?.Name != _defaultState)
            Enter(_defaultState);
    }

    private State GetState(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _states.TryGetValue(name, out State? state)
            ? state
            : throw new ArgumentException($"No state named \"{name}\".", nameof(name));
    }

    private sealed record State(string Name, Func<Tween> Clip, bool Interruptible)
    {
        public List<(float Time, string Name)> Events { get; } = [];
    }
}
