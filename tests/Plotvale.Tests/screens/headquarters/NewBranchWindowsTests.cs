/*
 * Opens the newer and older new-branch popups and their notices for a signed-in player on a local
 * backend, and checks when building is allowed and which notice appears. InitializeAsync starts
 * the player, creates the UI and hands it the player's services; DisposeAsync undoes the changes
 * made to shared state. Tests run UI actions through InFrame, which also steps the host, and then
 * look at Open for the resulting windows.
 */
using System.Collections.Concurrent;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Upgrades;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Scripts.Headquarters.NewBranch.Older;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The new-branch popups of both generations and their notices, over the local backend's branch limit.</summary>
public sealed class NewBranchWindowsTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Width = 540, Height = 960 });
    private readonly ConcurrentQueue<LogEntry> _logged = new();
    private EnglishTexts _texts = null!;
    private SignedInPlayer _player = null!;
    private UiRoot _root = null!;
    private Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators.ServiceLocator? _earlier;

    /// <summary>
    /// The order matters: the player starts on the host, and the UI root needs the player's
    /// services before a window opens.
    /// </summary>
    public async Task InitializeAsync()
    {
        _texts = new EnglishTexts();
        _player = await SignedInPlayer.StartAsync(_host);
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(NewBranchWindowTemplates.All()));
        _root.UIManager.Services = _player.Services;
        Log.MessageLogged += _logged.Enqueue;
        // The older popup finds its services where the game keeps them.
        _earlier = Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators.ServiceLocator.Swap(_player.Services);
    }

    /// <summary>
    /// Restores the activity limit and level that the older popup's test overwrites. The level is
    /// read from the player, so this runs before the player is disposed, and the host goes last.
    /// </summary>
    public async Task DisposeAsync()
    {
        Log.MessageLogged -= _logged.Enqueue;
        Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators.ServiceLocator.Swap(_earlier);
        GameData.Instance!.ACTIVITY_LIMIT = 1;
        GameData.Instance.level.Value = _player.User.level;
        await _player.DisposeAsync();
        _texts.Dispose();
        _host.Dispose();
    }

    private IEnumerable<WindowBase> Open => _root.WindowManager.OpenedWindows;

    /// <summary>
    /// Posts the action to the frame queue and steps 30 frames, so the action has run and its
    /// window has had time to appear before the caller asserts.
    /// </summary>
    private void InFrame(Action tap)
    {
        Frame.Post(tap);
        _host.StepFrames(30);
    }

    /// <summary>
    /// Builds a caller by hand and gives it the UI manager and services it opens the popup with.
    /// Waiting needs both the opening task completed and the window listed, and fails on timeout;
    /// 30 more frames pass before the view is handed out.
    /// </summary>
    private async Task<NewBranchPopupViewer> OpenNewerPopupAsync()
    {
        var caller = new GameObject("Caller").AddComponent<NewBranchPopupWindowCaller>();
        caller._manager = _root.UIManager;
        caller.Services = _player.Services;
        InFrame(caller.OpenWindow);
        Assert.True(await _host.StepUntilAsync(() => caller.Opening.IsCompleted && Open.OfType<NewBranchPopupWindow>().Any(), FrameTasks.Timeout));
        _host.StepFrames(30);
        return Open.OfType<NewBranchPopupWindow>().Single()._view!;
    }

    [Fact]
    public async Task At_the_branch_limit_the_build_button_is_off_and_the_tip_explains_the_limit_above_the_popup()
    {
        // A new player of level 1 holds the first branch: the level allows no second one.
        Assert.Equal(1, GameData.Instance!.Level);
        var view = await OpenNewerPopupAsync();
        ScreenShots.Save(_host, "new-branch-limit.png");

        Assert.False(view.button!.Interactable);
        Assert.True(view.helpTip!.ActiveSelf);
        Assert.Equal(NewBranchPopupViewer.NotAvailableText, view.availableText!.Value);
        // The tip's button is found by its object name, and the notice must then be the last
        // opened window, on top of the popup.
        InFrame(() => view.helpTip.GetComponentsInChildren<Plotvale.Engine.UI.Button>().Single(b => b.GameObject.Name == "LimitInfoButton").OnClick.Invoke());

        var notice = Assert.IsType<MaxBuildBranchLimitReachedWindow>(Open.Last());
        Assert.NotNull(notice.view);
        Assert.Contains(notice.GameObject.GetComponentsInChildren<Plotvale.Engine.UI.Text>(), t => t.Value == EnglishTexts.Text("branch_limit_txt"));
    }

    [Fact]
    public async Task The_capacity_notice_leaves_for_the_new_branch_popup_counted_on_the_server()
    {
        InFrame(() => _root.UIManager.OpenWindow<INotEnoughManagementCapWindowPresenter>(new NotEnoughManagementCapWindowPresenter()));
        var notice = Open.OfType<NotEnoughManagementCapWindow>().Single();
        ScreenShots.Save(_host, "not-enough-capacity.png");
        // This caller sits inside the notice itself, so opening the popup from it must also close
        // the notice.
        var caller = notice.GameObject.GetComponentInChildren<NewBranchPopupWindowCaller>()!;
        caller.Services = _player.Services;
        // Clearing earlier requests ensures that the branches query found below was sent by this
        // opening.
        _player.Backend.Server.Requests.Clear();

        InFrame(caller.OpenWindow);
        Assert.True(await _host.StepUntilAsync(() => caller.Opening.IsCompleted && Open.OfType<NewBranchPopupWindow>().Any(), FrameTasks.Timeout));
        _host.StepFrames(30);

        Assert.Empty(Open.OfType<NotEnoughManagementCapWindow>());
        Assert.Contains(_player.Backend.Server.Requests.Snapshot(), r => r.Contains("/branches?conditions=", StringComparison.Ordinal));
        var popup = Open.OfType<NewBranchPopupWindow>().Single();
        // The first branch is counted, so the price shown is the second's.
        Assert.Equal(1, ((NewBranchPopupPresenter)popup._view!.Presenter!).NumberOfBranches);
    }

    /// <summary>
    /// At level 3, one branch leaves room to build and three reach the limit. In the last row there
    /// is room, but the one running job uses up the activity limit of 1.
    /// </summary>
    [Theory]
    // level, branches the game data counts, jobs running -> build button on
    [InlineData(3, 1, 0, true)]
    [InlineData(3, 3, 0, false)]
    [InlineData(3, 1, 1, false)]
    public void The_older_popup_counts_the_game_datas_branches_and_waits_for_a_free_worker(int level, int branches, int running, bool buildable)
    {
        var data = GameData.Instance!;
        data.level.Value = level;
        data.SetBranchCount(branches);
        data.ACTIVITY_LIMIT = 1;
        // The far-future end date keeps the job unfinished during the test; a count of zero gives
        // an empty list and so a free worker.
        var constructions = Enumerable.Range(0, running).Select(i => new Branch { Id = "c" + i, State = "underConstruction", BuildingEndDate = "2099-01-01T00:00:00Z" }).ToList();
        _player.Services.GetService<IUpgradeService>()!.Setup([], [], constructions);

        InFrame(() => _root.UIManager.OpenWindowAsset(NewBranchOlderTemplates.Popup, null));
        var popup = Open.OfType<NewBranchPopupController>().Single();
        ScreenShots.Save(_host, $"new-branch-older-{level}-{branches}-{running}.png");

        Assert.Equal(buildable, popup.viewer!.button!.Interactable);
        Assert.Equal(branches, ((NewBranchPopupPresenter)popup.viewer.Presenter!).NumberOfBranches);
        // A busy worker keeps the button off; no speed-up is offered in its place.
        Assert.DoesNotContain(Open, w => w is Plotvale.Scripts.Properties.Acceleration.AccelerationWindow);
        // Only the row with three branches at level 3 gets here. The tip holds a single button,
        // which opens the older limit notice as the last window.
        if (branches >= level)
        {
            InFrame(() => popup.viewer.helpTip!.GetComponentsInChildren<Plotvale.Engine.UI.Button>().Single().OnClick.Invoke());
            Assert.IsType<MaxBuildBranchLimitReachedEmergentController>(Open.Last());
        }
    }

    [Fact]
    public void The_older_under_construction_notice_takes_a_branch_only_and_counts_it_down()
    {
        // A string in place of a branch must leave no window open and must log the refusal.
        InFrame(() => _root.UIManager.OpenWindowAsset(NewBranchOlderTemplates.InProgress, "not a branch"));
        Assert.Empty(Open.OfType<NewBranchInProgressEmergentController>());
        Assert.Contains(_logged, e => e.Message.Contains("[NewBranchInProgressEmergentController] FAILED to [Open] because variable [data] is not a Branch", StringComparison.Ordinal));

        // 3,725.4 seconds is 1 hour, 2 minutes and 5.4 seconds, so the notice first reads 01h 02m
        // 05s.
        var end = (Clock.UtcNow + TimeSpan.FromSeconds(3725.4)).ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        InFrame(() => _root.UIManager.OpenWindowAsset(NewBranchOlderTemplates.InProgress, new Branch { Id = "b", Name = "Dock Office", BuildingEndDate = end }));
        var notice = Open.OfType<NewBranchInProgressEmergentController>().Single();

        Assert.Equal("Dock Office", notice.branchNameText!.Value);
        Assert.Equal("01h 02m 05s", notice.branchRemainingBuildTimeText!.Value);
        // Two stepped seconds must bring the text to 03s without reopening the notice, which shows
        // that it keeps updating itself.
        _host.StepSeconds(2);
        Assert.Equal("01h 02m 03s", notice.branchRemainingBuildTimeText.Value);
    }
}
