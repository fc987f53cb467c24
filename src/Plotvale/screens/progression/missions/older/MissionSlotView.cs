/*
 * Draws one mission slot and passes its taps to a MissionSlotPresenter, which holds the state.
 * Init creates the presenter, fills in details and rewards, draws, and then reports that set-up is
 * done. Each refresh goes through Draw, which turns the mission state into a name and gives it to
 * the state changers. A claim comes back from the presenter as PlayClaimAnimation, and the end of
 * the animation is reported to the presenter again.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Missions.Extras.ExtraInformation;
using Plotvale.Scripts.Missions.SectionRow;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.Rewards;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.StateChangers;

namespace Plotvale.Scripts.Missions.Slot;

/// <summary>One mission of a section row: title, short text, progress and rewards, its claim and the details it unfolds.</summary>
public sealed class MissionSlotView : Behaviour, IMissionSlotView
{
    /// <summary>
    /// A name for the background alone; it is not a MissionState, so the other state changers do
    /// not receive it.
    /// </summary>
    public const string InProgressDropped = "InProgressDropped";

    public Text? progressText;
    public ExtraInformationMissionBlockView? extraInformationContainer;
    public ProgressBarControllerView? progressBar;
    public TextStateChanger? title;
    public TextStateChanger? detail;
    public ImageStateChanger? background;
    public List<StateChanger?> others = [];
    public RewardControllerView? rewardControllerView;
    public UiEvent onClaim { get; } = new();
    private MissionSlotPresenter? _presenter;
    private Action? _setupCompleted;
    private bool _showingDetails;

    public bool IsAnimating { get; set; }
    public bool ShowingDetails => _showingDetails;
    public MissionSlotPresenter? Presenter => _presenter;
    public RectTransform RectTransform => Transform;

    public void Init(UserMission userMission, SectionMissionPresenter sectionPresenter, IMissionRepository missions) =>
        Init(userMission, sectionPresenter, missions, null);

    public void Init(UserMission userMission, SectionMissionPresenter sectionPresenter, IMissionRepository missions, Action? setupCompleted)
    {
        _setupCompleted = setupCompleted;
        // The presenter has to exist before Draw, which returns without it.
        _presenter = new MissionSlotPresenter(this, userMission, sectionPresenter, missions);
        if (_presenter.GetMission() is { } mission)
            extraInformationContainer?.SetMission(mission);
        // Made before Draw, which sets their state; PlayClaimAnimation later counts these items to
        // see whether anything can fly.
        rewardControllerView?.CreateRewards(_presenter.GetRewardState(), _presenter.GetRewards());
        Draw();
        FinishedSetup();
    }

    public void FinishedSetup()
    {
        // Taken out and cleared before the call, so calling FinishedSetup again does not report
        // twice.
        var done = _setupCompleted;
        _setupCompleted = null;
        done?.Invoke();
    }

    public void ClaimMission() => _presenter?.ClaimMission();

    public void MoreInformation() => _presenter?.MoreInformation();

    private void Draw()
    {
        if (_presenter is null)
            return;
        var done = _presenter.GetCurrentProgress();
        var max = _presenter.GetMaxProgress();
        // A mission without a definition has a maximum of 0, so its text reads "0/0" when nothing
        // is completed.
        progressBar?.UpdateSliderValues(done, max, 0);
        if (progressText is not null)
            progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, max);
        var state = _presenter.GetMissionState();
        // The enum member's name is the key into the state changers, so renaming a member also
        // means changing the state names written as text in the templates.
        var name = state.ToString();
        foreach (var other in others)
            other?.SetState(name);
        rewardControllerView?.SetState(_presenter.GetRewardState());
        background?.SetState(BackgroundState(state));
        title?.SetState(name, _presenter.GetMissionTitle(), false);
        detail?.SetState(name, _presenter.GetShortDescription(), false);
    }

    // An unfolded slot keeps its unfolded look through refreshes.
    private string BackgroundState(MissionState state) =>
        _showingDetails && state == MissionState.InProgress ? InProgressDropped : state.ToString();

    public void UpdateView() => Draw();

    public void ShowExtraInformation()
    {
        // Set before the background is updated because BackgroundState reads it: a mission in
        // progress gets InProgressDropped, while a claimed one keeps its usual background.
        _showingDetails = true;
        background?.SetState(BackgroundState(_presenter?.GetMissionState() ?? MissionState.None));
        extraInformationContainer?.Show();
    }

    public void CloseExtraInformation()
    {
        _showingDetails = false;
        // An unfolded mission goes from InProgressDropped back to InProgress; without a presenter
        // the state is None.
        background?.SetState((_presenter?.GetMissionState() ?? MissionState.None).ToString());
        extraInformationContainer?.Hide();
    }

    /// <summary>
    /// Both paths report in the same order, particles deployed and then animation completed,
    /// because the presenter redraws on the first and gives input back on the second. Without the
    /// short path a slot with no rewards would stay locked and the socket paused.
    /// </summary>
    public void PlayClaimAnimation()
    {
        onClaim.Invoke();
        IsAnimating = true;
        // A row with nothing to fly would never report its end.
        if (rewardControllerView is null || rewardControllerView.Presenter.Items.Count == 0)
        {
            _presenter?.OnAllParticlesDeployed();
            OnClaimAnimationCompleted();
            return;
        }
        // Registered before the animation starts, so the callback is in place when the particles
        // go out.
        rewardControllerView.OnAllParticlesDeployed(() => _presenter?.OnAllParticlesDeployed());
        rewardControllerView.PlayAnimation(OnClaimAnimationCompleted);
    }

    private void OnClaimAnimationCompleted()
    {
        // The presenter finishes first, so the redraw, the move and the section's reaction all
        // happen while IsAnimating is still true.
        _presenter?.OnAnimationFinished();
        IsAnimating = false;
    }

    /// <summary>A claimable slot goes to the top of its column, a claimed one to the bottom.</summary>
    public void UpdatePosition()
    {
        // Sibling order sets the place in the column. Other states, and a slot without a
        // presenter, match no case and stay where they are.
        switch (_presenter?.GetMissionState())
        {
            case MissionState.Claimable:
                Transform.SetAsFirstSibling();
                break;
            case MissionState.Claimed:
                Transform.SetAsLastSibling();
                break;
        }
    }

    protected override void OnDestroy()
    {
        // Ends the presenter's subscription and releases a pause it may still hold, which would
        // otherwise outlast the slot.
        _presenter?.Cleanup();
        base.OnDestroy();
    }
}
