using Plotvale.Engine;

namespace Plotvale.Scripts.Properties.Cards;

/// <summary>One descriptor block of a card face: its kind and the object carrying its text, image or countdown.</summary>
public sealed class DescriptorBlockController : Behaviour
{
    public DescriptorBlockType blockCell;
    public GameObject? go;

    public DescriptorBlockType BlockCell => blockCell;

    public DescriptorBlockType BlockCellName => blockCell;
}
