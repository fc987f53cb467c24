using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Tweens;

/// <summary>
/// The decorative tweens a window plays once it has opened: each is an animation below the window, gathered
/// by the autoplay component on the window's own object, which the window starts when its show tween ends.
/// </summary>
public static class OpeningTweens
{
    public const float PopSeconds = 0.45f;

    // Small enough to read as growing in, large enough that the badge never seems to vanish.
    private const float PopStart = 0.4f;

    /// <summary>The target waits small while the window slides in, then grows to its own size.</summary>
    public static TweenAnimation PopIn(WindowBase window, Transform target, string group = "")
    {
        ArgumentNullException.ThrowIfNull(target);
        var size = target.LocalScale;
        var animation = target.GameObject.AddComponent<TweenAnimation>();
        animation.id = group;
        animation.build = _ => target.TweenScale(size, PopSeconds).From(size * PopStart).SetEase(Ease.OutBack);
        target.LocalScale = size * PopStart;
        Autoplay(window);
        return animation;
    }

    /// <summary>The window's autoplay component, added on first use.</summary>
    public static TweenAutoplayManager Autoplay(WindowBase window)
    {
        ArgumentNullException.ThrowIfNull(window);
        return window.GetComponent<TweenAutoplayManager>() ?? window.GameObject.AddComponent<TweenAutoplayManager>();
    }
}
