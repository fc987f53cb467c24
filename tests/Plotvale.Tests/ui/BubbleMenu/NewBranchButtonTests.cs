using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.BubbleMenu;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.Unlockables;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ui.BubbleMenu;

/// <summary>The new-branch button of the real menu against the real branch service and local backend.</summary>
public sealed class NewBranchButtonTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly List<Plotvale.Engine.LogEntry> _logged = [];
    private EnglishTexts _texts = null!;
    private SignedInPlayer _player = null!;
    private UiRoot _root = null!;
    private UIBubbleMenuManager _menu = null!;

    public async Task InitializeAsync()
    {
        _texts = new EnglishTexts();
        _player = await SignedInPlayer.StartAsync(_host);
        GameData.Instance!.unlockableFeaturesProvider = GameFeatures.CreateProvider();
        _root = UiRoot.Create();
        _menu = BubbleMenuLayout.Create(_root.Canvas.Transform, _root);
        var button = _menu.Transform.Find("NewBranch")!.GameObject.GetComponent<NewBranchBubbleButtonView>()!;
        ((NewBranchBubbleButtonPresenter)button.Presenter!).Services = _player.Services;
        _host.StepSeconds(1);
        Plotvale.Engine.Log.MessageLogged += _logged.Add;
    }

    public async Task DisposeAsync()
    {
        Plotvale.Engine.Log.MessageLogged -= _logged.Add;
        await _player.DisposeAsync();
        _texts.Dispose();
        _host.Dispose();
    }

    private void Tap(string name)
    {
        var at = _menu.Transform.Find(name)!.Position;
        _host.Click(new System.Numerics.Vector2(at.X, at.Y));
        _host.StepSeconds(1);
    }

    private async Task TapNewBranch()
    {
        Tap("Home");
        Tap("Business");
        _player.Backend.Server.Requests.Clear();
        Tap("NewBranch");
        await _host.StepUntilAsync(() => !_root.UIManager.spinner!.ActiveSelf, FrameTasks.Timeout);
        _host.StepSeconds(1);
    }

    private int BranchRequests => _player.Backend.Server.Requests.Snapshot().Count(r => r.Contains("/game/branches", StringComparison.Ordinal));

    [Fact]
    public async Task A_locked_new_branch_shows_its_unlock_level_sends_nothing_and_folds_the_menu()
    {
        GameData.LocalUser!.level = 2;

        await TapNewBranch();

        Assert.Equal(0, BranchRequests);
        var message = Assert.IsType<MessageWindow>(Assert.Single(_root.WindowManager.OpenedWindows)).view!.messageText!.Value;
        Assert.Equal(string.Format(EnglishTexts.Text("chain_window_unlock_at"), 3), message);
        Assert.True(_menu.IsClosed);
        Assert.False(_menu.Transform.Find("Business")!.GameObject.GetComponent<OpenButtonsBubbleButtonView>()!.Presenter!.IsOpen);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public async Task An_unlocked_new_branch_asks_for_the_branches_and_goes_on_only_after_a_good_answer(bool fails, int notices)
    {
        GameData.LocalUser!.level = 20;
        if (fails)
            _player.Backend.Server.Faults.FailNext("/game/branches", 1, 500, "down");

        await TapNewBranch();

        Assert.Equal(1, BranchRequests);
        Assert.Equal(notices, _logged.Count(e => e.Message.StartsWith(NewBranchBubbleButtonPresenter.WindowPresenter, StringComparison.Ordinal)));
        Assert.False(_root.UIManager.spinner!.ActiveSelf);
        Assert.True(_menu.IsClosed);
        // A failure is the UI manager's to show.
        Assert.Equal(fails, _root.WindowManager.OpenedWindows.Any(w => w is GenericMessageWindow));
    }
}
