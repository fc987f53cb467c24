using System.Numerics;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Engine.Tests.UI;

/// <summary>Graphics whose rectangle lies outside a mask are skipped, but never one that draws into it.</summary>
public sealed class ClipCullingTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly Image _viewport;

    /// <summary>Draws a white square to the right of its own rectangle, so its bounds are unknown to the renderer.</summary>
    private sealed class OffsetSquare : Graphic
    {
        public override void Draw(in DrawContext context)
        {
            using var paint = new SKPaint { Color = SKColors.White };
            context.Canvas.DrawRect(context.Width + 150, 0, 100, context.Height, paint);
        }
    }

    /// <summary>A 400 x 400 masked viewport in the canvas centre: x 340..740, y 760..1160.</summary>
    public ClipCullingTests()
    {
        _viewport = _scene.Box(Vector2.Zero, new Vector2(400, 400), new Color(0.2f, 0.2f, 0.2f));
        _viewport.GameObject.AddComponent<RectMask>();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>Bright pixels in a band of the viewport, y 930..990, between x 360 and 460.</summary>
    private int BrightPixelsInBand()
    {
        var count = 0;
        for (var x = 360; x < 460; x += 4)
        {
            for (var y = 930; y < 990; y += 4)
            {
                if (_scene.Pixel(new Vector2(x, y)).Red > 150)
                    count++;
            }
        }
        return count;
    }

    [Fact]
    public void Text_overflowing_into_the_viewport_from_outside_is_drawn()
    {
        var go = new GameObject("label", _viewport.Transform);
        go.Transform.AnchoredPosition = new Vector2(-300, 0); // x 210..270: left of the viewport
        go.Transform.SizeDelta = new Vector2(60, 60);
        var text = go.AddComponent<Text>();
        text.Value = "WWWWWWWWWWWWWWWW";
        text.FontSize = 48;
        text.Wrap = false;
        text.Overflow = TextOverflowMode.Overflow;
        text.Color = Color.white;
        _scene.Host.Step();

        Assert.True(BrightPixelsInBand() > 10);
    }

    [Fact]
    public void A_graphic_with_unknown_bounds_is_drawn_even_when_its_rectangle_is_outside()
    {
        var go = new GameObject("offset", _viewport.Transform);
        go.Transform.AnchoredPosition = new Vector2(-310, 0); // x 200..260; it paints x 410..510
        go.Transform.SizeDelta = new Vector2(60, 60);
        go.AddComponent<OffsetSquare>();
        _scene.Host.Step();

        Assert.Equal(SKColors.White, _scene.Pixel(new Vector2(460, 960)));
    }

    [Fact]
    public void A_mask_wholly_outside_its_parent_mask_hides_its_subtree_while_siblings_inside_draw()
    {
        var inside = _scene.Box(new Vector2(0, 150), new Vector2(200, 60), Color.green, _viewport.Transform);
        var nested = _scene.Box(new Vector2(0, -400), new Vector2(200, 60), Color.red, _viewport.Transform);
        nested.GameObject.AddComponent<RectMask>();
        _scene.Box(new Vector2(0, 300), new Vector2(200, 800), Color.red, nested.Transform);
        _scene.Host.Step();

        Assert.True(_scene.Pixel(UiScene.Centre(inside.Transform)).Green > 200);
        Assert.Equal(UiScene.Background, _scene.Pixel(UiScene.Centre(nested.Transform)));
        Assert.True(_scene.Pixel(new Vector2(540, 800)).Red < 100); // the tall child would reach in here unmasked
    }
}
