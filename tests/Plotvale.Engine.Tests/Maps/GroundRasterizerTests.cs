/*
 * Checks GroundRasterizer by pixels, once against Skia drawing the same tiles through a matrix and
 * once with its own smooth mode against its sharp one. Both tests take the projection from the
 * fixture's map, let MapTileSelector choose the tiles and hand them to the rasterizer with
 * pictures from ImageOf. Compare then counts the pixels that are too far apart. A small share may
 * differ, because the two ways of drawing round differently at edges.
 */
using Plotvale.Engine.Maps;
using Plotvale.Engine.Maps.Tiles;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Maps;

/// <summary>The row-walking ground drawing against a plain perspective draw of every tile.</summary>
public sealed class GroundRasterizerTests : IDisposable
{
    /// <summary>
    /// Surface pixels per view unit. The tile selector gets the same value, so the tiles are chosen
    /// for the surface that is really drawn.
    /// </summary>
    private const float PixelScale = 0.25f;
    /// <summary>
    /// Marks pixels that no tile reached. ImageOf keeps blue between 40 and 239, so no pixel of a
    /// tile picture can have this colour.
    /// </summary>
    private static readonly SKColor Unpainted = new(255, 0, 255);

    private readonly MapFixture _f = new();
    /// <summary>
    /// One picture per key, shared by all tiles that show it. The test owns them, and they must
    /// live until the drawing is over, so they are released in Dispose.
    /// </summary>
    private readonly Dictionary<TileKey, SKImage> _images = [];

    public void Dispose()
    {
        foreach (var image in _images.Values)
            image.Dispose();
        _f.Dispose();
    }

    [Theory]
    [InlineData(57f, 0f, -3.7038, 40.4168)]
    [InlineData(45f, 33f, -3.7038, 40.4168)]
    [InlineData(25f, 1.5f, -3.7038, 40.4168)] // low enough for the horizon and far, coarse tiles
    [InlineData(90f, 200f, 139.6917, 35.6895)]
    [InlineData(35f, 290f, 179.9995, 0.0)] // the view crosses the antimeridian
    public void Tiles_land_where_a_perspective_draw_puts_them(float tilt, float heading, double lon, double lat)
    {
        var map = _f.Map;
        map.SetPosition(lon, lat);
        map.Camera.Tilt = tilt;
        map.Camera.Heading = heading;
        var p = map.GetProjection();
        var centre = WebMercator.ToNormalized(map.Position);
        var units = map.UnitsPerNormalized;
        var tiles = MapTileSelector.Select(p, centre, units, PixelScale, 19);
        Assert.NotEmpty(tiles);
        var info = new SKImageInfo((int)(p.Width * PixelScale), (int)(p.Height * PixelScale), SKColorType.Bgra8888, SKAlphaType.Premul);
        using var expected = SKSurface.Create(info);
        using var actual = SKSurface.Create(info);
        expected.Canvas.Clear(Unpainted);
        actual.Canvas.Clear(Unpainted);
        // Only the Skia canvas is scaled, since DrawInPerspective works in view units. The
        // rasterizer is given bare pixels and the projection, with no scale.
        expected.Canvas.Scale(PixelScale);

        var rasterizer = new GroundRasterizer();
        rasterizer.Clear();
        var i = 0;
        foreach (var tile in tiles)
        {
            // Every third tile shows a quarter of its parent's picture, as a missing tile does.
            var key = i++ % 3 == 0 && tile.Key.Zoom > 0 ? tile.Key.Parent : tile.Key;
            var image = ImageOf(key);
            // The tile's zoom and the picture's zoom are passed separately. When they differ, only
            // the part of the picture that lies under the tile may be shown.
            rasterizer.Add(tile.Key.Zoom, tile.Left, tile.Top, tile.Size, image, key.Zoom);
            DrawInPerspective(expected.Canvas, p, centre, units, tile, key, image);
        }
        // The pixmap points into the surface's own memory, so Draw writes straight into the
        // surface, and the snapshot has to be taken afterwards.
        using (var pixels = actual.PeekPixels())
            rasterizer.Draw(pixels, p, centre, units, smooth: false);

        using var want = expected.Snapshot();
        using var got = actual.Snapshot();
        var (painted, far) = Compare(want, got);
        // Without this floor, two nearly empty pictures would agree and pass.
        Assert.True(painted > info.Width * info.Height / 3, $"only {painted} pixels of ground");
        // Allows half a percent: with 30000 painted pixels, fewer than 150 may differ.
        Assert.True(far < painted / 200, $"{far} of {painted} ground pixels differ");
    }

