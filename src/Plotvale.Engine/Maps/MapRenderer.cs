using System.Numerics;
using Plotvale.Engine.Maps.Tiles;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Maps;

/// <summary>
/// Draws one map frame into its rectangle: sky and haze, the ground tiles through the camera's
/// perspective, flat markers lying on the ground, then standing pictures from far to near.
/// </summary>
internal sealed class MapRenderer : IDisposable
{
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly int[] IconBuckets = [32, 48, 64, 96, 128, 192, 256, 384, 512];

    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _image = new() { IsAntialias = false };
    private readonly SKPaint _marker = new() { IsAntialias = true };
    private readonly SKPaint _halo = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint _text = new() { IsAntialias = true };
    private readonly List<MarkerGeometry.Standing> _standing = [];
    private SKImage? _shadow;
    private SKFont? _font;

    public int TilesDrawn { get; private set; }

    public void Draw(SKCanvas canvas, MapView map, MapProjection projection, float pixelScale)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, projection.Width, projection.Height));
        DrawSky(canvas, projection);
        DrawGround(canvas, map, projection, pixelScale);
        DrawHaze(canvas, projection);
        DrawFlatMarkers(canvas, map, projection);
        DrawStanding(canvas, map, projection, pixelScale);
        canvas.Restore();
    }

    private void DrawSky(SKCanvas canvas, MapProjection p)
    {
        _fill.Shader = null;
        _fill.Color = MapStyle.Land;
        canvas.DrawRect(new SKRect(0, 0, p.Width, p.Height), _fill);
        var horizon = p.HorizonY;
        if (horizon <= 0)
            return;
        using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, horizon),
            [MapStyle.SkyTop, MapStyle.SkyHorizon], SKShaderTileMode.Clamp);
        _fill.Shader = sky;
        canvas.DrawRect(new SKRect(0, 0, p.Width, horizon + 1), _fill);
        _fill.Shader = null;
    }

    private void DrawGround(SKCanvas canvas, MapView map, MapProjection p, float pixelScale)
    {
        var tiles = map.Tiles;
        tiles.BeginFrame();
        var centre = WebMercator.ToNormalized(map.Position);
        var units = map.UnitsPerNormalized;
        var visible = MapTileSelector.Select(p, centre, units, pixelScale, Math.Min(19, tiles.Options.MaxZoom));
        TilesDrawn = 0;
        foreach (var tile in visible)
        {
            var image = tiles.Get(tile.Key);
            var source = new SKRect(0, 0, OfflineTileRenderer.TilePixels, OfflineTileRenderer.TilePixels);
            if (image is null)
            {
                if (!tiles.TryGetAncestor(tile.Key, out var ancestor, out image))
                    continue;
                var levels = tile.Key.Zoom - ancestor.Zoom;
                var part = (float)OfflineTileRenderer.TilePixels / (1 << levels);
                var ox = tile.Key.X - (ancestor.X << levels);
                var oy = tile.Key.Y - (ancestor.Y << levels);
                source = SKRect.Create(ox * part, oy * part, part, part);
            }
            var scale = image.Width / (float)OfflineTileRenderer.TilePixels;
            source = new SKRect(source.Left * scale, source.Top * scale, source.Right * scale, source.Bottom * scale);
            // Tile pixels to ground: x east from the tile's west edge, z north from its north edge.
            var k = (float)(tile.Size * units / OfflineTileRenderer.TilePixels);
            var x0 = (float)((tile.Left - centre.X) * units);
            var z0 = (float)((centre.Y - tile.Top) * units);
            var toGround = new SKMatrix(k, 0, x0, 0, -k, z0, 0, 0, 1);
            canvas.Save();
            canvas.Concat(p.GroundMatrix.PreConcat(toGround));
            // A hair larger than the tile, so neighbours overlap instead of leaving seams.
            canvas.DrawImage(image, source, new SKRect(-0.35f, -0.35f, OfflineTileRenderer.TilePixels + 0.35f, OfflineTileRenderer.TilePixels + 0.35f), Linear, _image);
            canvas.Restore();
            TilesDrawn++;
        }
        tiles.EndFrame();
    }

    private void DrawHaze(SKCanvas canvas, MapProjection p)
    {
        var horizon = p.HorizonY;
        var depth = p.Height * 0.18f;
        if (horizon + depth <= 0)
            return;
        using var haze = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, horizon + depth),
            [MapStyle.SkyHorizon, MapStyle.SkyHorizon.WithAlpha(0)], SKShaderTileMode.Clamp);
        _fill.Shader = haze;
        canvas.DrawRect(new SKRect(0, Math.Max(0, horizon - 1), p.Width, horizon + depth), _fill);
        _fill.Shader = null;
    }

    private void DrawFlatMarkers(SKCanvas canvas, MapView map, MapProjection p)
    {
        foreach (var marker in map.FlatMarkers.Items)
        {
            if (marker.Texture is not { } texture || !MarkerGeometry.TryFlat(map, p, marker, out var f))
                continue;
            var topLeft = f.Centre - f.Right * f.HalfWidth + f.Up * f.HalfHeight;
            var topRight = f.Centre + f.Right * f.HalfWidth + f.Up * f.HalfHeight;
            var bottomLeft = f.Centre - f.Right * f.HalfWidth - f.Up * f.HalfHeight;
            if (!p.WorldToView(topLeft, out var a, out _) || !p.WorldToView(topRight, out var b, out _) || !p.WorldToView(bottomLeft, out var c, out _))
                continue;
            var d = b + c - a;
            if (Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X)) < 0 || Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)) > p.Width
                || Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y)) < 0 || Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)) > p.Height)
                continue;
            // Small enough that the affine fit through three corners matches the perspective.
            float w = texture.Width, h = texture.Height;
            var m = new SKMatrix((b.X - a.X) / w, (c.X - a.X) / h, a.X, (b.Y - a.Y) / w, (c.Y - a.Y) / h, a.Y, 0, 0, 1);
            canvas.Save();
            canvas.Concat(m);
            canvas.DrawImage(texture.Image, 0, 0, Linear, _marker);
            canvas.Restore();
        }
    }

    private void DrawStanding(SKCanvas canvas, MapView map, MapProjection p, float pixelScale)
    {
        _standing.Clear();
        foreach (var marker in map.Markers3D.Items)
        {
            if (!MarkerGeometry.TryStanding(map, p, marker, out var s))
                continue;
            var r = s.Rect;
            if (r.Right < 0 || r.Left > p.Width || r.Bottom < 0 || r.Top - r.Height * 0.3f > p.Height)
                continue;
            _standing.Add(s);
        }
        _standing.Sort((x, y) => y.Depth.CompareTo(x.Depth));
        var tiltSin = MathF.Sin(map.Camera.Tilt * MathF.PI / 180f);
        foreach (var s in _standing)
        {
            var b = s.Billboard;
            if (b.Shadow)
            {
                var rx = s.Rect.Width * 0.34f;
                var ry = rx * Math.Max(0.25f, tiltSin) * 0.55f;
                canvas.DrawImage(Shadow(), new SKRect(s.Base.X - rx, s.Base.Y - ry, s.Base.X + rx, s.Base.Y + ry), Linear, _marker);
            }
            if (b.Backing is { } backing)
            {
                var radius = s.Rect.Width * 0.5f;
                var centre = new SKPoint(s.Rect.MidX, s.Rect.MidY);
                _fill.Color = SKColors.White;
                canvas.DrawCircle(centre, radius * 1.06f, _fill);
                _fill.Color = backing.ToSKColor();
                canvas.DrawCircle(centre, radius, _fill);
            }
            var sprite = SpriteFor(b, s.Height * pixelScale);
            if (sprite is not null)
            {
                var rect = b.Backing is null ? s.Rect : Shrink(s.Rect, 0.16f);
                canvas.DrawImage(sprite.Cropped, rect, Linear, _marker);
            }
            if (!string.IsNullOrEmpty(b.Caption))
                DrawCaption(canvas, b.Caption, new SKPoint(s.Base.X, s.Base.Y + Math.Max(18f, s.Height * 0.22f)), Math.Clamp(s.Height * 0.2f, 18f, 34f));
        }
    }

    private void DrawCaption(SKCanvas canvas, string caption, SKPoint at, float size)
    {
        _font ??= FontLibrary.Shared.GetFaces(null, bold: true)[0].CreateFont(size);
        _font.Size = size;
        var width = _font.MeasureText(caption);
        var origin = new SKPoint(at.X - width / 2f, at.Y + size * 0.35f);
        _halo.Color = MapStyle.LabelHalo;
        _halo.StrokeWidth = size * 0.28f;
        canvas.DrawText(caption, origin, SKTextAlign.Left, _font, _halo);
        _text.Color = MapStyle.Label;
        canvas.DrawText(caption, origin, SKTextAlign.Left, _font, _text);
    }

    private static Sprite? SpriteFor(MapBillboard billboard, float pixels)
    {
        if (billboard.Sprite is { } sprite)
            return sprite;
        if (string.IsNullOrEmpty(billboard.Icon))
            return null;
        var bucket = IconBuckets[^1];
        foreach (var size in IconBuckets)
        {
            if (size >= pixels)
            {
                bucket = size;
                break;
            }
        }
        return IconLibrary.Shared.TryGetSprite(billboard.Icon, bucket, billboard.IconColor, out var icon) ? icon : null;
    }

    private static SKRect Shrink(SKRect r, float fraction)
    {
        var dx = r.Width * fraction;
        var dy = r.Height * fraction;
        return new SKRect(r.Left + dx, r.Top + dy, r.Right - dx, r.Bottom - dy);
    }

    /// <summary>A soft round shadow drawn once and stretched under every standing picture.</summary>
    private SKImage Shadow()
    {
        if (_shadow is not null)
            return _shadow;
        using var surface = SKSurface.Create(new SKImageInfo(64, 64, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32,
            [new SKColor(20, 30, 50, 110), new SKColor(20, 30, 50, 60), new SKColor(20, 30, 50, 0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawRect(0, 0, 64, 64, paint);
        _shadow = surface.Snapshot();
        return _shadow;
    }

    public void Dispose()
    {
        _fill.Dispose();
        _image.Dispose();
        _marker.Dispose();
        _halo.Dispose();
        _text.Dispose();
        _shadow?.Dispose();
        _font?.Dispose();
    }
}
