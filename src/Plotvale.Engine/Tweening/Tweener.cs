namespace Plotvale.Engine.Tweening;

/// <summary>Tweens one value read and written through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenLerp<T> _lerp;
    private readonly Func<T, T, T>? _add;
    private readonly double _duration;
    private T _endInput;
    private T _from = default!;
    private bool _hasFrom;
    private bool _relative;
    private T _start = default!;
    private T _end = default!;

    internal Tweener(
        TweenEngine engine, Func<T> getter, Action<T> setter, T endValue, float duration, TweenLerp<T> lerp, Func<T, T, T>? add)
        : base(engine)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(lerp);
        TweenSettings.CheckSeconds(duration, nameof(duration));
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _add = add;
        _duration = duration;
        _endInput = endValue;
    }

    /// <summary>The value the tween starts from; known once it has started.</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends at; known once it has started (relative ends are resolved then).</summary>
    public T EndValue => HasStarted ? _end : _endInput;

    private protected override double LoopDuration => _duration;

    /// <summary>The end value is added to the start value read when the tween starts.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        EnsureNotStarted();
        if (relative && _add == null)
            throw new InvalidOperationException($"Relative tweens of {typeof(T).Name} need an add function.");
        _relative = relative;
        return this;
    }

    /// <summary>Starts from <paramref name="startValue"/> instead of the current value, and shows it at once.</summary>
    public Tweener<T> From(T startValue)
    {
        EnsureNotStarted();
        _from = startValue;
        _hasFrom = true;
        if (IsActive)
            _setter(startValue);
        return this;
    }

    /// <summary>Swaps ends: jumps to the end value now and tweens back to the current value.</summary>
    public Tweener<T> From()
    {
        EnsureNotStarted();
        T current = _getter();
        T start = _relative ? _add!(current, _endInput) : _endInput;
        _relative = false;
        _endInput = current;
        return From(start);
    }

    private protected override void Startup()
    {
        _start = _hasFrom ? _from : _getter();
        _end = _relative ? _add!(_start, _endInput) : _endInput;
    }

    private protected override void Render(int loop, double localTime, bool silent)
    {
        double playback = PlaybackTime(loop, localTime);
        int offset = LoopType == LoopType.Incremental ? loop : 0;
        // Ends are written exactly, not through the lerp, so a finished tween lands on its end value.
        T value;
        if (_duration <= 0 || playback >= _duration)
            value = offset == 0 ? _end : _lerp(_start, _end, offset + 1);
        else if (playback <= 0)
            value = offset == 0 ? _start : _lerp(_start, _end, offset);
        else
            value = _lerp(_start, _end, offset + EasedFraction(playback));
        _setter(value);
    }

    private void EnsureNotStarted()
    {
        if (HasStarted)
            throw new InvalidOperationException("The tween has already started.");
    }
}
