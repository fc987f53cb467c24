/*
 * Covers how canvas groups affect the elements beneath them, in drawing and in hit testing, and
 * the order in which a raycast lists overlapping elements. UiScene supplies the canvas, the
 * headless host and helpers for boxes and pixels. Each test builds overlapping boxes, steps the
 * host once, then clicks, raycasts or reads a pixel. Later siblings lie above earlier ones, so the
 * order in which boxes are created matters.
 */
using System.Numerics;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tests.UI;

public sealed class CanvasGroupAndRaycastTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    // group alphas (outer, inner), inner ignores parents -> drawn share of white over the background
    [Theory]
    [InlineData(0.5f, 1f, false, 0.5f)]
    [InlineData(0.5f, 0.5f, false, 0.25f)]
    [InlineData(0.5f, 0.8f, true, 0.8f)]
    [InlineData(0f, 1f, false, 0f)]
    public void Canvas_group_alpha_multiplies_down_the_tree(float outer, float inner, bool ignoreParents, float share)
    {
        var panel = new GameObject("panel", _scene.Canvas.Transform);
        panel.AddComponent<CanvasGroup>().Alpha = outer;
        var inside = new GameObject("inside", panel.Transform);
        var group = inside.AddComponent<CanvasGroup>();
        group.Alpha = inner;
        group.IgnoreParentGroups = ignoreParents;
        var image = _scene.Box(Vector2.Zero, new Vector2(300, 300), Color.white, inside.Transform);
        _scene.Host.Step();

        // White blended over the background: a share of 0 leaves the background and 1 gives 255.
        // The margin of 2 absorbs rounding in the blend.
        var expected = UiScene.Background.Red + (255 - UiScene.Background.Red) * share;
        Assert.InRange(_scene.Pixel(UiScene.Centre(image.Transform)).Red, expected - 2, expected + 2);
    }

    [Fact]
    public void A_group_that_is_not_interactable_stops_clicks_and_one_that_does_not_block_lets_them_through()
    {
        var below = _scene.Box(Vector2.Zero, new Vector2(400, 400), Color.grey, name: "below");
        var belowClicks = 0;
        below.GameObject.AddComponent<Button>().OnClick.AddListener(() => belowClicks++);
        // Created second with the same centre, so it covers the button below at the point clicked.
        var panel = _scene.Box(Vector2.Zero, new Vector2(300, 300), Color.white, name: "panel");
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var clicks = 0;
        panel.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var centre = UiScene.Centre(panel.Transform);
        _scene.Host.Step();

        group.Interactable = false;
        _scene.Host.Click(centre);
        Assert.Equal((0, 0), (clicks, belowClicks)); // still hit, so nothing below gets it either

        group.Interactable = true;
        // The panel now drops out of hit testing altogether, so the click falls through to the
        // button below.
        group.BlocksRaycasts = false;
        _scene.Host.Click(centre);
        Assert.Equal((0, 1), (clicks, belowClicks));

        group.BlocksRaycasts = true;
        _scene.Host.Click(centre);
        Assert.Equal((1, 1), (clicks, belowClicks));
    }

    [Fact]
    public void The_raycast_returns_the_topmost_element_first()
    {
        var back = _scene.Box(Vector2.Zero, new Vector2(400, 400), Color.grey, name: "back");
        var middle = _scene.Box(Vector2.Zero, new Vector2(300, 300), Color.white, name: "middle");
        // A child lies above its parent, so "front" is hit before "middle".
        var front = _scene.Box(Vector2.Zero, new Vector2(200, 200), Color.red, middle.Transform, "front");
        var overlay = Canvas.Create("overlay", sortingOrder: 5);
        // Covers y 1030 to 1130, so it misses the first probe at 960 and is hit only by the second
        // at 1080.
        _scene.Box(new Vector2(0, 120), new Vector2(100, 100), Color.blue, overlay.Transform, "top");
        _scene.Host.Step();

        var at = _scene.Host.CanvasToWindow(new Vector2(540, 960));
        Assert.Equal(["front", "middle", "back"], _scene.Host.Events.RaycastAll(at).Select(h => h.GameObject.Name));

        // An element that is no raycast target is skipped, and the hit passes to its parent behind
        // it.
        front.RaycastTarget = false;
        Assert.Equal("middle", _scene.Host.Events.RaycastAll(at)[0].GameObject.Name);

        // canvases stack by sorting order
        var atTop = _scene.Host.CanvasToWindow(new Vector2(540, 1080));
        Assert.Equal(["top", "middle", "back"], _scene.Host.Events.RaycastAll(atTop).Select(h => h.GameObject.Name));
        // The raycast follows the new order at once, but the picture changes only with the next
        // Step.
        overlay.SortingOrder = -1;
        Assert.Equal(["middle", "back", "top"], _scene.Host.Events.RaycastAll(atTop).Select(h => h.GameObject.Name));
        _scene.Host.Step();
        Assert.True(_scene.Pixel(new Vector2(540, 1080)).Red > 240); // the white panel now covers the blue one
    }
}
