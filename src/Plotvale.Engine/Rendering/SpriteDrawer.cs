using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>Draws sprites into rects the way image widgets need: simple, nine-sliced, tiled or partly filled.</summary>
public static class SpriteDrawer
{
    private static readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>Dispatches on <see cref="SpriteDrawSettings.Type"/>; with no sprite draws a plain (rounded) rect.</summary>
    public static void Draw(SKCanvas canvas, Sprite? sprite, SKRect rect, SpriteDrawSettings settings) => Draw(canvas, sprite, rect, settings, null, default);

    /// <summary>
    /// As the public overload; a large plain fill goes straight into <paramref name="window"/>'s pixels when given,
    /// leaving out the <paramref name="covered"/> ones a later opaque graphic paints over.
    /// </summary>
    internal static void Draw(SKCanvas canvas, Sprite? sprite, SKRect rect, SpriteDrawSettings settings, SKSurface? window, SKRectI covered)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (sprite is null && settings.Type != ImageType.Filled)
        {
            if (settings.CornerRadius <= 0f && settings.Gradient is null && WindowFill.TryFill(canvas, window, rect, settings.Color.ToSKColor(), covered))
                return;
            DrawRect(canvas, rect, settings.Color, settings.CornerRadius, settings.Gradient);
            return;
        }

