using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Business.Blocks;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Properties.Views;

/// <summary>Pieces shared by the property windows' templates.</summary>
internal static class PropertyWindowParts
{
    public static Image Picture(Transform parent, string name, Vector2 position, Vector2 size, Color? color = null, float radius = 0f)
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var image = go.AddComponent<Image>();
        image.Color = color ?? Color.white;
        image.CornerRadius = radius;
        image.PreserveAspect = color is null;
        image.RaycastTarget = false;
        return image;
    }

    public static CategoryDisplay Header(Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject("CategoryDisplay", parent);
        WindowLayout.Place(go.Transform, position, size);
        var display = go.AddComponent<CategoryDisplay>();
        display.background = Picture(go.Transform, "Background", Vector2.Zero, size, Palette.Primary, 36f);
        display.categoryBuilding = Picture(go.Transform, "Building", Vector2.Zero, size * 0.8f);
        display.categoryIcon = Picture(go.Transform, "CategoryIcon", new Vector2(-size.X / 2f + 70f, size.Y / 2f - 70f), new Vector2(100f));
        var impound = WindowLayout.Icon(go.Transform, "tabler/lock", 90f, Palette.Danger, new Vector2(size.X / 2f - 70f, size.Y / 2f - 70f));
        display.impound = impound.GameObject;
        impound.GameObject.SetActive(false);
        return display;
    }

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

    public static T Block<T>(Transform parent, string name, Vector2 position, Vector2 size) where T : BaseConditionalBusinessBlock, new()
    {
        var go = new GameObject(name, parent);
        WindowLayout.Place(go.Transform, position, size);
        var block = go.AddComponent<T>();
        var container = new GameObject("Container", go.Transform);
        container.Transform.Stretch();
        block.blockContainer = container;
        return block;
    }

    public static (Text Caption, Text Value) Row(Transform parent, string name, string captionKey, Vector2 position, float width = 800f)
    {
        var caption = WindowLayout.LocalizedLabel(parent, name + "Caption", captionKey, UiStyles.Caption, position + new Vector2(-width / 4f, 0f), new Vector2(width / 2f, 60f));
        var value = WindowLayout.Label(parent, name + "Value", "", new TextStyle(40f, true, Palette.TextDark), position + new Vector2(width / 4f, 0f), new Vector2(width / 2f, 60f));
        return (caption, value);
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
        return panel;
    }

    private static Sprite? StarSprite(float size, Color color) =>
        IconLibrary.Shared.TryGetSprite("tabler/star-filled", (int)size * 2, color, out var sprite) ? sprite
        : IconLibrary.Shared.TryGetSprite("tabler/star", (int)size * 2, color, out sprite) ? sprite : null;
}
