using System.Globalization;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Accounts;
using Plotvale.LocalBackend.Storage.Auctions;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;

namespace Plotvale.LocalBackend.World;

/// <summary>
/// Two neighbours for every new player, so the market is not empty in a fresh world: they hold places
/// nearby and have put three up for auction, one ending a few minutes after the player starts. The first
/// neighbour also makes an offer for the player's first held property not under credit once the player holds one. The
/// two-day auction is of a tokenised place, held by the first neighbour, so its tier and holder show in the bid window.
/// </summary>
internal static class MarketSeed
{
    public static readonly TimeSpan ShortAuction = TimeSpan.FromMinutes(3);
    public const double NeighbourSoftCurrency = 2_000_000;

    /// <summary>A token is priced in its own coin, a hundredth of the place's value in soft currency.</summary>
    public const double TokenPriceDivisor = 100;

    private static readonly string[] Names = ["Nora Hale", "Tomas Reed"];

    public static void Grant(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player, DateTimeOffset now)
    {
        if (player.Latitude is not { } latitude || player.Longitude is not { } longitude)
            return;
        var places = FreePlaces(connection, transaction, latitude, longitude, now).Take(4).ToList();
        if (places.Count < 3)
            return;
        var neighbours = Names.Select((name, i) => Neighbour(connection, transaction, player, name, i, latitude, longitude, now)).ToList();
        Hold(connection, transaction, places[0], neighbours[0]);
        Hold(connection, transaction, places[1], neighbours[1]);
        Hold(connection, transaction, places[2], neighbours[0]);
        // One held place stays off the market, so a new player has a neighbour's property to make an offer on.
        if (places.Count > 3)
            Hold(connection, transaction, places[3], neighbours[1]);
        Auction(connection, transaction, places[0], neighbours[0], Math.Round(places[0].Value * 0.9), null, 0, now + ShortAuction);
        Auction(connection, transaction, places[1], neighbours[1], Math.Round(places[1].Value * 0.95), (neighbours[0].Id, places[1].Value), 1, now + TimeSpan.FromHours(6));
        Auction(connection, transaction, places[2], neighbours[0], Math.Round(places[2].Value * 1.1), null, 0, now + TimeSpan.FromDays(2));
        PropertyTokens.Insert(connection, transaction, new PropertyTokenRecord(places[2].Id, Math.Round(places[2].Value / TokenPriceDivisor, 2), places[2].Value));
        // The seeded bid is held like any other, so outbidding it refunds exactly what was taken.
        neighbours[0].SoftCurrency -= places[1].Value;
        PlayerRepository.Update(connection, transaction, neighbours[0]);
    }

    /// <summary>The first neighbour's offer for the player's first held property, made once.</summary>
    public static void OfferOnce(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player, DateTimeOffset now)
    {
        string neighbourId;
        using (var command = connection.Command(transaction,
                   "SELECT neighbour_id, offer_seeded FROM market_neighbours WHERE player_id = $p ORDER BY rowid LIMIT 1;", ("$p", player.Id)))
        using (var reader = command.ExecuteReader())
        {
            if (!reader.Read() || reader.GetBoolean(1))
                return;
            neighbourId = reader.GetString(0);
        }
        var held = HoldingsRepository.PropertiesRentedBy(connection, transaction, player.Id).FirstOrDefault(p => !p.HasActiveCredit);
        if (held is null || PlayerRepository.FindById(connection, transaction, neighbourId) is not { } neighbour)
            return;
        var amount = Math.Round(held.Value * 1.25);
        neighbour.SoftCurrency -= amount;
        PlayerRepository.Update(connection, transaction, neighbour);
        OfferStore.Offers.InsertIfNew(connection, transaction, new OfferRecord
        {
            Id = Ids.NewId(), OffererId = neighbour.Id, OfferedId = player.Id, PropertyId = held.Id, Amount = amount,
            StartDate = now.ToUniversalTime(), Expiration = (now + TimeSpan.FromDays(1)).ToUniversalTime(),
        });
        connection.Execute(transaction, "UPDATE market_neighbours SET offer_seeded = 1 WHERE player_id = $p AND neighbour_id = $n;",
            ("$p", player.Id), ("$n", neighbourId));
    }

    private static IEnumerable<PropertyRecord> FreePlaces(SqliteConnection connection, SqliteTransaction transaction, double latitude, double longitude, DateTimeOffset now)
    {
        foreach (var place in WorldGenerator.Around(latitude, longitude))
        {
            if (CategoryCatalogue.Find(place.CategoryId) is not { RequiredLevel: <= 1 })
                continue;
            HoldingsRepository.Properties.InsertIfNew(connection, transaction, new PropertyRecord
            {
                Id = place.Id, CategoryId = place.CategoryId, Name = place.Name, Latitude = place.Latitude, Longitude = place.Longitude,
                Tier = place.Tier, Value = place.Value, HourlyIncome = place.HourlyIncome, RequestedAdminCap = place.RequestedAdminCap, LastRepair = now,
            });
            var stored = HoldingsRepository.Property(connection, transaction, place.Id);
            if (stored is { Owner: null, Renter: null } && AuctionStore.RunningOn(connection, transaction, stored.Id) is null)
                yield return stored;
        }
    }

    private static PlayerRecord Neighbour(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player, string name, int index,
        double latitude, double longitude, DateTimeOffset now)
    {
        var account = new AccountRecord { Id = Ids.NewId(), Kind = AccountRecord.GuestKind, NickName = name, CreatedAt = now };
        AccountRepository.Insert(connection, transaction, account);
        var neighbour = NewPlayer.Create(account.Id, name, now);
        neighbour.SoftCurrency = NeighbourSoftCurrency;
        neighbour.Level = 6 + index;
        neighbour.ShowTutorial = false;
        neighbour.ProfilePhotoIndex = 1 + index;
        neighbour.Latitude = latitude + 0.001 * (index + 1);
        neighbour.Longitude = longitude - 0.001 * (index + 1);
        PlayerRepository.Insert(connection, transaction, neighbour);
        connection.Execute(transaction, "INSERT INTO market_neighbours (player_id, neighbour_id, offer_seeded) VALUES ($p, $n, 0);",
            ("$p", player.Id), ("$n", neighbour.Id));
        return neighbour;
    }

    private static void Hold(SqliteConnection connection, SqliteTransaction transaction, PropertyRecord property, PlayerRecord holder)
    {
        property.Owner = holder.Id;
        property.Renter = holder.Id;
        HoldingsRepository.Properties.Update(connection, transaction, property);
    }

    private static void Auction(SqliteConnection connection, SqliteTransaction transaction, PropertyRecord property, PlayerRecord seller,
        double initialValue, (string Bidder, double Value)? bid, int bids, DateTimeOffset end) =>
        AuctionStore.Insert(connection, transaction, new AuctionRecord
        {
            Id = Ids.NewId(),
            OwnerId = seller.Id,
            PropertyId = property.Id,
            Category = property.CategoryId,
            InitialValue = initialValue,
            BestBidderId = bid?.Bidder,
            BestBid = bid?.Value,
            BidsCount = bids,
            State = AuctionRecord.Running,
            Expiration = end.ToUniversalTime(),
        });
}
