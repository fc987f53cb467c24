/*
 * Contract for a view built from grouped properties that reports card clicks.
 */
namespace Plotvale.Scripts.Windows.BonusChain;

public interface IBonusChainWindowView
{
    void BuildView(UserBonusChainProperties userBonusProperties);

    event EventHandler<ChainPopUpArgs>? CardClicked;
}
