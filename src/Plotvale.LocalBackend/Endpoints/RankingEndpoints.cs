/*
 * Ranks the stored players together with the RivalPlayers entries by worth, and answers with the
 * whole list, a page of it, a page around one player or a bare position. Standing gathers the
 * figures of one player, and its Board builds the sorted list the handlers work from; it is
 * computed anew for each request, not kept. The handlers find the caller first, then narrow the
 * board by country or friends and shape the rows with PageOf or Legacy. Positions are list indexes
 * plus one, so a filter must keep the board's order.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Security;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.Storage.Upgrades;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>One player as the rankings and the headquarters card see them; worth = cash + value of the rented properties.</summary>
internal sealed record Standing(string Id, string NickName, int Level, string CountryCode, int ProfilePhotoIndex, int BackgroundPhotoIndex,
    double SoftCurrency, double PropertiesValue, int PropertiesCount, int BranchesCount, double HourlyIncome)
{
    /// <summary>The country the local backend stands in (its geolocation answer) counts for players who never set one.</summary>
    public const string HomeCountry = "ES";

    /// <summary>
    /// Computed from the two amounts on each read: 1000 in cash and 250 in properties rank as 1250.
    /// Level and hourly income play no part in the rank.
    /// </summary>
    public double Worth => SoftCurrency + PropertiesValue;

    /// <summary>
    /// Filters and answers use this rather than CountryCode, so a player with an empty code is both
    /// shown and ranked under HomeCountry.
    /// </summary>
    public string Country => string.IsNullOrEmpty(CountryCode) ? HomeCountry : CountryCode;

    /// <summary>
    /// Adds two lookups by id, holdings and hourly income, to the player's record; Board pays that
    /// cost once per stored player.
    /// </summary>
    public static Standing Of(SqliteConnection connection, SqliteTransaction? transaction, PlayerRecord player)
    {
        var holdings = PlayerHoldings.Read(connection, transaction, player.Id);
        return new Standing(player.Id, player.NickName, player.Level, player.CountryCode, player.ProfilePhotoIndex, player.BackgroundPhotoIndex,
            player.SoftCurrency, holdings.TotalValue, holdings.PropertiesCount, holdings.BranchesCount,
            UpgradeStore.HourlyIncome(connection, transaction, player.Id));
    }

    /// <summary>
    /// Rivals carry their figures ready-made, so this overload needs no connection.
    /// </summary>
    public static Standing Of(RivalPlayers.Rival rival) =>
        new(rival.Id, rival.NickName, rival.Level, rival.CountryCode, rival.ProfilePhotoIndex, rival.BackgroundPhotoIndex,
            rival.SoftCurrency, rival.PropertiesValue, rival.PropertiesCount, rival.BranchesCount, rival.HourlyIncome);

    /// <summary>Every player, richest first; ties keep the id order so pages never shuffle.</summary>
    public static List<Standing> Board(SqliteConnection connection, string? country)
    {
        // The query is lazy and the lookups per player run in ToList below, so the connection must
        // stay open until then. A null country means the global board.
        var all = PlayerRepository.All(connection, null).Select(p => Of(connection, null, p)).Concat(RivalPlayers.All.Select(Of));
        if (country is not null)
            all = all.Where(s => string.Equals(s.Country, country, StringComparison.OrdinalIgnoreCase));
        return all.OrderByDescending(s => s.Worth).ThenBy(s => s.Id, StringComparer.Ordinal).ToList();
    }
}

/// <summary>The rankings by worth, global or of the caller's country, page by page or around one player.</summary>
internal sealed class RankingEndpoints(Database database, IdentityTokens? socialTokens = null)
{
    public const int MaxLimit = 100;
    public const int AroundLimit = 50;

    public void Map(IEndpointRouteBuilder game)
    {
        game.MapGet("/rankings", Page);
        // A null id makes Around take the caller as its target.
        game.MapGet("/rankings/me", (HttpContext c, string? filterByCountry) => Around(c, null, filterByCountry));
        game.MapGet("/rankings/users/{id}", (HttpContext c, string id, string? filterByCountry) => Around(c, id, filterByCountry));
        game.MapPost("/rankings/facebook", (Delegate)((HttpContext c) => FriendsAsync(c, false)));
        game.MapPost("/rankings/facebook/me", (Delegate)((HttpContext c) => FriendsAsync(c, true)));
    }

    // The sign-in page keeps no friend lists: every player linked to the social network counts as a friend of
    // every other. The caller is always on the list; the access token must be one the sign-in page issued.
    private async Task<IResult> FriendsAsync(HttpContext context, bool own)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        // Without an IdentityTokens instance the claims stay null and the call ends in 401. The
        // prefix is the provider part that SignInPageEndpoints.Subject puts before the hash, so
        // tokens issued there for google or apple are turned away.
        var claims = socialTokens?.Verify(body.String("fbAccessToken"));
        if (claims is null || !claims.Subject.StartsWith("facebook-", StringComparison.Ordinal))
            return JsonBody.Fail(StatusCodes.Status401Unauthorized, "The access token is not valid");
        return database.Read<IResult>(connection =>
        {
            if (OwnPlayer.Find(context, connection, null) is not { } me)
                return OwnPlayer.Missing();
            // The set is built from stored players only, which leaves the rivals out of the
            // friends list. The caller's own id goes in even without an FbId.
            var linked = PlayerRepository.All(connection, null).Where(p => p.Id == me.Id || !string.IsNullOrEmpty(p.FbId)).Select(p => p.Id).ToHashSet();
            // Filtering keeps the board's order, so friends are numbered among themselves: global
            // positions 3, 10 and 12 become 1, 2 and 3.
            var friends = Standing.Board(connection, null).Where(s => linked.Contains(s.Id)).ToList();
            if (own)
                return Results.Json(new { position = friends.FindIndex(s => s.Id == me.Id) + 1, positionsDiff = 0 }, JsonDefaults.Options);
            return Results.Json(friends.Select((s, i) => new { user = Legacy(s), position = i + 1, totalValue = s.Worth }), JsonDefaults.Options);
        });
    }

    private IResult Page(HttpContext context, int? skip, int? limit, string? filterByCountry)
    {
        return database.Read<IResult>(connection =>
        {
            if (OwnPlayer.Find(context, connection, null) is not { } own)
                return OwnPlayer.Missing();
            var board = Standing.Board(connection, null);
            // Without paging it is the whole global list of the older screens.
            if (skip is null && limit is null && filterByCountry is null)
                return Results.Json(board.Select((s, i) => new { user = Legacy(s), position = i + 1, totalValue = s.Worth }), JsonDefaults.Options);
            // Any one of the three parameters switches to the paged shape, so
            // filterByCountry=false gives a global page and not the whole list.
            var scoped = Scope(connection, board, own, filterByCountry);
            // A negative skip becomes 0. The limit is held between 1 and MaxLimit: 0 gives 1, 500
            // gives 100, and a missing one gives 50.
            return Results.Json(PageOf(scoped, Math.Max(0, skip ?? 0), Math.Clamp(limit ?? AroundLimit, 1, MaxLimit)), JsonDefaults.Options);
        });
    }

    private IResult Around(HttpContext context, string? userId, string? filterByCountry) => database.Read<IResult>(connection =>
    {
        if (OwnPlayer.Find(context, connection, null) is not { } own)
            return OwnPlayer.Missing();
        var board = Standing.Board(connection, null);
        var target = userId ?? own.Id;
        // The target is looked up on the global board even when a country filter follows, so an
        // unknown id gets 404 in both cases.
        var global = board.FindIndex(s => s.Id == target);
        if (global < 0)
            return JsonBody.Fail(StatusCodes.Status404NotFound, "User not found");
        // Without the parameter the answer is just the position; with it, whatever its value, it
        // is a page.
        if (filterByCountry is null)
            return Results.Json(new { position = global + 1, positionsDiff = 0 }, JsonDefaults.Options);
        var scoped = Scope(connection, board, own, filterByCountry);
        // A target from another country is not in the caller's ranking; its index of -1 is raised
        // to 0 and the page starts at the top.
        var index = Math.Max(0, scoped.FindIndex(s => s.Id == target));
        // Starts 25 rows above the target where there is room: index 60 gives a skip of 35, so
        // positions 36 to 85 with the target at 61, while index 10 gives a skip of 0.
        return Results.Json(PageOf(scoped, Math.Max(0, index - AroundLimit / 2), AroundLimit), JsonDefaults.Options);
    });

    // The local ranking is the caller's country, whoever the page is centred on.
    private static List<Standing> Scope(SqliteConnection connection, List<Standing> board, PlayerRecord own, string? filterByCountry)
    {
        // Only "true", in any casing, narrows the board. Otherwise the same list comes back, not a
        // copy.
        if (!string.Equals(filterByCountry, "true", StringComparison.OrdinalIgnoreCase))
            return board;
        // Going through Standing applies the HomeCountry fallback, so a caller without a code is
        // matched like the other players without one.
        var country = Standing.Of(connection, null, own).Country;
        return board.Where(s => string.Equals(s.Country, country, StringComparison.OrdinalIgnoreCase)).ToList();
    }

    /// <summary>
    /// Positions count within the list given, so under a country filter they are ranks in that
    /// country. totalUsers is the size of that whole list, and a skip past its end gives no users
    /// but the same total. The rows are produced lazily when enumerated, which needs no connection
    /// because the board is already in memory.
    /// </summary>
    private static object PageOf(List<Standing> board, int skip, int limit) => new
    {
        users = board.Skip(skip).Take(limit).Select((s, i) => new
        {
            user = new
            {
                id = s.Id,
                tkUserID = Array.Empty<string>(),
                profilePhotoIndex = s.ProfilePhotoIndex,
                backgroundPhotoIndex = s.BackgroundPhotoIndex,
                level = s.Level,
                nickName = s.NickName,
                countryCode = s.Country,
            },
            totalValue = s.Worth,
            position = skip + i + 1,
        }),
        totalUsers = board.Count,
    };

    private static object Legacy(Standing s) => new
    {
        _id = s.Id,
        nickName = s.NickName,
        level = s.Level,
        softCurrency = s.SoftCurrency,
        totalValue = s.Worth,
        propertiesCount = s.PropertiesCount,
        branchesCount = s.BranchesCount,
        countryCode = s.Country,
    };

    /// <summary>1-based position of a player in the global ranking and in the ranking of their own country.</summary>
    public static (int Global, int Local) PositionsOf(SqliteConnection connection, Standing standing)
    {
        // Both positions come from one board. An id that is not on it gives -1 from FindIndex and
        // so 0, a position no ranked player has.
        var board = Standing.Board(connection, null);
        var global = board.FindIndex(s => s.Id == standing.Id) + 1;
        var local = board.Where(s => string.Equals(s.Country, standing.Country, StringComparison.OrdinalIgnoreCase)).ToList().FindIndex(s => s.Id == standing.Id) + 1;
        return (global, local);
    }
}
