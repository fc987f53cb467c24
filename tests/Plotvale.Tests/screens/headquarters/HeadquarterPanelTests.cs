/*
 * Opens the headquarters panel for the own player and for others and follows its buttons into the
 * windows they lead to. Open loads the missions, builds the presenter and shows the window; Press
 * then runs a button's action through the presenter and waits for its Operation to end. Both leave
 * the outcome in the WindowManager's open windows and the backend's request log, which the tests
 * read. The smaller classes after it need no panel: they pin single rules, such as the missions
 * section to show, the order and colours of branches, the quick-upgrade cover and the look of a
 * level card, mostly from small hand-made inputs.
 */
using System.Globalization;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Branches;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Headquarters.Selector;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.Unlockables;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Headquarters;

/// <summary>The headquarters panel over the local backend: own and other players, locked buttons, the avatar choice.</summary>
public sealed class HeadquarterPanelTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Width = 540, Height = 960 });
    private EnglishTexts _texts = null!;
    private SignedInPlayer _player = null!;
    private UiRoot _root = null!;

    public async Task InitializeAsync()
    {
        _texts = new EnglishTexts();
        _player = await SignedInPlayer.StartAsync(_host);
        GameData.Instance!.unlockableFeaturesProvider = GameFeatures.CreateProvider();
        // The panel's buttons lead to shops, properties, missions and the bonus chain, so the root
        // gets the templates of those windows as well as its own.
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(TouchWindows.All()).Concat(Plotvale.Scripts.Shops.EconomyWindowTemplates.All())
            .Concat(Plotvale.Scripts.Properties.PropertiesList.PropertiesWindowTemplates.All()).Concat(ProgressionHud.Windows())
            .Concat(Plotvale.Scripts.Windows.BonusChain.BonusChainWindowTemplates.All()));
    }

    public async Task DisposeAsync()
    {
        // The player is disposed first, while the host it was started on still exists.
        await _player.DisposeAsync();
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Takes a new snapshot at every read, so a wait that reads it in a loop sees requests as they
    /// arrive.
    /// </summary>
    private IReadOnlyList<string> Requests => _player.Backend.Server.Requests.Snapshot();

    /// <summary>
    /// An empty userId opens the signed-in player's own panel. Last picks the newest panel, because
    /// a test may open a second one while the first is still there.
    /// </summary>
    private async Task<(HeadquarterPanelPresenter Presenter, HeadquarterPanelViewer Viewer)> Open(string userId)
    {
        var missions = _player.Services.GetService<Plotvale.Scripts.Backend.Api.ApiAsync.Missions.IMissionsService>()!;
        // The missions are loaded before the panel is built, because the panel shows the name and
        // progress of one of their sections.
        Assert.True(await FrameTasks.RunAsync(_host, missions.GetAllMissionsAsync));
        var presenter = await FrameTasks.RunAsync(_host, () => new HeadquarterPanelPresenter.Builder(_player.UserService, userId).BuildAsync());
        Assert.NotNull(presenter);
        // Set before the window opens, so that the buttons' actions find the services they need.
        presenter.Services = _player.Services;
        Plotvale.Engine.Frame.Post(() => _root.UIManager.OpenWindow<IHeadquarterPanelPresenter>(presenter));
        _host.StepFrames(40);
        return (presenter, _root.WindowManager.OpenedWindows.OfType<HeadquarterPanelWindow>().Last().viewer!);
    }

    /// <summary>
    /// Run stores the action's task as the presenter's Operation, and that is what the wait looks
    /// at. The 20 frames afterwards let a window opened by the action appear.
    /// </summary>
    private async Task Press(HeadquarterPanelPresenter presenter, Func<Task> action)
    {
        Plotvale.Engine.Frame.Post(() => presenter.Run(action));
        Assert.True(await _host.StepUntilAsync(() => presenter.Operation.IsCompleted, FrameTasks.Timeout));
        _host.StepFrames(20);
    }

    [Fact]
    public async Task The_own_panel_shows_the_card_and_reports_no_view_and_another_players_does()
    {
        // Emptied so that the absence of a "/viewed" request further down speaks for this opening
        // alone.
        _player.Backend.Server.Requests.Clear();
        var (own, viewer) = await Open(_player.User._id);
        ScreenShots.Save(_host, "headquarters-own.png");

        Assert.True(own.IsLocalUser);
        Assert.Equal(_player.User.nickName, viewer._textUser!.Value);
        // There is one card per level, and the card of level n has index n - 1. A level 1 player
        // has cards[0] as the current one and everything after it still to come.
        Assert.Equal(HQCardFactory.Levels, viewer.levelDisplay!.cards.Count);
        Assert.Equal(HQCardState.Current, viewer.levelDisplay.cards[_player.User.level - 1].State);
        Assert.All(viewer.levelDisplay.cards.Skip(_player.User.level), c => Assert.Equal(HQCardState.Incoming, c.State));
        Assert.True(viewer.globalRankingButton!.Interactable);
        // The player's first section is shown: its name from the missions and its share done.
        Assert.False(string.IsNullOrEmpty(viewer.missionsHeadquarters!.nameText!.Value));
        Assert.Equal("0%", viewer.missionsHeadquarters.progressText!.Value);
        // The row of cards starts at the player's own level and not at the first card.
        Assert.Equal(_player.User.level - 1, viewer.levelDisplay.StartIndex);
        Assert.True(viewer.selectCoinbertButton!.GameObject.ActiveSelf);
        var looks = viewer.assetSetter!;
        // The own look and the other look are told apart by their colours: the gradient and the
        // icon frame must carry the values meant for the local user.
        Assert.Equal((looks.Vertex1ColorForLocalUser, looks.Vertex2ColorForLocalUser), (looks.backgroundGradient!.Top, looks.backgroundGradient.Bottom));
        Assert.Equal(looks.businessCardColorForLocalUser, looks.iconFrame!.Color);
        Assert.True(looks.chainBonus!.ActiveSelf);
        Assert.All(looks.userExclusiveObjects, o => Assert.True(o.ActiveSelf));
        // Looking at one's own panel must not count as a visit to the profile.
        Assert.DoesNotContain(Requests, r => r.Contains("/viewed", StringComparison.Ordinal));
        Assert.Contains(Requests, r => r.EndsWith("/users/me?id=" + _player.User._id, StringComparison.Ordinal));

        // Another player sharing the local nickname is still another player: the id decides.
        var (other, otherViewer) = await Open("0000000000000000" + "00000003");
        // Both cards now carry the same nickname, so a comparison by name would take this player
        // for the local one.
        other.Card.NickName = _player.User.nickName;
        Assert.False(other.IsLocalUser);
        // Another player's branches cannot be opened from their panel.
        Assert.False(otherViewer.branchesButton!.Interactable);
        // Another player's panel wears the other look, without what only the owner uses.
        var otherLooks = otherViewer.assetSetter!;
        Assert.Equal((otherLooks.Vertex1ColorForOtherUser, otherLooks.Vertex2ColorForOtherUser), (otherLooks.backgroundGradient!.Top, otherLooks.backgroundGradient.Bottom));
        Assert.Equal(otherLooks.businessCardColorForOtherUser, otherLooks.businessCard!.Color);
        Assert.All(otherLooks.buttons, b => Assert.Equal(otherLooks.iconFramePictureColorForOtherUser, b.Color));
        Assert.False(otherLooks.chainBonus!.ActiveSelf);
        Assert.All(otherLooks.userExclusiveObjects, o => Assert.False(o.ActiveSelf));
        ScreenShots.Save(_host, "headquarters-other.png");
        // The visit is reported apart from the opening of the panel, so the request may arrive
        // later and is waited for.
        Assert.True(await _host.StepUntilAsync(() => Requests.Any(r => r.Contains("/users/profile/000000000000000000000003/viewed", StringComparison.Ordinal)), FrameTasks.Timeout));
    }

    [Fact]
    public async Task A_locked_button_shows_its_unlock_level_and_the_avatar_choice_is_sent()
    {
        // Level 1 is one below the level at which the avatar choice unlocks, so the first press
        // must meet the lock.
        GameData.LocalUser!.level = 1;
        var (presenter, viewer) = await Open("");

        await Press(presenter, () => presenter.OpenArtSelector(true));
        var message = Assert.IsType<MessageWindow>(_root.WindowManager.OpenedWindows.Last()).view!.messageText!.Value;
        // The message is the translated text with the required level, 2, filled in.
        Assert.Equal(string.Format(CultureInfo.CurrentCulture, EnglishTexts.Text("chain_window_unlock_at"), 2), message);
        Assert.Empty(_root.WindowManager.OpenedWindows.OfType<HeadquarterSelectorWindow>());

        // Raised while the panel stays open: the lock is checked at the press, so the same
        // presenter now lets the player through.
        GameData.LocalUser!.level = 2;
        await Press(presenter, () => presenter.OpenArtSelector(true));
        var selector = _root.WindowManager.OpenedWindows.OfType<HeadquarterSelectorWindow>().Single();
        // Cleared so that the wait below cannot be satisfied by an earlier request.
        _player.Backend.Server.Requests.Clear();
        // Avatar 3 and background 2 differ, so swapped values would be noticed in the pairs
        // compared below.
        Plotvale.Engine.Frame.Post(() =>
        {
            selector.view!.UpdateAvatar(3);
            selector.view.UpdateBackground(2);
            selector.view.FinishSelection();
        });
        Assert.True(await _host.StepUntilAsync(() => Requests.Any(r => r.EndsWith("/users/photo-indexes", StringComparison.Ordinal)), FrameTasks.Timeout));
        Assert.Equal((3, 2), (presenter.Card.ProfilePhotoIndex, presenter.Card.BackgroundPhotoIndex));
        // The choice is sent without waiting: read the stored card until the write has landed.
        (int, int) stored = default;
        // Reads the card up to 50 times and stops at the first match. If the write does not land,
        // the loop runs out and the assertion after it fails with the last values read.
        for (var i = 0; i < 50 && stored != (3, 2); i++)
        {
            var card = await FrameTasks.RunAsync(_host, () => _player.UserService.GetUserBusinessCard(""));
            stored = (card.Data!.ProfilePhotoIndex, card.Data.BackgroundPhotoIndex);
        }
        Assert.Equal((3, 2), stored);
    }

    [Fact]
    public async Task The_net_worth_reads_like_every_other_money_figure()
    {
        var (presenter, viewer) = await Open("");
        // Three cut digits ("25.150K") read as thousands of K where the point groups thousands.
        (presenter.Card.PropertiesValue, presenter.Card.SoftCurrency) = (25_000, 150.5);
        // Fills the viewer again from the changed card; true marks it as the local player's.
        Plotvale.Engine.Frame.Post(() => viewer.Constructor(presenter.Card, true));
        _host.StepFrames(2);

        // Net worth is property value plus soft currency: 25,000 + 150.5 = 25,150.5, which is
        // 25.15K with at most two decimals.
        Assert.Equal("25.15K", viewer._textSoftCurrency!.Value);
    }

    [Fact]
    public async Task Without_rented_properties_the_ranks_read_a_dash_and_the_ranking_buttons_explain_why()
    {
        var (presenter, viewer) = await Open("");
        // A rank depends on rented properties, so a count of 0 takes away both the global and the
        // local one.
        presenter.Card.RentedPropertiesCount = 0;
        Plotvale.Engine.Frame.Post(() => viewer.Constructor(presenter.Card, true));
        _host.StepFrames(2);

        Assert.Equal(("-", "-"), (viewer._textGlobalRank!.Value, viewer._textLocalRank!.Value));
        // The button still reacts without a rank: it opens a message with the reason instead of
        // the ranking.
        await Press(presenter, () => presenter.OpenRanking(false));
        var message = Assert.IsType<MessageWindow>(_root.WindowManager.OpenedWindows.Last()).view!.messageText!.Value;
        Assert.Equal(EnglishTexts.Text(HeadquarterPanelPresenter.NoPropertiesRankKey), message);
    }

    [Fact]
    public async Task The_branches_button_opens_the_players_branches_list()
    {
        GameData.LocalUser!.level = 5;
        var (presenter, _) = await Open("");

        await Press(presenter, presenter.OpenBranches);

        var list = _root.WindowManager.OpenedWindows.OfType<BranchesPanelWindow>().Single().view!;
        Assert.True(BranchesPresenter.AnInstanceIsOpen);
        var card = list.List!.TryToGetItem(0)!;
        // A card loads its next upgrade after it is created, so colour, button and NextItem can be
        // checked once Filling has ended.
        Assert.True(await _host.StepUntilAsync(() => card.Filling.IsCompleted, FrameTasks.Timeout));
        _host.StepFrames(10);
        ScreenShots.Save(_host, "branches-list.png");
        Assert.Equal(CapacityColour.Green, card.Colour);
        Assert.True(card.quickUpgradeButton!.GameObject.ActiveSelf);
        // The next upgrade on offer is one of the branch's own level.
        Assert.Equal(card.Branch!.Level, card.NextItem!.level);

        // A refresh reads the branches again: a name changed elsewhere shows; a failed read leaves the list as it was.
        var branches = _player.Services.GetService<Plotvale.Scripts.Backend.Api.ApiAsync.Branches.IBranchService>()!;
        // Renames the branch through the service, past the list, so the list can learn of it just
        // by reading again.
        Assert.True((await FrameTasks.RunAsync(_host, () => branches.ChangeNameAsync(card.Branch.Id!, "Harbour Office"))).IsOK);
        // Gives null while the list has no first card, as may happen in the middle of a refresh;
        // the waits then simply go on.
        string? Shown() => list.List!.TryToGetItem(0)?.nameText?.Value;
        Plotvale.Engine.Frame.Post(list.Refresh);
        Assert.True(await _host.StepUntilAsync(() => Shown() == "Harbour Office", FrameTasks.Timeout));
        // A concurrent queue, because log entries may come from other threads than the one that
        // reads them here.
        var failed = new System.Collections.Concurrent.ConcurrentQueue<Plotvale.Engine.LogEntry>();
        Plotvale.Engine.Log.MessageLogged += failed.Enqueue;
        try
        {
            // Makes the next branches request fail once with status 500, so the refresh after it
            // gets no usable answer.
            _player.Backend.Server.Faults.FailNext("/game/branches", 1, 500, "down");
            Plotvale.Engine.Frame.Post(list.Refresh);
            // A failed refresh changes nothing on screen, so the log entry from BranchesView is
            // the sign that it has been handled. Without this wait the name check could pass
            // before the failure.
            Assert.True(await _host.StepUntilAsync(() => failed.Any(e => e.Context == nameof(BranchesView)), FrameTasks.Timeout));
        }
        finally
        {
            // The log event is static and outlives the test, so the handler is removed even when
            // the wait fails.
            Plotvale.Engine.Log.MessageLogged -= failed.Enqueue;
        }
        _host.StepFrames(10);
        Assert.Equal("Harbour Office", Shown());

        // Manage opens the branch popup above the list; both the end of the operation and the
        // window itself are waited for.
        Plotvale.Engine.Frame.Post(() => presenter.Run(card.Manage));
        Assert.True(await _host.StepUntilAsync(() => presenter.Operation.IsCompleted && _root.WindowManager.OpenedWindows.OfType<BranchPopUpWindow>().Any(), FrameTasks.Timeout));

        // A rename in the popup above the list shows on the list beneath it at once.
        var popup = _root.WindowManager.OpenedWindows.OfType<BranchPopUpWindow>().Single().view!;
        Plotvale.Engine.Frame.Post(() => popup.changeNameButton!.OnClick.Invoke());
        Assert.True(await _host.StepUntilAsync(() => _root.WindowManager.OpenedWindows.OfType<ChangeBranchNameEmergentWindow>().Any(), FrameTasks.Timeout));
        var rename = _root.WindowManager.OpenedWindows.OfType<ChangeBranchNameEmergentWindow>().Single().view!;
        // The text is set and saved in the same frame, in this order, since Save reads the input
        // field.
        Plotvale.Engine.Frame.Post(() =>
        {
            rename.newBranchNameInputField!.Text = "Quay Office";
            rename.Save();
        });
        Assert.True(await _host.StepUntilAsync(() => popup.branchName!.Value == "Quay Office", FrameTasks.Timeout));
        _host.StepFrames(5);
        // No refresh is asked for in between: the list has to take the new name over from the
        // rename itself.
        Assert.Equal("Quay Office", Shown());
    }

    [Fact]
    public async Task The_own_screens_buttons_open_their_windows_and_the_panel_gives_way_to_panels()
    {
        // A high level, so that no unlock level stands between the buttons and their windows.
        GameData.LocalUser!.level = 20;
        // PanelStays tells whether the headquarters remains open underneath: the missions window
        // opens above it, while properties, shop and bonus chain take its place.
        var buttons = new (Func<HeadquarterPanelPresenter, Func<Task>> Press, Func<bool> Opened, bool PanelStays)[]
        {
            (p => () => p.OpenProperties(false), Opened<Plotvale.Scripts.Properties.PropertiesList.PropertiesWindow>, false),
            (p => p.OpenMissions, Opened<Plotvale.Scripts.Missions.ViewPresenters.MissionsWindow>, true),
            (p => p.OpenShop, Opened<Plotvale.Scripts.Shops.ShopWindow>, false),
            (p => p.OpenBonusChain, Opened<Plotvale.Scripts.Windows.BonusChain.BonusChainWindow>, false),
        };
        foreach (var (press, opened, panelStays) in buttons)
        {
            // Every round needs a new panel, because most of the buttons close the one they were
            // pressed on.
            var (presenter, _) = await Open("");
            await Press(presenter, press(presenter));
            _host.StepFrames(60);
            Assert.True(opened());
            Assert.Equal(panelStays, Opened<HeadquarterPanelWindow>());
            // Closes everything before the next round, so that a leftover window cannot be taken
            // for one just opened.
            Plotvale.Engine.Frame.Post(() => _root.WindowManager.CloseAllWindows());
            _host.StepFrames(5);
        }
    }

    /// <summary>
    /// OfType also matches derived window types. The method is handed over as a function in the
    /// table above, so it looks at the windows at the time of the call.
    /// </summary>
    private bool Opened<T>() => _root.WindowManager.OpenedWindows.OfType<T>().Any();

    [Fact]
    public async Task The_chains_button_opens_the_older_panel_of_the_shown_player()
    {
        // The older panel takes its data from the API component and not from the player's
        // services, so the component and its categories have to be there before the button is
        // pressed.
        new Plotvale.Engine.GameObject("API").AddComponent<Plotvale.Scripts.Backend.API>();
        var loaded = false;
        Plotvale.Engine.Frame.Post(() => Plotvale.Scripts.Backend.API.Instance!.Category.GetCategories((ok, _) => loaded = ok));
        Assert.True(await _host.StepUntilAsync(() => loaded, FrameTasks.Timeout));
        var (presenter, _) = await Open("");
        await Press(presenter, presenter.OpenChains);
        // The older panel fills its cells after opening, so the test waits for the first cell and
        // not just for the window.
        Assert.True(await _host.StepUntilAsync(() => _root.WindowManager.OpenedWindows.OfType<Plotvale.Scripts.Headquarters.Older.HeadquarterPanelController>().Any(p => p.Cells.Count > 0), FrameTasks.Timeout));
        _host.StepFrames(40);
        ScreenShots.Save(_host, "headquarters-older.png");
        var older = _root.WindowManager.OpenedWindows.OfType<Plotvale.Scripts.Headquarters.Older.HeadquarterPanelController>().Single();
        // Open was given an empty id, yet the older panel must receive the signed-in player.
        Assert.Equal(_player.User._id, older.user!._id);
        Assert.Equal(_player.User.nickName, older.TextUser!.Value);
    }
}

