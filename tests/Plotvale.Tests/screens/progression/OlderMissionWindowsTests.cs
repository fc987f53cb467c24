using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.WebSocket;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions;
using Plotvale.Scripts.Missions.Panel;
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
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly EnglishTexts _texts = new();
    private readonly UiRoot _root = UiRoot.Create();
    private readonly WebSocketAPI _socket;

    public OlderMissionWindowsTests()
    {
        _socket = new GameObject("socket").AddComponent<WebSocketAPI>();
        _socket.Locator = new ServiceLocator();
        _socket.Init();
        new GameObject("pauses").AddComponent<WebSocketPauseHandler>().Client = () => _socket;
    }

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    private MissionPanelView Open(ScriptedMissions missions)
    {
        var panel = MissionPanelTemplates.Asset.WindowTemplate.Instantiate(_root.Controller<PanelManager>().Transform).GetComponent<MissionPanelView>()!;
        panel.Missions = missions;
        panel.SetManagerReference(_root.Controller<PanelManager>());
        panel.Open(_ => { }, null);
        _host.StepSeconds(1);
        return panel;
    }

    private T? Opened<T>() where T : class => _root.WindowManager.OpenedWindows.OfType<T>().FirstOrDefault();

    [Fact]
    public void Unlocking_the_next_section_celebrates_it_in_its_glow_colour_and_closing_moves_the_carousel_there()
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.InProgress, ("A", MissionState.Claimable), ("B", MissionState.InProgress));
        missions.Add("s2", MissionState.Locked, ("C", MissionState.Locked));
        var glow = new Color(0.2f, 0.8f, 0.4f, 1f);
        missions.Sections![0].UnlockedSection = "s2";
        missions.Sections[0].MissionsForUnlocked = 1;
        missions.Sections[1].NameKey = "mission_section_entrepreneur";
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
        Assert.Single(_root.WindowManager.OpenedWindows.OfType<MissionCategoryUnlockedPriorityController>());

        window.Close();
        _host.StepSeconds(1);
        Assert.Equal(1f, panel.scrollableDisplayController.Position, 0.01f);
        Assert.Null(Opened<MissionCategoryUnlockedPriorityController>());
    }

    [Fact]
    public void A_claimed_section_holds_the_socket_pause_until_its_window_is_closed()
    {
        var missions = new ScriptedMissions();
        missions.Add("s1", MissionState.Claimable, ("A", MissionState.Claimed));
        var panel = Open(missions);

        panel.Sections[0].ClaimSection();
        _host.StepSeconds(1.5);
        var window = Opened<MissionRewardPriorityController>();
        Assert.NotNull(window);
        Assert.True(_socket.GetStatus().paused);
        ScreenShots.Save(_host, "older-section-claimed");

        window.Close();
        _host.StepSeconds(1);
        Assert.False(_socket.GetStatus().paused);
        Assert.Null(Opened<MissionRewardPriorityController>());
    }
}
