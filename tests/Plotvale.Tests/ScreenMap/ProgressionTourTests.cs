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
using Plotvale.Scripts.UI.GenericWindows;
using Plotvale.Scripts.Shops.Invites;
using Plotvale.Tests.Support;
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
        await using var tour = await ScreenTour.StartAsync(o => o.TimeProvider = new StepClock());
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
        tour.Opened<InviteFriendWindow>();
        tour.Shot("prog-invite-friend");
        tour.AssertShotsAreMapped();
    }

    private static async Task UpgradeAsync(ScreenTour tour, Property property)
    {
        await tour.GiveMoneyAsync(500_000);
        var item = tour.Backend.Server.PropertyItemIds(property.CategoryId!, 1)[0];
        await tour.SendAsync(HttpMethod.Post, "/upgrades", $$"""{"property": "{{property.Id}}", "propertyItem": "{{item}}"}""");
        tour.Settle();
    }

    private static void Dump(ScreenTour tour) => Console.WriteLine("OPEN: " + string.Join(", ", tour.Live().Select(w => w.GetType().Name)) + " | buttons: " + string.Join(", ", tour.Buttons(tour.Live().LastOrDefault()).Select(b => b.GameObject.Name)));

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
