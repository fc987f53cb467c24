/*
 * Builds the truck upgrade windows in code: each template makes a root and a fitted dialog, then
 * fills the panel through shared row helpers. Rows get a size but no position, so their creation
 * order decides how they follow each other. UpgradeLayout serves the newer and the older windows
 * alike and returns its parts in one TruckSelectionControls object, which is stored on the view or
 * window and then bound to it. ClaimRows and ClaimButton share a ClaimSummary in the same way, but
 * stay separate calls because the windows place the button differently.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.Trucks.Claim;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Trucks;

/// <summary>The truck upgrade window and the combined upgrade-and-claim window.</summary>
public static class TruckUpgradeWindowTemplates
{
    private const float Width = 900f;
    /// <summary>
    /// Row width inside the dialog, 900 - 100 = 800. Caption and Value also compute their offsets
    /// from it, so changing it moves both columns.
    /// </summary>
    private const float Inner = Width - 100f;

    /// <summary>
    /// Lists the two newer templates; the older windows are exposed below as WindowAsset
    /// properties, which carry a window type as well.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [Upgrade, UpgradeAndClaim];

    public static WindowTemplate Upgrade { get; } = WindowTemplate.Create("UpgradeTrucksWindow", parent =>
    {
        var window = WindowLayout.Root<UpgradeTrucksWindow>(parent, "UpgradeTrucksWindow", dim: true);
        var panel = LayoutKit.FittedDialog(window, Width, "game/truck", Palette.Secondary, "trucks_upgrade_title", Width - 200f);
        window.animationRoot = panel;
        // UpgradeTrucksWindow.Open returns early while its view is null, so this assignment is
        // what allows a presenter to be attached.
        window.view = UpgradeSide(panel, Inner);
        return window;
    });

    public static WindowTemplate UpgradeAndClaim { get; } = WindowTemplate.Create("UpgradeTrucksAndClaimWindow", parent =>
    {
        var window = WindowLayout.Root<UpgradeTrucksAndClaimWindow>(parent, "UpgradeTrucksAndClaimWindow", dim: true);
        // Both halves share one card, so it packs tighter than the upgrade window alone.
        var panel = LayoutKit.FittedDialog(window, Width, "game/vault", Palette.Secondary, "trucks_upgrade_and_claim_title", Width - 200f, spacing: 12f);
        window.animationRoot = panel;
        // This view and the claim components sit on the window object, while the upgrade view is
        // added to the panel. The combined view only links the halves and shows the solved count.
        var view = window.view = window.GameObject.AddComponent<ClaimUpgradeTrucksView>();
        view.claimWithUpgradesView = ClaimSide(panel, window.GameObject);
        // Created between the claim button and the purchase rows, so the needed truck count reads
        // as the link between them.
        var solved = LayoutKit.Line(panel, "SolvedOn", new Vector2(Inner, 70f)).Transform;
        OneLine(solved, "Label", "vault_solved_on", UiStyles.Body, 560f);
        // Starts empty; ClaimUpgradeTrucksView.UpdateView writes the number once a presenter is
        // attached.
        view.solvedAtText = WindowLayout.Label(solved, "Value", "", new TextStyle(48f, true, Palette.SecondaryDark), Vector2.Zero, new Vector2(160f, 70f));
        view.upgradeTrucksView = UpgradeSide(panel, Inner, compact: true);
        return window;
    });

    private static ClaimWithUpgradesView ClaimSide(RectTransform panel, GameObject host)
    {
        var view = host.AddComponent<ClaimWithUpgradesView>();
        view.claimDecisionWindow = ClaimWindowTemplates.Decision;
        var summary = view.summary = ClaimRows(panel, host);
        // The button needs the summary that ClaimRows returned, because its label and image are
        // stored there for recolouring.
        view.claimButton = ClaimButton(panel, summary);
        return view;
    }

    /// <summary>The amounts of a claim above a truck upgrade; the claim button comes where each window puts it.</summary>
    private static ClaimSummary ClaimRows(Transform parent, GameObject host)
    {
        var summary = host.AddComponent<ClaimSummary>();
        summary.revenueGeneratedText = Figure(parent, "RevenueGenerated", "vault_revenue_generated");
        summary.potentialRevenueLostText = Figure(parent, "RevenueLost", "vault_revenue_lost");
        // Built by hand instead of through Figure, because this row's background has to be kept in
        // the summary and change colour with the claim's state.
        var ready = new GameObject("ReadyForClaim", parent);
        ready.Transform.SizeDelta = new Vector2(Inner, 76f);
        // The row's own colour says good or bad; its caption stays light on either.
        (summary.goodColorText, summary.badColorText) = (Palette.TextLight, Palette.TextLight);
        summary.claimableBackground = ready.AddComponent<Image>();
        summary.claimableBackground.CornerRadius = 28f;
        // The image is decoration, so pointer hits are not meant for it.
        summary.claimableBackground.RaycastTarget = false;
        summary.readyForClaimText = Caption(ready.Transform, "vault_ready_for_claim", Palette.TextDark);
        summary.claimableAmountText = Value(ready.Transform, Palette.TextLight);
        return summary;
    }

    /// <summary>
    /// Creates the button and writes its label straight into the summary through the
    /// deconstruction, so ClaimRows must have run first.
    /// </summary>
    private static Button ClaimButton(RectTransform panel, ClaimSummary summary)
    {
        (var claim, summary.claimButtonText) = LayoutKit.LabelledButton(panel, "ClaimButton", new Vector2(520f, 110f), fitDownTo: 22f);
        // The image on the button's own object, so tinting it colours the whole button.
        summary.claimButtonImage = claim.GetComponent<Image>();
        return claim;
    }

    /// <summary>
    /// Adds the view to the panel and builds its rows; Bind comes last because it needs the
    /// finished controls.
    /// </summary>
    private static UpgradeTrucksView UpgradeSide(RectTransform panel, float width, bool compact = false)
    {
        var view = panel.GameObject.AddComponent<UpgradeTrucksView>();
        view.controls = UpgradeLayout(panel, width, compact);
        view.controls.Bind(view);
        return view;
    }

    /// <summary>
    /// The older windows are their own view, so the controls are stored on and bound to the window
    /// itself.
    /// </summary>
    private static void BindOlder(OlderUpgradeTrucksWindow window, TruckSelectionControls controls)
    {
        window.controls = controls;
        controls.Bind(window);
    }

    /// <summary>
    /// Creates the rows from the VIP badge down to the buy button and returns the parts to be
    /// written or listened to; it adds no listeners itself. Compact drops the two captions and
    /// lowers four information rows from 80 to 62, which saves 4 * 18 = 72 units before counting
    /// the captions.
    /// </summary>
    private static TruckSelectionControls UpgradeLayout(RectTransform panel, float width, bool compact)
    {
        var rowHeight = compact ? 62f : 80f;
        var badge = new GameObject("VipBadge", panel);
        badge.Transform.SizeDelta = new Vector2(260f, 70f);
        // Left out of the returned controls because the badge follows the vault percentage on its
        // own and takes no part in the preview.
        var vip = badge.AddComponent<TrucksVipDisplay>();
        vip.background = badge.AddComponent<Image>();
        vip.background.Color = Palette.HardCurrency;
        // Half of the height of 70, which makes the ends fully round.
        vip.background.CornerRadius = 35f;
        vip.text = WindowLayout.Label(badge.Transform, "Text", "", new TextStyle(36f, true, Palette.TextLight), Vector2.Zero, new Vector2(230f, 60f));
        vip.text.BestFit = true;

        // Needs the derived container because this row shows two colours within one text: the
        // owned count and the trucks to be added.
        var total = Info<TotalTruckInformationContainer>(panel, "TotalTrucks", "vault_total_trucks", width, rowHeight);
        var capacity = Info<TruckInformationContainer>(panel, "MaxCapacity", "vault_max_capacity", width, rowHeight);
        var fullIn = Info<TruckInformationContainer>(panel, "FullIn", "vault_full_in", width, rowHeight);
        var vipInfo = Info<TruckInformationContainer>(panel, "VipPercentage", "trucks_vip", width, rowHeight);

        if (!compact)
            OneLine(panel, "NormalCaption", "trucks_normal", UiStyles.Caption, width);
        // The two step buttons, the field and the max button take 100 + 220 + 100 + 180 = 600 of
        // the width of 800, leaving 200 for gaps.
        var normal = LayoutKit.Line(panel, "NormalTrucks", new Vector2(width, 110f), 16f).Transform;
        // Only the button is kept, as its sign never changes; the VIP buttons below keep their
        // labels as well.
        var removeNormal = Small(normal, "RemoveNormal", "-").Button;
        var field = Field(normal);
        var addNormal = Small(normal, "AddNormal", "+").Button;
        var max = WindowLayout.LocalizedButton(normal, "MaxNormal", "trucks_max_btn", Vector2.Zero, new Vector2(180f, 100f), primary: false);

        if (!compact)
            OneLine(panel, "VipCaption", "trucks_vip", UiStyles.Caption, width);
        var vipLine = LayoutKit.Line(panel, "VipTrucks", new Vector2(width, 110f), 16f).Transform;
        // Created without a caption because the view writes the percentage step into it, such as
        // -25%; that text is also why it is wider than the 100 of a plain sign.
        var (remove, removeText) = Small(vipLine, "RemoveVip", "", 170f);
        var selected = WindowLayout.Label(vipLine, "SelectedVip", "", new TextStyle(48f, true, Palette.HardCurrency), Vector2.Zero, new Vector2(200f, 100f));
        var (add, addText) = Small(vipLine, "AddVip", "", 170f);

        var costs = LayoutKit.Line(panel, "Costs", new Vector2(width, 80f), 30f).Transform;
        WindowLayout.Icon(costs, "game/coins", 60f, Palette.SoftCurrency);
        // The icon before it names the currency, so the label holds the number alone.
        var soft = Cost(costs, Palette.SoftCurrency);
        WindowLayout.Icon(costs, "game/gems", 60f, Palette.HardCurrency);
        var hard = Cost(costs, Palette.HardCurrency);
        var buy = WindowLayout.LocalizedButton(panel, "BuyButton", "trucks_buy_btn", Vector2.Zero, new Vector2(520f, 120f));
        return new TruckSelectionControls
        {
            totalTrucksContainer = total, maxCapacityContainer = capacity, fullInContainer = fullIn, vipTruckContainer = vipInfo,
            removeNormalButton = removeNormal, normalTrucksInputField = field, addNormalButton = addNormal, maxButton = max,
            removeVipButton = remove, removeVipText = removeText, selectedVipText = selected,
            addVipButton = add, addVipText = addText,
            softCurrencyCostText = soft, hardCurrencyCostText = hard, buyTrucksButton = buy,
        };
    }

    /// <summary>The older truck upgrade popup the older claim window's upgrade button opens.</summary>
    public static WindowAsset OlderPopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("UpgradeTrucksPopup", parent =>
    {
        var window = WindowLayout.Root<UpgradeTrucksPopupView>(parent, "UpgradeTrucksPopup", dim: true);
        var panel = LayoutKit.FittedDialog(window, Width, "game/truck", Palette.Secondary, "trucks_upgrade_title", Width - 200f);
        // With no claim half in the dialog, the taller rows and the captions are used.
        BindOlder(window, UpgradeLayout(panel, Inner, compact: false));
        return window;
    }));

    /// <summary>The older truck upgrade with the claim panel above it.</summary>
    public static WindowAsset OlderPriority { get; } = new(WindowType.PRIORITY, WindowTemplate.Create("UpgradeTrucksPriority", parent =>
    {
        var window = WindowLayout.Root<UpgradeTrucksPriorityView>(parent, "UpgradeTrucksPriority", dim: true);
        var panel = LayoutKit.FittedDialog(window, Width, "game/vault", Palette.Secondary, "trucks_upgrade_and_claim_title", Width - 200f, spacing: 12f);
        // The claim rows get a parent of their own so that the window can show or hide them with
        // one SetActive.
        var info = new GameObject("ClaimInformation", panel);
        info.Transform.SizeDelta = new Vector2(Inner, 0f);
        LayoutKit.Stack(info, 12f);
        // The height of 0 set above is only a start: the fitter takes the preferred height of the
        // stacked rows.
        info.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        window.claimInformation = info;
        var summary = window.summary = ClaimRows(info.Transform, window.GameObject);
        var solved = LayoutKit.Line(panel, "SolvedOn", new Vector2(Inner, 70f)).Transform;
        OneLine(solved, "Label", "vault_solved_on", UiStyles.Body, 560f);
        // Kept besides its value text so that the caption disappears together with the number when
        // there is no problem.
        window.solvedOnObject = solved.GameObject;
        window.solvedOnText = WindowLayout.Label(solved, "Value", "", new TextStyle(48f, true, Palette.SecondaryDark), Vector2.Zero, new Vector2(160f, 70f));
        BindOlder(window, UpgradeLayout(panel, Inner, compact: true));
        // Placed below the purchase rows here, whereas the combined window puts it above them. It
        // is outside the claim panel, so UpdateUI switches it separately.
        window.claimButton = ClaimButton(panel, summary);
        // Looks under the window first and then under the panel; if neither has one, the field
        // stays null and UpdateUI skips it.
        window.closeButton = window.Transform.Find("CloseButton")?.GameObject ?? panel.Find("CloseButton")?.GameObject;
        window.claimWarningWindow = ClaimWindowTemplates.OlderDecision;
        return window;
    }));

    /// <summary>
    /// Builds a row whose caption is fixed, so only the value text is returned for later writing.
    /// </summary>
    private static Text Figure(Transform panel, string name, string key)
    {
        var row = new GameObject(name, panel);
        row.Transform.SizeDelta = new Vector2(Inner, 66f);
        var back = row.AddComponent<Image>();
        back.Color = Palette.PanelBorder;
        back.CornerRadius = 28f;
        back.RaycastTarget = false;
        Caption(row.Transform, key, Palette.TextDark);
        return Value(row.Transform, Palette.TextDark);
    }

    /// <summary>
    /// T decides how the row shows a preview. The text has to be assigned here, since SetText does
    /// nothing while it is null.
    /// </summary>
    private static T Info<T>(RectTransform panel, string name, string key, float width, float height) where T : TruckInformationContainer, new()
    {
        var row = new GameObject(name, panel);
        row.Transform.SizeDelta = new Vector2(width, height);
        var back = row.AddComponent<Image>();
        back.Color = Palette.PanelBorder;
        back.CornerRadius = 28f;
        back.RaycastTarget = false;
        Caption(row.Transform, key, Palette.TextDark);
        var info = row.AddComponent<T>();
        info.text = Value(row.Transform, Palette.TextDark);
        info.previewColor = Palette.SoftCurrency;
        info.normalColor = Palette.TextDark;
        return info;
    }

    /// <summary>
    /// Offsets count from the row's centre: -400 + 230 = -170, so the 420 wide label runs from -380
    /// to 40 and ends before Value begins at 80.
    /// </summary>
    private static Text Caption(Transform row, string key, Color color)
    {
        var label = WindowLayout.LocalizedLabel(row, "Label", key, UiStyles.Body with { Color = color }, new Vector2(-Inner / 2f + 230f, 0f), new Vector2(420f, 70f));
        label.Alignment = HorizontalTextAlignment.Left;
        label.BestFit = true;
        label.MinFontSize = 18f;
        return label;
    }

    /// <summary>
    /// The centre lies at 400 - 170 = 230, so the 300 wide text runs from 80 to 380 and leaves 20
    /// to the row's edge, matching the caption's margin.
    /// </summary>
    private static Text Value(Transform row, Color color)
    {
        var value = WindowLayout.Label(row, "Value", "", new TextStyle(40f, true, color), new Vector2(Inner / 2f - 170f, 0f), new Vector2(300f, 70f),
            HorizontalTextAlignment.Right);
        value.BestFit = true;
        value.MinFontSize = 18f;
        // Needed by the truck total, which colours its added part with a tag inside the text;
        // without it the tag would be shown literally.
        value.RichText = true;
        return value;
    }

    /// <summary>
    /// Returns nothing because these captions are not changed again after creation.
    /// </summary>
    private static void OneLine(Transform parent, string name, string key, TextStyle style, float width) =>
        LayoutKit.OneLine(WindowLayout.LocalizedLabel(parent, name, key, style, Vector2.Zero, new Vector2(width, 56f)));

    /// <summary>
    /// The label is literal text, not a localisation key, and may be empty if a view fills it
    /// later.
    /// </summary>
    private static (Button Button, Text Label) Small(Transform line, string name, string label, float width = 100f)
    {
        var small = LayoutKit.LabelledButton(line, name, new Vector2(width, 100f));
        small.Label.Value = label;
        return small;
    }

    private static Text Cost(Transform line, Color color)
    {
        var text = WindowLayout.Label(line, "Cost", "", new TextStyle(44f, true, color), Vector2.Zero, new Vector2(240f, 70f), HorizontalTextAlignment.Left);
        text.BestFit = true;
        text.MinFontSize = 20f;
        return text;
    }

    private static InputField Field(Transform line)
    {
        var go = new GameObject("NormalTrucksInput", line);
        go.Transform.SizeDelta = new Vector2(220f, 100f);
        var border = go.AddComponent<Image>();
        border.CornerRadius = 24f;
        border.Color = Palette.PanelBorder;
        var textGo = new GameObject("Text", go.Transform);
        textGo.Transform.Stretch(16, 8, 16, 8);
        var text = LayoutKit.Styled(textGo.AddComponent<Text>(), new TextStyle(44f, true, Palette.TextDark));
        // Lets clicks on the digits reach the border, which is the field's target graphic.
        text.RaycastTarget = false;
        var field = go.AddComponent<InputField>();
        field.TargetGraphic = border;
        field.TextComponent = text;
        field.ContentType = ContentType.IntegerNumber;
        // One digit more than the maximum of 999 needs: a typed 1000 arrives whole and is clamped
        // to 999, where a limit of three would cut it to 100.
        field.CharacterLimit = 4;
        return field;
    }
}
