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
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest, SKMipmapMode.None);
    private static readonly int[] IconBuckets = [32, 48, 64, 96, 128, 192, 256, 384, 512];

    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _image = new() { IsAntialias = false };
    private readonly SKPaint _marker = new() { IsAntialias = false };
    private readonly SKPaint _halo = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint _text = new() { IsAntialias = true };
    private readonly List<MarkerGeometry.Standing> _standing = [];
    private readonly List<TileKey> _groundTiles = [];
    private readonly MarkerPictureCache<(Texture2D Texture, int Version, int Turn, int Tilt, int Width, int Height)> _slanted = new();
    private readonly MarkerPictureCache<(int Rx, int Ry)> _shadows = new();
    private readonly MarkerPictureCache<(Sprite? Sprite, string? Icon, Color? IconColor, Color? Backing, int Height)> _standingPictures = new();
    private readonly GroundRasterizer _rasterizer = new();
    private SKFont? _font;
    private SKSurface? _groundSurface;
    private GroundKey? _groundKey;
    private GroundKey? _lastKey;

    /// <summary>What the ground picture depends on; while it holds, the last picture is reused.</summary>
    private readonly record struct GroundKey(GeoPoint Position, int Zoom, Vector3 Target, float Tilt, float Heading, float Eye,
        float Width, float Height, float PixelScale);

    public int TilesDrawn { get; private set; }

    public void Draw(SKCanvas canvas, MapView map, MapProjection projection, float pixelScale)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, projection.Width, projection.Height));
        DrawCachedGround(canvas, map, projection, pixelScale);
        _slanted.BeginFrame();
        _shadows.BeginFrame();
        _standingPictures.BeginFrame();
        DrawFlatMarkers(canvas, map, projection, pixelScale);
        DrawStanding(canvas, map, projection, pixelScale);
        canvas.Restore();
    }

    /// <summary>
    /// The sky, tiles and haze drawn at window resolution into a picture of their own, drawn again
    /// as it is while the camera, the map and every tile in it stay the same.
    /// </summary>
    private void DrawCachedGround(SKCanvas canvas, MapView map, MapProjection p, float pixelScale)
    {
        var key = new GroundKey(map.Position, map.Zoom, p.Target, map.Camera.Tilt, map.Camera.Heading, p.EyeDistance, p.Width, p.Height, pixelScale);
        var tiles = map.Tiles;
        tiles.BeginFrame();
        var width = Math.Max(1, (int)MathF.Ceiling(p.Width * pixelScale));
        var height = Math.Max(1, (int)MathF.Ceiling(p.Height * pixelScale));
        if (_groundKey == key && tiles.ArrivedCount == 0 && _groundSurface is not null)
        {
            // Keeps the tiles in view marked as used, so they are not dropped while shown.
            foreach (var tile in _groundTiles)
                tiles.Get(tile);
        }
        else
        {
            if (_groundSurface is null || _groundSurface.Canvas.DeviceClipBounds.Width != width || _groundSurface.Canvas.DeviceClipBounds.Height != height)
            {
                _groundSurface?.Dispose();
                _groundSurface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            }
            var ground = _groundSurface.Canvas;
            ground.ResetMatrix();
            ground.Scale(width / p.Width, height / p.Height);
            DrawSky(ground, p);
            // While the camera moves, the cheaper nearest sampling; the first still frame redraws smoothly.
            var moving = _lastKey != key;
            ground.Flush();
            using var pixels = _groundSurface.PeekPixels();
            var complete = DrawGround(pixels, map, p, pixelScale, smooth: !moving);
            DrawHaze(ground, p);
            ground.Flush();
            _groundKey = complete && !moving ? key : null;
        }
        _lastKey = key;
        tiles.EndFrame();
        using var image = _groundSurface.Snapshot();
        canvas.DrawImage(image, new SKRect(0, 0, p.Width, p.Height), Nearest, _image);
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

    /// <summary>Draws the tiles in view; false when some were missing and stood in for by coarser ones.</summary>
    private bool DrawGround(SKPixmap target, MapView map, MapProjection p, float pixelScale, bool smooth)
    {
        var tiles = map.Tiles;
        var complete = true;
        _groundTiles.Clear();
        _rasterizer.Clear();
        var centre = WebMercator.ToNormalized(map.Position);
        var units = map.UnitsPerNormalized;
        var visible = MapTileSelector.Select(p, centre, units, pixelScale, Math.Min(19, tiles.Options.MaxZoom));
        TilesDrawn = 0;
        foreach (var tile in visible)
        {
            var image = tiles.Get(tile.Key);
            _groundTiles.Add(tile.Key);
            var imageZoom = tile.Key.Zoom;
            if (image is null)
            {
                complete = false;
                if (tiles.TryGetAncestor(tile.Key, out var ancestor, out image))
                    imageZoom = ancestor.Zoom;
            }
            _rasterizer.Add(tile.Key.Zoom, tile.Left, tile.Top, tile.Size, image, imageZoom);
            if (image is not null)
                TilesDrawn++;
        }
        _rasterizer.Draw(target, p, centre, units, smooth);
        return complete;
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

    private void DrawFlatMarkers(SKCanvas canvas, MapView map, MapProjection p, float pixelScale)
    {
        foreach (var marker in map.FlatMarkers.Items)
        {
            if (marker.Texture is not { } texture || !MarkerGeometry.TryFlat(map, p, marker, out var f))
                continue;
            var topLeft = f.Centre - f.Right * f.HalfWidth + f.Up * f.HalfHeight;
            var topRight = f.Centre + f.Right * f.HalfWidth + f.Up * f.HalfHeight;
            var bottomLeft = f.Centre - f.Right * f.HalfWidth - f.Up * f.HalfHeight;
            if (!p.WorldToView(topLeft, out var a, out _) || !p.WorldToView(topRight, out var b, out _)
                || !p.WorldToView(bottomLeft, out var c, out _) || !p.WorldToView(f.Centre, out var centre, out _))
                continue;
            var d = b + c - a;
            if (Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X)) < 0 || Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)) > p.Width
                || Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y)) < 0 || Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)) > p.Height)
                continue;
            // Small enough that the affine fit through three corners matches the perspective; markers
            // of one texture, turn and size share one picture drawn at that slant.
            float w = texture.Width, h = texture.Height;
            var linear = new SKMatrix((b.X - a.X) / w * pixelScale, (c.X - a.X) / h * pixelScale, 0, (b.Y - a.Y) / w * pixelScale, (c.Y - a.Y) / h * pixelScale, 0, 0, 0, 1);
            var key = (texture, marker.Version, (int)MathF.Round(marker.Rotation - map.Camera.Heading), (int)MathF.Round(map.Camera.Tilt),
                (int)MathF.Round(Vector2.Distance(a, b) * pixelScale / 3f), (int)MathF.Round(Vector2.Distance(a, c) * pixelScale / 3f));
            _slanted.Draw(canvas, key, new SKPoint(centre.X, centre.Y), pixelScale, (texture.Image, linear), static s => Slanted(s.Image, s.linear), null);
        }
    }

    /// <summary>The texture under a linear map, in an image just large enough; the origin is where its centre went.</summary>
    private static (SKImage, SKPoint) Slanted(SKImage texture, SKMatrix linear)
    {
        var bounds = linear.MapRect(new SKRect(0, 0, texture.Width, texture.Height));
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Width) + 2);
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.Height) + 2);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(1 - bounds.Left, 1 - bounds.Top);
        canvas.Concat(linear);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(texture, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        var centre = linear.MapPoint(texture.Width / 2f, texture.Height / 2f);
        return (surface.Snapshot(), new SKPoint(centre.X + 1 - bounds.Left, centre.Y + 1 - bounds.Top));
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
        _standing.Sort(static (x, y) => x.Marker.SortingOrder != y.Marker.SortingOrder
            ? x.Marker.SortingOrder.CompareTo(y.Marker.SortingOrder)
            : y.Depth.CompareTo(x.Depth));
        var tiltSin = MathF.Sin(map.Camera.Tilt * MathF.PI / 180f);
        foreach (var s in _standing)
        {
            var b = s.Billboard;
            if (b.Shadow)
            {
                // A marker in the air casts its shadow on the ground below it.
                var foot = s.Base;
                if (s.Marker.Altitude > 0 && p.WorldToView(s.Marker.WorldPosition with { Y = 0f }, out var ground, out _))
                    foot = ground;
                var rx = (int)MathF.Max(2f, MathF.Round(s.Rect.Width * 0.34f * pixelScale / 2f) * 2f);
                var ry = (int)MathF.Max(2f, MathF.Round(rx * Math.Max(0.25f, tiltSin) * 0.55f / 2f) * 2f);
                _shadows.Draw(canvas, (rx, ry), new SKPoint(foot.X, foot.Y), pixelScale, (rx, ry), static s => ShadowPicture(s.rx, s.ry), null);
            }
            var px = (int)MathF.Max(8f, MathF.Round(s.Height * pixelScale / 4f) * 4f);
            var aspect = s.Rect.Width / s.Rect.Height;
            var look = (b.Sprite, b.Icon, b.IconColor, b.Backing, px);
            _standingPictures.Draw(canvas, look, new SKPoint(s.Base.X, s.Base.Y), pixelScale, (b, px, aspect), static t => Picture(t.b, t.px, t.aspect), null);
            if (!string.IsNullOrEmpty(b.Caption))
                DrawCaption(canvas, b.Caption, new SKPoint(s.Base.X, s.Base.Y + Math.Max(20f, s.Height * 0.22f)), Math.Clamp(s.Height * 0.2f, 22f, 34f));
        }
    }

    /// <summary>The backing disc and the sprite of a standing picture, its anchor at the bottom centre.</summary>
    private static (SKImage, SKPoint) Picture(MapBillboard b, int heightPx, float aspect)
    {
        var widthPx = Math.Max(1, (int)MathF.Round(heightPx * aspect));
        using var surface = SKSurface.Create(new SKImageInfo(widthPx, heightPx, SKColorType.Bgra8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var rect = new SKRect(0, 0, widthPx, heightPx);
        using var paint = new SKPaint { IsAntialias = true };
        if (b.Backing is { } backing)
        {
            var radius = widthPx * 0.5f / 1.06f;
            var centre = new SKPoint(rect.MidX, rect.MidY);
            paint.Color = SKColors.White;
            canvas.DrawCircle(centre, radius * 1.06f, paint);
            paint.Color = backing.ToSKColor();
            canvas.DrawCircle(centre, radius, paint);
            rect = Shrink(rect, 0.18f);
        }
        if (SpriteFor(b, rect.Height) is { } sprite)
            canvas.DrawImage(sprite.Cropped, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        return (surface.Snapshot(), new SKPoint(widthPx / 2f, heightPx));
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

    /// <summary>A soft oval shadow with half axes in device pixels, its anchor at the centre.</summary>
    private static (SKImage, SKPoint) ShadowPicture(int rx, int ry)
    {
        using var surface = SKSurface.Create(new SKImageInfo(rx * 2, ry * 2, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var shader = SKShader.CreateRadialGradient(new SKPoint(rx, ry), rx,
            [new SKColor(20, 30, 50, 110), new SKColor(20, 30, 50, 60), new SKColor(20, 30, 50, 0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(1f, ry / (float)rx, rx, ry));
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawRect(0, 0, rx * 2, ry * 2, paint);
        return (surface.Snapshot(), new SKPoint(rx, ry));
    }

    public void Dispose()
    {
        _fill.Dispose();
        _image.Dispose();
        _marker.Dispose();
        _halo.Dispose();
        _text.Dispose();
        _font?.Dispose();
        _groundSurface?.Dispose();
        _slanted.Dispose();
        _shadows.Dispose();
        _standingPictures.Dispose();
    }
}
