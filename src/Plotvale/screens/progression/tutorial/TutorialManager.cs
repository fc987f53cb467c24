using Plotvale.Engine;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.Windows.Tutorial;

namespace Plotvale.Scripts.Managers;

/// <summary>
/// Leads a new player through thirteen steps: an action the screens report opens a step's slide, another
/// closes it. The step reached is stored on the device and on the profile, so the tutorial resumes.
/// </summary>
public sealed class TutorialManager : Singleton<TutorialManager>, ITutorialTriggers
{
    public const string k_tutorialStepPrefs = "tutorialStep";

    /// <summary>Set to 1 (by tests and tools) to keep the tutorial from ever tracking on this device.</summary>
    public const string SkipTutorialPrefs = "tutorialSkipped";

    public const int StepsCount = 13;

    public struct TutorialStep
    {
        public List<TutorialTriggerAction> triggerActions;
        public bool skippable;
    }

    public event Action<int>? TutorialStepFinished;

    public UIManager? uiManager;

    public List<TutorialStep> OpenTriggerActions { get; } = [];

    public List<TutorialStep> CloseTriggerActions { get; } = [];

    private bool trackingEvents;
    private int currentStep;
    // The furthest step the profile is known to hold, so each step reached is sent once.
    private int profileStep;

    public int CurrentStep => currentStep;

    /// <summary>
    /// The missions steps (1, 2, 6 and 7) wait for actions of the missions window. Until the game has that
    /// window they are passed over as each comes up, so the tutorial goes on to renting and upgrading.
    /// </summary>
    public bool MissionsWindowAvailable { get; set; }

    private static readonly int[] MissionsSteps = [1, 2, 6, 7];

    /// <summary>Sends the step to the player's profile; the callback-style user repository by default.</summary>
    internal Action<int> SendStep { get; set; } = step => API.Instance?.User.SetTutorialStep(step, null);

    /// <summary>Opens the slide of a step; the UI manager by default.</summary>
    internal Action<int>? OpenSlide { get; set; }

    protected override void Awake()
    {
        base.Awake();
        currentStep = profileStep = GameData.Instance?.TutorialCurrentStep ?? 0;
        currentStep = Math.Max(currentStep, Preferences.GetInt(k_tutorialStepPrefs, 0));
        KeepOnProfile();
        GenerateOpenTriggerActions();
        GenerateCloseTriggerActions();
        APIBase.UpdatedInformation += RefreshData;
    }

    protected override void OnDestroy()
    {
        APIBase.UpdatedInformation -= RefreshData;
        base.OnDestroy();
    }

    private void RefreshData(InformationType informationType)
    {
        if (informationType != InformationType.USER || GameData.Instance is not { } data)
            return;
        profileStep = Math.Max(profileStep, data.TutorialCurrentStep);
        if (data.TutorialCurrentStep > currentStep)
            currentStep = data.TutorialCurrentStep;
    }

    public void StartTracking()
    {
        if (GameData.Instance is not { ShowTutorial: true } || Preferences.GetInt(SkipTutorialPrefs, 0) == 1)
            return;
        trackingEvents = true;
        if (currentStep == 0)
            AnalyticsManager.LogEvent("tutorialStarted", new() { ["id"] = 0 });
        PassOverAbsentSteps();
        KeepOnProfile();
    }

    public void TriggerAction(TutorialTriggerAction action)
    {
        if (!trackingEvents)
            return;
        CheckCloseTriggers(action, currentStep);
        CheckOpenTriggers(action, currentStep);
    }

    private void CheckCloseTriggers(TutorialTriggerAction action, int stepToCheck)
    {
        if (stepToCheck >= CloseTriggerActions.Count)
            return;
        if (CloseTriggerActions[stepToCheck].skippable)
            CheckCloseTriggers(action, stepToCheck + 1);
        if (currentStep > stepToCheck)
            return;
        if (CloseTriggerActions[stepToCheck].triggerActions.Contains(action))
        {
            var finished = currentStep;
            currentStep = stepToCheck;
            TutorialStepFinished?.Invoke(finished);
        }
    }

    private void CheckOpenTriggers(TutorialTriggerAction action, int stepToCheck)
    {
        if (stepToCheck >= OpenTriggerActions.Count)
            return;
        if (OpenTriggerActions[stepToCheck].skippable)
            CheckOpenTriggers(action, stepToCheck + 1);
        if (currentStep > stepToCheck)
            return;
        if (!OpenTriggerActions[stepToCheck].triggerActions.Contains(action))
            return;
        for (var i = currentStep; i < stepToCheck; i++)
            TutorialStepFinished?.Invoke(i);
        currentStep = stepToCheck;
        TutorialOpenTrigger();
    }

    private void TutorialOpenTrigger()
    {
        if (OpenSlide is { } open)
            open(currentStep);
        else
            TutorialSlides.Open(uiManager ?? EngineObject.FindFirstObjectByType<UIManager>(), new TutorialSlidePresenter(currentStep));
    }

