/*
 * Runs the older missions panel against the local backend, from renting a property to claiming the
 * mission which that rental completes. InitializeAsync installs the services, swaps them into the
 * static registry, builds the windows and rents a property; DisposeAsync puts the earlier registry
 * back. The test opens the panel, taps the claim button twice and then compares the request log,
 * the balance, the panel and the newer missions service. Waiting is done by stepping the host
 * until a condition holds.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Missions;
using Plotvale.Scripts.Missions.Panel;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.UI;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The older missions panel over the callback-style repository and the local backend, claimed with a tap.</summary>
public sealed class OlderMissionPanelBackendTests : HoldingsFixture
{
    private ServiceLocator _services = null!;
    private UiRoot _root = null!;
    private EnglishTexts _texts = null!;
    private ServiceLocator? _earlier;

    protected override bool Render => true;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _texts = new EnglishTexts();
        // The base set-up has to come first, and the services have to be in the static registry
        // before the windows and managers that look them up are created.
        _services = InstallServices();
        // The game's own registry: the panel's badges and its claims reach the service through it.
        _earlier = ServiceLocator.Swap(_services);
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(ProgressionHud.Windows()));
        ProgressionHud.EnsureManagers(_root);
        new GameObject("API").AddComponent<API>();
        // The missions service loads over several frames, so set-up goes no further until it
        // reports that it is ready.
        StepUntil(() => Missions.IsInitialized);
        var properties = _services.GetService<IPropertyService>()!;
        var found = await Run(() => properties.FindPropertiesAsync(Longitude, Latitude));
        // Picks the cheapest property that nobody rents. First throws through the null-forgiving
        // use if none is found nearby, and the rental itself is asserted, since without it there
        // is no mission to claim.
        var place = found.Data!.Where(p => p.RenterId is null).MinBy(p => p.Value)!;
        Assert.True((await Run(() => properties.RentPropertyAsync(place.Id!))).IsOK);
    }

    public override async Task DisposeAsync()
    {
        _texts.Dispose();
        // The registry is static, so the earlier one is put back before the base class tears down,
        // or later tests would find this test's services.
        ServiceLocator.Swap(_earlier);
        await base.DisposeAsync();
    }

    /// <summary>
    /// Looks the service up on each use; it works only after InitializeAsync has set _services.
    /// </summary>
    private IMissionsService Missions => _services.GetService<IMissionsService>()!;

    [Fact]
    public async Task The_panel_reads_the_chain_and_a_tap_claims_the_rented_mission_once_for_both_clients()
    {
        // The balance is read before the claim, so the reward can be checked as a difference of
        // 1000 whatever the rental has cost.
        var soft = (await RefreshLocalUserAsync()).softCurrency;
        // In the game the rental's push tells the service; here it reads again.
        Assert.True(await Run(() => Missions.GetAllMissionsAsync()));
        // The opening is posted to run inside a frame, and the wait asks for at least one section,
        // because the panel can exist before its data has arrived.
        Frame.Post(() => _root.UIManager.OpenWindowAsset(MissionPanelTemplates.Asset, null));
        StepUntil(() => Host.World.FindFirstObjectByType<MissionPanelView>() is { Sections.Count: > 0 });
        Host.StepSeconds(1.5);
        var panel = Host.World.FindFirstObjectByType<MissionPanelView>()!;
        Assert.Equal(["Start-up", "Entrepreneur"], panel.Sections.Select(s => s.titleText!.Value));
        // There is one marker more than there are sections, for the entry at the end of the
        // carousel.
        Assert.Equal(3, panel.Markers.Count);
        Assert.Equal(0f, panel.scrollableDisplayController!.Position, 0.01f);
        var slot = panel.Sections[0].Slots[0];
        Assert.Equal("rent1", slot.Presenter!.GetMission()!.ID);
        Assert.True(panel.Sections[1].lockedView!.GameObject.ActiveSelf);
        var badge = panel.Markers[0].GetComponentInChildren<Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications.SectionNotification>(includeInactive: true)!;
        Assert.Equal(1, badge.Amount);
        // Empties the log so that the count below covers only requests made from the taps onwards.
        Backend.Server.Requests.Clear();

        var claim = slot.others[0]!.GameObject.GetComponent<Button>()!;
        var c = claim.Transform.GetWorldCorners();
        // Corners 0 and 2 are diagonal opposites, so their average is the middle of the button.
        var centre = new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
        Host.Click(centre);
        // The second tap lands before the first claim has been answered, and it must not send
        // another request.
        Host.Click(centre);
        // Waits for the state and the animation both, because the slot's final place in the column
        // is checked afterwards.
        StepUntil(() => slot.Presenter.MissionState == MissionState.Claimed && !slot.IsAnimating);

        Assert.Equal(1, Backend.Server.Requests.Snapshot().Count(r => r.EndsWith("/users/missions/rent1/claim", StringComparison.Ordinal)));
        Assert.Equal(soft + 1000, (await RefreshLocalUserAsync()).softCurrency);
        Assert.Equal("1/3", panel.Sections[0].progressText!.Value);
        Assert.Equal(slot.Transform.Parent!.ChildCount - 1, slot.Transform.GetSiblingIndex());
        // The missions button's service counts it too.
        Assert.Equal(MissionState.Claimed, Missions.GetUserMission("rent1")!.Status);
        Assert.Equal(0, badge.Amount);
        ScreenShots.Save(Host, "older-missions-claimed-backend.png");
    }
}
