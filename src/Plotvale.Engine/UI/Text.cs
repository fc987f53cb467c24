using Plotvale.Engine.Rendering;

namespace Plotvale.Engine.UI;

/// <summary>A text label: plain or rich text laid out inside its rectangle.</summary>
public class Text : Graphic, ILayoutElement
{
    private string _text = string.Empty;
    private TextLayoutResult? _layout;
    private TextLayoutInput? _layoutKey;

    public string Value
    {
        get => _text;
        set => LayoutChanges.Set(ref _text, value ?? string.Empty);
    }

    public float FontSize { get; set => LayoutChanges.Set(ref field, value); } = 36f;

    public bool Bold { get; set => LayoutChanges.Set(ref field, value); }

    public bool Italic { get; set => LayoutChanges.Set(ref field, value); }

    /// <summary>When false the text is drawn as it stands, tags included: for player names and other outside text.</summary>
    public bool RichText { get; set => LayoutChanges.Set(ref field, value); } = true;

    public HorizontalTextAlignment Alignment { get; set => LayoutChanges.Set(ref field, value); } = HorizontalTextAlignment.Left;

    public VerticalTextAlignment VerticalAlignment { get; set => LayoutChanges.Set(ref field, value); } = VerticalTextAlignment.Top;

    public bool Wrap { get; set => LayoutChanges.Set(ref field, value); } = true;

    public TextOverflowMode Overflow { get; set => LayoutChanges.Set(ref field, value); } = TextOverflowMode.Overflow;

    public bool BestFit { get; set => LayoutChanges.Set(ref field, value); }

    public float MinFontSize { get; set => LayoutChanges.Set(ref field, value); } = 10f;

    public float LineSpacing { get; set => LayoutChanges.Set(ref field, value); } = 1f;

    /// <summary>Font preference by UI language ("ja", "ko"...); null uses the shared default.</summary>
    public string? Language { get; set => LayoutChanges.Set(ref field, value); }

    /// <summary>Optional two-colour vertical gradient multiplied over the glyphs; a <see cref="UI.Gradient"/> effect on the object wins.</summary>
    public (Color Top, Color Bottom)? Gradient { get; set; }

    public static string? DefaultLanguage { get; set => LayoutChanges.Set(ref field, value); }

    /// <summary>Lays the text out for the current rectangle (cached until something changes).</summary>
    public TextLayoutResult GetLayout()
    {
        var size = Transform.Size;
        // Layouts ask several times a frame: answer from the cache without building a key when nothing changed.
        if (_layout is not null && _layoutKey is { } k && Unchanged(k, size.X, size.Y))
            return _layout;
        var input = LayoutInput(_text, size.X, size.Y);
        if (_layout is null || _layoutKey != input)
        {
            _layout = TextLayout.Shared.Layout(input);
            _layoutKey = input;
        }
        return _layout;
    }

    private bool Unchanged(TextLayoutInput k, float width, float height) =>
        ReferenceEquals(k.Text, _text) && k.Width == width && k.Height == height && k.FontSize == FontSize
        && k.RichText == RichText && k.Bold == Bold && k.Italic == Italic && k.Color == Color
        && k.HorizontalAlignment == Alignment && k.VerticalAlignment == VerticalAlignment && k.Wrap == Wrap
        && k.Overflow == Overflow && k.BestFit == BestFit && k.MinFontSize == MinFontSize
        && k.LineSpacing == LineSpacing && k.Language == (Language ?? DefaultLanguage);

    /// <summary>Lays out other text with this label's settings (text fields measure what they will show).</summary>
    internal TextLayoutResult LayoutOther(string text, float width, float height) =>
        TextLayout.Shared.Layout(LayoutInput(text, width, height) with { Overflow = TextOverflowMode.Overflow, BestFit = false });

    private TextLayoutInput LayoutInput(string text, float width, float height) => new()
    {
        Text = text,
        RichText = RichText,
        FontSize = FontSize,
        Bold = Bold,
        Italic = Italic,
        Color = Color,
        Width = width,
        Height = height,
        HorizontalAlignment = Alignment,
        VerticalAlignment = VerticalAlignment,
        Wrap = Wrap,
        Overflow = Overflow,
        BestFit = BestFit,
        MinFontSize = MinFontSize,
        LineSpacing = LineSpacing,
        Language = Language ?? DefaultLanguage,
    };

    public float PreferredWidth => GetLayout().PreferredWidth;

    public float PreferredHeight => GetLayout().PreferredHeight;

    // As a layout element: the preferred size is the text's own, nothing is flexible.
    float ILayoutElement.MinWidth => 0;

    float ILayoutElement.FlexibleWidth => -1;

    float ILayoutElement.MinHeight => 0;

    float ILayoutElement.FlexibleHeight => -1;

    int ILayoutElement.LayoutPriority => 0;

    void ILayoutElement.CalculateLayoutInputHorizontal() { }

    void ILayoutElement.CalculateLayoutInputVertical() { }

    protected internal override SkiaSharp.SKRect? DrawBounds(float width, float height)
    {
        if (_text.Length == 0)
            return SkiaSharp.SKRect.Empty;
        var layout = GetLayout();
        var bounds = new SkiaSharp.SKRect(0, 0, width, height);
        if (layout.ClipToRect)
            return bounds;
        // Overflowing lines reach past the rectangle, and glyphs (italics, accents) a little past their line box.
        foreach (var line in layout.Lines)
            bounds.Union(new SkiaSharp.SKRect(line.X, line.Top, line.X + line.Width, line.Top + line.Height));
        var slack = layout.FontSize;
        bounds.Inflate(slack, slack);
        return bounds;
    }

    public override void Draw(in DrawContext context)
    {
        if (_text.Length == 0)
            return;
        var layout = GetLayout();
        var gradient = UI.Gradient.On(this) ?? Gradient;
        TextRenderer.Draw(context.Canvas, layout, 0, 0, context.Alpha, gradient?.Top, gradient?.Bottom);
    }
}
