namespace Plotvale.Engine.Rendering;

/// <summary>Font size (reference pixels at 1080x1920), weight and colour of a kind of text.</summary>
public readonly record struct TextStyle(float FontSize, bool Bold, Color Color)
{
    public TextLayoutInput Apply(TextLayoutInput input) => input with { FontSize = FontSize, Bold = Bold, Color = Color };
}
