/*
 * Lets a presenter ask its button to redraw from current state.
 */
namespace Plotvale.Scripts.UI.FreeGold.RewardButtons;

public interface IRewardButtonView
{
    void UpdateUI();
}
