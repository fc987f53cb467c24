namespace Plotvale.Engine.UI;

/// <summary>Clips its children (drawing and pointer hits) to its own rectangle.</summary>
public sealed class RectMask : Behaviour
{
    public float Padding { get; set; }
}
