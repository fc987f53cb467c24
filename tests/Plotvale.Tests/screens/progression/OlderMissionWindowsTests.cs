/*
 * Claims missions and sections on a mission panel and checks what follows: the celebration
 * windows, the pause held on the websocket, the badge counts and the scrolling. The constructor
 * builds the socket, its pause handler and the managers on one UI root. A test then scripts a
 * ScriptedMissions, passes it to Open, claims through a slot or section, steps the host's clock
 * and reads the window manager or the socket's status. xUnit creates a new instance of the class
 * for each test, so the fields start fresh, and Dispose takes down the texts and the host.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.Missions;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.HelperClasses.Notifications.SectionNotifications;
using Plotvale.Scripts.Backend.WebSocket;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions;
using Plotvale.Scripts.Missions.Panel;
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.Models;
using Frame = Plotvale.Scripts.UI.Miscellaneous.Missions.Frame;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;
using Color = Plotvale.Engine.Color;
using ScriptedMissions = Plotvale.Tests.Screens.Progression.OlderMissionPanelTests.ScriptedMissions;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The older panel's two celebration windows, opened over the real window manager and drawn off screen.</summary>
public sealed class OlderMissionWindowsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the UI root below is
    /// created. Rendering is on because the tests save pictures.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly EnglishTexts _texts = new();
    private readonly UiRoot _root = UiRoot.Create();
    private readonly WebSocketAPI _socket;

    public OlderMissionWindowsTests()
    {
        _socket = new GameObject("socket").AddComponent<WebSocketAPI>();
        _socket.Locator = new ServiceLocator();
        _socket.Init();
        // The handler gets its client through a delegate that returns this very socket, so a pause
        // taken during a claim can be read back from _socket.GetStatus().
        new GameObject("pauses").AddComponent<WebSocketPauseHandler>().Client = () => _socket;
        ProgressionHud.EnsureManagers(_root);
    }

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Sets the missions and the manager before calling Open, then lets one second of host time
    /// pass, so a test receives a panel that has had time to finish opening.
    /// </summary>
    private MissionPanelView Open(ScriptedMissions missions)
    {
        var panel = MissionPanelTemplates.Asset.WindowTemplate.Instantiate(_root.Controller<PanelManager>().Transform).GetComponent<MissionPanelView>()!;
        panel.Missions = missions;
        panel.SetManagerReference(_root.Controller<PanelManager>());
        panel.Open(_ => { }, null);
        _host.StepSeconds(1);
        return panel;
    }

    /// <summary>
    /// Searches the windows the manager lists as open and gives null when none has the type, so the
    /// same call proves that a window appeared and, later, that it has gone.
    /// </summary>
    private T? Opened<T>() where T : class => _root.WindowManager.OpenedWindows.OfType<T>().FirstOrDefault();

    [Fact]
    public void Unlocking_the_next_section_celebrates_it_in_its_glow_colour_and_closing_moves_the_carousel_there()
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.InProgress, ("A", MissionState.Claimable), ("B", MissionState.InProgress));
        missions.Add("s2", MissionState.Locked, ("C", MissionState.Locked));
        var glow = new Color(0.2f, 0.8f, 0.4f, 1f);
        // With the threshold at 1, the single claim of A below is enough to unlock s2.
        missions.Sections![0].UnlockedSection = "s2";
        missions.Sections[0].MissionsForUnlocked = 1;
        missions.Sections[1].NameKey = "mission_section_entrepreneur";
        // The with expression copies the construction data and replaces two colours, leaving its
        // other values as the script set them. The glow is an unusual green, so finding it on the
        // window's background shows it came from this section.
        missions.Sections[1].ConstructionData = missions.Sections[1].ConstructionData with { GlowColor = glow, BackgroundColor = Color.white };
        var panel = Open(missions);
        Assert.Equal(0f, panel.scrollableDisplayController!.Position, 0.01f);

        panel.Sections[0].Slots[0].ClaimMission();
        _host.StepSeconds(1.5);
        var window = Opened<MissionCategoryUnlockedPriorityController>();
        Assert.NotNull(window);
        Assert.Equal("Entrepreneur", window.sectionName!.Value);
        Assert.Equal(glow, window.background!.Color);
        Assert.Equal("PlayUnlock", window.LastTrigger);
        ScreenShots.Save(_host, "older-section-unlocked");

        // A second claim of the same row does not celebrate again.
        panel.Sections[0].Presenter!.OnMissionClaimed();
        // The first window is still open here, so a repeated celebration would make two and Single
        // would fail.
        Assert.Single(_root.WindowManager.OpenedWindows.OfType<MissionCategoryUnlockedPriorityController>());

        // Closing is what moves the carousel: its position goes from 0, the first section, to 1,
        // the one just unlocked.
        window.Close();
        _host.StepSeconds(1);
        Assert.Equal(1f, panel.scrollableDisplayController.Position, 0.01f);
        Assert.Null(Opened<MissionCategoryUnlockedPriorityController>());
    }

    [Fact]
    public void A_claimed_section_holds_the_socket_pause_until_its_window_is_closed()
    {
        var missions = new ScriptedMissions { RefuseClaims = true };
        // The section's one mission is already claimed, which leaves the section itself as the
        // thing to claim.
        missions.Add("s1", MissionState.Claimable, ("A", MissionState.Claimed));
        var panel = Open(missions);

        // A refused claim lets the socket go at once and shows nothing.
        panel.Sections[0].ClaimSection();
        // The refusal gets the same 1.5 seconds as the successful claim below, so a window that
        // opened late would still be caught.
        _host.StepSeconds(1.5);
        Assert.False(_socket.GetStatus().paused);
        Assert.Null(Opened<MissionRewardPriorityController>());

        // The panel holds a reference to this object, so flipping the flag is enough for the next
        // claim to succeed without reopening anything.
        missions.RefuseClaims = false;
        panel.Sections[0].ClaimSection();
        _host.StepSeconds(1.5);
        var window = Opened<MissionRewardPriorityController>();
        Assert.NotNull(window);
        // The pause must outlast the claim itself: 1.5 seconds on, it is still held because the
        // window is open, and it is released after Close.
        Assert.True(_socket.GetStatus().paused);
        ScreenShots.Save(_host, "older-section-claimed");

        window.Close();
        _host.StepSeconds(1);
        Assert.False(_socket.GetStatus().paused);
        Assert.Null(Opened<MissionRewardPriorityController>());
    }

    [Fact]
    public void A_mission_claim_holds_the_socket_and_the_slot_through_its_reward_flight_and_a_refused_one_lets_go_at_once()
    {
        var missions = new ScriptedMissions { RefuseClaims = true };
        missions.Add("s1", MissionState.InProgress, ("A", MissionState.Claimable), ("B", MissionState.InProgress));
        missions.Missions![0].Rewards = [new Reward(CurrencyType.SoftCurrency, 300)];
        var panel = Open(missions);
        var slot = panel.Sections[0].Slots[0];

        slot.ClaimMission();
        // No frame is stepped after the refused claim, so the pause must be released and the input
        // given back within the call.
        Assert.False(_socket.GetStatus().paused);
        Assert.True(slot.Presenter!.ProcessInput);

        missions.RefuseClaims = false;
        slot.ClaimMission();
        // Again no frame has run: the animation flag and the pause must both be set by the time
        // ClaimMission returns.
        Assert.True(slot.IsAnimating);
        Assert.True(_socket.GetStatus().paused);
        // Live data waits too: the slot is not redrawn or moved in mid-flight.
        missions.Changed();
        // A request to unfold the details during the flight must be ignored, so the container
        // checked next stays inactive.
        slot.MoreInformation();
        Assert.False(slot.extraInformationContainer!.GameObject.ActiveSelf);
        // Two claims reached the script, the refused one and the accepted one; the change notice
        // and the details request added none.
        Assert.Equal(2, missions.Claims);

        // StepUntil returns whether the condition was met, so a flight that does not end within
        // the limit of 300 fails the assert instead of stepping forever.
        Assert.True(_host.StepUntil(() => !slot.IsAnimating, 300));
        Assert.False(_socket.GetStatus().paused);
        Assert.True(slot.Presenter.ProcessInput);
        // A was added ahead of B, so a sibling index of 1 after the flight means the claimed slot
        // has moved behind the one still in progress.
        Assert.Equal(1, slot.Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_claim_here_reaches_the_missions_service_so_the_section_badges_count_it()
    {
        // The locator is static state shared with other tests. It is taken out here and put back
        // in the finally block, so a failed assert cannot leave this test's service registered.
        var earlier = ServiceLocator.Swap(null);
        try
        {
            // The service knows its two missions as s10 and s11, the section id followed by the
            // index. The script below must use the same ids, or the claim would not find its
            // mission here.
            var service = new HeldMissions().Section("s1", MissionState.InProgress, 0, 2, MissionState.Claimable, MissionState.InProgress);
            ServiceLocator.Instance.RegisterService<IMissionsService>(service);
            var missions = new ScriptedMissions();
            missions.Add("s1", MissionState.InProgress, ("s10", MissionState.Claimable), ("s11", MissionState.InProgress));
            var panel = Open(missions);
            var badge = panel.Markers[0].GetComponentInChildren<SectionNotification>(includeInactive: true)!;
            // One of the service's two missions is claimable, hence 1; once s10 is claimed none is
            // left and the badge falls to 0.
            Assert.Equal(1, badge.Amount);

            panel.Sections[0].Slots[0].ClaimMission();
            _host.StepFrames(3);

            // The claim was made on the scripted missions, a separate object from the service, so
            // this status shows that the panel passed it on.
            Assert.Equal(MissionState.Claimed, service.GetUserMission("s10")!.Status);
            Assert.Equal(1, service.GetUserSection("s1")!.MissionsCompleted);
            Assert.Equal(0, badge.Amount);
        }
        finally
        {
            ServiceLocator.Swap(earlier);
        }
    }

    /// <summary>
    /// Builds two sections with real text keys, colours and rewards for the pictures. The indexes
    /// used further down follow the order of the Add calls.
    /// </summary>
    private static ScriptedMissions LookChain()
    {
        var missions = new ScriptedMissions();
        missions.Add("startup", MissionState.InProgress, ("mission_rent1", MissionState.Claimed), ("mission_rent3", MissionState.Claimable),
            ("mission_upgrade1", MissionState.InProgress), ("mission_rent6", MissionState.InProgress), ("mission_branch2", MissionState.Locked),
            ("mission_upgrade3", MissionState.InProgress));
        missions.Add("entrepreneur", MissionState.Locked, ("e1", MissionState.Locked), ("e2", MissionState.Locked));
        var looks = new[]
        {
            (Key: "mission_section_startup", Back: new Color(0.16f, 0.45f, 0.78f, 1f), Glow: new Color(0.45f, 0.8f, 1f, 1f), Icon: IconImage.StartUp, Pattern: "#FFD45C"),
            (Key: "mission_section_entrepreneur", Back: new Color(0.55f, 0.25f, 0.7f, 1f), Glow: new Color(0.85f, 0.55f, 1f, 1f), Icon: IconImage.Entrepreneur, Pattern: "#9FE3B0"),
        };
        for (var i = 0; i < looks.Length; i++)
        {
            var section = missions.Sections![i];
            section.NameKey = looks[i].Key;
            section.MissionsForUnlocked = i == 0 ? 4 : 2;
            section.UnlockedSection = i == 0 ? "entrepreneur" : "";
            section.Rewards = [new Reward(CurrencyType.SoftCurrency, 5000), new Reward(CurrencyType.HardCurrency, 25), new Reward(CurrencyType.Experience, 300)];
            section.ConstructionData = new ConstructionData
            {
                BackgroundColor = looks[i].Back,
                GlowColor = looks[i].Glow,
                MarkerDesign = new MarkerDesign { icon = looks[i].Icon, pattern = Pattern.Circle, frame = Frame.Gem, shine = true, patternColor = looks[i].Pattern, frameColor = "#FFFFFF", shineColor = "#FFFFFF" },
            };
        }
        foreach (var mission in missions.Missions!)
        {
            // The locked section's e1 and e2 borrow the texts of two missions from the first
            // section, so e1 becomes "mission_rent6_title"; other missions use their own id as the
            // key.
            var key = mission.ID switch { "e1" => "mission_rent6", "e2" => "mission_branch2", _ => mission.ID };
            mission.TitleKey = key + "_title";
            mission.ShortDescriptionKey = key + "_short";
            mission.LongDescriptionKey = key + "_long";
            mission.Rewards = [new Reward(CurrencyType.SoftCurrency, 1200), new Reward(CurrencyType.Experience, 80)];
        }
        // Index 3 is mission_rent6, the fourth mission added. The completed count of 1 on the next
        // line agrees with mission_rent1, the one mission scripted as claimed.
        missions.UserMissions![3].SetObjectivesCompleted(2);
        missions.UserSections![0].SetMissionsCompleted(1);
        return missions;
    }

    [Fact]
    public void The_panel_looks_right_on_an_open_section_a_locked_one_the_coming_soon_page_and_with_details_unfolded()
    {
        var panel = Open(LookChain());
        var carousel = panel.scrollableDisplayController!;
        ScreenShots.Save(_host, "older-missions-open-section.png");

        // The last slot unfolds below the fold: the column scrolls just far enough to show it.
        var row = panel.Sections[0];
        // Chosen by mission id, so the test does not depend on how the panel orders its slots;
        // Single also fails if the mission is missing or shown twice.
        var last = row.Slots.Single(s => s.Presenter!.GetMission()!.ID == "mission_upgrade3");
        // A normalised position of 1 is the top of the column and 0 its end, so unfolding must
        // bring the value down.
        Assert.Equal(1f, row.scrollRect!.VerticalNormalizedPosition, 0.01f);
        last.MoreInformation();
        _host.StepFrames(3);
        Assert.True(last.extraInformationContainer!.GameObject.ActiveSelf);
        Assert.True(row.scrollRect.VerticalNormalizedPosition < 0.99f);
        var viewport = row.scrollRect.Viewport!;
        var content = row.scrollRect.Content!;
        // The slot's lower edge, measured from the top of the content and negative downwards: a
        // centre at -500 with a height of 200 gives -600, a depth of 600.
        var bottom = last.Transform.AnchoredPosition.Y - last.Transform.Rect.Height / 2f;
        // The depth at which the viewport ends: a viewport of 400 over content of 800 at position
        // 0.5 shows down to 400 + 0.5 * 400 = 600. Equality with the slot's depth means the column
        // scrolled neither too little nor too far.
        var shownTo = viewport.Rect.Height + (1 - row.scrollRect.VerticalNormalizedPosition) * (content.Rect.Height - viewport.Rect.Height);
        Assert.Equal(-bottom, shownTo, 1f);
        ScreenShots.Save(_host, "older-missions-details-unfolded.png");

        // A swipe with negative x goes one page forward, so two swipes pass the locked section at
        // 1 and reach the page after both sections at 2.
        panel.HandleSwipeEvent(new System.Numerics.Vector2(-1f, 0f));
        _host.StepSeconds(1);
        Assert.Equal(1f, carousel.Position, 0.01f);
        Assert.True(panel.Sections[1].lockedView!.GameObject.ActiveInHierarchy);
        ScreenShots.Save(_host, "older-missions-locked-section.png");

        panel.HandleSwipeEvent(new System.Numerics.Vector2(-1f, 0f));
        _host.StepSeconds(1);
        Assert.Equal(2f, carousel.Position, 0.01f);
        ScreenShots.Save(_host, "older-missions-coming-soon.png");
    }
}
