/*
 * Builds the older headquarters' branch screens in code: a panel listing branches, a popup for one
 * branch, three small dialogs, an upgrade row and the two-faced cards. Each window or template
 * pairs a name with a builder that creates the object tree, hands the parts to its controller's
 * fields, attaches click listeners and returns the controller. The branches panel passes the popup
 * and the quick-upgrade dialog to its card filler, and the popup in turn holds the rename and
 * restore-all dialogs. Both card templates go through one generic method, which creates a block
 * for each enum value and leaves the blocks hidden until something switches them on. Builders read
 * static members declared further down, so they must run after the class's static initialisers
 * have finished.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Accounts.Login.Views;
using Plotvale.Scripts.Settings.Views;
using Plotvale.Scripts.Properties.Blocks;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.UI.Controls;
using Plotvale.Scripts.UI.PropertySlot.Fillers;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Headquarters.Branches;
using static Plotvale.Scripts.Properties.Cards.ActionBlockType;
using static Plotvale.Scripts.Properties.Cards.DescriptorBlockType;
using static Plotvale.Scripts.Properties.Views.PropertyWindowParts;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Headquarters.Older;

/// <summary>The older branch windows and the two-faced cards they list.</summary>
public static class OlderBranchTemplates
{
    /// <summary>
    /// Card, row and dialog sizes below are derived from this width, so changing it moves most of
    /// the layout together; heights are set separately.
    /// </summary>
    private const float Width = 900f;
    private const float Spacing = 16f;
    /// <summary>
    /// Two cards and one gap share a row: (900 - 16 - 16) / 2 = 434 wide, so 434 + 16 + 434 = 884
    /// and 16 units of the width stay free. It is declared above the templates because static
    /// initialisers run in textual order.
    /// </summary>
    public static readonly Vector2 CardSize = new((Width - Spacing - 16f) / 2f, 600f);
    /// <summary>
    /// 620 wide, which fits beside the 230 picture and the 25 gap in the popup's top line: 230 + 25
    /// + 620 = 875 of 900.
    /// </summary>
    private static readonly Vector2 InfoRowSize = new(Width - 280f, 56f);

    /// <summary>
    /// Localisation keys for the action buttons. An action type with no entry still gets a button,
    /// labelled with its enum name, so a new type needs a key here to be translated.
    /// </summary>
    private static readonly Dictionary<ActionBlockType, string> ActionKeys = new()
    {
        [PROPERTY_INFO] = "btn_info", [RESTORE] = "btn_restore", [ASSIGNORTRANSFER] = "btn_transfer",
        [TRAVEL] = "branches_travel_btn", [QUICK_UPGRADE] = "branches_quick_upgrade_btn", [MANAGE] = "branches_manage_btn",
    };

    /// <summary>
    /// Icons for the text-style descriptor blocks, used on both faces of a card. A type with no
    /// entry is built without an icon rather than failing.
    /// </summary>
    private static readonly Dictionary<DescriptorBlockType, string> BlockIcons = new()
    {
        [PROPERTY_VALUE] = "tabler/coin", [PROPERTY_HOURLY_INCOME] = "tabler/clock", [BRANCH_HOURLY_INCOME] = "tabler/clock",
        [BRANCH_PROPERTIES] = "tabler/building", [BRANCH_ADMIN_CAP_VALUE] = "tabler/users", [PROPERTY_REQUESTED_ADMIN_CAP] = "tabler/users",
        [PROPERTY_DETERIORATION_TOP_NUMBER] = "tabler/tool", [PROPERTY_DETERIORATION_VALUE] = "tabler/cash", [PROPERTY_OWNERSHIP] = "tabler/user",
    };

    /// <summary>
    /// On the front these types become a track with a fill instead of a text row; the back builder
    /// does not consult this list and gives them a text row.
    /// </summary>
    private static readonly DescriptorBlockType[] Bars = [PROPERTY_DETERIORATION_BAR, BRANCH_ADMIN_CAP_BAR];

    /// <summary>The older branches panel, opened from the older headquarters panel; its cards open the older popups.</summary>
    public static WindowAsset BranchesPanel { get; } = new(WindowType.POPUP, WindowTemplate.Create("OlderBranchesPanel", parent =>
    {
        var window = WindowLayout.Root<BranchesPanelController>(parent, "OlderBranchesPanel", dim: true);
        window.WindowType = WindowType.POPUP;
        var panel = BranchesWindowTemplates.GridPanel(window, 35f);
        var (_, content) = WindowLayout.ScrollGrid(panel, "Branches", Vector2.Zero, new Vector2(Width, 1300f), CardSize, Spacing, 8, 2);
        window.content = content;
        // One row step is a card plus the gap under it, 600 + 16 = 616, and must match the size
        // and spacing passed to the grid above.
        window.rowHeight = CardSize.Y + Spacing;
        window.cardTemplate = BranchCard;
        // The chained assignment stores the new component and also gives the local variable the
        // declared type of cardFiller, not FillCardWithBranch.
        var filler = window.cardFiller = window.GameObject.AddComponent<FillCardWithBranch>();
        filler.windowReference = window;
        filler.branchPopupAsset = BranchPopup;
        filler.quickUpgradeAsset = QuickUpgrade;
        return window;
    }));

    public static WindowAsset BranchPopup { get; } = new(WindowType.POPUP, WindowTemplate.Create("OlderBranchPopup", parent =>
    {
        var window = WindowLayout.Root<BranchPopupController>(parent, "OlderBranchPopup", dim: true);
        window.WindowType = WindowType.POPUP;
        // 940 wide, which leaves 20 units on either side of the 900-wide content.
        var panel = WindowLayout.Panel(window, new Vector2(Width + 40f, 1800f));
        WindowLayout.CloseButton(panel);

        // The header: the picture beside a column of rows, then the capacity bar and the buttons, each under the
        // last, so longer names and texts push the rows down instead of overlapping.
        var header = new GameObject("Header", panel);
        WindowLayout.Place(header.Transform, new Vector2(0f, 630f), new Vector2(Width, 500f));
        Stack(header, 15f);
        var info = header.AddComponent<BranchInformationPopUp>();
        var top = Line(header.Transform, "Top", new Vector2(Width, 300f), 25f).Transform;
        info.categoryDisplay = Header(top, Vector2.Zero, new Vector2(230f, 230f));
        var column = new GameObject("Rows", top);
        // The rows need 70 for the name, 3 x 56 for the figures and 3 x 6 for the gaps, 256 in
        // all, so 44 of the 300 stay free.
        column.Transform.SizeDelta = new Vector2(Width - 280f, 300f);
        WideStack(column, 6f);
        info.branchName = OneLine(WindowLayout.Label(column.Transform, "Name", "", new TextStyle(48f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(Width - 280f, 70f)));
        // The name can be changed through the rename dialog, so markup is off and any tags typed
        // into it appear as plain characters.
        info.branchName.RichText = false;
        info.branchName.GameObject.AddComponent<LayoutElement>().PreferredHeight = 70f;
        info.level = FittedHalvesRow(column.Transform, "Level", "level_txt", InfoRowSize);
        info.income = FittedHalvesRow(column.Transform, "Income", "business_hourly_income", InfoRowSize);
        info.propertiesQuantity = FittedHalvesRow(column.Transform, "Properties", "hq_properties", InfoRowSize);
        info.capacityFillbar = NumberedFillBarLayout.Create(header.Transform, "CapacityBar", Vector2.Zero, new Vector2(Width - 80f, 50f), Palette.PanelBorder, Palette.Primary,
            new TextStyle(34f, true, Palette.TextDark));
        // Taller than its buttons, so they keep their gap under the bar.
        var buttons = Line(header.Transform, "Buttons", new Vector2(Width - 40f, 120f), 20f);
        var rename = WindowLayout.LocalizedButton(buttons.Transform, "ChangeNameButton", "branch_rename_btn", Vector2.Zero, new Vector2(260f, 100f), primary: false);
        // Renaming and repairing are handled by the information component, while travelling is
        // handled by the window controller itself.
        rename.OnClick.AddListener(info.ChangeBranchNameClicked);
        var travel = WindowLayout.LocalizedButton(buttons.Transform, "TravelButton", "branches_travel_btn", Vector2.Zero, new Vector2(260f, 100f), primary: false);
        travel.OnClick.AddListener(window.TraveToBranch);
        var repairAll = WindowLayout.LocalizedButton(buttons.Transform, "RepairAllButton", "branch_repair_all_btn", Vector2.Zero, new Vector2(300f, 100f));
        repairAll.OnClick.AddListener(info.RepairAllPropertiesClicked);
        // The information component gets the dialogs its buttons lead to as assets, so this
        // builder refers to them without creating them.
        info.changeNameWindow = RenameWindow;
        info.restoreAllConfirmWindow = RestoreAllWindow;
        info.genericMessage = ConnectTemplates.SocialMessage;
        window.branchInformation = info;

        // Both tabs join one group, with the properties tab starting on. They are centred at -225
        // and 225, the middles of the left and right halves of the 900 width.
        var group = panel.GameObject.AddComponent<ToggleGroup>();
        window.propertiesToggle = BranchWindowTemplates.Tab(panel, "PropertiesTab", "hq_properties", new Vector2(-Width / 4f, 300f), group, on: true, Width);
        window.upgradesToggle = BranchWindowTemplates.Tab(panel, "UpgradesTab", "upgrades_title", new Vector2(Width / 4f, 300f), group, on: false, Width);

        // This list and the upgrades list below are given the same position and size, so they
        // occupy one area and a change to one rectangle belongs in the other too. The column count
        // comes from BranchPropertiesList, which keeps the grid in step with the class that drives
        // it.
        var (listHolder, cards, rowHeight) = BranchDialogLayouts.PropertiesList(panel, new Vector2(0f, -320f), new Vector2(Width, 1120f), CardSize, Spacing, BranchPropertiesList.Columns);
        var list = listHolder.AddComponent<BranchPropertiesList>();
        (list.container, list.rowHeight, list.cardTemplate) = (cards, rowHeight, PropertyCard);
        // The filler sits on the list's own holder, unlike the branches panel, where it sits on
        // the window object.
        var filler = list.cardFiller = listHolder.AddComponent<FillCardWithOwnedProperty>();
        filler.windowReference = window;
        window.propertiesList = list;

        var (tabHolder, content) = BranchDialogLayouts.UpgradesList(panel, "UpgradesList", new Vector2(0f, -320f), new Vector2(Width, 1120f));
        var upgrades = tabHolder.AddComponent<BranchUpgradesPopupController>();
        upgrades.content = content;
        // The two titles and the slot are handed over as templates for the controller to build
        // from; no upgrade rows are created here.
        upgrades.availableTitleTemplate = BranchWindowTemplates.Title("upgrades_available", Width);
        upgrades.unavailableTitleTemplate = BranchWindowTemplates.Title("upgrades_unavailable", Width);
        upgrades.slotTemplate = UpgradeCell;
        window.BranchUpgradesPopupController = upgrades;
        return window;
    }));

    public static WindowAsset RenameWindow { get; } = new(WindowType.EMERGENT, WindowTemplate.Create("OlderChangeBranchName", parent =>
    {
        // The input field and the save button are handed to the controller, and no click listener
        // is attached at this point, unlike the confirm buttons of the two dialogs below.
        var window = WindowLayout.Root<ChangeBranchNameEmergentController>(parent, "OlderChangeBranchName", dim: true);
        (_, window.newBranchNameInputField, window.saveButton) = BranchDialogLayouts.Rename(window);
        return window;
    }));

    public static WindowAsset RestoreAllWindow { get; } = new(WindowType.POPUP, WindowTemplate.Create("OlderRestoreAllConfirm", parent =>
    {
        // The shared layout returns its parts as a tuple: the first is discarded, the two price
        // texts go straight into the controller's fields, and the button stays local because it is
        // needed just to attach the listener.
        var window = WindowLayout.Root<RestoreAllConfirmPopupController>(parent, "OlderRestoreAllConfirm", dim: true);
        (_, window.softCurrencyText, window.hardCurrrencyText, var confirm) = BranchDialogLayouts.RestoreAll(window);
        confirm.OnClick.AddListener(window.ConfirmRestoreAll);
        return window;
    }));

    public static WindowAsset QuickUpgrade { get; } = new(WindowType.POPUP, WindowTemplate.Create("OlderQuickUpgrade", parent =>
    {
        // Follows the same pattern as the restore-all dialog, with an extra text for the added
        // management capacity. The branches panel's card filler receives this asset.
        var window = WindowLayout.Root<QuickUpgradePopupController>(parent, "OlderQuickUpgrade", dim: true);
        (_, window.extraManagmentCapacityText, window.softCurrencyCostText, window.hardCurrencyCostText, var buy) = BranchDialogLayouts.QuickUpgrade(window);
        buy.OnClick.AddListener(window.ConfirmQuickUpgrade);
        return window;
    }));

    private static readonly Template<OlderBranchUpgradeCell> UpgradeCell = new("OlderBranchUpgradeCell", parent =>
    {
        var width = Width - 20f;
        // The shared slot layout creates the common parts and the cell component; the lines below
        // copy those parts into the cell and add the state label, which the shared parts do not
        // supply.
        var parts = BranchDialogLayouts.UpgradeSlot<OlderBranchUpgradeCell>(parent, "OlderBranchUpgradeCell", width, new(-150f, width - 360f, -440f, 200f, 180f, 180f));
        var (cell, go) = (parts.Slot, parts.Slot.GameObject);
        (cell.backgroundImage, cell.nameText, cell.costText, cell.extraManagementCapacityText, cell.timeText) = (parts.Background, parts.Name, parts.Cost, parts.Capacity, parts.Time);
        // With a width of 880 the label is centred at 290 and spans 160 to 420, ending 20 units
        // before the right edge at 440.
        cell.stateText = OneLine(WindowLayout.Label(go.Transform, "State", "", new TextStyle(34f, true, Palette.TextDark), new Vector2(width / 2f - 150f, 0f), new Vector2(260f, 60f)));
        return cell;
    });

    public static Template<BranchCardController> BranchCard { get; } = new("OlderBranchCard", parent => Card<BranchCardController>(parent, "OlderBranchCard"));

    /// <summary>
    /// Differs from the branch card in its controller type, which also decides which controller its
    /// quick-upgrade button gets.
    /// </summary>
    public static Template<PropertyCardController> PropertyCard { get; } = new("OlderPropertyCard", parent => Card<PropertyCardController>(parent, "OlderPropertyCard"));

    /// <summary>
    /// A card with every block of the card framework: the card kind switches on the ones it shows. The front lists
    /// its blocks in a column; the back holds the action buttons; a round button on each face turns the card.
    /// </summary>
    private static T Card<T>(Transform? parent, string name) where T : CardControllerBase, new()
    {
        var root = new GameObject(name, parent);
        root.Transform.SizeDelta = CardSize;
        // The root stays inactive while children are added and references are set, and is switched
        // on as the last step, so the card does not become active half built.
        root.SetActive(false);
        var card = root.AddComponent<T>();

        var frontGo = new GameObject("Front", root.Transform);
        frontGo.Transform.Stretch();
        var front = card.frontController = frontGo.AddComponent<CardFrontController>();
        var face = front.propertyTotalBackground = frontGo.AddComponent<Image>();
        face.Color = Palette.Panel;
        face.CornerRadius = 28f;
        // The picture on its band, the name and the blocks, each under the last.
        Stack(frontGo);
        // The band, the gap, the name and the block area take 220 + 10 + 50 + 300 = 580 of the 600
        // height, before any spacing the stack itself adds.
        front.propertyUpperBackground = Picture(frontGo.Transform, "Upper", Vector2.Zero, new Vector2(CardSize.X, 220f), Palette.PanelBorder, 28f);
        front.propertyImage = Picture(front.propertyUpperBackground.Transform, "Image", Vector2.Zero, new Vector2(180f, 180f));
        Gap(frontGo.Transform, 10f);
        front.propertyName = OneLine(WindowLayout.Label(frontGo.Transform, "Name", "", new TextStyle(34f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(CardSize.X - 30f, 50f)));
        front.propertyName.RichText = false;
        var blocks = new GameObject("Blocks", frontGo.Transform);
        // Five text blocks of 48 with gaps of 4 need 256 and fit in the 300; a sixth would need
        // 308, so a card kind should not switch on six at once.
        WindowLayout.Place(blocks.Transform, Vector2.Zero, new Vector2(CardSize.X - 30f, 300f));
        WideStack(blocks, 4f);
        // Blocks are created in the order of the enum's numeric values, which sets their order
        // down the card. Renumbering DescriptorBlockType would therefore rearrange the faces.
        front.blocks = [.. Enum.GetValues<DescriptorBlockType>().Select(type => FrontBlock(blocks.Transform, type))];
        var cover = new GameObject("Cover", frontGo.Transform);
        // Taken out of the column so that it stretches over the whole face instead of becoming one
        // more row.
        OutOfLayout(cover.Transform).Stretch();
        var shade = cover.AddComponent<Image>();
        shade.Color = new Color(0f, 0f, 0f, 0.55f);
        shade.CornerRadius = 28f;
        var blocker = cover.AddComponent<CoverBlocker>();
        // The front controller and the blocker share this one label, so text written through
        // either replaces what the other wrote.
        front.coverText = blocker.textMesh = WindowLayout.Label(cover.Transform, "CoverText", "", new TextStyle(32f, true, Palette.TextLight), Vector2.Zero, CardSize - new Vector2(40f, 200f));
        // What a typed cover says, by cover type; the lock shows over a card that cannot take a property.
        blocker.coverTextKeys = ["business_capacity_short", "card_cover_bidded"];
        blocker.icon = WindowLayout.Icon(cover.Transform, "tabler/lock", 110f, Palette.AccentGold, new Vector2(0f, 150f));
        // Two entries to match the two text keys, both using the same lock sprite. A cover type
        // added to one array needs its entry in the other.
        blocker.coverIcon = [blocker.icon.Sprite, blocker.icon.Sprite];
        // The icon has its own switch, so turning the cover on does not bring up the lock by
        // itself.
        blocker.icon.GameObject.SetActive(false);
        front.coverBlocker = cover;
        cover.SetActive(false);
        front.flipButton = OutOfLayout(FlipButton(frontGo.Transform, card));

        var backGo = new GameObject("Back", root.Transform);
        backGo.Transform.Stretch();
        // Turned away, so it reads right once the card has turned.
        backGo.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var back = card.backController = backGo.AddComponent<CardBackController>();
        var backFace = backGo.AddComponent<Image>();
        backFace.Color = Palette.PanelBorder;
        backFace.CornerRadius = 28f;
        // The name beside the turn button, the rows under it.
        Stack(backGo, 5f, new RectOffset(0, 0, 25, 0));
        back.propertyName = OneLine(WindowLayout.Label(backGo.Transform, "Name", "", new TextStyle(34f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(CardSize.X - 120f, 50f)));
        back.propertyName.RichText = false;
        var rows = new GameObject("Rows", backGo.Transform);
        // Four action buttons of 90 with gaps of 10 need 390 and fit in the 480; five would need
        // 490. Above them, the top padding of 25, the name of 50 and the gap of 5 bring the whole
        // face to 560 of 600.
        WindowLayout.Place(rows.Transform, Vector2.Zero, new Vector2(CardSize.X - 40f, 480f));
        WideStack(rows, 10f);
        back.descriptorBlocks = [.. Enum.GetValues<DescriptorBlockType>().Select(type => BackDescriptor(rows.Transform, type))];
        // The cast gives null for a property card, and the action builder then falls back to the
        // ordinary controller for quick upgrade.
        back.configurableBlocks = [.. Enum.GetValues<ActionBlockType>().Select(type => ActionBlock(rows.Transform, type, card as BranchCardController))];
        OutOfLayout(FlipButton(backGo.Transform, card));
        // Cards start on their front.
        backGo.SetActive(false);
        // The back, the front's cover and the blocks were each switched off on their own, so
        // activating the root leaves them hidden and shows the plain front.
        root.SetActive(true);
        return card;
    }

    /// <summary>
    /// Called once for each face with the same card, so both buttons turn the same object. The
    /// caller takes the button out of the face's stack, otherwise it would be laid out as a row.
    /// </summary>
    private static Button FlipButton(Transform face, CardControllerBase card)
    {
        var go = new GameObject("FlipButton", face);
        // The centre lands at (167, 250) on a 434 x 600 card; with a half size of 36 the button
        // stays 14 units from the top and right edges.
        WindowLayout.Place(go.Transform, new Vector2(CardSize.X / 2f - 50f, CardSize.Y / 2f - 50f), new Vector2(72f, 72f));
        var image = go.AddComponent<Image>();
        image.Sprite = UiStyles.BadgeCircle;
        image.Type = ImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        WindowLayout.Icon(go.Transform, "tabler/refresh", 40f, Color.white);
        button.OnClick.AddListener(() => card.RotateCard(180f));
        return button;
    }

    /// <summary>
    /// Builds one hidden front row in one of three forms: a bar with a fill, a picture, or
    /// right-aligned text with an optional icon. The type decides the form, and a type in neither
    /// special group becomes text.
    /// </summary>
    private static GameObject FrontBlock(Transform parent, DescriptorBlockType type)
    {
        var block = new GameObject(type.ToString(), parent);
        block.Transform.SizeDelta = new Vector2(CardSize.X - 30f, 48f);
        // The height is set both here and in SizeDelta; the bar and separator cases below override
        // both, and the two values should stay equal.
        block.AddComponent<LayoutElement>().PreferredHeight = 48f;
        block.AddComponent<DescriptorBlockController>().blockCell = type;
        if (Bars.Contains(type))
        {
            // A track under the fill: a bar filled in the track's own colour reads as an empty box.
            var track = block.AddComponent<Image>();
            track.Color = new Color(0f, 0f, 0f, 0.28f);
            track.CornerRadius = 14f;
            var fillGo = new GameObject("Fill", block.Transform);
            fillGo.Transform.Stretch();
            var fill = fillGo.AddComponent<Image>();
            fill.Color = Palette.SoftCurrency;
            fill.CornerRadius = 14f;
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 1f;
            // The controller points at the fill rather than the whole block, so code working
            // through go changes the filled part and leaves the track alone. A FillAmount of 0.5
            // shows 202 of the 404 units.
            block.GetComponent<DescriptorBlockController>()!.go = fillGo;
            block.GetComponent<LayoutElement>()!.PreferredHeight = 30f;
            block.Transform.SizeDelta = new Vector2(CardSize.X - 30f, 30f);
        }
        else if (type is PROPERTY_FLAG or PROPERTY_CHAIN_LOGO or PROPERTY_TRADE_PLAYER_IMAGE_RECEIVE or PROPERTY_TRADE_PLAYER_IMAGE_SENT or SEPARATION_BAR)
        {
            var image = block.AddComponent<Image>();
            image.PreserveAspect = true;
            // No filler gives these two a picture: bare, they would be white boxes.
            if (type is SEPARATION_BAR)
            {
                image.Color = Palette.PanelBorder;
                block.GetComponent<LayoutElement>()!.PreferredHeight = 4f;
                block.Transform.SizeDelta = new Vector2(CardSize.X - 30f, 4f);
            }
            else if (type is PROPERTY_CHAIN_LOGO)
                image.Color = Color.clear;
        }
        else
        {
            // The icon is centred at -404 / 2 + 22 = -180, which puts its left edge 5 units inside
            // the block. The text is aligned right, keeping the two apart for short values.
            if (BlockIcons.TryGetValue(type, out var icon))
                WindowLayout.Icon(block.Transform, icon, 34f, Palette.Muted, new Vector2(-(CardSize.X - 30f) / 2f + 22f, 0f));
            OneLine(Styled(block.AddComponent<Text>(), new TextStyle(32f, true, Palette.TextDark), HorizontalTextAlignment.Right));
        }
        block.SetActive(false);
        return block;
    }

    /// <summary>
    /// Builds one hidden text row for the back. Unlike the front, the text is a separate child
    /// referenced by the controller's go, and bar and picture types get the same text row as the
    /// others.
    /// </summary>
    private static DescriptorBlockController BackDescriptor(Transform parent, DescriptorBlockType type)
    {
        var holder = new GameObject(type + "Holder", parent);
        holder.AddComponent<LayoutElement>().PreferredHeight = 50f;
        var controller = holder.AddComponent<DescriptorBlockController>();
        controller.blockCell = type;
        if (BlockIcons.TryGetValue(type, out var icon))
            WindowLayout.Icon(holder.Transform, icon, 34f, Palette.Muted, new Vector2(-(CardSize.X - 40f) / 2f + 22f, 0f));
        var text = OneLine(WindowLayout.Label(holder.Transform, type.ToString(), "", new TextStyle(32f, true, Palette.TextDark), Vector2.Zero, new Vector2(CardSize.X - 60f, 50f)));
        text.Alignment = HorizontalTextAlignment.Right;
        controller.go = text.GameObject;
        // Hiding the holder hides its icon and text together, so a row is shown by activating the
        // holder, not the text object.
        holder.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Builds one hidden action button with its controller and a dark cover that can be laid over
    /// it. The block is the button's own object, so switching the block on or off takes the button
    /// and cover with it.
    /// </summary>
    private static GameObject ActionBlock(Transform parent, ActionBlockType type, BranchCardController? branchCard)
    {
        // MANAGE, for example, has a key and gets a localised label, while a type missing from
        // ActionKeys shows its enum name as it stands.
        var button = ActionKeys.TryGetValue(type, out var key)
            ? WindowLayout.LocalizedButton(parent, type.ToString(), key, Vector2.Zero, new Vector2(CardSize.X - 40f, 90f))
            : WindowLayout.TextButton(parent, type.ToString(), type.ToString(), Vector2.Zero, new Vector2(CardSize.X - 40f, 90f));
        var block = button.GameObject;
        block.AddComponent<LayoutElement>().PreferredHeight = 90f;
        // Both branches yield the base controller type, so the common fields can be set once
        // below; the type test that follows recovers the quick-upgrade version to give it its
        // card.
        var controller = type == QUICK_UPGRADE && branchCard is not null
            ? block.AddComponent<QuickUpgradeActionBlockController>() : block.AddComponent<ActionBlockController>();
        if (controller is QuickUpgradeActionBlockController quick)
            quick.branchCardController = branchCard;
        controller.actionBlockType = type;
        controller.button = button;
        var config = block.AddComponent<RefereceConfigButton>();
        config.button = button;
        var cover = new GameObject("Cover", block.Transform);
        // The cover is a child stretched over the button, with a caption of its own, so the
        // button's label does not need to change when the cover is shown.
        cover.Transform.Stretch();
        var shade = config.coverButton = cover.AddComponent<Image>();
        shade.Color = new Color(0.2f, 0.2f, 0.2f, 0.85f);
        shade.CornerRadius = 20f;
        config.coverText = OneLine(WindowLayout.Label(cover.Transform, "CoverText", "", new TextStyle(28f, true, Palette.TextLight), Vector2.Zero, new Vector2(CardSize.X - 60f, 80f)));
        cover.SetActive(false);
        block.SetActive(false);
        return block;
    }
}
