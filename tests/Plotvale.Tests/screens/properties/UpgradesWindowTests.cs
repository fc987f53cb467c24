/*
 * Drives the upgrades window of a property for a signed-in player against a local backend, with
 * the test stepping the frames itself. InitializeAsync signs the player in before handing that
 * player's services to the UI root. OpenForRentedStartPropertyAsync continues from there: it finds
 * and rents a property, sets the activity limit, builds the presenter, opens the window and
 * returns its view once slots exist. Service calls run through FrameTasks with the host, and taps
 * through InFrame, so that both happen while frames advance. The rule for a slot's state is also
 * checked by itself, as a static function.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.PropertyItems;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.Properties.Upgrades;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The property upgrades window over a rented start property, against the real services and local backend.</summary>
public sealed class UpgradesWindowTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Width = 540, Height = 960 });
    /// <summary>
    /// This field and the two below are filled by InitializeAsync, which xUnit awaits after the
    /// constructor and before the test, so test bodies can rely on them not being null.
    /// </summary>
    private EnglishTexts _texts = null!;
    private SignedInPlayer _player = null!;
    private UiRoot _root = null!;

    public async Task InitializeAsync()
    {
        _texts = new EnglishTexts();
        _player = await SignedInPlayer.StartAsync(_host);
        // The acceleration window comes from another template set and has to be added by hand,
        // because a tap with busy workers opens it.
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(UpgradesWindowTemplates.All()).Append(Plotvale.Scripts.Headquarters.NewBranch.NewBranchWindowTemplates.Acceleration));
        _root.UIManager.Services = _player.Services;
    }

    /// <summary>
    /// A refresh of the local player may still be running when a test ends, so it is awaited before
    /// the player and its services go. The host is disposed last, since stepping that wait needs
    /// it.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _host.StepUntilAsync(() => LocalPlayerRefresh.Pending.IsCompleted, FrameTasks.Timeout);
        await _player.DisposeAsync();
        _texts.Dispose();
        _host.Dispose();
    }

    private static PropertyUpgrade Upgrade(string state) => new() { _id = "u", property = "p", propertyItem = "i", State = state, appliedDate = "2099-01-01T00:00:00Z" };

    /// <summary>
    /// For an unbought item the levels decide: at property level 2, items of level 2 and 1 are
    /// available and one of level 3 is locked. Once bought, the upgrade's own state wins: item
    /// level 3 on a level 1 property would be locked, yet is in progress.
    /// </summary>
    public static TheoryData<string?, int, int, UpgradeState> States => new()
    {
        // upgrade state (none when not bought), property level, item level -> slot state
        { null, 2, 2, UpgradeState.Available },
        { null, 2, 1, UpgradeState.Available },
        { null, 2, 3, UpgradeState.Locked },
        { "inProgress", 1, 3, UpgradeState.InProgress },
        { "finished", 1, 1, UpgradeState.Finished },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_bought_item_is_running_or_finished_and_an_unbought_one_waits_for_the_property_level(string? state, int propertyLevel, int itemLevel, UpgradeState expected) =>
        Assert.Equal(expected, UpgradesPresenter.StateOf(state is null ? null : Upgrade(state), propertyLevel, itemLevel));

    /// <summary>
    /// Queues the tap and steps one frame, so the tap has run inside a frame when this returns.
    /// Work it starts asynchronously may need more frames.
    /// </summary>
    private void InFrame(Action tap)
    {
        Plotvale.Engine.Frame.Post(tap);
        _host.Step();
    }

    /// <summary>
    /// Rents the property at the searched spot and returns the view of its upgrades window. The
    /// limit is the number of jobs that may run at once, and it is set before the presenter is
    /// built.
    /// </summary>
    private async Task<UpgradesView> OpenForRentedStartPropertyAsync(int activityLimit)
    {
        _host.StepSeconds(1);
        var properties = _player.Services.GetService<IPropertyService>()!;
        var found = await FrameTasks.RunAsync(_host, () => properties.FindPropertiesAsync(-3.7, 40.4));
        // Location holds its coordinates in the order of the search arguments, so adding 3.7
        // measures the distance from -3.7. The small tolerance allows for floating point, and
        // First throws if no property lies there.
        var start = found.Data!.First(p => Math.Abs(p.Location![0] + 3.7) < 1e-5 && Math.Abs(p.Location[1] - 40.4) < 1e-5);
        var rented = await FrameTasks.RunAsync(_host, () => properties.RentPropertyAsync(start.Id!));
        Assert.True(rented.IsOK, rented.ErrorMessage);
        _host.StepSeconds(1);
        GameData.Instance!.ACTIVITY_LIMIT = activityLimit;
        var presenter = await FrameTasks.RunAsync(_host, () => new UpgradesPresenter.Builder(start.Id, properties, _player.Services.GetService<ICategoryService>(),
            _player.Services.GetService<IUpgradeService>(), _player.Services.GetService<IPropertyItemService>()).BuildAsync());
        Assert.NotNull(presenter);
        presenter.Services = _player.Services;
        InFrame(() => _root.UIManager.OpenWindow<IUpgradesPresenter>(presenter));
        var window = _root.WindowManager.OpenedWindows.OfType<UpgradesWindow>().Single();
        // The window is open before its slots are filled, so reading the view at once could find
        // it empty.
        await _host.StepUntilAsync(() => window.view!.Slots.Count > 0, FrameTasks.Timeout);
        return window.view!;
    }

    /// <summary>The container's children from the top, slots by their state.</summary>
    private static string[] Order(UpgradesView view) =>
        [.. view.contentTransform!.Children.Select(c => c == view.availableTitle ? "available" : c == view.unavailableTitle ? "unavailable"
            : c.GameObject.GetComponent<UpgradeSlotView>()!.UpgradeState.ToString())];

    /// <summary>
    /// Spells out runs as a flat list: ("available", 1), ("Locked", 2) becomes "available",
    /// "Locked", "Locked". Lower-case names are the two titles and capitalised ones are slot
    /// states, as in Order.
    /// </summary>
    private static string[] Expected(params (string What, int Count)[] runs) => [.. runs.SelectMany(r => Enumerable.Repeat(r.What, r.Count))];

    [Fact]
    public async Task A_confirmed_start_sends_one_request_and_moves_its_slot_to_the_running_ones_above_the_available()
    {
        var view = await OpenForRentedStartPropertyAsync(activityLimit: 2);
        var available = view.Slots.Count(s => s.UpgradeState == UpgradeState.Available);
        var locked = view.Slots.Count - available;
        // Two available slots are needed for the chosen one to have another above it, and one
        // locked slot for the second title to have something under it.
        Assert.True(available >= 2 && locked >= 1);
        Assert.Equal(Expected(("available", 1), ("Available", available), ("unavailable", 1), ("Locked", locked)), Order(view));

        // The last available item is chosen, so the reordering is seen.
        var chosen = view.Slots.Last(s => s.UpgradeState == UpgradeState.Available);
        // Gives the player ample currency, so that the start is not refused for its price.
        GameData.Instance!.AddSoftCurrency(1_000_000);
        // Drops the requests made by signing in, renting and opening, so that the count below
        // covers only the tap and its confirmation.
        _player.Backend.Server.Requests.Clear();
        InFrame(chosen.Upgrade);
        _host.StepFrames(30);
        ScreenShots.Save(_host, "confirm-upgrade.png");
        var confirm = _root.WindowManager.OpenedWindows.OfType<ConfirmUpgradeWindow>().Single();
        InFrame(confirm.view!.Upgrade);
        // The confirmation closes some frames after its button is pressed, so its absence is the
        // sign that the start has been handled.
        await _host.StepUntilAsync(() => !_root.WindowManager.OpenedWindows.OfType<ConfirmUpgradeWindow>().Any(), FrameTasks.Timeout);

        Assert.Single(_player.Backend.Server.Requests.Snapshot(), r => r == "POST /game/upgrades");
        Assert.Equal(UpgradeState.InProgress, chosen.UpgradeState);
        Assert.Equal(Expected(("available", 1), ("InProgress", 1), ("Available", available - 1), ("unavailable", 1), ("Locked", locked)), Order(view));
        // Child 0 is the title of the available group, so index 1 is the first slot beneath it.
        Assert.Equal(1, chosen.Transform.GetSiblingIndex());
        _host.StepFrames(2);
        ScreenShots.Save(_host, "property-upgrades.png");
    }

    [Fact]
    public async Task Each_figure_of_a_slot_follows_its_icon_and_none_runs_into_the_next()
    {
        var view = await OpenForRentedStartPropertyAsync(activityLimit: 2);
        _host.StepFrames(2);
        var slot = view.Slots[0];
        Text[] figures = [slot.costText!, slot.hourlyIncomeText!, slot.experienceText!, slot.timeText!];
        // Takes the lowest and highest X of the world corners, so elements under different parents
        // can be compared directly.
        static (float Left, float Right) Span(Component c) => (c.Transform.GetWorldCorners().Min(p => p.X), c.Transform.GetWorldCorners().Max(p => p.X));

        Assert.All(figures, f => Assert.False(string.IsNullOrEmpty(f.Value)));
        // Figures are listed from left to right. Each icon must end before its own text starts,
        // and from the second figure on, the whole previous group must end before this icon.
        for (var i = 0; i < figures.Length; i++)
        {
            var icon = figures[i].Transform.Parent!.GetComponentsInChildren<Image>().Single(image => image.GameObject.Name == "Icon");
            Assert.True(Span(icon).Right <= Span(figures[i]).Left, $"figure {i} starts before its icon ends");
            if (i > 0)
                Assert.True(Span(figures[i - 1].Transform.Parent!).Right < Span(icon).Left, $"figure {i} starts inside figure {i - 1}");
        }
        Assert.True(Span(figures[^1].Transform.Parent!).Right <= Span(slot.button!).Left);
        // The unit is a separate text next to the figure, so the figure itself does not carry
        // "/h".
        Assert.Equal("/h", slot.hourlyIncomeText!.Transform.Parent!.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "HourlyIncomeUnit").Value);
    }

    [Fact]
    public async Task With_every_worker_busy_a_tap_opens_the_acceleration_of_the_running_job_not_the_confirmation()
    {
        var view = await OpenForRentedStartPropertyAsync(activityLimit: 1);
        // Puts one running upgrade on another property, which uses up the limit of 1 although
        // nothing runs here. Its item id is borrowed from a slot on show, so it names an existing
        // item.
        _player.Services.GetService<IUpgradeService>()!.Setup([], [new PropertyUpgrade { _id = "elsewhere", property = "other", propertyItem = view.Slots[0].ItemID, State = "inProgress", appliedDate = "2099-01-01T00:00:00Z" }], []);

        InFrame(view.Slots.First(s => s.UpgradeState == UpgradeState.Available).Upgrade);
        await _host.StepUntilAsync(() => _root.WindowManager.OpenedWindows.OfType<AccelerationWindow>().Any(), FrameTasks.Timeout);

        Assert.Empty(_root.WindowManager.OpenedWindows.OfType<ConfirmUpgradeWindow>());
        // The window says why it came instead of the start.
        _host.StepFrames(2);
        var reason = _root.WindowManager.OpenedWindows.OfType<AccelerationWindow>().Single().view!.workersBusyText!;
        // ActiveInHierarchy is false when any parent is inactive, so this also covers the
        // containers around the text.
        Assert.True(reason.GameObject.ActiveInHierarchy);
        Assert.Equal(EnglishTexts.Text("acceleration_workers_busy_txt"), reason.Value);
    }
}
