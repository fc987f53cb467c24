using System.Numerics;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Windows.DailyWeekly;
using Plotvale.Scripts.Windows.LevelUp;
using Plotvale.Scripts.Windows.GoClaimVales;
using Plotvale.Scripts.UI.FreeGold;
using Plotvale.Scripts.Rate;
using Plotvale.Scripts.Settings.Logout.Login;
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.Shops.Invites;
using Plotvale.Tests.Support;
using Plotvale.Scripts.Headquarters.Panel;
using Plotvale.Scripts.Windows.NewRanking;
using Plotvale.Scripts.Windows.BonusChain;
using Plotvale.Scripts.Windows.ChainPopup;
using Plotvale.Scripts.Windows.RandomEvents.Zeppelin;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow;
using Plotvale.Scripts.Missions.ViewPresenters.SectionCompleted;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The missions, daily, ranking, level-up, event and free-gold windows, reached as a new guest reaches them.</summary>
public sealed class ProgressionTourTests
{
    [Fact]
    public async Task The_mission_card_opens_the_missions_their_details_claims_and_the_classic_panel()
    {
        await using var tour = await ScreenTour.StartAsync();
        // The card and the Daily button hang below the truck income widget, not over its Claim.
        var truck = Rect(tour.Host.World.FindObjectsByType<Plotvale.Engine.Transform>().Single(t => t.GameObject.Name == "TruckIncome"));
        foreach (var name in new[] { "MissionsButton", "DailyWeeklyButton" })
            Assert.False(Overlap(truck, Rect(tour.Buttons().Single(b => b.GameObject.Name == name).Transform)), name + " covers the truck widget");

        tour.Tap("MissionsButton");
        var missions = tour.Opened<MissionsWindow>();
        tour.Shot("prog-missions");
        tour.Tap(tour.Buttons(missions).First(b => b.GameObject.Name == "DetailsButton"));
        tour.Settle();
        tour.Shot("prog-mission-details");
        tour.CloseAll();

        // The start-up section's three missions done: three rentals and an upgrade.
        var rented = await RentAsync(tour, 3);
        await UpgradeAsync(tour, rented[0]);
        tour.Tap("MissionsButton");
        missions = tour.Opened<MissionsWindow>();
        tour.Tap("Claim", missions);
        tour.Settle();
        tour.Shot("prog-mission-claimed");
        // The second claim reaches level 2 and opens the entrepreneur section: both windows come in turn.
        tour.Tap("Claim", missions);
        var levelUp = tour.Opened<LevelUpWindow>();
        tour.Shot("prog-level-up");
        tour.Tap("DoneButton", levelUp);
        var unlocked = tour.Opened<UnlockedSectionWindow>();
        tour.Shot("prog-section-unlocked");
        tour.Tap("Continue", unlocked);
        tour.Settle();
        // The window turned to the new section; a swipe to the right over the emblems brings the start-up one back.
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == "Entrepreneur");
        var c = missions.GetComponent<MissionsView>()!.scrollableDisplayController!.Transform.GetWorldCorners();
        var y = (c[0].Y + c[2].Y) / 2f;
        tour.Host.Drag(new Vector2(c[0].X + (c[2].X - c[0].X) * 0.2f, y), new Vector2(c[0].X + (c[2].X - c[0].X) * 0.8f, y));
        tour.Settle();
        tour.Tap("Claim", missions);
        tour.Settle();
        tour.Tap("ClaimSection", missions);
        tour.Opened<SectionCompletedWindow>();
        tour.Shot("prog-section-completed");
        tour.Tap("Continue", tour.Live().Last());
        tour.Settle();

