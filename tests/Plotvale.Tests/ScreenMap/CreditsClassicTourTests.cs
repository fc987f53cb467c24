/*
 * Walks through the classic shop's credits: the notices of an empty slot, the sponsor's video,
 * then a credit taken on a property and paid off. ClassicShop opens the panel and scrolls to the
 * credits, Notice opens and dismisses one notice, and RentOnCreditAsync prepares a player who
 * qualifies and stops at the credit request. The test checks the slot counter as it goes from 0/3
 * to 1/3 and back, so its steps depend on one another and must keep their order.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.Video;
using Plotvale.Scripts.Windows.Credits.RequestCreditWindow;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.ScreenMap;

/// <summary>The classic credit screens: the classic shop's credits section, its notices, the sponsor's video and a credit taken and paid off there.</summary>
public sealed class CreditsClassicTourTests
{
    private static ShopPanelController ClassicShop(ScreenTour tour)
    {
        tour.Tap("Home");
        tour.Settle();
        tour.Tap("Shop");
        tour.Tap("OlderShopButton", tour.Opened<ShopWindow>());
        var shop = (ShopPanelController)tour.Opened("ShopPanel");
        // The credits close the shop's column: the wheel brings their caption to its top.
        var column = shop.GameObject.GetComponentsInChildren<ScrollRect>().Single();
        var caption = shop.GameObject.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "CreditsCaption");
        static float Top(Component c) => c.Transform.GetWorldCorners()[1].Y;
        // Corner 1 is the top left one, so the loop compares top edges: with the column's top at
        // 900 it scrolls until the caption's top reaches 880. The limit of 60 notches ends the
        // loop when the content can scroll no further.
        for (var notches = 0; notches < 60 && Top(caption) < Top(column) - 20f; notches++)
            tour.Wheel(column, -1);
        tour.Settle();
        return shop;
    }

    /// <summary>
    /// The type argument is the check: Opened must find a notice of exactly the kind this button
    /// stands for. OkButton then dismisses it, so the next notice can be opened from the same cell.
    /// </summary>
    private static void Notice<T>(ScreenTour tour, string button, Component within, string id) where T : CreditInformationEmergent
    {
        tour.Tap(button, within);
        var notice = tour.Opened<T>();
        tour.Shot(id);
        tour.Tap("OkButton", notice);
        tour.Settle();
    }

    /// <summary>Level 6, income enough to carry a credit's dues and the money for its first payment; "Rent on credit" on the cheapest free place.</summary>
    internal static async Task<Scripts.Backend.Entities.Property> RentOnCreditAsync(ScreenTour tour)
    {
        await tour.RaiseLevelAsync(6);
        // Income and money are granted before a place is picked, since the filter below reads the
        // player's balance.
        await tour.Backend.Server.GrantPropertyAsync(GameData.LocalUserID, "tour-income", "restaurant", hourlyIncome: 50_000);
        await tour.GiveMoneyAsync(500_000);
        // A place qualifies when it has no renter and its value is within the balance; First
        // throws when none does.
        var place = tour.Factory().propertiesOnMap.Where(p => p.RenterId is null && p.Value <= tour.Data.SoftCurrency).OrderBy(p => p.Value).First();
        tour.TapMarker("Property_" + place.Id);
        tour.Tap("RentWithCreditButton", tour.Opened<BusinessWindow>());
        // The request window is left for the caller to open, and the place is returned so that its
        // id and name can be compared later.
        return place;
    }

    [Fact]
    public async Task The_classic_credits_their_notices_the_sponsor_video_and_a_credit_taken_and_paid_off()
    {
        await using var tour = await ScreenTour.StartAsync();
        var shop = ClassicShop(tour);
        var cells = shop.credits!.creditCells;
        Assert.Equal("0/3", shop.credits.creditCountLabel!.Value);
        tour.Shot("econ-classic-credits");
        Notice<CreditsEmptySlotEmergentController>(tour, "HowToButton", cells[0], "econ-classic-credit-how");
        Notice<CreditsTarnwickGamesEmergentController>(tour, "TipsWindowButton", cells[0], "econ-classic-credit-tips");
        Notice<CreditBrenmoorEmptySlotEmergentController>(tour, "BankButton", cells[0], "econ-classic-credit-bank");

        // The tips button plays the sponsor's video over everything, to its end.
        var video = VideoManager.Instance!;
        tour.Tap("TipsButton", cells[0]);
        Assert.True(video.IsPlaying);
        var player = video.videoPlayer!;
        // A set, so a frame index seen on several steps counts once.
        var frames = new HashSet<int>();
        // Called as the condition of StepUntil, it also records the current frame index each time.
        // It is true as well once the video has stopped, so a wait does not run on to its timeout
        // after the end.
        bool Reached(int frame)
        {
            frames.Add(player.FrameIndex);
            return player.FrameIndex >= frame || !video.IsPlaying;
        }
        Assert.True(tour.Host.StepUntil(() => Reached(30), FrameTasks.Timeout), "the video never showed its frames");
        tour.Shot("econ-sponsor-video");
        foreach (var frame in new[] { 60, 85 })
        {
            Assert.True(tour.Host.StepUntil(() => Reached(frame), FrameTasks.Timeout), "the video stopped before frame " + frame);
            tour.Host.SavePng(Path.Combine(ScreenShots.Folder, $"sponsor-video-frame-{frame}.png"));
        }
        // No frame index reaches int.MaxValue, so only the end of playback can satisfy this wait.
        Assert.True(tour.Host.StepUntil(() => Reached(int.MaxValue), FrameTasks.Timeout), "the video never ended");
        Assert.False(video.panel!.ActiveSelf);
        // Negative indexes are left out. The 96 distinct ones show that playback went through its
        // frames one by one, since a frame skipped between two steps would lower the count.
        Assert.Equal(96, frames.Count(f => f >= 0));
        tour.CloseAll();

        // A free place on credit through the classic popup, once the player earns enough to carry its dues.
        var place = await RentOnCreditAsync(tour);
        tour.Tap("ClassicViewButton", tour.Opened<RequestCreditWindow>());
        var popup = tour.Opened<CreditPopupController>();
        Assert.True(popup.sheet.creditInformation!.ActiveSelf, "the credit's requirements are not met");
        tour.Shot("property-credit-classic");
        tour.Tap("TakeCreditButton", popup);
        // The older bought window follows the credit, as after a purchase.
        var bought = tour.Opened<Plotvale.Scripts.Properties.Bought.Older.PropertyBoughtPriorityController>();
        Assert.Equal(place.Id, bought.property!.Id);
        tour.Tap("DoneButton", bought);
        tour.Settle();
        tour.CloseAll();
        // Both conditions matter: the credit must have reached the player's data and the windows
        // must be gone before the shop is opened again from Home.
        Assert.True(tour.Game.StepUntil(() => tour.Data.Credits.Length == 1 && tour.Live().Count == 0), "the credit was not taken");
        tour.Settle();

        // The first panel was closed with the other windows, so the variable has to take the newly
        // opened one.
        shop = ClassicShop(tour);
        var cell = shop.credits!.creditCells[0];
        Assert.Equal("1/3", shop.credits.creditCountLabel!.Value);
        Assert.Equal(place.Name, cell.propertyName!.Value);
        tour.Shot("econ-classic-credits-taken");
        tour.Tap("CancelCreditButton", cell);
        var payOff = tour.Opened<CreditCancelPopupController>();
        tour.Shot("econ-classic-credit-pay-off");
        tour.Tap("ConfirmButton", payOff);
        tour.Opened<CreditFinishEmergentController>();
        tour.Shot("econ-classic-credit-paid");
        // Read from the panel opened before the payment, so the label has to refresh from 1/3
        // while the shop stays open.
        Assert.Equal("0/3", shop.credits.creditCountLabel.Value);
        Assert.Empty(tour.Data.Credits);
        tour.AssertShotsAreMapped();
    }
}
