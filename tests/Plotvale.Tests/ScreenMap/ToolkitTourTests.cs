using Plotvale.Engine;
using Plotvale.Engine.Inputs;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Notifications;
using Plotvale.Scripts.Notifications.Center;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.Panels;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The settings' notification centre and slide show, reached as a new guest reaches them.</summary>
public sealed class ToolkitTourTests
{
    [Fact]
    public async Task After_a_time_away_the_notification_centre_lists_the_vault_reminders()
    {
        var earlier = DesktopNotifications.Shared;
        DesktopNotifications.Shared = new DesktopNotifications { UseSystemNotifications = false };
        try
        {
            await using var tour = await ScreenTour.StartAsync();
            var reminders = DesktopNotifications.Shared;
            await RentAPropertyAsync(tour);

            // The player switches to another program: the two vault reminders are set.
            tour.Host.Send(InputEvent.Focus(false));
            tour.Host.StepFrames(2);
            Assert.Equal(2, reminders.Pending.Count);
            var half = reminders.Pending.Values.Min(n => n.FireTime);

            // Past the half-full one, it shows; back in the game the full one is called off and the game starts again.
            tour.Host.Clock.Advance(half - Clock.Now + TimeSpan.FromMinutes(1));
            tour.Host.StepFrames(2);
            Assert.Single(reminders.Delivered);
            var map = tour.Factory();
            tour.Host.Send(InputEvent.Focus(true));
            tour.Host.StepFrames(2);
            Assert.Empty(reminders.Pending);
            Assert.True(tour.Game.StepUntil(() => tour.Game.Find<MapEntitiesFactory>() is { } now && now != map),
                "the game did not start again");
            tour.ReachGame();

            tour.OpenSettings();
            tour.Tap("NotificationsButton", tour.Live().Last());
            var centre = tour.Opened<NotificationCenterWindow>();
            Assert.Equal([NotificationStatus.Cancelled, NotificationStatus.Delivered], centre.view!.Shown.Select(r => r.Status));
            tour.Shot("settings-notifications");
            tour.AssertShotsAreMapped();
        }
        finally
        {
            DesktopNotifications.Shared = earlier;
        }
    }

    // The vault fills with rental income: the first property on the map a new player may rent.
    private static async Task RentAPropertyAsync(ScreenTour tour)
    {
        foreach (var property in tour.Factory().propertiesOnMap.Where(p => p.OwnerId is null).ToList())
        {
            try
            {
                await tour.SendAsync(HttpMethod.Post, $"/properties/{property.Id}/rent");
                break;
            }
            catch (Xunit.Sdk.TrueException)
            {
                // Not for rent to a new player; the next one may be.
            }
        }
        await tour.Backend.Server.PushUserAsync(Scripts.Game.GameData.LocalUserID);
        Assert.True(tour.StepUntilPushed(() => tour.Data.HourlyIncome >= 1), "no rental income");
        tour.Settle();
    }

    [Fact]
    public async Task How_to_play_pages_through_the_slides_to_the_last_one()
    {
        await using var tour = await ScreenTour.StartAsync();
        tour.OpenSettings();
        tour.Tap("HowToPlayButton", tour.Live().Last());
        var slides = tour.Opened<TutorialPanelController>();
        var dots = slides.GetComponentInChildren<MarkerController>()!;
        Assert.Equal(slides.SlidesAmount, dots.markers.Count);
        // Got it waits for the last slide.
        Assert.Equal(0f, slides.Transform.Find("Panel/DoneButton")!.LocalScale.X);

        var area = slides.Transform.Find("Panel/Slides")!;
        while (slides.SlideIndex < slides.SlidesAmount - 1)
        {
            tour.Tap(area);
            tour.Settle();
            Assert.Equal(dots.selectedSprite, dots.markers[slides.SlideIndex].Image!.Sprite);
        }
        tour.Shot("settings-how-to-play");

        tour.Tap("DoneButton", slides);
        Assert.True(tour.Game.StepUntil(() => tour.Live().Count == 0), "the slide show stayed open");
        tour.AssertShotsAreMapped();
    }
}
