/*
 * Draws forty random pictures and two captions over a noisy ground twice, once with Skia and once
 * with MapComposer, and wants every pixel equal. The composer is used in a fixed order: Begin with
 * the scale, then pictures and captions in drawing order, then either LayOver onto existing pixels
 * or Compose followed by Image. Ground and Picture make the test pictures from one shared random
 * source.
 */
using Plotvale.Engine.Maps;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Maps;

/// <summary>Pictures laid over the ground by the cores against Skia drawing the same pictures one by one.</summary>
public sealed class MapComposerTests
{
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.75f, false)]
    [InlineData(1f, true)] // laid straight onto the window's pixels
    [InlineData(0.75f, true)]
    public void Pictures_and_captions_come_out_as_Skia_draws_them_in_the_same_order(float pixelScale, bool straight)
    {
        // The seed is fixed so that a failure can be repeated. Ground, pictures and places draw
        // from this one source in turn, so changing the order of these calls changes all that
        // follow.
        var random = new Random(5);
        const float viewWidth = 300f, viewHeight = 420f;
        var width = (int)MathF.Ceiling(viewWidth * pixelScale);
        var height = (int)MathF.Ceiling(viewHeight * pixelScale);
        using var ground = Ground(width, height, random);
        // Sides are 6 to 75 pixels and origins 0 to 59, so an origin may lie outside its own
        // picture.
        var pictures = Enumerable.Range(0, 40).Select(i => new MarkerPicture(Picture(random, 6 + random.Next(70), 6 + random.Next(70)),
            new SKPoint(random.Next(60), random.Next(60)))).ToList();
        // Fractional places, some hanging over the edges; captions fall between pictures.
        var places = pictures.Select(_ => new SKPoint(random.NextSingle() * (viewWidth + 80) - 40, random.NextSingle() * (viewHeight + 80) - 40)).ToList();
        // The key is the index of the picture after which the caption is drawn, so later pictures
        // may cover it.
        var captions = new Dictionary<int, (string, SKPoint, float)> { [3] = ("Tower", new SKPoint(120.3f, 200.7f), 28f), [25] = ("12 m", new SKPoint(40.6f, 60.2f), 22f) };
        using var font = new SKFont(SKTypeface.Default, 20f);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(30, 40, 60, 230) };
        // Both ways of drawing use this same function, so a difference in a caption comes from its
        // order or its canvas and not from the text drawing. The size is set on each call because
        // the font is shared.
        void DrawCaption(SKCanvas canvas, string text, SKPoint at, float size)
        {
            font.Size = size;
            canvas.DrawText(text, at, SKTextAlign.Left, font, paint);
        }

        // Skia: the ground copied in, then every picture drawn one to one through the view's scale.
        using var expected = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(expected))
        {
            using (var image = SKImage.FromPixels(ground.PeekPixels()))
                canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, null);
            // The scale is set only after the ground is copied, as the ground is already in
            // surface pixels.
            canvas.Scale(width / viewWidth, height / viewHeight);
            for (var i = 0; i < pictures.Count; i++)
            {
                var (p, at) = (pictures[i], places[i]);
                // Origin and size are in pixels and places in view units, hence the division. At
                // scale 0.75 a picture 30 pixels wide covers 40 units, which the canvas scale
                // turns back into 30 pixels.
                var left = at.X - p.Origin.X / pixelScale;
                var top = at.Y - p.Origin.Y / pixelScale;
                canvas.DrawImage(p.Image, new SKRect(left, top, left + p.Width / pixelScale, top + p.Height / pixelScale), new SKSamplingOptions(SKFilterMode.Nearest), null);
                if (captions.TryGetValue(i, out var c))
                    DrawCaption(canvas, c.Item1, c.Item2, c.Item3);
            }
        }

        var composer = new MapComposer();
        composer.Begin(width / viewWidth, height / viewHeight);
        for (var i = 0; i < pictures.Count; i++)
        {
            var (p, at) = (pictures[i], places[i]);
            // Gets the same left and top as the Skia drawing. The size is not passed, since the
            // picture carries it.
            composer.AddPicture(p, at.X - p.Origin.X / pixelScale, at.Y - p.Origin.Y / pixelScale);
            if (captions.TryGetValue(i, out var c))
                composer.AddCaption(c.Item1, c.Item2, c.Item3);
        }
        using var actual = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        if (straight)
        {
            // LayOver draws onto what is already there, so the ground must be in place first. The
            // canvas and the pixmap share this bitmap's memory, which lets captions and pictures
            // cover one another in order.
            ground.CopyTo(actual);
            using var canvas = new SKCanvas(actual);
            canvas.Scale(width / viewWidth, height / viewHeight);
            using var pixels = actual.PeekPixels();
            composer.LayOver(pixels, canvas, DrawCaption);
        }
        else
        {
            using var groundPixels = ground.PeekPixels();
            // Here the ground is only an input, and the result is fetched from the composer as an
            // image.
            composer.Compose(groundPixels, 1, DrawCaption);
            using var image = composer.Image();
            using var canvas = new SKCanvas(actual);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, null);
        }

        // No tolerance is given: a rounding difference of 1 in a single channel fails the test.
        Assert.Equal(expected.Pixels, actual.Pixels);
        composer.Dispose();
        foreach (var p in pictures)
            p.Dispose();
    }

    /// <summary>An opaque ground of noise, as tiles are.</summary>
    private static SKBitmap Ground(int width, int height, Random random)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        var pixels = bitmap.GetPixelSpan();
        random.NextBytes(pixels);
        // The noise filled the alpha bytes as well. Every fourth byte is set to 255 to keep the
        // bitmap truly opaque.
        for (var i = 3; i < pixels.Length; i += 4)
            pixels[i] = 255;
        return bitmap;
    }

    /// <summary>A picture with every kind of pixel a marker has: clear, solid, and soft edges of any alpha.</summary>
    private static SKImage Picture(Random random, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // About a third of the pixels are clear, a third solid, and the rest take any alpha
            // from 0 to 255.
            var alpha = (random.Next(3)) switch { 0 => 0, 1 => 255, _ => random.Next(256) };
            // Premultiplied colour may not exceed its alpha. Next(alpha + 1) gives 0 to alpha, so
            // a clear pixel gets three zeros.
            for (var c = 0; c < 3; c++)
                pixels[i + c] = (byte)random.Next(alpha + 1);
            pixels[i + 3] = (byte)alpha;
        }
        return SKImage.FromBitmap(bitmap);
    }
}
