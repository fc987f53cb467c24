/*
 * Builds the offer popup and the notice shown once an offer is sent, each as a static asset. Each
 * builder makes a root carrying its controller, stacks the rows in a fitted dialog and connects
 * the buttons to the controller's methods. The popup's builder also assigns the texts and slider
 * that OfferPopupController updates, so a row left unassigned would stay as built here.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.UI.Popups;

public static class OfferWindowTemplates
{
    /// <summary>
    /// Both dialogs derive their row widths from this one: Width - 80 gives rows of 740.
    /// </summary>
    private const float Width = 820f;

    public static WindowAsset PopupAsset { get; } = new(WindowType.POPUP, WindowTemplate.Create("OfferPopup", parent =>
    {
        var window = WindowLayout.Root<OfferPopupController>(parent, "OfferPopup", dim: true);
        var panel = FittedDialog(window, Width, "tabler/coin", Palette.SoftCurrency, "btn_make_offer", Width - 160f);
        window.propertyName = OneLine(WindowLayout.Label(panel, "PropertyName", "", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 70f)));
        // Shows a property's name literally, even if it contains characters that would read as
        // markup.
        window.propertyName.RichText = false;
        // Only the value half is kept, for the controller to write to; the caption half needs no
        // further change.
        var (_, price) = HalvesRow(panel, "OriginalPrice", "offer_property_value", new Vector2(Width - 80f, 70f));
        window.originalPriceText = price;
        var (_, amount) = HalvesRow(panel, "Offer", "offer_amount", new Vector2(Width - 80f, 70f));
        window.offerText = amount;
        var sliderHolder = new GameObject("SliderHolder", panel);
        sliderHolder.Transform.SizeDelta = new Vector2(Width - 120f, 130f);
        // Reserves a fixed height in the dialog's layout, since the slider and the percentage
        // above its handle are placed by offset inside this holder.
        sliderHolder.AddComponent<LayoutElement>().PreferredHeight = 130f;
        window.offerSlider = ShareSlider(sliderHolder.Transform);
        // OfferPopupController shows or hides this each time the share changes.
        window.notEnoughFoundsText = WindowLayout.LocalizedLabel(panel, "NotEnoughFunds", "offer_not_enough_funds", new TextStyle(34f, true, Palette.Danger), Vector2.Zero, new Vector2(Width - 80f, 60f));
        // The two buttons and the gap take 320 + 30 + 320 = 670 of the 740 available.
        var buttons = Line(panel, "Buttons", new Vector2(Width - 80f, 120f), 30f);
        // Bound to the controller's overriding Close, so this button also runs the cancel
        // callback, while ConfirmOffer closes without it.
        WindowLayout.LocalizedButton(buttons.Transform, "CancelButton", "btn_cancel", Vector2.Zero, new Vector2(320f, 110f), primary: false).OnClick.AddListener(window.Close);
        WindowLayout.LocalizedButton(buttons.Transform, "ConfirmButton", "btn_confirm", Vector2.Zero, new Vector2(320f, 110f)).OnClick.AddListener(window.ConfirmOffer);
        return window;
    }));

    // The share of the property's value: from half of it to half as much again, written above the coin.
    private static Slider ShareSlider(Transform parent)
    {
        // Whole percentages from 50 to 150: for a property worth 2000 that is 1000 to 3000 in
        // steps of 20. The start of 100 matches the value the controller's Setup applies, so the
        // two should change together.
        var slider = IconSlider(parent, "OfferSlider", new Vector2(0f, -25f), new Vector2(Width - 120f, 60f), "tabler/coin", Palette.SoftCurrency, 50f, 150f, wholeNumbers: true, start: 100f);
        // The share reads the slider it sits in.
        WindowLayout.Label(slider.HandleRect!, "Percentage", "100%", new TextStyle(30f, true, Palette.SoftCurrency), new Vector2(0f, 58f), new Vector2(140f, 44f))
            .GameObject.AddComponent<Plotvale.Scripts.UI.Controls.CopyValueFromSliderAndAddPercentage>();
        return slider;
    }

    public static WindowAsset SentAsset { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("OfferSentEmergent", parent =>
    {
        var window = WindowLayout.Root<OfferSentEmergentController>(parent, "OfferSentEmergent", dim: true);
        var panel = FittedDialog(window, Width, "tabler/share", Palette.Primary, "offer_sent_title", Width - 160f);
        WindowLayout.LocalizedLabel(panel, "Message", "offer_sent_txt", UiStyles.Body, Vector2.Zero, new Vector2(Width - 80f, 120f));
        // Only closes the notice; nothing is reported back to whoever opened it.
        WindowLayout.LocalizedButton(panel, "OkButton", "btn_confirm", Vector2.Zero, new Vector2(400f, 110f)).OnClick.AddListener(window.Close);
        return window;
    }));
}
