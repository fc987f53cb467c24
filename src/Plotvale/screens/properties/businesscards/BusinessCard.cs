/*
 * Fills the card of a held property by handing one record's values to its blocks. Rent cost serves
 * as the property value, next to the hourly income. The deterioration, restore and transfer blocks
 * receive the business id with a callback, and the first two also take the owner and renter ids to
 * decide whether the viewer sees them. A block the template lacks is null and is skipped.
 */
namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>A property the player or one of their branches holds.</summary>
public sealed class BusinessCard : BaseBusinessCard<BusinessCardInformation>
{
    public PropertyValueHourlyIncomeBusinessCardBlock? propertyValueHourlyIncomeBusinessCardBlock;
    public DeteriorationBusinessCardBlock? frontDeteriorationBusinessCardBlock;
    public SharedRevenueBusinessCardBlock? sharedRevenueBusinessCardBlock;
    public ServiceLevelBusinessCardBlock? serviceLevelBusinessCardBlock;
    public UserStatusBusinessCardBlock? ownerStatusBusinessCardBlock;
    public UserStatusBusinessCardBlock? renterStatusBusinessCardBlock;
    public DeteriorationBusinessCardBlock? backDeteriorationBusinessCardBlock;
    public RestoreBusinessCardBlock? restoreBusinessCardBlock;
    public TransferBusinessCardBlock? transferBusinessCardBlock;

    protected override void OnSetCardInformation(BusinessCardInformation record)
    {
        propertyValueHourlyIncomeBusinessCardBlock?.SetPropertyValueText(record.RentCost);
        propertyValueHourlyIncomeBusinessCardBlock?.SetHourlyIncomeText(record.HourlyIncome);
        // Front and back show the same condition, so both blocks get identical values and the same
        // restore callback. The restore block further down shares that callback but appears by
        // repair cost, not by condition.
        foreach (var deterioration in new[] { frontDeteriorationBusinessCardBlock, backDeteriorationBusinessCardBlock })
            deterioration?.SetUpDeterioration(record.MaintenancePercentage, record.OwnerId, record.RenterId, record.BusinessId, record.RestorePropertyAction);
        sharedRevenueBusinessCardBlock?.SetSharedRevenueValue(record.CurrentSharedRevenueValue);
        sharedRevenueBusinessCardBlock?.SetSharedRevenuePercentage(record.CurrentSharedRevenuePercentage);
        serviceLevelBusinessCardBlock?.SetServiceLevel(record.ServiceLevel);
        SetUserPanels(ownerStatusBusinessCardBlock, renterStatusBusinessCardBlock, record);
        restoreBusinessCardBlock?.SetRepairInformation(record.BusinessId, record.OwnerId, record.RenterId, record.RepairCost, record.RestorePropertyAction);
        transferBusinessCardBlock?.OpenTransferWindow(record.BusinessId, record.OpenTransferAction);
    }
}