        tour.Tap("ClassicViewButton", missions);
        tour.Opened("MissionPanel");
        Assert.DoesNotContain(tour.Live(), w => w is MissionsWindow);
        tour.Shot("prog-missions-classic");
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task The_daily_button_opens_the_week_its_claims_and_the_tokens_help()
    {
        // The backend keeps the game's clock, so the week's unlocked days are the same on every run.
        await using var tour = await ScreenTour.StartAsync();
        var rented = await RentAsync(tour, 3);
        await UpgradeAsync(tour, rented[0]);

        tour.Tap("DailyWeeklyButton");
        var daily = tour.Opened<DailyWeeklyWindow>();
        tour.Shot("prog-daily-weekly");
        // Monday's and Tuesday's missions are done: two tickets reach the week's goal.
        tour.Tap("DailyMissionSlot", daily);
        tour.Settle();
        tour.Tap("DailyMissionSlot", daily);
        tour.Settle();
        // The ticket's flight ends after the backend falls quiet.
        tour.Host.StepSeconds(3);
        tour.Shot("prog-daily-goal");
        tour.Tap("ClaimButton", daily);
        var help = tour.Opened<GoClaimValesWindow>();
        Assert.Contains(tour.Buttons(help), b => b.GameObject.Name == "GoButton");
        tour.Shot("prog-go-claim-tokens");
        tour.CloseAll();

        // A level-1 player taps the auctions, which open at level 4.
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Market");
        tour.Settle();
        tour.Tap("Auctions");
        tour.Opened<MessageWindow>();
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value.Contains('4', StringComparison.Ordinal));
        tour.Shot("prog-locked-feature");
        tour.CloseAll();

        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Settings");
        tour.Settle();
        tour.Tap("FreeGoldButton");
        var freeGold = tour.Opened<FreeGoldWindow>();
        foreach (var row in new[] { "DiscordButton", "TelegramButton", "RateUsButton", "FacebookButton", "ConnectButton", "InviteButton" })
            Assert.Contains(tour.Buttons(freeGold), b => b.GameObject.Name == row);
        tour.Shot("prog-free-gold");
        tour.Tap("InviteButton", freeGold);
        var invite = tour.Opened<InviteFriendWindow>();
        tour.Shot("prog-invite-friend");
        tour.Tap("CloseButton", invite);
        tour.Settle();
        // The other rows lead to the settings' own windows: rating, and signing in to keep the progress.
        tour.Tap("RateUsButton", freeGold);
        var rate = tour.Opened<RateWindow>();
        rate.Close();
        tour.Settle();
        tour.Tap("ConnectButton", freeGold);
        tour.Opened<LoginWindow>().Close();
        tour.Settle();
        tour.Tap("FacebookButton", freeGold);
        tour.Opened<LoginWindow>();
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task A_flying_object_tapped_drops_its_reward_and_the_profile_leads_to_the_rankings_and_the_chains()
    {
        await using var tour = await ScreenTour.StartAsync();
        // The kind of object the next event sends is drawn from this.
        var events = tour.Game.Find<ShortRandomEventController>()!;
        events.random = new Random(1);
        var at = Vector2.Zero;
        Assert.True(tour.Host.StepUntil(() => events.Current is { hitEnabled: true } flying && OverOpenMap(tour, events.control, flying, out at),
            TimeSpan.FromSeconds(180)), "no flying object over the open map");
        tour.Host.Click(at);
        var reward = tour.Opened<WindowBase>();
        Assert.Contains(tour.Buttons(reward), b => b.GameObject.Name == "RewardButton");
        tour.Shot("prog-random-event");
        // Doubling plays the sponsored video to its end, then the window pays twice.
        tour.Tap("RewardButton", reward);
        tour.Host.StepSeconds(6);
        tour.Tap("SkipButton");
        tour.Settle();
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value == "$1,000");
        tour.Shot("prog-random-event-doubled");
        tour.Tap("RewardButton", reward);
        Assert.True(tour.Game.StepUntil(() => tour.Live().Count == 0), "the reward window stayed");
        tour.Settle();

