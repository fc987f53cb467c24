/*
 * Checks scrolling end to end: input events go in through the host, frames are stepped, and the
 * results are read from the scroll component, the content's position and the drawn pixels. The
 * constructor builds the viewport, the rows and the scroll component, then steps one frame so that
 * layout has run before a test starts. Canvas y grows upwards, while the content's
 * AnchoredPosition.Y grows as it scrolls towards its end. The travel is 1200 - 400 = 800 units,
 * and the normalised position runs from 1 at the top to 0 at the bottom.
 */
using System.Numerics;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the scene and its scroll state are
    /// not shared between tests.
    /// </summary>
    private readonly UiScene _scene = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    /// <summary>A 400 x 400 viewport in the canvas centre (y 760..1160) over a 1200-tall content of 12 rows.</summary>
    public ScrollRectTests()
    {
        var viewport = _scene.Box(Vector2.Zero, new Vector2(400, 400), new Color(0.2f, 0.2f, 0.2f));
        viewport.GameObject.AddComponent<RectMask>();
        _content = new GameObject("content", viewport.Transform).Transform;
        // Anchors and pivot hold the content to the viewport's top edge, so it grows downwards and
        // AnchoredPosition.Y is the distance scrolled, 0 at the top.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = new Vector2(0, 0);
        var group = _content.GameObject.AddComponent<VerticalLayoutGroup>();
        // Rows keep their preferred 100 units; the fitter below then makes the content 12 x 100 =
        // 1200 tall.
        group.ChildForceExpandHeight = false;
        _content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 12; i++)
        {
            // Alternating colours let one pixel tell whether an even (green) or an odd (blue) row
            // lies at a point.
            var row = _scene.Box(Vector2.Zero, Vector2.Zero, i % 2 == 0 ? Color.green : Color.blue, _content, $"row {i}");
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 100;
        }
        _scroll = viewport.GameObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Horizontal = false;
        _scene.Host.Step();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_viewport_clips_the_content_and_its_clicks()
    {
        _scene.Host.Step();
        Assert.Equal(1200, _content.Rect.Height);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
        Assert.True(_scene.Pixel(new Vector2(540, 1110)).Green > 200); // row 0 inside the viewport
        Assert.Equal(UiScene.Background, _scene.Pixel(new Vector2(540, 700))); // row 6 lies here, masked
        var hits = _scene.Host.Events.RaycastAll(_scene.Host.CanvasToWindow(new Vector2(540, 700)));
        Assert.Empty(hits);
    }

    [Fact]
    public void The_normalised_position_follows_a_drag()
    {
        // With inertia the content would glide on after the release, and the position below could
        // not be stated exactly.
        _scroll.Inertia = false;
        var seen = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(seen.Add);
        // 400 units up; the first 40 only pass the drag threshold
        _scene.Host.Drag(new Vector2(540, 780), new Vector2(540, 1180));
        _scene.Host.Step();
        // 400 - 40 = 360 units scrolled of 800 is 0.45, counted down from 1 gives 0.55.
        Assert.Equal(0.55f, _scroll.VerticalNormalizedPosition, 2);
        Assert.Equal(0.55f, seen[^1].Y, 2);
        // 370 units into the content at the viewport top: row 3 (blue), row 4 (green) below it
        Assert.True(_scene.Pixel(new Vector2(540, 1150)).Blue > 200);
        Assert.True(_scene.Pixel(new Vector2(540, 1050)).Green > 200);

        _scroll.VerticalNormalizedPosition = 0;
        _scene.Host.Step();
        // At 0 the content has moved up by its whole travel, so AnchoredPosition.Y is 800.
        Assert.Equal(-(1200 - 400), -_content.AnchoredPosition.Y, 1);
        Assert.True(_scene.Pixel(new Vector2(540, 770)).Blue > 200); // the last row at the bottom
    }

    [Fact]
    public void A_pull_past_the_top_springs_back_and_a_flick_glides_until_stopped()
    {
        // The drag is sent event by event, not through Drag, so that the position can be read
        // while the pointer is still down.
        var w = _scene.Host.CanvasToWindow(new Vector2(540, 900));
        _scene.Host.Send(InputEvent.Move(w.X, w.Y));
        _scene.Host.Send(InputEvent.Down(w.X, w.Y));
        _scene.Host.Step();
        for (var y = 1; y <= 10; y++)
        {
            var p = _scene.Host.CanvasToWindow(new Vector2(540, 900 - 30 * y));
            _scene.Host.Send(InputEvent.Move(p.X, p.Y));
            _scene.Host.Step();
        }
        var pulled = _scroll.VerticalNormalizedPosition;
        // 0.05 of the 800 units of travel means that the content hangs more than 40 units below
        // its top position.
        Assert.True(pulled > 1.05f, $"pulled to {pulled}");
        // rubber band: less than the 270 units the finger moved past the edge
        Assert.InRange(-_content.AnchoredPosition.Y, 1, 269);
        _scene.Host.Send(InputEvent.Up(w.X, w.Y - 300));
        _scene.Host.StepSeconds(1);
        // The release lets the spring pull the content back to its edge; one second is enough to
        // settle within two decimals.
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 2);

        // a quick flick upwards keeps moving after the release
        _scene.Host.Drag(new Vector2(540, 800), new Vector2(540, 1000), steps: 4);
        var released = _scroll.VerticalNormalizedPosition;
        _scene.Host.StepFrames(5);
        // Scrolling down lowers the normalised position, so 0.01 less means at least 8 more units
        // without a finger.
        Assert.True(_scroll.VerticalNormalizedPosition < released - 0.01f);
        _scroll.StopMovement();
        var stopped = _scroll.VerticalNormalizedPosition;
        _scene.Host.StepFrames(5);
        Assert.Equal(stopped, _scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void The_wheel_scrolls_by_the_sensitivity_and_clamped_content_stops_at_its_ends()
    {
        _scroll.MovementType = MovementType.Clamped;
        var w = _scene.Host.CanvasToWindow(new Vector2(540, 900));
        // The wheel event carries only its deltas, so the pointer is first moved over the
        // viewport.
        _scene.Host.Send(InputEvent.Move(w.X, w.Y));
        _scene.Host.Send(InputEvent.Wheel(0, -2));
        _scene.Host.Step();
        // Two notches down scroll 120 units, 60 for each notch.
        Assert.Equal(120, _content.AnchoredPosition.Y, 1);

        // Ten notches up would ask for far more than the 120 units left, so the content has to
        // stop at exactly 0.
        _scene.Host.Send(InputEvent.Wheel(0, 10));
        _scene.Host.Step();
        Assert.Equal(0, _content.AnchoredPosition.Y, 1);

        // a position past the top (the game sets 2 for "top") settles on the top
        _scroll.VerticalNormalizedPosition = 2;
        _scene.Host.Step();
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
    }
}
