/*
 * Shows the player's total chain income and has the factory fill bonusContent with one card per
 * category, passing card clicks on through CardClicked.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.BonusChainCards;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Windows.BonusChain;

public sealed class BonusChainWindowView : Behaviour, IBonusChainWindowView
{
    public Text? totalBonus;
    public BonusChainCardFactory bonusChainFactory = new();
    public Transform? bonusContent;

    public event EventHandler<ChainPopUpArgs>? CardClicked;

    public List<BonusChainCard> Cards { get; private set; } = [];

    public void BuildView(UserBonusChainProperties userBonusProperties)
    {
        if (totalBonus is not null)
            totalBonus.Value = (GameData.LocalUser?.chainsHourlyIncome ?? 0).ToStringHardCurrency();
        // The lambda reads CardClicked at click time, so handlers added after this build are still
        // called. The sender they get is the factory.
        if (bonusContent is not null)
            Cards = bonusChainFactory.CreateBonusChainCards(bonusContent, userBonusProperties, (s, a) => CardClicked?.Invoke(s, a));
    }
}
