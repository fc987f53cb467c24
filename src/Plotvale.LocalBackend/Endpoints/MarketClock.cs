using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Plotvale.LocalBackend.Economy;
using Plotvale.LocalBackend.Push;
using Plotvale.LocalBackend.Storage;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// Ends the auctions and offers whose time has come before any request is answered, so no read shows a
/// hold, a place or a balance the server's clock has already settled; the players whose records changed
/// hear of it over their sockets, as they would not otherwise until their next read of the profile.
/// </summary>
internal sealed class MarketClock(Database database, SocketHub sockets, TimeProvider clock, GameRules rules)
{
    public async ValueTask<object?> SettleFirstAsync(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next)
    {
        var now = clock.GetUtcNow();
        if (database.Read(connection => MarketSettlement.AnyDue(connection, now)))
        {
            var changed = await database.WriteAsync((connection, transaction) => MarketSettlement.SettleDue(connection, transaction, now));
            foreach (var playerId in changed)
            {
                if (PlayerViews.Own(database, playerId, rules) is { } record)
                    await sockets.PushAsync(playerId, "user", JsonSerializer.Serialize(record, JsonDefaults.Options));
            }
        }
        return await next(invocation);
    }
}
