/*
 * Lays tweens and callbacks on one time axis and plays them by moving a playhead. The building
 * methods keep _entries sorted by start and grow _duration; they must run before the sequence
 * starts or joins another. Render then turns loop time into a playhead target, and MoveTo visits
 * the entries between the old and new positions, seeking child tweens and firing callbacks.
 * OnLoopWrapped puts the children and playhead at one end of the timeline without firing this
 * sequence's callbacks.
 */
namespace Plotvale.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. Added tweens belong to the sequence: it drives them, and the engine no
/// longer ticks them on their own. A child starts (reading its start value) when the sequence first reaches it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private double _duration;
    /// <summary>
    /// Start time that Join uses. After appending A (1 s) and B (2 s), it is 1, so a joined C runs
    /// beside B. Intervals and plain inserts leave it alone.
    /// </summary>
    private double _lastAppendStart;
    private double _playhead;
    /// <summary>
    /// True while the playhead rests at the start with the entries there not yet played; the next
    /// forward move then includes its own starting point, so a callback at 0 fires.
    /// </summary>
    private bool _atLoopStart = true;

    internal Sequence(TweenEngine engine)
        : base(engine)
    {
        // A linear default leaves the timeline unwarped, so children keep their own timing and
        // eases.
        Ease = Ease.Linear;
    }

    internal override bool SupportsIncremental => false;

    private protected override double LoopDuration => _duration;

    /// <summary>Adds <paramref name="tween"/> at the current end.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendStart = _duration;
        return Insert(_duration, tween);
    }

    /// <summary>Adds <paramref name="tween"/> at the start of the last appended one, so they run together.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    public Sequence Insert(double time, Tween tween)
    {
        EnsureEditable();
        CheckTime(time);
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this) || tween.Owner != null || !tween.IsActive || tween.HasStarted)
            throw new ArgumentException("Only a fresh tween that is not in a sequence can be added.", nameof(tween));
        if (double.IsInfinity(tween.FullDuration))
            throw new ArgumentException("Endless loops cannot be part of a sequence.", nameof(tween));

        tween.Owner = this;
        AddEntry(new Entry(time, tween, null));
        // Only a child reaching past the end lengthens the sequence: with 3 s so far, a 1 s tween
        // at 0.5 leaves 3, and one at 2.5 gives 3.5.
        _duration = Math.Max(_duration, time + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        TweenSettings.CheckSeconds(seconds, nameof(seconds));
        _duration += seconds;
        return this;
    }

    /// <summary>Shifts everything added so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        TweenSettings.CheckSeconds(seconds, nameof(seconds));
        // The same shift for every entry keeps the list sorted, so no reordering is needed.
        foreach (Entry entry in _entries)
            entry.Start += seconds;
        _duration += seconds;
        _lastAppendStart += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    public Sequence InsertCallback(double time, Action callback)
    {
        EnsureEditable();
        CheckTime(time);
        ArgumentNullException.ThrowIfNull(callback);
        AddEntry(new Entry(time, null, callback));
        _duration = Math.Max(_duration, time);
        return this;
    }

    private protected override void Startup()
    {
        _playhead = 0;
        _atLoopStart = true;
    }

    private protected override void Render(int loop, double localTime, bool silent)
    {
        double target = PlaybackTime(loop, localTime);
        // Easing applies strictly inside the timeline, so both ends are hit exactly. The clamp
        // holds an overshooting ease in range: a fraction of 1.1 over 4 s gives 4.4, cut to 4.
        if (_duration > 0 && target > 0 && target < _duration)
            target = Math.Clamp(EasedFraction(target) * _duration, 0, _duration);
        MoveTo(target, silent);
    }

    private protected override void OnLoopWrapped(bool toStart)
    {
        if (toStart)
        {
            // Walks backwards so that, where children write the same property, the earliest one
            // has the last word.
            for (int i = _entries.Count - 1; i >= 0; i--)
                _entries[i].Tween?.Seek(0, silent: true);
            _playhead = 0;
            _atLoopStart = true;
            return;
        }

        foreach (Entry entry in _entries)
            entry.Tween?.Seek(entry.Tween.FullDuration, silent: true);
        _playhead = _duration;
        _atLoopStart = false;
    }

    // Callbacks at time 0 run again when the sequence is replayed.
    private protected override void OnRewound() => _atLoopStart = true;

    private protected override void OnKilled()
    {
        foreach (Entry entry in _entries)
            entry.Tween?.Kill();
    }

    // Entries are kept in start order, so a child sees the values left by the ones before it.
    private void MoveTo(double target, bool silent)
    {
        // The new position is stored before any entry runs, because RenderEntry reads _playhead
        // and callbacks can run outside code.
        double from = _playhead;
        bool inclusive = _atLoopStart;
        _playhead = target;
        _atLoopStart = false;
        int version = CurrentVersion;

        if (target >= from)
        {
            foreach (Entry entry in _entries.ToArray())
            {
                if (entry.Start > target)
                    break;
                // Forward moves cover times after from up to and including target. Going from 1 to
                // 2.5 fires a callback at 2 but not one at 1, which the previous move already
                // passed.
                bool reached = entry.Start > from || (inclusive && entry.Start >= from);
                if (!RenderEntry(entry, from, target, reached, silent) || IsInterrupted(version))
                    return;
            }

            return;
        }

        Entry[] entries = _entries.ToArray();
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            Entry entry = entries[i];
            if (entry.Start > from)
                continue;
            // Backward moves include target and exclude from: going from 2.5 to 1 fires callbacks
            // at 2 and then 1.
            bool reached = entry.Start >= target && entry.Start < from;
            if (!RenderEntry(entry, target, from, reached, silent) || IsInterrupted(version))
                return;
        }
    }

    /// <summary>Brings one entry to the playhead; <paramref name="callbackReached"/> says a callback's time was crossed.</summary>
    private bool RenderEntry(Entry entry, double low, double high, bool callbackReached, bool silent)
    {
        if (entry.Callback != null)
        {
            if (callbackReached && !silent)
                entry.Callback();
            return true;
        }

        Tween child = entry.Tween!;
        double end = entry.Start + child.FullDuration;
        // The overlap test also catches children jumped over entirely. A 2 s child starting at 1,
        // with a move from 0.5 to 4, is sought to 3 clamped to 2, its end.
        if (child.IsActive && end >= low && entry.Start <= high)
            child.Seek(Math.Clamp(_playhead - entry.Start, 0, child.FullDuration), silent);
        return true;
    }

    private void AddEntry(Entry entry)
    {
        // The strict comparison puts a new entry after those with an equal start, so ties play in
        // the order they were added.
        int index = _entries.FindIndex(e => e.Start > entry.Start);
        _entries.Insert(index < 0 ? _entries.Count : index, entry);
    }

    private void EnsureEditable()
    {
        // A parent reads this sequence's length when it is inserted, so later growth would leave
        // the parent's duration out of date.
        if (HasStarted || Owner != null)
            throw new InvalidOperationException("A sequence cannot change once it has started or joined another sequence.");
        if (!IsActive)
            throw new InvalidOperationException("The sequence has been killed.");
    }

    private static void CheckTime(double time)
    {
        // The negated comparison also rejects NaN, which would break the sorted order.
        if (!(time >= 0) || double.IsInfinity(time))
            throw new ArgumentOutOfRangeException(nameof(time), time, "Time must be finite and not negative.");
    }

    /// <summary>
    /// Holds either a tween or a callback, the other being null.
    /// </summary>
    private sealed class Entry(double start, Tween? tween, Action? callback)
    {
        public double Start { get; set; } = start;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;
    }
}
