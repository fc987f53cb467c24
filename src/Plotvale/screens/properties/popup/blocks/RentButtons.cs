using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.Properties.Popup;

/// <summary>The rent and rent-on-credit buttons of both property popups: greyed and mute while they cannot be used.</summary>
public static class RentButtons
{
    public static readonly Color Grey = new(50f / 255f, 50f / 255f, 50f / 255f, 1f);

    /// <summary>A button's colour as built, to come back to once it answers again.</summary>
    public static Color FaceColor(Button button) => button.GetComponent<Image>()?.Color ?? Color.white;

    public static void Paint(PropertyPopupFacts facts, Button? rent, Color rentColor, Button? credit, Color creditColor, Color grey)
    {
        var canRent = PropertyPopupRules.CanRent(facts);
        if (canRent)
            TutorialNotice.Send(TutorialTriggerAction.OpenBuyableProperty);
        Paint(rent, canRent, rentColor, grey);
        Paint(credit, PropertyPopupRules.CanRentOnCredit(facts), creditColor, grey);
    }

    private static void Paint(Button? button, bool interactable, Color color, Color grey)
    {
        if (button is null)
            return;
        button.Interactable = interactable;
        if (button.GetComponent<Image>() is { } face)
            face.Color = interactable ? color : grey;
    }
}
