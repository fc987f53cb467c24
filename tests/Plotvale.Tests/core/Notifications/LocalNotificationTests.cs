/*
 * Checks when vault notifications are scheduled, renewed, cancelled and shown. The manager gets
 * its inputs through delegates, and losing focus makes it work out fire times from hourly income
 * and capacity. The platform keeps what is waiting in Pending and what has been shown in
 * Delivered, which is where the tests look.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Inputs;
using Plotvale.Scripts.Notifications;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.core.Notifications;

public sealed class LocalNotificationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EnglishTexts _texts = new();
    /// <summary>
    /// System notifications are off, so tests put nothing on the desktop of the machine running
    /// them.
    /// </summary>
    private readonly DesktopNotifications _platform = new() { UseSystemNotifications = false };
    private readonly LocalNotificationManager _manager;
    private bool _ready = true;
    private double _income = 120;

    public LocalNotificationTests()
    {
        _manager = new GameObject("Notifications").AddComponent<LocalNotificationManager>();
        _manager.platform = _platform;
        // Delegates over the fields, so a test can change readiness or income after the manager
        // has been built.
        _manager.IsGameDataReady = () => _ready;
        _manager.HourlyIncome = () => _income;
        _manager.VaultCapacity = () => 600;
        _host.Step();
    }

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    private void Focus(bool focused)
    {
        // The event is queued as input, and the step lets the manager react to it.
        _host.Send(InputEvent.Focus(focused));
        _host.Step();
    }

    [Fact]
    public void A_pause_schedules_half_and_full_a_second_pause_updates_them_and_focus_cancels_them()
    {
        // Taken before focus is lost, as the fire times are measured from that moment.
        var pausedAt = Clock.Now;
        Focus(false);

        var fires = _platform.Pending.Values.Select(n => n.FireTime - pausedAt).Order().ToList();
        Assert.Equal(2, fires.Count);
        // A capacity of 600 at 120 an hour fills in 5 hours, or 300 minutes, and is half full
        // after 150. The margin covers the clock moving on between the two readings.
        Assert.InRange(fires[0].TotalMinutes, 149.9, 150.1);
        Assert.InRange(fires[1].TotalMinutes, 299.9, 300.1);
        Assert.Equal(["Your vault is half full", "Your vault is full"],
            _platform.Pending.OrderBy(p => p.Value.FireTime).Select(p => p.Value.Title));
        Assert.All(_platform.Pending.Values, n => Assert.Equal("DEFAULT", n.Channel));

        var ids = _platform.Pending.Keys.ToList();
        _manager.ScheduleNotifications();
        // The same ids mean the second round replaced the first instead of adding two more.
        Assert.Equal(ids, _platform.Pending.Keys.ToList());

        Focus(true);
        Assert.Empty(_platform.Pending);
    }

    /// <summary>
    /// An income of 0.9 counts as none even with the data ready; the second row has income enough
    /// but no game data yet.
    /// </summary>
    public static TheoryData<bool, double> NothingToSchedule => new() { { true, 0.9 }, { false, 120 } };

    [Theory]
    [MemberData(nameof(NothingToSchedule))]
    public void Nothing_is_scheduled_without_income_or_before_the_game_data(bool ready, double income)
    {
        _ready = ready;
        _income = income;
        Focus(false);
        Assert.Empty(_platform.Pending);
    }

    [Fact]
    public void A_due_notification_is_shown_while_the_game_is_away()
    {
        // Due in one second: nothing is shown after half a second, and it is delivered by one and
        // a half.
        _manager.CrateAndroidNotification(LocalNotificationType.TEST, LocalNotificationChannel.DEFAULT, "Title", "Text",
            Clock.Now.AddSeconds(1), "large_vault", "small_default");
        _host.StepSeconds(0.5);
        Assert.Empty(_platform.Delivered);
        _host.StepSeconds(1.0);
        Assert.Equal("Title", Assert.Single(_platform.Delivered).Title);
    }
}
