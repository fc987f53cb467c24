using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Business.Blocks;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.UI.Views;
using Plotvale.Scripts.UI.Windows;

using static Plotvale.Scripts.UI.Views.LayoutKit;

namespace Plotvale.Scripts.Properties.Views;

/// <summary>Pieces shared by the property windows' templates.</summary>
internal static class PropertyWindowParts
{
    /// <summary>
    /// A card as tall as the column of blocks in it, <paramref name="width"/> wide inside its margins: a hidden block
    /// takes no room. The close button sits on the corner, outside the column.
    /// </summary>
    public static RectTransform FittedCard(WindowBase window, float width)
    {
        var panel = WindowLayout.Panel(window, new Vector2(width + 80f, 0f));
        FitColumn(panel.GameObject, new RectOffset(40, 40, 44, 52));
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        WindowLayout.CloseButton(panel).GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return panel;
    }

    /// <summary>
    /// A card <paramref name="width"/> wide whose rows keep their own sizes, stacked top-down and centred; the card is
    /// as tall as they are, so a row that grows moves the ones below it.
    /// </summary>
    public static RectTransform StackedCard(WindowBase window, float width, float spacing, RectOffset padding, bool closeButton = true)
    {
        var panel = WindowLayout.Panel(window, new Vector2(width, 0f));
        Stack(panel.GameObject, spacing, padding);
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        if (closeButton)
            WindowLayout.CloseButton(panel).GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return panel;
    }

    /// <summary>
    /// A price asked as a share of the property's value: the name, the value, the share over its slider from 0 to
    /// 100 %, and the price it comes to, in the coins' colour.
    /// </summary>
    public static ShareOfValueRows ShareOfValue(RectTransform panel, float width, string priceName, string priceKey, Color color, Color handle)
    {
        var rowSize = new Vector2(width - 100f, 60f);
        var name = OneLine(WindowLayout.Label(panel, "Name", "", UiStyles.Title, Vector2.Zero, new Vector2(width - 80f, 76f)));
        name.RichText = false;
        var value = HalvesRow(panel, "Value", "sell_property_value", rowSize).Value;
        var share = OneLine(WindowLayout.Label(panel, "Percentage", "", new TextStyle(56f, true, color), Vector2.Zero, new Vector2(300f, 76f)));
        var slider = PercentSlider(panel, width - 160f, color, handle);
        var price = HalvesRow(panel, priceName, priceKey, rowSize).Value;
        price.Color = Palette.SoftCurrency;
        return new ShareOfValueRows(name, value, share, slider, price);
    }

    /// <summary>A picture held to a point of its parent (0 to 1 across and up) and offset from there.</summary>
    public static Image PinnedPicture(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var image = Picture(parent, name, offset, size);
        image.Transform.AnchorMin = image.Transform.AnchorMax = anchor;
        return image;
    }

    public static CategoryDisplay Header(Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject("CategoryDisplay", parent);
        WindowLayout.Place(go.Transform, position, size);
        var display = go.AddComponent<CategoryDisplay>();
        (display.background, display.categoryBuilding, display.categoryIcon) = HeaderPictures(go.Transform, size);
        var impound = WindowLayout.Icon(go.Transform, "tabler/lock", 90f, Palette.Danger, new Vector2(size.X / 2f - 70f, size.Y / 2f - 70f));
        display.impound = impound.GameObject;
        impound.GameObject.SetActive(false);
        display.nftBadge = Picture(go.Transform, "NftBadge", new Vector2(-size.X / 2f + 150f, size.Y / 2f - 70f), new Vector2(70f));
        display.nftBadge.GameObject.SetActive(false);
        display.badgeProvider = BusinessCardTemplates.TierPictures.badgeProvider;
        return display;
    }

    /// <summary>A header's category colour, the building in front of it and the category icon at its top left.</summary>
    public static (Image Background, Image Building, Image Icon) HeaderPictures(Transform header, Vector2 size) =>
        (Picture(header, "Background", Vector2.Zero, size, Palette.Primary, 36f),
         Picture(header, "Building", Vector2.Zero, size * 0.8f),
         Picture(header, "CategoryIcon", new Vector2(-size.X / 2f + 70f, size.Y / 2f - 70f), new Vector2(100f)));

