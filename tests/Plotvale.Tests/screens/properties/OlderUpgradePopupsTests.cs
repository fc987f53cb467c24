/*
 * Drives the older upgrade windows from opening to finished upgrade, with real controllers, a
 * stepped host clock and a local server. InitializeAsync builds a client, a property known to both
 * server and client cache, and a window root for each test. Tests open windows by template through
 * the window manager, fetch the controller with Opened, then call its handlers and read its public
 * fields. Analytics events and log entries arrive through static events and collect in two lists,
 * so DisposeAsync must detach both handlers.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Cache;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Properties.Upgrades.Older;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.MapDataEntityTools;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The older upgrades popup, its confirmation and its acceleration popup over the real window manager and the local backend.</summary>
public sealed class OlderUpgradePopupsTests : IAsyncLifetime
{
    private HoldingsClient _client = null!;
    private EnglishTexts _texts = null!;
    private UiRoot _root = null!;
    /// <summary>
    /// Client-side twin of the property granted on the server: same id, category and level. It is
    /// what the upgrades popup receives as its data.
    /// </summary>
    private Property _stored = null!;
    private readonly List<string> _analytics = [];
    private readonly List<LogEntry> _logs = [];

    public async Task InitializeAsync()
    {
        _client = await HoldingsClient.StartAsync(render: true);
        _texts = new EnglishTexts();
        // Items and categories are loaded before any window opens, and a failed load stops the
        // setup here instead of surfacing later as missing rows.
        Assert.True(await _client.CallAsync<bool>(done => _client.Api.PropertyItem.GetPropertyItems((ok, _) => done(ok))));
        Assert.True(await _client.CallAsync<bool>(done => _client.Api.Category.GetCategories((ok, _) => done(ok))));
        await _client.Server.GrantPropertyAsync(_client.PlayerId, "p1", HoldingsClient.BarCategory, level: 1);
        _stored = new Property(new PropertyDto { Id = "p1", Name = "Corner Bar", CategoryId = HoldingsClient.BarCategory, Level = 1, RenterId = _client.PlayerId });
        _client.Api.Property.Cache.AddPropertyToCache(_stored);
        _root = UiRoot.Create(UiRoot.DefaultWindows());
        AnalyticsManager.EventLogged += Record;
        // A method group on the same list yields an equal delegate each time, so the matching -=
        // in DisposeAsync does remove this handler.
        Log.MessageLogged += _logs.Add;
    }

    public async Task DisposeAsync()
    {
        AnalyticsManager.EventLogged -= Record;
        Log.MessageLogged -= _logs.Add;
        _texts.Dispose();
        await _client.DisposeAsync();
    }

    /// <summary>
    /// Flattens an event to one string such as name(id=p1,category=x), so a test can compare name
    /// and parameters at once. Parameters appear in the dictionary's enumeration order.
    /// </summary>
    private void Record(string name, IReadOnlyDictionary<string, object> parameters) =>
        _analytics.Add(name + "(" + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)) + ")");

    /// <summary>
    /// Builds a new list on each read, so stepping the host while windows open or close does not
    /// disturb a list already taken.
    /// </summary>
    private List<WindowBase> Open => [.. _root.WindowManager.OpenedWindows];

    /// <summary>
    /// Steps frames until a window of the type is open, failing with the type's name if none comes.
    /// Single also fails when two of them are open, so close an earlier one before opening the
    /// next.
    /// </summary>
    private T Opened<T>() where T : WindowBase
    {
        Assert.True(_client.Host.StepUntil(() => Open.OfType<T>().Any()), typeof(T).Name + " did not open");
        // The acceleration popup shows itself only after its first counter tick, then tweens in.
        _client.Host.StepSeconds(2.5);
        return Open.OfType<T>().Single();
    }

    [Fact]
    public async Task The_popup_starts_an_upgrade_and_with_every_worker_busy_offers_the_running_one_to_finish()
    {
        _root.WindowManager.OpenWindow(OlderUpgradeTemplates.UpgradesPopup, _stored);
        var popup = Opened<PropertyUpgradesPopupController>();
        var rows = popup.content!.Children.Select(c => c.GameObject).ToList();
        // Title rows carry no slot component; their null results are dropped by OfType, which
        // leaves the slots in display order.
        var slots = rows.Select(r => r.GetComponent<PropertyUpgradeSlot>()).OfType<PropertyUpgradeSlot>().ToList();
        var firstLocked = slots.FindIndex(s => s.isLocked);

        // Available title, the level-1 items, the unavailable title, then the locked ones.
        Assert.Equal("TitleAvailable", rows[0].Name);
        // One title precedes the available slots, so slot n sits in row n + 1. With three
        // available slots, rows 1 to 3 hold them, firstLocked is 3 and the second title is row 4.
        Assert.Equal("TitleUnavailable", rows[firstLocked + 1].Name);
        // FindIndex gives -1 when no slot is locked and 0 when none is available, so the check
        // above zero rules out both.
        Assert.True(firstLocked > 0 && slots.Skip(firstLocked).All(s => s.isLocked && !s.button!.Interactable));
        Assert.Contains("propertyUpgradesOpened(id=p1,category=" + HoldingsClient.BarCategory + ")", _analytics);
        ScreenShots.Save(_client.Host, "older-upgrades-popup.png");

        var first = slots[0];
        var item = first.item!;
        first.OnClick();
        var confirm = Opened<UpgradingEmergentController>();
        Assert.Equal("$" + item.cost.ToString("n0", CultureInfo.CurrentCulture), confirm.upgradeCostText!.Value);
        ScreenShots.Save(_client.Host, "older-upgrade-confirm.png");
        confirm.ConfirmUpgrade();
        // The confirmation goes through the backend, so the slot reports progress only some frames
        // later.
        Assert.True(await _client.Host.StepUntilAsync(() => first.Upgrade is { InProgress: true }, FrameTasks.Timeout));

        // One worker, busy: the next slot offers that upgrade's acceleration, priced by its time left.
        _client.Host.StepSeconds(1);
        slots[1].OnClick();
        var acceleration = Opened<AccelerationPopupController>();
        var info = acceleration.accelerationInformation;
        Assert.Equal(first.Upgrade!._id, info.upgrade!._id);
        Assert.Equal(DataEntity.Property, info.dataEntity);
        // The price is one unit per started minute of remaining time: 61 seconds gives 61 / 60,
        // rounded up to 2.
        Assert.Equal(Math.Ceiling(info.timeToFinish.TotalSeconds / 60), info.hardCurrencyCost);
        ScreenShots.Save(_client.Host, "older-acceleration-popup.png");

        // Read just before accelerating, so the difference below is the reward for finishing
        // alone.
        var experience = _client.Data.experience.Value;
        acceleration.AccelerateWithHardCurrency();
        Assert.True(await _client.Host.StepUntilAsync(() => first.Upgrade!.Finished, FrameTasks.Timeout));
        _client.Host.StepSeconds(2);
        Assert.Equal(experience + item.experience, _client.Data.experience.Value);
    }

    [Fact]
    public void The_video_waits_out_its_cooldown_and_a_wrong_opening_shows_nothing()
    {
        // The last viewing is stored as a binary DateTime in invariant text. Ten minutes ago
        // leaves twenty, so the full cooldown is thirty minutes.
        Preferences.SetString(PropertyUpgradeSlot.LastAdWatchedPrefs, (Clock.Now - TimeSpan.FromMinutes(10)).ToBinary().ToString(CultureInfo.InvariantCulture));
        var left = PropertyUpgradeSlot.VideoCooldownLeft();
        // Exact equality needs the clock to stand still between writing the preference and reading
        // it; no frame is stepped in between.
        Assert.Equal(TimeSpan.FromMinutes(20), left);
        var info = new AccelerationInformation("Corner Bar", 60, TimeSpan.FromHours(1), left, null, _stored, DataEntity.Property, null, null, null);

        _root.WindowManager.OpenWindow(OlderUpgradeTemplates.AccelerationPopup, info);
        var popup = Opened<AccelerationPopupController>();
        Assert.False(popup.watchAdButton!.Interactable);
        // Opened has already run a few seconds off the twenty minutes, so the text reads 19
        // minutes and fifty-odd seconds. The last digit is left open because the exact number of
        // frames may vary.
        Assert.StartsWith("00h:19m:5", popup.remainingTimeToWatchAdText!.Value);

        // Nineteen more minutes leave a little under one, so the button must still be off. The
        // coarse quarter-second step keeps the number of frames down.
        _client.Host.StepSeconds(19 * 60, dt: 0.25f);
        Assert.False(popup.watchAdButton.Interactable);
        // The limit is 480 steps of a quarter second, two minutes, which more than covers the rest
        // of the cooldown.
        Assert.True(_client.Host.StepUntil(() => popup.watchAdButton.Interactable, 2 * 60 * 4, dt: 0.25f));
        Assert.Equal("Watch a video to speed it up", popup.remainingTimeToWatchAdText.Value);
        Assert.Contains(popup, Open);

        // Data of the wrong type must end in a log entry and no window, not in an exception.
        _root.WindowManager.OpenWindow(OlderUpgradeTemplates.UpgradesPopup, "not a property");
        _client.Host.StepSeconds(1);
        Assert.DoesNotContain(Open, w => w is PropertyUpgradesPopupController);
        Assert.Contains(_logs, l => l.Message == "[PropertyUpgradesPopupController] FAILED To [Open] because variable [data] is not a [Property]");
    }
}
