/*
 * Drives the notification badge and the in-app banner through simulated time and checks what they
 * show. UiFixture supplies the canvas and the host clock, so a test sets an amount or queues
 * texts, steps the host, then reads the state. Nothing moves between steps, which is why the
 * checks sit just before or just after a computed moment.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Notifications;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Tests.ui.Notifications;

public sealed class NotificationsTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_badge_counts_never_below_zero_and_repeats_its_animation_only_while_shown()
    {
        var badge = NotificationLayout.Badge(_ui.Root.Canvas.Transform, new System.Numerics.Vector2(300f, 300f));
        var heard = new List<int>();
        // The event passes on the requested amount, so -2 is heard although the badge stores 0.
        badge.AmountChanged += heard.Add;
        Assert.False(badge.GameObject.ActiveSelf);

        badge.SetNotificationsAt(-2);
        Assert.Equal((0, false), (badge.NotificationsAmount, badge.GameObject.ActiveSelf));

        badge.SetNotificationsAt(3);
        Assert.True(badge.GameObject.ActiveSelf);
        Assert.Equal("3", badge.amountText!.Value);
        // Each replay waits the pause after the 0.3-second animation: plays at 0, 5.3 and 10.6 seconds.
        _ui.Host.StepSeconds(2 * (badge.replayAnimationAfter + 1) + 0.1);
        Assert.Equal(3, badge.AnimationPlays);

        badge.SetNotificationsAt(0);
        // Read after hiding, so the comparison catches only plays that start later; two pauses
        // would leave room for one.
        var plays = badge.AnimationPlays;
        _ui.Host.StepSeconds(badge.replayAnimationAfter * 2);
        Assert.Equal((false, false, plays), (badge.GameObject.ActiveSelf, badge.IsAnimating, badge.AnimationPlays));
        Assert.Equal([-2, 3, 0], heard);
    }

    private static string? Shown(InAppNotificationManager banner) =>
        banner.notificationPanel!.ActiveSelf ? banner.notificationText!.Value : null;

    [Fact]
    public void Banner_texts_wait_their_turn_and_each_stays_six_seconds_between_its_slides()
    {
        var banner = NotificationLayout.Banner();
        _ui.Host.Step();
        banner.Close();
        Assert.False(banner.IsShowing);

        banner.Show("one", false);
        banner.Show("two", false);
        banner.Show("three", false);

        // One text's full turn is slide in, stay, slide out. The checks fall at each - 0.2, each +
        // 0.2, 2 * each + 0.2 and 3 * each + 0.2, just around the changeovers.
        var each = InAppNotificationManager.NOTIFICATON_DURATION + 2 * InAppNotificationManager.AnimationSeconds;
        _ui.Host.StepSeconds(each - 0.2);
        Assert.Equal("one", Shown(banner));
        _ui.Host.StepSeconds(0.4);
        Assert.Equal("two", Shown(banner));
        _ui.Host.StepSeconds(each);
        Assert.Equal("three", Shown(banner));
        _ui.Host.StepSeconds(each);
        Assert.Null(Shown(banner));
        Assert.False(banner.IsShowing);
    }

    [Fact]
    public void Clearing_the_queue_keeps_the_banner_on_screen_and_closing_ends_it_early()
    {
        var banner = NotificationLayout.Banner();
        _ui.Host.Step();
        banner.Show("one", false);
        banner.Show("two", false);

        // Clearing drops the waiting "two" but not "one", which has already left the queue for the
        // screen.
        banner.Show("urgent", clearQueue: true);
        Assert.Equal(["urgent"], banner.queue);
        Assert.Equal("one", Shown(banner));

        _ui.Host.StepSeconds(1);
        banner.Close();
        // Closing still plays the slide out, so the next text needs that time plus a small margin.
        _ui.Host.StepSeconds(InAppNotificationManager.AnimationSeconds + 0.1);
        Assert.Equal("urgent", Shown(banner));
        Assert.Empty(banner.queue);
    }
}
