/*
 * Maps properties, branches and credits to their tables and offers the common lookups on them.
 * Each RecordTable lists its columns with a getter and a setter, and the query methods pass it
 * only the condition and order. Counting and deleting run their own SQL. Rules about capacity or
 * payment are left to callers such as BranchTotals, and reads take an optional transaction so that
 * they can see a write still in progress.
 */
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Holdings;

/// <summary>Reads and writes of properties, branches and credits.</summary>
internal static class HoldingsRepository
{
    /// <summary>
    /// The setter receives the column's position as i, so no ordinals are written here, but the
    /// names must match the table and each reader call must suit the column's type. The owner, the
    /// renter and their two branches are read as nullable, since a property may have none of them.
    /// A property added to PropertyRecord is not saved or loaded until it has an entry here.
    /// </summary>
    public static readonly RecordTable<PropertyRecord> Properties = new("properties",
    [
        new("id", p => p.Id, (p, r, i) => p.Id = r.GetString(i)),
        new("category_id", p => p.CategoryId, (p, r, i) => p.CategoryId = r.GetString(i)),
        new("name", p => p.Name, (p, r, i) => p.Name = r.GetString(i)),
        new("latitude", p => p.Latitude, (p, r, i) => p.Latitude = r.GetDouble(i)),
        new("longitude", p => p.Longitude, (p, r, i) => p.Longitude = r.GetDouble(i)),
        new("tier", p => p.Tier, (p, r, i) => p.Tier = r.GetInt32(i)),
        new("level", p => p.Level, (p, r, i) => p.Level = r.GetInt32(i)),
        new("value", p => p.Value, (p, r, i) => p.Value = r.GetInt32(i)),
        new("hourly_income", p => p.HourlyIncome, (p, r, i) => p.HourlyIncome = r.GetDouble(i)),
        new("requested_admin_cap", p => p.RequestedAdminCap, (p, r, i) => p.RequestedAdminCap = r.GetInt32(i)),
        new("owner", p => p.Owner, (p, r, i) => p.Owner = r.GetNullableString(i)),
        new("renter", p => p.Renter, (p, r, i) => p.Renter = r.GetNullableString(i)),
        new("branch_owner", p => p.BranchOwner, (p, r, i) => p.BranchOwner = r.GetNullableString(i)),
        new("branch_renter", p => p.BranchRenter, (p, r, i) => p.BranchRenter = r.GetNullableString(i)),
        Column<PropertyRecord>.Date("last_repair", p => p.LastRepair, (p, v) => p.LastRepair = v),
        new("royalty_renter", p => p.RoyaltyRenter, (p, r, i) => p.RoyaltyRenter = r.GetDouble(i)),
        new("royalty_owner", p => p.RoyaltyOwner, (p, r, i) => p.RoyaltyOwner = r.GetDouble(i)),
        new("future_royalty_renter", p => p.FutureRoyaltyRenter, (p, r, i) => p.FutureRoyaltyRenter = r.GetDouble(i)),
        new("is_available_to_rent", p => p.IsAvailableToRent, (p, r, i) => p.IsAvailableToRent = r.GetBoolean(i)),
        new("has_active_credit", p => p.HasActiveCredit, (p, r, i) => p.HasActiveCredit = r.GetBoolean(i)),
    ]);

    /// <summary>
    /// There is no state column: whether a branch is finished follows from building_end_date. The
    /// two consumed columns are running figures that callers must keep up to date, while the
    /// capacity used by properties is summed from the properties table when needed.
    /// </summary>
    public static readonly RecordTable<BranchRecord> Branches = new("branches",
    [
        new("id", b => b.Id, (b, r, i) => b.Id = r.GetString(i)),
        new("owner", b => b.Owner, (b, r, i) => b.Owner = r.GetString(i)),
        new("name", b => b.Name, (b, r, i) => b.Name = r.GetString(i)),
        new("latitude", b => b.Latitude, (b, r, i) => b.Latitude = r.GetDouble(i)),
        new("longitude", b => b.Longitude, (b, r, i) => b.Longitude = r.GetDouble(i)),
        new("level", b => b.Level, (b, r, i) => b.Level = r.GetInt32(i)),
        new("number", b => b.Number, (b, r, i) => b.Number = r.GetInt32(i)),
        new("total_admin_cap", b => b.TotalAdminCap, (b, r, i) => b.TotalAdminCap = r.GetInt32(i)),
        new("consumed_offers_admin_cap", b => b.ConsumedOffersAdminCap, (b, r, i) => b.ConsumedOffersAdminCap = r.GetInt32(i)),
        new("consumed_auctions_admin_cap", b => b.ConsumedAuctionsAdminCap, (b, r, i) => b.ConsumedAuctionsAdminCap = r.GetInt32(i)),
        Column<BranchRecord>.Date("building_end_date", b => b.BuildingEndDate, (b, v) => b.BuildingEndDate = v),
        Column<BranchRecord>.Date("created_at", b => b.CreatedAt, (b, v) => b.CreatedAt = v),
    ]);

