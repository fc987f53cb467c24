/*
 * Shows a row of rewards and tells its callers when the claim animation is over. CreateRewards and
 * PlayAnimation hand the work to the presenter, which calls back through AllParticlesDeployed and
 * AnimationFinished; those two run the callbacks collected here. Rewards have to be created before
 * PlayAnimation, because claiming goes over the items the presenter holds at that moment.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Rewards;

/// <summary>A row of reward items placed in a screen's template.</summary>
public sealed class RewardControllerView : Behaviour, IRewardControllerView
{
    public RewardFactory rewardFactory = RewardFactory.Default;
    public Transform? defaultParent;

    private RewardControllerPresenter? _presenter;
    private readonly List<Action?> _onAnimationFinishListeners = [];
    private readonly List<Action?> _onAllParticlesDeployedListeners = [];

    public Action? OnAnimationFinished { get; private set; }

    /// <summary>
    /// Built on first use with the rewardFactory set at that time, so a different factory must be
    /// assigned before the first call that reaches the presenter.
    /// </summary>
    public RewardControllerPresenter Presenter => _presenter ??= new RewardControllerPresenter(this, rewardFactory);

    public void CreateRewards(RewardState state, Transform rewardsParent, Reward[] rewards) => Presenter.SetRewards(rewards, state, rewardsParent);

    public void CreateRewards(RewardState state, Reward[] rewards) => CreateRewards(state, defaultParent ?? Transform, rewards);

    public RewardControllerView PlayAnimation(Action? onAnimationFinished)
    {
        OnAnimationFinished = onAnimationFinished;
        Presenter.ClaimRewards();
        return this;
    }

    public RewardControllerView OnCompleteAnimation(Action callback)
    {
        _onAnimationFinishListeners.Add(callback);
        return this;
    }

    public RewardControllerView OnAllParticlesDeployed(Action callback)
    {
        _onAllParticlesDeployedListeners.Add(callback);
        return this;
    }

    public void SetState(RewardState rewardState) => Presenter.NewRewardsState(rewardState);

    public void AnimationFinished()
    {
        // The copy lets a listener register another one while this loop runs; the new one is first
        // called at the next finish.
        foreach (var listener in _onAnimationFinishListeners.ToList())
            listener?.Invoke();
        OnAnimationFinished?.Invoke();
    }

    public void AllParticlesDeployed()
    {
        foreach (var listener in _onAllParticlesDeployedListeners.ToList())
            listener?.Invoke();
    }
}
