using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Security;
using Plotvale.LocalBackend.Storage.Players;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The calling account's player inside a write, and the answers when there is none or it cannot pay.</summary>
internal static class OwnPlayer
{
    public static PlayerRecord? Find(HttpContext context, SqliteConnection connection, SqliteTransaction? transaction) =>
        PlayerRepository.FindByAccount(connection, transaction, Authenticator.GetCaller(context).AccountId!);

    public static IResult Missing() => JsonBody.Fail(StatusCodes.Status404NotFound, "This account has no player yet");

    public static IResult CannotPay(string currency) => JsonBody.Fail(StatusCodes.Status409Conflict, "Not enough " + currency);
}