    /// <summary>
    /// A credit has no id of its own here; DeleteCredit finds it by property_id. The dates go
    /// through the Date helper, which handles the text conversion that the other columns don't
    /// need.
    /// </summary>
    public static readonly RecordTable<CreditRecord> Credits = new("credits",
    [
        new("property_id", c => c.PropertyId, (c, r, i) => c.PropertyId = r.GetString(i)),
        new("player_id", c => c.PlayerId, (c, r, i) => c.PlayerId = r.GetString(i)),
        Column<CreditRecord>.Date("start_date", c => c.StartDate, (c, v) => c.StartDate = v),
        Column<CreditRecord>.Date("last_payment_date", c => c.LastPaymentDate, (c, v) => c.LastPaymentDate = v),
        new("property_value", c => c.PropertyValue, (c, r, i) => c.PropertyValue = r.GetDouble(i)),
        new("property_value_with_interest", c => c.PropertyValueWithInterest, (c, r, i) => c.PropertyValueWithInterest = r.GetDouble(i)),
        new("first_payment_amount", c => c.FirstPaymentAmount, (c, r, i) => c.FirstPaymentAmount = r.GetDouble(i)),
        new("paid_dues", c => c.PaidDues, (c, r, i) => c.PaidDues = r.GetInt32(i)),
        new("period_due_value", c => c.PeriodDueValue, (c, r, i) => c.PeriodDueValue = r.GetDouble(i)),
    ]);

    /// <summary>
    /// Null when no property has this id, so a caller holding an id from a client must check the
    /// result.
    /// </summary>
    public static PropertyRecord? Property(SqliteConnection connection, SqliteTransaction? transaction, string id) =>
        Properties.FindOne(connection, transaction, "id = $id;", ("$id", id));

    /// <summary>
    /// Finds a branch by id whoever owns it; compare Owner before acting for a player.
    /// </summary>
    public static BranchRecord? Branch(SqliteConnection connection, SqliteTransaction? transaction, string id) =>
        Branches.FindOne(connection, transaction, "id = $id;", ("$id", id));

    /// <summary>A player's branches in building order.</summary>
    public static List<BranchRecord> BranchesOf(SqliteConnection connection, SqliteTransaction? transaction, string ownerId) =>
        Branches.FindMany(connection, transaction, "owner = $owner ORDER BY number;", ("$owner", ownerId));

    /// <summary>
    /// Matches on renter, not owner, so a property the player owns but someone else rents is left
    /// out. Ordering by rowid keeps the list in the same order from one read to the next.
    /// </summary>
    public static List<PropertyRecord> PropertiesRentedBy(SqliteConnection connection, SqliteTransaction? transaction, string playerId) =>
        Properties.FindMany(connection, transaction, "renter = $renter ORDER BY rowid;", ("$renter", playerId));

    /// <summary>
    /// The counterpart on the owner's side: it includes properties rented out to others. Only the
    /// number is needed, so SQLite counts them without loading any records.
    /// </summary>
    public static int PropertiesOwnedCount(SqliteConnection connection, SqliteTransaction? transaction, string playerId)
    {
        using var command = connection.Command(transaction, "SELECT COUNT(*) FROM properties WHERE owner = $owner;", ("$owner", playerId));
        // The scalar is a 64-bit integer, and a player with no properties gives 0, not null.
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Uses the same branch_renter condition as BranchTotals.Of, so these are the properties whose
    /// capacity and income make up a branch's totals. Change both together, or the list and the
    /// sums will disagree.
    /// </summary>
    public static List<PropertyRecord> PropertiesOfBranch(SqliteConnection connection, SqliteTransaction? transaction, string branchId) =>
        Properties.FindMany(connection, transaction, "branch_renter = $branch ORDER BY rowid;", ("$branch", branchId));

    /// <summary>
    /// Oldest credit first. The dates are stored as text, so this order holds as long as they are
    /// all written in one format and offset.
    /// </summary>
    public static List<CreditRecord> CreditsOf(SqliteConnection connection, SqliteTransaction? transaction, string playerId) =>
        Credits.FindMany(connection, transaction, "player_id = $player ORDER BY start_date;", ("$player", playerId));

    /// <summary>
    /// Removes every credit row for the property, and does nothing when there is none. The
    /// property's own has_active_credit column is not changed here, so a caller that ends a credit
    /// must also save the property with HasActiveCredit cleared, in the same transaction.
    /// </summary>
    public static void DeleteCredit(SqliteConnection connection, SqliteTransaction transaction, string propertyId) =>
        connection.Execute(transaction, "DELETE FROM credits WHERE property_id = $id;", ("$id", propertyId));
}
