using System.Collections;

namespace Plotvale.Engine.Tweening;

/// <summary>
/// A timeline driven by explicit time: an optional delay, then one or more loops of <see cref="Duration"/>.
/// Options are set through the chainable extension methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract partial class Tween
{
    // Float steps summed in double still miss float durations by ~1e-8 s (3 × 0.1f < 0.3f); snap within this.
    internal const double TimeEpsilon = 1e-6;

    private TaskCompletionSource<bool>? _completion;
    private double _position;
    private int _version;
    private bool _active = true;
    private bool _started;
    private bool _paused;
    private bool _complete;

    private protected Tween(TweenEngine engine)
    {
        Engine = engine;
    }

    public TweenEngine Engine { get; }

    public object? Id { get; internal set; }

    public object? Target { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    public bool IsUnscaled { get; internal set; }

    /// <summary>When set (the default) the tween is killed once it completes; turn off to rewind or replay it later.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => (float)LoopDuration;

    public bool IsActive => _active;

    public bool IsPlaying => _active && !_paused && !_complete;

    public bool IsComplete => _complete;

    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => (float)Math.Max(0, _position - Delay);

    public int CompletedLoops { get; private set; }

    internal Func<float, float>? CustomEase { get; set; }

    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;

    internal Func<bool>? IsAlive { get; set; }

    internal Sequence? Owner { get; set; }

    internal bool HasStarted => _started;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Delay plus all loops; infinite for endless loops.</summary>
    internal double FullDuration
    {
        get
        {
            double loop = LoopDuration;
            if (loop <= 0)
                return Delay;
            return Loops < 0 ? double.PositiveInfinity : Delay + loop * Loops;
        }
    }

    internal virtual bool SupportsIncremental => true;

    private protected abstract double LoopDuration { get; }

    public void Pause()
    {
        EnsureRoot();
        _paused = true;
    }

    public void Play()
    {
        EnsureRoot();
        _paused = false;
    }

    /// <summary>Back to the start (delay included) and paused; start values read earlier are kept.</summary>
    public void Rewind()
    {
        EnsureRoot();
        if (!_active)
            return;
        if (_started)
            Seek(0, silent: true);
        else
            _position = 0;
        _paused = true;
        OnRewound();
    }

    public void Restart()
    {
        Rewind();
        _paused = false;
    }

    /// <summary>Jumps to the end and completes; ignored for endless loops.</summary>
    public void Complete()
    {
        EnsureRoot();
        if (!_active || Loops < 0)
            return;
        Seek(FullDuration, silent: false);
    }

    public void Kill(bool complete = false)
    {
        if (!_active)
            return;
        if (complete && Owner == null)
        {
            Complete();
            if (!_active)
                return;
        }

        _active = false;
        OnKilled();
        KillCallback?.Invoke();
        _completion?.TrySetResult(_complete);
    }

    /// <summary>Places the timeline at <paramref name="position"/> seconds (delay included), running callbacks passed on the way.</summary>
    public void Goto(float position, bool andPlay = false)
    {
        EnsureRoot();
        if (!_active)
            return;
        Seek(position, silent: false);
        if (andPlay)
            _paused = false;
    }

    /// <summary>Finishes with true when the tween completes, false when it is killed first.</summary>
    public Task<bool> AsTask()
    {
        if (_completion == null)
        {
            _completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
            if (!_active || _complete)
                _completion.TrySetResult(_complete);
        }

        return _completion.Task;
    }

    /// <summary>For frame routines: yields once per frame until the tween completes or is killed.</summary>
    public IEnumerator WaitForCompletion()
    {
        while (_active && !_complete)
            yield return null;
    }

    internal void Tick(double delta)
    {
        if (IsPlaying)
            Seek(_position + delta, silent: false);
    }

    /// <summary>Moves the timeline to an absolute position, rendering and (unless silent) calling back.</summary>
    internal void Seek(double position, bool silent)
    {
        if (!_active || !CheckAlive())
            return;

        double full = FullDuration;
        position = Math.Max(0, position);
        if (position >= full - TimeEpsilon)
            position = full;
        if (_started && position == _position)
            return;

        int version = ++_version;
        if (!_started)
        {
            _position = position;
            if (position < Delay - TimeEpsilon)
                return;
            _position = Delay;
            _started = true;
            Startup();
            if (!silent && Call(StartCallback, version))
                return;
        }

        double oldTime = Math.Max(0, _position - Delay);
        double newTime = Math.Max(0, position - Delay);
        _position = position;
        if (!Advance(oldTime, newTime, silent, version))
            return;
        if (!silent && Call(UpdateCallback, version))
            return;

        if (position < full)
        {
            _complete = false;
            return;
        }

        if (_complete)
            return;
        _complete = true;
        CompletedLoops = Math.Max(1, Loops);
        if (!silent && (Call(StepCompleteCallback, version) || Call(CompleteCallback, version)))
            return;
        _completion?.TrySetResult(true);
        if (AutoKill && Owner == null)
            Kill();
    }

    /// <summary>Reads start values; runs once, when the delay has passed.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the state at <paramref name="localTime"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(int loop, double localTime, bool silent);

    /// <summary>A restart loop jumped from one end of the loop to the other.</summary>
    private protected virtual void OnLoopWrapped(bool toStart)
    {
    }

    private protected virtual void OnRewound()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Loop-local time turned into playback time: odd yoyo loops run backwards.</summary>
    private protected double PlaybackTime(int loop, double localTime) =>
        LoopType == LoopType.Yoyo && loop % 2 == 1 ? LoopDuration - localTime : localTime;

    private protected float EasedFraction(double playbackTime)
    {
        float t = (float)(playbackTime / LoopDuration);
        return CustomEase != null ? CustomEase(t) : Easing.Evaluate(Ease, t, Overshoot);
    }

    private protected bool IsInterrupted(int version) => version != _version || !_active;

    private protected int CurrentVersion => _version;

    private bool Advance(double oldTime, double newTime, bool silent, int version)
    {
        double loopDuration = LoopDuration;
        if (loopDuration <= 0)
        {
            Render(0, 0, silent);
            return !IsInterrupted(version);
        }

        (int oldLoop, _) = Split(oldTime, loopDuration);
        (int newLoop, double newLocal) = Split(newTime, loopDuration);
        if (newLoop >= oldLoop)
        {
            for (int loop = oldLoop; loop < newLoop; loop++)
            {
                Render(loop, loopDuration, silent);
                CompletedLoops = loop + 1;
                if (IsInterrupted(version) || (!silent && Call(StepCompleteCallback, version)))
                    return false;
                if (LoopType == LoopType.Restart)
                    OnLoopWrapped(toStart: true);
            }
        }
        else
        {
            for (int loop = oldLoop; loop > newLoop; loop--)
            {
                Render(loop, 0, silent);
                if (IsInterrupted(version))
                    return false;
                if (LoopType == LoopType.Restart)
                    OnLoopWrapped(toStart: false);
            }

            CompletedLoops = newLoop;
        }

        Render(newLoop, newLocal, silent);
        return !IsInterrupted(version);
    }

    private (int Loop, double Local) Split(double time, double loopDuration)
    {
        int loop = (int)Math.Min(int.MaxValue - 1, Math.Floor((time + TimeEpsilon) / loopDuration));
        if (Loops > 0 && loop >= Loops)
            return (Loops - 1, loopDuration);
        return (loop, Math.Max(0, time - loop * loopDuration));
    }

    /// <summary>Runs a callback; true when it killed or moved this tween, so the caller must stop.</summary>
    private bool Call(Action? callback, int version)
    {
        callback?.Invoke();
        return IsInterrupted(version);
    }

    private bool CheckAlive()
    {
        if (IsAlive == null || IsAlive())
            return true;
        Kill();
        return false;
    }

    private void EnsureRoot()
    {
        if (Owner != null)
            throw new InvalidOperationException("This tween belongs to a sequence; control the sequence instead.");
    }
}
