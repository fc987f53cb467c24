/*
 * Holds the state of one mission slot and decides what a tap, a claim reply or a live update does
 * to it. ClaimMission locks the slot and sends the claim, OnMissionClaimed takes the reply and
 * starts the view's animation, and the view reports back through OnAllParticlesDeployed and then
 * OnAnimationFinished, which unlocks it. Outside a claim, UpdatedData keeps the mission fresh. The
 * view must call Cleanup when it is destroyed, because replies and animation callbacks can still
 * arrive afterwards and check the flag it sets.
 */
using Plotvale.Scripts.Backend.Entities.Missions;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Backend.Repositories.Missions;
using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Missions.SectionRow;
using Plotvale.Scripts.Missions.Shared;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.Missions.Slot;

/// <summary>
/// A claim is taken once: input stops and live data is not heard until the claim animation has ended, and a
/// refusal gives both back at once. The socket stays paused as long.
/// </summary>
public sealed class MissionSlotPresenter : IWebSocketPause
{
    private bool _processInput = true;
    private readonly IMissionSlotView _view;
    private readonly SectionMissionPresenter _sectionPresenter;
    private readonly IMissionRepository _missions;
    /// <summary>
    /// Replaced as a whole by a claim reply or a live update, while the definition in _mission is
    /// looked up once and kept.
    /// </summary>
    private UserMission _userMission;
    private readonly Mission? _mission;
    private bool _gameObjectDestroyed;
    /// <summary>
    /// The status the slot was last placed for; comparing with it avoids moving the slot on updates
    /// that change progress alone.
    /// </summary>
    private MissionState _oldState;
    private bool _subscribed;

    public MissionSlotPresenter(IMissionSlotView view, UserMission userMission, SectionMissionPresenter sectionPresenter, IMissionRepository missions)
    {
        (_view, _userMission, _sectionPresenter, _missions) = (view, userMission, sectionPresenter, missions);
        _mission = missions.GetMission(userMission.MissionID);
        _oldState = userMission.Status;
        Subscribe();
    }

    public MissionState MissionState => _userMission.Status;
    public bool ProcessInput => _processInput;

    public Mission? GetMission() => _mission;
    public int GetCurrentProgress() => _userMission.ObjectivesCompleted;
    /// <summary>
    /// Zero when the mission has no definition.
    /// </summary>
    public int GetMaxProgress() => _mission?.ConditionCompleted ?? 0;
    public MissionState GetMissionState() => _userMission.Status;
    public Reward[] GetRewards() => _mission?.Rewards ?? [];
    public string GetMissionTitle() => SectionMissionPresenter.Localized(_mission?.TitleKey);
    public string GetShortDescription() => SectionMissionPresenter.Localized(_mission?.ShortDescriptionKey);

    public RewardState GetRewardState() => _userMission.Status switch
    {
        MissionState.InProgress => RewardState.InProgress,
        MissionState.Claimable => RewardState.Claimable,
        MissionState.Claimed => RewardState.Claimed,
        _ => RewardState.Default,
    };

    private void Subscribe()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        _missions.UpdatedData += MissionOnUpdatedData;
    }

    private void Unsubscribe()
    {
        // Cleanup can come here during a claim, when the handler is already off; removing it again
        // has no effect.
        _subscribed = false;
        _missions.UpdatedData -= MissionOnUpdatedData;
    }

    private static void Pause(bool pause, IWebSocketPause key) => SectionMissionPresenter.Pause(pause, key);

    public void ClaimMission()
    {
        // A second tap while the claim is under way stops here, because input is switched off
        // before the request is sent.
        if (_userMission.Status != MissionState.Claimable || !_processInput)
            return;
        _processInput = false;
        Pause(true, this);
        // Done before the request, so an update raised while it runs cannot redraw or move the
        // slot ahead of the animation.
        Unsubscribe();
        _missions.ClaimMission(_userMission.MissionID, OnMissionClaimed);
    }

    public void OnMissionClaimed(UserMission? userMission, UserSection? userSection)
    {
        if (_gameObjectDestroyed)
        {
            Pause(false, this);
            return;
        }
        // Either part missing counts as a refusal: the mission stays as it was and can be claimed
        // again.
        if (userMission is null || userSection is null)
        {
            Pause(false, this);
            _processInput = true;
            Subscribe();
            return;
        }
        TutorialNotice.Send(TutorialTriggerAction.MissionClaimed);
        // The new status is stored now, but the view is not redrawn until the particles are
        // deployed, so the slot keeps its claimable look as the animation starts.
        _userMission = userMission;
        SectionMissionPresenter.Share(userMission, userSection);
        _view.PlayClaimAnimation();
    }

    public void OnAllParticlesDeployed()
    {
        if (!_gameObjectDestroyed)
            _view.UpdateView();
    }

    public void OnAnimationFinished()
    {
        if (_gameObjectDestroyed)
            return;
        _processInput = true;
        Pause(false, this);
        Subscribe();
        // Records the new status because the slot is moved explicitly below; the next update with
        // the same status then leaves it in place. The section is told last, when the slot is
        // redrawn and in position.
        _oldState = _userMission.Status;
        _view.UpdateView();
        _view.UpdatePosition();
        _sectionPresenter.OnMissionClaimed();
    }

    /// <summary>Details unfold for missions under way or done; a claimable one is claimed, not unfolded.</summary>
    public void MoreInformation()
    {
        if (!_processInput)
            return;
        switch (_userMission.Status)
        {
            case MissionState.InProgress:
            case MissionState.Claimed:
                _sectionPresenter.Expand(_view);
                break;
            case MissionState.None:
            case MissionState.Locked:
            case MissionState.Claimable:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(MissionState), _userMission.Status, null);
        }
    }

    private void MissionOnUpdatedData()
    {
        if (_gameObjectDestroyed)
            return;
        // With no list or no matching entry the mission already held is kept and redrawn.
        if (_missions.UserMissions?.FirstOrDefault(m => m.MissionID == _userMission.MissionID) is { } fresh)
            _userMission = fresh;
        _view.UpdateView();
        // Progress going from 3 to 4 of 5 ends here after the redraw; a change from InProgress to
        // Claimable goes on to move the slot.
        if (_userMission.Status == _oldState)
            return;
        _oldState = _userMission.Status;
        _view.UpdatePosition();
    }

    public void Cleanup()
    {
        // Set first so late callbacks find it. The pause is released here too, since the slot may
        // be destroyed in the middle of a claim that had paused the socket.
        _gameObjectDestroyed = true;
        Unsubscribe();
        Pause(false, this);
    }
}
