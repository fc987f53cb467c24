/*
 * Drives TutorialManager with trigger actions and follows its step through the open slide, the
 * stored preference, the steps sent to the profile and the analytics. Each test calls Start, which
 * seeds the profile and device steps, builds the UI and wakes the manager; StartTracking then
 * comes before the triggers. Fire and TapGotIt each run a second of frames so that windows finish
 * opening or closing before the next check. GameData and the two recording lists are shared
 * between the helpers and the tests.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Storage;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.Windows.Tutorial;
using Plotvale.Scripts.Windows.Tutorial.Shared.Views;
using Plotvale.Tests.Support;
using A = Plotvale.Scripts.UI.Seams.TutorialTriggerAction;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The tutorial manager with the real slide windows over the real window manager.</summary>
public sealed class TutorialManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();
    private readonly List<string> _analytics = [];
    private readonly List<int> _sent = [];
    private readonly GameData _data;
    private UiRoot? _root;

    public TutorialManagerTests()
    {
        _data = new GameObject("GameData").AddComponent<GameData>();
        _data.ShowTutorial = true;
        // A static event: Dispose must remove this handler, or later tests would add to this
        // instance's list.
        AnalyticsManager.EventLogged += Record;
    }

    public void Dispose()
    {
        AnalyticsManager.EventLogged -= Record;
        _texts.Dispose();
        _host.Dispose();
    }

    private void Record(string name, IReadOnlyDictionary<string, object> parameters) =>
        _analytics.Add(name + "(" + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)) + ")");

    /// <summary>
    /// Builds the UI and a manager ready for use. Both step sources are written first, because the
    /// manager settles its current step as it wakes. A null storedStep leaves the device preference
    /// untouched, which is the case of a fresh device.
    /// </summary>
    private TutorialManager Start(int profileStep = 0, int? storedStep = null)
    {
        _data.TutorialCurrentStep = profileStep;
        if (storedStep is { } stored)
            Preferences.SetInt(TutorialManager.k_tutorialStepPrefs, stored);
        _root = UiRoot.Create(UiRoot.DefaultWindows().Concat(TutorialSlides.All()));
        var go = new GameObject("TutorialManager");
        // Kept inactive while uiManager and SendStep are assigned, so that a step sent on waking
        // already reaches _sent.
        go.SetActive(false);
        var manager = go.AddComponent<TutorialManager>();
        manager.uiManager = _root.UIManager;
        manager.SendStep = _sent.Add;
        go.SetActive(true);
        return manager;
    }

    private void Fire(TutorialManager manager, A action)
    {
        manager.TriggerAction(action);
        _host.StepSeconds(1);
    }

    /// <summary>
    /// The tutorial slide among the open windows, or null. SingleOrDefault throws if two slides are
    /// open at once, so each use also checks that there is at most one.
    /// </summary>
    private TutorialHelperWindowView? OpenSlide =>
        _root!.WindowManager.OpenedWindows.Select(w => w.GameObject.GetComponent<TutorialHelperWindowView>()).SingleOrDefault(v => v is not null);

    /// <summary>
    /// Closes the slide as its button would and lets the manager react. A slide must be open,
    /// otherwise this throws.
    /// </summary>
    private void TapGotIt()
    {
        OpenSlide!.Close();
        _host.StepSeconds(1);
    }

    [Theory]
    [InlineData(2, 4, 4, true)]
    [InlineData(4, 2, 4, false)]
    [InlineData(3, null, 3, false)]
    public void It_resumes_at_the_further_of_profile_and_device_and_sends_only_a_step_the_profile_lacks(int profile, int? stored, int resumed, bool sent)
    {
        // With profile 2 and device 4 the manager resumes at 4 and sends 4. With profile 4 and
        // device 2 it also resumes at 4, but the profile already has that step and nothing is
        // sent.
        var manager = Start(profile, stored);

        Assert.Equal(resumed, manager.CurrentStep);
        Assert.Equal(sent ? [resumed] : [], _sent);
    }

    [Fact]
    public void Without_show_tutorial_nothing_opens_and_nothing_is_recorded()
    {
        // Undoes the constructor's setting, and must come before Start wakes the manager.
        _data.ShowTutorial = false;
        var manager = Start();

        manager.StartTracking();
        Fire(manager, A.HomeScreen);

        Assert.Null(OpenSlide);
        Assert.Empty(_analytics);
        Assert.Equal(0, manager.CurrentStep);
    }

    [Fact]
    public void The_device_flag_keeps_the_tutorial_off()
    {
        // ShowTutorial is still true here, so the stored device flag alone is what keeps the slide
        // from opening.
        Preferences.SetInt(TutorialManager.SkipTutorialPrefs, 1);
        var manager = Start();

        manager.StartTracking();
        Fire(manager, A.HomeScreen);

        Assert.Null(OpenSlide);
    }

    [Fact]
    public void The_first_loop_welcome_then_passes_the_missions_steps_and_follows_renting()
    {
        var manager = Start();
        manager.StartTracking();
        Fire(manager, A.HomeScreen);
        Assert.Equal(0, OpenSlide!.Step);
        Assert.Equal("tutorialStarted(id=0)", Assert.Single(_analytics));

        TapGotIt();
        // No missions window yet: steps 1 and 2 are passed over, and the home screen the closed slide
        // leaves behind opens step 3.
        Assert.Equal(3, manager.CurrentStep);
        Assert.Equal(3, Preferences.GetInt(TutorialManager.k_tutorialStepPrefs));
        // already on disk, so a game that ends without a clean quit resumes here
        Assert.Equal(3, new PreferenceStore(_host.World.Preferences.FilePath).GetInt(TutorialManager.k_tutorialStepPrefs));
        Assert.Equal(3, OpenSlide!.Step);

        // Tapping a free property closes step 3 through its slide; the business window's rent block opens step 4.
        Fire(manager, A.TapedBuyableMapProperty);
        Assert.Null(OpenSlide);
        Assert.Equal(4, manager.CurrentStep);
        Fire(manager, A.OpenBuyableProperty);
        Assert.Equal(4, OpenSlide!.Step);

        // One rental closes slide 4, stores step 5 and opens slide 5 in the same call.
        manager.TriggerAction(A.TapedBuyProperty);
        Assert.Equal(5, Preferences.GetInt(TutorialManager.k_tutorialStepPrefs));
        _host.StepSeconds(1);
        Assert.Equal(5, OpenSlide!.Step);

        TapGotIt();
        // Step 5 ends and steps 6 and 7 are passed over for want of a missions window, just as 1
        // and 2 were, which leaves 8.
        Assert.Equal(8, manager.CurrentStep);
        Assert.Contains("tutorialStepCompleted(step=4,id=0)", _analytics);
        // Each step reached goes to the profile once, so signing in again on a wiped device resumes there.
        Assert.Equal([3, 4, 5, 8], _sent);
    }

    [Fact]
    public void A_close_trigger_without_its_slide_open_and_a_stale_slide_change_nothing()
    {
        var manager = Start(profileStep: 5);
        manager.StartTracking();

        // Resuming at step 5 opened no slide, so a closed window cannot count as the player
        // finishing that step.
        Fire(manager, A.WindowClosed);
        Assert.Equal(5, manager.CurrentStep);

        // Step 4 is already behind the current step 5, so a late report of its end must neither
        // move the step nor record anything.
        manager.OnStepFinished(4);
        Assert.Equal(5, manager.CurrentStep);
        Assert.Empty(_analytics);
    }

    [Fact]
    public void With_the_missions_window_the_skippable_step_six_gives_way_to_step_seven()
    {
        var manager = Start(profileStep: 6);
        // Has to be set before the trigger; without it the manager passes over the missions steps.
        manager.MissionsWindowAvailable = true;
        var finished = new List<int>();
        manager.TutorialStepFinished += finished.Add;
        manager.StartTracking();

        Fire(manager, A.OpenMissionPanelWithClaimableMission);

        // A single trigger ends step 6 and opens the slide of step 7. Step 6 still raises
        // TutorialStepFinished, although the player never tapped its slide away.
        Assert.Equal([6], finished);
        Assert.Equal(7, OpenSlide!.Step);
    }

    [Fact]
    public void Completing_the_last_step_records_the_end_of_the_tutorial()
    {
        // Step 12 is the last one. Resuming here records no start event, and finishing it stores
        // 13, one past the end.
        var manager = Start(profileStep: 12);
        var logged = new List<string>();
        // The log event is static, so the finally block detaches the handler even when a trigger
        // throws.
        Log.MessageLogged += Note;
        try
        {
            manager.StartTracking();
            Fire(manager, A.AccelerateUpgradeExplanation);
            Fire(manager, A.AccelerateUpgrade);
        }
        finally
        {
            Log.MessageLogged -= Note;
        }

        Assert.Null(OpenSlide);
        Assert.Equal(["tutorialStepCompleted(step=12,id=0)", "tutorialCompleted(id=0)"], _analytics);
        Assert.Contains("TutorialFinised", logged);
        Assert.Equal(13, Preferences.GetInt(TutorialManager.k_tutorialStepPrefs));

        void Note(LogEntry entry) => logged.Add(entry.Message);
    }
}