/// <summary>Which missions section the headquarters shows.</summary>
public sealed class MissionsHeadquartersTests
{
    /// <summary>
    /// The state is compared without regard to case. In "Claimed,InProgress,Locked,InProgress" the
    /// first locked section is at index 2, so index 1 is shown and the later InProgress is ignored.
    /// If the first section is locked, or there are none, nothing is shown.
    /// </summary>
    [Theory]
    [InlineData("claimable,claimable,locked", 1)]
    [InlineData("Claimed,InProgress,Locked,InProgress", 1)]
    [InlineData("locked,claimable", -1)]
    [InlineData("", -1)]
    public void The_last_section_before_the_first_locked_one_is_shown(string states, int shown)
    {
        // Empty entries are dropped, so the empty string gives no sections at all and not one with
        // an empty state. Names s0, s1 and so on make the index visible in the result.
        var sections = states.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select((state, i) => new Plotvale.Scripts.Backend.Dto.SectionsBusinessDto { State = state, Section = "s" + i }).ToArray();
        Assert.Equal(shown < 0 ? null : "s" + shown, MissionsHeadquarters.SectionToShow(sections)?.Section);
    }
}

/// <summary>The branches list's order and its capacity colours.</summary>
public sealed class BranchesListRuleTests
{
    /// <summary>
    /// Uses the name as the id too, and puts the consumed capacity on the properties alone.
    /// </summary>
    private static Plotvale.Scripts.Backend.Entities.Branch Branch(string name, int total = 10, int consumed = 0) =>
        new() { Id = name, Name = name, TotalAdminCap = total, ConsumedPropsAdminCap = consumed };

