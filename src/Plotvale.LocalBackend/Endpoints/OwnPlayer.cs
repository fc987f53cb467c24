using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Security;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Players;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The calling account's player inside a write, and the answers when there is none or it cannot pay.</summary>
internal static class OwnPlayer
{
    public static PlayerRecord? Find(HttpContext context, SqliteConnection connection, SqliteTransaction? transaction) =>
        PlayerRepository.FindByAccount(connection, transaction, Authenticator.GetCaller(context).AccountId!);

    /// <summary>The calling account's player read outside a write; none when the account has no player yet.</summary>
    public static PlayerRecord? Read(Database database, HttpContext context) =>
        database.Read(connection => Find(context, connection, null));

    /// <summary>Applies <paramref name="change"/> to the calling account's player and stores it, in one write; none without a player.</summary>
    public static Task<PlayerRecord?> ChangeAsync(Database database, HttpContext context, Action<PlayerRecord> change) =>
        database.WriteAsync((connection, transaction) =>
        {
            var player = Find(context, connection, transaction);
            if (player is null)
                return null;
            change(player);
            PlayerRepository.Update(connection, transaction, player);
            return player;
        });

    /// <summary>Runs <paramref name="work"/> on the calling account's player in one write; the missing-player answer without one.</summary>
    public static Task<IResult> WriteAsync(Database database, HttpContext context, Func<SqliteConnection, SqliteTransaction, PlayerRecord, IResult> work) =>
        database.WriteAsync((connection, transaction) =>
            Find(context, connection, transaction) is { } player ? work(connection, transaction, player) : Missing());

    public static IResult Missing() => JsonBody.Fail(StatusCodes.Status404NotFound, "This account has no player yet");

    public static IResult CannotPay(string currency) => JsonBody.Fail(StatusCodes.Status409Conflict, "Not enough " + currency);
}
