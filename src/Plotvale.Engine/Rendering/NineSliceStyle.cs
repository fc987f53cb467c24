namespace Plotvale.Engine.Rendering;

/// <summary>
/// Recipe for a generated rounded nine-slice sprite. Lengths are reference pixels;
/// the sprite is drawn at twice that resolution so it stays sharp on large screens.
/// </summary>
public sealed record NineSliceStyle
{
    public float CornerRadius { get; init; } = 24f;
    public Color FillTop { get; init; } = Color.white;
    public Color FillBottom { get; init; } = Color.white;
    public Color? BorderColor { get; init; }
    public float BorderWidth { get; init; }
    /// <summary>A darker band under the body that makes buttons look pressable.</summary>
    public Color? EdgeColor { get; init; }
    public float EdgeDepth { get; init; }
    /// <summary>Alpha of the white sheen over the top half.</summary>
    public float Gloss { get; init; }
    public float ShadowBlur { get; init; }
    public float ShadowOffsetY { get; init; }
    public float ShadowAlpha { get; init; } = 0.3f;
}
