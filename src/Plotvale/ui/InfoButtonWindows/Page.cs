/*
 * Holds a page's type and its two slot arrays, empty until filled.
 */
namespace Plotvale.Scripts.UI.InfoButtonWindows;

public sealed class Page
{
    public PageType pageType;
    public SlicedInfoSlotData[] infoSlots = [];
    public SequentialInfoSlotData[] sequentialInfoSlots = [];
}
