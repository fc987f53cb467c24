/*
 * Fills the card of a clustered property from its record. Service level, users and rent come from
 * fields of the record, while the shared revenue value and percentage are worked out from the
 * record's property by PropertyUtility. Blocks missing from the template are skipped.
 */
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.PriceTagTools;
using Plotvale.Scripts.Utils;

namespace Plotvale.Scripts.Properties.BusinessCards;

/// <summary>A property inside a map cluster.</summary>
public sealed class ClusterBusinessCard : BaseBusinessCard<ClusterBusinessCardInformation>
{
    public ServiceLevelBusinessCardBlock? serviceLevelBlock;
    public SharedRevenueBusinessCardBlock? sharedRevenueBusinessCardBlock;
    public UserStatusBusinessCardBlock? ownerStatusBusinessCardBlock;
    public UserStatusBusinessCardBlock? renterStatusBusinessCardBlock;
    public Text? rentCostText;

    protected override void OnSetCardInformation(ClusterBusinessCardInformation record)
    {
        serviceLevelBlock?.SetServiceLevel(record.ServiceLevel);
        // Needs the whole property, which is why the record carries it beside the copied fields.
        sharedRevenueBusinessCardBlock?.SetSharedRevenueValue(PropertyUtility.GetSharedRevenueValue(record.Property));
        sharedRevenueBusinessCardBlock?.SetSharedRevenuePercentage(PropertyUtility.GetSharedRevenuePercentage(record.Property));
        SetUserPanels(ownerStatusBusinessCardBlock, renterStatusBusinessCardBlock, record);
        BlockText.Set(rentCostText, record.RentCost.ToStringHardCurrency());
    }
}
