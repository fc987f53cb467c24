namespace Plotvale.Engine.Tweening;

/// <summary>Chainable options; each returns the tween it was given, keeping its type.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        EnsureTimingEditable(tween);
        CheckSeconds(seconds, nameof(seconds));
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Number of loops (-1 = endless; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType loopType = LoopType.Restart) where T : Tween
    {
        EnsureTimingEditable(tween);
        if (count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops must be -1 (endless) or more.");
        if (loopType == LoopType.Incremental && !tween.SupportsIncremental)
            throw new ArgumentException($"{tween.GetType().Name} does not support incremental loops.", nameof(loopType));
        tween.Loops = count == 0 ? 1 : count;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>The <paramref name="overshoot"/> applies to the Back curves.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = Easing.DefaultOvershoot) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        tween.CustomEase = null;
        return tween;
    }

    /// <summary>A custom curve from the fraction of the loop played to the eased fraction.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        ArgumentNullException.ThrowIfNull(curve);
        tween.CustomEase = curve;
        return tween;
    }

    /// <summary>Ids are compared by value; enum ids count as their integer value.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Id = TweenKeys.Normalize(id);
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.Target = target;
        return tween;
    }

    /// <summary>Unscaled tweens advance with the unscaled frame time (they keep running while the game is paused).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.IsUnscaled = unscaledTime;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Once <paramref name="isAlive"/> returns false the tween is killed without completing or writing again.</summary>
    public static T SetLiveness<T>(this T tween, Func<bool>? isAlive) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.IsAlive = isAlive;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.StartCallback = action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.UpdateCallback = action;
        return tween;
    }

    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.StepCompleteCallback = action;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.CompleteCallback = action;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(tween);
        tween.KillCallback = action;
        return tween;
    }

    internal static void CheckSeconds(float seconds, string name)
    {
        if (!(seconds >= 0) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(name, seconds, "Seconds must be finite and not negative.");
    }

    private static void EnsureTimingEditable(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        // A sequence lays its children out from their timing when they are added.
        if (tween.Owner != null || tween.HasStarted)
            throw new InvalidOperationException("Timing cannot change once a tween has started or joined a sequence.");
    }
}