    /// <summary>
    /// A quarter of 20 is 5. Consuming 15 leaves 5, which is not above it: yellow; 14 leaves 6:
    /// green. Exactly 0 left is red, while 25 of 20 leaves -5 and is yellow. For a total of 3 the
    /// quarter is cut to 0, so 1 left is already green.
    /// </summary>
    [Theory]
    // total, consumed -> colour (green only above a whole-number quarter left)
    [InlineData(20, 15, CapacityColour.Yellow)]
    [InlineData(20, 14, CapacityColour.Green)]
    [InlineData(20, 20, CapacityColour.Red)]
    [InlineData(20, 25, CapacityColour.Yellow)]
    [InlineData(3, 2, CapacityColour.Green)]
    public void The_capacity_colour_follows_what_is_left(int total, int consumed, CapacityColour colour) =>
        Assert.Equal(colour, BranchesPresenter.ColourOf(Branch("b", total, consumed)));

    [Fact]
    public void Branches_sort_by_culture_name_not_character_codes()
    {
        // The culture is fixed to en-US because the order depends on it, and put back in the
        // finally so that code running afterwards keeps its own.
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("en-US");
        try
        {
            // By character codes "alpha" would come last, since capitals precede small letters; by
            // culture it comes first.
            Assert.Equal(["alpha", "Beta", "Zeta"], BranchesPresenter.Sorted([Branch("Zeta"), Branch("alpha"), Branch("Beta")]).Select(b => b.Name));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }
}

/// <summary>The cover of a branch card's quick-upgrade button.</summary>
public sealed class QuickUpgradeCoverTests
{
    /// <summary>
    /// An empty item id means there is no further upgrade, and that is the cover shown even though
    /// the level would do. An unlock level of 6 covers the button for a player of level 5, while 5
    /// against 5 leaves it free.
    /// </summary>
    [Theory]
    // item id, unlock level, player level -> cover key (and its level), none when usable
    [InlineData("", 1, 5, "quick_upgrade_upgradesMax_btn")]
    [InlineData("i", 6, 5, "quick_upgrade_levelRequired_btn")]
    [InlineData("i", 5, 5, null)]
    public void A_card_covers_the_button_when_no_item_is_left_or_the_player_is_below_it(string id, int unlock, int playerLevel, string? key)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        using var texts = new EnglishTexts();
        var cover = BranchCard.QuickUpgradeCoverOf(new Plotvale.Scripts.Backend.Entities.BranchItem { _id = id, unlockLevel = unlock }, playerLevel);
        // The unlock level is passed to both texts; string.Format ignores an argument for which
        // the text has no placeholder.
        Assert.Equal(key is null ? null : string.Format(System.Globalization.CultureInfo.CurrentCulture, EnglishTexts.Text(key), unlock), cover);
    }
}

