/*
 * Writes the opening bid as a price, not in the hard currency form BidBusinessCardBlock uses.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class InitialBidBusinessCardBlock : Behaviour
{
    public Text? initialBidText;

    public void SetInitialBid(double value) => BlockText.Set(initialBidText, value.ToStringPrice(0));
}
