using System.Globalization;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Dto;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Economy;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.Storage.Upgrades;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>A player's record with the values kept in other domains' tables: hourly income, vehicles, holdings and chains.</summary>
internal static class PlayerViews
{
    /// <param name="rules">With the rules, the owner's record also tells how many workers the player has.</param>
    public static GameUserDto Full(SqliteConnection connection, SqliteTransaction? transaction, PlayerRecord player, bool forOwner, GameRules? rules = null) =>
        GameUserDto.From(player, forOwner,
            UpgradeStore.HourlyIncome(connection, transaction, player.Id),
            VehicleKind.All.Select(k => (object)Vehicle(connection, transaction, player.Id, k)).ToArray(),
            PlayerHoldings.Read(connection, transaction, player.Id),
            Storage.Bundles.OwnedBundles.Read(connection, transaction, player.Id),
            forOwner ? RandomEventEndpoints.Current(connection, transaction, player.Id) : null,
            forOwner && rules is not null ? Upgrades.Workers.Count(connection, transaction, player, rules) : null,
            PlayerChains.Read(connection, transaction, player.Id));

    /// <summary>
    /// The owner's full record read afresh after a change. Every answer and push of a player's record carries
    /// all of it: the client takes each one as the whole player, so a partial one would zero its income.
    /// </summary>
    public static GameUserDto? Own(Storage.Database database, string playerId, GameRules? rules) =>
        database.Read(connection => PlayerRepository.FindById(connection, null, playerId) is { } player
            ? Full(connection, null, player, forOwner: true, rules)
            : null);

    /// <summary>What the player's places earn an hour, chain bonuses included: what the trucks carry to the vault.</summary>
    public static double TruckIncome(SqliteConnection connection, SqliteTransaction? transaction, string playerId) =>
        UpgradeStore.HourlyIncome(connection, transaction, playerId) + PlayerChains.Read(connection, transaction, playerId).Bonus;

    /// <summary>A rival as others see a player: the figures its card and the rankings show.</summary>
    public static GameUserDto Rival(RivalPlayers.Rival rival) => new()
    {
        Id = rival.Id,
        NickName = rival.NickName,
        Level = rival.Level,
        SoftCurrency = rival.SoftCurrency,
        HourlyIncome = rival.HourlyIncome,
        PropertiesCount = rival.PropertiesCount,
        BranchesCount = rival.BranchesCount,
        TotalValue = rival.PropertiesValue,
    };

    /// <summary>A vehicle never deployed counts as deployed at the epoch, so it is free at once.</summary>
    public static VehicleDto Vehicle(SqliteConnection connection, SqliteTransaction? transaction, string playerId, VehicleKind kind)
    {
        var last = EconomyStore.LastDeployed(connection, transaction, playerId, kind.Type) ?? DateTimeOffset.UnixEpoch;
        return new VehicleDto(kind.Type, kind.Duration, kind.Cooldown, Format(last), kind.RedeployCost);
    }

    /// <summary>UTC with its zone designator, so every device reads the same instant.</summary>
    public static string Format(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
