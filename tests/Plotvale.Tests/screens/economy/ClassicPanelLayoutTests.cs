/*
 * Builds the classic windows on a headless 540 by 960 host and compares the world-space rectangles
 * of their named parts. Build puts a template on the canvas and steps two frames, Part finds a
 * child by its object name, and BoxOf turns that child's corners into a Box for the asserts. Y
 * grows upwards, so one part is below another when its Top is at or under the other's Bottom.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Shops;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Economy;

/// <summary>Where the classic panels put their parts: nothing over the controls above it, nothing over the frame.</summary>
public sealed class ClassicPanelLayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host is up before the texts and the canvas
    /// are created. Dispose releases the texts first and the host last.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Width = 540, Height = 960 });
    private readonly EnglishTexts _texts = new();
    private readonly Canvas _canvas = Canvas.Create("Windows");

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        /// <summary>
        /// The margin is taken off all four sides and touching it still passes: in an outer box
        /// from 0 to 540, a margin of 20 accepts a Left of 20 and a Right of 520.
        /// </summary>
        public bool Inside(Box outer, float margin) =>
            Left >= outer.Left + margin && Right <= outer.Right - margin && Bottom >= outer.Bottom + margin && Top <= outer.Top - margin;
    }

    private static Box BoxOf(Component c)
    {
        var corners = c.Transform.GetWorldCorners();
        return new Box(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
    }

    private GameObject Build(WindowTemplate template)
    {
        var window = template.Instantiate(_canvas.Transform);
        _host.StepFrames(2);
        return window;
    }

    /// <summary>
    /// Inactive children count too, and the first match wins when a name repeats. A name that is
    /// not found makes First throw, which fails the test.
    /// </summary>
    private static RectTransform Part(GameObject window, string name) =>
        window.GetComponentsInChildren<RectTransform>(includeInactive: true).First(t => t.GameObject.Name == name);

    [Fact]
    public void The_classic_auction_cards_start_below_the_sort_buttons()
    {
        var panel = Build(Plotvale.Scripts.UI.Panels.AuctionPanelTemplates.Asset.WindowTemplate);
        Assert.True(BoxOf(Part(panel, "Cards")).Top <= BoxOf(Part(panel, "Sorting")).Bottom);
    }

    [Fact]
    public void The_classic_trades_backdrop_stays_inside_the_frame_and_below_the_tabs()
    {
        var panel = Build(Plotvale.Scripts.UI.Panels.TradePanelTemplates.Asset.WindowTemplate);
        var backdrop = BoxOf(Part(panel, "CardsBackground"));
        // The panel's picture draws its frame in its outer 20 units.
        Assert.True(backdrop.Inside(BoxOf(Part(panel, "Panel")), 20f), backdrop.ToString());
        Assert.True(backdrop.Top <= BoxOf(Part(panel, "Tabs")).Bottom);
    }

    [Fact]
    public void The_classic_shop_leaves_the_full_shop_showing_round_it_under_its_own_title()
    {
        var full = Build(EconomyWindowTemplates.Shop);
        var classic = Build(EconomyWindowTemplates.OlderShop);
        // Both windows hang on the same canvas, so their world corners can be compared directly.
        Assert.True(BoxOf(Part(classic, "Panel")).Inside(BoxOf(Part(full, "Panel")), 10f));
        static string Title(GameObject w) => w.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.GameObject.Name == "Title").Value;
        Assert.NotEqual(Title(full), Title(classic));
    }
}
