using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.UI.MapItemTools;

/// <summary>Branch and property items seen as plain map items, element for element and in order.</summary>
public static class ExtensionMethods
{
    public static MapItem[] AsMapItems(this BranchItem[] items) => Array.ConvertAll(items, item => (MapItem)item);

    public static MapItem[] AsMapItems(this PropertyItem[] items) => Array.ConvertAll(items, item => (MapItem)item);
}
