/*
 * Drives the missions window, the HUD's access button and the sliding panel stack against mission
 * chains held in memory. The constructor sets up a level 9 user, the window root, a socket and the
 * handler through which a claim can pause it. Open shows the window through the real window
 * manager, and Button attaches the access button to a registered service; both step the host so
 * that animations and start-up settle before a test reads the views. Tests then alter the held
 * records, raise a change or act on a view, and step the host again. Dispose clears the static
 * local user.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.WebSocket;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions.AccessButton;
using Plotvale.Scripts.Missions.Extras;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Missions.ViewPresenters;
using Plotvale.Scripts.Models;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Tests.Support;
using S = Plotvale.Scripts.Missions.Shared.MissionState;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The missions window over the real window manager, drawn off screen, with chains held in memory.</summary>
public sealed class MissionsWindowTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly EnglishTexts _texts = new();
    private readonly UiRoot _root;
    private readonly WebSocketAPI _socket;

    public MissionsWindowTests()
    {
        var data = new GameObject("GameData").AddComponent<GameData>();
        var user = new GameUser { level = 9 };
        GameData.LocalUser = user;
        data.Init(user);
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(MissionsTemplates.All()));
        _socket = new GameObject("socket").AddComponent<WebSocketAPI>();
        _socket.Locator = new ServiceLocator();
        _socket.Init();
        // The handler gets its client from this delegate, which is why the claim test can read the
        // pause from _socket's own status.
        new GameObject("pauses").AddComponent<WebSocketPauseHandler>().Client = () => _socket;
        ProgressionHud.EnsureManagers(_root);
    }

    public void Dispose()
    {
        GameData.LocalUser = null;
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Opens the window through the window manager rather than building the view directly, then
    /// waits out the opening so that positions are at rest when the caller reads them.
    /// </summary>
    private MissionsView Open(HeldMissions missions)
    {
        var presenter = new MissionsPresenter(missions);
        _root.UIManager.OpenWindow<IMissionsPresenter>(MissionsTemplates.Window, presenter);
        _host.StepSeconds(1.5);
        return _host.World.FindFirstObjectByType<MissionsView>()!;
    }

    /// <summary>
    /// Reads the order from the container's children, which is the order on screen; the order of
    /// MissionViews is not consulted.
    /// </summary>
    private static string[] RowOrder(SectionView panel) =>
        [.. Enumerable.Range(0, panel.missionSlotContainer!.ChildCount).Select(i => panel.missionSlotContainer.GetChild(i).GameObject.GetComponent<MissionView>()!.MissionID)];

    /// <summary>
    /// Each case pairs section states with the expected index. Claimed, in progress, locked, locked
    /// gives 1, the last one not locked; with all sections locked, or with none, the answer falls
    /// back to 0.
    /// </summary>
    public static TheoryData<S[], int> Focus => new()
    {
        { [S.Claimed, S.InProgress, S.Locked, S.Locked], 1 },
        { [S.Locked, S.Locked], 0 },
        { [S.InProgress, S.Claimable, S.Locked], 1 },
        { [], 0 },
    };

    [Theory]
    [MemberData(nameof(Focus))]
    public void The_window_opens_on_the_last_section_that_is_not_locked(S[] sections, int focus)
    {
        var missions = new HeldMissions();
        for (var i = 0; i < sections.Length; i++)
            missions.Section("s" + i, sections[i], 2, 3, S.InProgress);

        // The presenter is asked directly first, because the case without sections ends here and
        // opens no window.
        Assert.Equal(focus, new MissionsPresenter(missions).GetLastSectionIndexUnlocked());
        if (sections.Length == 0)
            return;
        var view = Open(missions);
        Assert.Equal(focus, view.scrollableDisplayController!.Position, 0.01f);
        Assert.Equal(focus, view.slideAnimationController!.Delta, 0.01f);
    }

    [Fact]
    public void Rows_put_claimable_missions_first_in_reverse_then_the_others_then_the_claimed_and_level_locked_rows_say_the_level()
    {
        // Missions are named after the section and their position: a0 is claimable, a1 in
        // progress, a2 claimed, a3 claimable and a4 locked.
        var missions = new HeldMissions().Section("a", S.InProgress, 2, 3, S.Claimable, S.InProgress, S.Claimed, S.Claimable, S.Locked);
        // The user is at level 9, so a required level of 10 makes a4 a row locked by level and not
        // just by its state.
        missions.Missions[4].RequiredLevel = 10;
        var view = Open(missions);
        ScreenShots.Save(_host, "missions-window-rows.png");

        var panel = view.SectionViews[0];
        // Claimable rows a0 and a3 come first in reverse, then a1 and a4 in their given order,
        // then the claimed a2.
        Assert.Equal(["a3", "a0", "a1", "a4", "a2"], RowOrder(panel));
        var locked = panel.MissionViews.Single(r => r.MissionID == "a4");
        Assert.True(locked.lockedByLevelContainer!.ActiveSelf);
        Assert.Equal(EnglishTexts.Text("mission_unlocks_at_text").Replace("{0}", "10", StringComparison.Ordinal), locked.lockedByLevelText!.Value);
        Assert.Equal("10", locked.hqLevelRequiredText!.Value);
        // One mission of the section, a2, is claimed, and 3 is the total passed to Section.
        Assert.Equal("1/3", panel.progressText!.Value);

        // At the level the mission needs it reads as a plain locked mission.
        GameData.LocalUser!.level = 10;
        // The user object is changed in place, so the game data is initialised again and the row
        // is asked to redraw; the required level is met when the user's level equals it.
        GameData.Instance!.Init(GameData.LocalUser);
        locked.UpdateView();
        Assert.False(locked.lockedByLevelContainer.ActiveSelf);
    }

    [Fact]
    public void A_row_keeps_its_pieces_apart_and_the_lock_over_its_words()
    {
        var missions = new HeldMissions().Section("a", S.InProgress, 0, 2, S.Claimable, S.Locked);
        missions.Missions[1].RequiredLevel = 10;
        var rows = Open(missions).SectionViews[0].MissionViews;
        var row = rows.Single(r => r.MissionID == "a0");
        // The names serve twice: they identify the piece in a failure message and give the order
        // by which the loops below pair the pieces.
        var pieces = new (string Name, Transform Piece)[]
        {
            ("title", row.title!.Transform), ("detail", row.detail!.Transform), ("arrow", row.extraInformationContainer!.button!.Transform),
            ("bar", row.progressBar!.Transform), ("percent", row.progressText!.Transform), ("rewards", row.rewardControllerView!.Transform),
            ("claim", row.others[0]!.Transform),
        };
        var face = Box(row.background!.Transform);
        foreach (var (name, piece) in pieces)
            Assert.True(Inside(Box(piece), face), name + " leaves the row's face");
        // The ordinal comparison keeps only names that sort after the outer one, so a piece is
        // never compared with itself and each pair is tested once: 21 pairs for the 7 pieces.
        foreach (var (a, first) in pieces)
            foreach (var (b, second) in pieces.Where(p => string.CompareOrdinal(p.Name, a) > 0))
                Assert.False(Overlap(Box(first), Box(second)), a + " covers " + b);

        var locked = rows.Single(r => r.MissionID == "a1");
        var level = Box(locked.hqLevelRequiredText!.Transform);
        var words = Box(locked.lockedByLevelText!.Transform);
        // Y grows upwards here, so the level text sits above the words when its bottom edge is no
        // lower than their top edge.
        Assert.True(level.Bottom >= words.Top, "the level runs into the words under it");
        Assert.True(Inside(words, Box(locked.lockedByLevelContainer!.Transform)));
    }

    private readonly record struct Rect(float Left, float Bottom, float Right, float Top);

    /// <summary>
    /// Takes the smallest upright rectangle around the four world corners, so pieces under
    /// different parents can be compared in one space. The piece has to be a RectTransform, or the
    /// cast throws.
    /// </summary>
    private static Rect Box(Transform piece)
    {
        var c = ((RectTransform)piece).GetWorldCorners();
        return new Rect(c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));
    }

    /// <summary>
    /// Allows half a unit of overshoot on each side, so that rounding in the layout doesn't fail
    /// the test.
    /// </summary>
    private static bool Inside(Rect a, Rect b) =>
        a.Left >= b.Left - 0.5f && a.Right <= b.Right + 0.5f && a.Bottom >= b.Bottom - 0.5f && a.Top <= b.Top + 0.5f;

    /// <summary>
    /// Counts as overlap only what exceeds half a unit on both axes. If one piece ends at 10 and
    /// the next starts at 9.6, they count as apart, since 9.6 is not below 9.5.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.Left < b.Right - 0.5f && b.Left < a.Right - 0.5f && a.Bottom < b.Top - 0.5f && b.Bottom < a.Top - 0.5f;

    [Fact]
    public void A_swipe_turns_a_section_only_beyond_half_a_unit_and_stops_at_the_ends()
    {
        // Section c is locked, so the window opens on b at position 1, yet swipes can still reach
        // c at position 2.
        var missions = new HeldMissions().Section("a", S.InProgress, 2, 3, S.InProgress).Section("b", S.InProgress, 2, 3, S.InProgress)
            .Section("c", S.Locked, 2, 3, S.Locked);
        var view = Open(missions);
        var carousel = view.scrollableDisplayController!;
        Assert.Equal(1f, carousel.Position, 0.01f);

        // Each swipe starts where the one before it ended. From 1, moves of 0.5 and -0.5 do
        // nothing, 0.6 goes back to 0, 0.9 stops at that end, -0.51 returns to 1, and the first -2
        // goes to 2 and no further, as does the second. A longer swipe still turns one section,
        // and the vertical part has no effect.
        foreach (var (x, expected) in new[] { (0.5f, 1f), (-0.5f, 1f), (0.6f, 0f), (0.9f, 0f), (-0.51f, 1f), (-2f, 2f), (-2f, 2f) })
        {
            view.HandleSwipeEvent(new Vector2(x, 3f));
            _host.StepSeconds(1);
            Assert.Equal(expected, carousel.Position, 0.01f);
        }

        // An unknown section name brings the carousel to the first position; it stands at 2 before
        // this call, so the move can be seen.
        view.GoToSection("nowhere");
        _host.StepSeconds(1);
        Assert.Equal(0f, carousel.Position, 0.01f);
    }

    [Fact]
    public void Claiming_a_row_holds_the_socket_until_the_answer_and_a_claim_the_records_refuse_unlocks_the_row()
    {
        var missions = new HeldMissions().Section("a", S.InProgress, 2, 3, S.Claimable, S.InProgress);
        var view = Open(missions);
        var rows = view.SectionViews[0].MissionViews;
        var inProgress = rows.Single(r => r.MissionID == "a1");

        // Not claimable in the records: nothing is sent, and the row takes taps again.
        inProgress.ClaimMission();
        _host.StepFrames(2);
        Assert.Empty(missions.Claims);
        Assert.False(inProgress.UpdateLocked);

        var panel = view.SectionViews[0];
        // The section is in progress, so claiming it is dropped in the same way: no claim is
        // recorded and the panel is unlocked again.
        panel.ClaimSection();
        _host.StepFrames(2);
        Assert.Empty(missions.Claims);
        Assert.False(panel.UpdateLocked);

        // From here the claim does reach the service, which records it and refuses it. The row and
        // the socket both have to be released, or the second attempt below couldn't go through.
        missions.ClaimsSucceed = false;
        var claimable = rows.Single(r => r.MissionID == "a0");
        claimable.ClaimMission();
        _host.StepFrames(2);
        Assert.Equal(["a0"], missions.Claims);
        Assert.False(claimable.UpdateLocked);
        Assert.False(_socket.GetStatus().paused);

        missions.ClaimsSucceed = true;
        claimable.ClaimMission();
        // The wait has to outlast the claim animation, because the row is expected to have stopped
        // animating and to have moved below a1 by then.
        _host.StepSeconds(4);
        Assert.Equal(["a0", "a0"], missions.Claims);
        Assert.False(_socket.GetStatus().paused);
        Assert.False(claimable.IsAnimating);
        Assert.Equal(["a1", "a0"], RowOrder(view.SectionViews[0]));
    }

    [Fact]
    public void A_claimable_section_chimes_while_shown_until_claimed()
    {
        var audio = new GameObject("Audio").AddComponent<Plotvale.Scripts.Audio.AudioManager>();
        var chime = Plotvale.Scripts.Audio.GameSounds.Claimable;
        Assert.NotNull(chime.Clip);
        // A sound without a source yet gives null, which compares as not playing, so this can be
        // called before the chime has been heard.
        bool Chiming() => audio.SourceOf(chime)?.IsPlaying == true;
        // Section a is claimable but b is the last one not locked, so the window rests on b at
        // first.
        var missions = new HeldMissions().Section("a", S.Claimable, 1, 1, S.Claimed).Section("b", S.InProgress, 2, 3, S.InProgress);
        var view = Open(missions);
        // The window opens on the last open section: the claimable one is out of view and silent.
        _host.StepFrames(3);
        Assert.False(Chiming());

        view.GoToSection("a");
        _host.StepSeconds(1.5);
        Assert.True(Chiming());
        view.GoToSection("b");
        _host.StepSeconds(1.5);
        Assert.False(Chiming());
        view.GoToSection("a");
        _host.StepSeconds(1.5);

        // The claim is made with a in view, so the chime's end has to come from the claim and not
        // from scrolling away. The success sound is checked after two frames, while it is still
        // playing; the silence after the animation.
        view.SectionViews.Single(p => p.SectionID == "a").ClaimSection();
        _host.StepFrames(2);
        Assert.True(audio.SourceOf(Plotvale.Scripts.Audio.GameSounds.Success)!.IsPlaying);
        _host.StepSeconds(4);
        Assert.Equal(["a"], missions.Claims);
        Assert.False(Chiming());
    }

    [Fact]
    public void A_section_unlocked_while_open_shows_its_window_once_and_closing_it_moves_to_the_section()
    {
        var missions = new HeldMissions().Section("a", S.InProgress, 2, 3, S.Claimed).Section("b", S.Locked, 2, 3, S.Locked);
        var view = Open(missions);
        Assert.True(view.Markers[1].locked!.ActiveSelf);

        // The held record is changed first and then passed to the event, so a listener that reads
        // it sees the new state.
        missions.UserSectionsList[1].Status = S.InProgress;
        // The same change is raised twice on purpose: the single window asserted below shows that
        // the repeat opens no second one.
        missions.RaiseSections(missions.UserSectionsList[1]);
        missions.RaiseSections(missions.UserSectionsList[1]);
        _host.StepSeconds(1.5);

        Assert.False(view.Markers[1].locked!.ActiveSelf);
        var unlocked = _root.WindowManager.OpenedWindows.OfType<Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow.UnlockedSectionWindow>().ToList();
        Assert.Single(unlocked);
        Assert.Equal("PlayUnlock", unlocked[0].view!.LastTrigger);
        // Moves back to a before the unlock window is closed; otherwise the carousel could already
        // stand at 1 and the move on closing would prove nothing.
        view.GoToSection("a");
        _host.StepSeconds(1);
        unlocked[0].view!.Close();
        _host.StepSeconds(1.5);
        Assert.Equal(1f, view.scrollableDisplayController!.Position, 0.01f);

        // Locked again by a later push: the marker keeps its lock off.
        missions.UserSectionsList[1].Status = S.Locked;
        missions.RaiseSections(missions.UserSectionsList[1]);
        Assert.False(view.Markers[1].locked!.ActiveSelf);
    }

    /// <summary>
    /// Each case gives missions done, missions needed and the text. Two of three is 66.67 percent
    /// and is cut to 66%, not rounded up; a section that needs none shows 0% instead of dividing by
    /// zero.
    /// </summary>
    public static TheoryData<int, int, string> Shares => new() { { 7, 10, "70%" }, { 2, 3, "66%" }, { 0, 0, "0%" }, { 3, 3, "100%" } };

    [Theory]
    [MemberData(nameof(Shares))]
    public void The_access_button_shows_the_share_done_truncated_and_zero_for_a_section_that_needs_none(int done, int needed, string shown)
    {
        var missions = new HeldMissions().Section("a", S.InProgress, needed, needed);
        // The count is set before the button exists, so its first drawing already uses it and no
        // change event is needed.
        missions.UserSectionsList[0].MissionsCompleted = done;
        var view = Button(missions);

        Assert.Equal(shown, view.progressText!.Value);
    }

    [Fact]
    public void The_access_button_follows_the_last_section_not_locked_and_counts_every_claimable_mission_and_section()
    {
        // Three things can be claimed: the two missions in a, and section b itself. Section c is
        // the last one not locked, so the button shows c although the claimable items lie in
        // earlier sections.
        var missions = new HeldMissions().Section("a", S.Claimed, 2, 2, S.Claimable, S.Claimable).Section("b", S.Claimable, 2, 2)
            .Section("c", S.InProgress, 2, 2).Section("d", S.Locked, 2, 2);
        var view = Button(missions);

        Assert.Equal("c", view.Presenter!.ShownSection!.SectionID);
        Assert.Equal(3, view.notification!.NotificationsAmount);
        Assert.True(view.objectsForAnyClaimable[0].ActiveSelf);
        Assert.False(view.objectsForSectionClaimable[0].ActiveSelf);

        // With c locked, b becomes the last open section. Since b is itself claimable, the objects
        // for a claimable section turn on, which they didn't while c was shown.
        missions.UserSectionsList[2].Status = S.Locked;
        missions.RaiseSections(missions.UserSectionsList[2]);
        Assert.Equal("b", view.Presenter.ShownSection!.SectionID);
        Assert.True(view.objectsForSectionClaimable[0].ActiveSelf);
    }

    [Fact]
    public void The_access_button_waits_for_the_first_load_even_when_the_service_is_registered()
    {
        var services = new ServiceLocator();
        var loading = new LoadingMissions();
        services.RegisterService<Plotvale.Scripts.Backend.Api.ApiAsync.Missions.IMissionsService>(loading);
        var (view, _) = ProgressionHud.Create(new GameObject("hud").Transform, _root);
        view.Services = services;
        _host.StepFrames(5);
        Assert.Null(view.Presenter);

        // Only the readiness flag changes; the service stays the same registered object, so the
        // view has to keep checking it from frame to frame.
        loading.Loaded = true;
        _host.StepFrames(2);
        Assert.NotNull(view.Presenter);
    }

    /// <summary>
    /// Registers the missions in a locator of its own, hands it to the view, and steps a few frames
    /// because the view picks up its service while frames run, not when the property is set.
    /// </summary>
    private AccessButtonView Button(HeldMissions missions)
    {
        var services = new ServiceLocator();
        services.RegisterService<Plotvale.Scripts.Backend.Api.ApiAsync.Missions.IMissionsService>(missions);
        var (view, _) = ProgressionHud.Create(new GameObject("hud").Transform, _root);
        view.Services = services;
        _host.StepFrames(3);
        return view;
    }

    /// <summary>
    /// A service that can be registered while IsInitialized is still false, which separates being
    /// present from being loaded.
    /// </summary>
    private sealed class LoadingMissions : MissionsServiceFake
    {
        public bool Loaded { get; set; }

        public override bool IsInitialized => Loaded;
    }

    /// <summary>
    /// The opacities fit 1 - distance / 0.7, held at 0. At 0.25 the first panel gets 0.642857, the
    /// second, 0.75 away, gets 0 but stays on, and the third is off. At 1.5 the last two tie at
    /// 0.285714 and the later one goes on top. Values of -2 and 5 act as 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, new[] { 0.642857f, 0f, -1f }, 0)]
    [InlineData(1.5f, new[] { -1f, 0.285714f, 0.285714f }, 2)]
    [InlineData(-2f, new[] { 1f, -1f, -1f }, 0)]
    [InlineData(5f, new[] { -1f, -1f, 1f }, 2)]
    public void The_slide_stack_fades_its_panels_by_distance_and_draws_the_nearest_on_top(float delta, float[] opacity, int onTop)
    {
        var stack = new GameObject("stack");
        for (var i = 0; i < 3; i++)
            new GameObject("panel" + i, stack.Transform).AddComponent<Plotvale.Engine.UI.CanvasGroup>();
        var slide = stack.AddComponent<SlideAnimationController>();
        // This is the spacing between neighbouring panels, which the position check below
        // multiplies by each panel's distance.
        slide.XOffset = 100f;
        slide.Setup();

        slide.Delta = delta;

        for (var i = 0; i < 3; i++)
        {
            var group = slide.Groups[i];
            // -1 stands for a panel switched off.
            Assert.Equal(opacity[i] >= 0, group.GameObject.ActiveSelf);
            if (opacity[i] >= 0)
            {
                Assert.Equal(opacity[i], group.Alpha, 0.0001f);
                // Uses the Delta read back from the controller, not the test's argument, because
                // values beyond the ends are clamped. At 0.25 the second panel sits at 75.
                Assert.Equal(100f * (i - slide.Delta), group.Transform.LocalPosition.X, 0.01f);
            }
        }
        // Later siblings are drawn over earlier ones, so the panel on top has to be the last of
        // the three children.
        Assert.Equal(slide.Groups[onTop].Transform, stack.Transform.GetChild(2));
    }
}