        // The profile at the top bar's left end leads to the rankings, which count a player renting something.
        await RentAsync(tour, 1);
        tour.Tap("Experience");
        var profile = tour.Opened<HeadquarterPanelWindow>();
        tour.Tap("GlobalRankButton", profile);
        var ranking = tour.Opened<NewRankingWindow>();
        tour.Shot("prog-ranking");
        tour.Tap(ranking.GameObject.GetComponentsInChildren<Toggle>().Single(t => t.GameObject.Name == "LocalTab"));
        tour.Settle();
        tour.Shot("prog-ranking-local");
        tour.Tap("ClassicViewButton", ranking);
        var classic = tour.Opened("RankingPanel");
        Assert.DoesNotContain(tour.Live(), w => w is NewRankingWindow);
        tour.Shot("prog-ranking-classic");
        tour.Tap("FriendsTab", classic);
        tour.Settle();
        tour.Shot("prog-ranking-friends");
        tour.CloseAll();

        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Business");
        tour.Settle();
        tour.Tap("BonusChain");
        var chains = tour.Opened<BonusChainWindow>();
        tour.Shot("prog-bonus-chain");
        tour.Tap(tour.Buttons(chains).First(b => b.GameObject.Name == "BonusChainCard"));
        var popup = tour.Opened<ChainPopupWindow>();
        Assert.Contains(tour.Buttons(popup), b => b.GameObject.Name == "ChainPropertyCard");
        tour.Shot("prog-chain-popup");
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task The_zeppelin_tapped_drops_a_box_the_player_walks_to_and_opens()
    {
        // The zeppelin's cooldown runs on the backend's clock, which here is the game's own.
        await using var tour = await ScreenTour.StartAsync();
        // The short events would cross the same sky.
        tour.Game.Find<ShortRandomEventController>()!.Enabled = false;
        var zeppelin = tour.Game.Find<LongRandomEventController>()!;
        zeppelin.random = new Random(1);

        var at = Vector2.Zero;
        Assert.True(tour.Host.StepUntil(() => zeppelin.flyingObjectGO is { hitEnabled: true } flying && OverOpenMap(tour, zeppelin.control, flying, out at),
            TimeSpan.FromSeconds(240)), "no zeppelin over the open map");
        tour.Host.Click(at);
        Assert.True(tour.Host.StepUntil(() => zeppelin.dropGO is { OnGround: true } && zeppelin.GetState() == LongRandomEventState.DROP_WAITING,
            TimeSpan.FromSeconds(60)), $"no box on the ground: {zeppelin.GetState()} hit {zeppelin.flyingObjectHit} box {zeppelin.dropGO is not null}");
        tour.Settle();
        tour.Shot("prog-zeppelin-box");

        // The player walks to some 40 m from the box, which then turns green and opens.
        var box = zeppelin.dropGO!;
        var location = (Plotvale.Engine.SimulatedLocationService)Plotvale.Engine.DeviceLocation.Service;
        var near = new Plotvale.Engine.LocationInfo((float)(box.GeoPosition.Latitude + 0.00035), (float)box.GeoPosition.Longitude);
        // The avatar glides to a new fix over the time since the last one; a second fix right after ends the walk.
        // Off screen the service is not ticked by the world, so the test ticks it as the world would.
        location.Fix = near;
        location.Tick(0f);
        tour.Host.Step();
        location.Fix = near;
        location.Tick(0f);
        Assert.True(tour.Host.StepUntil(() => box.InRange, TimeSpan.FromSeconds(60)),
            $"the box never came within reach: {location.Status} player {CharacterController.Instance?.CurrentPos}, box {box.GeoPosition}, ground {box.OnGround}, state {zeppelin.GetState()}");
        tour.Settle();
        // Wherever it lies on screen now: the player stands right by it.
        OverOpenMap(tour, zeppelin.control, box, out var boxAt);
        Assert.NotEqual(Vector2.Zero, boxAt);
        tour.Host.Click(boxAt);
        var reward = tour.Opened<ZeppelinRandomEventWindow>();
        Assert.Contains(tour.Buttons(reward), b => b.GameObject.Name == "RewardButton");
        tour.Shot("prog-zeppelin-reward");
        tour.AssertShotsAreMapped();
    }

    [Fact]
    public async Task A_player_who_starts_from_an_invitation_is_welcomed()
    {
        string? inviter = null;
        await using var tour = await ScreenTour.StartAsync(tutorial: true, prepare: async backend =>
        {
            inviter = await OtherPlayerAsync(backend);
            BuildSettings.Current.InviteLink = "https://invite.plotvale.invalid/join?referralUserId=" + inviter;
        });
        Assert.True(tour.Game.StepUntilGameReady(), "the game never got ready");
        var welcome = tour.Opened("ReferredPriorityWindow");
        var inviterName = await NickNameAsync(tour, inviter!);
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value.Contains(inviterName, StringComparison.Ordinal));
        tour.Shot("prog-referred-welcome");
        tour.TapText("btn_continue", welcome);
        tour.Settle();
        // The tutorial's first slides follow the welcome.
        while (tour.Live().LastOrDefault() is { } slide && tour.Buttons(slide).Any(b => b.GameObject.Name == "OkButton"))
        {
            tour.Tap("OkButton", slide);
            tour.Settle();
        }

