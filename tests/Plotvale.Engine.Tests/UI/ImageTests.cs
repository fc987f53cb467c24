/*
 * Checks what images put on screen and what size they report to layouts. Most of it works by
 * placing an image on the UiScene canvas, stepping the host and reading pixels at chosen canvas
 * points. Property changes show up only after another Step.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_filled_plain_image_shows_its_share_and_a_gradient_effect_shades_it_top_to_bottom()
    {
        var image = _scene.Box(Vector2.Zero, new Vector2(400, 400), Color.white);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // The box spans x 340 to 740 and fills from the left, so x 440 is painted and x 640 still
        // shows the background.
        image.FillAmount = 0.5f;
        var gradient = image.GameObject.AddComponent<Gradient>();
        gradient.Top = Color.red;
        gradient.Bottom = Color.blue;
        _scene.Host.Step();

        var left = new Vector2(540 - 100, 960);
        Assert.Equal(UiScene.Background, _scene.Pixel(new Vector2(540 + 100, 960)));
        // Ten units from the edge of a 400 high box is 2.5 percent into the gradient, so the
        // colour is almost pure and the limits of 230 and 25 leave some room.
        var top = _scene.Pixel(left + new Vector2(0, 190));
        var bottom = _scene.Pixel(left - new Vector2(0, 190));
        Assert.True(top.Red > 230 && top.Blue < 25, $"top {top}");
        Assert.True(bottom.Blue > 230 && bottom.Red < 25, $"bottom {bottom}");

        gradient.Enabled = false;
        image.Color = Color.green;
        _scene.Host.Step();
        Assert.Equal(SKColors.Lime, _scene.Pixel(left));
    }

    [Fact]
    public void A_sprite_image_offers_its_size_to_layouts()
    {
        var image = _scene.Box(Vector2.Zero, new Vector2(10, 10), Color.white);
        image.Sprite = SelectableTests.Solid(SKColors.Red);
        // The preferred width comes from the 8 pixel sprite, not from the 10 wide rectangle, which
        // changes only with SetNativeSize.
        Assert.Equal(8, LayoutUtility.GetPreferredWidth(image.Transform));
        image.SetNativeSize();
        Assert.Equal(new Vector2(8, 8), image.Transform.SizeDelta);
    }

    [Fact]
    public void A_raw_image_shows_the_chosen_part_of_its_texture_tinted()
    {
        using var bitmap = new SKBitmap(2, 2);
        bitmap.SetPixel(0, 0, SKColors.Red);   // top-left
        bitmap.SetPixel(1, 0, SKColors.White); // top-right
        bitmap.SetPixel(0, 1, SKColors.Blue);
        bitmap.SetPixel(1, 1, SKColors.Lime);
        var go = new GameObject("raw", _scene.Canvas.Transform);
        go.Transform.SizeDelta = new Vector2(200, 200);
        var raw = go.AddComponent<RawImage>();
        raw.Texture = Texture2D.FromBitmap(bitmap);
        // UV coordinates count up from the bottom while bitmap rows count down from the top, so
        // this picks the white pixel at (1, 0) and not the lime one at (1, 1).
        raw.UvRect = new RectangleF(0.5f, 0.5f, 0.5f, 0.5f); // the top-right quarter
        raw.Color = new Color(1, 1, 0);
        _scene.Host.Step();
        var p = _scene.Pixel(new Vector2(540, 960)); // the middle of the one texel shown: white tinted yellow
        Assert.True(p.Red > 240 && p.Green > 240 && p.Blue < 15, $"{p}");
    }
}
