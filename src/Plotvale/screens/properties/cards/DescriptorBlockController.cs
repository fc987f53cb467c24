using Plotvale.Engine;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>One descriptor block of a card face: its kind and the object carrying its text, image or countdown.</summary>
public sealed class DescriptorBlockController : Behaviour
{
    public DescriptorBlockType blockCell;
    public GameObject? go;

    /// <summary>Where a filler writes the block's value; blocks that only show a picture have none.</summary>
    public Engine.UI.Text? valueText;

    public string Value
    {
        get => valueText?.Value ?? "";
        set
        {
            if (valueText is not null)
                valueText.Value = value;
        }
    }

    public DescriptorBlockType BlockCell => blockCell;

    public DescriptorBlockType BlockCellName => blockCell;
}
