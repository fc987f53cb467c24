/*
 * Clones the record behind a property in two steps: first an object of the matching form with its
 * own owner and renter fields, then the fields common to all forms. The property overload of
 * DeepCopy uses it to give the copy a record apart from the cached one. The source must not be
 * null, since its fields are read without a check.
 */
using Plotvale.Scripts.Backend.Dto.Property;

namespace Plotvale.Scripts.Backend.Cache;

public static partial class DeepCopyTools
{
    /// <summary>
    /// A record of the same form with the same values, so that writes through a copy (repair, auction id)
    /// stay in the copy. Arrays and nested records are shared: nothing writes into them.
    /// </summary>
    internal static BasePropertyDto CloneRecord(BasePropertyDto source)
    {
        // The two forms hold owner and renter differently, as ids or as nested objects, so each
        // branch copies its own pair. Any other type becomes a plain base record, and whatever
        // fields it adds are lost.
        BasePropertyDto target = source switch
        {
            PropertyDto plain => new PropertyDto { OwnerId = plain.OwnerId, RenterId = plain.RenterId },
            PopulatedPropertyDto populated => new PopulatedPropertyDto { Owner = populated.Owner, Renter = populated.Renter },
            _ => new BasePropertyDto(),
        };
        // The common fields are listed by hand. A field added to BasePropertyDto must be added
        // here as well, or copies will silently carry its default value.
        target.Id = source.Id;
        target.CategoryId = source.CategoryId;
        target.Viewer = source.Viewer;
        target.Type = source.Type;
        target.Level = source.Level;
        target.Location = source.Location;
        target.Name = source.Name;
        target.Value = source.Value;
        target.HourlyIncome = source.HourlyIncome;
        target.AuctionId = source.AuctionId;
        target.UpgradesInProgress = source.UpgradesInProgress;
        // Still the source's upgrades; the property copy gets separate ones later through
        // SetUpgrades.
        target.Upgrades = source.Upgrades;
        target.LastRepair = source.LastRepair;
        target.HasActiveCredit = source.HasActiveCredit;
        target.RequestedAdminCap = source.RequestedAdminCap;
        target.BranchOwnerId = source.BranchOwnerId;
        target.BranchRenterId = source.BranchRenterId;
        target.ShowStar = source.ShowStar;
        target.Tier = source.Tier;
        target.FoursquareId = source.FoursquareId;
        target.CountryCode = source.CountryCode;
        target.Available = source.Available;
        target.AvailabilityDate = source.AvailabilityDate;
        target.FullAddress = source.FullAddress;
        target.AssetUrl = source.AssetUrl;
        target.ImageUrl = source.ImageUrl;
        target.NftValesValue = source.NftValesValue;
        target.NftSoftCurrencyValue = source.NftSoftCurrencyValue;
        target.Wallet = source.Wallet;
        target.CollectionId = source.CollectionId;
        target.Maintenance = source.Maintenance;
        target.RepairCost = source.RepairCost;
        target.RoyaltyRenter = source.RoyaltyRenter;
        target.RoyaltyOwner = source.RoyaltyOwner;
        target.FutureRoyaltyOwner = source.FutureRoyaltyOwner;
        target.FutureRoyaltyRenter = source.FutureRoyaltyRenter;
        target.IsAvailableToRent = source.IsAvailableToRent;
        target.IsImpound = source.IsImpound;
        return target;
    }
}
