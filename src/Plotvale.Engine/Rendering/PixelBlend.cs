using System.Runtime.Intrinsics;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// Lays premultiplied pixels over others with source-over, rounded the way Skia rounds a picture it copies one to
/// one and a plain colour it fills, so pixels laid here off the drawing thread come out as Skia would have drawn them:
/// each channel becomes s + (d · (256 − sα) &gt;&gt; 8).
/// </summary>
internal static unsafe class PixelBlend
{
    private const uint Low = 0x00FF00FFu;
    private const uint High = 0xFF00FF00u;

    /// <summary>A row of a picture over a row of pixels.</summary>
    public static void SourceOver(uint* dst, uint* src, int n)
    {
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var full = Vector256.Create(256u);
            var opaque = Vector256.Create(255u);
            for (; i + 8 <= n; i += 8)
            {
                var s = Vector256.Load(src + i);
                var a = s >> 24;
                // A picture's clear corners and solid middle are the common cases.
                if (a == Vector256<uint>.Zero)
                    continue;
                if (a == opaque)
                {
                    s.Store(dst + i);
                    continue;
                }
                (s + Keep(Vector256.Load(dst + i), full - a)).Store(dst + i);
            }
        }
        for (; i < n; i++)
        {
            var s = src[i];
            if (s >> 24 != 0)
                dst[i] = s + Keep(dst[i], 256 - (s >> 24));
        }
    }

    /// <summary>One premultiplied colour over a row of pixels.</summary>
    public static void SourceOver(uint* dst, uint color, int n)
    {
        var alpha = color >> 24;
        if (alpha == 255)
        {
            new Span<uint>(dst, n).Fill(color);
            return;
        }
        if (alpha == 0)
            return;
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var c = Vector256.Create(color);
            var k = Vector256.Create(256 - alpha);
            for (; i + 8 <= n; i += 8)
                (c + Keep(Vector256.Load(dst + i), k)).Store(dst + i);
        }
        for (; i < n; i++)
            dst[i] = color + Keep(dst[i], 256 - alpha);
    }

    /// <summary>Each channel of <paramref name="d"/> scaled by <paramref name="keep"/>/256, two channels at a time.</summary>
    private static Vector256<uint> Keep(Vector256<uint> d, Vector256<uint> keep)
    {
        var low = Vector256.Create(Low);
        return ((((d & low) * keep) >> 8) & low) | (((d >> 8) & low) * keep & Vector256.Create(High));
    }

    private static uint Keep(uint d, uint keep) => ((((d & Low) * keep) >> 8) & Low) | (((d >> 8) & Low) * keep & High);
}
