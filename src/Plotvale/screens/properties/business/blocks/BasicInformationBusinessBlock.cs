/*
 * Copies the business record into the header widgets on each update, since ShouldShow is
 * constantly true. Widgets left unassigned are skipped, while the record itself has to be present.
 */
using System.Globalization;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Cards;
using Plotvale.Scripts.Properties.Category;

namespace Plotvale.Scripts.Properties.Business.Blocks;

/// <summary>Flag, building, name, capacity, stars and the category header.</summary>
public sealed class BasicInformationBusinessBlock : BaseConditionalBusinessBlock
{
    public Image? flagImage;
    public Image? buildingImage;
    public Text? businessNameText;
    public Text? managementsCapacityText;
    public StatusController? serviceLevel;
    public CategoryDisplay? categoryDisplay;

    public override bool ShouldShow() => true;

    protected override void OnShowBlock()
    {
        var data = BusinessData!;
        if (flagImage is not null)
            flagImage.Sprite = data.FlagSprite;
        if (buildingImage is not null)
            buildingImage.Sprite = data.BuildingSprite;
        if (businessNameText is not null)
            businessNameText.Value = data.Name;
        // Only the owner of an unrented property carries the whole capacity; renting takes half.
        var capacity = PlayerIsOwnerNoRenter ? data.ManagementCapacityRequired : RentCapacity.Half(data.ManagementCapacityRequired);
        // For a requirement of 7 the owner of an unrented property reads 7; a renter, a visitor or
        // an owner who has rented it out reads 3.
        if (managementsCapacityText is not null)
            managementsCapacityText.Value = capacity.ToString(CultureInfo.CurrentCulture);
        serviceLevel?.SetPropertyStatus(data.ServiceLevel);
        // Ownership decides when the record has an owner, tenancy only when it has none, so the
        // renter of an owned property is never passed the impound flag.
        var related = data.Owner is not null ? PlayerIsOwner : PlayerIsRenter;
        categoryDisplay?.SetupCategory(data.ServiceLevel, data.CategoryId, data.Tier, data.IsImpounded && related, data.IsNft, data.Location);
    }
}
