/*
 * Writes a ready-made purchase status; the caller supplies the final wording.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.BusinessCards;

public sealed class PurchaseStatusBusinessCardBlock : Behaviour
{
    public Text? purchasedStatusText;

    public void SetPurchasedStatus(string text) => BlockText.Set(purchasedStatusText, text);
}
