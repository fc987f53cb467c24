/*
 * Stores auctions, the branch capacity reserved for them, and offers. Auction reads go through
 * Many, which turns rows into records, and List and Count share the clause built by Where so that
 * a page and its total agree. Offers use a RecordTable with a column mapping instead. Each method
 * runs one statement and applies no bidding rules: the caller changes the record, calls Update,
 * Reserve or Release as needed, and passes the same transaction to make them take effect together.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Auctions;

/// <summary>The filters a list of auctions accepts; the sort is one of <see cref="AuctionStore.Sorts"/>.</summary>
internal sealed record AuctionQuery(IReadOnlyList<string> Categories, IReadOnlyList<int> Tiers, (double Longitude, double Latitude)? Point, string? Sort, int Limit, int Skip);

internal static class AuctionStore
{
    /// <summary>
    /// Many reads these columns by position, so their order must match its ordinals 0 to 9. The
    /// "a." prefix obliges each query that uses them to alias auctions as a.
    /// </summary>
    private const string Columns = "a.id, a.owner_id, a.property_id, a.category, a.initial_value, a.best_bidder_id, a.best_bid, a.bids_count, a.state, a.expiration";

    /// <summary>The sort keys the client sends and the ORDER BY each stands for; nothing else reaches the SQL.</summary>
    public static readonly IReadOnlyDictionary<string, string> Sorts = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["expirationDate"] = "a.expiration ASC",
        ["-expirationDate"] = "a.expiration DESC",
        ["bestBid.value"] = "COALESCE(a.best_bid, a.initial_value) ASC",
        ["-bestBid.value"] = "COALESCE(a.best_bid, a.initial_value) DESC",
        ["bidsCount"] = "a.bids_count ASC",
        ["-bidsCount"] = "a.bids_count DESC",
    };

    /// <summary>
    /// A plain INSERT: id is the primary key, so a duplicate raises an SQLite error instead of
    /// overwriting the auction.
    /// </summary>
    public static void Insert(SqliteConnection connection, SqliteTransaction transaction, AuctionRecord auction) =>
        connection.Execute(transaction,
            """
            INSERT INTO auctions (id, owner_id, property_id, category, initial_value, best_bidder_id, best_bid, bids_count, state, expiration)
            VALUES ($id, $owner, $property, $category, $initial, $bidder, $bid, $bids, $state, $expiration);
            """,
            ("$id", auction.Id), ("$owner", auction.OwnerId), ("$property", auction.PropertyId), ("$category", auction.Category),
            ("$initial", auction.InitialValue), ("$bidder", auction.BestBidderId), ("$bid", auction.BestBid),
            ("$bids", auction.BidsCount), ("$state", auction.State), ("$expiration", Text(auction.Expiration)));

    /// <summary>
    /// Writes only the bid fields and the state, taken from the record as it stands, so load the
    /// record in the same transaction to avoid writing back old values. An unknown id changes no
    /// row and raises nothing.
    /// </summary>
    public static void Update(SqliteConnection connection, SqliteTransaction transaction, AuctionRecord auction) =>
        connection.Execute(transaction,
            "UPDATE auctions SET best_bidder_id = $bidder, best_bid = $bid, bids_count = $bids, state = $state WHERE id = $id;",
            ("$id", auction.Id), ("$bidder", auction.BestBidderId), ("$bid", auction.BestBid), ("$bids", auction.BidsCount), ("$state", auction.State));

    public static AuctionRecord? Find(SqliteConnection connection, SqliteTransaction? transaction, string id) =>
        Many(connection, transaction, $"SELECT {Columns} FROM auctions a WHERE a.id = $id;", ("$id", id)).FirstOrDefault();

    /// <summary>
    /// Null when the property has no running auction; finished ones are filtered out by state, not
    /// by expiration, so an auction past its time still counts until its state is updated.
    /// </summary>
    public static AuctionRecord? RunningOn(SqliteConnection connection, SqliteTransaction? transaction, string propertyId) =>
        Many(connection, transaction, $"SELECT {Columns} FROM auctions a WHERE a.property_id = $p AND a.state = $running;",
            ("$p", propertyId), ("$running", AuctionRecord.Running)).FirstOrDefault();

    /// <summary>Running auctions whose time is up at <paramref name="now"/>.</summary>
    public static List<AuctionRecord> Due(SqliteConnection connection, SqliteTransaction? transaction, DateTimeOffset now) =>
        Many(connection, transaction, $"SELECT {Columns} FROM auctions a WHERE a.state = $running AND a.expiration <= $now;",
            ("$running", AuctionRecord.Running), ("$now", Text(now)));

    /// <summary>
    /// Returns one page of running auctions. A Point takes precedence over Sort and puts the
    /// nearest first; with neither, the auctions that end soonest lead. A sort key missing from
    /// Sorts throws KeyNotFoundException, so check it before the call.
    /// </summary>
    public static List<AuctionRecord> List(SqliteConnection connection, SqliteTransaction? transaction, AuctionQuery query)
    {
        var (where, parameters) = Where(query.Categories, query.Tiers);
        // Squared distance in degrees is enough for ranking, since a square root would not change
        // the order. A property 3 degrees of latitude and 4 of longitude away scores 9 + 16 = 25
        // and comes after one that is 4 and 0 away, which scores 16.
        var order = query.Point is { } p
            ? "((pr.latitude - $lat) * (pr.latitude - $lat) + (pr.longitude - $lon) * (pr.longitude - $lon)) ASC"
            : Sorts[query.Sort ?? "expirationDate"];
        // $lat and $lon are bound only when the ORDER BY above mentions them.
        if (query.Point is { } point)
        {
            parameters.Add(("$lat", point.Latitude));
            parameters.Add(("$lon", point.Longitude));
        }
        // Limit 20 with Skip 40 returns matches 41 to 60. The a.id that ends the ORDER BY settles
        // ties, without which equal prices or bid counts could move between pages.
        parameters.Add(("$limit", query.Limit));
        parameters.Add(("$skip", query.Skip));
        return Many(connection, transaction,
            $"SELECT {Columns} FROM auctions a JOIN properties pr ON pr.id = a.property_id WHERE {where} ORDER BY {order}, a.id LIMIT $limit OFFSET $skip;",
            [.. parameters]);
    }

    /// <summary>
    /// Counts the matches before paging. The join is needed even without a tier filter: it lets the
    /// clause use pr.tier, and it leaves out auctions with no property row, just as List does.
    /// </summary>
    public static int Count(SqliteConnection connection, SqliteTransaction? transaction, IReadOnlyList<string> categories, IReadOnlyList<int> tiers)
    {
        var (where, parameters) = Where(categories, tiers);
        using var command = connection.Command(transaction,
            $"SELECT COUNT(*) FROM auctions a JOIN properties pr ON pr.id = a.property_id WHERE {where};", [.. parameters]);
        // COUNT(*) arrives as a 64-bit integer, so it is converted, not cast, to int.
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The branch and capacity held for the auction's best bid, or null when nothing is reserved.
    /// </summary>
    public static (string BranchId, int AdminCap)? Reservation(SqliteConnection connection, SqliteTransaction? transaction, string auctionId)
    {
        using var command = connection.Command(transaction, "SELECT branch_id, admin_cap FROM auction_reservations WHERE auction_id = $id;", ("$id", auctionId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetInt32(1)) : null;
    }

    /// <summary>
    /// auction_id is the primary key, so REPLACE keeps a single reservation per auction and a new
    /// one overwrites the last. The branch's ConsumedAuctionsAdminCap is a separate stored number
    /// that this leaves alone; read the old reservation first if its branch must be given capacity
    /// back.
    /// </summary>
    public static void Reserve(SqliteConnection connection, SqliteTransaction transaction, string auctionId, string branchId, int adminCap) =>
        connection.Execute(transaction,
            "INSERT OR REPLACE INTO auction_reservations (auction_id, branch_id, admin_cap) VALUES ($id, $branch, $cap);",
            ("$id", auctionId), ("$branch", branchId), ("$cap", adminCap));

    /// <summary>
    /// Deletes only the reservation row, and does nothing when there is none; the branch's own
    /// counter is left to the caller.
    /// </summary>
    public static void Release(SqliteConnection connection, SqliteTransaction transaction, string auctionId) =>
        connection.Execute(transaction, "DELETE FROM auction_reservations WHERE auction_id = $id;", ("$id", auctionId));

    /// <summary>
    /// SQL compares these times as text, which matches time order only if all share one offset and
    /// width. Converting to UTC gives that: 14:00 at +02:00 is written as 12:00 at +00:00, and so
    /// sorts before 13:00 at +00:00.
    /// </summary>
    public static string Text(DateTimeOffset when) => when.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture);

    // Every value goes in as a parameter; the clause names only fixed columns.
    private static (string Where, List<(string, object?)> Parameters) Where(IReadOnlyList<string> categories, IReadOnlyList<int> tiers)
    {
        // The base condition keeps finished auctions out of both lists and counts, and guarantees
        // that the clause is not empty.
        var clauses = new List<string> { "a.state = $running" };
        var parameters = new List<(string, object?)> { ("$running", AuctionRecord.Running) };
        // An empty list means no filter, not no matches; it also avoids an IN with nothing in it.
        if (categories.Count > 0)
        {
            // Two categories give "a.category IN ($c0, $c1)". The same index names the placeholder
            // here and the parameter below, so the two must stay in step.
            clauses.Add("a.category IN (" + string.Join(", ", categories.Select((_, i) => "$c" + i)) + ")");
            parameters.AddRange(categories.Select((c, i) => ("$c" + i, (object?)c)));
        }
        // Tiers use their own $t prefix so that their names can't clash with the category
        // parameters. The pr alias must come from the query that uses the clause.
        if (tiers.Count > 0)
        {
            clauses.Add("pr.tier IN (" + string.Join(", ", tiers.Select((_, i) => "$t" + i)) + ")");
            parameters.AddRange(tiers.Select((t, i) => ("$t" + i, (object?)t)));
        }
        return (string.Join(" AND ", clauses), parameters);
    }

    /// <summary>
    /// Runs a query that selects Columns and reads all its rows into a list, empty when nothing
    /// matches. Single-row lookups take the first item of that list.
    /// </summary>
    private static List<AuctionRecord> Many(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string, object?)[] parameters)
    {
        using var command = connection.Command(transaction, sql, parameters);
        using var reader = command.ExecuteReader();
        var found = new List<AuctionRecord>();
        while (reader.Read())
        {
            // best_bidder_id and best_bid are the nullable columns, NULL until there is a bid, so
            // they alone are read with a null check.
            found.Add(new AuctionRecord
            {
                Id = reader.GetString(0),
                OwnerId = reader.GetString(1),
                PropertyId = reader.GetString(2),
                Category = reader.GetString(3),
                InitialValue = reader.GetDouble(4),
                BestBidderId = reader.GetNullableString(5),
                BestBid = reader.IsDBNull(6) ? null : reader.GetDouble(6),
                BidsCount = reader.GetInt32(7),
                State = reader.GetString(8),
                Expiration = DateTimeOffset.Parse(reader.GetString(9), CultureInfo.InvariantCulture),
            });
        }
        return found;
    }
}

/// <summary>
/// Reads offers by player, by property or by time. An offer past its expiration stays Pending in
/// the table until a caller saves another state.
/// </summary>
internal static class OfferStore
{
    /// <summary>
    /// Each entry pairs a column name with how to read it from the record and how to set it from
    /// the reader. Names must match the offers table, and a new property is not stored until it has
    /// an entry here.
    /// </summary>
    public static readonly Holdings.RecordTable<OfferRecord> Offers = new("offers",
    [
        new("id", o => o.Id, (o, r, i) => o.Id = r.GetString(i)),
        new("offerer_id", o => o.OffererId, (o, r, i) => o.OffererId = r.GetString(i)),
        new("offered_id", o => o.OfferedId, (o, r, i) => o.OfferedId = r.GetString(i)),
        new("property_id", o => o.PropertyId, (o, r, i) => o.PropertyId = r.GetString(i)),
        new("amount", o => o.Amount, (o, r, i) => o.Amount = r.GetDouble(i)),
        new("state", o => o.State, (o, r, i) => o.State = r.GetString(i)),
        Holdings.Column<OfferRecord>.Date("start_date", o => o.StartDate, (o, v) => o.StartDate = v),
        Holdings.Column<OfferRecord>.Date("expiration", o => o.Expiration, (o, v) => o.Expiration = v),
        new("branch_id", o => o.BranchId, (o, r, i) => o.BranchId = r.GetNullableString(i)),
        new("admin_cap", o => o.AdminCap, (o, r, i) => o.AdminCap = r.GetInt32(i)),
    ]);

    /// <summary>
    /// Covers both directions, offers the player made and offers made to them. The parentheses
    /// matter: AND binds tighter than OR, so without them the offers a player made would come back
    /// in every state.
    /// </summary>
    public static List<OfferRecord> PendingOf(SqliteConnection connection, SqliteTransaction? transaction, string playerId) =>
        Offers.FindMany(connection, transaction, "(offerer_id = $p OR offered_id = $p) AND state = $pending ORDER BY rowid;",
            ("$p", playerId), ("$pending", OfferRecord.Pending));

    /// <summary>
    /// Pending offers on one property, whoever made them; useful when a change to the property
    /// affects them all.
    /// </summary>
    public static List<OfferRecord> PendingOn(SqliteConnection connection, SqliteTransaction? transaction, string propertyId) =>
        Offers.FindMany(connection, transaction, "property_id = $property AND state = $pending ORDER BY rowid;",
            ("$property", propertyId), ("$pending", OfferRecord.Pending));

    /// <summary>
    /// An offer that expires exactly at now is due. The comparison is on text, so it relies on
    /// expiration being stored in the UTC form that AuctionStore.Text produces.
    /// </summary>
    public static List<OfferRecord> Due(SqliteConnection connection, SqliteTransaction? transaction, DateTimeOffset now) =>
        Offers.FindMany(connection, transaction, "state = $pending AND expiration <= $now;",
            ("$pending", OfferRecord.Pending), ("$now", AuctionStore.Text(now)));
}
