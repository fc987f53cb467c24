using System.Numerics;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Windows.LevelUp;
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
        await tour.GiveMoneyAsync(500_000);
        var item = tour.Backend.Server.PropertyItemIds(rented[0].CategoryId!, 1)[0];
        await tour.SendAsync(HttpMethod.Post, "/upgrades", $$"""{"property": "{{rented[0].Id}}", "propertyItem": "{{item}}"}""");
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
