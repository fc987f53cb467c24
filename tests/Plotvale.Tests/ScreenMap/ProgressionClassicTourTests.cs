using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Shops.Invites;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The older views of the progression windows, each reached from the window a player already has in front of them.</summary>
public sealed class ProgressionClassicTourTests
{
    [Fact]
    public async Task The_reward_the_invite_and_the_ranking_lead_to_their_older_views()
    {
        await using var tour = await ScreenTour.StartAsync();
        var reward = ProgressionTourTests.CatchFlyingObject(tour);
        var requests = tour.Backend.Server.Requests.Snapshot().Count;
        // The older popup shows the loot the window showed; nothing is looted twice.
        tour.Tap("ClassicViewButton", reward);
        var popup = tour.Opened("RandomEventPopup");
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == "$500");
        Assert.DoesNotContain(tour.Backend.Server.Requests.Snapshot().Skip(requests), r => r.Contains("/randomevents/loot", StringComparison.Ordinal));
        tour.Shot("prog-random-event-classic");
        tour.Tap("RewardButton", popup);
        tour.Host.StepSeconds(6);
        tour.Tap("SkipButton");
        tour.Settle();
        tour.Tap("RewardButton", popup);
        Assert.True(tour.Game.StepUntil(() => tour.Live().Count == 0), "the older popup stayed");
        tour.Settle();

        var freeGold = ProgressionTourTests.OpenFreeGold(tour);
        tour.Tap("InviteButton", freeGold);
        var invite = tour.Opened<InviteFriendWindow>();
        tour.Tap("ClassicViewButton", invite);
        var older = tour.Opened("InviteAFriendEmergent");
        Assert.DoesNotContain(tour.Live(), w => w is InviteFriendWindow);
        tour.Shot("prog-invite-friend-classic");
        tour.Tap("CopyButton", older);
        tour.Settle();
        tour.CloseAll();

        // The summary's trophy leads to the older panel with its friends tab, which a guest is told how to open.
        await ProgressionTourTests.RentAsync(tour, 1);
        tour.Tap("Experience");
        var profile = tour.Opened<HeadquarterPanelWindow>();
        tour.Tap("ChainsButton", profile);
        var summary = tour.Opened<Plotvale.Scripts.Headquarters.Older.HeadquarterPanelController>();
        tour.Tap("RankingButton", summary);
        var ranking = tour.Opened("RankingPanelPopup");
        Assert.DoesNotContain(tour.Live(), w => w is Plotvale.Scripts.Headquarters.Older.HeadquarterPanelController);
        tour.Tap("FriendsTab", ranking);
        tour.Settle();
        tour.Shot("prog-ranking-friends");
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task Friends_who_joined_while_the_player_was_away_lead_to_the_older_walk()
    {
        await using var tour = await ScreenTour.StartAsync();
        await OtherPlayers.JoinAsync(tour.Backend, invitedBy: GameData.LocalUserID);
        tour.Opened("InviteAFriendRewardSingleWindow");
        var second = await OtherPlayers.JoinAsync(tour.Backend, invitedBy: GameData.LocalUserID);
        // Neither notice was accepted: at the next start both friends are news.
        tour.Restart(TimeSpan.FromHours(1), reachGame: false);
        Assert.True(tour.Game.StepUntilGameReady());
        var walk = tour.Opened("InviteFriendRewardWindow");
        tour.Tap("ClassicViewButton", walk);
        // The newer walk marked the first friend viewed as it showed it: the older one goes on with the second.
        var older = tour.Opened("InviteAFriendRewardWindow");
        var secondName = System.Text.Json.JsonDocument.Parse(await tour.SendAsync(HttpMethod.Get, "/users/" + second)).RootElement.GetProperty("nickName").GetString()!;
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value.Contains(secondName, StringComparison.Ordinal));
        tour.Shot("prog-invitations-classic");
        tour.Tap("AcceptButton", older);
        Assert.True(tour.Game.StepUntil(() => !tour.Live().Any(w => w.GameObject.Name.StartsWith("InviteAFriendRewardWindow", StringComparison.Ordinal))), "the older walk stayed");
        tour.AssertShotsAreMapped();
    }
}
