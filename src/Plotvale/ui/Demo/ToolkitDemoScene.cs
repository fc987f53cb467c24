using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Scenes;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.UI;

/// <summary>A scene that shows the UI widgets together in the game's look: a market panel with a search, a list and a budget.</summary>
public static class ToolkitDemoScene
{
    public const string SceneName = "ToolkitDemo";

    private static readonly Vector2 PanelSize = new(980, 1500);

    public static void Register(SceneRegistry scenes) => scenes.Register(SceneName, _ => Build());

    public static ToolkitDemo Build()
    {
        var canvas = Canvas.Create("ToolkitDemo");
        Backdrop(canvas.Transform);
        TopBar(canvas.Transform);

        var panel = new GameObject("Panel", canvas.Transform).Transform;
        WindowLayout.Place(panel, new Vector2(0, -90), PanelSize);
        var face = panel.GameObject.AddComponent<Image>();
        face.Sprite = UiStyles.Panel;
        face.Type = ImageType.Sliced;

        Header(panel);
        var search = ToolkitDemoControls.SearchField(panel, new Vector2(0, 455), new Vector2(880, 110));
        var list = ToolkitDemoList.Build(panel, new Vector2(0, -50), new Vector2(880, 840));
        var budget = ToolkitDemoControls.BudgetSlider(panel, new Vector2(0, -560), 880f);
        WindowLayout.TextButton(panel, "Refresh", "Refresh", new Vector2(-225, -655), new Vector2(410, 120), primary: false);
        WindowLayout.TextButton(panel, "Offer", "Make an offer", new Vector2(225, -655), new Vector2(410, 120));
        return new ToolkitDemo(canvas, list, budget, search);
    }

    /// <summary>A deep blue gradient with soft light spots, behind everything.</summary>
    private static void Backdrop(Transform canvas)
    {
        var fill = new GameObject("Backdrop", canvas);
        fill.Transform.Stretch();
        var image = fill.AddComponent<Image>();
        image.Color = Color.white;
        image.Gradient = new VerticalGradient(Color.Lerp(Palette.Background, Palette.Primary, 0.35f), Palette.Background);
        image.RaycastTarget = false;
        Glow(canvas, new Vector2(-380, 760), 620f, Palette.Primary.WithAlpha(0.12f));
        Glow(canvas, new Vector2(420, -700), 760f, Palette.HardCurrency.WithAlpha(0.10f));
    }

    private static void Glow(Transform parent, Vector2 position, float size, Color color)
    {
        var go = new GameObject("Glow", parent);
        WindowLayout.Place(go.Transform, position, new Vector2(size));
        var image = go.AddComponent<Image>();
        image.CornerRadius = size / 2f;
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>The player's wallets at the top, as every game screen shows them.</summary>
    private static void TopBar(Transform canvas)
    {
        Wallet(canvas, "game/coins", Palette.AccentGold, "1.25M", new Vector2(-250, 860));
        Wallet(canvas, "game/gems", Palette.HardCurrency, "320", new Vector2(250, 860));
    }

    private static void Wallet(Transform parent, string icon, Color disc, string amount, Vector2 position)
    {
        var go = new GameObject("Wallet", parent);
        WindowLayout.Place(go.Transform, position, new Vector2(400, 84));
        var pill = go.AddComponent<Image>();
        pill.Sprite = UiStyles.ProgressTrack;
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        WindowLayout.HeaderIcon(go.Transform, icon, disc, new Vector2(-170, 0), 104f);
        WindowLayout.Label(go.Transform, "Amount", amount, new TextStyle(44f, true, Palette.TextLight), new Vector2(30, 2), new Vector2(280, 70));
    }

    /// <summary>A house badge riding the panel's top edge, the title and a line under it.</summary>
    private static void Header(RectTransform panel)
    {
        var top = PanelSize.Y / 2f;
        var ring = new GameObject("Badge", panel);
        WindowLayout.Place(ring.Transform, new Vector2(0, top + 10), new Vector2(190));
        var back = ring.AddComponent<Image>();
        back.CornerRadius = 95f;
        back.Color = Color.white;
        back.RaycastTarget = false;
        var disc = WindowLayout.HeaderIcon(ring.Transform, "game/house", Palette.Secondary, Vector2.Zero, 164f);
        disc.GetComponent<Image>()!.Gradient = new VerticalGradient(Color.white, new Color(0.82f, 0.82f, 0.82f));

        WindowLayout.Label(panel, "Title", "Property Market", UiStyles.Title, new Vector2(0, top - 140), new Vector2(800, 80));
        WindowLayout.Label(panel, "Subtitle", "Pick a plot in your city and make an offer", UiStyles.Caption,
            new Vector2(0, top - 195), new Vector2(800, 50));
    }
}
