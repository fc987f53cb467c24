using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Auctions;

internal static class AuctionStore
{
    public static void Insert(SqliteConnection connection, SqliteTransaction transaction, AuctionRecord auction) =>
        connection.Execute(transaction,
            """
            INSERT INTO auctions (id, owner_id, property_id, category, initial_value, best_bidder_id, best_bid, bids_count, state, expiration)
            VALUES ($id, $owner, $property, $category, $initial, $bidder, $bid, $bids, $state, $expiration);
            """,
            ("$id", auction.Id), ("$owner", auction.OwnerId), ("$property", auction.PropertyId), ("$category", auction.Category),
            ("$initial", auction.InitialValue), ("$bidder", auction.BestBidderId), ("$bid", auction.BestBid),
            ("$bids", auction.BidsCount), ("$state", auction.State), ("$expiration", auction.Expiration.ToString("O")));

    public static AuctionRecord? Find(SqliteConnection connection, string id)
    {
        using var command = connection.Command(null,
            "SELECT id, owner_id, property_id, category, initial_value, best_bidder_id, best_bid, bids_count, state, expiration FROM auctions WHERE id = $id;",
            ("$id", id));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new AuctionRecord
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
        };
    }
}
