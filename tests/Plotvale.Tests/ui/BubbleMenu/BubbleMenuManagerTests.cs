/*
 * Checks where the bubble menu puts its buttons and when it closes. The layout tests need little:
 * angles come from a static call, and positions are read back from stub views under a bare canvas.
 * The closing tests run the whole menu through MenuFixture, which has let the start-up close
 * finish before a test body begins. From there a tap on Home opens the ring, and either direct
 * calls or a newly opened window shut it.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.BubbleMenu;
using Plotvale.Scripts.UI.GenericWindows;

namespace Plotvale.Tests.ui.BubbleMenu;

public sealed class BubbleMenuManagerTests
{
    /// <summary>
    /// Angles are in degrees, centred on 90, with neighbours 60 apart for an even count and 45
    /// apart for an odd one. Four buttons sit at 90 ± 30 and 90 ± 90, which gives 0, 60, 120 and
    /// 180.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 90f })]
    [InlineData(2, new[] { 60f, 120f })]
    [InlineData(3, new[] { 45f, 90f, 135f })]
    [InlineData(4, new[] { 0f, 60f, 120f, 180f })]
    [InlineData(5, new[] { 0f, 45f, 90f, 135f, 180f })]
    [InlineData(6, new[] { -60f, 0f, 60f, 120f, 180f, 240f })]
    [InlineData(7, new[] { -45f, 0f, 45f, 90f, 135f, 180f, 225f })]
    public void Buttons_take_the_middle_slots_of_the_half_ring(int count, float[] angles) =>
        Assert.Equal(angles, UIBubbleMenuManager.RingAngles(count));

    /// <summary>
    /// Keeps the last end position it was given, so the test can read the layout back without real
    /// buttons.
    /// </summary>
    private sealed class Spot : IBubbleButtonView
    {
        public Vector3 End { get; private set; }
#pragma warning disable CS0067 // the layout never raises them
        public event Action? OnOpening;
        public event Action? OnClosing;
        public event Action? OnDisplay;
        public event Action? OnHide;
#pragma warning restore CS0067
        public void SetEndPosition(Vector3 endPosition) => End = endPosition;
        public void HandleClose() { }
        public void HandleOpen() { }
        public void DisplayOnScreen() { }
        public void HideFromScreen() { }
        public void OnManagerClosing() { }
        public bool IsGlowing() => false;
    }

    /// <summary>
    /// The radius is a quarter of the reference width and the offset is 75 per 1080, so twice the
    /// width doubles both.
    /// </summary>
    [Theory]
    [InlineData(1080f, 270f, 75f)]
    [InlineData(2160f, 540f, 150f)]
    public void The_ring_scales_with_the_screen_width_and_lies_flat(float width, float radius, float offset)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Render = false });
        var canvas = Canvas.Create();
        canvas.ReferenceResolution = new Vector2(width, 1920f);
        var manager = new GameObject("Menu", canvas.Transform).AddComponent<UIBubbleMenuManager>();
        var anchor = new GameObject("Open", canvas.Transform);
        // The depth of 42 must not reach the buttons: the expected centre has z 0.
        anchor.Transform.Position = new Vector3(500f, 300f, 42f);
        manager.openedTransform = anchor.Transform;
        var spots = new[] { new Spot(), new Spot(), new Spot() };

        manager.SetEndPositions(spots);

        var centre = new Vector3(500f, 300f + offset, 0f);
        // Three buttons stand at 45, 90 and 135 degrees, so the outer two are radius × √0.5 from
        // the centre on both axes, about 190.9 for a radius of 270.
        var d = radius * MathF.Sqrt(0.5f);
        AssertNear(centre + new Vector3(d, d, 0f), spots[0].End);
        AssertNear(centre + new Vector3(0f, radius, 0f), spots[1].End);
        AssertNear(centre + new Vector3(-d, d, 0f), spots[2].End);
        // Passes as long as an empty and a null list do not throw.
        manager.SetEndPositions([]);
        manager.SetEndPositions(null);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void Closing_twice_raises_the_close_event_once_and_the_first_close_comes_at_start()
    {
        using var menu = new MenuFixture();
        var closings = 0;
        // Subscribed after the fixture has settled, so the start-up close is not counted and the
        // total of 1 comes from the two calls below.
        menu.Menu.onClosing += () => closings++;
        Assert.True(menu.Menu.IsClosed);

        menu.TapAndSettle("Home");
        menu.Menu.CloseMenu();
        menu.Menu.CloseMenu();

        Assert.Equal(1, closings);
    }

    [Fact]
    public void A_window_opened_through_the_UI_manager_folds_the_open_ring_away()
    {
        using var menu = new MenuFixture();
        menu.TapAndSettle("Home");
        Assert.True(menu.Menu.backgroundCircle!.IsShowing);
        Assert.Equal(menu.Menu.OpenPosition, menu.Menu.backgroundButtons!.Position);

        // Nothing here calls CloseMenu; the opening of the window alone has to fold the ring.
        menu.Ui.UI.OpenWindow<IMessagePresenter>(new MessagePresenter("hello"));
        menu.Ui.Settle();

        Assert.True(menu.Menu.IsClosed);
        Assert.False(menu.Menu.backgroundCircle.IsShowing);
        Assert.Equal(menu.Menu.ClosedPosition, menu.Menu.backgroundButtons.Position);
        Assert.Equal(menu.Menu.ClosedPosition, menu.Home.Transform.Position);
        Assert.All(["Business", "Market", "Shop", "Travel"], name =>
            Assert.Equal(0f, menu.Button<CanvasGroup>(name).Alpha));
        Assert.False(menu.Home.Presenter!.IsOpen);
    }
}
