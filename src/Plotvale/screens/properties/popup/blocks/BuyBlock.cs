/*
 * Passes the facts and both buttons to RentButtons, which enables or greys them.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Properties.Popup;

public sealed class BuyBlock : PopupBlock
{
    public Button? buyButton;
    public Button? creditButton;
    /// <summary>
    /// The template overwrites white with the colour as built, which Paint restores when the button
    /// can be used.
    /// </summary>
    public Color buyButtonOriginalColor = Color.white;
    public Color creditButtonOriginalColor = Color.white;
    public Color greyColor = RentButtons.Grey;

    public void SetInformation(PropertyPopupFacts facts) =>
        RentButtons.Paint(facts, buyButton, buyButtonOriginalColor, creditButton, creditButtonOriginalColor, greyColor);
}
