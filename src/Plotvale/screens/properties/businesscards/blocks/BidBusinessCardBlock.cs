/*
 * Writes an auction's bid count and opening bid into optional texts.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class BidBusinessCardBlock : Behaviour
{
    public Text? bidsAmountText;
    public Text? initialBidText;

    /// <summary>
    /// The count arrives as a double and is printed in the player's culture, so 3 reads "3".
    /// </summary>
    public void SetPropertyBidsAmount(double amount) => BlockText.Set(bidsAmountText, amount.ToString(CultureInfo.CurrentCulture));

    public void SetPropertyInitialBid(double value) => BlockText.Set(initialBidText, value.ToStringHardCurrency());
}
