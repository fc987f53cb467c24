using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.InfoButtonWindows;

/// <summary>One numbered step of a help page: a picture and a title (text key).</summary>
public sealed class SequentialInfoSlotData
{
    public Sprite? mainImage;
    public string title = string.Empty;
}
