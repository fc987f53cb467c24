/*
 * Builds the claim windows and their warnings in code, for two generations of the claim. Claim and
 * OlderClaim share ClaimPanel for the frame, Figures for the value rows and the claim button, and
 * UpgradeButton; Decision and OlderDecision share DecisionBody. The generations differ in the
 * component placed on the window and in the windows it leads to. Panel parts are stacked in the
 * order they are created, so the order of the calls is the layout, and moving a call moves its
 * row.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>The start-up claim window and the warning before a claim that loses money.</summary>
public static class ClaimWindowTemplates
{
    /// <summary>
    /// Less the side paddings of 50 and 50 in ClaimPanel this leaves 780, the width of RowSize;
    /// change them together.
    /// </summary>
    private const float ClaimWidth = 880f;
    private static readonly Vector2 RowSize = new(780f, 104f);

    /// <summary>
    /// The warning, the same in both generations: what is kept, claim anyway, go back. Its rows sit at their own
    /// gaps under the badge, and the panel ends under the last one.
    /// </summary>
    private static (RectTransform Panel, Text Amount, Button Claim, Button Cancel) DecisionBody(WindowBase window)
    {
        var panel = FittedPanel(window, 820f, 0f, new RectOffset(0, 0, 90, 25));
        EdgeBadge(panel, "tabler/alert-triangle", Palette.Danger);
        var title = WindowLayout.LocalizedLabel(panel, "Title", "vault_decision_title", UiStyles.Title, Vector2.Zero, new Vector2(740f, 100f));
        // A long translation shrinks to fit its 740 by 100 box, but not below size 28.
        title.BestFit = true;
        title.MinFontSize = 28f;
        Gap(panel, 5f);
        var body = WindowLayout.LocalizedLabel(panel, "Text", "vault_decision_txt", UiStyles.Body, Vector2.Zero, new Vector2(720f, 150f));
        body.BestFit = true;
        body.MinFontSize = 20f;
        Gap(panel, 20f);
        // The text is filled in later, by ClaimDecisionView.SetClaimableAmount in one generation
        // and by ClaimDecisionEmergent.Open in the other.
        var amount = WindowLayout.Label(panel, "AmountToClaim", "", new TextStyle(64f, true, Palette.SoftCurrency), Vector2.Zero, new Vector2(700f, 90f));
        amount.BestFit = true;
        amount.MinFontSize = 24f;
        Gap(panel, 35f);
        // The same key labels the claim button of the claim window while money would be lost, so
        // both buttons read alike.
        var claim = WindowLayout.LocalizedButton(panel, "ClaimButton", ClaimView.ClaimAnywayKey, Vector2.Zero, new Vector2(560f, 120f));
        Gap(panel, 15f);
        var cancel = WindowLayout.LocalizedButton(panel, "CancelButton", "btn_cancel", Vector2.Zero, new Vector2(560f, 110f), primary: false);
        // Both callers take this tuple by position. Claim and Cancel have the same type, so
        // swapping them would still compile and make the cancel button claim.
        return (panel, amount, claim, cancel);
    }

    /// <summary>
    /// A bare template without a WindowType, because ClaimPresenter opens it through the claim
    /// window's own OpenWindow.
    /// </summary>
    public static WindowTemplate Decision { get; } = WindowTemplate.Create("ClaimDecisionWindow", parent =>
    {
        var window = WindowLayout.Root<ClaimDecisionWindow>(parent, "ClaimDecisionWindow", dim: true);
        var view = window.view = window.GameObject.AddComponent<ClaimDecisionView>();
        (window.animationRoot, view.amountToClaimText, view.claimButton, view.cancelClaimButton) = DecisionBody(window);
        return window;
    });

    public static WindowAsset Claim { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("ClaimWindow", parent =>
    {
        var window = WindowLayout.Root<ClaimWindow>(parent, "ClaimWindow", dim: true);
        var view = window.view = window.GameObject.AddComponent<ClaimView>();
        var panel = window.animationRoot = ClaimPanel(window);
        // Decision is declared above Claim, and static initialisers run in text order, so it is
        // already set whenever this runs.
        view.claimDecisionWindow = Decision;
        view.claimUpgradeTrucksWindow = TruckUpgradeWindowTemplates.UpgradeAndClaim;
        view.figures = Figures(window, panel, out var buttons, out view.claimButton);
        // Must follow Figures, which creates the line of buttons and puts the claim button in it;
        // this one then comes second.
        view.upgradeButton = UpgradeButton(buttons);
        return window;
    }));

    /// <summary>The older warning: the amount kept, claim anyway or go back.</summary>
    public static WindowAsset OlderDecision { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("ClaimDecisionEmergent", parent =>
    {
        var window = WindowLayout.Root<ClaimDecisionEmergent>(parent, "ClaimDecisionEmergent", dim: true);
        (_, window.amountText, window.confirmButton, window.cancelButton) = DecisionBody(window);
        return window;
    }));

    /// <summary>The older claim window; its upgrade button leads to the older truck upgrade when one is set.</summary>
    public static WindowAsset OlderClaim { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("ClaimPriority", parent =>
    {
        var window = WindowLayout.Root<ClaimPriorityController>(parent, "ClaimPriority", dim: true);
        var panel = ClaimPanel(window);
        window.figures = Figures(window, panel, out var buttons, out window.claimButton);
        window.upgradeButton = UpgradeButton(buttons);
        // ClaimPriorityPresenter shows and hides the upgrade button through this field, so it has
        // to be the button's own object.
        window.upgradeButtonGo = window.upgradeButton.GameObject;
        window.upgradeVaultWindow = TruckUpgradeWindowTemplates.OlderPriority;
        return window;
    }));

    /// <summary>The rows of figures, then the line of buttons with the claim button first.</summary>
    private static ClaimFigures Figures(WindowBase window, RectTransform panel, out Transform buttons, out Button claimButton)
    {
        var figures = window.GameObject.AddComponent<ClaimFigures>();
        (figures.revenueGeneratedContainer, figures.revenuePotentiallyLostContainer, figures.readyForClaimNowContainer,
            figures.totalTrucksContainer, figures.maxCapacityContainer, figures.fullInContainer) = Body(panel);
        // Made after Body, so that the line of buttons stands under the rows.
        buttons = Buttons(panel);
        (claimButton, figures.claimText) = LabelledButton(buttons, "ClaimButton", new Vector2(440f, 130f), fitDownTo: 22f);
        figures.claimButtonImage = claimButton.GetComponent<Image>();
        return figures;
    }

    private static Button UpgradeButton(Transform buttons) =>
        WindowLayout.LocalizedButton(buttons, "UpgradeButton", "trucks_upgrade_btn", Vector2.Zero, new Vector2(280f, 130f), primary: false);

    // The vault badge, the title and the close button over the panel whose rows follow.
    private static RectTransform ClaimPanel(WindowBase window)
    {
        var panel = FittedPanel(window, ClaimWidth, 0f, new RectOffset(50, 50, 105, 55));
        EdgeBadge(panel, "game/vault", Palette.Secondary);
        var title = WindowLayout.LocalizedLabel(panel, "Title", "startflow_claim_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        title.BestFit = true;
        title.MinFontSize = 28f;
        // Taken out of the layout, or the button would take up a row of its own in the column.
        OutOfLayout(WindowLayout.CloseButton(panel));
        Gap(panel, 15f);
        return panel;
    }

    // Claim and upgrade side by side; with the upgrade hidden the claim button stands alone in the middle.
    private static Transform Buttons(RectTransform panel)
    {
        Gap(panel, 65f);
        // The claim button of 440, the gap of 40 and the upgrade button of 280 take 760 of the 780
        // available.
        return Line(panel, "Buttons", new Vector2(RowSize.X, 130f), 40f).Transform;
    }

    // The six figures both claim windows show, on a column of fixed height: a hidden figure leaves the buttons in place.
    private static (ClaimContainerInfo Generated, ClaimContainerInfo Lost, ClaimContainerInfo Ready, ClaimContainerInfo Trucks,
        ClaimContainerInfo Capacity, ClaimContainerInfo FullIn) Body(RectTransform panel)
    {
        var column = new GameObject("Rows", panel).Transform;
        // Six rows of 104 and five gaps of 16 need 624 + 80 = 704, which fits in the 720 given
        // here. A seventh row would need 824, so the height would have to grow with it.
        WindowLayout.Place(column, Vector2.Zero, new Vector2(RowSize.X, 720f));
        FitColumn(column.GameObject, spacing: 16f);
        // Figures takes these by position and all six have one type, so a changed order compiles
        // but puts values under the wrong labels. The order is also the one on screen, from top to
        // bottom.
        return (Row(column, "RevenueGenerated", "vault_revenue_generated", "game/money-stack"),
            Row(column, "RevenueLost", "vault_revenue_lost", "tabler/alert-triangle"),
            Row(column, "ReadyForClaim", "vault_ready_for_claim", "game/coins"),
            Row(column, "TotalTrucks", "vault_total_trucks", "game/truck"),
            Row(column, "MaxCapacity", "vault_max_capacity", "game/vault"),
            Row(column, "FullIn", "vault_full_in", "game/hourglass"));
    }

    /// <summary>
    /// Makes one row with an icon, a translated label on the left and a value on the right. The
    /// value text is left for SetTextValue on the returned component.
    /// </summary>
    internal static ClaimContainerInfo Row(Transform column, string name, string key, string icon)
    {
        var row = new GameObject(name, column);
        row.Transform.SizeDelta = RowSize;
        // Gives the column the row's size to work with, so that each row keeps its 104 by 780.
        var element = row.AddComponent<LayoutElement>();
        (element.PreferredHeight, element.PreferredWidth) = (RowSize.Y, RowSize.X);
        var back = row.AddComponent<Image>();
        back.CornerRadius = 30f;
        back.Color = Palette.PanelBorder;
        back.RaycastTarget = false;
        // -780 / 2 + 56 = -334, so the middle of the icon lies 56 in from the left edge.
        WindowLayout.Icon(row.Transform, icon, 64f, Palette.PrimaryDark, new Vector2(-RowSize.X / 2f + 56f, 0f));
        var label = WindowLayout.LocalizedLabel(row.Transform, "Label", key, UiStyles.Body, new Vector2(-60f, 0f), new Vector2(420f, 80f));
        label.Alignment = HorizontalTextAlignment.Left;
        label.BestFit = true;
        label.MinFontSize = 18f;
        // Placed on the same object as the background image, because SetColor looks for the Image
        // on its own object.
        var info = row.AddComponent<ClaimContainerInfo>();
        // The middle lies at 780 / 2 - 130 = 260. With a width of 230 the value runs from 145 to
        // 375, which stops 15 short of the right edge at 390.
        info.textValue = WindowLayout.Label(row.Transform, "Value", "", new TextStyle(38f, true, Palette.TextDark), new Vector2(RowSize.X / 2f - 130f, 0f),
            new Vector2(230f, 80f), HorizontalTextAlignment.Right);
        info.textValue.BestFit = true;
        info.textValue.MinFontSize = 18f;
        return info;
    }
}
