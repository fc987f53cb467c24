/*
 * Follows a tap on the new-branch button from the menu to the request and the window that results.
 * Setup signs in a player on a local backend, builds the UI with the branch popup templates added,
 * and gives the button's presenter that player's services. TapNewBranch then walks Home, Business,
 * NewBranch and waits for the spinner to go, after which the tests count requests and inspect the
 * open windows. The last test skips the menu and opens the popup directly, to check its price,
 * time and level rule.
 */
using System.Globalization;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.NewBranch;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.PriceTagTools;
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

    /// <summary>
    /// The order matters: the signed-in player brings the GameData instance that receives the
    /// features provider, and the menu needs the UI root's canvas.
    /// </summary>
    public async Task InitializeAsync()
    {
        _texts = new EnglishTexts();
        _player = await SignedInPlayer.StartAsync(_host);
        GameData.Instance!.unlockableFeaturesProvider = GameFeatures.CreateProvider();
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(NewBranchWindowTemplates.All()));
        _menu = BubbleMenuLayout.Create(_root.Canvas.Transform, _root);
        // The presenter must be handed the test player's services before the first tap, so that
        // its requests arrive at the backend whose log the tests read.
        var button = _menu.Transform.Find("NewBranch")!.GameObject.GetComponent<NewBranchBubbleButtonView>()!;
        ((NewBranchBubbleButtonPresenter)button.Presenter!).Services = _player.Services;
        // Lets the menu finish its start-up movement, so the first tap meets a resting Home
        // button.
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

    /// <summary>
    /// Reads the position at the moment of the tap, because buttons move as rings open, then runs a
    /// second so the next tap finds them in place.
    /// </summary>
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
        // Requests from sign-in and setup are dropped here, so BranchRequests counts only what the
        // tap below causes.
        _player.Backend.Server.Requests.Clear();
        Tap("NewBranch");
        // The answer arrives asynchronously, so frames are stepped until the spinner is hidden, up
        // to the timeout; the extra second lets windows and the menu settle.
        await _host.StepUntilAsync(() => !_root.UIManager.spinner!.ActiveSelf, FrameTasks.Timeout);
        _host.StepSeconds(1);
    }

    /// <summary>
    /// Counts on a snapshot of the request list, matching the path anywhere in the entry.
    /// </summary>
    private int BranchRequests => _player.Backend.Server.Requests.Snapshot().Count(r => r.Contains("/game/branches", StringComparison.Ordinal));

    [Fact]
    public async Task A_locked_new_branch_shows_its_unlock_level_sends_nothing_and_folds_the_menu()
    {
        // One level short of the 3 that the message must name as the unlock level.
        GameData.LocalUser!.level = 2;

        await TapNewBranch();

        Assert.Equal(0, BranchRequests);
        var message = Assert.IsType<MessageWindow>(Assert.Single(_root.WindowManager.OpenedWindows)).view!.messageText!.Value;
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, EnglishTexts.Text("chain_window_unlock_at"), 3), message);
        Assert.True(_menu.IsClosed);
        // The Business group has to be closed too, not just the ring as a whole.
        Assert.False(_menu.Transform.Find("Business")!.GameObject.GetComponent<OpenButtonsBubbleButtonView>()!.Presenter!.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_unlocked_new_branch_asks_for_the_branches_and_opens_its_popup_only_after_a_good_answer(bool fails)
    {
        GameData.LocalUser!.level = 20;
        // Makes the next branches request fail once with status 500. The request still counts as
        // sent, so BranchRequests is 1 in both cases.
        if (fails)
            _player.Backend.Server.Faults.FailNext("/game/branches", 1, 500, "down");

        await TapNewBranch();

        Assert.Equal(1, BranchRequests);
        Assert.Equal(!fails, _root.WindowManager.OpenedWindows.Any(w => w is NewBranchPopupWindow));
        Assert.False(_root.UIManager.spinner!.ActiveSelf);
        Assert.True(_menu.IsClosed);
        // A failure is the UI manager's to show.
        Assert.Equal(fails, _root.WindowManager.OpenedWindows.Any(w => w is GenericMessageWindow));
    }

    /// <summary>
    /// The rows fit the rule that a branch can be built while the player has fewer branches than
    /// levels: 2 at level 3 is allowed, 3 at level 3 is not.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    [InlineData(20, 5, true)]
    public async Task The_popup_prices_the_next_branch_and_builds_only_below_the_level_cap(int level, int branches, bool buildable)
    {
        GameData.Instance!.level.Value = level;
        var repository = new Plotvale.Scripts.Backend.Api.ApiAsync.Branches.BranchRepository(new Plotvale.Scripts.Backend.Api.HttpClients.HttpClientAsync());
        var service = new Plotvale.Scripts.Backend.Api.ApiAsync.Branches.BranchService(repository);
        // Branch parameters load in the background once the repository exists; looking them up
        // before that ends could find nothing.
        await _host.StepUntilAsync(() => repository.ParametersLoading.IsCompleted, FrameTasks.Timeout);
        // Price and time belong to the branch about to be built, so a player with 2 branches sees
        // the figures for number 3.
        var next = service.GetParametersFor(branches + 1)!;

        _root.UIManager.OpenWindow<INewBranchPopupPresenter>(new NewBranchPopupPresenter(service, branches));
        _host.StepSeconds(1);

        var view = Assert.IsType<NewBranchPopupWindow>(Assert.Single(_root.WindowManager.OpenedWindows))._view!;
        Assert.Equal(next.cost.ToString("C0", System.Globalization.CultureInfo.CurrentCulture), view.textCost!.Value);
        Assert.Equal(TimeSpan.FromSeconds((int)next.time).ToRoundedTimeLeft(), view.textTime!.Value);
        // The button, the help tip and the text must agree: when building is not allowed the tip
        // shows and the button is disabled.
        Assert.Equal(buildable, view.button!.Interactable);
        Assert.Equal(!buildable, view.helpTip!.ActiveSelf);
        Assert.Equal(buildable ? EnglishTexts.Text(NewBranchPopupViewer.AvailableKey) : NewBranchPopupViewer.NotAvailableText, view.availableText!.Value);
    }
}
