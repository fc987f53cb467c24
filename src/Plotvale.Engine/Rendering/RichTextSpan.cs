namespace Plotvale.Engine.Rendering;

/// <summary>A run of text sharing one set of rich-text tags. Null or zero members mean "the element's own setting".</summary>
public readonly record struct RichTextSpan(
    string Text,
    Color? Color = null,
    RichTextSize? Size = null,
    bool Bold = false,
    bool Italic = false,
    bool Strikethrough = false,
    RichTextSize? VOffset = null);

/// <summary>A tag value in pixels, em or percent of the element's font size.</summary>
public readonly record struct RichTextSize(float Value, RichTextUnit Unit)
{
    public float Resolve(float fontSize) => Unit switch
    {
        RichTextUnit.Em => Value * fontSize,
        RichTextUnit.Percent => Value / 100f * fontSize,
        _ => Value,
    };
}

public enum RichTextUnit
{
    Pixels,
    Em,
    Percent,
}