    [Fact]
    public void Smooth_drawing_blends_neighbouring_pixels_and_keeps_the_picture_in_place()
    {
        var map = _f.Map;
        map.Camera.Tilt = 60f;
        map.Camera.Heading = 20f;
        var p = map.GetProjection();
        var centre = WebMercator.ToNormalized(map.Position);
        var units = map.UnitsPerNormalized;
        var rasterizer = new GroundRasterizer();
        rasterizer.Clear();
        foreach (var tile in MapTileSelector.Select(p, centre, units, PixelScale, 19))
            rasterizer.Add(tile.Key.Zoom, tile.Left, tile.Top, tile.Size, ImageOf(tile.Key), tile.Key.Zoom);
        var info = new SKImageInfo((int)(p.Width * PixelScale), (int)(p.Height * PixelScale), SKColorType.Bgra8888, SKAlphaType.Premul);
        using var sharp = SKSurface.Create(info);
        using var smooth = SKSurface.Create(info);
        using (var pixels = sharp.PeekPixels())
            rasterizer.Draw(pixels, p, centre, units, smooth: false);
        using (var pixels = smooth.PeekPixels())
            rasterizer.Draw(pixels, p, centre, units, smooth: true);

        using var a = sharp.Snapshot();
        using var b = smooth.Snapshot();
        var (painted, far) = Compare(a, b);
        Assert.True(painted > info.Width * info.Height / 3);
        // The limit is two percent here, as blending can change a pixel strongly where neighbours
        // differ much, for instance at the border of two tiles.
        Assert.True(far < painted / 50, $"{far} of {painted} pixels moved");
        // Inside a tile the gradient's steps soften: some pixels take values nearest sampling never shows.
        Assert.NotEqual(Pixels(a), Pixels(b));
    }

    /// <summary>A tile picture whose red and green run across it and whose blue names the tile, so a misplaced tile shows.</summary>
    private SKImage ImageOf(TileKey key)
    {
        if (_images.TryGetValue(key, out var image))
            return image;
        using var bitmap = new SKBitmap(new SKImageInfo(256, 256, SKColorType.Bgra8888, SKAlphaType.Premul));
        // Tile x 1, y 2 at zoom 3 gives 37 + 182 + 39 = 258, then 58 after the remainder, and so
        // blue 98.
        var blue = (byte)(40 + (key.X * 37 + key.Y * 91 + key.Zoom * 13) % 200);
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < 256; y++)
            for (var x = 0; x < 256; x++)
            {
                // Four bytes a pixel in the order blue, green, red, alpha, so green follows y and
                // red follows x. With alpha at 255 the premultiplied values equal the plain ones.
                var at = (y * 256 + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (blue, (byte)y, (byte)x, 255);
            }
        image = SKImage.FromBitmap(bitmap);
        _images[key] = image;
        return image;
    }

    private static void DrawInPerspective(SKCanvas canvas, MapProjection p, (double X, double Y) centre, double units,
        MapTileSelector.VisibleTile tile, TileKey imageKey, SKImage image)
    {
        // Levels between the tile and the picture it borrows. Each level halves the side of the
        // part shown: one level up leaves 128 of 256 pixels. Tile x 5 under parent x 2 starts at
        // (5 - 4) * 128 = 128, the right half.
        var levels = tile.Key.Zoom - imageKey.Zoom;
        var part = 256f / (1 << levels);
        var source = SKRect.Create((tile.Key.X - (imageKey.X << levels)) * part, (tile.Key.Y - (imageKey.Y << levels)) * part, part, part);
        // Ground units per pixel of a tile drawn 256 wide.
        var k = (float)(tile.Size * units / 256);
        // Moves the tile's corner to its place relative to the centre. The y scale is negative
        // because normalized y grows to the south while ground y grows to the north.
        var toGround = new SKMatrix(k, 0, (float)((tile.Left - centre.X) * units), 0, -k, (float)((centre.Y - tile.Top) * units), 0, 0, 1);
        canvas.Save();
        // PreConcat applies toGround first and the perspective after it. The other order would
        // place the tile in already projected space.
        canvas.Concat(p.GroundMatrix.PreConcat(toGround));
        canvas.DrawImage(image, source, new SKRect(0, 0, 256, 256), new SKSamplingOptions(SKFilterMode.Nearest), null);
        canvas.Restore();
    }

    /// <summary>Pixels painted in both, and how many of those differ by more than a sixth of the range in some channel.</summary>
    private static (int Painted, int Far) Compare(SKImage a, SKImage b)
    {
        var pa = Pixels(a);
        var pb = Pixels(b);
        int painted = 0, far = 0;
        for (var i = 0; i < pa.Length; i++)
        {
            if (pa[i] == Unpainted || pb[i] == Unpainted)
            {
                // Ground in one and not the other counts against, except along the ragged far edge.
                if (pa[i] != pb[i])
                    far++;
                continue;
            }
            painted++;
            // Red and green change by 1 per picture pixel, so a shift of up to 40 pixels within a
            // tile passes here.
            if (Math.Abs(pa[i].Red - pb[i].Red) > 40 || Math.Abs(pa[i].Green - pb[i].Green) > 40 || Math.Abs(pa[i].Blue - pb[i].Blue) > 40)
                far++;
        }
        return (painted, far);
    }

    private static SKColor[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }
}
