/*
 * Builds the object behind a reward item in code: a square with a background, an icon and an
 * amount below it. Item returns a template whose function runs for each parent, so the parts and
 * state looks belong to one instance; RewardItem later fills in the amount and picks a look.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Scriptables;

internal static class RewardItemTemplates
{
    public static Template Item(string name, string iconName, Color color) => new(name, parent =>
    {
        var go = new GameObject(name, parent);
        go.Transform.SizeDelta = new Vector2(150f, 150f);
        go.AddComponent<LayoutElement>().PreferredWidth = 150f;
        var item = go.AddComponent<RewardItem>();
        item.background = go.AddComponent<Image>();
        item.background.CornerRadius = 24f;
        // The icon over its amount, so a taller figure moves down rather than over the icon.
        LayoutKit.Stack(go, 8f, new RectOffset(0, 0, 20, 0));
        // Top padding 20, icon 70, gap 8 and amount 44 add up to 142 of the 150 height.
        item.icon = WindowLayout.Icon(go.Transform, iconName, 70f, color);
        item.defaultIcon = item.icon.Sprite;
        item.ammountText = WindowLayout.Label(go.Transform, "Amount", "", new TextStyle(34f, true, Palette.TextDark), Vector2.Zero, new Vector2(140f, 44f));
        // Default has no entry here, so an item set up in that state keeps the background colour
        // assigned below.
        item.stateAssets =
        [
            // Pale faces, so the gold and green currency icons stay visible on them.
            Look(RewardState.Claimable, new Color(1f, 0.93f, 0.66f), Palette.TextDark, glow: true),
            Look(RewardState.Claimed, Palette.Muted, Palette.TextLight, glow: false),
            Look(RewardState.InProgress, Palette.PanelBorder, Palette.TextDark, glow: false),
            Look(RewardState.Award, new Color(0.82f, 0.95f, 0.84f), Palette.TextDark, glow: true),
        ];
        item.background.Color = Palette.PanelBorder;
        return go;
    });

    /// <summary>
    /// One flag drives both glows; fields not set here, such as the sprite and the label switch,
    /// stay empty or off.
    /// </summary>
    private static RewardStateAssets Look(RewardState state, Color background, Color text, bool glow) =>
        new() { state = state, backgroundColor = background, textColor = text, outerGlow = glow, backgroundGlow = glow };
}