    /// <summary>Called by a step's slide when it closes: completes the step if it is still the current one.</summary>
    public void OnStepFinished(int step)
    {
        if (step != currentStep)
            return;
        Complete();
        PassOverAbsentSteps();
        KeepOnProfile();
    }

    /// <summary>
    /// Sends the step reached to the profile. The device's copy goes with a log-out, so without this a player
    /// who signs in again would start the tutorial over.
    /// </summary>
    private void KeepOnProfile()
    {
        if (currentStep <= profileStep)
            return;
        profileStep = currentStep;
        SendStep(currentStep);
    }

    private void Complete()
    {
        AnalyticsManager.LogEvent("tutorialStepCompleted", new() { ["step"] = currentStep, ["id"] = 0 });
        currentStep++;
        Preferences.SetInt(k_tutorialStepPrefs, currentStep);
        // Kept on disk at once: a game closed without a clean quit must not greet a returning player again.
        Preferences.Save();
        if (currentStep >= CloseTriggerActions.Count)
            TutorialFinished();
    }

    private void PassOverAbsentSteps()
    {
        while (!MissionsWindowAvailable && MissionsSteps.Contains(currentStep))
            Complete();
    }

    private static void TutorialFinished()
    {
        AnalyticsManager.LogEvent("tutorialCompleted", new() { ["id"] = 0 });
        Log.Info("TutorialFinised");
    }

    private void GenerateOpenTriggerActions()
    {
        OpenTriggerActions.Clear();
        AddOpenTriggerAction([TutorialTriggerAction.HomeScreen]);
        AddOpenTriggerAction([TutorialTriggerAction.HomeScreen]);
        AddOpenTriggerAction([TutorialTriggerAction.OpenMissionPanel]);
        AddOpenTriggerAction([TutorialTriggerAction.HomeScreen]);
        AddOpenTriggerAction([TutorialTriggerAction.OpenBuyableProperty]);
        AddOpenTriggerAction([TutorialTriggerAction.TapedBuyProperty]);
        AddOpenTriggerAction(true, [TutorialTriggerAction.HomeScreenAndClaimableMission]);
        AddOpenTriggerAction([TutorialTriggerAction.OpenMissionPanelWithClaimableMission]);
        AddOpenTriggerAction([TutorialTriggerAction.OpenUserProperty]);
        AddOpenTriggerAction([TutorialTriggerAction.UpgradesWindowOpenFinished]);
        AddOpenTriggerAction([TutorialTriggerAction.TapedUpgrade]);
        AddOpenTriggerAction([TutorialTriggerAction.TapedUpgrade]);
        AddOpenTriggerAction([TutorialTriggerAction.AccelerateUpgradeExplanation]);
    }

    private void GenerateCloseTriggerActions()
    {
        CloseTriggerActions.Clear();
        AddCloseTriggerAction([TutorialTriggerAction.WindowClosed]);
        AddCloseTriggerAction([TutorialTriggerAction.TapedMissionMark]);
        AddCloseTriggerAction([TutorialTriggerAction.WindowClosed]);
        AddCloseTriggerAction([TutorialTriggerAction.TapedBuyableMapProperty, TutorialTriggerAction.DroneDeployed, TutorialTriggerAction.Travel, TutorialTriggerAction.OpenBuyableProperty]);
        AddCloseTriggerAction([TutorialTriggerAction.TapedBuyProperty, TutorialTriggerAction.WindowClosed]);
        AddCloseTriggerAction([TutorialTriggerAction.TapedBuyProperty, TutorialTriggerAction.WindowClosed]);
        AddCloseTriggerAction([TutorialTriggerAction.TapedMissionMark]);
        AddCloseTriggerAction([TutorialTriggerAction.MissionClaimed, TutorialTriggerAction.WindowClosed]);
        AddCloseTriggerAction([TutorialTriggerAction.OpenUpgrades]);
        AddCloseTriggerAction([TutorialTriggerAction.TapedUpgrade]);
        AddCloseTriggerAction([TutorialTriggerAction.TapedUpgrade]);
        AddCloseTriggerAction([TutorialTriggerAction.TapedUpgrade]);
        AddCloseTriggerAction([TutorialTriggerAction.AccelerateUpgrade]);
    }

    private void AddOpenTriggerAction(List<TutorialTriggerAction> triggerActions) => AddOpenTriggerAction(false, triggerActions);

    private void AddOpenTriggerAction(bool skippable, List<TutorialTriggerAction> triggerActions) =>
        OpenTriggerActions.Add(new TutorialStep { triggerActions = triggerActions, skippable = skippable });

    private void AddCloseTriggerAction(List<TutorialTriggerAction> triggerActions) =>
        CloseTriggerActions.Add(new TutorialStep { triggerActions = triggerActions, skippable = false });
}

/// <summary>Fires its action into the tutorial; bound to a control's event in a window template.</summary>
public sealed class TutorialTrigger : Behaviour
{
    public TutorialTriggerAction triggerAction;

    public void Trigger() => TutorialNotice.Send(triggerAction);
}
