/*
 * Receives the two completion signals that RewardControllerPresenter raises during a claim.
 */
namespace Plotvale.Scripts.Rewards;

public interface IRewardControllerView
{
    void AnimationFinished();

    void AllParticlesDeployed();
}