        switch (settings.Type)
        {
            case ImageType.Sliced when sprite!.HasBorder:
                DrawSliced(canvas, sprite, rect, settings.Color, settings.FillCenter, settings.PixelsPerUnitMultiplier, settings.Gradient);
                break;
            case ImageType.Tiled:
                DrawTiled(canvas, sprite!, rect, settings.Color, settings.Gradient);
                break;
            case ImageType.Filled:
                DrawFilled(canvas, sprite, rect, settings.Color, settings.FillMethod, settings.FillAmount, settings.FillOrigin,
                    settings.FillClockwise, settings.PreserveAspect, settings.Gradient, settings.CornerRadius);
                break;
            default:
                DrawSimple(canvas, sprite!, rect, settings.Color, settings.PreserveAspect, settings.Gradient);
                break;
        }
    }

    public static void DrawSimple(SKCanvas canvas, Sprite sprite, SKRect rect, Color tint, bool preserveAspect = false, VerticalGradient? gradient = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(sprite);
        var target = preserveAspect ? FitAspect(sprite, rect) : rect;
        if (gradient is null && SpriteSizeCache.Shared.TryDraw(canvas, sprite, target, tint))
            return;
        Tinted(canvas, target, tint, gradient, paint => canvas.DrawImage(sprite.Cropped, target, _sampling, paint));
    }

    /// <summary>Nine-slice: corners keep their size, edges stretch one way, the centre both. Borders shrink if the rect is too small.</summary>
    public static void DrawSliced(SKCanvas canvas, Sprite sprite, SKRect rect, Color tint, bool fillCenter = true,
        float pixelsPerUnitMultiplier = 1f, VerticalGradient? gradient = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(sprite);
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        var centre = SlicedCentre(sprite, rect, pixelsPerUnitMultiplier);
        var copyable = tint == Color.white && gradient is null;
        float[] dx = [rect.Left, centre.Left, centre.Right, rect.Right];
        float[] dy = [rect.Top, centre.Top, centre.Bottom, rect.Bottom];

        var fills = sprite.SliceFills;
        Tinted(canvas, rect, tint, gradient, paint =>
        {
            for (var row = 0; row < 3; row++)
            {
                for (var col = 0; col < 3; col++)
                {
                    if (row == 1 && col == 1 && !fillCenter)
                        continue;
                    var slice = sprite.Slices[row * 3 + col];
                    var d = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                    if (slice is null || d.Width <= 0 || d.Height <= 0)
                        continue;
                    if (fills[row * 3 + col] is { } fill && fill.TryDraw(canvas, d, paint, tint))
                        continue;
                    if (copyable && SpriteSizeCache.Shared.TryDrawPart(canvas, slice, d))
                        continue;
                    canvas.DrawImage(slice, d, _sampling, paint);
                }
            }
        });
    }

    /// <summary>Where a nine-sliced sprite's centre part lands in <paramref name="rect"/>: borders shrink when the rect is too small.</summary>
    private static SKRect SlicedCentre(Sprite sprite, SKRect rect, float pixelsPerUnitMultiplier)
    {
        var b = sprite.Border;
        var scale = Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit / Math.Max(pixelsPerUnitMultiplier, 0.0001f);
        float left = b.X * scale, bottom = b.Y * scale, right = b.Z * scale, top = b.W * scale;
        if (left + right > rect.Width)
        {
            var k = rect.Width / (left + right);
            (left, right) = (left * k, right * k);
        }

        if (top + bottom > rect.Height)
        {
            var k = rect.Height / (top + bottom);
            (top, bottom) = (top * k, bottom * k);
        }
        return new SKRect(rect.Left + left, rect.Top + top, rect.Right - right, rect.Bottom - bottom);
    }

    /// <summary>
    /// The part of <paramref name="rect"/> that <see cref="Draw"/> covers with fully opaque pixels, so whatever was
    /// drawn there before cannot show; null when no such part is known. Kept to the cases that are sure: a plain
    /// fill of an opaque colour (less its rounded corners) and the opaque centre of a nine-sliced sprite.
    /// </summary>
    public static SKRect? OpaqueArea(Sprite? sprite, SKRect rect, SpriteDrawSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.Color.ToSKColor().Alpha != 255 || settings.Gradient is not null || rect.Width <= 0 || rect.Height <= 0)
            return null;
        if (sprite is null && settings.Type != ImageType.Filled)
        {
            var r = Math.Max(0f, settings.CornerRadius);
            return r * 2 < rect.Width && r * 2 < rect.Height ? SKRect.Inflate(rect, -r, -r) : null;
        }
        if (settings.Type != ImageType.Sliced || sprite is null || !sprite.HasBorder || !settings.FillCenter
            || sprite.SliceFills[4] is not { IsOpaque: true })
            return null;
        var centre = SlicedCentre(sprite, rect, settings.PixelsPerUnitMultiplier);
        return centre.Width > 0 && centre.Height > 0 ? centre : null;
    }

    /// <summary>Repeats the sprite at its own size from the rect's top-left corner.</summary>
    public static void DrawTiled(SKCanvas canvas, Sprite sprite, SKRect rect, Color tint, VerticalGradient? gradient = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(sprite);
        var scale = Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;
        var matrix = SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(rect.Left, rect.Top));
        using var shader = sprite.Cropped.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, _sampling, matrix);
        Tinted(canvas, rect, tint, gradient, paint =>
        {
            paint.Shader = shader;
            canvas.DrawRect(rect, paint);
            paint.Shader = null;
        });
    }

    /// <summary>
    /// Draws only <paramref name="amount"/> (0..1) of the sprite: a bar for horizontal and vertical, a pie wedge for radial.
    /// Without a sprite the plain (rounded) rect is filled instead.
    /// </summary>
    public static void DrawFilled(SKCanvas canvas, Sprite? sprite, SKRect rect, Color tint, FillMethod method, float amount,
        int origin = 0, bool clockwise = true, bool preserveAspect = false, VerticalGradient? gradient = null, float cornerRadius = 0f)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return;

        var target = sprite is not null && preserveAspect ? FitAspect(sprite, rect) : rect;
        var saved = canvas.Save();
        if (amount < 1f)
        {
            using var clip = FillClip(target, method, amount, origin, clockwise);
            canvas.ClipPath(clip, SKClipOperation.Intersect, antialias: true);
        }

        if (sprite is null)
            DrawRect(canvas, target, tint, cornerRadius, gradient);
        else
            DrawSimple(canvas, sprite, target, tint, preserveAspect: false, gradient);
        canvas.RestoreToCount(saved);
    }

    /// <summary>A plain rect or rounded rect, optionally with a vertical gradient multiplied by the colour.</summary>
    public static void DrawRect(SKCanvas canvas, SKRect rect, Color color, float cornerRadius = 0f, VerticalGradient? gradient = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSKColor() };
        if (gradient is { } plain && cornerRadius <= 0f)
        {
            SKColor top = (plain.Top * color).ToSKColor(), bottom = (plain.Bottom * color).ToSKColor();
            if (DeviceBands.TryFill(canvas, rect, paint, vertical: true, y => DeviceBands.Lerp(top, bottom, Math.Clamp((y - rect.Top) / rect.Height, 0f, 1f))))
                return;
        }
        if (gradient is { } g)
        {
            paint.Color = SKColors.White;
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                [(g.Top * color).ToSKColor(), (g.Bottom * color).ToSKColor()], SKShaderTileMode.Clamp);
        }

        if (cornerRadius > 0f)
            canvas.DrawRoundRect(rect, cornerRadius, cornerRadius, paint);
        else
            canvas.DrawRect(rect, paint);
        paint.Shader?.Dispose();
    }

    internal static SKPath FillClip(SKRect r, FillMethod method, float amount, int origin, bool clockwise)
    {
        using var path = new SKPathBuilder();
        switch (method)
        {
            case FillMethod.Horizontal:
                var w = r.Width * amount;
                path.AddRect(origin == FillOrigin.Right ? new SKRect(r.Right - w, r.Top, r.Right, r.Bottom) : new SKRect(r.Left, r.Top, r.Left + w, r.Bottom));
                return path.Detach();
            case FillMethod.Vertical:
                var h = r.Height * amount;
                path.AddRect(origin == FillOrigin.Top ? new SKRect(r.Left, r.Top, r.Right, r.Top + h) : new SKRect(r.Left, r.Bottom - h, r.Right, r.Bottom));
                return path.Detach();
        }

        // Angles in degrees, y down: 0 points right, 90 down, so a positive sweep turns clockwise on screen.
        var (center, start, total) = method switch
        {
            FillMethod.Radial90 => (origin & 3) switch
            {
                FillOrigin.TopLeft => (new SKPoint(r.Left, r.Top), 45f, 90f),
                FillOrigin.TopRight => (new SKPoint(r.Right, r.Top), 135f, 90f),
                FillOrigin.BottomRight => (new SKPoint(r.Right, r.Bottom), 225f, 90f),
                _ => (new SKPoint(r.Left, r.Bottom), 315f, 90f),
            },
            FillMethod.Radial180 => (origin & 3) switch
            {
                FillOrigin.Radial180Left => (new SKPoint(r.Left, r.MidY), 0f, 180f),
                FillOrigin.Radial180Top => (new SKPoint(r.MidX, r.Top), 90f, 180f),
                FillOrigin.Radial180Right => (new SKPoint(r.Right, r.MidY), 180f, 180f),
                _ => (new SKPoint(r.MidX, r.Bottom), 270f, 180f),
            },
            _ => (origin & 3) switch
            {
                FillOrigin.Radial360Right => (new SKPoint(r.MidX, r.MidY), 0f, 360f),
                FillOrigin.Radial360Top => (new SKPoint(r.MidX, r.MidY), 270f, 360f),
                FillOrigin.Radial360Left => (new SKPoint(r.MidX, r.MidY), 180f, 360f),
                _ => (new SKPoint(r.MidX, r.MidY), 90f, 360f),
            },
        };

        // Partial pies start at one edge of the quadrant or half; the full circle starts at the origin direction.
        if (total < 360f)
            start = clockwise ? start - total / 2f : start + total / 2f;
        var sweep = total * amount * (clockwise ? 1f : -1f);

        var radius = (r.Width + r.Height) * 2f;
        var oval = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        path.MoveTo(center);
        path.ArcTo(oval, start, sweep, forceMoveTo: false);
        path.Close();
        return path.Detach();
    }

    private static SKRect FitAspect(Sprite sprite, SKRect rect)
    {
        var aspect = (float)sprite.Width / sprite.Height;
        var w = rect.Width;
        var h = w / aspect;
        if (h > rect.Height)
        {
            h = rect.Height;
            w = h * aspect;
        }

        return SKRect.Create(rect.MidX - w / 2f, rect.MidY - h / 2f, w, h);
    }

    /// <summary>Runs the draw with the tint multiplied in; a gradient multiplies the result in a layer.</summary>
    private static void Tinted(SKCanvas canvas, SKRect bounds, Color tint, VerticalGradient? gradient, Action<SKPaint> draw)
    {
        using var paint = new SKPaint { IsAntialias = false };
        if (gradient is null)
        {
            if (tint != Color.white)
                paint.ColorFilter = SKColorFilter.CreateBlendMode(tint.ToSKColor(), SKBlendMode.Modulate);
            draw(paint);
            paint.ColorFilter?.Dispose();
            return;
        }

        var g = gradient.Value;
        var saved = canvas.SaveLayer(bounds, null);
        draw(paint);
        using var shade = new SKPaint { BlendMode = SKBlendMode.Modulate };
        shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [(g.Top * tint).ToSKColor(), (g.Bottom * tint).ToSKColor()], SKShaderTileMode.Clamp);
        canvas.DrawRect(bounds, shade);
        shade.Shader.Dispose();
        canvas.RestoreToCount(saved);
    }
}
