/*
 * Handles the requests that create, read and change a player over the local backend's HTTP API.
 * Map binds routes to handlers; most handlers read the JSON body, refuse a bad one, then do their
 * work inside one database call and answer with the player's view. Guest creation and signed-in
 * creation share ReadCreationAsync, ApplyCreationData and InsertNew, which must run in that order
 * because the starting holdings are placed from the points stored on the record. Experience gains
 * and accepted referrals are also pushed over the socket hub, after the write call has returned.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Dto;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Push;
using Plotvale.LocalBackend.Security;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Accounts;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>The user resources of the game backend on the start-up road: guests, profile, creation, update, session, levels.</summary>
internal sealed class PlayerEndpoints(Database database, TokenService tokens, SocketHub sockets, TimeProvider clock, bool startingHoldings, GameRules rules)
{
    /// <param name="game">The backend group, already behind the token filter.</param>
    /// <param name="beforeSignIn">The backend group that also accepts the Basic fallback.</param>
    public void Map(IEndpointRouteBuilder game, IEndpointRouteBuilder beforeSignIn)
    {
        // Only this route goes on the beforeSignIn group: a guest has no account yet, and the
        // answer is the token that later calls present.
        beforeSignIn.MapPost("/guests", (Delegate)CreateGuestAsync);
        game.MapGet("/userlevels", () => Results.Json(LevelTable.Levels, JsonDefaults.Options));
        game.MapGet("/users/profile", (Delegate)Profile);
        game.MapPost("/users", (Delegate)CreatePlayerAsync);
        game.MapPost("/users/session", (Delegate)OpenSessionAsync);
        // An empty object means the caller has a player record; without one the answer is the
        // shared missing-player result.
        game.MapGet("/users/access-validation", (HttpContext context) => OwnPlayer.Read(database, context) is null ? OwnPlayer.Missing() : Results.Json(new { }, JsonDefaults.Options));
        game.MapPost("/users/tutorial/step", (Delegate)SetTutorialStepAsync);
        // Not sent by the client: lets tools and tests grant experience, which also drives the level.
        game.MapPost("/users/experience", (Delegate)AddExperienceAsync);
        // Literal segments win over a parameter in ASP.NET Core routing, so GET /users/profile and
        // /users/access-validation still reach their own handlers and are not taken as ids.
        game.MapGet("/users/{id}", ById);
        game.MapPut("/users/{id}", UpdateAsync);
    }

    /// <summary>
    /// Builds an account and its player in memory, then stores both and issues the token in one
    /// transaction, so a token is issued only alongside the rows it stands for. The nickname starts
    /// empty because a guest account brings none.
    /// </summary>
    private async Task<IResult> CreateGuestAsync(HttpContext context)
    {
        var (body, points, refused) = await ReadCreationAsync(context);
        if (refused is not null)
            return refused;

        // One reading of the clock dates the account, the player and any starting holdings alike.
        var now = clock.GetUtcNow();
        var account = new AccountRecord { Id = Ids.NewId(), Kind = AccountRecord.GuestKind, CreatedAt = now };
        var player = NewPlayer.Create(account.Id, "", now);
        ApplyCreationData(player, body, points);
        var token = await database.WriteAsync((connection, transaction) =>
        {
            AccountRepository.Insert(connection, transaction, account);
            InsertNew(connection, transaction, player, now);
            return tokens.Issue(connection, transaction, account.Id);
        });
        return Results.Json(new TokenDto(token), JsonDefaults.Options);
    }

    private async Task<IResult> Profile(HttpContext context)
    {
        // "?initializeUser=true" reads the same record: a player is set up whole when it is created.
        // Auctions that ended meanwhile are settled first, so the record names what was won or sold.
        return await database.WriteAsync<IResult>((connection, transaction) =>
        {
            // Settlement writes, which is why this GET runs as a write. It must come before the
            // player is loaded: a record read earlier would miss what the settlement changes.
            Economy.MarketSettlement.SettleDue(connection, transaction, clock.GetUtcNow());
            var player = PlayerRepository.FindByAccount(connection, transaction, Authenticator.GetCaller(context).AccountId!);
            return player is null ? OwnPlayer.Missing() : Results.Json(PlayerViews.Full(connection, transaction, player, forOwner: true, rules), JsonDefaults.Options);
        });
    }

    /// <summary>
    /// Creates the player of an account that has already signed in, copying name, email and picture
    /// from the account and the rest from the body. The body is checked before the write, so a
    /// repeated request also needs valid points even though they are then ignored.
    /// </summary>
    private async Task<IResult> CreatePlayerAsync(HttpContext context)
    {
        var (body, points, refused) = await ReadCreationAsync(context);
        if (refused is not null)
            return refused;

        var accountId = Authenticator.GetCaller(context).AccountId!;
        var player = await database.WriteAsync((connection, transaction) =>
        {
            // Creating twice answers the existing record, so a repeated request cannot fork the player.
            var existing = PlayerRepository.FindByAccount(connection, transaction, accountId);
            // The lookup and the insert share a transaction. The existing record is returned as it
            // stands, without applying the new body to it.
            if (existing is not null)
                return existing;
            var account = AccountRepository.FindById(connection, transaction, accountId)!;
            var now = clock.GetUtcNow();
            var created = NewPlayer.Create(accountId, account.NickName, now);
            created.Email = account.Email ?? "";
            created.FirstName = account.FirstName;
            created.ProfilePicturePath = account.ProfilePicturePath;
            ApplyCreationData(created, body, points);
            created.FbId = body.String("fbId") ?? "";
            created.FirebaseId = body.String("firebaseId") ?? "";
            InsertNew(connection, transaction, created, now);
            return created;
        });
        // The id may belong to a new or an existing player. Reading it afresh brings in income,
        // vehicles and holdings, which live outside the player record.
        return Results.Json(PlayerViews.Own(database, player.Id, rules), JsonDefaults.Options);
    }

    private async Task<IResult> OpenSessionAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        var accountId = Authenticator.GetCaller(context).AccountId!;
        // The lambda gives null when the account has no player, and that null becomes the
        // missing-player answer below. A version or platform left out is passed on as an empty
        // string.
        var sessionId = await database.WriteAsync((connection, transaction) =>
        {
            var player = PlayerRepository.FindByAccount(connection, transaction, accountId);
            return player is null
                ? null
                : SessionRepository.Open(connection, transaction, player.Id, Limit(body.String("version")), Limit(body.String("platform")), clock.GetUtcNow());
        });
        return sessionId is null ? OwnPlayer.Missing() : Results.Json(new SessionDto(sessionId), JsonDefaults.Options);
    }

    private async Task<IResult> SetTutorialStepAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // JSON numbers arrive as fractional values, so the floor test is what refuses 2.5, and the
        // range of 0 to 10,000 keeps the cast to int exact.
        if (body.Number("step") is not { } step || step < 0 || step > 10_000 || step != Math.Floor(step))
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "step must be a whole number");
        // The tutorial only moves on; a late, lower step of the same player changes nothing.
        var player = await OwnPlayer.ChangeAsync(database, context, p => p.TutorialCurrentStep = Math.Max(p.TutorialCurrentStep, (int)step));
        return player is null ? OwnPlayer.Missing() : Results.Json(new { }, JsonDefaults.Options);
    }

    private async Task<IResult> AddExperienceAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // Zero and negative amounts are refused, so this route can only raise experience; one
        // billion is the largest single grant.
        if (body.Number("amount") is not { } amount || amount <= 0 || amount > 1_000_000_000)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "amount must be a positive number");
        var accountId = Authenticator.GetCaller(context).AccountId!;
        var player = await database.WriteAsync((connection, transaction) =>
        {
            var own = PlayerRepository.FindByAccount(connection, transaction, accountId);
            if (own is null)
                return null;
            // GainExperience alters the record in memory, so the Update after it is needed to keep
            // the change.
            ReferralRewards.GainExperience(connection, transaction, own, amount);
            PlayerRepository.Update(connection, transaction, own);
            return own;
        });
        // The full view is read once after the write and used for both the push and the answer, so
        // the two carry the same figures.
        if (player is null || PlayerViews.Own(database, player.Id, rules) is not { } dto)
            return OwnPlayer.Missing();
        await sockets.PushAsync(player.Id, "user", JsonSerializer.Serialize(dto, JsonDefaults.Options));
        return Results.Json(dto, JsonDefaults.Options);
    }

    private IResult ById(HttpContext context, string id)
    {
        // The caller may have no player yet. Then own is null, the comparison below is false, and
        // the record is shown as to a stranger.
        var own = OwnPlayer.Read(database, context);
        return database.Read(connection =>
        {
            // Stored players are looked up first; the fixed rivals are tried only when no stored
            // player has the id.
            var player = PlayerRepository.FindById(connection, null, id);
            if (player is not null)
                return Results.Json(PlayerViews.Full(connection, null, player, forOwner: own?.Id == player.Id, rules), JsonDefaults.Options);
            // A rival's branch leads to their headquarters and its chains, which read the record too.
            return RivalPlayers.Find(id) is { } rival
                ? Results.Json(PlayerViews.Rival(rival), JsonDefaults.Options)
                : JsonBody.Fail(StatusCodes.Status404NotFound, "User not found");
        });
    }

    /// <summary>
    /// Applies a partial update to the caller's own player, with an optional referral that also
    /// pays the inviter. Both records are saved in one transaction. The two captured variables
    /// carry the pair out of the lambda, and stay null unless a referral was accepted, so an
    /// ordinary update pushes nothing here.
    /// </summary>
    private async Task<IResult> UpdateAsync(HttpContext context, string id)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        if (body.Root is not { ValueKind: JsonValueKind.Object })
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "The body must be a JSON object");

        var accountId = Authenticator.GetCaller(context).AccountId!;
        PlayerRecord? invitedBy = null, invited = null;
        var outcome = await database.WriteAsync<IResult>((connection, transaction) =>
        {
            var player = PlayerRepository.FindByAccount(connection, transaction, accountId);
            if (player is null)
                return OwnPlayer.Missing();
            // The player is found by the caller's account, and the id in the path only has to
            // agree with it; it never selects whose record is changed.
            if (player.Id != id)
                return JsonBody.Fail(StatusCodes.Status403Forbidden, "A player can change only its own record");
            // A refused referral returns before ApplyUpdate, so none of the other fields in the
            // same body are saved either. Leaving referralUser out skips this block.
            if (body.String("referralUser") is { } referral)
            {
                // Once, never oneself, an existing player, and only while the new player is below level 2.
                if (player.ReferralUser is not null || referral == player.Id || player.Level >= ReferralLevelLimit
                    || PlayerRepository.FindById(connection, transaction, referral) is not { } referrer)
                    return JsonBody.Fail(StatusCodes.Status400BadRequest, "Invalid referral");
                // Set in memory here and stored by the player's Update below. Once stored, it
                // makes the null test above refuse a second referral.
                player.ReferralUser = referral;
                // The inviter's reward for the friend who joined; a referral is taken once, so it is paid once.
                referrer.HardCurrency += ReferralRewards.InviterOnJoin;
                // The inviter is a separate record and needs its own save. The test against the
                // player's own id matters here too: two loaded copies of one row would overwrite
                // each other.
                PlayerRepository.Update(connection, transaction, referrer);
                invitedBy = referrer;
            }
            ApplyUpdate(player, body);
            PlayerRepository.Update(connection, transaction, player);
            invited = invitedBy is null ? null : player;
            return Results.Json(PlayerViews.Full(connection, transaction, player, forOwner: true, rules), JsonDefaults.Options);
        });
        // The inviter, if playing, hears of the friend who joined at once, as the invitations list will tell it later.
        if (invitedBy is not null && invited is not null)
        {
            await sockets.PushAsync(invitedBy.Id, "user", JsonSerializer.Serialize(GameUserDto.From(invitedBy, forOwner: true), JsonDefaults.Options));
            await sockets.PushAsync(invitedBy.Id, "invitation", JsonSerializer.Serialize(new
            {
                _id = invited.Id,
                referral = new { _id = invitedBy.Id, nickName = invitedBy.NickName, fbId = invitedBy.FbId },
                referred = new { _id = invited.Id, nickName = invited.NickName, fbId = invited.FbId },
                viewed = false,
            }, JsonDefaults.Options));
        }
        return outcome;
    }

    /// <summary>The level from which a player can no longer name who invited them.</summary>
    public const int ReferralLevelLimit = 2;

    // A new player's body must name its start points.
    private static async Task<(JsonBody Body, string Points, IResult? Refused)> ReadCreationAsync(HttpContext context)
    {
        // Refused is null only on success, and callers must test it before using the other two
        // values; on refusal Points is just an empty string.
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return (body, "", body.Error);
        var points = StartPoints.Normalize(body.Member("points"));
        return points is null
            ? (body, "", JsonBody.Fail(StatusCodes.Status400BadRequest, "points must be [[longitude, latitude], ...]"))
            : (body, points, null);
    }

    private static void ApplyCreationData(PlayerRecord player, JsonBody body, string points)
    {
        // Texts left out become empty strings here, unlike in ApplyUpdate, where a missing field
        // leaves the stored value alone.
        player.DeviceId = Limit(body.String("userID"));
        player.FirebaseToken = Limit(body.String("firebaseToken"));
        player.Game = Limit(body.String("game"));
        player.Lang = Limit(body.String("lang"));
        player.StartPoints = points;
        // The client places the start positions around the player, so their centre stands for the
        // player's place until an update says otherwise.
        var complete = StartPoints.Complete(points);
        // With no usable point there is nothing to average, and Average throws on an empty
        // sequence, so the position keeps what NewPlayer gave it.
        if (complete.Count == 0)
            return;
        // Offsets from the first point, so positions either side of the 180th meridian average correctly.
        var first = complete[0].Longitude;
        // Each offset is folded into -180 to 180 before averaging. For 179 and -177 the offsets
        // are 0 and 4, their mean is 2, and the result is 181, where a plain average would give 1,
        // on the far side of the globe.
        var longitude = first + complete.Average(p => Math.IEEERemainder(p.Longitude - first, 360));
        // Folds the sum back into the valid range, so 181 becomes -179. Latitude does not wrap and
        // needs no such step.
        player.Longitude = Math.IEEERemainder(longitude, 360);
        player.Latitude = complete.Average(p => p.Latitude);
    }

    /// <summary>The new player's record with what every player starts with.</summary>
    private void InsertNew(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player, DateTimeOffset now)
    {
        // The player's row goes in before anything granted to it. With startingHoldings off, the
        // player begins with the record alone.
        PlayerRepository.Insert(connection, transaction, player);
        if (startingHoldings)
        {
            StartingHoldings.Grant(connection, transaction, player, StartPoints.Complete(player.StartPoints), now);
            World.MarketSeed.Grant(connection, transaction, player, now);
        }
    }

    private static void ApplyUpdate(PlayerRecord player, JsonBody body)
    {
        // Each field is taken only when present with the expected type, so a client can send just
        // what changed. An empty string counts as present and clears the text.
        if (body.String("userID") is { } device) player.DeviceId = Limit(device);
        if (body.String("firebaseToken") is { } push) player.FirebaseToken = Limit(push);
        if (body.String("game") is { } gameCode) player.Game = Limit(gameCode);
        if (body.String("lang") is { } lang) player.Lang = Limit(lang);
        if (body.String("fbId") is { } fbId) player.FbId = Limit(fbId);
        // Out-of-range coordinates are skipped without an error, each on its own: longitude 200
        // with latitude 50 changes only the latitude.
        if (body.Number("longitude") is { } longitude && Math.Abs(longitude) <= 180) player.Longitude = longitude;
        if (body.Number("latitude") is { } latitude && Math.Abs(latitude) <= 90) player.Latitude = latitude;
        if (body.Bool("hasNewBranch") is { } hasNewBranch) player.HasNewBranch = hasNewBranch;
        if (body.Bool("lastAuctionWonSeen") is { } wonSeen) player.LastAuctionWonSeen = wonSeen;
        if (body.Bool("lastAuctionFinishedSeen") is { } finishedSeen) player.LastAuctionFinishedSeen = finishedSeen;
    }

    /// <summary>A client's text cut to the length a player's record keeps.</summary>
    internal static string Limit(string? text) => text is null ? "" : text.Length <= 256 ? text : text[..256];
}