        // A friend joins through this player's link while it plays.
        var friend = await OtherPlayerAsync(tour.Backend, invitedBy: GameData.LocalUserID);
        var notice = tour.Opened("InviteAFriendRewardSingleWindow");
        var friendName = await NickNameAsync(tour, friend);
        Assert.Contains(tour.Game.VisibleTexts(), t => t.Value.Contains(friendName, StringComparison.Ordinal));
        tour.Shot("prog-invite-reward");
        tour.AssertShotsAreMapped();
    }

    private static async Task<string> NickNameAsync(ScreenTour tour, string id) =>
        System.Text.Json.JsonDocument.Parse(await tour.SendAsync(HttpMethod.Get, "/users/" + id)).RootElement.GetProperty("nickName").GetString()!;

    // A guest who played before, signed up as the game would, through the Basic fallback; answers its player id.
    private static async Task<string> OtherPlayerAsync(LocalBackendFixture backend, string? invitedBy = null)
    {
        using var http = new HttpClient();
        http.DefaultRequestHeaders.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Basic", backend.Credential);
        using var body = new StringContent($$"""{"userID": "other-device-{{Guid.NewGuid():N}}", "game": "zqv", "lang": "en", "points": [[-3.70, 40.42]]}""",
            System.Text.Encoding.UTF8, "application/json");
        using var created = await http.PostAsync(backend.Server.GameUrl + "/guests", body);
        created.EnsureSuccessStatusCode();
        var token = System.Text.Json.JsonDocument.Parse(await created.Content.ReadAsStringAsync()).RootElement.GetProperty("token").GetString();
        http.DefaultRequestHeaders.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        var profile = await http.GetStringAsync(backend.Server.GameUrl + "/users/profile");
        var id = System.Text.Json.JsonDocument.Parse(profile).RootElement.GetProperty("_id").GetString()!;
        if (invitedBy is not null)
        {
            using var referral = new StringContent($$"""{"referralUser": "{{invitedBy}}"}""", System.Text.Encoding.UTF8, "application/json");
            using var named = await http.PutAsync(backend.Server.GameUrl + "/users/" + id, referral);
            named.EnsureSuccessStatusCode();
        }
        return id;
    }

    // Where the object's picture shows on the canvas (it stands above its point), when that is away from the
    // buttons over the map and from the player's marker.
    private static bool OverOpenMap(ScreenTour tour, Plotvale.Engine.Maps.MapView? map, MapFloater floater, out Vector2 canvas)
    {
        canvas = default;
        if (map is null || floater.marker is not { Billboard: { } billboard } marker)
            return false;
        var projection = map.GetProjection();
        if (!projection.WorldToView(map.LonLatToWorld(marker.Position) + new Vector3(0f, marker.Altitude, 0f), out var view, out var depth))
            return false;
        var height = billboard.Size * marker.Scale * projection.EyeDistance / depth;
        canvas = tour.Host.Mapping.ScreenToCanvas(map.ViewToScreen(view - new Vector2(0f, height / 2f)));
        return canvas.X is > 380f and < 880f && canvas.Y is > 500f and < 1350f && Vector2.Distance(canvas, new Vector2(540f, 960f)) > 150f;
    }

    private static async Task UpgradeAsync(ScreenTour tour, Property property)
    {
        await tour.GiveMoneyAsync(500_000);
        var item = tour.Backend.Server.PropertyItemIds(property.CategoryId!, 1)[0];
        await tour.SendAsync(HttpMethod.Post, "/upgrades", $$"""{"property": "{{property.Id}}", "propertyItem": "{{item}}"}""");
        tour.Settle();
    }

    private static (Vector2 Min, Vector2 Max) Rect(Plotvale.Engine.Transform transform)
    {
        var c = ((Plotvale.Engine.RectTransform)transform).GetWorldCorners();
        var (a, b) = (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    // Rents free properties around the player through the backend, as renting them on the map would.
    private static async Task<List<Property>> RentAsync(ScreenTour tour, int count)
    {
        var rented = new List<Property>();
        foreach (var property in tour.Game.Find<MapEntitiesFactory>()!.propertiesOnMap.Where(p => p.OwnerId is null).ToList())
        {
            if (rented.Count == count)
                break;
            try
            {
                await tour.SendAsync(HttpMethod.Post, $"/properties/{property.Id}/rent");
                rented.Add(property);
            }
            catch (Xunit.Sdk.TrueException)
            {
                // Not for rent to a new player; the next one may be.
            }
        }
        Assert.Equal(count, rented.Count);
        tour.Settle();
        return rented;
    }
}
