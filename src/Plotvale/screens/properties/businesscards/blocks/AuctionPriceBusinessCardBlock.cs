/*
 * Writes an auction's price as hard currency; a template without the text is left alone.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class AuctionPriceBusinessCardBlock : Behaviour
{
    public Text? auctionPriceText;

    public void SetAuctionPrice(double price) => BlockText.Set(auctionPriceText, price.ToStringHardCurrency());
}
