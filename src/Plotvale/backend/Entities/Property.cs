/*
 * Wraps a backend property record as a map entity. A constructor fixes the id and calls Bind,
 * which goes through BaseBind to take the record and then sets the owner and renter. Most getters
 * read the held record, while name, level, location, address, upgrades and users are copied or
 * mapped at bind time. Repair and SetAuctionId write into the record itself. Repair state is
 * computed from the record's last repair date and the clock at each call.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Dto;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Mapping;

namespace Plotvale.Scripts.Backend.Entities;

/// <summary>
/// A property on the map. It keeps the record it was bound to and reads most values through it,
/// so entities bound to one record see each other's changes.
/// </summary>
public class Property : MapDataEntity
{
    public const int StatusHoursPerStep = 3;
    /// <summary>
    /// With 3 hours per step, 100 steps take the status from 1 to 0 in 300 hours.
    /// </summary>
    public const int StatusSteps = 100;

    private BasePropertyDto _record;

    public Property(PropertyDto record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // Must come before Bind: BaseBind refuses a record whose id differs from Id, and the
        // entity would stay empty.
        Id = record.Id;
        _record = record;
        Bind(record);
    }

    public Property(PopulatedPropertyDto record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Id = record.Id;
        _record = record;
        Bind(record);
    }

    public string? OwnerId { get; private set; }
    public PropertyUpgrades Upgrades { get; private set; } = new();
    public FullAddress? FullAddress { get; private set; }
    public MiniUserBusinessCard? Owner { get; private set; }
    public MiniUserBusinessCard? Renter { get; private set; }

    /// <summary>
    /// Hands out the live record, not a copy, so writes through it change this entity.
    /// </summary>
    internal BasePropertyDto Record => _record;

    public string? CategoryId => _record.CategoryId;
    public string? Viewer => _record.Viewer;
    public string? Type => _record.Type;
    public int Value => _record.Value;
    public double HourlyIncome => _record.HourlyIncome;
    public string? AuctionId => _record.AuctionId;
    public int UpgradesInProgress => _record.UpgradesInProgress;
    public string? LastRepair => _record.LastRepair;
    public bool HasActiveCredit => _record.HasActiveCredit;
    public int RequestedAdminCap => _record.RequestedAdminCap;
    public string? BranchOwnerId => _record.BranchOwnerId;
    public string? BranchRenterId => _record.BranchRenterId;
    public bool ShowStar => _record.ShowStar;
    public int Tier => _record.Tier;
    public string? FoursquareId => _record.FoursquareId;
    public string? CountryCode => _record.CountryCode;
    public bool? Available => _record.Available;
    public string? AvailabilityDate => _record.AvailabilityDate;
    public string? AssetUrl => _record.AssetUrl;
    public string? ImageUrl => _record.ImageUrl;
    public double? Price => _record.NftValesValue;
    public string? Wallet => _record.Wallet;
    public string? CollectionId => _record.CollectionId;
    public float? Maintenance => _record.Maintenance;
    public double? RepairCost => _record.RepairCost;
    public double RoyaltyRenter => _record.RoyaltyRenter;
    public double RoyaltyOwner => _record.RoyaltyOwner;
    public double FutureRoyaltyOwner => _record.FutureRoyaltyOwner;
    public double FutureRoyaltyRenter => _record.FutureRoyaltyRenter;
    public bool IsAvailableToRent => _record.IsAvailableToRent;
    public bool IsImpound => _record.IsImpound;
    public double NftSoftCurrencyValue => _record.NftSoftCurrencyValue;

    /// <summary>Presence is enough for the auction and branch ids: an empty text counts.</summary>
    public override bool IsPopulated =>
        base.IsPopulated || Upgrades.Count > 0 || _record.AuctionId is not null || _record.BranchRenterId is not null;

    /// <summary>
    /// Tests presence, not amount: a price of 0 still gives true.
    /// </summary>
    public bool IsNft => _record.NftValesValue.HasValue;

    /// <summary>
    /// Without a local user the id compared is null, and a non-empty OwnerId never equals it, so
    /// the result is false.
    /// </summary>
    public bool PlayerIsOnlyOwner =>
        !string.IsNullOrEmpty(OwnerId) && string.IsNullOrEmpty(RenterId)
        && string.Equals(OwnerId, LocalUserSource.LocalUserId, StringComparison.Ordinal);

    /// <summary>
    /// This form brings ids only; the Owner and Renter cards are left as they were.
    /// </summary>
    public void Bind(PropertyDto record)
    {
        if (!BaseBind(record))
            return;
        OwnerId = record.OwnerId;
        RenterId = record.RenterId;
    }

    public void Bind(PopulatedPropertyDto record)
    {
        if (!BaseBind(record))
            return;
        Owner = GetCard(record.Owner);
        Renter = GetCard(record.Renter);
        // The ids come from the mapped cards, so a null card also clears its id and HasRenter
        // turns false for a null renter.
        OwnerId = Owner?.UserId;
        RenterId = Renter?.UserId;
    }

    /// <summary>A record of another property is refused and nothing changes.</summary>
    internal bool BaseBind(BasePropertyDto record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // Two null ids count as equal, so an entity built without an id still accepts a record
        // without one.
        if (!string.Equals(record.Id, Id, StringComparison.Ordinal))
            return false;
        // Kept by reference, so later writes reach every entity bound to this record.
        _record = record;
        Location = record.Location;
        Name = record.Name;
        // A copy: LevelUp raises the entity's Level but not the record's, and the next bind
        // overwrites it.
        Level = record.Level;
        Upgrades = GetUpgrades(record.Upgrades);
        FullAddress = GetFullAddress(record.FullAddress);
        return true;
    }

    internal static MiniUserBusinessCard? GetCard(MiniUserBusinessCardDto? dto) => Mapper.GetMiniUserBusinessFrom(dto);

    /// <summary>
    /// Passes Id along, so Id must already be set.
    /// </summary>
    internal PropertyUpgrades GetUpgrades(PropertyUpgradeDto[]? upgradeDtos) => Mapper.GetPropertyUpgradesFrom(upgradeDtos, Id);

    internal static FullAddress? GetFullAddress(FullAddressDto? dto) => Mapper.GetFullAddress(dto);

    /// <summary>State of repair: one hundredth lost per full three hours since the last repair, never below 0.</summary>
    public float GetPropertyStatus()
    {
        // Throws when LastRepair is null or unreadable, so callers need a property with a valid
        // repair date.
        var repaired = BackendDates.ParseUtc(_record.LastRepair!);
        var hours = (Clock.UtcNow - repaired).TotalHours;
        // The cast drops the unfinished step: 10 hours give 3 steps and a status of 0.97.
        var steps = (int)(hours / StatusHoursPerStep);
        var status = 1f - steps / (float)StatusSteps;
        return status < 0f ? 0f : status;
    }

    /// <summary>Value × (1 − status)², in single precision as the screens show it.</summary>
    public double GetRepairCost()
    {
        float value = Value;
        var status = GetPropertyStatus();
        // Applies the wear twice: with value 1000 and status 0.9, cost is 100 here, and the return
        // line takes 90 off, leaving 10.
        var cost = value - status * value;
        return cost - status * cost;
    }

    public void Repair()
    {
        _record.RepairCost = 0;
        // Restarting the date is what brings GetPropertyStatus back to 1 and GetRepairCost to 0;
        // neither reads the RepairCost or Maintenance set here.
        _record.LastRepair = BackendDates.FormatUtc(Clock.UtcNow);
        _record.Maintenance = 1;
    }

    public void SetAuctionId(string? auctionId) => _record.AuctionId = auctionId;

    /// <summary>Builds an entity over a record copy that keeps this one's id, for the cache's copies.</summary>
    internal static Property Blank(string? id) => new(new PropertyDto { Id = id });

    /// <summary>
    /// Copies state without the id check of BaseBind and keeps this entity's own Id. Upgrades are
    /// not copied; SetUpgrades supplies them. The address and cards are shared with the source, and
    /// the caller chooses the record to hold.
    /// </summary>
    internal void CopyStateFrom(Property source, BasePropertyDto record)
    {
        _record = record;
        var l = source.Location;
        // Builds a new two-element array, so the copy does not share the source's. A missing
        // coordinate becomes 0: null gives [0, 0] and [5] gives [5, 0].
        Location = [l is { Length: > 0 } ? l[0] : 0d, l is { Length: > 1 } ? l[1] : 0d];
        Name = source.Name;
        RenterId = source.RenterId;
        Level = source.Level;
        OwnerId = source.OwnerId;
        FullAddress = source.FullAddress;
        Owner = source.Owner;
        Renter = source.Renter;
    }

    internal void SetUpgrades(PropertyUpgrades upgrades) => Upgrades = upgrades;
}
