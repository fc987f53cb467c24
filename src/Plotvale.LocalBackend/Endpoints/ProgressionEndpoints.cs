/*
 * Serves mission, section and weekly progress, and pays rewards when a player claims them. No
 * progress state is stored: Compute derives a Snapshot from the player's counts, level and claims
 * each time, and reads, claims and pushes all rest on it. A claim runs through ChangeAsync, which
 * checks the snapshot, records the claim, pays and saves the player in one transaction, after
 * which the player's record is pushed. Around POST and PUT requests of the group, PushChangesAsync
 * compares snapshots from before and after, and pushes the entries that differ.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Dto;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Push;
using Plotvale.LocalBackend.Storage;
using Plotvale.LocalBackend.Storage.Players;
using Plotvale.LocalBackend.Storage.Progression;
using Plotvale.LocalBackend.World;
using static Plotvale.LocalBackend.Endpoints.ProgressionCatalogue;

namespace Plotvale.LocalBackend.Endpoints;

/// <summary>
/// Missions, sections and the weekly programme. Progress is counted from what the player holds and did;
/// a claim is checked against that count and paid once. Changes caused by other requests are pushed.
/// </summary>
internal sealed class ProgressionEndpoints(Database database, SocketHub sockets, TimeProvider clock, GameRules? rules = null)
{
    public void Map(RouteGroupBuilder game)
    {
        // A filter on the group wraps all its endpoints, including those other classes map on the
        // same group. That is how progress made by other requests is noticed.
        game.AddEndpointFilter(PushChangesAsync);
        game.MapGet("/users/missions", (HttpContext c) => Read(c, s => Json(new MissionsInfo(
            [.. Missions.Select(MissionDto.Of)], [.. s.Missions], [.. Sections.Select(SectionDto.Of)], [.. s.Sections]))));
        game.MapPost("/users/missions/{id}/claim", ClaimMissionAsync);
        game.MapPost("/users/sections/{id}/claim", ClaimSectionAsync);
        // The programme is the same for all players, so it is built from the catalogue and the
        // clock without reading the database.
        game.MapGet("/weeklymissions", () => Json(Week(clock.GetUtcNow())));
        game.MapGet("/userweeklymissions", (HttpContext c) => Read(c, s => Json(s.Week)));
        game.MapPost("/users/dailymissions/{id}/claim", ClaimDailyAsync);
    }

    // ---- state ----

    internal sealed record Snapshot(List<UserMissionDto> Missions, List<UserSectionDto> Sections, WeekProgressDto Week);

    /// <summary>
    /// Derives the state of each mission, section and day from three inputs: the stored counts, the
    /// player's level and the claims already made. It writes nothing. The level comes from the
    /// record passed in, so a claim can call it again after paying and see a new level before the
    /// record is saved.
    /// </summary>
    internal Snapshot Compute(SqliteConnection connection, SqliteTransaction? transaction, PlayerRecord player)
    {
        var counts = ProgressionStore.Counts(connection, transaction, player.Id);
        var claimedMissions = ProgressionStore.Claimed(connection, transaction, player.Id, ProgressionStore.Mission);
        var claimedSections = ProgressionStore.Claimed(connection, transaction, player.Id, ProgressionStore.Section);
        var claimedDaily = ProgressionStore.Claimed(connection, transaction, player.Id, ProgressionStore.Daily);

        var sections = new List<UserSectionDto>();
        var missions = new List<UserMissionDto>();
        // Carries the chain from one section to the next; the first section is open from the
        // start.
        var unlocked = true;
        foreach (var section in Sections)
        {
            // Counts claimed missions, not merely reached ones, so a player has to collect rewards
            // to move on.
            var done = Missions.Count(m => m.Section == section.Id && claimedMissions.Contains(m.Id));
            // The first match wins, so the order matters: a locked section stays Locked whatever
            // was done in it, and a claimed one is not offered again.
            var state = !unlocked ? "Locked"
                : claimedSections.Contains(section.Id) ? "Claimed"
                : done >= section.ForComplete ? "Claimable" : "InProgress";
            sections.Add(new UserSectionDto(player.Id, section.Id, state, done));
            foreach (var mission in Missions.Where(m => m.Section == section.Id))
            {
                // A counter without an entry reads as 0, and progress is capped at the goal. With
                // five rentals, "rent3" shows 3 and "rent6" shows 5. The cap also keeps a finished
                // mission's entry unchanged as the count rises, so it is not pushed again.
                var reached = Math.Min(mission.Condition, counts.GetValueOrDefault(mission.Counts));
                // Both gates come first: "branch2" stays Locked below level 2 even with two
                // branches counted.
                var missionState = !unlocked || player.Level < mission.RequiredLevel ? "Locked"
                    : claimedMissions.Contains(mission.Id) ? "Claimed"
                    : reached >= mission.Condition ? "Claimable" : "InProgress";
                missions.Add(new UserMissionDto(player.Id + ":" + mission.Id, player.Id, mission.Id, missionState, reached));
            }
            // Runs after the section's own entries, so it affects only later sections, and once
            // false it stays false. With two of the three "startup" missions claimed,
            // "entrepreneur" opens while "startup" is still InProgress; the third claim makes
            // "startup" Claimable.
            unlocked = unlocked && done >= section.ForUnlock;
        }

        var now = clock.GetUtcNow();
        var start = WeekStart(now);
        var daily = new List<DailyProgressDto>();
        // The index is the weekday, with Monday 0, and forms part of the id. A new week gives new
        // ids, so last week's claims no longer match.
        for (var day = 0; day < Daily.Length; day++)
        {
            var id = DailyId(start, day);
            var rule = Daily[day];
            var reached = Math.Min(rule.Condition, counts.GetValueOrDefault(rule.Counts));
            // Only days still to come are locked. On Wednesday, Monday's and Tuesday's missions
            // can still be claimed. These states are upper case, unlike those of missions and
            // sections, and the claim checks compare them exactly.
            var state = now < start.AddDays(day) ? "LOCKED"
                : claimedDaily.Contains(id) ? "CLAIMED"
                : reached >= rule.Condition ? "CLAIMABLE" : "INPROGRESS";
            daily.Add(new DailyProgressDto(id, state, reached));
        }
        // The number of claimed days is also the ticket count that ClaimDailyAsync measures the
        // ticket rewards against.
        var week = new WeekProgressDto(WeekId(start), daily, daily.Count(d => d.State == "CLAIMED"), player.Id + ":" + WeekId(start));
        return new Snapshot(missions, sections, week);
    }

    /// <summary>
    /// Finds the player and computes the snapshot on the same connection, then hands it to the
    /// route's own answer; a caller without a player gets the missing-player result instead.
    /// </summary>
    private IResult Read(HttpContext context, Func<Snapshot, IResult> answer) => database.Read(connection =>
        OwnPlayer.Find(context, connection, null) is { } player ? answer(Compute(connection, null, player)) : OwnPlayer.Missing());

    // ---- claims ----

    private async Task<IResult> ClaimMissionAsync(HttpContext context, string id)
    {
        // An unknown id is refused before a write is started. The rule found here also supplies
        // the rewards to pay.
        if (Mission(id) is not { } rule)
            return JsonBody.Fail(StatusCodes.Status404NotFound, "No such mission");
        var (result, player) = await ChangeAsync(context, (connection, transaction, player, before) =>
        {
            // The state was computed inside this same transaction, so a repeated claim finds the
            // mission Claimed and gets a conflict instead of a second payment.
            if (before.Missions.Find(m => m.MissionId == id)?.State != "Claimable")
                return (JsonBody.Fail(StatusCodes.Status409Conflict, "This mission cannot be claimed"), false);
            ProgressionStore.Claim(connection, transaction, player.Id, ProgressionStore.Mission, id);
            Pay(connection, transaction, player, rule.Rewards);
            // Recomputed after paying because a claim can change more than its own mission: it
            // raises the section's count, may open the next section, and the experience may lift
            // the level that gates other missions.
            var after = Compute(connection, transaction, player);
            // Only entries that differ from the earlier snapshot are sent, the claimed mission
            // among them.
            return (Json(new ClaimMissionAnswer(Changed(before.Missions, after.Missions), Changed(before.Sections, after.Sections))), true);
        });
        await PushUserAsync(player);
        return result;
    }

    private async Task<IResult> ClaimSectionAsync(HttpContext context, string id)
    {
        if (Section(id) is not { } rule)
            return JsonBody.Fail(StatusCodes.Status404NotFound, "No such section");
        var (result, player) = await ChangeAsync(context, (connection, transaction, player, before) =>
        {
            // Claimable requires an open section with ForComplete missions claimed and no earlier
            // claim of its reward, so this one comparison covers all three conditions.
            if (before.Sections.Find(s => s.SectionId == id)?.State != "Claimable")
                return (JsonBody.Fail(StatusCodes.Status409Conflict, "This section cannot be claimed"), false);
            ProgressionStore.Claim(connection, transaction, player.Id, ProgressionStore.Section, id);
            Pay(connection, transaction, player, rule.Rewards);
            // The answer holds this section alone; missions opened by a level gained here reach
            // the client through PushChangesAsync.
            var after = Compute(connection, transaction, player);
            return (Json(new SectionWrapper(after.Sections.Find(s => s.SectionId == id)!)), true);
        });
        await PushUserAsync(player);
        return result;
    }

    private async Task<IResult> ClaimDailyAsync(HttpContext context, string id)
    {
        var (result, player) = await ChangeAsync(context, (connection, transaction, player, before) =>
        {
            // The lookup covers this week's ids only, so an id from another week is answered as
            // not found, not as a conflict.
            var entry = before.Week.Missions.Find(m => m.MissionId == id);
            if (entry is null)
                return (JsonBody.Fail(StatusCodes.Status404NotFound, "No such daily mission this week"), false);
            if (entry.State != "CLAIMABLE")
                return (JsonBody.Fail(StatusCodes.Status409Conflict, "This daily mission cannot be claimed"), false);
            // Taken from the snapshot before the claim, so it does not include the day being
            // claimed.
            var ticketsBefore = before.Week.MissionsCompleted;
            ProgressionStore.Claim(connection, transaction, player.Id, ProgressionStore.Daily, id);
            // Ticket rewards are paid as the count of claimed daily missions passes them.
            foreach (var (tickets, rewards) in TicketRewards)
                if (ticketsBefore < tickets && ticketsBefore + 1 >= tickets)
                    Pay(connection, transaction, player, rewards);
            var after = Compute(connection, transaction, player);
            return (Json(new DailyClaimAnswer(after.Week.Missions.Find(m => m.MissionId == id)!, after.Week)), true);
        });
        await PushUserAsync(player);
        return result;
    }

    /// <summary>
    /// Shared frame of the three claims: loads the player, computes the snapshot, runs the change
    /// and saves, all in one transaction. The returned player is null when there is no player or
    /// nothing changed, which tells PushUserAsync to send nothing.
    /// </summary>
    private Task<(IResult Result, PlayerRecord? Player)> ChangeAsync(HttpContext context,
        Func<SqliteConnection, SqliteTransaction, PlayerRecord, Snapshot, (IResult Result, bool Changed)> change) =>
        database.WriteAsync((connection, transaction) =>
        {
            if (OwnPlayer.Find(context, connection, transaction) is not { } player)
                return (OwnPlayer.Missing(), (PlayerRecord?)null);
            var (result, changed) = change(connection, transaction, player, Compute(connection, transaction, player));
            if (!changed)
                return (result, null);
            // Rewards were only added to the record in memory, so this save is what keeps them. It
            // shares the transaction with the claim entry, so the two are stored together.
            PlayerRepository.Update(connection, transaction, player);
            return (result, player);
        });

    /// <summary>
    /// Adds the rewards to the record passed in and leaves saving it to the caller. A type without
    /// a case here is skipped silently, so a new reward type in the catalogue needs a case as well.
    /// </summary>
    private static void Pay(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player, IEnumerable<RewardRule> rewards)
    {
        foreach (var reward in rewards)
        {
            switch (reward.Type)
            {
                case "SoftCurrency": player.SoftCurrency += reward.Amount; break;
                case "HardCurrency": player.HardCurrency += reward.Amount; break;
                case "VaultLevel": player.VaultLevel += reward.Amount; break;
                case "Experience":
                    // Experience goes through the shared routine instead of a plain addition,
                    // because gaining it also drives the level.
                    ReferralRewards.GainExperience(connection, transaction, player, reward.Amount);
                    break;
            }
        }
    }

    private async Task PushUserAsync(PlayerRecord? player)
    {
        // Reads the player again after the write so that the push carries the full record. Skips
        // the push when the claim was refused or the player is no longer found.
        if (player is not null && PlayerViews.Own(database, player.Id, rules) is { } record)
            await sockets.PushAsync(player.Id, "user", JsonSerializer.Serialize(record, JsonDefaults.Options));
    }

    /// <summary>
    /// Returns the entries of the later list that have no equal in the earlier one, whether new or
    /// altered, in their later order. Contains relies on the value equality of records, so T must
    /// be a record of plain values; one holding a list would compare that list by reference and
    /// always look changed.
    /// </summary>
    private static List<T> Changed<T>(List<T> before, List<T> after) => [.. after.Where(a => !before.Contains(a))];

    // ---- pushes of progress made elsewhere (renting, upgrading, building) and by claims ----

    private async ValueTask<object?> PushChangesAsync(EndpointFilterInvocationContext invocation, EndpointFilterDelegate next)
    {
        var context = invocation.HttpContext;
        // Requests other than POST and PUT are passed through without the cost of two snapshots.
        if (!HttpMethods.IsPost(context.Request.Method) && !HttpMethods.IsPut(context.Request.Method))
            return await next(invocation);
        var claim = IsClaim(context.Request.Path);
        // Must be taken before the handler runs. It is null when the caller has no player yet, so
        // a request that creates the player pushes no progress.
        var before = TakeSnapshot(context);
        // The handler's result is only held here. An IResult is written after the filter returns
        // it, so the pushes below go out before the answer does.
        var result = await next(invocation);
        if (before is not null && TakeSnapshot(context) is { } after)
        {
            // A claim's answer names the claimed record only: a section claim's answer is merged without an
            // event, and the section it unlocks or the missions its level opens are not in it at all.
            foreach (var mission in Changed(before.Value.State.Missions, after.State.Missions))
                await Push(after.PlayerId, "userMission", mission);
            // Catches sections opened by a mission claim as well as their own change to Claimable
            // or Claimed.
            foreach (var section in Changed(before.Value.State.Sections, after.State.Sections))
                await Push(after.PlayerId, "userSection", section);
            // A daily push reads as "claimable now" to the daily button, so a claimed one is not pushed.
            foreach (var daily in claim ? [] : Changed(before.Value.State.Week.Missions, after.State.Week.Missions))
                await Push(after.PlayerId, "userDailyMission", daily);
        }
        return result;
    }

    /// <summary>
    /// Matches the ending of the three claim routes. The comparison is case-sensitive, and a
    /// missing path counts as no claim.
    /// </summary>
    private static bool IsClaim(PathString path) => path.Value?.EndsWith("/claim", StringComparison.Ordinal) == true;

    /// <summary>
    /// Each call is a read of its own, outside the handler's transaction, so the second call sees
    /// what the handler stored. The player id is kept because the pushes are addressed by it.
    /// </summary>
    private (string PlayerId, Snapshot State)? TakeSnapshot(HttpContext context) => database.Read(connection =>
        OwnPlayer.Find(context, connection, null) is { } player ? (player.Id, Compute(connection, null, player)) : ((string, Snapshot)?)null);

    private Task<int> Push<T>(string playerId, string key, T message) => sockets.PushAsync(playerId, key, JsonSerializer.Serialize(message, JsonDefaults.Options));

    // ---- the week ----

    private static WeekDto Week(DateTimeOffset now)
    {
        // Uses the same week start as Compute, so the ids in the programme match those in the
        // player's progress.
        var start = WeekStart(now);
        // The end date is the next Monday at 00:00, seven days after the start. The unlock figure
        // is the lowest ticket threshold, 2, and the completion figure is the number of days, 7.
        // Each ticket gets an entry even without a reward: tickets 1, 3, 5 and 6 carry empty
        // lists, because dropping them would shift the index the window uses.
        return new WeekDto(
            "weekly_programme",
            Date(start),
            Date(start.AddDays(7)),
            [.. Daily.Select((rule, day) => new DailyMissionDto(Date(start.AddDays(day)), ["daily_mission_" + rule.Counts + "_" + rule.Condition.ToString(CultureInfo.InvariantCulture)], rule.Counts, rule.Condition, DailyId(start, day)))],
            TicketRewards[0].Tickets,
            Daily.Length,
            // One entry per ticket, in ticket order: the window shows each ticket's rewards by its index.
            [.. Daily.Select((_, day) => new TicketRewardDto(day + 1,
                [.. TicketRewards.Where(t => t.Tickets == day + 1).SelectMany(t => t.Rewards).Select(RewardDto.Of)]))],
            WeekId(start));
    }

    /// <summary>
    /// Converts to UTC first, which is what makes the literal Z true; the invariant culture keeps
    /// digits and separators the same on any machine.
    /// </summary>
    private static string Date(DateTimeOffset date) => date.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    private static IResult Json<T>(T value) => Results.Json(value, JsonDefaults.Options);

    // ---- wire records ----

    internal sealed record RewardDto([property: JsonPropertyName("type")] string Type, [property: JsonPropertyName("amount")] int Amount)
    {
        public static RewardDto Of(RewardRule rule) => new(rule.Type, rule.Amount);
    }

    internal sealed record PictureDto([property: JsonPropertyName("path")] string? Path, [property: JsonPropertyName("size")] string[] Size);

    internal sealed record MissionDto(
        [property: JsonPropertyName("_id")] string Id,
        [property: JsonPropertyName("title")] string Title,
        [property: JsonPropertyName("shortDescription")] string ShortDescription,
        [property: JsonPropertyName("position")] int Position,
        [property: JsonPropertyName("section")] string Section,
        [property: JsonPropertyName("conditionCompleted")] int ConditionCompleted,
        [property: JsonPropertyName("longDescription")] string LongDescription,
        [property: JsonPropertyName("picDescription")] PictureDto? Picture,
        [property: JsonPropertyName("rewards")] RewardDto[] Rewards,
        [property: JsonPropertyName("requiredLevel")] int RequiredLevel)
    {
        /// <summary>
        /// Titles and descriptions go out as text keys, such as "mission_rent1_title", not as
        /// finished text. No picture is sent.
        /// </summary>
        public static MissionDto Of(MissionRule m) => new(m.Id, m.TitleKey, m.ShortKey, m.Position, m.Section, m.Condition, m.LongKey, null, [.. m.Rewards.Select(RewardDto.Of)], m.RequiredLevel);
    }

    internal sealed record MarkerDesignDto(
        [property: JsonPropertyName("icon")] string Icon,
        [property: JsonPropertyName("pattern")] string Pattern,
        [property: JsonPropertyName("frame")] string Frame,
        [property: JsonPropertyName("shine")] bool Shine,
        [property: JsonPropertyName("patternColor")] string PatternColor,
        [property: JsonPropertyName("shineColor")] string ShineColor,
        [property: JsonPropertyName("frameColor")] string FrameColor);

    internal sealed record ConstructionDataDto(
        [property: JsonPropertyName("backgroundColor")] string BackgroundColor,
        [property: JsonPropertyName("glowColor")] string GlowColor,
        [property: JsonPropertyName("markerDesign")] MarkerDesignDto MarkerDesign);

    internal sealed record SectionDto(
        [property: JsonPropertyName("_id")] string Id,
        [property: JsonPropertyName("name")] string Name,
        [property: JsonPropertyName("position")] int Position,
        [property: JsonPropertyName("unlockedSection")] string UnlockedSection,
        [property: JsonPropertyName("missionsCount")] int MissionsCount,
        [property: JsonPropertyName("missionsForUnlocked")] int MissionsForUnlocked,
        [property: JsonPropertyName("missionsForComplete")] int MissionsForComplete,
        [property: JsonPropertyName("rewards")] RewardDto[] Rewards,
        [property: JsonPropertyName("constructionData")] ConstructionDataDto ConstructionData)
    {
        /// <summary>
        /// The mission count is taken from the catalogue, so adding a mission to a section updates
        /// it here; ForUnlock and ForComplete have to be adjusted by hand.
        /// </summary>
        public static SectionDto Of(SectionRule s) => new(s.Id, s.Name, s.Position, s.Unlocks, Missions.Count(m => m.Section == s.Id), s.ForUnlock, s.ForComplete,
            [.. s.Rewards.Select(RewardDto.Of)],
            new ConstructionDataDto(s.Background, "#FFE08A", new MarkerDesignDto(s.Icon, "Circle", "Smooth", true, "#FFFFFF", "#FFF6C8", "#FFFFFF")));
    }

    /// <summary>
    /// The id joins player and mission, so it stays the same between snapshots and the client can
    /// match a pushed entry to the one it holds. All members are plain values, as Changed needs.
    /// </summary>
    internal sealed record UserMissionDto(
        [property: JsonPropertyName("_id")] string Id,
        [property: JsonPropertyName("user")] string User,
        [property: JsonPropertyName("mission")] string MissionId,
        [property: JsonPropertyName("state")] string State,
        [property: JsonPropertyName("objectivesCompleted")] int ObjectivesCompleted);

    internal sealed record UserSectionDto(
        [property: JsonPropertyName("user")] string User,
        [property: JsonPropertyName("section")] string SectionId,
        [property: JsonPropertyName("state")] string State,
        [property: JsonPropertyName("missionsCompleted")] int MissionsCompleted);

    /// <summary>
    /// Pairs the catalogue's rules with the player's own states; the two sides are joined by the
    /// mission and section ids.
    /// </summary>
    internal sealed record MissionsInfo(
        [property: JsonPropertyName("missions")] List<MissionDto> Missions,
        [property: JsonPropertyName("userMissions")] List<UserMissionDto> UserMissions,
        [property: JsonPropertyName("sections")] List<SectionDto> Sections,
        [property: JsonPropertyName("userSections")] List<UserSectionDto> UserSections);

    internal sealed record ClaimMissionAnswer(
        [property: JsonPropertyName("userMissions")] List<UserMissionDto> UserMissions,
        [property: JsonPropertyName("userSections")] List<UserSectionDto> UserSections);

    internal sealed record SectionWrapper([property: JsonPropertyName("userSection")] UserSectionDto UserSection);

    /// <summary>
    /// Description holds one text key built from counter and goal, such as "daily_mission_rent_1".
    /// The id is the one a claim must send back.
    /// </summary>
    internal sealed record DailyMissionDto(
        [property: JsonPropertyName("date")] string Date,
        [property: JsonPropertyName("description")] string[] Description,
        [property: JsonPropertyName("category")] string Category,
        [property: JsonPropertyName("conditionCompleted")] int ConditionCompleted,
        [property: JsonPropertyName("_id")] string Id);

    internal sealed record TicketRewardDto([property: JsonPropertyName("ticketsRequired")] int TicketsRequired, [property: JsonPropertyName("rewards")] RewardDto[] Rewards);

    internal sealed record WeekDto(
        [property: JsonPropertyName("name")] string Name,
        [property: JsonPropertyName("startDate")] string StartDate,
        [property: JsonPropertyName("endDate")] string EndDate,
        [property: JsonPropertyName("missions")] List<DailyMissionDto> Missions,
        [property: JsonPropertyName("missionsForUnlocked")] int MissionsForUnlocked,
        [property: JsonPropertyName("missionsForComplete")] int MissionsForComplete,
        [property: JsonPropertyName("rewards")] List<TicketRewardDto> Rewards,
        [property: JsonPropertyName("_id")] string Id);

    /// <summary>
    /// MissionId equals the Id of the matching DailyMissionDto, which ties a day's progress to its
    /// rule.
    /// </summary>
    internal sealed record DailyProgressDto(
        [property: JsonPropertyName("mission")] string MissionId,
        [property: JsonPropertyName("state")] string State,
        [property: JsonPropertyName("objectivesCompleted")] int ObjectivesCompleted);

    /// <summary>
    /// Holds a list, so two equal weeks do not compare as equal records; the change check therefore
    /// compares the single days instead.
    /// </summary>
    internal sealed record WeekProgressDto(
        [property: JsonPropertyName("dailyWeeklyMission")] string Week,
        [property: JsonPropertyName("missions")] List<DailyProgressDto> Missions,
        [property: JsonPropertyName("missionsCompleted")] int MissionsCompleted,
        [property: JsonPropertyName("_id")] string Id);

    /// <summary>
    /// Carries the whole week beside the claimed day, because the claim also raises the week's
    /// count of completed missions.
    /// </summary>
    internal sealed record DailyClaimAnswer(
        [property: JsonPropertyName("userDailyMission")] DailyProgressDto UserDailyMission,
        [property: JsonPropertyName("userWeeklyMission")] WeekProgressDto UserWeeklyMission);
}
