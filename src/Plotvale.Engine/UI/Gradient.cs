namespace Plotvale.Engine.UI;

/// <summary>
/// Two-colour vertical gradient effect: the text or image on the same object is multiplied by
/// <see cref="Top"/> at its top edge blending into <see cref="Bottom"/> at its bottom edge.
/// </summary>
public sealed class Gradient : Behaviour
{
    public Color Top { get; set; } = Color.white;

    public Color Bottom { get; set; } = Color.white;

    /// <summary>The gradient of an enabled effect on the graphic's object, if any.</summary>
    internal static (Color Top, Color Bottom)? On(Graphic graphic)
    {
        var effect = graphic.GetComponent<Gradient>();
        return effect is { Enabled: true } ? (effect.Top, effect.Bottom) : null;
    }
}
