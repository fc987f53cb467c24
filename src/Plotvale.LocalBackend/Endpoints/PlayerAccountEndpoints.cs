/*
 * Handles account-level requests of the calling player: moving the player to another account,
 * showing business cards, granting rewards, selling the extra worker, choosing photos and marking
 * invitations seen. Most changes go through OwnPlayer, which finds the player from the caller's
 * token inside a single write. OwnPlayer.ChangeAsync stores the changed record itself, whereas
 * callbacks given to OwnPlayer.WriteAsync must call PlayerRepository.Update for their changes to
 * last. The merge uses the database directly, because it deals with two accounts at once.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Security;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Accounts;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// The user resources past the start-up road: merges, viewed profiles, business cards, free gold, photo
/// choices, paid activity slots, credit payments and invitations. Each acts on the caller's own player.
/// </summary>
internal sealed class PlayerAccountEndpoints(Database database, Authenticator authenticator, LocalBackendOptions options, Addresses addresses, TimeProvider clock)
{
    /// <summary>Hard currency granted once for each free-gold action.</summary>
    public const double FreeGoldReward = 50;

    /// <summary>Hard currency a sponsor's video from the settings pays, once per video-reward cooldown.</summary>
    public const int SponsoredVideoReward = 5;

    /// <summary>
    /// Handlers that take just an HttpContext are cast to Delegate, as they would otherwise bind to
    /// the RequestDelegate overload, which drops their IResult.
    /// </summary>
    public void Map(IEndpointRouteBuilder game)
    {
        // The three merge routes share one method: guestOnly limits who may merge, and federated
        // selects which identity field is read from the body and stored.
        game.MapPost("/users/merge", (Delegate)((HttpContext c) => MergeAsync(c, guestOnly: false, federated: false)));
        game.MapPost("/guests/merge", (Delegate)((HttpContext c) => MergeAsync(c, guestOnly: true, federated: false)));
        game.MapPost("/guests/merge/firebase", (Delegate)((HttpContext c) => MergeAsync(c, guestOnly: true, federated: true)));
        // Rivals are looked up first, so the database is read only for ids that are not theirs.
        // The call confirms that the player exists and records nothing.
        game.MapPost("/users/profile/{id}/viewed", (string id) =>
            RivalPlayers.Find(id) is null && database.Read(c => PlayerRepository.FindById(c, null, id)) is null ? JsonBody.Fail(StatusCodes.Status404NotFound, "User not found") : Ok());
        // The route has no id segment, so BusinessCard's optional id comes from the query string.
        game.MapGet("/users/me", BusinessCard);
        // Each pair of lambdas must read and set the same flag; a mismatch would let the reward be
        // claimed again and again.
        game.MapPost("/users/free-gold/rate-us", (Delegate)((HttpContext c) => FreeGoldAsync(c, p => p.RatedUs, p => p.RatedUs = true)));
        game.MapPost("/users/free-gold/discord", (Delegate)((HttpContext c) => FreeGoldAsync(c, p => p.FollowingUsOnDiscord, p => p.FollowingUsOnDiscord = true)));
        game.MapPost("/users/free-gold/telegram", (Delegate)((HttpContext c) => FreeGoldAsync(c, p => p.FollowingUsOnTelegram, p => p.FollowingUsOnTelegram = true)));
        game.MapPost("/users/photo-indexes", (Delegate)PhotoIndexesAsync);
        game.MapPost("/activityslots", (Delegate)BuySlotAsync);
        game.MapPost("/ads/rewarded", (Delegate)VideoWatchedAsync);
        game.MapPost("/users/free-gold/video", (Delegate)SponsoredVideoAsync);
        game.MapGet("/invitations", Invitations);
        game.MapPut("/invitations/{id}", (Delegate)MarkSeenAsync);
    }

    /// <summary>The caller (the old token) hands its player to the account of the new token, which must have none.</summary>
    private async Task<IResult> MergeAsync(HttpContext context, bool guestOnly, bool federated)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // The caller proves control of the receiving account by presenting its token in the body,
        // while the request itself is authenticated with the old one.
        var target = authenticator.FromToken(body.String("token"));
        // An expired token still yields a caller, marked TokenExpired, so testing for null alone
        // would let it through.
        if (target is null || target.TokenExpired)
            return JsonBody.Fail(StatusCodes.Status401Unauthorized, "The new token is not valid");
        var from = Authenticator.GetCaller(context).AccountId!;
        // Without this test the caller's own player would be found on the target account below,
        // giving a misleading conflict.
        if (target.AccountId == from)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "Both tokens belong to one account");
        // A missing identity becomes an empty string, so the merge goes ahead and overwrites the
        // stored field with it.
        var link = body.String(federated ? "firebaseId" : "fbId") ?? "";
        // The checks and the move share one write, so the move acts on the same state that the
        // checks saw.
        return await database.WriteAsync<IResult>((connection, transaction) =>
        {
            var player = PlayerRepository.FindByAccount(connection, transaction, from);
            if (player is null)
                return OwnPlayer.Missing();
            // An account that is not found gives a null kind, which also differs from GuestKind
            // and is refused.
            if (guestOnly && AccountRepository.FindById(connection, transaction, from)?.Kind != AccountRecord.GuestKind)
                return JsonBody.Fail(StatusCodes.Status400BadRequest, "Only a guest can be merged here");
            // Keeps to one player per account: players are never combined, the target must be
            // empty.
            if (PlayerRepository.FindByAccount(connection, transaction, target.AccountId!) is not null)
                return JsonBody.Fail(StatusCodes.Status409Conflict, "The account already has a player");
            var account = AccountRepository.FindById(connection, transaction, target.AccountId!)!;
            PlayerExtras.MoveToAccount(connection, transaction, player.Id, account.Id);
            // MoveToAccount receives only ids and cannot touch this object, so the record is
            // brought into line before Update stores it.
            player.AccountId = account.Id;
            // Only the field of the chosen identity changes; the other keeps its earlier value.
            if (federated) player.FirebaseId = PlayerEndpoints.Limit(link); else player.FbId = PlayerEndpoints.Limit(link);
            // An account without an email leaves the player's present email in place.
            if (account.Email is { } email) player.Email = email;
            PlayerRepository.Update(connection, transaction, player);
            return Ok();
        });
    }

    /// <summary>Where a stored player's missions sections are read for the card; none leaves them empty.</summary>
    internal ProgressionEndpoints? Progression { get; init; }

    /// <summary>The caller's own card without an id; a stored player's or a rival's with one.</summary>
    private IResult BusinessCard(HttpContext context, string? id) => database.Read(connection =>
    {
        // The lookup tries the caller when there is no id, then stored players, then rivals. The
        // variable stored is filled inside the conditions and stays null for a rival, which later
        // gives the card empty sections and no chains.
        Standing? standing;
        PlayerRecord? stored = null;
        if (string.IsNullOrEmpty(id))
            standing = (stored = OwnPlayer.Find(context, connection, null)) is { } own ? Standing.Of(connection, null, own) : null;
        else if ((stored = PlayerRepository.FindById(connection, null, id)) is { } player)
            standing = Standing.Of(connection, null, player);
        else
            standing = RivalPlayers.Find(id) is { } rival ? Standing.Of(rival) : null;
        // Covers both an unknown id and a caller who has no player yet.
        if (standing is null)
            return JsonBody.Fail(StatusCodes.Status404NotFound, "User not found");
        // Positions are computed on the same connection as the standing and returned as a pair,
        // worldwide and local.
        var (global, local) = RankingEndpoints.PositionsOf(connection, standing);
        var chains = stored is null ? Storage.Holdings.PlayerChains.None : Storage.Holdings.PlayerChains.Read(connection, null, stored.Id);
        return Results.Json(new Dictionary<string, object?>
        {
            ["_id"] = standing.Id,
            ["sections"] = stored is not null && Progression is not null ? Progression.Compute(connection, null, stored).Sections : Array.Empty<object>(),
            ["nickname"] = standing.NickName,
            ["branchesCount"] = standing.BranchesCount,
            ["softCurrency"] = standing.SoftCurrency,
            ["hourlyIncome"] = standing.HourlyIncome,
            ["chainsHourlyIncome"] = chains.Bonus,
            ["propertiesValue"] = standing.PropertiesValue,
            ["profilePhotoIndex"] = standing.ProfilePhotoIndex,
            ["backgroundPhotoIndex"] = standing.BackgroundPhotoIndex,
            ["rentedPropertiesCount"] = standing.PropertiesCount,
            ["countryCode"] = standing.Country,
            ["level"] = standing.Level,
            ["chains"] = chains.Levels,
            ["chainsHourlyIncomeByCategory"] = chains.ByCategory,
            ["globalRankPosition"] = global,
            ["localRankPosition"] = local,
            ["ownedPropertiesCount"] = Storage.Holdings.HoldingsRepository.PropertiesOwnedCount(connection, null, standing.Id),
        }, JsonDefaults.Options);
    });

    private async Task<IResult> FreeGoldAsync(HttpContext context, Func<PlayerRecord, bool> granted, Action<PlayerRecord> grant)
    {
        // The flag is tested and set in the same write as the payment, so a repeated call pays
        // nothing and still answers with the current player. With 20 in hard currency, the first
        // call gives 70 and a second one leaves 70.
        var player = await OwnPlayer.ChangeAsync(database, context, p =>
        {
            if (granted(p))
                return;
            grant(p);
            p.HardCurrency += FreeGoldReward;
        });
        // The view is read back after the write has finished, so it shows the stored balance.
        return player is null ? OwnPlayer.Missing() : Results.Json(PlayerViews.Own(database, player.Id, new GameRules(options, addresses)), JsonDefaults.Options);
    }

    private async Task<IResult> PhotoIndexesAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // Numbers arrive as doubles: 0, 3.0 and 1000 pass, while -1, 2.5 and 1001 are refused. The
        // Floor comparison ensures that the casts to int below lose nothing.
        if (body.Number("profilePhotoIndex") is not { } photo || body.Number("backgroundPhotoIndex") is not { } background
            || photo is < 0 or > 1000 || background is < 0 or > 1000 || photo != Math.Floor(photo) || background != Math.Floor(background))
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "Both indexes must be whole numbers");
        // Both indexes are set together and stored by ChangeAsync; either one being invalid has
        // already refused the whole request.
        var player = await OwnPlayer.ChangeAsync(database, context, p => (p.ProfilePhotoIndex, p.BackgroundPhotoIndex) = ((int)photo, (int)background));
        return player is null
            ? OwnPlayer.Missing()
            : Results.Json(new { profilePhotoIndex = player.ProfilePhotoIndex, backgroundPhotoIndex = player.BackgroundPhotoIndex }, JsonDefaults.Options);
    }

    private async Task<IResult> BuySlotAsync(HttpContext context)
    {
        // The price is taken from the built game configuration, so the charge follows a change of
        // ACTIVITY_SLOT_COST there. The invariant culture keeps the conversion independent of the
        // machine's regional settings.
        var cost = Convert.ToDouble(GameConfigEndpoints.Build(options, addresses)["ACTIVITY_SLOT_COST"], System.Globalization.CultureInfo.InvariantCulture);
        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            // Only one worker is for sale.
            if (PlayerExtras.PaidSlots(connection, transaction, player.Id) > 0)
                return JsonBody.Fail(StatusCodes.Status409Conflict, "The paid worker was already bought");
            // A balance equal to the cost is enough and leaves zero.
            if (player.HardCurrency < cost)
                return JsonBody.Fail(StatusCodes.Status400BadRequest, "Not enough hard currency");
            // The payment and the new slot belong to one write, so they have to stay in this
            // callback together. Update is needed here because WriteAsync does not store the
            // record.
            player.HardCurrency -= cost;
            PlayerRepository.Update(connection, transaction, player);
            PlayerExtras.AddPaidSlot(connection, transaction, player.Id);
            // Counted again after the insert, in the same transaction, so the answer includes the
            // slot just bought.
            return Results.Json(new { paidSlots = PlayerExtras.PaidSlots(connection, transaction, player.Id) }, JsonDefaults.Options);
        });
    }

    /// <summary>The ad service's report of a rewarded video watched to its end: one video acceleration to spend.</summary>
    private async Task<IResult> VideoWatchedAsync(HttpContext context)
    {
        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            // The credit is kept apart from the player record, which is unchanged here and needs
            // no Update.
            PlayerExtras.AddWatchedVideo(connection, transaction, player.Id);
            return Results.Json(new { }, JsonDefaults.Options);
        });
    }

    /// <summary>The watched video pays the sponsor's reward, on the same cooldown as a video speed-up.</summary>
    private async Task<IResult> SponsoredVideoAsync(HttpContext context)
    {
        var rules = new GameRules(options, addresses);
        // Taken once, so the cooldown that is checked and the next reward date in the answer are
        // worked out from the same moment.
        var now = clock.GetUtcNow();
        return await OwnPlayer.WriteAsync(database, context, (connection, transaction, player) =>
        {
            // A non-null result is a ready refusal and ends the call before anything is paid; null
            // means that the reward may be granted.
            if (Upgrades.RewardedVideos.SpendOnReward(connection, transaction, player, now, rules) is { } refused)
                return refused;
            // A balance of 12 becomes 17, and the answer carries both the 5 paid and the new 17.
            player.HardCurrency += SponsoredVideoReward;
            PlayerRepository.Update(connection, transaction, player);
            return Results.Json(new SponsoredVideoDto(SponsoredVideoReward, player.HardCurrency, Upgrades.RewardedVideos.NextRewardDate(now, rules)), JsonDefaults.Options);
        });
    }

    /// <summary>
    /// HardCurrencyReward is the amount just paid, while HardCurrency is the whole balance after
    /// it.
    /// </summary>
    internal sealed record SponsoredVideoDto(
        [property: System.Text.Json.Serialization.JsonPropertyName("hardCurrencyReward")] int HardCurrencyReward,
        [property: System.Text.Json.Serialization.JsonPropertyName("hardCurrency")] double HardCurrency,
        [property: System.Text.Json.Serialization.JsonPropertyName("nextRewardDate")] string NextRewardDate);

    private IResult Invitations(HttpContext context)
    {
        var own = OwnPlayer.Read(database, context);
        if (own is null)
            return OwnPlayer.Missing();
        // The caller is the referring side of every entry, so its details are repeated from own
        // and only the referred player varies.
        var list = database.Read(c => PlayerExtras.Invitations(c, own.Id));
        // An entry's _id is the referred player's id, the same value that MarkSeenAsync expects in
        // its route; the two must change together.
        return Results.Json(list.Select(i => new
        {
            _id = i.ReferredId,
            referral = new { _id = own.Id, nickName = own.NickName, fbId = own.FbId },
            referred = new { _id = i.ReferredId, nickName = i.ReferredNickName, fbId = i.ReferredFbId },
            viewed = i.Viewed,
        }), JsonDefaults.Options);
    }

    private async Task<IResult> MarkSeenAsync(HttpContext context, string id)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // A missing or false value is refused, so this call can mark an invitation seen but never
        // unseen.
        if (body.Bool("viewed") != true)
            return JsonBody.Fail(StatusCodes.Status400BadRequest, "Only {\"viewed\":true} is accepted");
        var own = OwnPlayer.Read(database, context);
        if (own is null)
            return OwnPlayer.Missing();
        // Only the caller's own invitations are searched, so an id that belongs to someone else's
        // answers as not found.
        if (!database.Read(c => PlayerExtras.Invitations(c, own.Id)).Any(i => i.ReferredId == id))
            return JsonBody.Fail(StatusCodes.Status404NotFound, "Invitation not found");
        await database.WriteAsync((connection, transaction) =>
        {
            PlayerExtras.MarkSeen(connection, transaction, own.Id, id);
            // Only gives the write a result to return; the answer does not use it.
            return true;
        });
        return Ok();
    }

    /// <summary>
    /// Success without data is an empty JSON object, so the body still parses as JSON.
    /// </summary>
    private static IResult Ok() => Results.Json(new { }, JsonDefaults.Options);
}