/// <summary>The features on a headquarters level card, in the look of a level passed, the player's own or one to come.</summary>
public sealed class LevelCardRewardTests
{
    /// <summary>
    /// The card stands for level 4: a headquarters of level 6 has passed it, level 4 is on it, and
    /// level 2 has yet to reach it.
    /// </summary>
    [Theory]
    // headquarters level against the card of level 4 -> which look its features wear
    [InlineData(6, "passed")]
    [InlineData(4, "current")]
    [InlineData(2, "locked")]
    public void A_cards_features_wear_the_look_of_its_level_against_the_players(int hqLevel, string look)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        var card = HQCardFactory.CreateHQCard(new Plotvale.Engine.GameObject("Cards").Transform, 4, hqLevel);
        var rewards = card.rewards!;
        // Two features fill the slots 0 and 1, which leaves slot 2 to show what happens to an
        // unused one.
        var features = new[] { GameFeatures.Auctions, GameFeatures.Offers };

        rewards.ShowRewards(features, hqLevel, 4);

        foreach (var (feature, i) in features.Select((f, i) => (f, i)))
        {
            // Icon, background and frame must change together, so the three are compared as one
            // set per look.
            var expected = look switch
            {
                "passed" => (feature.featureIconPreviousLevel, feature.featureBackgroudPreviousLevel, feature.featureFramePreviousLevel),
                "current" => (feature.featureIcon, feature.featureBackgroud, feature.featureFrame),
                _ => (feature.featureIconLocked, feature.featureBackgroudLocked, feature.featureFrameLocked),
            };
            Assert.True(rewards.rewards[i].ActiveSelf);
            Assert.Equal(expected, (rewards.rewardIcons[i].Sprite, rewards.rewardBackgorunds[i].Sprite, rewards.rewardFrames[i].Sprite));
        }
        // The three looks are told apart, and a slot left over stays hidden.
        Assert.Equal(3, new[] { GameFeatures.Auctions.featureBackgroudPreviousLevel, GameFeatures.Auctions.featureBackgroud, GameFeatures.Auctions.featureBackgroudLocked }.Distinct().Count());
        // Rules out that the icon comparison above passed merely because both sides were null.
        Assert.NotNull(GameFeatures.Auctions.featureIcon);
        Assert.False(rewards.rewards[2].ActiveSelf);
    }
}
