/*
 * Serves the listing, building, renaming, speeding up and repairing of branches. Reads go through
 * calls.Read; changes go through calls.ChangeAsync, which finds the calling player and writes the
 * player record back unless the answer is an error. Owned adds the check that the branch exists
 * and is the caller's, and Construction adds on top of it the check that building is still under
 * way. Handlers may therefore just edit the player record in memory, but must store branches and
 * properties themselves.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Dto.Holdings;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Holdings;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.Upgrades;
using Plotvale.LocalBackend.World;
using static Plotvale.LocalBackend.Endpoints.HoldingsCalls;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// Branches: the n-th branch of a player costs and takes the time of row n of the branch parameters;
/// a watched rewarded video speeds construction up, hard currency finishes it at once.
/// </summary>
internal sealed class BranchEndpoints(HoldingsCalls calls, GameRules rules)
{
    /// <summary>
    /// Counted on the name as sent, before ValidName trims it.
    /// </summary>
    public const int MaxNameLength = 64;

    /// <summary>How far around a point the map's branch query looks, in degrees (about a kilometre).</summary>
    public const double PointRadiusDegrees = 0.01;

    public void Map(IEndpointRouteBuilder game)
    {
        game.MapGet("/branches", List);
        game.MapGet("/branches/{id}", ById);
        // The cast picks the overload taking a Delegate. A method with HttpContext as its only
        // parameter and a Task result would otherwise bind as a RequestDelegate, and its IResult
        // would be dropped instead of written to the response.
        game.MapPost("/branches", (Delegate)BuildAsync);
        game.MapPost("/branches/{id}/changeName", ChangeNameAsync);
        game.MapPost("/branches/{id}/accelerate", (HttpContext c, string id) => Construction(c, id, (connection, transaction, branch, player, now) =>
        {
            // The video is spent first: a refusal returns before the end date is touched, and
            // Construction then skips the branch update.
            if (RewardedVideos.SpendOnReward(connection, transaction, player, now, rules) is { } refused)
                return refused;
            // With one hour per video, 3 hours left become 2, while 40 minutes left would end in
            // the past and are held at now.
            var faster = branch.BuildingEndDate - TimeSpan.FromHours(rules.VideoRewardAccelerateHours);
            branch.BuildingEndDate = faster < now ? now : faster;
            return null;
        }));
        game.MapPost("/branches/{id}/finishbuilding", (HttpContext c, string id) => Construction(c, id, (_, _, branch, player, now) =>
        {
            // A started block of seconds costs a whole unit: at 60 seconds per unit, 90 seconds
            // left give 1.5, rounded up to 2. GameRules keeps the divisor at 1 or more, so an
            // override of 0 cannot divide by zero.
            var price = Math.Ceiling((branch.BuildingEndDate - now).TotalSeconds / rules.BranchBuildingSecondsByHardCurrency);
            if (Charge(player, 0, price) is { } poor)
                return poor;
            branch.BuildingEndDate = now;
            return null;
        }));
        game.MapGet("/branches/{id}/repairProperties", RepairCost);
        game.MapPost("/branches/{id}/repairProperties", RepairAsync);
    }

    private IResult List(HttpContext context)
    {
        JsonElement? conditions;
        try
        {
            conditions = Conditions.Read(context);
        }
        catch (JsonException)
        {
            return Bad("conditions must be a JSON object");
        }
        if (conditions is not { } c)
            return Bad("conditions name an owner or a point");
        var now = calls.Now;
        // An owner wins over a point: when both are sent, the point is not even validated.
        if (Conditions.String(c, "owner") is { } owner)
            return Json(calls.Read(connection => Answers(connection, HoldingsRepository.BranchesOf(connection, null, owner), now)));
        // The order of tests matters: kind and length come first, so the elements are indexed only
        // in an array known to hold two.
        if (!c.TryGetProperty("point", out var point) || point.ValueKind != JsonValueKind.Array || point.GetArrayLength() != 2
            || point[0].ValueKind != JsonValueKind.Number || point[1].ValueKind != JsonValueKind.Number)
            return Bad("conditions name an owner or a point [longitude, latitude]");
        var (longitude, latitude) = (point[0].GetDouble(), point[1].GetDouble());
        if (Math.Abs(latitude) > 90 || Math.Abs(longitude) > 180)
            return Bad("the point must be on Earth");
        return Json(calls.Read(connection =>
        {
            // The search area is a box in degrees, not a circle: around latitude 40.00 it spans
            // 39.99 to 40.01, edges included.
            var stored = HoldingsRepository.Branches.FindMany(connection, null,
                "latitude BETWEEN $south AND $north AND longitude BETWEEN $west AND $east ORDER BY created_at;",
                ("$south", latitude - PointRadiusDegrees), ("$north", latitude + PointRadiusDegrees),
                ("$west", longitude - PointRadiusDegrees), ("$east", longitude + PointRadiusDegrees));
            var answers = Answers(connection, stored, now);
            // Rival branches come from the point, not from the query. They follow the stored ones,
            // so the created_at order covers only the stored part, and they carry zero totals.
            answers.AddRange(RivalBranches.Around(latitude, longitude, PointRadiusDegrees)
                .Select(b => BranchAnswer.From(b, new BranchTotals(0, 0, 0), now)));
            return answers;
        }));
    }

    private IResult ById(string id) =>
        calls.Read(connection => HoldingsRepository.Branch(connection, null, id) is { } branch
            ? Json(Answer(connection, branch, calls.Now))
            : NotFound("Branch"));

    /// <summary>
    /// Input is validated before the transaction opens. Rules that depend on the player are checked
    /// inside it, with the charge last, so no refusal has to give money back.
    /// </summary>
    private async Task<IResult> BuildAsync(HttpContext context)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        if (body.Number("latitude") is not { } latitude || Math.Abs(latitude) > 90 || body.Number("longitude") is not { } longitude || Math.Abs(longitude) > 180)
            return Bad("latitude and longitude must be numbers on Earth");
        if (ValidName(body.String("name")) is not { } name)
            return Bad($"name must be 1 to {MaxNameLength} characters");
        return await calls.ChangeAsync(context, (connection, transaction, player) =>
        {
            // The new number is one more than the branches held: a level 2 player with 2 branches
            // asks for number 3 and is refused below.
            var number = HoldingsRepository.BranchesOf(connection, transaction, player.Id).Count + 1;
            // A player may hold as many branches as their level.
            if (number > player.Level)
                return Conflict("Your level allows no further branch");
            if (BranchParameterTable.For(number) is not { } row)
                return Conflict("No further branch can be built");
            var now = calls.Now;
            if (!Workers.OneFree(connection, transaction, player, rules, now))
                return Conflict(Workers.AllBusy);
            // Charge only edits the record in memory; ChangeAsync stores the new balance once this
            // handler answers without an error.
            if (Charge(player, row.Cost) is { } poor)
                return poor;
            var branch = new BranchRecord
            {
                Id = Ids.NewId(),
                Owner = player.Id,
                Name = name,
                Latitude = latitude,
                Longitude = longitude,
                Number = number,
                TotalAdminCap = row.AdminCap,
                BuildingEndDate = now + TimeSpan.FromSeconds(row.Time),
                CreatedAt = now,
            };
            HoldingsRepository.Branches.InsertIfNew(connection, transaction, branch);
            return Json(Answer(connection, transaction, branch, now));
        });
    }

    private async Task<IResult> ChangeNameAsync(HttpContext context, string id)
    {
        var body = await JsonBody.ReadAsync(context);
        if (body.Error is not null)
            return body.Error;
        if (ValidName(body.String("name")) is not { } name)
            return Bad($"name must be 1 to {MaxNameLength} characters");
        return await Owned(context, id, (connection, transaction, branch, _) =>
        {
            branch.Name = name;
            HoldingsRepository.Branches.Update(connection, transaction, branch);
            return Json(Answer(connection, transaction, branch, calls.Now));
        });
    }

    /// <summary>
    /// Frame for changes to an unfinished branch. The callback edits the branch in memory and
    /// returns null to accept or an answer to refuse; only an accepted change is saved. One value
    /// of now serves both checks and the callback, so time passing during the call cannot alter the
    /// outcome.
    /// </summary>
    private Task<IResult> Construction(HttpContext context, string id,
        Func<SqliteConnection, SqliteTransaction, BranchRecord, PlayerRecord, DateTimeOffset, IResult?> change) =>
        Owned(context, id, (connection, transaction, branch, player) =>
        {
            var now = calls.Now;
            if (branch.IsFinished(now))
                return Conflict("The branch is already built");
            if (change(connection, transaction, branch, player, now) is { } refused)
                return refused;
            HoldingsRepository.Branches.Update(connection, transaction, branch);
            // Tested again because the change may have ended the building; the flag reaches
            // storage with the player record in ChangeAsync.
            if (branch.IsFinished(now))
                player.HasNewBranch = true;
            return Json(Answer(connection, transaction, branch, now));
        });

    /// <summary>
    /// Checks ownership itself instead of using Owned, because Owned runs in a write transaction
    /// and this is only a read. The sum leaves out the repair-all surcharge and is 0 when the
    /// player rents nothing in the branch.
    /// </summary>
    private IResult RepairCost(HttpContext context, string id) =>
        calls.Read(connection =>
        {
            var player = calls.Caller(connection, null, context);
            var branch = HoldingsRepository.Branch(connection, null, id);
            if (player is null || branch is null)
                return NotFound("Branch");
            if (branch.Owner != player.Id)
                return Forbidden("The branch belongs to another player");
            var now = calls.Now;
            return Json(new CostAnswer(Repairable(connection, null, branch, player).Sum(p => p.RepairCost(now))));
        });

    private Task<IResult> RepairAsync(HttpContext context, string id) =>
        Owned(context, id, (connection, transaction, branch, player) =>
        {
            var now = calls.Now;
            // Fetched once, so the properties paid for are exactly those marked as repaired, with
            // the same now for price and repair date.
            var properties = Repairable(connection, transaction, branch, player);
            // The client takes the repair-all surcharge locally on success, so it is charged here too.
            if (Charge(player, properties.Sum(p => p.RepairCost(now)), rules.RepairAllHardCurrency) is { } poor)
                return poor;
            foreach (var property in properties)
            {
                property.LastRepair = now;
                HoldingsRepository.Properties.Update(connection, transaction, property);
            }
            return Json(new { });
        });

    // Helpers

    private Task<IResult> Owned(HttpContext context, string id, Func<SqliteConnection, SqliteTransaction, BranchRecord, PlayerRecord, IResult> change) =>
        calls.ChangeAsync(context, (connection, transaction, player) =>
        {
            // Looked up inside the transaction that makes the change. A missing branch answers
            // 404, another player's 403, and the change runs only past both.
            var branch = HoldingsRepository.Branch(connection, transaction, id);
            if (branch is null)
                return NotFound("Branch");
            return branch.Owner != player.Id ? Forbidden("The branch belongs to another player") : change(connection, transaction, branch, player);
        });

    /// <summary>
    /// Shared by the price query and the repair, so both count the same properties: those of the
    /// branch that the player rents. ToList matters because RepairAsync walks the result twice, to
    /// sum and to update.
    /// </summary>
    private static List<PropertyRecord> Repairable(SqliteConnection connection, SqliteTransaction? transaction, BranchRecord branch, PlayerRecord player) =>
        HoldingsRepository.PropertiesOfBranch(connection, transaction, branch.Id).Where(p => p.Renter == player.Id).ToList();

    private static List<BranchAnswer> Answers(SqliteConnection connection, List<BranchRecord> branches, DateTimeOffset now) =>
        branches.Select(b => Answer(connection, null, b, now)).ToList();

    private static BranchAnswer Answer(SqliteConnection connection, BranchRecord branch, DateTimeOffset now) => Answer(connection, null, branch, now);

    /// <summary>
    /// Microsoft.Data.Sqlite wants commands to carry the connection's open transaction, so changes
    /// pass theirs on here, while reads pass null.
    /// </summary>
    private static BranchAnswer Answer(SqliteConnection connection, SqliteTransaction? transaction, BranchRecord branch, DateTimeOffset now) =>
        BranchAnswer.From(branch, BranchTotals.Of(connection, transaction, branch.Id), now);

    /// <summary>
    /// Returns the trimmed name, or null to refuse it. Length is tested before trimming, so 63
    /// letters between two spaces count as 65 and are refused.
    /// </summary>
    private static string? ValidName(string? name) =>
        name is null || string.IsNullOrWhiteSpace(name) || name.Length > MaxNameLength ? null : name.Trim();
}
