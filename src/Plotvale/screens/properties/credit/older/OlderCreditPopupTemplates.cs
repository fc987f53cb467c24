/*
 * Builds the popup in code and keeps one template and one asset for reuse. Reading
 * OlderCreditPopupAsset creates the asset on first use from OlderCreditPopup, which is itself
 * created only once. The build function makes the window, its dialog panel, the sheet with the
 * pictures and the take button, and assigns them to the fields that CreditPopupController reads.
 */
using System.Numerics;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Windows.Credits.RequestCreditWindow;

/// <summary>The older rent-on-credit popup of the older property popup.</summary>
public static partial class CreditWindowTemplates
{
    private static WindowTemplate? _olderCreditPopup;
    private static WindowAsset? _olderCreditPopupAsset;

    public static WindowAsset OlderCreditPopupAsset => _olderCreditPopupAsset ??= new(WindowType.POPUP, OlderCreditPopup);

    // Its own look: the building and the category icon side by side on a plain band, one take button.
    public static WindowTemplate OlderCreditPopup => _olderCreditPopup ??= WindowTemplate.Create("CreditPopup", parent =>
    {
        var window = WindowLayout.Root<CreditPopupController>(parent, "CreditPopup", dim: true);
        var panel = FittedDialog(window, Width, "tabler/building-bank", Palette.PrimaryDark, "credit_request_title", Width - 200f);
        // The callback adds this popup's own pictures to the top of the sheet and stores them in
        // the sheet's image fields, which would otherwise stay unset.
        window.sheet = Sheet(panel, (sheet, top) =>
        {
            // The band is 220 high, which leaves 20 over for the 200 high building picture.
            var band = Line(top, "Pictures", new Vector2(Width - 80f, 220f), 40f);
            var face = band.GameObject.AddComponent<Image>();
            face.Color = Palette.PanelBorder;
            face.CornerRadius = 28f;
            sheet.categoryIconImage = Picture(band.Transform, "CategoryIcon", Vector2.Zero, new Vector2(120f));
            sheet.propertyImage = Picture(band.Transform, "Building", Vector2.Zero, new Vector2(200f));
        });
        window.takeCreditButton = WindowLayout.LocalizedButton(panel, "TakeCreditButton", "credit_take", Vector2.Zero, new Vector2(440f, 120f));
        // Where the controller goes once the credit is taken; left null, the popup would only
        // close.
        window.propertyBoughtWindow = Plotvale.Scripts.Properties.Bought.Older.OlderBoughtTemplates.PropertyBought;
        return window;
    });
}
