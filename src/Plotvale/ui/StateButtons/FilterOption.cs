using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.StateButtons;

/// <summary>One choice of a filter list.</summary>
public sealed class FilterOption
{
    public string? Id { get; set; }

    public Sprite? Sprite { get; set; }

    public bool IsActive { get; set; }
}
