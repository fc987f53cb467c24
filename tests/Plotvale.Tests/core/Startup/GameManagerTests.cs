/*
 * Checks when GameManager sends the player back to the splash scene: after a long absence, on
 * RestartGame and on LogOut. The splash scene is registered as a counter, so _splashLoads tells
 * how many restarts really happened. Absence drives the focus events and moves the host clock
 * between them, while the purchase preference decides whether a long absence counts. xUnit builds
 * a new instance for each case, so the counter starts at 0.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Inputs;
using Plotvale.Scripts.Managers;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Core.Startup;

public sealed class GameManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly GameManager _manager;
    private int _splashLoads;

    public GameManagerTests()
    {
        _host.World.Scenes.Register(GameManager.SplashScene, _ => _splashLoads++);
        // Set to 1 before the manager exists, so that the later check for 0 shows the manager's
        // start-up clears it.
        Preferences.SetInt(GameManager.InIAPsStoreKey, 1);
        _manager = new GameObject("managers").AddComponent<GameManager>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private sealed class RecordingLogin : ILoginManager
    {
        public int LogOuts { get; private set; }

        public void LogOut() => LogOuts++;
    }

    /// <summary>Loses focus at the host clock's time, comes back <paramref name="away"/> later and waits past the restart delay.</summary>
    private void Absence(TimeSpan away)
    {
        _host.Send(InputEvent.Focus(false));
        _host.Step();
        // The clock jumps without frames in between, so hours of absence cost no stepping.
        _host.Clock.UtcNow += away;
        _host.Send(InputEvent.Focus(true));
        _host.Step();
        _host.StepSeconds(1.1);
    }

    /// <summary>
    /// Whole minutes count: 119 s is one minute and does not restart, 120 s is two and does. Three
    /// hours with the store flag at 1 does not restart either.
    /// </summary>
    [Theory]
    [InlineData(119, 0, false)]
    [InlineData(120, 0, true)]
    [InlineData(7200, 0, true)]
    [InlineData(3 * 3600, 1, false)]
    public void A_focus_absence_of_two_whole_minutes_restarts_unless_a_purchase_is_under_way(int seconds, int inStore, bool restarts)
    {
        Preferences.SetInt(GameManager.InIAPsStoreKey, inStore);

        Absence(TimeSpan.FromSeconds(seconds));

        Assert.Equal(restarts ? 1 : 0, _splashLoads);
    }

    [Fact]
    public void The_focus_loss_stores_the_local_time_as_binary_date_text()
    {
        _host.Send(InputEvent.Focus(false));
        _host.Step();

        // FromBinary keeps the Kind and converts a local value back to the same instant, which is
        // why the comparison can be made in UTC.
        var stored = DateTime.FromBinary(long.Parse(Preferences.GetString(GameManager.SysStringKey), CultureInfo.InvariantCulture));
        Assert.Equal(DateTimeKind.Local, stored.Kind);
        Assert.Equal(_host.Clock.UtcNow, stored.ToUniversalTime());
        Assert.Equal(0, _splashLoads);
    }

    /// <summary>
    /// In Madrid 00:59:30Z reads 01:59:30, and 61 s later the clock reads 03:00:31; the real gap is
    /// one whole minute, so no restart. In autumn 00:58:30Z reads 02:58:30, and 61 minutes later it
    /// reads 02:59:30, yet the restart must come.
    /// </summary>
    [Theory]
    // Spring forward: 61 s of real time read 1 h 01 min on the local clock.
    [InlineData("2026-03-29T00:59:30Z", 61, false)]
    // Fall back: 61 min of real time read 1 min on the local clock.
    [InlineData("2026-10-25T00:58:30Z", 61 * 60, true)]
    public void A_daylight_saving_change_during_the_absence_neither_causes_nor_hides_a_restart(string leftAt, int seconds, bool restarts)
    {
        var zone = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", "Europe/Madrid");
        // TimeZoneInfo caches the local zone, so the cache must be cleared after each change of
        // TZ. Both are process-wide, hence the restore in the finally block.
        TimeZoneInfo.ClearCachedData();
        try
        {
            Preferences.SetInt(GameManager.InIAPsStoreKey, 0);
            _host.Clock.UtcNow = DateTime.Parse(leftAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
            // Without the zone the test would prove nothing.
            Assert.Equal(TimeSpan.FromHours(2), TimeZoneInfo.Local.GetUtcOffset(new DateTime(2026, 7, 1, 12, 0, 0, DateTimeKind.Utc)));

            Absence(TimeSpan.FromSeconds(seconds));

            Assert.Equal(restarts ? 1 : 0, _splashLoads);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }

    [Fact]
    public void Restarts_and_log_outs_wait_one_second_before_the_splash_scene()
    {
        Assert.Equal(0, Preferences.GetInt(GameManager.InIAPsStoreKey));
        using var log = new LogCapture(LogLevel.Info);

        _manager.RestartGame();
        // 0.95 s and then 0.1 s more bracket the delay: nothing has loaded before one second, and
        // the load is there at 1.05 s.
        _host.StepSeconds(0.95);
        Assert.Equal(0, _splashLoads);
        _host.StepSeconds(0.1);
        Assert.Equal(1, _splashLoads);
        Assert.Contains("<color=red># RestartGame CALLED #</color>", log.Messages);

        var manager = new GameObject("again").AddComponent<GameManager>();
        var login = new RecordingLogin();
        manager.LoginManager = login;
        manager.LogOut();
        // The login manager is told at once; the splash load alone waits out the delay.
        Assert.Equal(1, login.LogOuts);
        _host.StepSeconds(0.95);
        Assert.Equal(1, _splashLoads);
        _host.StepSeconds(0.1);
        Assert.Equal(2, _splashLoads);
    }
}
