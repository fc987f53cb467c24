/*
 * Lays out the bonus chain window and the chain popup entirely in code, together with the two card
 * templates they repeat. Each template is a function that builds its objects under a given parent
 * and stores the references in the component that will fill them. The window's view receives the
 * Card template for its grid, and the popup's view receives Place for its two rows. Most elements
 * are stacked by the layout helpers, while those wrapped in OutOfLayout keep the position given to
 * them.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.ChainPopup;
using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Windows.BonusChain;

/// <summary>The bonus chain window with its category cards, and the chain popup of one category.</summary>
public static class BonusChainWindowTemplates
{
    private const float Width = 900f;
    /// <summary>
    /// Two cards of 430, 20 between them and 10 at either side make exactly 900, the Width of the
    /// grid. Widening a card means widening the window as well.
    /// </summary>
    private static readonly Vector2 CardSize = new(430f, 290f);
    private static readonly Vector2 PlaceSize = new(200f, 250f);

    /// <summary>
    /// A window missing from this list is not registered with the rest of the progression's
    /// windows.
    /// </summary>
    public static IEnumerable<WindowTemplate> All() => [BonusChain, ChainPopup];

    public static WindowTemplate BonusChain { get; } = WindowTemplate.Create("BonusChainWindow", parent =>
    {
        var window = WindowLayout.Root<BonusChainWindow>(parent, "BonusChainWindow", dim: true);
        var panel = WindowLayout.Panel(window, new Vector2(Width + 80f, 1560f));
        window.animationRoot = panel;
        // The title and the chain's total stack from the top; the badge, the close button and the cards' grid keep their places.
        Stack(panel.GameObject, 13f, new RectOffset(0, 0, 85, 0));
        // 780 is half of the panel's height of 1560, which puts the medal on the top edge; the two
        // numbers must change together.
        OutOfLayout(WindowLayout.HeaderIcon(panel, "tabler/medal", Palette.AccentGold, new Vector2(0f, 780f)).Transform);
        OutOfLayout(WindowLayout.CloseButton(panel));
        OneLine(WindowLayout.LocalizedLabel(panel, "Title", "bonus_chain_title", UiStyles.Title, Vector2.Zero, new Vector2(Width - 160f, 90f)));
        var view = window.view = window.GameObject.AddComponent<BonusChainWindowView>();
        view.totalBonus = HalvesRow(panel, "TotalBonus", "bonus_chain_total", new Vector2(Width - 80f, 64f), valueColor: Palette.HardCurrency).Value;
        // The grid is 1240 high and centred 90 below the middle, so it ends at -710, 70 above the
        // panel's lower edge.
        var (cards, content) = WindowLayout.ScrollGrid(panel, "Cards", new Vector2(0f, -90f), new Vector2(Width, 1240f), CardSize, 20f, 10, 2);
        OutOfLayout(cards.Transform);
        view.bonusContent = content;
        // Card is read when this function runs. It is initialised further down in the class, so
        // building the window during static initialisation would find null here.
        view.bonusChainFactory.bonusChainCardPrefab = Card;
        return window;
    });

    public static WindowTemplate ChainPopup { get; } = WindowTemplate.Create("ChainPopupWindow", parent =>
    {
        var window = WindowLayout.Root<ChainPopupWindow>(parent, "ChainPopupWindow", dim: true);
        var panel = FittedDialog(window, Width + 40f, "tabler/medal", Palette.AccentGold, "bonus_chain_popup_title", Width - 200f);
        window.animationRoot = panel;
        var view = window.view = window.GameObject.AddComponent<ChainPopupWindowView>();
        var head = Line(panel, "Category", new Vector2(Width - 60f, 110f), 24f);
        view.categoryImage = Picture(head.Transform, "CategoryIcon", Vector2.Zero, new Vector2(100f));
        view.categoryTitle = OneLine(WindowLayout.Label(head.Transform, "CategoryTitle", "", UiStyles.Title, Vector2.Zero, new Vector2(Width - 260f, 90f)));
        // Each row is 860 wide: four places of 200 with three gaps of 16 take 848, while a fifth
        // would not fit. The two rows together have room for eight, the higher of the two marks on
        // the chain card.
        view.bonusCards1 = Line(panel, "Row1", new Vector2(Width - 40f, PlaceSize.Y), 16f).Transform;
        view.bonusCards2 = Line(panel, "Row2", new Vector2(Width - 40f, PlaceSize.Y), 16f).Transform;
        view.cardFactory.chainPropertyCardPrefab = Place;
        // The frames come from the provider that the business cards use, so both show the same
        // frame for a tier.
        view.cardFactory.nftProvider = Properties.Views.BusinessCardTemplates.TierPictures.frameProvider;
        window.propertyWindow = Properties.Popup.PropertyPopupTemplates.Window;
        return window;
    });

    /// <summary>
    /// One category in the grid. It holds an unlocked and a locked half on top of each other, both
    /// filling the card, and the component switches between them.
    /// </summary>
    private static readonly Template<BonusChainCard> Card = new("BonusChainCard", parent =>
    {
        var go = new GameObject("BonusChainCard", parent);
        go.Transform.SizeDelta = CardSize;
        var card = go.AddComponent<BonusChainCard>();
        card.border = go.AddComponent<Image>();
        card.border.Color = Palette.PanelBorder;
        card.border.CornerRadius = 30f;
        card._button = go.AddComponent<Button>();
        card.inProgressColor = Palette.Muted;
        card.level1Color = Palette.SoftCurrency;
        card.level2Color = Palette.AccentGold;
        card.newColor = Palette.Secondary;

        var unlocked = card.unlocked = new GameObject("Unlocked", go.Transform);
        Fill(unlocked.Transform);
        // The category's heading, its figures, the bar and the bar's marks stack from the top; the figures' row
        // keeps its room while its figures hide, so the bar stays where it is.
        Stack(unlocked, 0f, new RectOffset(0, 0, 10, 0));
        card.frame = Picture(unlocked.Transform, "Frame", Vector2.Zero, new Vector2(CardSize.X - 24f, 110f), Palette.Muted, 24f);
        // The icon sits at -215 + 70 = -145 and reaches to -100; the name starts at -95, so the
        // two do not touch.
        card.categoryIcon = Picture(card.frame.Transform, "CategoryIcon", new Vector2(-CardSize.X / 2f + 70f, 0f), new Vector2(90f));
        card.categoryName = OneLine(WindowLayout.Label(card.frame.Transform, "CategoryName", "", new TextStyle(36f, true, Palette.TextLight), new Vector2(40f, 0f), new Vector2(CardSize.X - 160f, 70f)));
        // This row has a fixed size and no stacking of its own, so its children are placed by
        // hand. Its height of 60 counts in the stack even when they are hidden.
        var figures = new GameObject("Figures", unlocked.Transform).Transform;
        figures.SizeDelta = new Vector2(CardSize.X, 60f);
        var amountHeader = card.incomeAmountHeader = new GameObject("IncomeAmountHeader", figures);
        WindowLayout.Place(amountHeader.Transform, new Vector2(-60f, 0f), new Vector2(CardSize.X - 150f, 60f));
        WindowLayout.Icon(amountHeader.Transform, "tabler/diamond", 44f, Palette.HardCurrency, new Vector2(-(CardSize.X - 150f) / 2f + 26f, 0f));
        card.incomeAmount = OneLine(WindowLayout.Label(amountHeader.Transform, "IncomeAmount", "", new TextStyle(40f, true, Palette.TextDark), new Vector2(30f, 0f), new Vector2(CardSize.X - 220f, 60f)));
        var percentHeader = card.incomePercentHeader = new GameObject("IncomePercentHeader", figures);
        WindowLayout.Place(percentHeader.Transform, new Vector2(CardSize.X / 2f - 70f, 0f), new Vector2(110f, 60f));
        card.incomePercentBackground = Picture(percentHeader.Transform, "Background", Vector2.Zero, new Vector2(110f, 60f), Palette.Muted, 30f);
        card.incomePercent = WindowLayout.Label(percentHeader.Transform, "IncomePercent", "", new TextStyle(32f, true, Palette.TextLight), Vector2.Zero, new Vector2(110f, 60f));
        // Takes the same spot as the percent, 145 right of the centre. If both were active, this
        // one would cover the other, being created later.
        var newHeader = card.newHeader = new GameObject("NewHeader", figures);
        WindowLayout.Place(newHeader.Transform, new Vector2(CardSize.X / 2f - 70f, 0f), new Vector2(120f, 60f));
        Picture(newHeader.Transform, "Background", Vector2.Zero, new Vector2(120f, 60f), Palette.Danger, 30f);
        WindowLayout.LocalizedLabel(newHeader.Transform, "New", "bonus_chain_new", new TextStyle(32f, true, Palette.TextLight), Vector2.Zero, new Vector2(120f, 60f));
        // The stack has no spacing, so the distances are explicit. Padding 10, heading 110,
        // figures 60, gap 17, bar 36, gap 2 and marks 40 add up to 275 of the card's 290.
        Gap(unlocked.Transform, 17f);
        card.progressBarContainer = Picture(unlocked.Transform, "ProgressBar", Vector2.Zero, new Vector2(CardSize.X - 60f, 36f), Palette.Muted, 18f);
        card.fillImage = Picture(card.progressBarContainer.Transform, "Fill", Vector2.Zero, new Vector2(CardSize.X - 72f, 26f), Palette.TextLight, 13f);
        card.fillImage.Transform.Pivot = new Vector2(0f, 0.5f);
        card.fillImage.FillMethod = FillMethod.Horizontal;
        Gap(unlocked.Transform, 2f);
        var marks = Line(unlocked.Transform, "Levels", new Vector2(CardSize.X - 60f, 40f), 0f);
        // The marks are fixed texts, neither localized nor read from the category. If the chain's
        // steps or percentages change, these two lines have to change too.
        WindowLayout.Label(marks.Transform, "Level1", "4: +10%", UiStyles.Caption, Vector2.Zero, new Vector2((CardSize.X - 60f) / 2f, 40f));
        WindowLayout.Label(marks.Transform, "Level2", "8: +20%", UiStyles.Caption, Vector2.Zero, new Vector2((CardSize.X - 60f) / 2f, 40f));

        var locked = card.locked = new GameObject("Locked", go.Transform);
        Fill(locked.Transform);
        // The icon, the name and when it opens stack from the top; the shade and the lock keep their places.
        Stack(locked, 0f, new RectOffset(0, 0, 15, 0));
        // Created first, so the icon, lock and texts are drawn over it. It is 24 smaller than the
        // card, which leaves 12 of the border visible on each side.
        OutOfLayout(Picture(locked.Transform, "Shade", Vector2.Zero, CardSize - new Vector2(24f), Palette.Muted, 24f));
        card.categoryIconLocked = Picture(locked.Transform, "CategoryIcon", Vector2.Zero, new Vector2(100f));
        OutOfLayout(WindowLayout.Icon(locked.Transform, "tabler/lock", 60f, Palette.TextLight, new Vector2(CardSize.X / 2f - 60f, CardSize.Y / 2f - 60f)));
        Gap(locked.Transform, 10f);
        card.categoryNameLocked = OneLine(WindowLayout.Label(locked.Transform, "CategoryName", "", new TextStyle(36f, true, Palette.TextLight), Vector2.Zero, new Vector2(CardSize.X - 60f, 60f)));
        Gap(locked.Transform, 12f);
        // Both fields point to the same label, so a text written through one replaces what the
        // other wrote.
        card.unlockAtText = card.lockedText = OneLine(WindowLayout.Label(locked.Transform, "UnlockAt", "", new TextStyle(32f, false, Palette.TextLight), Vector2.Zero, new Vector2(CardSize.X - 60f, 56f)));
        // A new card starts in its unlocked half.
        locked.SetActive(false);
        return card;
    });

    /// <summary>
    /// One place in the popup's rows, with a half for an owned building and a half for a free
    /// place. Neither is switched off here, unlike the locked half of the chain card.
    /// </summary>
    private static readonly Template<ChainPropertyCard> Place = new("ChainPropertyCard", parent =>
    {
        var go = new GameObject("ChainPropertyCard", parent);
        go.Transform.SizeDelta = PlaceSize;
        var card = go.AddComponent<ChainPropertyCard>();
        card.button = go.AddComponent<Button>();
        var face = go.AddComponent<Image>();
        face.Color = Palette.PanelBorder;
        face.CornerRadius = 24f;
        var filled = card.filledCard = new GameObject("Filled", go.Transform);
        Fill(filled.Transform);
        // The building in its frame, then its name under it; the tier is pinned to the corner.
        Stack(filled, 8f, new RectOffset(0, 0, 20, 0));
        card.propertyImage = Picture(filled.Transform, "Building", Vector2.Zero, new Vector2(150f));
        // A child of the building's picture and 20 larger, so it moves with the picture and stands
        // out by 10 on each side.
        card.frameImage = Picture(card.propertyImage.Transform, "Frame", Vector2.Zero, new Vector2(170f));
        // Fully transparent to begin with, so no blank square covers the building before a frame
        // is set.
        card.frameImage.Color = new Color(1f, 1f, 1f, 0f);
        card.propertyName = OneLine(WindowLayout.Label(filled.Transform, "Name", "", new TextStyle(28f, true, Palette.PrimaryDark), Vector2.Zero, new Vector2(PlaceSize.X - 20f, 44f)));
        // Markup in a property's name is shown as plain characters instead of being applied.
        card.propertyName.RichText = false;
        // Pinned at 70 right and 95 up from the centre, opposite the index in the left corner.
        card.propertyTier = OutOfLayout(WindowLayout.Label(filled.Transform, "Level", "", new TextStyle(28f, true, Palette.AccentGold), new Vector2(PlaceSize.X / 2f - 30f, PlaceSize.Y / 2f - 30f), new Vector2(50f, 44f)));
        var empty = card.emptyCard = new GameObject("Empty", go.Transform);
        Fill(empty.Transform);
        WindowLayout.Icon(empty.Transform, "tabler/plus", 70f, Palette.Muted, new Vector2(0f, 20f));
        // Belongs to the card itself and not to either half, so the number stays visible whichever
        // half is shown.
        card.indexText = WindowLayout.Label(go.Transform, "Index", "", new TextStyle(28f, true, Palette.Muted), new Vector2(-PlaceSize.X / 2f + 28f, PlaceSize.Y / 2f - 28f), new Vector2(44f, 44f));
        return card;
    });

    /// <summary>
    /// Stretches a child over its whole parent. With the anchors at opposite corners SizeDelta is
    /// the difference from the parent's size, so zero means exactly as large, and the child follows
    /// when the parent is resized.
    /// </summary>
    private static void Fill(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
