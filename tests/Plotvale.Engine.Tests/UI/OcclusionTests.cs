/*
 * Checks whether a graphic is skipped when a cover drawn after it hides it. The lower graphic
 * counts its own draws, so a skip shows as a count of zero after two frames. Each case alters the
 * cover or shifts the lower square, and states whether a draw is expected. The lower graphic is
 * then moved in front, where it must be drawn and show its red pixel.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Engine.Tests.UI;

/// <summary>What lies wholly under a later opaque graphic is not drawn; anything that could show still is.</summary>
public sealed class OcclusionTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>A square that counts its draws and says where it draws.</summary>
    private sealed class Counted : Graphic
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Reports the same rectangle that Draw fills, so the area tested for being hidden matches
        /// what is painted.
        /// </summary>
        protected internal override SKRect? DrawBounds(float width, float height) => new SKRect(0, 0, width, height);

        public override void Draw(in DrawContext context)
        {
            Draws++;
            using var paint = new SKPaint { Color = SKColors.Red };
            context.Canvas.DrawRect(0, 0, context.Width, context.Height, paint);
        }
    }

    private Counted Under(Vector2 position, Vector2 size)
    {
        var go = new GameObject("under", _scene.Canvas.Transform);
        go.Transform.AnchoredPosition = position;
        go.Transform.SizeDelta = size;
        return go.AddComponent<Counted>();
    }

    /// <summary>
    /// The cover reaches 200 from its centre and the lower square 50 from its own. An offset of 154
    /// thus leaves 204 - 200 = 4 units showing, and (-150, 150) puts the square right in the corner
    /// that the radius of 60 cuts away. A turned cover and a gradient count as not hiding, although
    /// here they lie over the whole square.
    /// </summary>
    public static TheoryData<string, Action<Image>, Vector2, bool> Cases => new()
    {
        { "opaque fill over it", _ => { }, Vector2.Zero, false },
        { "peeking out by a few units", _ => { }, new Vector2(154, 0), true },
        { "translucent fill", i => i.Color = new Color(1, 1, 1, 0.95f), Vector2.Zero, true },
        { "faded by a group", i => i.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f, Vector2.Zero, true },
        { "in a rounded corner", i => i.CornerRadius = 60, new Vector2(-150, 150), true },
        { "inside the rounded fill", i => i.CornerRadius = 60, Vector2.Zero, false },
        { "under a gradient", i => i.Gradient = new VerticalGradient(Color.white, Color.black), Vector2.Zero, true },
        { "turned over it", i => i.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f), Vector2.Zero, true },
        { "a panel's opaque centre", i => i.Sprite = Panel(opaque: true), Vector2.Zero, false },
        { "a panel's see-through centre", i => i.Sprite = Panel(opaque: false), Vector2.Zero, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_graphic_is_skipped_only_when_an_opaque_one_drawn_later_hides_all_of_it(string name, Action<Image> make, Vector2 offset, bool drawn)
    {
        // Created before the cover, so it comes earlier among the siblings and is drawn beneath
        // it.
        var under = Under(offset, new Vector2(100, 100));
        var cover = _scene.Box(Vector2.Zero, new Vector2(400, 400), new Color(0.2f, 0.6f, 0.3f));
        make(cover);
        // Slicing stretches the panel's centre across the middle of the cover, where the lower
        // square lies, so the centre's opacity decides the case.
        if (cover.Sprite is not null)
            cover.Type = ImageType.Sliced;
        _scene.Host.StepFrames(2);

        // The comparison with 0 binds first, so this reads as drawn == (Draws > 0).
        Assert.True(drawn == under.Draws > 0, $"{name}: drawn {under.Draws} times");
        // Drawn after the cover it is never hidden.
        under.Transform.SetAsLastSibling();
        _scene.Host.Step();
        Assert.True(under.Draws > 0, name);
        // The draw count runs on from the first part, so for squares drawn there it is this pixel
        // that shows the square now lies on top.
        Assert.Equal(SKColors.Red, _scene.Pixel(UiScene.Centre(under.Transform)));
    }

    /// <summary>A 60 px panel with a 20 px grey border round a centre that is opaque or not.</summary>
    private static Sprite Panel(bool opaque)
    {
        // The loops fill pixels 20 to 39 on both axes, which leaves the 20-pixel border named in
        // the sprite. The see-through version has alpha 200 of 255 in the centre while its border
        // stays opaque.
        using var bitmap = new SKBitmap(new SKImageInfo(60, 60, SKColorType.Bgra8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Gray);
        for (var y = 20; y < 40; y++)
            for (var x = 20; x < 40; x++)
                bitmap.SetPixel(x, y, opaque ? SKColors.White : new SKColor(255, 255, 255, 200));
        return Sprite.FromBitmap(bitmap, border: new Vector4(20, 20, 20, 20));
    }
}
