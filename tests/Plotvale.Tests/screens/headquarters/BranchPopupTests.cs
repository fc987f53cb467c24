/*
 * Opens the branch popup for the player's first branch and works its rename, repair-all and
 * upgrade functions, partly against the local backend and partly against fakes where an answer
 * must be forced. OpenPopup goes the whole way from branch to builder, presenter, window and view.
 * Clicks are posted to the frame, and Wait then steps the host until the presenter's running task
 * is done. The remaining tests need no popup: they check the builder, the repair-all confirmation
 * and the rule for available upgrades on their own.
 */
using System.Globalization;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Branches.BranchPopUp.BranchUpgrades;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The branch popup, its rename and repair-all windows, its upgrades tab and the quick upgrade, over the local backend.</summary>
public sealed class BranchPopupTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Width = 540, Height = 960 });
    private EnglishTexts _texts = null!;
    private SignedInPlayer _player = null!;
    private UiRoot _root = null!;

    public async Task InitializeAsync()
    {
        _texts = new EnglishTexts();
        _player = await SignedInPlayer.StartAsync(_host);
        // BranchPopup is appended by itself and is also the template OpenPopup names, so the
        // window root has to know it before a popup can open.
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(TouchWindows.All()).Concat(NewBranchWindowTemplates.All()).Append(TouchWindows.BranchPopup));
    }

    public async Task DisposeAsync()
    {
        // The player is disposed while the host still exists, since it was started on that host.
        await _player.DisposeAsync();
        _texts.Dispose();
        _host.Dispose();
    }

    private IReadOnlyList<string> Requests => _player.Backend.Server.Requests.Snapshot();

    private T Service<T>() where T : class => _player.Services.GetService<T>()!;

    /// <summary>
    /// Takes the first branch the backend returns for the player; First throws if the player has
    /// none, so the signed-in player must own at least one.
    /// </summary>
    private async Task<Branch> FirstBranch()
    {
        var branches = await FrameTasks.RunAsync(_host, () => Service<IBranchService>().GetBranchesAsync(_player.User._id));
        return branches.Data!.First();
    }

    /// <summary>
    /// Services are set after building and before the window opens, so the popup's actions find
    /// them. The 40 frames let the window appear before its view is handed back; Single fails if it
    /// did not open or opened twice.
    /// </summary>
    private async Task<(BranchPresenter Presenter, BranchView View)> OpenPopup()
    {
        var branch = await FirstBranch();
        var presenter = await FrameTasks.RunAsync(_host, () =>
            new BranchPresenter.Builder(branch.Id!, Service<IBranchService>(), Service<IPropertyService>(), Service<IBranchItemService>()).BuildAsync());
        Assert.NotNull(presenter);
        presenter.Services = _player.Services;
        Plotvale.Engine.Frame.Post(() => _root.UIManager.OpenWindow<IBranchPresenter>(TouchWindows.BranchPopup, presenter));
        _host.StepFrames(40);
        return (presenter, _root.WindowManager.OpenedWindows.OfType<BranchPopUpWindow>().Single().view!);
    }

    /// <summary>
    /// Takes a function and not a task because the presenter replaces its running operation when a
    /// click is handled: every check asks for the current one. The 20 frames afterwards let windows
    /// opened by the operation appear.
    /// </summary>
    private async Task Wait(Func<Task> operation)
    {
        Assert.True(await _host.StepUntilAsync(() => operation().IsCompleted, FrameTasks.Timeout));
        _host.StepFrames(20);
    }

    [Fact]
    public async Task A_branch_the_backend_does_not_know_builds_no_popup()
    {
        // The builder answers an unknown branch with null and throws nothing, so a caller has to
        // check the result before opening a window.
        var presenter = await FrameTasks.RunAsync(_host, () =>
            new BranchPresenter.Builder("ffffffffffffffffffffffff", Service<IBranchService>(), Service<IPropertyService>(), null).BuildAsync());
        Assert.Null(presenter);
    }

    [Fact]
    public async Task A_property_the_branch_both_rents_and_owns_is_one_card()
    {
        // Both properties in the fake's answer are the same object with id "p", as happens when a
        // branch appears as tenant and as owner. The presenter must end up with one entry.
        var branch = new Branch { Id = "b", Name = "b", PropertiesCount = 2 };
        var property = new Property(new Plotvale.Scripts.Backend.Dto.Property.PropertyDto { Id = "p" });
        // The fakes are given answers just for the calls the builder makes here, so no backend
        // data can disturb the count.
        var branches = InterfaceFake<IBranchService>.Create(new()
        {
            [nameof(IBranchService.GetBranchAsync)] = _ => Task.FromResult(new Response<Branch>(branch, true, 200, "")),
        });
        var properties = InterfaceFake<IPropertyService>.Create(new()
        {
            [nameof(IPropertyService.GetPropertiesByBranchIDAsync)] = _ =>
                Task.FromResult(new Response<IEnumerable<Property>>(new[] { property, property }, true, 200, "")),
        });

        var presenter = await FrameTasks.RunAsync(_host, () => new BranchPresenter.Builder("b", branches, properties, null).BuildAsync());

        Assert.Equal(["p"], presenter!.Properties.Select(p => p.Id));
    }

    [Fact]
    public async Task The_popup_shows_the_branch_renames_it_and_explains_an_empty_repair_all()
    {
        var (presenter, view) = await OpenPopup();
        ScreenShots.Save(_host, "branch-popup.png");

        Assert.Equal(presenter.Branch.Name, view.branchName!.Value);
        Assert.Equal(presenter.Branch.Level.ToString(CultureInfo.InvariantCulture), view.level!.Value);
        Assert.Equal(presenter.Properties.Count.ToString(CultureInfo.InvariantCulture), view.propertiesQuantity!.Value);
        var branch = presenter.Branch;
        // Checked first because the fill below divides by it; a total of 0 would make the
        // comparison meaningless.
        Assert.True(branch.TotalAdminCap > 0);
        Assert.Equal($"{branch.ConsumedAdminCap}/{branch.TotalAdminCap}", view.capacityFillbar!.number!.Value);
        // The cast to float keeps the division from being cut to a whole number: 3 of 10 gives
        // 0.3, not 0. Three decimals are compared.
        Assert.Equal(branch.ConsumedAdminCap / (float)branch.TotalAdminCap, view.capacityFillbar.fillbar!.Value, 3);

        var rename = presenter.OpenRename();
        _host.StepFrames(30);
        ScreenShots.Save(_host, "branch-rename.png");
        // The task of the save is dropped, so the test watches the popup's name instead, which
        // changes once the rename has gone through.
        Plotvale.Engine.Frame.Post(() => _ = rename.OnSavedButtonClicked("Harbour Office"));
        Assert.True(await _host.StepUntilAsync(() => view.branchName.Value == "Harbour Office", FrameTasks.Timeout));
        Assert.Equal("Harbour Office", presenter.Branch.Name);
        _host.StepFrames(30);
        Assert.Empty(_root.WindowManager.OpenedWindows.OfType<ChangeBranchNameEmergentWindow>());

        // Runs when the branch has no properties. With properties the button would lead to a
        // priced confirmation and not to this message.
        if (presenter.Properties.Count == 0)
        {
            Plotvale.Engine.Frame.Post(() => _ = presenter.OnRepairAllClicked());
            await Wait(() => presenter.Operation);
            var message = Assert.IsType<GenericMessageWindow>(_root.WindowManager.OpenedWindows.Last());
            Assert.Equal(EnglishTexts.Text(BranchPresenter.NothingToRepairKey), message.view!.messageText!.Value);
        }
    }

    [Fact]
    public async Task A_failed_cost_request_falls_back_to_the_local_sum()
    {
        // The branch has no properties and its cost request fails with status 500 and no data, so
        // both sources of a price are put to the test at once.
        var branch = new Branch { Id = "b", Name = "b", TotalAdminCap = 10 };
        var repaired = new List<double>();
        var branches = InterfaceFake<IBranchService>.Create(new()
        {
            [nameof(IBranchService.GetBranchAsync)] = _ => Task.FromResult(new Response<Branch>(branch, true, 200, "")),
            [nameof(IBranchService.GetCostOfRepairAllProperties)] = _ => Task.FromResult(new Response<Plotvale.Scripts.Backend.Dto.CostDto>(null, false, 500, "down")),
            [nameof(IBranchService.RepairAllPropertiesAsync)] = a =>
            {
                // Notes the second argument of the repair call, a double. The list staying empty
                // proves that no repair was sent at all.
                repaired.Add((double)a[1]!);
                return Task.FromResult(new Response<object>(new object(), true, 200, ""));
            },
        });
        var presenter = (await FrameTasks.RunAsync(_host, () => new BranchPresenter.Builder("b", branches, null, null).BuildAsync()))!;
        Plotvale.Engine.Frame.Post(() => _root.UIManager.OpenWindow<IBranchPresenter>(TouchWindows.BranchPopup, presenter));
        _host.StepFrames(30);

        // No properties, no answer: the local sum is 0 and nothing is offered.
        Plotvale.Engine.Frame.Post(() => _ = presenter.OnRepairAllClicked());
        await Wait(() => presenter.Operation);
        Assert.IsType<GenericMessageWindow>(_root.WindowManager.OpenedWindows.Last());
        Assert.Empty(_root.WindowManager.OpenedWindows.OfType<RestoreAllConfirmWindow>());
        Assert.Empty(repaired);
    }

    [Fact]
    public void The_repair_all_confirmation_checks_hard_currency_first_and_a_zero_price_only_closes()
    {
        // Soft currency is plentiful and hard currency is missing, so the refusal below can be due
        // to the hard price of 10 alone.
        var balances = new Balances { Soft = 5_000_000, Hard = 0 };
        _root.UIManager.Balances = balances;
        var confirmed = 0;
        var confirm = new RestoreAllConfirmPopUpPresenter(1234567.8, 10) { onConfirmedAction = () => confirmed++ };
        Plotvale.Engine.Frame.Post(() => _root.UIManager.OpenWindow<IRestoreAllConfirmPopUpPresenter>(confirm));
        _host.StepFrames(30);
        ScreenShots.Save(_host, "branch-repair-all.png");
        var window = _root.WindowManager.OpenedWindows.OfType<RestoreAllConfirmWindow>().Single();
        // The soft price is rounded to whole units and grouped by thousands: 1234567.8 reads
        // 1,234,568.
        Assert.Equal("1,234,568", window.view!.softCurrencyText!.Value);
        Plotvale.Engine.Frame.Post(confirm.ConfirmRestoreAll);
        _host.StepFrames(30);
        // A refusal leaves the action uncalled and the confirmation open, so the player can try
        // again after getting gems.
        Assert.Equal(0, confirmed);
        Assert.Single(_root.WindowManager.OpenedWindows.OfType<RestoreAllConfirmWindow>());

        // The manager holds this same object, so the new value counts at the next click. 10
        // against a price of 10 is enough.
        balances.Hard = 10;
        Plotvale.Engine.Frame.Post(confirm.ConfirmRestoreAll);
        _host.StepFrames(30);
        Assert.Equal(1, confirmed);

        // With both prices at 0 there is nothing to repair: confirming must not run the action, so
        // the count stays at the 1 from before. The hard price is left blank instead of reading 0.
        var free = new RestoreAllConfirmPopUpPresenter(0, 0) { onConfirmedAction = () => confirmed++ };
        Plotvale.Engine.Frame.Post(() => _root.UIManager.OpenWindow<IRestoreAllConfirmPopUpPresenter>(free));
        _host.StepFrames(30);
        Assert.Equal("", _root.WindowManager.OpenedWindows.OfType<RestoreAllConfirmWindow>().Last().view!.hardCurrrencyText!.Value);
        Plotvale.Engine.Frame.Post(free.ConfirmRestoreAll);
        _host.StepFrames(30);
        Assert.Equal(1, confirmed);
    }

    [Fact]
    public async Task The_upgrades_tab_lists_what_the_branch_and_player_may_build_first()
    {
        // The player's level is fixed before the popup is built, so the limit of 1 in the checks
        // below matches the level the items were sorted by.
        GameData.LocalUser!.level = 1;
        var (presenter, view) = await OpenPopup();
        // Switching the toggle starts the filling of the tab; the cells can be counted once that
        // task has ended.
        Plotvale.Engine.Frame.Post(() => view.upgradesToggle!.IsOn = true);
        await Wait(() => presenter.UpgradesPresenter!.Filling);
        ScreenShots.Save(_host, "branch-upgrades-tab.png");

        var tab = view.branchUpgrades!;
        var tabPresenter = presenter.UpgradesPresenter!;
        // An available item meets both limits: its own level is at most the branch's, and its
        // unlock level at most the player's level of 1.
        Assert.All(tabPresenter.AvailableItems, i => Assert.True(i.level <= presenter.Branch.Level && i.unlockLevel <= 1));
        // Every item must have its cell, in the right group. The All checks further down pass on
        // an empty group, so these counts are what catches missing cells.
        Assert.Equal(tabPresenter.AvailableItems.Count, tab.availableCells.Count);
        Assert.Equal(tabPresenter.UnavailableItems.Count, tab.unavailableCells.Count);
        Assert.Equal("TitleAvailable", tab.availableTitle!.Name);
        Assert.All(tab.unavailableCells, c => Assert.Equal(BranchUpgradeSlot.Look.Locked, c.ButtonLook));
        Assert.All(tab.availableCells, c => Assert.Equal(BranchUpgradeSlot.Look.Unlocked, c.ButtonLook));
    }

    /// <summary>
    /// Both limits include the equal case. Item level 2 on branch level 2 passes; an unlock level
    /// of 6 fails for a player of level 5; item level 3 fails on branch level 2 although the
    /// player's level would do.
    /// </summary>
    [Theory]
    // item level, unlock level, branch level, player level -> available
    [InlineData(2, 1, 2, 5, true)]
    [InlineData(2, 6, 2, 5, false)]
    [InlineData(3, 1, 2, 5, false)]
    public void An_item_needs_both_the_branch_level_and_the_player_level(int level, int unlock, int branchLevel, int playerLevel, bool available) =>
        Assert.Equal(available, BranchUpgradesTabPresenter.IsAvailable(new BranchItem { level = level, unlockLevel = unlock }, branchLevel, playerLevel));

    /// <summary>
    /// Can be changed after it is handed to the UIManager, so one test can go from too little hard
    /// currency to just enough.
    /// </summary>
    private sealed class Balances : IPlayerBalances
    {
        public double Soft { get; set; }
        public double Hard { get; set; }
        public double SoftCurrency => Soft;
        public double HardCurrency => Hard;
    }
}
