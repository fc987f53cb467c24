using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// The pixel layout of every window surface and generated sprite. Sprites in the surface's own layout draw several
/// times faster: any other layout sends each pixel through Skia's slow conversion path.
/// </summary>
public static class PixelFormat
{
    public const SKColorType ColorType = SKColorType.Bgra8888;

    public static SKImageInfo Info(int width, int height) => new(width, height, ColorType, SKAlphaType.Premul);
}
