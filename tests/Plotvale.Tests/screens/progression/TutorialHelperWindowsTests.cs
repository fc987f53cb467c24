/*
 * Opens the slide show, the step card and the upgrade highlight through a real UiRoot and checks
 * when they open, close and report. The constructor sets up GameData with the tutorial on, listens
 * for analytics and only then creates the UI. Open asks the UI manager for a window and runs a
 * second of frames so that it can settle. The analytics lines gathered by Record are the evidence
 * for the slide show test.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Scripts.UI.Priority;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.Tutorial;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Progression;

/// <summary>The older tutorial's windows over the real window manager.</summary>
public sealed class TutorialHelperWindowsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();
    private readonly List<string> _analytics = [];
    private readonly UiRoot _root;

    public TutorialHelperWindowsTests()
    {
        var data = new GameObject("GameData").AddComponent<GameData>();
        data.ShowTutorial = true;
        // The event is static and outlives this instance, so Dispose has to detach the same
        // handler or it would go on recording during other tests.
        AnalyticsManager.EventLogged += Record;
        // The highlight's template is appended to the default windows so that the last test can
        // open it by its presenter type as well as by its asset.
        _root = UiRoot.Create(UiRoot.DefaultWindows().Append(TutorialHelperTemplates.UpgradeHighlight.WindowTemplate));
    }

    public void Dispose()
    {
        AnalyticsManager.EventLogged -= Record;
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Writes an event as name(key=value,key=value). Parameters appear in the order the dictionary
    /// yields them, so the expected strings depend on that order.
    /// </summary>
    private void Record(string name, IReadOnlyDictionary<string, object> parameters) =>
        _analytics.Add(name + "(" + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)) + ")");

    private static T? Opened<T>() where T : WindowBase => EngineObject.FindFirstObjectByType<T>();

    /// <summary>
    /// Opens the window, lets a second pass and looks it up by type. The result is null when the
    /// window refused its data, despite the non-null return type; tests assert on that.
    /// </summary>
    private T Open<T>(WindowAsset asset, object? data) where T : WindowBase
    {
        _root.UIManager.OpenWindowAsset(asset, data);
        _host.StepSeconds(1);
        return Opened<T>()!;
    }

    [Fact]
    public void The_slide_show_records_each_slide_once_pages_within_its_ends_and_falls_silent_once_closed()
    {
        var panel = Open<TutorialPanelController>(TutorialHelperTemplates.Panel, null);
        Assert.Equal(5, panel.SlidesAmount);
        Assert.Equal(["tutorialStarted(id=slides)"], _analytics);

        // A swipe to the right pages back, and at index 0 there is nowhere to go. The six taps
        // that follow page forward through five slides and stop at index 4.
        panel.ProcessSwipeEvent(40f, 0f);
        Assert.Equal(0, panel.SlideIndex);
        for (var i = 0; i < 6; i++)
            panel.ProcessTapEvent(Screen.Width / 2, 0f);
        Assert.Equal(4, panel.SlideIndex);
        // A tap at the left edge goes back from 4 to 3 and the left swipe returns to 4. This
        // second visit adds no further step line to the analytics.
        panel.ProcessTapEvent(0f, 0f);
        panel.ProcessSwipeEvent(-40f, 0f);
        _host.StepSeconds(1);
        Assert.Equal(4, panel.SlideIndex);
        Assert.Equal(panel.slidesImagesSource![4], panel.currentImage!.Sprite);

        // Goes back from index 4 to 1. Closing there records step=2, the index plus one, and then
        // the completion.
        for (var i = 0; i < 3; i++)
            panel.OnPreviousSlide();
        panel.Close();
        _host.StepSeconds(1);
        Assert.Null(Opened<TutorialPanelController>());
        Assert.Equal(
        [
            "tutorialStarted(id=slides)",
            "tutorialStepCompleted(id=slides,step=1)", "tutorialStepCompleted(id=slides,step=2)",
            "tutorialStepCompleted(id=slides,step=3)", "tutorialStepCompleted(id=slides,step=4)",
            "tutorialStepCompleted(id=slides,step=2)", "tutorialCompleted(id=slides)",
        ], _analytics);
        Assert.Equal(1, Preferences.GetInt(TutorialPanelController.TutorialPrefs));

        // The stored preference marks the slide show as done, so a second showing leaves the seven
        // lines above as they were.
        var again = Open<TutorialPanelController>(TutorialHelperTemplates.Panel, null);
        again.OnNextSlide();
        again.Close();
        Assert.Equal(7, _analytics.Count);
    }

    [Fact]
    public void The_step_card_closes_on_its_own_step_only_and_completes_it_without_tutorial_notices()
    {
        var go = new GameObject("TutorialManager");
        // The object stays inactive until uiManager and SendStep are assigned, because the
        // component wakes on activation and must find them in place.
        go.SetActive(false);
        var manager = go.AddComponent<TutorialManager>();
        manager.uiManager = _root.UIManager;
        manager.SendStep = _ => { };
        go.SetActive(true);
        manager.StartTracking();

        // The helper window takes a step number as its data; a string is refused and no window
        // stays open.
        Assert.Null(Open<TutorialHelperController>(TutorialHelperTemplates.Helper, "not a step"));

        var card = Open<TutorialHelperController>(TutorialHelperTemplates.Helper, 0);
        Assert.False(card.triggerTutorialEvents);
        // The card shows step 0, so the end of step 3 must leave it open.
        card.OnStepFinished(3);
        _host.StepSeconds(1);
        Assert.NotNull(Opened<TutorialHelperController>());

        card.Close();
        _host.StepSeconds(1);
        Assert.Null(Opened<TutorialHelperController>());
        // Step 0 done (the missions steps, with no missions window, are passed over); its closing fired
        // no home-screen notice, so no slide opened behind it.
        Assert.Equal(3, manager.CurrentStep);
        Assert.Empty(_root.WindowManager.OpenedWindows);
    }

    [Fact]
    public void The_upgrade_highlight_needs_a_property_and_takes_the_bought_windows_one()
    {
        Assert.Null(Open<UpgradeHighlightPriorityController>(TutorialHelperTemplates.UpgradeHighlight, null));

        var property = new Property(new PropertyDto { Id = "p1", Name = "n", Level = 1, Location = [0, 0], RenterId = "" });
        // This route goes through the presenter type instead of the asset, so Open cannot be used
        // and the frames are stepped by hand. The window must hold the very property given to the
        // presenter.
        _root.UIManager.OpenWindow<Plotvale.Scripts.Properties.Bought.IUpgradeHighlightPresenter>(
            new Plotvale.Scripts.Properties.Bought.UpgradeHighlightPresenter(property));
        _host.StepSeconds(1);
        var highlight = Opened<UpgradeHighlightPriorityController>();
        Assert.Same(property, highlight!.property);
    }
}
