/*
 * Builds JSON answers about properties, branches and credits from stored records. The static From
 * methods do the mapping; those for properties and branches also take the current time, because
 * maintenance, repair cost and branch state depend on it. A property answer is made in two steps:
 * From fills the init-only values, then callers may set upgrades and auction or call WithToken
 * before it is serialised. Branch answers also need totals computed elsewhere, which are combined
 * with counters kept on the branch record.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;

namespace Plotvale.LocalBackend.Dto.Holdings;

/// <summary>A small card of a player inside a populated property.</summary>
internal sealed record MiniUserCardDto(
    [property: JsonPropertyName("_id")] string Id,
    [property: JsonPropertyName("nickName")] string NickName,
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("profilePhotoIndex")] int ProfilePhotoIndex,
    [property: JsonPropertyName("backgroundPhotoIndex")] int BackgroundPhotoIndex,
    [property: JsonPropertyName("countryCode")] string CountryCode)
{
    /// <summary>
    /// Copies just these six fields, so the rest of the player record, such as the balance, stays
    /// out of property answers.
    /// </summary>
    public static MiniUserCardDto From(PlayerRecord p) => new(p.Id, p.NickName, p.Level, p.ProfilePhotoIndex, p.BackgroundPhotoIndex, p.CountryCode);
}

/// <summary>One property; owner and renter are ids, or cards when the query asked to populate them.</summary>
internal sealed class PropertyAnswer
{
    [JsonPropertyName("_id")] public string Id { get; init; } = "";
    [JsonPropertyName("category")] public string Category { get; init; } = "";
    /// <summary>
    /// From does not set this, so its answers keep the default "property".
    /// </summary>
    [JsonPropertyName("type")] public string Type { get; init; } = "property";
    [JsonPropertyName("level")] public int Level { get; init; }
    /// <summary>
    /// Longitude comes first, then latitude. Swapping them would put the place elsewhere on the map
    /// without an error.
    /// </summary>
    [JsonPropertyName("point")] public double[] Point { get; init; } = [];
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    /// <summary>
    /// Filled from the record's Value; the key on the wire is "rentValue".
    /// </summary>
    [JsonPropertyName("rentValue")] public int RentValue { get; init; }
    [JsonPropertyName("hourlyIncome")] public double HourlyIncome { get; init; }
    // Filled in by the requests that read the property's upgrades.
    [JsonPropertyName("upgradesInProgress")] public int UpgradesInProgress { get; set; }
    /// <summary>
    /// Starts as an empty array rather than null, so the key holds a list even when nobody fills
    /// it. The object element type lets different upgrade shapes be stored, each serialised by its
    /// runtime type.
    /// </summary>
    [JsonPropertyName("upgrades")] public object[] Upgrades { get; set; } = [];
    // The running auction on the property, so a client knows it is on sale.
    [JsonPropertyName("auction")] public string? Auction { get; set; }
    /// <summary>
    /// UTC text with exactly three fractional digits and a literal Z, for example
    /// 2024-01-05T08:30:00.000Z. The invariant culture keeps the server's locale from changing it.
    /// </summary>
    [JsonPropertyName("lastRepair")] public string LastRepair { get; init; } = "";
    [JsonPropertyName("hasActiveCredit")] public bool HasActiveCredit { get; init; }
    [JsonPropertyName("requestedAdminCap")] public int RequestedAdminCap { get; init; }
    [JsonPropertyName("branchOwner")] public string? BranchOwner { get; init; }
    [JsonPropertyName("branchRenter")] public string? BranchRenter { get; init; }
    [JsonPropertyName("tier")] public int Tier { get; init; }
    /// <summary>
    /// Worked out for the moment passed to From, as is the repair cost, so both describe the same
    /// instant.
    /// </summary>
    [JsonPropertyName("maintenance")] public double Maintenance { get; init; }
    [JsonPropertyName("repairCost")] public double RepairCost { get; init; }
    [JsonPropertyName("royaltyRenter")] public double RoyaltyRenter { get; init; }
    [JsonPropertyName("royaltyOwner")] public double RoyaltyOwner { get; init; }
    [JsonPropertyName("futureRoyaltyRenter")] public double FutureRoyaltyRenter { get; init; }
    /// <summary>
    /// Derived as one minus the renter's future share, so the two add up to 1: a renter share of
    /// 0.3 leaves the owner 0.7. The current royalties above are copied separately from the record.
    /// </summary>
    [JsonPropertyName("futureRoyaltyOwner")] public double FutureRoyaltyOwner { get; init; }
    [JsonPropertyName("isAvailableToRent")] public bool IsAvailableToRent { get; init; }
    /// <summary>
    /// Declared as object because it holds either an id string or a MiniUserCardDto; the serialiser
    /// writes whichever it finds. Null means there is no owner, or that cards were asked for and
    /// none was supplied for that id.
    /// </summary>
    [JsonPropertyName("owner")] public object? Owner { get; init; }
    [JsonPropertyName("renter")] public object? Renter { get; init; }
    // Only a tokenised place carries these: the client reads a present "price" as a token.
    [JsonPropertyName("price"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? Price { get; set; }
    /// <summary>
    /// Left out of the JSON when null, like price, so an ordinary place shows none of the token
    /// keys.
    /// </summary>
    [JsonPropertyName("ownValue"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? OwnValue { get; set; }
    [JsonPropertyName("available"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public bool? Available { get; set; }

    /// <summary>The token of a tokenised place; nothing for an ordinary one.</summary>
    public PropertyAnswer WithToken(PropertyTokenRecord? token)
    {
        // The three token values are set together, and available is true whenever a token exists.
        // Without a token they stay null and are omitted.
        if (token is not null)
            (Price, OwnValue, Available) = (token.Price, token.OwnValue, true);
        // Returns the same instance, changed in place, so the call can be chained after From.
        return this;
    }

    /// <param name="cards">Cards of the players named, when the answer is populated; none for plain ids.</param>
    public static PropertyAnswer From(PropertyRecord p, DateTimeOffset now, IReadOnlyDictionary<string, MiniUserCardDto>? cards) => new()
    {
        Id = p.Id,
        Category = p.CategoryId,
        Level = p.Level,
        Point = [p.Longitude, p.Latitude],
        Name = p.Name,
        RentValue = p.Value,
        HourlyIncome = p.HourlyIncome,
        LastRepair = p.LastRepair.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
        HasActiveCredit = p.HasActiveCredit,
        RequestedAdminCap = p.RequestedAdminCap,
        BranchOwner = p.BranchOwner,
        BranchRenter = p.BranchRenter,
        Tier = p.Tier,
        Maintenance = p.Maintenance(now),
        RepairCost = p.RepairCost(now),
        RoyaltyRenter = p.RoyaltyRenter,
        RoyaltyOwner = p.RoyaltyOwner,
        FutureRoyaltyRenter = p.FutureRoyaltyRenter,
        FutureRoyaltyOwner = 1 - p.FutureRoyaltyRenter,
        IsAvailableToRent = p.IsAvailableToRent,
        Owner = Holder(p.Owner, cards),
        Renter = Holder(p.Renter, cards),
    };

    /// <summary>
    /// Three outcomes: a null id gives null; no card dictionary gives the plain id; with a
    /// dictionary, the matching card. An id missing from the dictionary gives null rather than the
    /// id, so a populated answer never mixes ids with cards.
    /// </summary>
    private static object? Holder(string? id, IReadOnlyDictionary<string, MiniUserCardDto>? cards) =>
        id is null ? null : cards is null ? id : cards.TryGetValue(id, out var card) ? card : null;
}

internal sealed record FindAnswer(
    [property: JsonPropertyName("foursquare")] bool Foursquare,
    [property: JsonPropertyName("properties")] IReadOnlyList<PropertyAnswer> Properties);

internal sealed record CostAnswer([property: JsonPropertyName("cost")] double Cost);

internal sealed record RepairAllAnswer(
    [property: JsonPropertyName("propertiesCount")] int PropertiesCount,
    [property: JsonPropertyName("propertyIds")] string[] PropertyIds,
    [property: JsonPropertyName("cost")] double Cost);

internal sealed record CreditAnswer(
    [property: JsonPropertyName("property")] string Property,
    [property: JsonPropertyName("startDate")] string StartDate,
    [property: JsonPropertyName("lastPaymentDate")] string LastPaymentDate,
    [property: JsonPropertyName("propertyValue")] double PropertyValue,
    [property: JsonPropertyName("propertyValueWithInterest")] double PropertyValueWithInterest,
    [property: JsonPropertyName("firstPaymentAmount")] double FirstPaymentAmount,
    [property: JsonPropertyName("paidDues")] int PaidDues,
    [property: JsonPropertyName("periodDueValue")] double PeriodDueValue)
{
    /// <summary>
    /// Dates use the round-trip "O" format with seven fractional digits, unlike the three digits of
    /// lastRepair and buildingEndDate. A client parser must accept both.
    /// </summary>
    public static CreditAnswer From(CreditRecord c) => new(
        c.PropertyId, c.StartDate.ToString("O", CultureInfo.InvariantCulture), c.LastPaymentDate.ToString("O", CultureInfo.InvariantCulture),
        c.PropertyValue, c.PropertyValueWithInterest, c.FirstPaymentAmount, c.PaidDues, c.PeriodDueValue);
}

internal sealed record CreditCancelAnswer(
    [property: JsonPropertyName("paid")] double Paid,
    [property: JsonPropertyName("completedCredits")] CreditAnswer[] CompletedCredits);

/// <summary>
/// Limits and offer or auction usage come from the branch record; income, property count and
/// property usage come from the totals.
/// </summary>
internal sealed class BranchAnswer
{
    [JsonPropertyName("_id")] public string Id { get; init; } = "";
    [JsonPropertyName("point")] public double[] Point { get; init; } = [];
    [JsonPropertyName("level")] public int Level { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("owner")] public string Owner { get; init; } = "";
    [JsonPropertyName("buildingEndDate")] public string BuildingEndDate { get; init; } = "";
    [JsonPropertyName("state")] public string State { get; init; } = "";
    /// <summary>
    /// From leaves this empty, and being init-only it can be filled only in an object initialiser.
    /// </summary>
    [JsonPropertyName("upgrades")] public object[] Upgrades { get; init; } = [];
    [JsonPropertyName("totalAdminCap")] public int TotalAdminCap { get; init; }
    /// <summary>
    /// The sum of the three parts sent below: 5 for properties, 3 for offers and 2 for auctions
    /// give 10. A new kind of consumption must be added to this sum in From as well as sent
    /// separately.
    /// </summary>
    [JsonPropertyName("consumedAdminCap")] public int ConsumedAdminCap { get; init; }
    [JsonPropertyName("hourlyIncome")] public double HourlyIncome { get; init; }
    [JsonPropertyName("consumedPropsAdminCap")] public int ConsumedPropsAdminCap { get; init; }
    [JsonPropertyName("consumedOffersAdminCap")] public int ConsumedOffersAdminCap { get; init; }
    [JsonPropertyName("consumedAuctionsAdminCap")] public int ConsumedAuctionsAdminCap { get; init; }
    [JsonPropertyName("propertiesCount")] public int PropertiesCount { get; init; }

    /// <summary>
    /// The totals must belong to this same branch; nothing here checks that. State is evaluated at
    /// now, so one stored branch can give different states at different times.
    /// </summary>
    public static BranchAnswer From(BranchRecord b, BranchTotals totals, DateTimeOffset now) => new()
    {
        Id = b.Id,
        Point = [b.Longitude, b.Latitude],
        Level = b.Level,
        Name = b.Name,
        Owner = b.Owner,
        BuildingEndDate = b.BuildingEndDate.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
        State = b.State(now),
        TotalAdminCap = b.TotalAdminCap,
        ConsumedAdminCap = totals.ConsumedPropsAdminCap + b.ConsumedOffersAdminCap + b.ConsumedAuctionsAdminCap,
        HourlyIncome = totals.HourlyIncome,
        ConsumedPropsAdminCap = totals.ConsumedPropsAdminCap,
        ConsumedOffersAdminCap = b.ConsumedOffersAdminCap,
        ConsumedAuctionsAdminCap = b.ConsumedAuctionsAdminCap,
        PropertiesCount = totals.PropertiesCount,
    };
}
