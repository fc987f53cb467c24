/*
 * Checks a ranking panel in two ways: over ScriptedRankings, whose answers arrive within the call,
 * and through the real ranking client against a local backend, whose answers arrive as frames are
 * stepped. Board makes a list from positions, and Panel wires the script and a fake user
 * repository into a new panel, which the test then opens. Analytics events pass through Record
 * into _sdkEvents, where tests count the rank reports. The event subscription and the social SDK
 * are static, so DisposeAsync undoes both.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.SocialLogins;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Tests.Accounts;
using Plotvale.Tests.Support;
using VorrelModule;
using RankingClient = Plotvale.Scripts.Backend.Repositories.Implementations.RankingRepository;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The older ranking panel over a scripted list, and its frame-stepped client against the local backend.</summary>
public sealed class OlderRankingPanelTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly List<(string Event, IReadOnlyDictionary<string, object?> Values)> _sdkEvents = [];
    /// <summary>
    /// Read while the instance is being constructed, before a test can replace the SDK, so
    /// DisposeAsync restores what was there.
    /// </summary>
    private readonly ISocialSdk _previousSdk = SocialSdk.Current;

    public Task InitializeAsync()
    {
        // The event is static: without the matching removal in DisposeAsync, this instance would
        // go on recording the events of later tests.
        AnalyticsLog.Written += Record;
        return Task.CompletedTask;
    }

    public Task DisposeAsync()
    {
        AnalyticsLog.Written -= Record;
        SocialSdk.Current = _previousSdk;
        _host.Dispose();
        return Task.CompletedTask;
    }

    private void Record(string service, string name, IReadOnlyDictionary<string, object?> values)
    {
        // Other analytics events are dropped, so the counts in the tests refer to the rank report
        // alone.
        if (name == RankingPanelController.SdkEvent)
            _sdkEvents.Add((name, values));
    }

    /// <summary>
    /// Calls records requests for the two lists in order, which lets a test prove that the friends
    /// list was not asked for. The boards are public fields, so a test can swap one between two
    /// loads.
    /// </summary>
    private sealed class ScriptedRankings : IRankingRepository
    {
        public Ranking Global = new() { global = true };
        public Ranking Friends = new();
        public List<string> Calls { get; } = [];

        public void GetFriendsRanking(Action<bool, Ranking>? callback) { Calls.Add("friends"); callback?.Invoke(true, Friends); }
        public void GetGlobalRanking(Action<bool, Ranking>? callback) { Calls.Add("global"); callback?.Invoke(true, Global); }
        public void GetMyFriendsRank(Action<bool, MyRanking?>? callback) => callback?.Invoke(false, null);
        public void GetMyGlobalRank(Action<bool, MyRanking?>? callback) => callback?.Invoke(false, null);
        public void GetUserGlobalRank(string userId, Action<bool, MyRanking?>? callback) => callback?.Invoke(false, null);
    }

    /// <summary>
    /// Gives each user two different worths, so a test can tell which one is shown: the first has a
    /// TotalValue of 20000.4 and the user at position 57 a totalValue of 557. The 0.4 disappears in
    /// whole-currency formatting.
    /// </summary>
    private static Ranking Board(bool global, params int[] positions) => new()
    {
        global = global,
        users = positions.Select((p, i) => (RankedUser?)new RankedUser
        {
            Position = p,
            TotalValue = 1000 * (20 - i) + 0.4,
            User = new GameUser { _id = "u" + p, nickName = "Player " + p, level = 3, totalValue = 500 + p },
        }).ToArray(),
    };

    private static RankingPanelController Panel(ScriptedRankings rankings)
    {
        if (GameData.Instance is null)
            new GameObject("GameData").AddComponent<GameData>();
        var panel = RankingPanelTemplates.Panel.Instantiate(null).GetComponent<RankingPanelController>()!;
        panel.Rankings = rankings;
        // The fake is keyed by member name, and a property getter is called get_ plus its name,
        // hence the prefix for LocalUser. Pictures answer null.
        panel.Users = InterfaceFake<IUserRepository>.Create(new()
        {
            [nameof(IUserRepository.GetUserPicture)] = _ => null,
            ["get_" + nameof(IUserRepository.LocalUser)] = _ => new GameUser { _id = "u5" },
        });
        return panel;
    }

    /// <summary>
    /// Formats with the current culture, so the expected text follows the machine's currency sign
    /// and separators instead of fixing one.
    /// </summary>
    private static string Money(double value) => value.ToString("C0", CultureInfo.CurrentCulture);

    [Fact]
    public void The_top_ten_fills_the_podium_and_seven_rows_in_C0_and_reports_the_players_rank_once()
    {
        Preferences.SetString(GameData.LocalUserIdKey, "u5");
        var rankings = new ScriptedRankings { Global = Board(true, 1, 2, 3, 4, 5, 6, 7, 8, 9, 57) };
        var panel = Panel(rankings);
        var opened = new List<bool>();

        // No frame is stepped after this: the script answers at once, so the whole board must be
        // filled when Open returns.
        panel.Open(opened.Add, null);

        Assert.Equal([true], opened);
        Assert.Equal([Money(20000.4), Money(19000.4), Money(18000.4)], panel.board.Top3PlayerValue.Select(t => t!.Value));
        Assert.Equal(["Player 1", "Player 2", "Player 3"], panel.board.Top3PlayerName.Select(t => t!.Value));
        Assert.All(panel.board.Top3PlayerButtonHQ, b => Assert.True(b!.Interactable));
        // Rows show the game user's own worth; the tenth, outside the top ten, goes to its own container.
        var cells = panel.board.instantiatedRankings.Select(r => r.GetComponent<RankingUICell>()!).ToList();
        // Positions 4 to 9 and 57 give 504 to 509 and 557. The podium above shows TotalValue
        // instead, 20000.4 for the first.
        Assert.Equal([Money(504), Money(505), Money(506), Money(507), Money(508), Money(509), Money(557)], cells.Select(c => c.valueText!.Value));
        // Six of the seven rows, positions 4 to 9, share this parent; the seventh, at 57, is in
        // the other container.
        Assert.Equal(6, panel.board.top10Parent!.ChildCount);
        Assert.True(panel.board.noTop10Parent!.GameObject.ActiveSelf);
        Assert.Equal("57", panel.board.noTop10Parent.GetChild(0).GetComponent<RankingUICell>()!.positionText!.Value);
        // The rows start at position 4, so cells[1] is position 5, user "u5", the local player,
        // and gets the row with its own name.
        Assert.Equal("PlayerRankingRow", cells[1].GameObject.Name);
        Assert.Equal("RankingRow", cells[0].GameObject.Name);
        Assert.Equal(5, Assert.Single(_sdkEvents).Values["rank"]);

        // Another load rebuilds the rows and reports nothing more.
        panel.GlobalRanking();
        // Still seven and not fourteen, so the old rows were dropped before the new ones were
        // added.
        Assert.Equal(7, panel.board.instantiatedRankings.Count);
        Assert.Single(_sdkEvents);
    }

    [Fact]
    public void The_board_stacks_its_title_tabs_podium_and_lists_top_down_with_the_players_row_apart_from_the_ten()
    {
        Preferences.SetString(GameData.LocalUserIdKey, "u5");
        var panel = Panel(new ScriptedRankings { Global = Board(true, 1, 2, 3, 4, 5, 6, 7, 8, 9, 57) });
        panel.Open(_ => { }, null);
        // The corners are read after two frames, which gives the layout time to place the parts.
        _host.StepFrames(2);

        RectTransform Part(string name) => panel.GameObject.GetComponentsInChildren<RectTransform>().First(t => t.GameObject.Name == name);
        (float Top, float Bottom) Span(Transform t)
        {
            // World Y grows upwards, so the largest corner is the top edge and the smallest the
            // bottom.
            var corners = ((RectTransform)t).GetWorldCorners();
            return (corners.Max(c => c.Y), corners.Min(c => c.Y));
        }
        // Listed from top to bottom, since the loop compares each part with the one before it.
        // Half a unit of overlap is allowed for rounding.
        var rows = new[] { Part("Title"), Part("Tabs"), Part("Podium"), panel.board.top10Parent!, panel.board.noTop10Parent! }.Select(Span).ToArray();
        for (var i = 1; i < rows.Length; i++)
            Assert.True(rows[i].Top <= rows[i - 1].Bottom + 0.5f, $"row {i} reaches into the one above it");
        // The player's own row stands 10 under the room of the ten, as the ten stand from each other.
        var own = Span(panel.board.noTop10Parent!.GetChild(0));
        Assert.Equal(10f, rows[3].Bottom - own.Top, 1f);
    }

    [Fact]
    public void A_short_list_leaves_empty_places_and_a_full_top_ten_hides_the_outside_row()
    {
        // Three users fill the podium and leave nothing for the rows, so the seven places hold
        // objects without a RankingUICell.
        var rankings = new ScriptedRankings { Global = Board(true, 1, 2, 3) };
        var panel = Panel(rankings);
        panel.Open(_ => { }, null);
        Assert.Equal(7, panel.board.top10Parent!.ChildCount);
        Assert.All(panel.board.instantiatedRankings, r => Assert.Null(r.GetComponent<RankingUICell>()));

        rankings.Global = Board(true, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10);
        panel.GlobalRanking();
        // One frame passes before the children are counted, which covers old rows whose removal
        // takes effect at the end of a frame.
        _host.StepFrames(1);
        Assert.False(panel.board.noTop10Parent!.GameObject.ActiveSelf);
        // Positions 4 to 10 are all inside the ten, so the seven rows share one parent and the
        // outside container is hidden.
        Assert.Equal(7, panel.board.top10Parent.ChildCount);
    }

    /// <summary>
    /// A successful link switches the tab and loads the friends list. The other two results leave
    /// the global tab active, with no second request.
    /// </summary>
    [Theory]
    [InlineData(FacebookLinkResult.SUCCESS, false, "global,friends")]
    [InlineData(FacebookLinkResult.ACCOUNT_ALREADY_EXISTS, true, "global")]
    [InlineData(FacebookLinkResult.OTHER_ERROR, true, "global")]
    public void The_friends_tab_asks_for_its_list_only_after_a_link(FacebookLinkResult result, bool staysGlobal, string calls)
    {
        // An id must be stored for the tab to try linking at all; the next test covers the case
        // without one.
        Preferences.SetString(StoredAccountKeys.FacebookID, "facebook-1");
        var rankings = new ScriptedRankings { Global = Board(true, 1, 2, 3, 4), Friends = Board(false, 1, 2) };
        var panel = Panel(rankings);
        panel.LinkFacebook = done => done(result);
        panel.Open(_ => { }, null);

        panel.FriendsRanking();

        Assert.Equal(staysGlobal, panel.GlobalTabActive);
        Assert.Equal(calls, string.Join(",", rankings.Calls));
        Assert.Equal(staysGlobal, panel.board.globalTabBackground!.Enabled);
        // Four global users leave one row with a cell below the podium, while two friends do not
        // even fill the podium and leave none.
        Assert.Equal(staysGlobal ? 1 : 0, panel.board.instantiatedRankings.Count(r => r.GetComponent<RankingUICell>() is not null));
        // The one report comes from opening the panel; changing to the friends list adds no other.
        Assert.Single(_sdkEvents);
    }

    [Fact]
    public void Without_a_stored_social_id_the_friends_tab_links_nothing()
    {
        Preferences.SetString(StoredAccountKeys.FacebookID, "");
        var rankings = new ScriptedRankings();
        var panel = Panel(rankings);
        var linked = 0;
        // Counts attempts and does not answer, so zero below means the tab stopped before linking.
        panel.LinkFacebook = _ => linked++;
        panel.Open(_ => { }, null);

        panel.FriendsRanking();

        Assert.Equal(0, linked);
        Assert.Equal(["global"], rankings.Calls);
        Assert.True(panel.GlobalTabActive);
    }

    [Fact]
    public async Task The_frame_stepped_client_reads_the_lists_and_needs_a_social_token_for_friends()
    {
        await using var player = await SignedInPlayer.StartAsync(_host);
        // Initialised but not logged in, so the client has no token to send for the friends
        // queries.
        var sdk = new ScriptedFacebookSdk { IsInitialized = true };
        SocialSdk.Current = sdk;
        var client = new GameObject("rankings").AddComponent<RankingClient>();

        // No token: answered within the call, before any frame could send a request.
        (bool Ok, MyRanking? Rank)? own = null;
        // The variable starts as null, which tells "not answered yet" apart from the answer
        // (false, null) expected straight after the call.
        client.GetMyFriendsRank((ok, rank) => own = (ok, rank));
        Assert.Equal((false, (MyRanking?)null), own);

        Ranking? global = null;
        var globalOk = false;
        client.GetGlobalRanking((ok, r) => (globalOk, global) = (ok, r));
        // The request advances as the host steps frames, so the test steps until the callback has
        // set the list or the timeout ends the wait.
        Assert.True(await _host.StepUntilAsync(() => global is not null, FrameTasks.Timeout));
        Assert.True(globalOk);
        Assert.True(global!.global);
        // A rank above 0 means the signed-in player was found on the list.
        Assert.True(global.GetUserRank(player.User._id) > 0);

        // A token that the sign-in page did not issue is refused, with an empty friends list.
        sdk.IsLoggedIn = true;
        sdk.Login = new FacebookLoginResult(null, "forged", "");
        Ranking? refused = null;
        // Starts as true, so the false checked below must have come from the callback.
        var refusedOk = true;
        client.GetFriendsRanking((ok, r) => (refusedOk, refused) = (ok, r));
        Assert.True(await _host.StepUntilAsync(() => refused is not null, FrameTasks.Timeout));
        Assert.False(refusedOk);
        Assert.False(refused!.global);
        Assert.Empty(refused.users);

        // Created before the authorisation starts and kept until the test ends, so it is present
        // for the whole sign-in exchange.
        using var browser = new SignInBrowser();
        var origin = BuildSettings.Current.BalancerOrigin.TrimEnd('/') + "/signin/facebook";
        var answer = await LoopbackAuthorization.AuthorizeAsync(new OAuthProvider("facebook", origin + "/authorize", origin + "/token", "plotvale-desktop", "email user_friends"));
        // The access token is preferred, and the id token is used when the answer has no access
        // token.
        sdk.Login = new FacebookLoginResult(null, answer.AccessToken ?? answer.IdToken, "");
        Ranking? friends = null;
        client.GetFriendsRanking((_, r) => friends = r);
        (bool Ok, MyRanking? Rank)? mine = null;
        // Sent while the list request may still be running; the wait below ends once both have
        // answered.
        client.GetMyFriendsRank((ok, rank) => mine = (ok, rank));
        Assert.True(await _host.StepUntilAsync(() => friends is not null && mine is not null, FrameTasks.Timeout));
        Assert.False(friends!.global);
        Assert.Equal(1, friends.GetUserRank(player.User._id) > 0 ? 1 : 0);
        Assert.True(mine!.Value.Ok);
        // The rank query and the friends list are separate requests, and they must agree on the
        // player's position.
        Assert.Equal(friends.GetUserRank(player.User._id), mine.Value.Rank!.Position);
    }
}
