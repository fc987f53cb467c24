using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.InfoButtonWindows;

/// <summary>A help line with a picture on one side and a title and subtitle (text keys) on the other.</summary>
public sealed class SlicedInfoSlotData
{
    public Sprite? icon;
    public Sprite? background;
    public string title = string.Empty;
    public string subTitle = string.Empty;
    public InfoSlotImagesPosition imagePosition;
}
