/*
 * Checks the ranking feature from its web requests up to its windows. The first tests use canned
 * answers to pin paths, clamping and mapping, and a signed-in player to compare the friends'
 * ranking with the global one. Two small tests pin the arithmetic that picks the first row to load
 * and to focus. The last two open the newer and the older ranking window on a rendered host, post
 * taps to the frame loop, step until the answers arrive and follow a row to another player's
 * headquarters. The social SDK and the analytics log are shared state, so the tests that change
 * them put them back.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Ranking;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Map;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.Windows.NewRanking;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.SocialLogins;
using Plotvale.Tests.Accounts;
using Plotvale.Tests.Support;
using VorrelModule;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The ranking client's requests and mapping, and the ranking window against the local backend.</summary>
public sealed class RankingWindowTests
{
    [Fact]
    public async Task Requests_clamp_the_page_and_carry_the_scope_and_answers_keep_their_status()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        var client = new CannedAsyncClient();
        // The list holds a null entry and the same player twice, at positions 7 and 9. The null is
        // dropped in the mapping and both rows stay.
        client.Answers["/rankings/me?filterByCountry=true"] = (200, """
            {"users": [null, {"user": {"id": "a", "nickName": "Ann", "level": 3}, "totalValue": 5, "position": 7},
                              {"user": {"id": "a", "nickName": "Ann"}, "position": 9}], "totalUsers": 40}
            """);
        // The slash in the user's id "x/y" has to be escaped as %2F, or it would split the path.
        // The answer has no list of users, which must come out as an empty list and not as null.
        client.Answers["/rankings/users/x%2Fy?filterByCountry=false"] = (200, """{"totalUsers": 12}""");
        var service = new RankingService(new RankingRepository(client), null);

        // Both arguments are out of range: a skip of -10 is sent as 0 and a limit of 0 as 1. No
        // answer is set for that path, so the client gives 404, and the result keeps that status
        // with null data.
        var failed = await service.GetRankingAsync(-10, 0, false);
        var mine = await service.GetMyRankingAsync(true);
        var empty = await service.GetUserRankingAsync("x/y", false);

        Assert.Equal("/rankings?skip=0&limit=1&filterByCountry=false", client.Asked[0]);
        Assert.Equal((false, 404, (NewRanking?)null), (failed.IsOK, failed.StatusCode, failed.Data));
        Assert.Equal([7, 9], mine.Data!.Users.Select(u => u.RankingPosition));
        Assert.Equal(40, mine.Data.TotalUsers);
        Assert.Equal((12, 0), (empty.Data!.TotalUsers, empty.Data.Users.Count));
        // The first of two rows wins; a player not in the page is -1.
        Assert.Equal(7, service.GetUserRanking("a", mine.Data));
        Assert.Equal(-1, service.GetUserRanking("b", mine.Data));
        Assert.Equal(-1, service.GetUserRanking("a", null));
    }

    [Fact]
    public async Task The_friends_requests_fail_before_sending_without_a_social_token_and_rank_the_player_with_one()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        await using var player = await SignedInPlayer.StartAsync(host);
        // The current SDK is static, so the earlier one is kept and put back in the finally block,
        // even when an assertion fails.
        var previous = SocialSdk.Current;
        var sdk = new ScriptedFacebookSdk { IsInitialized = true };
        SocialSdk.Current = sdk;
        try
        {
            var repository = new RankingRepository();
            var older = new Plotvale.Scripts.Backend.Api.ApiAsync.RankingApiAsync();
            // The sign-in has already sent requests, so the log is emptied before checking that
            // the two refused calls send none.
            player.Backend.Server.Requests.Clear();
            await Assert.ThrowsAsync<InvalidOperationException>(() => repository.GetFriendsRankingAsync());
            await Assert.ThrowsAsync<InvalidOperationException>(() => older.GetMyRankingAgainstFriendsAsync());
            Assert.DoesNotContain(player.Backend.Server.Requests.Snapshot(), r => r.Contains("/rankings/facebook", StringComparison.Ordinal));

            using var browser = new SignInBrowser();
            // The trailing slash is trimmed so that the joined address doesn't get two in a row.
            var origin = BuildSettings.Current.BalancerOrigin.TrimEnd('/') + "/signin/facebook";
            var answer = await LoopbackAuthorization.AuthorizeAsync(new OAuthProvider("facebook", origin + "/authorize", origin + "/token", "plotvale-desktop", "email user_friends"));
            sdk.IsLoggedIn = true;
            // The access token is preferred and the ID token is used when there is none. From here
            // on the SDK has a login, so the same two calls that threw above can be sent.
            sdk.Login = new FacebookLoginResult(null, answer.AccessToken ?? answer.IdToken, "");

            var friends = await FrameTasks.RunAsync(host, () => repository.GetFriendsRankingAsync());
            var mine = await FrameTasks.RunAsync(host, () => older.GetMyRankingAgainstFriendsAsync());
            var global = await FrameTasks.RunAsync(host, () => older.GetMyGlobalRankingAsync());
            Assert.True(friends.IsOK && mine.IsOK && global.IsOK);
            var listed = Assert.Single(friends.Data!, e => e.GameUser?.ID == player.User._id);
            Assert.Equal(listed.Position, mine.Data!.Position);
            // Friends are a part of all players, so the global position can't be better than the
            // one among friends: whoever is third among friends has at least two players ahead
            // globally.
            Assert.True(global.Data!.Position >= mine.Data.Position);
        }
        finally
        {
            SocialSdk.Current = previous;
        }
    }

    /// <summary>
    /// With a page of 50, half a page is 25 rows: global rank 10 gives 10 - 25 = -15 and local rank
    /// 100 gives 75, each tab using its own rank. The result may be negative here, because the
    /// request clamps it to 0 later. A tab opened at the top starts at 0 whatever the rank.
    /// </summary>
    [Theory]
    // global?, top?, global rank, local rank -> first skip asked for
    [InlineData(true, false, 10, 3, -15)]
    [InlineData(false, false, 10, 100, 75)]
    [InlineData(false, true, 10, 100, 0)]
    public void A_tab_opened_at_the_players_row_starts_half_a_page_above_it(bool global, bool top, int globalRank, int localRank, int skip) =>
        Assert.Equal(skip, NewRankingWindowPresenter.SkipFor(new RankingArgs(global, top), globalRank, localRank, 50));

    [Fact]
    public void A_player_missing_from_the_ranking_looks_at_the_first_row()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        var view = new Plotvale.Engine.GameObject("Ranking").AddComponent<NewRankingWindowView>();
        var empty = new NewRanking(0, []);

        // Rank -1 stands for a player who isn't in the global ranking, and 12 is the local rank.
        // Rows count from 0, so rank 12 focuses row 11, while -1 falls back to row 0 and not to a
        // negative row.
        view.InitializeRanking(new RankingArgs(true, false), empty, empty, (_, _, _, _) => { }, -1, 12);

        Assert.Equal((0, 11), (view.FocusRow(true), view.FocusRow(false)));
    }

    [Fact]
    public async Task The_window_marks_the_players_row_switches_tabs_and_opens_another_players_headquarters()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Width = 540, Height = 960 });
        using var texts = new EnglishTexts();
        await using var player = await SignedInPlayer.StartAsync(host);
        var root = UiRoot.Create(UiRoot.DefaultWindows().Concat(TouchWindows.All()));
        var service = player.Services.GetService<IRankingService>()!;

        // Building the presenter fetches rankings, so it runs while the host steps frames;
        // awaiting it directly would leave nobody stepping the loop.
        var presenter = await FrameTasks.RunAsync(host, () => new NewRankingWindowPresenter.Builder(player.User._id, service).BuildAsync());
        Assert.NotNull(presenter);
        presenter.Services = player.Services;
        Plotvale.Engine.Frame.Post(() => root.UIManager.OpenWindow<INewRankingWindowPresenter>(presenter));
        host.StepFrames(40);

        var view = root.WindowManager.OpenedWindows.OfType<NewRankingWindow>().Single().view!;
        Assert.True(presenter.GlobalRank >= 1);
        // Ranks start at 1 and list items at 0, hence the subtraction.
        var own = view.global.List!.TryToGetItem(presenter.GlobalRank - 1)!;
        Assert.True(own.IsOwnRow);
        Assert.True(own.halo!.GameObject.ActiveSelf);
        Assert.Equal(presenter.GlobalRank.ToString(System.Globalization.CultureInfo.InvariantCulture), own.positionText!.Value);
        ScreenShots.Save(host, "ranking-window.png");
        Assert.True(view.global.podium!.Filled);
        Assert.Equal("1", view.global.podium.places[0].positionText!.Value);

        player.Backend.Server.Requests.Clear();
        Plotvale.Engine.Frame.Post(() => view.localToggle!.IsOn = true);
        // Both conditions are needed: the request has to be finished, and the local list must have
        // been built from its answer.
        await host.StepUntilAsync(() => presenter.Operation.IsCompleted && view.local.List is not null, FrameTasks.Timeout);
        host.StepFrames(20);
        // The expected start is half a page of 50 above the player, held at 0: local rank 100 asks
        // for skip=75 and local rank 10 for skip=0.
        var localSkip = Math.Max(0, presenter.LocalRank - 25);
        Assert.Contains(player.Backend.Server.Requests.Snapshot(), r => r.Contains($"/rankings?skip={localSkip}&limit=50&filterByCountry=true", StringComparison.Ordinal));
        Assert.False(view.global.panel!.ActiveSelf);
        // Going back to the global tab must use the ranking it already holds, so with the log
        // emptied no ranking request may appear.
        player.Backend.Server.Requests.Clear();
        Plotvale.Engine.Frame.Post(() => view.globalToggle!.IsOn = true);
        host.StepFrames(5);
        Assert.DoesNotContain(player.Backend.Server.Requests.Snapshot(), r => r.Contains("/rankings", StringComparison.Ordinal));

        // The player may stand on the podium too, and the checks below need the headquarters of
        // somebody else.
        var other = view.global.podium.places.First(p => p.userId != player.User._id);
        Plotvale.Engine.Frame.Post(other.Click);
        await host.StepUntilAsync(() => root.WindowManager.OpenedWindows.OfType<HeadquarterPanelWindow>().Any(), FrameTasks.Timeout);
        host.StepFrames(40);
        ScreenShots.Save(host, "headquarters-of-another-player.png");
        var panel = root.WindowManager.OpenedWindows.OfType<HeadquarterPanelWindow>().Single().viewer!;
        Assert.Equal(other.nameText!.Value, panel._textUser!.Value);
        // In another player's headquarters the ranking button can't be pressed and the control for
        // choosing a Coinbert is hidden.
        Assert.False(panel.globalRankingButton!.Interactable);
        Assert.False(panel.selectCoinbertButton!.GameObject.ActiveSelf);
        Assert.Single(root.WindowManager.OpenedWindows.OfType<NewRankingWindow>());
        // It shows above the ranking window, on the same layer.
        var popups = root.WindowManager.managers!.Single(m => m.WindowType == Plotvale.Scripts.UI.Windows.WindowType.POPUP).WindowObjects;
        Assert.NotNull(popups[^1].GetComponentInChildren<HeadquarterPanelWindow>(true));
        // Opening the headquarters also tells the server that the profile was viewed; that request
        // can arrive after the window, so it is waited for.
        await host.StepUntilAsync(() => player.Backend.Server.Requests.Snapshot().Any(r => r.Contains("/users/profile/" + other.userId + "/viewed", StringComparison.Ordinal)), FrameTasks.Timeout);
    }

    [Fact]
    public async Task The_presenter_form_shows_the_global_ten_reports_the_rank_once_and_opens_a_players_headquarters_above_it()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Width = 540, Height = 960 });
        using var texts = new EnglishTexts();
        await using var player = await SignedInPlayer.StartAsync(host);
        var reported = new List<object?>();
        // Keeps the rank from the ranking panel's own event and ignores other log entries, so the
        // list's length is the number of times the rank was reported.
        void Record(string service, string name, IReadOnlyDictionary<string, object?> values)
        {
            if (name == Plotvale.Scripts.UI.Panels.RankingPanelController.SdkEvent)
                reported.Add(values["rank"]);
        }
        AnalyticsLog.Written += Record;
        var root = UiRoot.Create(UiRoot.DefaultWindows().Concat(TouchWindows.All()));
        var presenter = new RankingPanelPresenter(player.Services.GetService<IRankingService>(), player.Services);
        Plotvale.Engine.Frame.Post(() => root.UIManager.OpenWindowAsset(RankingPanelTemplates.WindowAsset, presenter));
        // Null until the window is open, so the wait below can ask again in each frame without
        // failing.
        RankingPanelViewer? Viewer() => root.WindowManager.OpenedWindows.OfType<RankingPanelWindow>().SingleOrDefault()?.viewer;
        Assert.True(await host.StepUntilAsync(() => Viewer()?.board.ranking is not null, FrameTasks.Timeout));
        host.StepFrames(30);
        var board = Viewer()!.board;

        var list = board.ranking!;
        Assert.Equal(list.users.Take(3).Select(u => u!.User!.nickName), board.Top3PlayerName.Select(t => t!.Value));
        // The top three have places of their own, so the ten shown players leave 7 rows to create.
        Assert.Equal(7, board.instantiatedRankings.Count);
        Assert.Null(board.friendsTabBackground);
        Assert.All(board.Top3ProfilePicture, p => Assert.Same(DefaultUserPicture.Sprite, p!.Sprite));
        Assert.Equal(list.GetUserRank(player.User._id), Assert.Single(reported));
        ScreenShots.Save(host, "older-ranking-presenter-form.png");

        // Cells without a ranked user or id are passed over, and so is the player's own.
        var other = board.instantiatedRankings.Select(r => r.GetComponent<RankingUICell>()).First(c => c?.rankedUser?.User?._id is { } id && id != player.User._id)!;
        Plotvale.Engine.Frame.Post(other.ButtonHQ);
        Assert.True(await host.StepUntilAsync(() => root.WindowManager.OpenedWindows.OfType<HeadquarterPanelWindow>().Any(), FrameTasks.Timeout));
        Assert.Single(root.WindowManager.OpenedWindows.OfType<RankingPanelWindow>());
        AnalyticsLog.Written -= Record;
        // Checked again at the end, since opening the headquarters above the ranking must not
        // report the rank a second time.
        Assert.Single(reported);
    }
}
