using System.Numerics;
using Plotvale.Engine.Maps.Tiles;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Maps;

/// <summary>
/// Draws one map frame into its rectangle: sky and haze, the ground tiles through the camera's
/// perspective, flat markers lying on the ground, then standing pictures from far to near. The
/// ground is kept while the camera and its tiles stay the same, and the finished map while the
/// markers lay the same pictures too.
/// </summary>
internal sealed class MapRenderer : IDisposable
{
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest, SKMipmapMode.None);
    private static readonly int[] IconBuckets = [32, 48, 64, 96, 128, 192, 256, 384, 512];

    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _image = new() { IsAntialias = false };
    private readonly SKPaint _halo = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint _text = new() { IsAntialias = true };
    private readonly List<MarkerGeometry.Standing> _standing = [];
    private readonly List<TileKey> _groundTiles = [];
    private readonly MarkerPictureCache<(Texture2D Texture, int Version, int Turn, int Tilt, int Width, int Height)> _slanted = new();
    private readonly MarkerPictureCache<(int Rx, int Ry)> _shadows = new();
    private readonly MarkerPictureCache<(Sprite? Sprite, string? Icon, Color? IconColor, Color? Backing, int Height)> _standingPictures = new();
    private readonly GroundRasterizer _rasterizer = new();
    private readonly MapComposer _composer = new();
    private readonly Action<SKCanvas, string, SKPoint, float> _drawCaption;
    private SKFont? _font;
    private SKSurface? _groundSurface;
    private long _groundVersion;
    private GroundKey? _groundKey;
    private GroundKey? _lastKey;

    public MapRenderer() => _drawCaption = DrawCaption;

    /// <summary>What the ground picture depends on; while it holds, the last picture is reused.</summary>
    private readonly record struct GroundKey(GeoPoint Position, int Zoom, Vector3 Target, float Tilt, float Heading, float Eye,
        float Width, float Height, float PixelScale);

    public int TilesDrawn { get; private set; }

    /// <summary>How many frames drew the ground anew.</summary>
    public long GroundDrawn { get; private set; }

    /// <summary>How many frames laid the markers anew over the ground.</summary>
    public int Composed => _composer.Composed;

    /// <summary>
    /// Draws the frame through <paramref name="canvas"/>; given the window's own <paramref name="window"/> surface, the
    /// map's pixels are written straight into it where the canvas maps the map onto whole pixels one to one, less the
    /// <paramref name="covered"/> window pixels that something opaque drawn later paints over.
    /// </summary>
    public void Draw(SKCanvas canvas, MapView map, MapProjection projection, float pixelScale, SKSurface? window = null, SKRectI covered = default)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, projection.Width, projection.Height));
        var width = Math.Max(1, (int)MathF.Ceiling(projection.Width * pixelScale));
        var height = Math.Max(1, (int)MathF.Ceiling(projection.Height * pixelScale));
        using var direct = DirectTarget(canvas, window, pixelScale, width, height);
        var groundInWindow = DrawCachedGround(canvas, direct, map, projection, pixelScale, width, height);
        _slanted.BeginFrame();
        _shadows.BeginFrame();
        _standingPictures.BeginFrame();
        _composer.Begin(width / projection.Width, height / projection.Height);
        AddFlatMarkers(map, projection, pixelScale);
        AddStanding(map, projection, pixelScale);
        if (groundInWindow)
            _composer.LayOver(direct!, canvas, _drawCaption);
        else
        {
            using (var ground = _groundSurface!.PeekPixels())
                _composer.Compose(ground, _groundVersion, _drawCaption);
            if (direct is not null)
            {
                // The window pixels an opaque graphic drawn later paints over, in the map's own.
                var m = canvas.TotalMatrix;
                covered.Offset(-(int)MathF.Round(m.TransX), -(int)MathF.Round(m.TransY));
                _composer.CopyTo(direct, covered);
            }
            else
            {
                using var image = _composer.Image();
                canvas.DrawImage(image, new SKRect(0, 0, projection.Width, projection.Height), Nearest, _image);
            }
        }
        canvas.Restore();
    }

    /// <summary>
    /// The window's pixels under the map, when the canvas maps the map's rectangle onto whole pixels one to one
    /// and nothing but a rectangle clips it; otherwise the map is drawn through the canvas.
    /// </summary>
    private static SKPixmap? DirectTarget(SKCanvas canvas, SKSurface? window, float pixelScale, int width, int height)
    {
        if (window is null || !canvas.IsClipRect)
            return null;
        var m = canvas.TotalMatrix;
        if (!DeviceBands.IsAxisAligned(m) || MathF.Abs(m.ScaleX - pixelScale) > 1e-4f || MathF.Abs(m.ScaleY - pixelScale) > 1e-4f
            || MathF.Abs(m.TransX - MathF.Round(m.TransX)) > 1e-3f || MathF.Abs(m.TransY - MathF.Round(m.TransY)) > 1e-3f)
            return null;
        var area = SKRectI.Create((int)MathF.Round(m.TransX), (int)MathF.Round(m.TransY), width, height);
        var clip = canvas.DeviceClipBounds;
        if (!clip.Contains(area))
            return null;
        var pixels = window.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Bgra8888 || !SKRectI.Create(0, 0, pixels.Width, pixels.Height).Contains(area))
        {
            pixels?.Dispose();
            return null;
        }
        var subset = pixels.ExtractSubset(area);
        pixels.Dispose();
        return subset;
    }

    /// <summary>
    /// The sky, tiles and haze at window resolution: kept in a picture of their own while the camera, the map and
    /// every tile in it stay the same, or, while the camera moves and the window's pixels are at hand, drawn
    /// straight into the window (true), as such a frame is not kept.
    /// </summary>
    private bool DrawCachedGround(SKCanvas canvas, SKPixmap? direct, MapView map, MapProjection p, float pixelScale, int width, int height)
    {
        var key = new GroundKey(map.Position, map.Zoom, p.Target, map.Camera.Tilt, map.Camera.Heading, p.EyeDistance, p.Width, p.Height, pixelScale);
        var tiles = map.Tiles;
        tiles.BeginFrame();
        var inWindow = false;
        if (_groundKey == key && tiles.ArrivedCount == 0 && _groundSurface is not null)
        {
            // Keeps the tiles in view marked as used, so they are not dropped while shown.
            foreach (var tile in _groundTiles)
                tiles.Get(tile);
        }
        else
        {
            GroundDrawn++;
            // While the camera moves, the cheaper nearest sampling; the first still frame redraws smoothly.
            var moving = _lastKey != key;
            if (moving && direct is not null)
            {
                DrawGroundLayers(canvas, direct, map, p, pixelScale, smooth: false);
                _groundKey = null;
                inWindow = true;
            }
            else
            {
                if (_groundSurface is null || _groundSurface.Canvas.DeviceClipBounds.Width != width || _groundSurface.Canvas.DeviceClipBounds.Height != height)
                {
                    _groundSurface?.Dispose();
                    // Opaque, so the finished map is copied to the window rather than blended.
                    _groundSurface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
                }
                var ground = _groundSurface.Canvas;
                ground.ResetMatrix();
                ground.Scale(width / p.Width, height / p.Height);
                using var pixels = _groundSurface.PeekPixels();
                var complete = DrawGroundLayers(ground, pixels, map, p, pixelScale, smooth: !moving);
                _groundKey = complete && !moving ? key : null;
                _groundVersion++;
            }
        }
        _lastKey = key;
        tiles.EndFrame();
        return inWindow;
    }

    /// <summary>Sky and haze through <paramref name="canvas"/>, the tiles straight into its <paramref name="pixels"/>; false when tiles were missing.</summary>
    private bool DrawGroundLayers(SKCanvas canvas, SKPixmap pixels, MapView map, MapProjection p, float pixelScale, bool smooth)
    {
        var landFrom = DrawSky(canvas, p, pixels.Height);
        canvas.Flush();
        var complete = DrawGround(pixels, map, p, pixelScale, smooth, landFrom);
        DrawHaze(canvas, p);
        canvas.Flush();
        return complete;
    }

    /// <summary>
    /// The sky down to the horizon over land above it; returns the first pixel row below the sky's reach,
    /// from which the ground drawing lays the land itself.
    /// </summary>
    private int DrawSky(SKCanvas canvas, MapProjection p, int height)
    {
        var horizon = p.HorizonY;
        var landFrom = horizon <= 0 ? 0 : Math.Clamp((int)MathF.Ceiling((horizon + 1) * height / p.Height) + 1, 0, height);
        _fill.Shader = null;
        _fill.Color = MapStyle.Land;
        if (landFrom > 0)
        {
            // In whole pixel rows, so no row is left half painted for the ground drawing to skip.
            var m = canvas.TotalMatrix;
            canvas.Save();
            canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(m.TransX), MathF.Round(m.TransY)));
            canvas.DrawRect(new SKRect(0, 0, MathF.Ceiling(p.Width * m.ScaleX), landFrom), _fill);
            canvas.Restore();
        }
        if (horizon <= 0)
            return landFrom;
        using var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, horizon),
            [MapStyle.SkyTop, MapStyle.SkyHorizon], SKShaderTileMode.Clamp);
        _fill.Shader = sky;
        canvas.DrawRect(new SKRect(0, 0, p.Width, horizon + 1), _fill);
        _fill.Shader = null;
        return landFrom;
    }

    /// <summary>Draws the tiles in view; false when some were missing and stood in for by coarser ones.</summary>
    private bool DrawGround(SKPixmap target, MapView map, MapProjection p, float pixelScale, bool smooth, int landFrom)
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
        _rasterizer.Draw(target, p, centre, units, smooth, MapStyle.Land, landFrom);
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

    private void AddFlatMarkers(MapView map, MapProjection p, float pixelScale)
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
            Lay(_slanted.Get(key, (texture.Image, linear), static s => Slanted(s.Image, s.linear)), new SKPoint(centre.X, centre.Y), pixelScale);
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

    private void AddStanding(MapView map, MapProjection p, float pixelScale)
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
                Lay(_shadows.Get((rx, ry), (rx, ry), static s => ShadowPicture(s.rx, s.ry)), new SKPoint(foot.X, foot.Y), pixelScale);
            }
            var px = (int)MathF.Max(8f, MathF.Round(s.Height * pixelScale / 4f) * 4f);
            var aspect = s.Rect.Width / s.Rect.Height;
            var look = (b.Sprite, b.Icon, b.IconColor, b.Backing, px);
            Lay(_standingPictures.Get(look, (b, px, aspect), static t => Picture(t.b, t.px, t.aspect)), new SKPoint(s.Base.X, s.Base.Y), pixelScale);
            if (!string.IsNullOrEmpty(b.Caption))
                _composer.AddCaption(b.Caption, new SKPoint(s.Base.X, s.Base.Y + Math.Max(20f, s.Height * 0.22f)), Math.Clamp(s.Height * 0.2f, 22f, 34f));
        }
    }

    /// <summary>A picture made at its device size, its anchor at <paramref name="at"/> in view units.</summary>
    private void Lay(MarkerPicture picture, SKPoint at, float deviceScale) =>
        _composer.AddPicture(picture, at.X - picture.Origin.X / deviceScale, at.Y - picture.Origin.Y / deviceScale);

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
        _composer.Dispose();
        _halo.Dispose();
        _text.Dispose();
        _font?.Dispose();
        _groundSurface?.Dispose();
        _slanted.Dispose();
        _shadows.Dispose();
        _standingPictures.Dispose();
    }
}
