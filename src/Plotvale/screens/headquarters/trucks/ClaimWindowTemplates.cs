using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks.Claim;

/// <summary>The start-up claim window and the warning before a claim that loses money.</summary>
public static class ClaimWindowTemplates
{
    private static readonly Vector2 ClaimPanel = new(880f, 1180f);
    private static readonly Vector2 RowSize = new(780f, 104f);

    /// <summary>The warning's contents, the same in both generations: what is kept, claim anyway, go back.</summary>
    private static (Text Amount, Button Claim, Button Cancel) DecisionBody(RectTransform panel)
    {
        WindowLayout.HeaderIcon(panel, "tabler/alert-triangle", Palette.Danger, new Vector2(0f, 380f));
        var title = WindowLayout.LocalizedLabel(panel, "Title", "vault_decision_title", UiStyles.Title, new Vector2(0f, 240f), new Vector2(740f, 100f));
        title.BestFit = true;
        title.MinFontSize = 28f;
        var body = WindowLayout.LocalizedLabel(panel, "Text", "vault_decision_txt", UiStyles.Body, new Vector2(0f, 110f), new Vector2(720f, 150f));
        body.BestFit = true;
        body.MinFontSize = 20f;
        var amount = WindowLayout.Label(panel, "AmountToClaim", "", new TextStyle(64f, true, Palette.SoftCurrency), new Vector2(0f, -30f), new Vector2(700f, 90f));
        amount.BestFit = true;
        amount.MinFontSize = 24f;
        var claim = WindowLayout.LocalizedButton(panel, "ClaimButton", ClaimView.ClaimAnywayKey, new Vector2(0f, -170f), new Vector2(560f, 120f));
        var cancel = WindowLayout.LocalizedButton(panel, "CancelButton", "btn_cancel", new Vector2(0f, -300f), new Vector2(560f, 110f), primary: false);
        return (amount, claim, cancel);
    }

    public static WindowTemplate Decision { get; } = WindowTemplate.Create("ClaimDecisionWindow", parent =>
    {
        var window = WindowLayout.Root<ClaimDecisionWindow>(parent, "ClaimDecisionWindow", dim: true);
        var view = window.view = window.GameObject.AddComponent<ClaimDecisionView>();
        var panel = WindowLayout.Panel(window, new Vector2(820f, 760f));
        window.animationRoot = panel;
        (view.amountToClaimText, view.claimButton, view.cancelClaimButton) = DecisionBody(panel);
        return window;
    });

    public static WindowAsset Claim { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("ClaimWindow", parent =>
    {
        var window = WindowLayout.Root<ClaimWindow>(parent, "ClaimWindow", dim: true);
        var view = window.view = window.GameObject.AddComponent<ClaimView>();
        var panel = WindowLayout.Panel(window, ClaimPanel);
        window.animationRoot = panel;
        view.claimDecisionWindow = Decision;
        view.claimUpgradeTrucksWindow = TruckUpgradeWindowTemplates.UpgradeAndClaim;
        view.figures = Figures(window, panel, out var buttons, out view.claimButton);
        view.upgradeButton = UpgradeButton(buttons);
        return window;
    }));

    /// <summary>The older warning: the amount kept, claim anyway or go back.</summary>
    public static WindowAsset OlderDecision { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("ClaimDecisionEmergent", parent =>
    {
        var window = WindowLayout.Root<ClaimDecisionEmergent>(parent, "ClaimDecisionEmergent", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(820f, 760f));
        (window.amountText, window.confirmButton, window.cancelButton) = DecisionBody(panel);
        return window;
    }));

