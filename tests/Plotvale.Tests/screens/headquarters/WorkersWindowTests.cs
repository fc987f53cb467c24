/*
 * Drives the workers window, and the purchase window it opens, on a headless host with a signed-in
 * player whose requests go to a local backend. A test hands the upgrade service its jobs through
 * Jobs, then calls Open, which sets the level and slot limits in GameData before the window is
 * built from them. Taps go through InFrame and the answers are awaited by stepping the host.
 * Purchases are judged by the requests the server logged and by the look of the third slot.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Properties.Acceleration;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.Workers;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The workers window and the paid worker against the real services and local backend.</summary>
public sealed class WorkersWindowTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private EnglishTexts _texts = null!;
    private SignedInPlayer _player = null!;
    private UiRoot _root = null!;
    /// <summary>
    /// Null until Open has run. DisposeAsync uses it to wait for the slots' drawings, and null
    /// there means there are none to wait for.
    /// </summary>
    private WorkersView? _view;

    public async Task InitializeAsync()
    {
        _texts = new EnglishTexts();
        // The server's price is lowered so the client's fixed price is what the check reads.
        _player = await SignedInPlayer.StartAsync(_host, o => o.ConfigOverrides["ACTIVITY_SLOT_COST"] = 50);
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(WorkersWindowTemplates.All()));
        _root.UIManager.Services = _player.Services;
    }

    public async Task DisposeAsync()
    {
        // Nothing of this test may land in the next one.
        await _host.StepUntilAsync(() => LocalPlayerRefresh.Pending.IsCompleted && (_view?.Slots.All(s => s.Drawing.IsCompleted) ?? true), FrameTasks.Timeout);
        // Open moves this level in the shared GameData, so it is put back to 10 before the player
        // and the host go.
        GameData.Instance!.FIRST_ACTIVITY_SLOT_LEVEL = 10;
        await _player.DisposeAsync();
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The far end date keeps the job under way for the whole test, so a slot cannot fall free in
    /// the middle of it.
    /// </summary>
    private static Branch Construction(string id) => new() { Id = id, Name = id, Level = 1, State = "underConstruction", BuildingEndDate = "2099-01-01T00:00:00Z" };

    private static BranchUpgrade BranchUpgrade(string id) => new() { _id = id, branch = "b", branchItemId = "i", State = "inprogress", appliedDate = "2099-01-01T00:00:00Z" };

    private static PropertyUpgrade PropertyUpgrade(string id) => new() { _id = id, property = "p", propertyItem = "i", State = "inprogress", appliedDate = "2099-01-01T00:00:00Z" };

    // Taps arrive inside a frame, so what they start goes on on the game's thread.
    private void InFrame(Action tap)
    {
        // Post only queues the tap and the Step after it runs it. Whatever the tap awaits needs
        // further steps from the caller.
        Plotvale.Engine.Frame.Post(tap);
        _host.Step();
    }

    /// <summary>
    /// The level is only compared with 10: from 10 up the slot's level equals the player's own and
    /// the slot is reached, below that it sits one above and stays locked. The activity limit is
    /// the number of slots held.
    /// </summary>
    private (WorkersPresenter Presenter, WorkersView View) Open(int level, int activityLimit)
    {
        // Whatever the sign-in still has under way lands first, so it cannot overwrite the slots set here.
        _host.StepSeconds(1);
        // The slot's level is moved rather than the player's, which would start the level-up flow.
        GameData.Instance!.FIRST_ACTIVITY_SLOT_LEVEL = GameData.Instance.Level + (level >= 10 ? 0 : 1);
        GameData.Instance.ACTIVITY_LIMIT = activityLimit;
        var presenter = WorkersPresenter.FromServices(_player.Services);
        InFrame(() => _root.UIManager.OpenWindow<IWorkersPresenter>(presenter));
        _host.StepSeconds(1);
        var window = Assert.Single(_root.WindowManager.OpenedWindows.OfType<WorkersWindow>());
        _view = window.view!;
        return (presenter, window.view!);
    }

    /// <summary>
    /// Setup takes the constructions last, while this method and the test data put them first.
    /// </summary>
    private void Jobs(List<Branch> constructions, List<BranchUpgrade> branchUpgrades, List<PropertyUpgrade> propertyUpgrades) =>
        _player.Services.GetService<IUpgradeService>()!.Setup(branchUpgrades, propertyUpgrades, constructions);

    /// <summary>
    /// With limit 2 below the slot's level, u1 takes the first worker, the second stays locked and
    /// p1 moves on to the third. With limit 1 the third is still for sale, so p1 is shown nowhere.
    /// </summary>
    public static TheoryData<int, int, string[], string[], string[], string[]> Assignments => new()
    {
        // level (10 reaches the level slot), slots held, constructions, branch upgrades, property upgrades -> what each of the three slots carries
        { 10, 3, ["c1", "c2"], [], ["p1"], ["c1", "c2", "p1"] },
        { 1, 1, [], ["u1"], ["p1"], ["u1", "locked", "buyable"] },
        { 1, 2, [], ["u1"], ["p1"], ["u1", "locked", "p1"] },
        { 10, 2, [], [], ["p1"], ["p1", "free", "buyable"] },
        { 1, 1, [], [], [], ["free", "locked", "buyable"] },
    };

    [Theory]
    [MemberData(nameof(Assignments))]
    public void Unlocked_workers_take_constructions_then_branch_upgrades_then_property_upgrades(
        int level, int slots, string[] constructions, string[] branchUpgrades, string[] propertyUpgrades, string[] expected)
    {
        // The jobs go in before the window opens, so the slots are filled from them when it is
        // built.
        Jobs([.. constructions.Select(Construction)], [.. branchUpgrades.Select(BranchUpgrade)], [.. propertyUpgrades.Select(PropertyUpgrade)]);

        var (presenter, view) = Open(level, slots);

        Assert.Equal(3, view.Slots.Count);
        // A slot with a job is named by the job's id, one without by its look, so a single list
        // checks both the order of the jobs and the state of the empty slots.
        var shown = view.Slots.Select(s => presenter.JobOf(s.Worker!) switch
        {
            BranchJob b => b.Branch.Id!,
            BranchUpgradeJob u => u.BranchUpgrade._id!,
            PropertyUpgradeJob p => p.PropertyUpgrade._id!,
            _ => s.Look,
        });
        Assert.Equal(expected, shown);
        Assert.True(WorkersPresenter.AnInstanceIsOpen);
    }

    /// <summary>
    /// Counts what the server has logged since the last Clear, so a test clears the log just before
    /// the taps it wants to measure.
    /// </summary>
    private int SlotRequests => _player.Backend.Server.Requests.Snapshot().Count(r => r.Contains("/activityslots", StringComparison.Ordinal));

    /// <summary>
    /// The two rows stand on either side of the client's price of 2500. The server would take 50,
    /// so a refusal at 2499 can only come from the client. The second number also gives the windows
    /// left open (1 - requests) and the final limit (1 + requests).
    /// </summary>
    [Theory]
    [InlineData(2499, 0)]
    [InlineData(2500, 1)]
    public async Task The_paid_worker_is_bought_with_one_request_and_only_with_enough_hard_currency(double hard, int requests)
    {
        Jobs([], [], []);
        var (_, view) = Open(1, 1);
        // The method adds an amount, so the difference to the present balance is passed to land on
        // exactly the wanted sum.
        GameData.Instance!.AddHardCurrency(hard - GameData.Instance.HardCurrency);
        var paid = view.Slots[2];
        _player.Backend.Server.Requests.Clear();

        InFrame(paid.actionButton!.OnClick.Invoke);
        _host.StepSeconds(1);
        var buy = _root.WindowManager.OpenedWindows.OfType<BuyWorkerWindow>().Single().view!;
        // Both taps fall in one frame, before an answer can arrive, so the second must be ignored
        // for the count to stay at one.
        InFrame(() =>
        {
            buy.buyButton!.OnClick.Invoke();
            buy.buyButton.OnClick.Invoke();
        });
        // After a purchase this waits for the window to close. With too little currency the count
        // is 1 from the start and the wait ends at once, so the extra second below gives an
        // unwanted request time to show up.
        await _host.StepUntilAsync(() => _root.WindowManager.OpenedWindows.OfType<BuyWorkerWindow>().Count() == 1 - requests, FrameTasks.Timeout);
        _host.StepSeconds(1);

        Assert.Equal(requests, SlotRequests);
        Assert.Equal(requests == 1 ? "free" : "buyable", paid.Look);
        Assert.Equal(1 + requests, GameData.Instance.ACTIVITY_LIMIT);
    }

    [Fact]
    public async Task A_failed_purchase_says_so_and_the_button_works_again()
    {
        Jobs([], [], []);
        var (_, view) = Open(1, 1);
        GameData.Instance!.AddHardCurrency(5000);
        InFrame(view.Slots[2].actionButton!.OnClick.Invoke);
        _host.StepSeconds(1);
        var buy = _root.WindowManager.OpenedWindows.OfType<BuyWorkerWindow>().Single().view!;
        // Only the next call fails, so the second tap meets a working server.
        _player.Backend.Server.Faults.FailNext("/game/activityslots", 1, 500, "down");
        _player.Backend.Server.Requests.Clear();

        InFrame(buy.buyButton!.OnClick.Invoke);
        await _host.StepUntilAsync(() => _root.WindowManager.OpenedWindows.OfType<MessageWindow>().Any(), FrameTasks.Timeout);
        _root.WindowManager.OpenedWindows.OfType<MessageWindow>().Single().ForceClose();
        _host.StepSeconds(1);
        InFrame(buy.buyButton.OnClick.Invoke);
        await _host.StepUntilAsync(() => !_root.WindowManager.OpenedWindows.OfType<BuyWorkerWindow>().Any(), FrameTasks.Timeout);

        // The refused request and the one that succeeded are both in the log.
        Assert.Equal(2, SlotRequests);
        Assert.Equal("free", view.Slots[2].Look);
    }
}