    public static StatusController Stars(Transform parent, Vector2 position, int count = 5, float size = 56f)
    {
        var go = new GameObject("Stars", parent);
        WindowLayout.Place(go.Transform, position, new Vector2(size * count, size));
        var status = go.AddComponent<StatusController>();
        status.starBack = StarSprite(size, Palette.PanelBorder);
        status.starFilled = StarSprite(size, Palette.AccentGold);
        status.stars = Enumerable.Range(0, count)
            .Select(i => Picture(go.Transform, "Star" + i, new Vector2((i - (count - 1) / 2f) * size, 0f), new Vector2(size * 0.9f)))
            .ToArray();
        return status;
    }

    /// <summary>
    /// A block of a laid-out column: its container stacks the block's parts at their own sizes, and the block
    /// takes the container's height, or none while the container is hidden.
    /// </summary>
    public static T Block<T>(Transform parent, string name, RectOffset? padding = null) where T : BaseConditionalBusinessBlock, new()
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, Vector2.Zero, Vector2.Zero);
        FitColumn(go);
        var block = go.AddComponent<T>();
        var container = new GameObject("Container", go.Transform);
        WindowLayout.Place(container.Transform, Vector2.Zero, Vector2.Zero);
        Stack(container, 12f, padding ?? new RectOffset(0, 0, 10, 10));
        block.blockContainer = container;
        return block;
    }

    public static UserStatusBusinessCardBlock UserPanel(Transform parent, string name, Vector2 position, Vector2 size, bool isOwner)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var panel = go.AddComponent<UserStatusBusinessCardBlock>();
        panel.IsOwner = isOwner;
        panel.background = Picture(go.Transform, "Background", Vector2.Zero, size, Palette.Primary, 28f);
        panel.backgroundColorThisUserBase = Palette.SoftCurrency;
        panel.backgroundColorOtherUserBase = Palette.Secondary;
        panel.backgroundColorFreeBase = Palette.Primary;
        panel.textColorThisUser = panel.textColorOtherUser = panel.textColorFree = Palette.TextLight;
        panel.keyImage = WindowLayout.Icon(go.Transform, "tabler/lock", size.Y * 0.6f, Color.white, new Vector2(-size.X / 2f + size.Y / 2f, 0f));
        panel.ownerIcon = panel.renterIcon = panel.keyImage.Sprite;
        panel.avatarCoinbertIcon = WindowLayout.Icon(go.Transform, "tabler/user", size.Y * 0.6f, Color.white, new Vector2(-size.X / 2f + size.Y / 2f, 0f));
        panel.userText = WindowLayout.Label(go.Transform, "Title", "", new TextStyle(28f, false, Palette.TextLight), new Vector2(60f, size.Y / 4f), new Vector2(size.X - 200f, size.Y / 2f));
        panel.username = WindowLayout.Label(go.Transform, "Username", "", new TextStyle(40f, true, Palette.TextLight), new Vector2(60f, -size.Y / 5f), new Vector2(size.X - 200f, size.Y / 2f));
        // The whole panel is the link to the player's headquarters; the arrow shows while there is a player to visit.
        var link = go.AddComponent<Button>();
        link.TargetGraphic = panel.background;
        panel.background.RaycastTarget = true;
        panel.actionButton = link;
        panel.profileDisplay = WindowLayout.Icon(go.Transform, "tabler/chevron-right", size.Y * 0.5f, Color.white, new Vector2(size.X / 2f - size.Y / 2f, 0f)).GameObject;
        return panel;
    }

    private static Sprite? StarSprite(float size, Color color) =>
        IconLibrary.Shared.TryGetSprite("tabler/star-filled", (int)size * 2, color, out var sprite) ? sprite
        : IconLibrary.Shared.TryGetSprite("tabler/star", (int)size * 2, color, out sprite) ? sprite : null;
}
