/*
 * Keeps a row's reward items with two flags for each: deployed and finished. SetRewards must run
 * before ClaimRewards, because it fills the items and the flags that the claim callbacks update by
 * index. The view is told once every flag of a kind is set, so the slowest item decides the
 * moment.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Entities.Rewards;
using Plotvale.Scripts.Scriptables;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Rewards;

/// <summary>Follows the claim animation of a row's items and tells the view when all have fired and all have ended.</summary>
public sealed class RewardControllerPresenter(IRewardControllerView view, RewardFactory rewardFactory)
{
    private readonly IRewardControllerView _view = view;
    private readonly List<RewardItem> _rewardItems = [];
    private readonly RewardFactory _rewardFactory = rewardFactory;
    private readonly List<bool> _rewardsFinished = [];
    private readonly List<bool> _rewardsDeployed = [];

    public IReadOnlyList<RewardItem> Items => _rewardItems;

    public void SetRewards(IEnumerable<Reward> rewards, RewardState state, Transform parent)
    {
        _rewardItems.AddRange(_rewardFactory.CreateRewardItems(rewards, state, parent));
        InitRewardsList(state);
    }

    public void SetRewards(IEnumerable<RewardItem> items)
    {
        _rewardItems.AddRange(items);
        // Takes the first item's state for the whole row, so the row needs at least one item and
        // all should share that state.
        InitRewardsList(_rewardItems[0].RewardState);
    }

    // An already claimed row has nothing left to animate.
    private void InitRewardsList(RewardState state)
    {
        // Adds flags in item order, so index i means the same item in all three lists.
        foreach (var _ in _rewardItems)
        {
            _rewardsFinished.Add(state == RewardState.Claimed);
            _rewardsDeployed.Add(state == RewardState.Claimed);
        }
    }

    public void ClaimRewards()
    {
        for (var i = 0; i < _rewardItems.Count; i++)
        {
            // The callbacks run later and need this item's own index, not the loop's final value.
            var index = i;
            _rewardItems[i].Claim(
                () =>
                {
                    _rewardsDeployed[index] = true;
                    if (_rewardsDeployed.All(d => d))
                        _view.AllParticlesDeployed();
                },
                () =>
                {
                    _rewardsFinished[index] = true;
                    if (_rewardsFinished.All(f => f))
                        _view.AnimationFinished();
                });
        }
    }

    public void NewRewardsState(RewardState state)
    {
        // Items already destroyed are skipped.
        foreach (var item in _rewardItems.Where(i => i.IsAlive()))
            item.SetState(state);
    }
}
