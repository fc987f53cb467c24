using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class OfferBusinessCardBlock : Behaviour
{
    public Text? offerIdText;
    public Text? offerAmountText;

    public void SetOfferId(string offerId) => BlockText.Set(offerIdText, offerId);

    public void SetOfferAmount(double amount) => BlockText.Set(offerAmountText, amount.ToStringPrice(0));
}
