/*
 * Casts with the as operator, so null or an item of another type gives null instead of an
 * exception.
 */
namespace Plotvale.Scripts.Backend.Entities;

public static class ExtensionMethods
{
    public static PropertyItem? TryCastToPropertyItem(this MapItem? mapItem) => mapItem as PropertyItem;

    public static BranchItem? TryCastToBranchItem(this MapItem? mapItem) => mapItem as BranchItem;
}
