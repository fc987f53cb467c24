/*
 * Adds condition, repair cost and the restore and transfer callbacks to the data the base
 * constructor takes from the property.
 */
using Plotvale.Scripts.Backend.Api.ApiAsync.Category;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>A property the player or one of their branches holds.</summary>
public class BusinessCardInformation : BaseBusinessCardInformation
{
    public BusinessCardInformation(Property property, Action<string>? openPropertyInfoAction, Action<string>? openHeadquartersAction,
        Action<string>? restorePropertyAction, Action<string>? openTransferAction, ICategoryService? categories = null)
        : base(property, openPropertyInfoAction, openHeadquartersAction, categories)
    {
        // A missing value counts as full condition, which keeps the deterioration blocks hidden:
        // they show only below 1.
        MaintenancePercentage = property.Maintenance ?? 1f;
        // A missing cost becomes 0, and the restore block shows only for a cost above 0.
        RepairCost = property.RepairCost ?? 0d;
        RestorePropertyAction = restorePropertyAction;
        OpenTransferAction = openTransferAction;
    }

    public float MaintenancePercentage { get; set; }
    public double RepairCost { get; set; }
    public Action<string>? RestorePropertyAction { get; set; }
    public Action<string>? OpenTransferAction { get; set; }
}
