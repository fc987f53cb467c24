using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.Properties.Popup;

public sealed class BuyBlock : PopupBlock
{
    public Button? buyButton;
    public Button? creditButton;
    public Color buyButtonOriginalColor = Color.white;
    public Color creditButtonOriginalColor = Color.white;
    public Color greyColor = new(50f / 255f, 50f / 255f, 50f / 255f, 1f);

    public void SetInformation(bool hasEnoughManagementCapacity, bool hasEnoughMoney)
    {
        if (hasEnoughManagementCapacity && hasEnoughMoney)
            TutorialNotice.Send(TutorialTriggerAction.OpenBuyableProperty);
        Paint(buyButton, hasEnoughManagementCapacity && hasEnoughMoney, buyButtonOriginalColor);
        Paint(creditButton, hasEnoughManagementCapacity, creditButtonOriginalColor);
    }

    private void Paint(Button? button, bool interactable, Color original)
    {
        if (button is null)
            return;
        button.Interactable = interactable;
        if (button.GetComponent<Image>() is { } face)
            face.Color = interactable ? original : greyColor;
    }
}
