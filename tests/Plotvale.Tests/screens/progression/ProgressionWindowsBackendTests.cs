/*
 * Drives the missions window and the daily window through real taps on a rendered host, with the
 * local backend answering. The set-up moves the server clock and the host clock to the same Monday
 * and rents one property, so both windows open with something to claim. Each test then opens its
 * window, taps the claim button twice and steps frames until the claim has settled. The backend's
 * request log shows whether the second tap sent anything, and the view and the user's balance show
 * the result.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.Windows.DailyWeekly;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The missions and the daily windows drawn off screen over the local backend, claimed with taps.</summary>
public sealed class ProgressionWindowsBackendTests : HoldingsFixture
{
    private ServiceLocator _services = null!;
    private UiRoot _root = null!;
    private EnglishTexts _texts = null!;

    protected override bool Render => true;

    /// <summary>
    /// The order matters: the services exist before the clocks move, the managers are created on
    /// the root before the wait for the missions, and the rental comes last, once the missions are
    /// initialized.
    /// </summary>
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _texts = new EnglishTexts();
        _services = InstallServices();
        // Both clocks on a Monday morning: the week's first daily mission (one rental) is open.
        var now = ServerTime.GetUtcNow();
        // This picks a later Monday at 01:00 UTC, 1 to 7 days ahead, so the server clock only
        // moves forward. On a Wednesday (3) the sum is 7 - (3 + 6) % 7 = 5 days; on a Sunday (0)
        // it is 1; on a Monday (1) it is 7, the next week's Monday.
        var monday = now.UtcDateTime.Date.AddDays(7 - ((int)now.UtcDateTime.DayOfWeek + 6) % 7).AddHours(1);
        ServerTime.Advance(new DateTimeOffset(monday, TimeSpan.Zero) - now);
        Host.Clock.UtcNow = monday;
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(ProgressionHud.Windows()));
        ProgressionHud.EnsureManagers(_root);
        StepUntil(() => Missions.IsInitialized);
        var properties = _services.GetService<IPropertyService>()!;
        // Renting the cheapest property without a renter is what makes the mission "rent1"
        // claimable in the tests below.
        var found = await Run(() => properties.FindPropertiesAsync(Longitude, Latitude));
        var place = found.Data!.Where(p => p.RenterId is null).MinBy(p => p.Value)!;
        Assert.True((await Run(() => properties.RentPropertyAsync(place.Id!))).IsOK);
    }

    public override async Task DisposeAsync()
    {
        _texts.Dispose();
        await base.DisposeAsync();
    }

    private IMissionsService Missions => _services.GetService<IMissionsService>()!;

    /// <summary>
    /// The click lands on the middle of the target, halfway between two opposite corners, so it
    /// goes through the host's input and not straight to the button's handler.
    /// </summary>
    private void Tap(Component target)
    {
        var c = target.Transform.GetWorldCorners();
        Host.Click(new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2));
    }

    [Fact]
    public async Task The_missions_window_opens_on_the_chain_and_a_tap_claims_the_rented_mission_once()
    {
        var presenter = await Run(() => new MissionsPresenter.Builder(Missions).BuildAsync());
        Assert.NotNull(presenter);
        // The balance is read before the window opens, so that the prize of 1000 can be measured
        // as a difference after the claim.
        var soft = (await RefreshLocalUserAsync()).softCurrency;
        _root.UIManager.OpenWindow<IMissionsPresenter>(MissionsTemplates.Window, presenter!);
        Host.StepSeconds(1.5);
        ScreenShots.Save(Host, "missions-window-claimable.png");

        var view = Host.World.FindFirstObjectByType<MissionsView>()!;
        Assert.Equal(["startup", "entrepreneur"], view.SectionViews.Select(s => s.SectionID));
        Assert.Equal(0f, view.scrollableDisplayController!.Position, 0.01f);
        var row = view.SectionViews[0].MissionViews.Single(r => r.MissionID == "rent1");
        Assert.Equal(0, row.Transform.GetSiblingIndex());
        // Clearing the log leaves only requests made from the taps onwards, which the count of
        // claim requests below relies on.
        Backend.Server.Requests.Clear();

        Tap(row.Transform.Find("Main/Columns/Prizes/ClaimSlot/Claim")!.GameObject.GetComponent<Button>()!);
        Tap(row.Transform.Find("Main/Columns/Prizes/ClaimSlot/Claim")!.GameObject.GetComponent<Button>()!);
        StepUntil(() => Missions.GetUserMission("rent1")!.Status == MissionState.Claimed && !row.IsAnimating);
        Host.StepSeconds(1);
        ScreenShots.Save(Host, "missions-window-claimed.png");

        Assert.Equal(1, Backend.Server.Requests.Snapshot().Count(r => r.EndsWith("/users/missions/rent1/claim", StringComparison.Ordinal)));
        Assert.Equal(soft + 1000, (await RefreshLocalUserAsync()).softCurrency);
        // The claimed row has moved from first place to last among its siblings, behind the
        // missions still to be done.
        Assert.Equal(row.Transform.Parent!.ChildCount - 1, row.Transform.GetSiblingIndex());
        Assert.Equal("1/3", view.SectionViews[0].progressText!.Value);
    }

    [Fact]
    public async Task The_daily_window_shows_the_days_mission_and_a_tap_claims_it_flies_the_ticket_and_moves_on()
    {
        var weekly = _services.GetService<IDailyWeeklyService>()!;
        var hud = new GameObject("hud", _root.Canvas.Transform);
        hud.Transform.SetAsFirstSibling();
        var (_, button) = ProgressionHud.Create(hud.Transform, _root);
        button.Services = _services;
        Host.StepFrames(3);
        // Opened within a frame, as a tap would, so the build's answer comes back on the game's loop.
        Frame.Post(button.OpenWindow);
        StepUntil(() => Host.World.FindFirstObjectByType<DailyWeeklyWindowView>() is not null);
        Host.StepSeconds(1.5);
        ScreenShots.Save(Host, "daily-window-claimable.png");

        var view = Host.World.FindFirstObjectByType<DailyWeeklyWindowView>()!;
        var slot = view._dailyMissionController!.Slot!;
        Assert.Equal(DailyMissionProgress.MissionState.CLAIMABLE, slot.ShownState);
        // The countdown has two digits per part and fewer than ten days, for example
        // 06d:22h:59m:50s.
        Assert.Matches(@"^0\dd:\d\dh:\d\dm:\d\ds$", view._resetTxt!.Value);
        var tickets = view._ticketsController!.Tickets;
        Assert.Equal(7, tickets.Count);
        Assert.Equal(DailyWeeklyTicket.State.CLAIMABLE, tickets[0].TicketState);
        Backend.Server.Requests.Clear();

        Tap(slot.button!);
        Host.StepFrames(1);
        Tap(slot.button!);
        // Three things must settle before the checks: the first ticket is claimed, the slot holds
        // another mission than that ticket's, and the slot no longer offers a claim. Waiting for
        // the ticket alone could stop while the slot still showed the old mission.
        StepUntil(() => tickets[0].TicketState == DailyWeeklyTicket.State.CLAIMED && slot.MissionID != tickets[0].Index.ToString(System.Globalization.CultureInfo.InvariantCulture) && slot.ShownState != DailyMissionProgress.MissionState.CLAIMABLE);
        Host.StepSeconds(3);
        ScreenShots.Save(Host, "daily-window-claimed.png");

        Assert.Equal(1, Backend.Server.Requests.Snapshot().Count(r => r.Contains("/users/dailymissions/", StringComparison.Ordinal)));
        Assert.False(DailyWeeklyButtonClaimable(button));
        var progress = await Run(() => weekly.GetWeeklyMissionsProgress());
        Assert.Equal(1, progress.Data!.MissionsCompleted);
        // The slot has moved on to the next mission, which stays locked although one has been
        // completed.
        Assert.Equal(DailyMissionProgress.MissionState.LOCKED, slot.ShownState);
    }

    private static bool DailyWeeklyButtonClaimable(OpenDailyWeekly button) => button.IsClaimable;
}