    /// <summary>The older claim window; its upgrade button leads to the older truck upgrade when one is set.</summary>
    public static WindowAsset OlderClaim { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("ClaimPriority", parent =>
    {
        var window = WindowLayout.Root<ClaimPriorityController>(parent, "ClaimPriority", dim: true);
        var panel = WindowLayout.Panel(window, ClaimPanel);
        window.figures = Figures(window, panel, out var buttons, out window.claimButton);
        window.upgradeButton = UpgradeButton(buttons);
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
        buttons = Buttons(panel);
        claimButton = WindowLayout.TextButton(buttons, "ClaimButton", "", Vector2.Zero, new Vector2(440f, 130f));
        figures.claimButtonImage = claimButton.GetComponent<Image>();
        var label = figures.claimText = claimButton.Transform.Find("Label")!.GetComponent<Text>()!;
        label.BestFit = true;
        label.MinFontSize = 22f;
        return figures;
    }

    private static Button UpgradeButton(Transform buttons) =>
        WindowLayout.LocalizedButton(buttons, "UpgradeButton", "trucks_upgrade_btn", Vector2.Zero, new Vector2(280f, 130f), primary: false);

    // Claim and upgrade side by side; with the upgrade hidden the claim button stands alone in the middle.
    private static Transform Buttons(RectTransform panel) =>
        LayoutKit.Line(panel, "Buttons", new Vector2(RowSize.X, 130f), 40f, new Vector2(0f, -470f)).Transform;

    // The vault header and the six figures both claim windows show.
    private static (ClaimContainerInfo Generated, ClaimContainerInfo Lost, ClaimContainerInfo Ready, ClaimContainerInfo Trucks,
        ClaimContainerInfo Capacity, ClaimContainerInfo FullIn) Body(RectTransform panel)
    {
        WindowLayout.HeaderIcon(panel, "game/vault", Palette.Secondary, new Vector2(0f, ClaimPanel.Y / 2f));
        var title = WindowLayout.LocalizedLabel(panel, "Title", "startflow_claim_title", UiStyles.Title, new Vector2(0f, 440f), new Vector2(760f, 90f));
        title.BestFit = true;
        title.MinFontSize = 28f;
        WindowLayout.CloseButton(panel);

        var column = new GameObject("Rows", panel).Transform;
        WindowLayout.Place(column, new Vector2(0f, 20f), new Vector2(RowSize.X, 720f));
        LayoutKit.FitColumn(column.GameObject, spacing: 16f);
        return (Row(column, "RevenueGenerated", "vault_revenue_generated", "game/money-stack"),
            Row(column, "RevenueLost", "vault_revenue_lost", "tabler/alert-triangle"),
            Row(column, "ReadyForClaim", "vault_ready_for_claim", "game/coins"),
            Row(column, "TotalTrucks", "vault_total_trucks", "game/truck"),
            Row(column, "MaxCapacity", "vault_max_capacity", "game/vault"),
            Row(column, "FullIn", "vault_full_in", "game/hourglass"));
    }

    internal static ClaimContainerInfo Row(Transform column, string name, string key, string icon)
    {
        var row = new GameObject(name, column);
        row.Transform.SizeDelta = RowSize;
        var element = row.AddComponent<LayoutElement>();
        (element.PreferredHeight, element.PreferredWidth) = (RowSize.Y, RowSize.X);
        var back = row.AddComponent<Image>();
        back.CornerRadius = 30f;
        back.Color = Palette.PanelBorder;
        back.RaycastTarget = false;
        WindowLayout.Icon(row.Transform, icon, 64f, Palette.PrimaryDark, new Vector2(-RowSize.X / 2f + 56f, 0f));
        var label = WindowLayout.LocalizedLabel(row.Transform, "Label", key, UiStyles.Body, new Vector2(-60f, 0f), new Vector2(420f, 80f));
        label.Alignment = HorizontalTextAlignment.Left;
        label.BestFit = true;
        label.MinFontSize = 18f;
        var info = row.AddComponent<ClaimContainerInfo>();
        info.textValue = WindowLayout.Label(row.Transform, "Value", "", new TextStyle(38f, true, Palette.TextDark), new Vector2(RowSize.X / 2f - 130f, 0f),
            new Vector2(230f, 80f), HorizontalTextAlignment.Right);
        info.textValue.BestFit = true;
        info.textValue.MinFontSize = 18f;
        return info;
    }
}
