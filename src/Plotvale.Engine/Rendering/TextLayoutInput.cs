namespace Plotvale.Engine.Rendering;

/// <summary>
/// Everything a text layout depends on; a value type for caching.
/// A width or height of zero or less, or infinity, means unbounded in that direction.
/// </summary>
public sealed record TextLayoutInput
{
    public string Text { get; init; } = string.Empty;
    /// <summary>When false the text is never parsed: tags show as typed.</summary>
    public bool RichText { get; init; } = true;
    public float FontSize { get; init; } = 36f;
    public bool Bold { get; init; }
    public bool Italic { get; init; }
    public Color Color { get; init; } = Color.white;
    public float Width { get; init; }
    public float Height { get; init; }
    public HorizontalTextAlignment HorizontalAlignment { get; init; }
    public VerticalTextAlignment VerticalAlignment { get; init; }
    public bool Wrap { get; init; } = true;
    public TextOverflowMode Overflow { get; init; }
    /// <summary>Shrinks from <see cref="FontSize"/> down to <see cref="MinFontSize"/> until the text fits the rect.</summary>
    public bool BestFit { get; init; }
    public float MinFontSize { get; init; } = 10f;
    /// <summary>Multiplier of the font's natural line height.</summary>
    public float LineSpacing { get; init; } = 1f;
    /// <summary>UI language such as "en", "ja", "ko"; picks the preferred font.</summary>
    public string? Language { get; init; }
}
