using Plotvale.Engine;
using Plotvale.Scripts.Notifications;
using Plotvale.Scripts.Notifications.Center;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Tests.ui;

/// <summary>A window's opening tween, played by the autoplay on the window's object once the window has opened.</summary>
public sealed class WindowAutoplayTests : IDisposable
{
    private readonly UiFixture _ui = new([NotificationCenterTemplates.Window]);

    public void Dispose() => _ui.Dispose();

    private static Transform Badge(WindowBase window) => window.Transform.Find("Panel/HeaderIcon")!;

    [Fact]
    public void The_badge_waits_small_while_the_window_slides_in_and_grows_once_it_has_opened()
    {
        _ui.Windows.OpenWindow<IGenericMessagePresenter>(new GenericMessagePresenter("Hello"));
        _ui.Host.Step();
        var window = _ui.Single<GenericMessageWindow>();
        var autoplay = window.GetComponent<TweenAutoplayManager>()!;

        // While the show tween moves the panel in, the badge waits at its starting size.
        Assert.NotEqual(window.OriginalPosition, window.GetAnimationRoot().LocalPosition);
        Assert.Equal(0.4f, Badge(window).LocalScale.X, 3);
        Assert.False(autoplay.IsPlaying);

        // The window's hook starts it once the panel has arrived; it ends where the template put the badge.
        Assert.True(_ui.Host.StepUntil(() => autoplay.IsPlaying));
        Assert.Equal(window.OriginalPosition, window.GetAnimationRoot().LocalPosition);
        Assert.True(_ui.Host.StepUntil(() => !autoplay.IsPlaying, (int)(OpeningTweens.PopSeconds * 60) + 2));
        Assert.Equal(1f, Badge(window).LocalScale.X, 3);
    }

    [Fact]
    public void A_window_plays_only_its_own_opening_tweens_not_those_a_control_inside_plays_on_demand()
    {
        _ui.UI.OpenWindow<INotificationCenterWindowPresenter>(
            new NotificationCenterWindowPresenter.Builder(new DesktopNotifications { UseSystemNotifications = false }).Build());
        _ui.Host.Step();
        var window = _ui.Single<NotificationCenterWindow>();
        var autoplay = window.GetComponent<TweenAutoplayManager>()!;
        var buttonAnimations = window.view!.clearAnimations!;

        Assert.Equal([Badge(window).GetComponent<TweenAnimation>()], autoplay.animationGroups.SelectMany(g => g));
        Assert.Equal(2, buttonAnimations.animationGroups.Length);
        Assert.All(buttonAnimations.animationGroups, g => Assert.Single(g));
    }
}
