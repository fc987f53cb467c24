using System.Runtime.Intrinsics;

namespace Plotvale.Engine.Maps;

/// <summary>
/// Lays premultiplied pixels over others with source-over, rounded the way Skia rounds a picture it copies one to
/// one, so pictures laid here off the drawing thread come out as Skia would have drawn them.
/// </summary>
internal static unsafe class PictureBlend
{
    public static void SourceOver(uint* dst, uint* src, int n)
    {
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var low = Vector256.Create(0x00FF00FFu);
            var high = Vector256.Create(0xFF00FF00u);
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
                var d = Vector256.Load(dst + i);
                var keep = full - a;
                var rb = (((d & low) * keep) >> 8) & low;
                var ag = ((d >> 8) & low) * keep & high;
                (s + (rb | ag)).Store(dst + i);
            }
        }
        for (; i < n; i++)
        {
            var s = src[i];
            var keep = 256 - (s >> 24);
            if (keep == 256)
                continue;
            var d = dst[i];
            var rb = (((d & 0x00FF00FFu) * keep) >> 8) & 0x00FF00FFu;
            var ag = ((d >> 8) & 0x00FF00FFu) * keep & 0xFF00FF00u;
            dst[i] = s + (rb | ag);
        }
    }
}
