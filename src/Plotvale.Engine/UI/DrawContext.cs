using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>
/// What a graphic draws with: a canvas whose matrix puts the origin at the top-left corner of the
/// graphic's rectangle with y pointing down, the rectangle's size, and the inherited alpha.
/// </summary>
public readonly record struct DrawContext(SKCanvas Canvas, float Width, float Height, float Alpha, float PixelScale)
{
    /// <summary>
    /// The window's raster surface under the canvas, when no layer stands between them, so a graphic that fills
    /// whole pixels may write them itself; null otherwise.
    /// </summary>
    internal SKSurface? Window { get; init; }

    /// <summary>
    /// Window pixels an opaque graphic drawn later paints over, so a graphic that writes the window's pixels itself
    /// may leave them; empty when none.
    /// </summary>
    internal SKRectI Covered { get; init; }
}
