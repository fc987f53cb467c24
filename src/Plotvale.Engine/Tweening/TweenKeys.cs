namespace Plotvale.Engine.Tweening;

internal static class TweenKeys
{
    /// <summary>Integer and enum ids become a long, so an enum member and its number find the same tweens.</summary>
    public static object? Normalize(object? id) => id switch
    {
        Enum e => Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture),
        int i => (long)i,
        _ => id,
    };

    public static bool MatchesId(Tween tween, object? id) => id != null && Equals(tween.Id, Normalize(id));

    public static bool MatchesTarget(Tween tween, object? target) => target != null && ReferenceEquals(tween.Target, target);
}
