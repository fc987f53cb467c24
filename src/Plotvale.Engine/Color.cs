/*
 * A four-channel float colour with blending, arithmetic and conversions to HSV and to Skia's byte
 * colours. The arithmetic doesn't clamp, so sums and products may leave 0..1; channels are limited
 * only on the way to bytes, in ToByte. The HSV pair carries no alpha: RGBToHSV ignores it and
 * HSVToRGB returns opaque colours.
 */
using SkiaSharp;

namespace Plotvale.Engine;

/// <summary>Linear float colour, channels nominally 0..1. Field and constant names follow the game's own code.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color white => new(1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f);
    public static Color clear => new(0f, 0f, 0f, 0f);
    public static Color red => new(1f, 0f, 0f);
    public static Color green => new(0f, 1f, 0f);
    public static Color blue => new(0f, 0f, 1f);
    /// <summary>
    /// Green and blue are 235 and 4 as bytes, so this isn't pure (1, 1, 0).
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f);
    public static Color grey => new(0.5f, 0.5f, 0.5f);
    public static Color gray => grey;

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// A t outside 0..1 extrapolates: from 0 to 1 at t = 1.5 gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => new(
        from.r + (to.r - from.r) * t,
        from.g + (to.g - from.g) * t,
        from.b + (to.b - from.b) * t,
        from.a + (to.a - from.a) * t);

    internal readonly SKColor ToSKColor() => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    internal static Color FromSKColor(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    /// <summary>Hue, saturation and value, all 0..1.</summary>
    public static void RGBToHSV(Color rgb, out float h, out float s, out float v)
    {
        var max = Math.Max(rgb.r, Math.Max(rgb.g, rgb.b));
        var min = Math.Min(rgb.r, Math.Min(rgb.g, rgb.b));
        var delta = max - min;
        v = max;
        // Black has no saturation, and the test also avoids dividing by zero.
        s = max <= 0f ? 0f : delta / max;
        // Greys have no hue; 0 is returned rather than dividing by a zero delta.
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }

        float sector;
        // Exact comparison works because max is a copy of one of the channels. The offsets 0, 2
        // and 4 place red, green and blue on a six-sector wheel: (0, 0.5, 1) gives 4 - 0.5 = 3.5,
        // so hue 0.583.
        if (max == rgb.r)
            sector = (rgb.g - rgb.b) / delta;
        else if (max == rgb.g)
            sector = 2f + (rgb.b - rgb.r) / delta;
        else
            sector = 4f + (rgb.r - rgb.g) / delta;

        h = sector / 6f;
        // Reds leaning to blue come out negative: (1, 0, 0.5) gives -0.083, which wraps to 0.917.
        if (h < 0f)
            h += 1f;
    }

    /// <summary>Inverse of <see cref="RGBToHSV"/>; hue wraps, saturation and value clamp to 0..1.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        s = Math.Clamp(s, 0f, 1f);
        v = Math.Clamp(v, 0f, 1f);
        if (s <= 0f)
            return new Color(v, v, v);

        // Keeps the fractional part, so -0.25 becomes 0.75.
        h -= MathF.Floor(h);
        var scaled = h * 6f;
        // A tiny negative hue can round up to exactly 1 after wrapping; the remainder turns sector
        // 6 into 0, which is red again.
        var sector = (int)MathF.Floor(scaled) % 6;
        var f = scaled - MathF.Floor(scaled);
        // Within a sector one channel stays at v, one at the low p, and the third falls (q) or
        // rises (t) with f. Hue 3.5 / 6 at full saturation and value has sector 3, f 0.5, p 0 and
        // q 0.5, giving back (0, 0.5, 1).
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Scales alpha too; apply WithAlpha afterwards to keep the opacity.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// Exact, with no tolerance, so colours that went through arithmetic may differ by rounding.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");

    /// <summary>The byte a channel is stored as in a texture.</summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
