using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class OfferBusinessCardBlock : Behaviour
{
    public Text? offerIdText;
    public Text? offerAmountText;

    public void SetOfferId(string offerId) => BlockText.Set(offerIdText, offerId);

    /// <summary>The amount in full: a suffixed, cut-down form would hide what is actually offered.</summary>
    public void SetOfferAmount(double amount) => BlockText.Set(offerAmountText, amount.ToString("C0", CultureInfo.CurrentCulture));
}
