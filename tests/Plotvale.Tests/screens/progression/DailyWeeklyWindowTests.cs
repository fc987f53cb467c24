/*
 * Checks which mission the daily slot picks, how the tickets and the countdown follow a week, and
 * how the window and its button act on them. Week turns a list of states into matching information
 * and progress, where the position in the list is the day: 0 is two days ago, 2 is today. HeldWeek
 * serves such a week from memory, notes the claims it gets and lets a test raise the service's
 * events by hand. The constructor fixes the clock and sets up the player, the windows and the
 * socket that the window tests rely on.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.DailyWeekly;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.WebSocket;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.Windows.DailyWeekly;
using Plotvale.Tests.Support;
using State = Plotvale.Scripts.Models.DailyMissionProgress.MissionState;
using Ticket = DailyWeeklyTicket.State;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The daily and weekly window's choices, and its window and button over weeks held in memory.</summary>
public sealed class DailyWeeklyWindowTests : IDisposable
{
    /// <summary>
    /// Mid-morning, so today's mission has already begun at midnight. The weeks built from it start
    /// two days earlier and end five days later.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 30, 10, 0, 0, DateTimeKind.Utc);
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly EnglishTexts _texts = new();
    private readonly UiRoot _root;
    private readonly WebSocketAPI _socket;

    public DailyWeeklyWindowTests()
    {
        // The clock is set before anything else is made, so nothing reads the real time.
        _host.Clock.UtcNow = Now;
        var data = new GameObject("GameData").AddComponent<GameData>();
        var user = new GameUser { level = 5 };
        // LocalUser is static, so it is given a fresh player here and cleared again in Dispose.
        GameData.LocalUser = user;
        data.Init(user);
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(ProgressionHud.Windows()));
        _socket = new GameObject("socket").AddComponent<WebSocketAPI>();
        _socket.Locator = new ServiceLocator();
        _socket.Init();
        // The handler gets a function, not the socket itself. Without a client it would have no
        // socket whose pause the claim test could check.
        new GameObject("pauses").AddComponent<WebSocketPauseHandler>().Client = () => _socket;
        ProgressionHud.EnsureManagers(_root);
    }

    public void Dispose()
    {
        // Static state, which the next test would otherwise find still set.
        GameData.LocalUser = null;
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>A week of missions, one a day from two days ago, in the given states; the goal is <paramref name="toUnlock"/> tickets.</summary>
    private static (WeeklyMissionsInformation, WeeklyMissionsProgress) Week(int toUnlock, params State[] states)
    {
        // Four states give d0 to d3: two days ago, yesterday, today and tomorrow.
        var start = Now.Date.AddDays(-2);
        // Ticket i needs i + 1 tickets and carries a single reward of 100 * (i + 1), so the third
        // needs 3 and pays 300.
        var information = new WeeklyMissionsInformation
        {
            StartDate = start,
            EndDate = start.AddDays(7),
            MissionsToUnlock = toUnlock,
            DailyMissions = [.. states.Select((_, i) => new DailyMission
            {
                ID = "d" + i, Date = DailyDates.Write(start.AddDays(i)), Description = ["daily_mission_rent_1"], Category = "rent", ObjectivesToComplete = 5,
            })],
            Rewards = [.. states.Select((_, i) => new TicketReward { TicketsRequired = i + 1, Rewards = [new(CurrencyType.SoftCurrency, 100 * (i + 1))] })],
        };
        // Each mission stands at 3 of its 5 objectives whatever its state, which is where the
        // slot's 3/5 comes from. Only claimed missions count as completed: claimed, claimed,
        // claimable gives 2.
        var progress = new WeeklyMissionsProgress
        {
            Missions = [.. states.Select((s, i) => new DailyMissionProgress { MissionID = "d" + i, State = s, ObjectivesCompleted = 3 })],
            MissionsCompleted = states.Count(s => s == State.CLAIMED),
        };
        return (information, progress);
    }

    /// <summary>
    /// A claimable mission is taken even when its day is past. Otherwise past days are passed over
    /// and the first open one from today on is shown. With only a claimed and a locked mission,
    /// both days are behind, nothing is left and the placeholder steps in.
    /// </summary>
    public static TheoryData<State[], string> Slots => new()
    {
        { [State.CLAIMED, State.CLAIMED, State.CLAIMED, State.IN_PROGRESS, State.LOCKED], "d3" },
        // Yesterday's locked mission is past: skipped, like the claimed one before it.
        { [State.CLAIMED, State.LOCKED, State.CLAIMABLE, State.LOCKED], "d2" },
        // Today's began at midnight, so still locked it is past too; tomorrow's is the next one.
        { [State.CLAIMED, State.SKIPPED, State.LOCKED, State.LOCKED], "d3" },
        { [State.CLAIMED, State.LOCKED], DailyDates.FakeMissionID },
        // Started mid-week: the days before today are still in progress, and today's is the one to show.
        { [State.IN_PROGRESS, State.IN_PROGRESS, State.IN_PROGRESS, State.LOCKED], "d2" },
        // Yesterday's unfinished mission does not stand before today's finished one.
        { [State.CLAIMED, State.IN_PROGRESS, State.CLAIMABLE, State.LOCKED], "d2" },
        // A past mission that was done and not claimed yet still comes first.
        { [State.CLAIMABLE, State.IN_PROGRESS, State.IN_PROGRESS], "d0" },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void The_slot_shows_the_first_mission_not_skipped_or_a_placeholder_until_the_weeks_end(State[] states, string shown)
    {
        var (information, progress) = Week(5, states);

        // The progress entry and the mission come back as a pair, and both must carry the same id.
        var (entry, mission) = DailyMissionController.GetMissionForSlot(information, progress);

        Assert.Equal(shown, mission.ID);
        Assert.Equal(shown, entry.MissionID);
        if (shown != DailyDates.FakeMissionID)
            return;
        // Only the placeholder row gets this far. Its mission cannot be completed in practice and
        // is dated at the week's end.
        Assert.Equal((State.LOCKED, 9999, "rent"), (entry.State, mission.ObjectivesToComplete, mission.Category));
        Assert.Equal(information.EndDate, DailyDates.Read(mission.Date));
    }

    /// <summary>
    /// 93784 is 86400 + 7200 + 180 + 4, one of each unit's worth to tell them apart. The last row
    /// shows that a fraction of a second is dropped, not rounded up.
    /// </summary>
    [Theory]
    [InlineData(93784, "01d:02h:03m:04s")]
    [InlineData(59, "00d:00h:00m:59s")]
    [InlineData(6 * 86400 + 3600.7, "06d:01h:00m:00s")]
    public void The_week_countdown_reads_days_hours_minutes_and_seconds(double seconds, string text) =>
        Assert.Equal(text, DailyDates.WeekCountdown(seconds));

    [Fact]
    public void Tickets_follow_the_claimed_count_and_the_goals_ticket_is_the_vales_one()
    {
        // Two claimed missions light the first two tickets, and the claimable one makes the third
        // claimable.
        var (information, progress) = Week(5, State.CLAIMED, State.CLAIMED, State.CLAIMABLE, State.LOCKED, State.LOCKED, State.LOCKED, State.LOCKED);
        var tickets = DailyWeeklyTemplates.Factory.CreateTickets(progress, information, new GameObject("row").Transform);

        Assert.Equal(7, tickets.Length);
        // The goal counts from one and the row from zero, so a goal of 5 marks index 4.
        Assert.Equal([4], tickets.Select((t, i) => (t, i)).Where(p => p.t.isValesTicket).Select(p => p.i));
        Assert.Equal([Ticket.CLAIMED, Ticket.CLAIMED, Ticket.CLAIMABLE, Ticket.LOCKED, Ticket.LOCKED, Ticket.LOCKED, Ticket.LOCKED],
            tickets.Select(t => t.TicketState));
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], tickets.Select(t => t._indexText!.Value));

        // With nothing claimed, the first ticket follows the mission under way and the next stays
        // locked.
        var (_, fresh) = Week(5, State.IN_PROGRESS, State.LOCKED);
        Assert.Equal([Ticket.INPROGRESS, Ticket.LOCKED], [DailyTicketsFactory.GetTicketState(0, fresh), DailyTicketsFactory.GetTicketState(1, fresh)]);
    }

    /// <summary>
    /// The ticket meant is the one the next claim would earn: 4 + 1 reaches the goal of 5, 3 + 1
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void The_slots_ticket_is_the_vales_one_when_the_next_mission_reaches_the_goal(int completed, bool vales)
    {
        var (information, progress) = Week(5, State.CLAIMABLE);
        // Week counted no claimed mission here, so the number is set by hand.
        progress.MissionsCompleted = completed;

        Assert.Equal(vales, DailyMissionController.IsValesTicket(information, progress));
    }

    /// <summary>
    /// One mission is claimed of a goal of two, yesterday's can be claimed, and the service is told
    /// to refuse. The steps build on each other: a refused claim, then a click that must send
    /// nothing, then the slot's states set directly.
    /// </summary>
    [Fact]
    public void The_window_builds_its_row_slot_and_banner_and_a_refused_claim_lets_the_socket_go_at_once()
    {
        var (information, progress) = Week(2, State.CLAIMED, State.CLAIMABLE, State.LOCKED);
        var weekly = new HeldWeek(information, progress) { ClaimsSucceed = false };
        _root.UIManager.OpenWindow<IDailyWeeklyWindowPresenter>(DailyWeeklyTemplates.Window, new DailyWeeklyWindowPresenter(information, progress, weekly));
        _host.StepSeconds(1.5);
        ScreenShots.Save(_host, "daily-window-held-week.png");
        var view = _host.World.FindFirstObjectByType<DailyWeeklyWindowView>()!;
        var slot = view._dailyMissionController!.Slot!;

        // Yesterday's mission is shown, not today's, because it is done and waiting to be claimed.
        Assert.Equal("d1", slot.MissionID);
        Assert.Equal("3/5", slot.progressText!.Value);
        Assert.Equal(EnglishTexts.Text("daily_mission_rent_1"), slot.description!.Value);
        // The row is scrolled to the second ticket, index 1, the one that can be claimed.
        Assert.Equal(1f, view._ticketsController!._ticketDisplayController!.Position, 0.01f);
        Assert.Equal(Ticket.CLAIMABLE, view._ticketsController.Tickets[1].TicketState);
        Assert.Equal(Plotvale.Scripts.UI.Miscellaneous.Missions.RewardState.Claimable, RewardStateOf(view, 1));
        // One claim is short of the goal of two, so the container for an unreached goal is the
        // active one.
        Assert.True(view._claimContainerOff!.ActiveSelf);

        slot.button!.OnClick.Invoke();
        _host.StepFrames(2);
        Assert.Equal(["d1"], weekly.Claims);
        // Checked two frames after the click: a refusal must not leave the socket paused.
        Assert.False(_socket.GetStatus().paused);

        // Not claimable in the presenter's copy: nothing is sent.
        progress.Missions![1]!.State = State.IN_PROGRESS;
        // The presenter was given this same progress object, so the changed state decides whether
        // the click goes through.
        slot.button.OnClick.Invoke();
        _host.StepFrames(2);
        // Still a single entry, so the second click was stopped before it reached the service.
        Assert.Equal(["d1"], weekly.Claims);

        // Shown in progress, the mission's ticket carries no check mark: only a claimed one does.
        slot.SetState(State.IN_PROGRESS);
        Assert.Equal(Ticket.INPROGRESS, slot.Ticket!.TicketState);
        slot.SetState(State.CLAIMED);
        Assert.Equal(Ticket.CLAIMED, slot.Ticket.TicketState);
    }

    [Fact]
    public void Learning_more_explains_the_tokens_and_its_button_closes_every_window_and_opens_the_page()
    {
        // A goal of one with one mission claimed is already reached, which turns on the container
        // with the claim button.
        var (information, progress) = Week(1, State.CLAIMED, State.LOCKED);
        _root.UIManager.OpenWindow<IDailyWeeklyWindowPresenter>(DailyWeeklyTemplates.Window,
            new DailyWeeklyWindowPresenter(information, progress, new HeldWeek(information, progress)));
        _host.StepSeconds(1.5);
        var view = _host.World.FindFirstObjectByType<DailyWeeklyWindowView>()!;
        Assert.True(view._claimContainerOn!.ActiveSelf);

        view.claimButton!.OnClick.Invoke();
        _host.StepSeconds(1.5);
        var learnMore = _host.World.FindFirstObjectByType<Plotvale.Scripts.Windows.GoClaimVales.GoClaimValesWindowView>()!;
        Assert.Equal(EnglishTexts.Text("vales_claim_popup_mobile"), learnMore.bodyText!.Value);
        ScreenShots.Save(_host, "go-claim-tokens-window.png");
        learnMore.valesClaimButton!.OnClick.Invoke();
        _host.StepSeconds(1.5);

        // Both the explanation and the weekly window beneath it must be gone.
        Assert.Empty(_root.WindowManager.OpenedWindows);
        // The headless platform only notes the address, and the list must hold it exactly once.
        Assert.Equal([BuildSettings.Current.ValesClaimUrl], _host.Platform.OpenedUrls);
    }

    /// <summary>
    /// Finds the ticket's reward view through the map and reads its first item. Week gives each
    /// ticket a single reward, so that item stands for the whole ticket.
    /// </summary>
    private static Plotvale.Scripts.UI.Miscellaneous.Missions.RewardState RewardStateOf(DailyWeeklyWindowView view, int ticket) =>
        view._ticketsController!.ticketMap[view._ticketsController.Tickets[ticket]].Presenter.Items[0].RewardState;

    [Fact]
    public void The_button_hides_without_a_programme()
    {
        var services = new ServiceLocator();
        // With no week held, both queries answer with a failure, and the button takes that as no
        // programme.
        services.RegisterService<IDailyWeeklyService>(new HeldWeek(null, null));
        var hud = new GameObject("hud", _root.Canvas.Transform);
        var (_, button) = ProgressionHud.Create(hud.Transform, _root);
        button.Services = services;
        _host.StepFrames(5);

        Assert.False(button.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The button starts from the fetched week, then follows the events, with no new fetch between
    /// the checks.
    /// </summary>
    [Fact]
    public void The_button_turns_by_the_pushed_entry_and_by_what_a_claim_leaves()
    {
        var (information, progress) = Week(2, State.CLAIMABLE, State.LOCKED);
        var weekly = new HeldWeek(information, progress);
        var services = new ServiceLocator();
        services.RegisterService<IDailyWeeklyService>(weekly);
        var (_, button) = ProgressionHud.Create(new GameObject("hud", _root.Canvas.Transform).Transform, _root);
        button.Services = services;
        // The button needs some frames to ask for the week. The events below act at once, so no
        // steps are needed after them.
        _host.StepFrames(5);
        Assert.True(button.IsClaimable);

        // The first mission is still claimable in the held week, yet the button turns off: the
        // entry pushed last decides.
        weekly.Push(new DailyMissionProgress { MissionID = "d1", State = State.IN_PROGRESS });
        Assert.False(button.IsClaimable);
        weekly.Push(new DailyMissionProgress { MissionID = "d1", State = State.CLAIMABLE });
        Assert.True(button.IsClaimable);
        // After a claim the button judges by the week that comes with the event, and here nothing
        // in it is left to claim.
        weekly.Claimed(new WeeklyMissionsProgress { Missions = [new DailyMissionProgress { State = State.CLAIMED }] });
        Assert.False(button.IsClaimable);
    }

    /// <summary>
    /// A weekly service without a server: its tasks are already complete when returned, and a null
    /// week or progress stands for a player without a programme.
    /// </summary>
    private sealed class HeldWeek(WeeklyMissionsInformation? information, WeeklyMissionsProgress? progress) : IDailyWeeklyService
    {
        public List<string> Claims { get; } = [];

        /// <summary>
        /// When false, a claim is answered with 409 and no data.
        /// </summary>
        public bool ClaimsSucceed { get; set; } = true;

        public event Action<object, DailyMissionProgress>? OnClaimableMission;

        public event Action<object, DailyProgressArgs>? OnClaimedMission;

        /// <summary>
        /// Handlers run before this returns. Without a subscriber nothing happens.
        /// </summary>
        public void Push(DailyMissionProgress entry) => OnClaimableMission?.Invoke(this, entry);

        public void Claimed(WeeklyMissionsProgress week) => OnClaimedMission?.Invoke(this, new DailyProgressArgs(week, null));

        /// <summary>
        /// Success follows from having a value: null gives a failed response with 400, anything
        /// else 200. The progress below is answered in the same way.
        /// </summary>
        public Task<Response<WeeklyMissionsInformation>> GetWeeklyMissionsInformation() =>
            Task.FromResult(new Response<WeeklyMissionsInformation>(information, information is not null, information is null ? 400 : 200, ""));

        public Task<Response<WeeklyMissionsProgress>> GetWeeklyMissionsProgress() =>
            Task.FromResult(new Response<WeeklyMissionsProgress>(progress, progress is not null, progress is null ? 400 : 200, ""));

        public Task<Response<DailyMissionClaimed>> ClaimMission(string missionID)
        {
            // Noted before the answer is chosen, so refused claims are in the list too.
            Claims.Add(missionID);
            // A granted claim returns the held progress as it stands, without marking the mission
            // claimed. A test that needs a changed week sends it through Claimed.
            return Task.FromResult(ClaimsSucceed
                ? new Response<DailyMissionClaimed>(new DailyMissionClaimed { WeeklyMissionsProgress = progress }, true, 200, "")
                : new Response<DailyMissionClaimed>(null, false, 409, "refused"));
        }

        /// <summary>
        /// Does nothing, so the held week changes only where a test changes it.
        /// </summary>
        public void Update(DailyMissionProgress entry) { }
    }
}
