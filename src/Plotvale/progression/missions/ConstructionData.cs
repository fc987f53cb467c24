/*
 * Groups a section's colours, held as Color values, with a marker design that keeps its own
 * colours as strings.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Miscellaneous.Missions;

namespace Plotvale.Scripts.Backend.Entities.Missions;

/// <summary>The look of a section.</summary>
public struct ConstructionData
{
    public Color BackgroundColor { get; set; }
    public Color GlowColor { get; set; }
    public MarkerDesign MarkerDesign { get; set; }
}
