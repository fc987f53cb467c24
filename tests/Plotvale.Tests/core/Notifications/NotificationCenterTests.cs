/*
 * Drives the notification centre window on a rendered UI host: reminders go to one
 * DesktopNotifications object, the host clock is moved by hand, and rows, badges and the clear
 * button are read back from the open view. Both window tests use AwayAndBack, which leaves one
 * reminder in each of three statuses; one calls it with the window open, the other before opening.
 * Press, Release and Hold turn a component into pointer events at its centre and step the host,
 * because the UI reacts while frames run. The last test needs no window and clicks a settings
 * button wired to a counting fake.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Notifications;
using Plotvale.Scripts.Notifications.Center;
using Plotvale.Scripts.UI.FreeGold.Referred;
using Plotvale.Tests.Support;
using Plotvale.Tests.ui;

namespace Plotvale.Tests.core.Notifications;

public sealed class NotificationCenterTests : IDisposable
{
    private readonly UiFixture _ui = new([NotificationCenterTemplates.Window], render: true);
    private readonly EnglishTexts _texts = new();
    private readonly DesktopNotifications _notifications = new() { UseSystemNotifications = false };

    public void Dispose()
    {
        // Field initializers run top to bottom, so the UI exists before the texts; they are
        // released in the reverse order.
        _texts.Dispose();
        _ui.Dispose();
    }

    private static LocalNotification Reminder(string title, DateTime fire) =>
        new("DEFAULT", title, "Collect your income.", fire, "BigText", "large_vault", "small_default");

    /// <summary>
    /// The presenter gets the same notifications object the tests send to, so the window shows
    /// their history. Settling comes before the lookup, which expects exactly one window with its
    /// view set.
    /// </summary>
    private NotificationCenterWindowView Open()
    {
        _ui.UI.OpenWindow<INotificationCenterWindowPresenter>(new NotificationCenterWindowPresenter.Builder(_notifications).Build());
        _ui.Settle();
        return _ui.Single<NotificationCenterWindow>().view!;
    }

    // Half the vault went out while the player was away, the full one was called off on return, and one more waits.
    private void AwayAndBack()
    {
        _notifications.Send(Reminder("Half full", Clock.Now.AddMinutes(30)));
        _notifications.Send(Reminder("Full", Clock.Now.AddMinutes(90)));
        // 45 minutes lies between the two due times of 30 and 90, so DeliverDue shows the first
        // reminder and leaves the second waiting for CancelAll.
        _ui.Host.Clock.Advance(TimeSpan.FromMinutes(45));
        _notifications.DeliverDue();
        _notifications.CancelAll();
        // Sent after CancelAll, which would otherwise call it off too. It falls due 55 minutes
        // after the start.
        _notifications.Send(Reminder("Later", Clock.Now.AddMinutes(10)));
    }

    [Fact]
    public void The_centre_lists_every_status_newest_first_and_follows_changes_while_open()
    {
        var view = Open();
        Assert.True(view.emptyText!.ActiveSelf);
        Assert.False(view.clearButton!.GameObject.ActiveSelf);

        // The window is already open here, so the rows below come from change reports and not from
        // the first fill.
        AwayAndBack();
        _ui.Host.StepFrames(2);

        Assert.False(view.emptyText.ActiveSelf);
        // The order is not by due time: Full was due at 90 minutes and Later at 55, yet Later
        // stands first because it was sent last.
        Assert.Equal(["Later", "Full", "Half full"], view.Shown.Select(r => r.titleText!.Value));
        Assert.Equal([NotificationStatus.Scheduled, NotificationStatus.Cancelled, NotificationStatus.Delivered], view.Shown.Select(r => r.Status));
        Assert.StartsWith("Due at ", view.Shown[0].statusText!.Value, StringComparison.Ordinal);
        Assert.StartsWith("Called off at ", view.Shown[1].statusText!.Value, StringComparison.Ordinal);
        Assert.StartsWith("Shown at ", view.Shown[2].statusText!.Value, StringComparison.Ordinal);
        // Each status has its own badge: the row's saved look of that name.
        Assert.Equal(3, view.Shown.Select(r => r.Transform.Find("Badge/Icon")!.GameObject.GetComponent<Image>()!.Sprite).Distinct().Count());
        Assert.Equal(["Scheduled", "Cancelled", "Delivered"], view.Shown.Select(r => r.looks!.StateName));
        Assert.True(view.clearButton.GameObject.ActiveSelf);
        ScreenShots.Save(_ui.Host, "notification-center.png");
    }

    [Fact]
    public void Only_a_full_hold_clears_what_was_shown_or_called_off()
    {
        AwayAndBack();
        var view = Open();
        var button = view.clearButton!;

        // Half a second is too short: the three rows stay, and the fill falls back to zero within
        // the two frames that Release steps.
        Hold(button, seconds: 0.5);
        Assert.Equal(3, view.Shown.Count);
        Assert.Equal(0f, Width(view.clearFill!), 1f);

        Press(button);
        // After 0.6 s the fill covers about half of the button, which puts a full hold near 1.2 s.
        // The further 0.8 s brings this one to 1.4 s, past that point.
        _ui.Host.StepSeconds(0.6);
        Assert.InRange(Width(view.clearFill!) / Width(button), 0.4f, 0.6f);
        ScreenShots.Save(_ui.Host, "notification-center-held.png");
        _ui.Host.StepSeconds(0.8);
        Release(button);

        Assert.Equal(["Later"], view.Shown.Select(r => r.titleText!.Value));
        // The history is checked besides the rows, so that hiding them in the view alone would not
        // pass. The reminder still waiting survives, and with nothing left to clear the button
        // goes away.
        Assert.Equal(["Later"], _notifications.History.Select(r => r.Notification.Title));
        Assert.False(button.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_settings_button_names_the_device_and_opens_the_service_centre()
    {
        using var logs = new LogCapture(LogLevel.Warning);
        var sdk = new CountingInvites();
        var go = new GameObject("NotificationsButton");
        var button = go.AddComponent<Button>();
        var opener = go.AddComponent<NotificationCenterView>();
        // Set before the first step, so no frame runs with another service.
        opener.Sdk = sdk;
        _ui.Host.Step();

        button.OnClick.Invoke();
        Assert.Equal(1, sdk.Shown);
        Assert.Contains("Device ID: device-7", logs.Messages);
    }

    private static float Width(Component c) => c.Transform.Rect.Width;

    private Vector2 Centre(Component c)
    {
        // Corners 0 and 2 lie on a diagonal, so their average is the centre: (0, 0) and (100, 40)
        // give (50, 20). That is in canvas units, while input events need window coordinates.
        var corners = c.Transform.GetWorldCorners();
        return _ui.Host.CanvasToWindow(new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2));
    }

    private void Press(Component c)
    {
        var at = Centre(c);
        // The move comes first so that the pointer is already over the component when it goes
        // down.
        _ui.Host.Send(InputEvent.Move(at.X, at.Y));
        _ui.Host.Send(InputEvent.Down(at.X, at.Y));
        _ui.Host.Step();
    }

    private void Release(Component c)
    {
        var at = Centre(c);
        _ui.Host.Send(InputEvent.Up(at.X, at.Y));
        _ui.Host.StepFrames(2);
    }

    private void Hold(Component c, double seconds)
    {
        // Press steps one frame itself, so the real hold is slightly longer than the seconds asked
        // for.
        Press(c);
        _ui.Host.StepSeconds(seconds);
        Release(c);
    }

    private sealed class CountingInvites : IInvitesAndReferrals
    {
        public int Shown { get; private set; }

        public bool IsInitialized => true;

        public string DeviceId => "device-7";

        public void SetReferralListener(Action<ReferralData> listener)
        {
        }

        public string InviteLink(IReadOnlyDictionary<string, string> linkParameters) => "";

        public void ShowInviteView(IReadOnlyDictionary<string, string> linkParameters)
        {
        }

        public void ShowNotificationCenter() => Shown++;
    }
}
