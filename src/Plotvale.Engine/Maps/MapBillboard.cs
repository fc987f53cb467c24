using Plotvale.Engine.Rendering;

namespace Plotvale.Engine.Maps;

/// <summary>
/// The standing picture of a 3D marker: a sprite or an icon of the game's art, its bottom centre on
/// the marker's point, always facing the camera.
/// </summary>
public sealed class MapBillboard : Behaviour
{
    /// <summary>A sprite to show; when none, <see cref="Icon"/> names one in the icon library.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>An icon name such as "game/bank".</summary>
    public string? Icon { get; set; }

    /// <summary>Recolours currentColor of the icon.</summary>
    public Color? IconColor { get; set; }

    /// <summary>Height in view units at the camera target's depth, for a marker of scale 1.</summary>
    public float Size { get; set; } = 100f;

    /// <summary>Draws a soft round shadow on the ground under the picture.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>A round backing disc behind the picture, or none.</summary>
    public Color? Backing { get; set; }

    /// <summary>A name written under the picture, or none.</summary>
    public string? Caption { get; set; }
}
