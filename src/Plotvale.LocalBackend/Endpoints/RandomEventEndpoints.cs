/*
 * Serves the player's timed events over four POST routes: a zeppelin that moves through stored
 * states, short flying objects, the loot of either, and a doubling of that loot. Each handler
 * checks the body first, then reads the clock once and does its reads and writes inside
 * OwnPlayer.WriteAsync. What the handlers hand to one another lies in RandomEventStore: SpawnAsync
 * or ChangeStateAsync must have stored an event before LootAsync can pay it, and LootAsync must
 * have stored a loot before DuplicateAsync can double it.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.Storage.RandomEvents;
using Plotvale.LocalBackend.Upgrades;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Endpoints;

internal sealed record RandomEventDto(
    [property: JsonPropertyName("state")] string State,
    [property: JsonPropertyName("expirationDate")] string ExpirationDate,
    [property: JsonPropertyName("flightExpirationDate")] string FlightExpirationDate,
    [property: JsonPropertyName("boxExpirationDate")] string BoxExpirationDate,
    [property: JsonPropertyName("position")] string[] Position,
    [property: JsonPropertyName("rewarded")] bool Rewarded)
{
    /// <summary>
    /// The position is two strings, latitude first, and only when both coordinates are stored;
    /// otherwise it is an empty array. The invariant "R" format round-trips the double and keeps
    /// the dot, so 41.5 goes out as "41.5" under any server culture.
    /// </summary>
    public static RandomEventDto From(LongEventRecord record) => new(record.State,
        Format(record.Expiration), Format(record.FlightExpiration), Format(record.BoxExpiration),
        record is { Latitude: { } lat, Longitude: { } lon }
            ? [lat.ToString("R", CultureInfo.InvariantCulture), lon.ToString("R", CultureInfo.InvariantCulture)]
            : [],
        record.Rewarded);

    /// <summary>
    /// A time that is not set goes out as an empty string rather than null, as with the box
    /// expiration of a record still in Init.
    /// </summary>
    private static string Format(DateTimeOffset? time) => time is { } t ? PlayerViews.Format(t) : "";
}

internal sealed record RandomEventRewardDto(
    [property: JsonPropertyName("softCurrencyReward")] int SoftCurrencyReward,
    [property: JsonPropertyName("hardCurrencyReward")] int HardCurrencyReward);

/// <summary>
/// Object and expiration are null together when nothing was sent because the gap since the last
/// event has not passed.
/// </summary>
internal sealed record ShortEventDto(
    [property: JsonPropertyName("type")] string Type,
    [property: JsonPropertyName("firstObjectType")] string? ObjectType,
    [property: JsonPropertyName("expirationDate")] string? ExpirationDate);

/// <summary>
/// Random events: this server sends each short event (its object drawn here, at most one per
/// FIRST_EVENT_MIN_COOLDOWN_SECONDS) and pays the caught one once; the zeppelin runs through Init, Flight and
/// Box on this server's clock and pays hard currency once per box; a doubling pays the last loot's soft
/// currency once more, for a watched rewarded video.
/// </summary>
internal sealed class RandomEventEndpoints(Database database, TimeProvider clock, GameRules rules, Random draws)
{
    public const string Init = "Init";
    public const string Flight = "Flight";
    public const string Box = "Box";
    public const string FirstObject = "FirstObject";
    public const string SecondObject = "SecondObject";

    public void Map(IEndpointRouteBuilder game)
    {
        game.MapPost("/randomevents", (Delegate)ChangeStateAsync);
        game.MapPost("/randomevents/spawn", (Delegate)SpawnAsync);
        game.MapPost("/randomevents/loot", (Delegate)LootAsync);
        game.MapPost("/randomevents/loot/duplicate", (Delegate)DuplicateAsync);
    }

    /// <summary>The record a player's own reads carry, or null before the first Init.</summary>
    public static RandomEventDto? Current(SqliteConnection connection, SqliteTransaction? transaction, string playerId) =>
        RandomEventStore.Read(connection, transaction, playerId) is { } record ? RandomEventDto.From(record) : null;

    private async Task<IResult> ChangeStateAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        var state = body.String("state");
        if (state is not (Init or Flight or Box))
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "state must be Init, Flight or Box");
        // Coordinates are read only for a flight and stay null for Init and Box. The range
        // patterns below also fail on null and NaN, so a flight without a full position gets 400.
        double? latitude = null, longitude = null;
        if (state == Flight)
        {
            (latitude, longitude) = (body.Number("latitude"), body.Number("longitude"));
            if (latitude is not (>= -90 and <= 90) || longitude is not (>= -180 and <= 180))
                return JsonBody.Fail(StatusCodes.Status400BadRequest, "latitude and longitude must be a point on the map");
        }

        var now = clock.GetUtcNow();
        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            var record = RandomEventStore.Read(connection, transaction, player.Id);
            // Works out the record to store, or null when the step is not allowed. Flight looks at
            // Expiration and not at the state, so it can follow Init, an older flight or a box
            // once that time is reached; it clears BoxExpiration and Rewarded for the new round.
            // Box needs a stored flight no older than BoxAfterFlight, and as it sets the state to
            // Box, a second Box call for that flight matches nothing and gets 409.
            LongEventRecord? next = state switch
            {
                // Init only starts a player's first event; later calls answer the record as it stands.
                Init => record ?? new LongEventRecord(Init, now + RandomEventRules.FirstCooldown, null, null, null, null, false),
                Flight when record?.Expiration is { } ready && ready <= now =>
                    new LongEventRecord(Flight, now + RandomEventRules.Cooldown, now, null, latitude, longitude, false),
                Box when record is { State: Flight, FlightExpiration: { } flew } && now - flew <= RandomEventRules.BoxAfterFlight =>
                    record with { State = Box, BoxExpiration = now + RandomEventRules.BoxLife },
                _ => null,
            };
            // Init cannot end here, since its arm yields a record in either case, so two messages
            // are enough.
            if (next is null)
                return JsonBody.Fail(StatusCodes.Status409Conflict, state == Flight ? "The zeppelin is not ready" : "No flight to drop a box from");
            // Records compare by value, so a repeated Init, which hands back the stored record,
            // skips the write.
            if (next != record)
                RandomEventStore.Write(connection, transaction, player.Id, next);
            return Results.Json(RandomEventDto.From(next), JsonDefaults.Options);
        });
    }

    /// <summary>A short event for the caller, when the last one is far enough behind; without an object otherwise.</summary>
    private async Task<IResult> SpawnAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        if (body.String("type") != FirstObject)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "type must be FirstObject");
        var now = clock.GetUtcNow();
        // A negative setting is lifted to 0. With a gap of 20 seconds, a call 19 seconds after the
        // last event gets the empty answer and one at exactly 20 seconds gets a new object.
        var gap = TimeSpan.FromSeconds(Math.Max(0, rules.Number("FIRST_EVENT_MIN_COOLDOWN_SECONDS", 20)));
        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            // Not an error: the client's timers run on their own, and this answer only says nothing flies now.
            if (RandomEventStore.LastShortEvent(connection, transaction, player.Id) is { } last && now - last.SentAt < gap)
                return Results.Json(new ShortEventDto(FirstObject, null, null), JsonDefaults.Options);
            // A Random instance is in general not made for concurrent use, and requests can
            // overlap, so the draw holds a lock. Next leaves out its upper bound, so the index
            // stays within ShortObjects.
            string objectType;
            lock (draws)
                objectType = RandomEventRules.ShortObjects[draws.Next(0, RandomEventRules.ShortObjects.Length)];
            // The send time is stored, not the expiration. LootAsync adds up the life again from
            // ShortEventLife, so both places must use the same constant for the announced
            // expiration to hold.
            RandomEventStore.WriteShortEvent(connection, transaction, player.Id, new ShortEventRecord(objectType, now, false));
            return Results.Json(new ShortEventDto(FirstObject, objectType, PlayerViews.Format(now + RandomEventRules.ShortEventLife)), JsonDefaults.Options);
        });
    }

    private async Task<IResult> LootAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        var type = body.String("type");
        var objectType = body.String("firstObjectType");
        // Both amounts are captured by the callback below: hard is settled here from the type,
        // soft only once the stored event has been read.
        int soft = 0, hard = 0;
        if (type == FirstObject)
        {
            // The older popup names no object: it is paid for the one that was sent.
            if (objectType is not null && RandomEventRules.ShortReward(objectType) is null)
                return JsonBody.Fail(StatusCodes.Status400BadRequest, "firstObjectType must be hotAirBalloon, ufo, drone or plane");
        }
        else if (type == SecondObject && objectType is null or "zeppelin")
        {
            hard = RandomEventRules.ZeppelinHardCurrency;
        }
        else
        {
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "type must be FirstObject or SecondObject");
        }

        var now = clock.GetUtcNow();
        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            if (type == FirstObject)
            {
                // Three cases are refused alike: no event was sent, the last one was already
                // looted, or it is older than ShortEventLife. At exactly the end of its life it
                // still pays.
                if (RandomEventStore.LastShortEvent(connection, transaction, player.Id) is not { Looted: false } sent || now - sent.SentAt > RandomEventRules.ShortEventLife)
                    return JsonBody.Fail(StatusCodes.Status409Conflict, "No event to loot");
                // A named object must be the one that was drawn, so the reward follows the
                // server's draw and not the client's word.
                if (objectType is not null && objectType != sent.ObjectType)
                    return JsonBody.Fail(StatusCodes.Status409Conflict, "Another object was sent");
                // This mark is what makes the event pay once: a second call reads Looted as true
                // and gets 409.
                RandomEventStore.WriteShortEvent(connection, transaction, player.Id, sent with { Looted = true });
                // The reward goes by the stored object, which also covers requests that name none;
                // an object without a reward pays 0.
                soft = RandomEventRules.ShortReward(sent.ObjectType) ?? 0;
            }
            else
            {
                var record = RandomEventStore.Read(connection, transaction, player.Id);
                // Unlike the short event, the limit is exclusive: a box whose BoxExpiration equals
                // now is already gone.
                if (record is not { State: Box, Rewarded: false, BoxExpiration: { } expires } || expires <= now)
                    return JsonBody.Fail(StatusCodes.Status409Conflict, "No box to loot");
                // Rewarded stays true until the next Flight builds a fresh record, so a flight's
                // box pays once.
                RandomEventStore.Write(connection, transaction, player.Id, record with { Rewarded = true });
            }
            player.SoftCurrency += soft;
            player.HardCurrency += hard;
            PlayerRepository.Update(connection, transaction, player);
            // DuplicateAsync works from this record alone, so it is written for both kinds of
            // loot, with the doubling still open.
            RandomEventStore.WriteLoot(connection, transaction, player.Id, new LootRecord(now, soft, hard, false));
            return Results.Json(new RandomEventRewardDto(soft, hard), JsonDefaults.Options);
        });
    }

    private async Task<IResult> DuplicateAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // The type is only checked for form; the loot to double is the last one recorded,
        // whichever kind it was.
        if (body.String("type") is not (FirstObject or SecondObject))
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "type must be FirstObject or SecondObject");

        var now = clock.GetUtcNow();
        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            var last = RandomEventStore.LastLoot(connection, transaction, player.Id);
            if (last is null || last.Duplicated || now - last.LootedAt > RandomEventRules.DuplicateWindow)
                return JsonBody.Fail(StatusCodes.Status409Conflict, "No loot to double");
            // The video is spent only after the loot has passed its checks, so a request with
            // nothing to double does not use one up.
            if (!RewardedVideos.SpendOnLoot(connection, transaction, player))
                return JsonBody.Fail(StatusCodes.Status403Forbidden, RewardedVideos.NoVideo);
            // The client shows twice the answered soft amount: the loot is paid once more, the hard part is not.
            player.SoftCurrency += last.SoftCurrency;
            PlayerRepository.Update(connection, transaction, player);
            // Time and amounts are kept and only the flag changes, so further calls get 409 until
            // a new loot is recorded.
            RandomEventStore.WriteLoot(connection, transaction, player.Id, last with { Duplicated = true });
            return Results.Json(new RandomEventRewardDto(last.SoftCurrency, last.HardCurrency), JsonDefaults.Options);
        });
    }
}
