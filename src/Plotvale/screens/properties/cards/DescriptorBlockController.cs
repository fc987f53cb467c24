using Plotvale.Engine;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>
/// One descriptor block of a card face: its kind and where its value goes. A block carries its text, image or
/// countdown on <see cref="go"/> (itself when unset), or, as a labelled row, in <see cref="valueText"/> beside its caption.
/// </summary>
public sealed class DescriptorBlockController : Behaviour
{
    public DescriptorBlockType blockCell;
    public GameObject? go;

    /// <summary>The value of a labelled row, whose first text is its caption.</summary>
    public Engine.UI.Text? valueText;

    public string Value
    {
        get => Part<Engine.UI.Text>()?.Value ?? "";
        set
        {
            if (Part<Engine.UI.Text>() is { } text)
                text.Value = value;
        }
    }

    public DescriptorBlockType BlockCell => blockCell;

    public DescriptorBlockType BlockCellName => blockCell;

    /// <summary>The component a filler writes the value into; none when the template gave the block no such part.</summary>
    public T? Part<T>() where T : Component => (go ?? GameObject).GetComponent<T>() ?? valueText?.GetComponent<T>();
}
