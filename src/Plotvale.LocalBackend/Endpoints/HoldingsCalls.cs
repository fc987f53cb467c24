using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Players;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The calling player's reads and changes of the holdings, each change one transaction.</summary>
internal sealed class HoldingsCalls(Database database, TimeProvider clock)
{
    public DateTimeOffset Now => clock.GetUtcNow();

    public T Read<T>(Func<SqliteConnection, T> work) => database.Read(work);

    public Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> work) => database.WriteAsync(work);

    public PlayerRecord? Caller(SqliteConnection connection, SqliteTransaction? transaction, HttpContext context) =>
        OwnPlayer.Find(context, connection, transaction);

    /// <summary>Runs <paramref name="change"/> for the calling player; the player record is written back with the rest.</summary>
    public Task<IResult> ChangeAsync(HttpContext context, Func<SqliteConnection, SqliteTransaction, PlayerRecord, IResult> change) =>
        ChangeAsync(context, change, settleMarket: false);

    /// <summary>Like <see cref="ChangeAsync(HttpContext, Func{SqliteConnection, SqliteTransaction, PlayerRecord, IResult})"/>, after ending what the market's clock says is over, so the caller's record read includes it.</summary>
    public Task<IResult> MarketChangeAsync(HttpContext context, Func<SqliteConnection, SqliteTransaction, PlayerRecord, IResult> change) =>
        ChangeAsync(context, change, settleMarket: true);

    private Task<IResult> ChangeAsync(HttpContext context, Func<SqliteConnection, SqliteTransaction, PlayerRecord, IResult> change, bool settleMarket) =>
        database.WriteAsync((connection, transaction) =>
        {
            if (settleMarket)
                Economy.MarketSettlement.SettleDue(connection, transaction, Now);
            var player = Caller(connection, transaction, context);
            if (player is null)
                return NoPlayer();
            var result = change(connection, transaction, player);
            if (result is not IStatusCodeHttpResult { StatusCode: >= 400 })
                PlayerRepository.Update(connection, transaction, player);
            return result;
        });

    /// <summary>Takes soft and hard currency when the player holds both amounts; nothing otherwise.</summary>
    public static IResult? Charge(PlayerRecord player, double soft, double hard = 0)
    {
        if (player.SoftCurrency < soft)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "Not enough soft currency");
        if (player.HardCurrency < hard)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "Not enough hard currency");
        player.SoftCurrency -= soft;
        player.HardCurrency -= hard;
        return null;
    }

    /// <summary>A property still paid off by its credit stays with the player who took it: it is neither auctioned nor sold.</summary>
    public static IResult? UnderCredit(Storage.Holdings.PropertyRecord property) =>
        property.HasActiveCredit ? Conflict("The property is financed by a running credit") : null;

    public static IResult NoPlayer() => OwnPlayer.Missing();

    public static IResult NotFound(string what) => JsonBody.Fail(StatusCodes.Status404NotFound, what + " not found");

    public static IResult Forbidden(string message) => JsonBody.Fail(StatusCodes.Status403Forbidden, message);

    public static IResult Conflict(string message) => JsonBody.Fail(StatusCodes.Status409Conflict, message);

    public static IResult Bad(string message) => JsonBody.Fail(StatusCodes.Status400BadRequest, message);

    public static IResult Json<T>(T value) => Results.Json(value, JsonDefaults.Options);
}
