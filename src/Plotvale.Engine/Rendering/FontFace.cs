using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>A shipped typeface, with bold faked by emboldening where no bold file ships.</summary>
public sealed class FontFace
{
    internal FontFace(string name, SKTypeface typeface, bool syntheticBold)
    {
        Name = name;
        Typeface = typeface;
        SyntheticBold = syntheticBold;
    }

    public string Name { get; }
    internal SKTypeface Typeface { get; }
    public bool SyntheticBold { get; }

    /// <summary>A font ready to draw or measure; the caller disposes it.</summary>
    internal SKFont CreateFont(float size, bool italic = false) => new(Typeface, size)
    {
        Embolden = SyntheticBold,
        SkewX = italic ? -0.2f : 0f,
        Subpixel = true,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
    };

    public override string ToString() => SyntheticBold ? Name + " (bold)" : Name;
}
