/*
 * Assembles the demo screen in code and returns its main widgets. Build lays down the backdrop,
 * the wallets and the market panel, fills the panel from top to bottom, and adds the particle
 * layer last so that coins pass over everything. The offer button starts a coin flight and the
 * refresh button scrolls the list to its first row. Register makes the same build available to the
 * scene registry under a name.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Scenes;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.UI;

/// <summary>
/// A scene that shows the UI widgets together in the game's look: a market panel with a search, a carousel of
/// featured plots, a recycling list of a thousand plots and a budget; coins fly from the carousel into the wallet.
/// </summary>
public static class ToolkitDemoScene
{
    public const string SceneName = "ToolkitDemo";

    /// <summary>
    /// Header derives its positions from this height, while the widgets in Build use fixed offsets
    /// from the panel's centre; a new size means checking both.
    /// </summary>
    private static readonly Vector2 PanelSize = new(980, 1500);

    /// <summary>
    /// Nothing is built here; the registry gets a delegate, and the argument it passes is ignored.
    /// </summary>
    public static void Register(SceneRegistry scenes) => scenes.Register(SceneName, _ => Build());

    public static ToolkitDemo Build()
    {
        var canvas = Canvas.Create("ToolkitDemo");
        Backdrop(canvas.Transform);
        var coins = TopBar(canvas.Transform);

        var panel = new GameObject("Panel", canvas.Transform).Transform;
        WindowLayout.Place(panel, new Vector2(0, -90), PanelSize);
        var face = panel.GameObject.AddComponent<Image>();
        face.Sprite = UiStyles.Panel;
        face.Type = ImageType.Sliced;

        Header(panel);
        // Positions are measured from the panel's centre, which spans 750 up and down. The search
        // field covers 510 to 400, the carousel 383 to 93, the list 72 to -468 and the buttons
        // -595 to -715, so making one taller means moving its neighbours.
        var search = ToolkitDemoControls.SearchField(panel, new Vector2(0, 455), new Vector2(880, 110));
        var carousel = ToolkitDemoCarousel.Build(panel, new Vector2(0, 238), new Vector2(880, 290), initialFocus: 3);
        var list = ToolkitDemoList.Build(panel, new Vector2(0, -198), new Vector2(880, 540));
        var budget = ToolkitDemoControls.BudgetSlider(panel, new Vector2(0, -560), 880f);
        // Each button is 410 wide and centred 225 from the middle, which leaves a gap of 40
        // between them and lines their outer edges up at 430.
        var refresh = WindowLayout.TextButton(panel, "Refresh", "Refresh", new Vector2(-225, -655), new Vector2(410, 120), primary: false);
        var offer = WindowLayout.TextButton(panel, "Offer", "Make an offer", new Vector2(225, -655), new Vector2(410, 120));

        // Comes after the panel, both because it needs the carousel and the wallet and because its
        // layer has to be a later child of the canvas.
        var flights = Flights(canvas, carousel, coins);
        offer.OnClick.AddListener(flights.Play);
        // Only moves the view; the pages already loaded are not asked for again by this handler.
        refresh.OnClick.AddListener(() => list.List.SetFocusToRow(0));
        return new ToolkitDemo(canvas, list, carousel, coins, flights, budget, search);
    }

    /// <summary>The pools, the particle runner and the layer particles fly in, above everything else.</summary>
    private static ToolkitDemoFlights Flights(Canvas canvas, Carousel.ScrollableDisplayController carousel, ToolkitDemoWallet coins)
    {
        var layer = new GameObject("Particles", canvas.Transform);
        layer.Transform.Stretch();
        var pools = new GameObject("Pools", canvas.Transform).AddComponent<Pooling.PoolFactory>();
        // Set before the pooler is read below, so the layer is in place when the pool is made.
        pools.particlesLayer = layer.Transform;
        // The references are filled in after the component is added. That is enough, because the
        // first flight waits 0.3 seconds and Play returns while any of them is null.
        var flights = canvas.GameObject.AddComponent<ToolkitDemoFlights>();
        flights.runner = canvas.GameObject.AddComponent<Tweens.TweenParticlesManager>();
        flights.pool = pools.TweenParticlesPooler;
        flights.carousel = carousel;
        flights.wallet = coins;
        return flights;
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
        // A radius of half the size turns the square into a disc.
        image.CornerRadius = size / 2f;
        image.Color = color;
        image.RaycastTarget = false;
    }

    /// <summary>The player's wallets at the top, as every game screen shows them.</summary>
    private static ToolkitDemoWallet TopBar(Transform canvas)
    {
        var coins = Wallet(canvas, "game/coins", Palette.AccentGold, "1.25M", new Vector2(-250, 860));
        // Display only: the wallet is not kept, so no flight targets it and its number stays at 0
        // behind the label.
        Wallet(canvas, "game/gems", Palette.HardCurrency, "320", new Vector2(250, 860));
        // Has to agree with the "1.25M" label, since Wallet sets just the text. The first coin
        // rewrites the label from this number, and a mismatch would show as a jump.
        coins.value = 1_250_000d;
        return coins;
    }

    private static ToolkitDemoWallet Wallet(Transform parent, string icon, Color discColor, string amount, Vector2 position)
    {
        var go = new GameObject("Wallet", parent);
        WindowLayout.Place(go.Transform, position, new Vector2(400, 84));
        var pill = go.AddComponent<Image>();
        pill.Sprite = UiStyles.ProgressTrack;
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var disc = WindowLayout.HeaderIcon(go.Transform, icon, discColor, new Vector2(-170, 0), 104f);
        var wallet = go.AddComponent<ToolkitDemoWallet>();
        // The disc's image is both where the particles head and what pulses when one lands.
        wallet.icon = disc.GetComponent<Image>();
        wallet.amount = WindowLayout.Label(go.Transform, "Amount", amount, new TextStyle(44f, true, Palette.TextLight), new Vector2(30, 2),
            new Vector2(280, 70));
        return wallet;
    }

    /// <summary>A house badge riding the panel's top edge, the title and a line under it.</summary>
    private static void Header(RectTransform panel)
    {
        // The panel's upper edge as seen from its centre, 750. The badge is centred at 760 and
        // reaches from 665 to 855, so 105 of its 190 stands above the edge; the title follows at
        // 610 and the subtitle at 555.
        var top = PanelSize.Y / 2f;
        var ring = new GameObject("Badge", panel);
        WindowLayout.Place(ring.Transform, new Vector2(0, top + 10), new Vector2(190));
        var back = ring.AddComponent<Image>();
        back.CornerRadius = 95f;
        back.Color = Color.white;
        back.RaycastTarget = false;
        // A disc of 164 inside the 190 ring leaves a white rim of 13 all round.
        var disc = WindowLayout.HeaderIcon(ring.Transform, "game/house", Palette.Secondary, Vector2.Zero, 164f);
        disc.GetComponent<Image>()!.Gradient = new VerticalGradient(Color.white, new Color(0.82f, 0.82f, 0.82f));

        WindowLayout.Label(panel, "Title", "Property Market", UiStyles.Title, new Vector2(0, top - 140), new Vector2(800, 80));
        WindowLayout.Label(panel, "Subtitle", "Pick a plot in your city and make an offer", UiStyles.Caption,
            new Vector2(0, top - 195), new Vector2(800, 50));
    }
}
