/*
 * Checks the limits the server sets by itself: one worker per running activity, a finished branch
 * before renting, one reported video and a cooldown for each video reward, and half capacity for
 * rented places. Most tests put the player just short of a condition, see the refusal, then meet
 * the condition and repeat the call. Where a refusal could have several causes, the setup removes
 * the others first, for example by granting plenty of currency. The video tests share
 * LevelFourBarAsync and BuildAsync; the renting tests start their own backend without starting
 * holdings.
 */
using System.Net.Http.Json;
using System.Net;
using Plotvale.LocalBackend.Endpoints;
using Plotvale.LocalBackend.Upgrades;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Tests.Holdings;

/// <summary>The server's own limits on starting work, on renting and on video accelerations, whatever the client checked first.</summary>
public sealed class WorkerAndCapacityRuleTests
{
    private static List<UpgradeItem> BarItems() =>
        UpgradeItems.PropertyItems.Where(i => i.CategoryId == HoldingsPlayer.BarCategory && i.Level == 1).ToList();

    private static string Upgrade(UpgradeItem item) => $$"""{"property": "p1", "propertyItem": "{{item.Id}}"}""";

    [Fact]
    public async Task A_busy_worker_refuses_further_work_until_one_is_free_and_the_paid_worker_is_sold_once()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        await player.Server.GrantPropertyAsync(player.Id, "p1", HoldingsPlayer.BarCategory);
        // Enough for every build below, so a refusal can't be for lack of money.
        await player.Server.SetSoftCurrencyAsync(player.Id, 1_000_000);
        var items = BarItems();

        await player.OkAsync(HttpMethod.Post, "/upgrades", Upgrade(items[0]));
        var second = await player.SendAsync(HttpMethod.Post, "/upgrades", Upgrade(items[1]));
        var branch = await player.SendAsync(HttpMethod.Post, "/branches", """{"latitude": 40.4168, "longitude": -3.7038, "name": "Second"}""");
        // Read after both refusals, so the balance covers the upgrade and the branch: the first
        // item's cost is gone and nothing else.
        var soft = (await player.ProfileAsync()).GetProperty("softCurrency").GetDouble();

        // Other refusals answer 409 as well; the message proves that the busy worker is the
        // reason.
        Assert.Equal((HttpStatusCode.Conflict, Workers.AllBusy), (second.Status, second.Body.GetProperty("message").GetString()));
        Assert.Equal(HttpStatusCode.Conflict, branch.Status);
        Assert.Equal(1_000_000 - items[0].Cost, soft);
        Assert.Equal(1, (await player.ProfileAsync()).GetProperty("activityLimit").GetInt32());

        // The bought worker takes a second activity; a second purchase is refused and costs nothing.
        await player.Server.SetHardCurrencyAsync(player.Id, 6000);
        // The worker costs 2500, and 6000 would pay for two. The second purchase is thus refused
        // because the worker is already owned, and 3500 is left.
        await player.OkAsync(HttpMethod.Post, "/activityslots");
        var again = await player.SendAsync(HttpMethod.Post, "/activityslots");
        await player.OkAsync(HttpMethod.Post, "/upgrades", Upgrade(items[1]));
        // Both workers are taken now, by the first and the second item, so the third has to wait.
        var third = await player.SendAsync(HttpMethod.Post, "/upgrades", Upgrade(items[2]));
        Assert.Equal(HttpStatusCode.Conflict, again.Status);
        var profile = await player.ProfileAsync();
        Assert.Equal(3500, profile.GetProperty("hardCurrency").GetDouble());
        // The record tells the bought worker, so a restarted client knows it has two.
        Assert.Equal(2, profile.GetProperty("activityLimit").GetInt32());
        Assert.Equal(HttpStatusCode.Conflict, third.Status);

        // Work whose time has come frees its worker without any further call.
        player.Clock.Advance(TimeSpan.FromSeconds(items[0].TimeSeconds));
        // The time of the first item is over, and its worker takes the third without the finished
        // upgrade being applied or even read.
        await player.OkAsync(HttpMethod.Post, "/upgrades", Upgrade(items[2]));
    }

    [Fact]
    public async Task Renting_needs_a_finished_branch_with_the_capacity_and_a_refusal_charges_nothing()
    {
        var clock = new ManualClock();
        // Without starting holdings the guest has no branch at all, which the first rent attempt
        // depends on.
        await using var backend = await TestBackend.StartAsync(o => (o.TimeProvider, o.StartingHoldings) = (clock, false));
        var token = await backend.CreateGuestAsync();
        var game = backend.Server.GameUrl;
        var found = await backend.GetJsonAsync(game + "/properties/find?latitude=40.4168&longitude=-3.7038", token);
        var categories = (await backend.GetJsonAsync(game + "/categories", token)).EnumerateArray()
            .ToDictionary(c => c.GetProperty("_id").GetString()!, c => c.GetProperty("requiredLevel").GetInt32());
        // Takes the cheapest place whose category is open at level 1, so that neither level nor
        // price stands in the way. With no such place MinBy throws, as JsonElement is a struct.
        var place = found.GetProperty("properties").EnumerateArray()
            .Where(p => categories[p.GetProperty("category").GetString()!] <= 1).MinBy(p => p.GetProperty("rentValue").GetInt32());
        var id = place.GetProperty("_id").GetString()!;
        // Posts for the same place every time, so between the three calls just the state of the
        // branch differs.
        async Task<HttpStatusCode> Rent()
        {
            using var response = await backend.SendAsync(HttpMethod.Post, game + $"/properties/{id}/rent", token, "");
            return response.StatusCode;
        }
        async Task<double> Soft() => (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("softCurrency").GetDouble();

        var before = await Soft();
        var withoutBranch = await Rent();
        using (var built = await backend.SendAsync(HttpMethod.Post, game + "/branches", token, """{"latitude": 40.4168, "longitude": -3.7038, "name": "First"}"""))
            Assert.Equal(HttpStatusCode.OK, built.StatusCode);
        var afterBuild = await Soft();
        var underConstruction = await Rent();
        // The row's time is given in seconds, and the branch counts as finished right when it has
        // passed.
        clock.Advance(TimeSpan.FromSeconds(BranchParameterTable.For(1)!.Time));
        var finished = await Rent();

        Assert.Equal((HttpStatusCode.Conflict, HttpStatusCode.Conflict), (withoutBranch, underConstruction));
        // Shows that the refusal without a branch was free: the balance fell by the branch's cost
        // alone.
        Assert.Equal(before - BranchParameterTable.For(1)!.Cost, afterBuild);
        Assert.Equal(HttpStatusCode.OK, finished);
        // The second refusal lies between afterBuild and this reading, so a charge for it would
        // show here on top of the one rent.
        Assert.Equal(afterBuild - place.GetProperty("rentValue").GetInt32(), await Soft());
    }

    /// <summary>A bar of level 4 whose upgrades take 2 h 40 min and 2 h: one video finishes either.</summary>
    private static async Task<(HoldingsPlayer Player, List<UpgradeItem> Items)> LevelFourBarAsync()
    {
        // The caller takes over the player and must dispose it, which the tests do with await
        // using right after the call.
        var player = await HoldingsPlayer.StartAsync();
        await player.Server.GrantPropertyAsync(player.Id, "p1", HoldingsPlayer.BarCategory, level: 4);
        return (player, UpgradeItems.PropertyItems.Where(i => i.CategoryId == HoldingsPlayer.BarCategory && i.Level == 4).ToList());
    }

    /// <summary>Starts the upgrade; answers the path that speeds it up by video.</summary>
    private static async Task<string> BuildAsync(HoldingsPlayer player, UpgradeItem item) =>
        $"/upgrades/{(await player.OkAsync(HttpMethod.Post, "/upgrades", $$"""{"property": "p1", "propertyItem": "{{item.Id}}"}""")).GetProperty("_id").GetString()}/accelerate";

    [Fact]
    public async Task A_video_acceleration_spends_one_reported_video_and_is_refused_without_one()
    {
        var (player, items) = await LevelFourBarAsync();
        await using var _ = player;
        Task<string> Build(UpgradeItem item) => BuildAsync(player, item);

        // Takes 2 h 40 min, less than the three hours of one video, so a single acceleration
        // finishes it and frees the worker for the second build.
        var first = await Build(items[3]);
        var unwatched = await player.SendAsync(HttpMethod.Post, first);
        // Two reports before a spend still pay for one acceleration.
        await player.OkAsync(HttpMethod.Post, "/ads/rewarded");
        await player.OkAsync(HttpMethod.Post, "/ads/rewarded");
        var watched = await player.OkAsync(HttpMethod.Post, first);
        var second = await Build(items[2]);
        // The two reports were spent together. The cooldown from the first acceleration is also
        // running, yet the answer is 403 and not 429: a missing video is reported before the
        // cooldown.
        var spent = await player.SendAsync(HttpMethod.Post, second);

        Assert.Equal((HttpStatusCode.Forbidden, RewardedVideos.NoVideo), (unwatched.Status, unwatched.Body.GetProperty("message").GetString()));
        Assert.Equal("finished", watched.GetProperty("state").GetString());
        Assert.Equal(HttpStatusCode.Forbidden, spent.Status);
    }

    [Fact]
    public async Task A_watched_video_pays_a_speed_up_or_the_sponsors_reward_once_per_cooldown_and_waits_out_a_refusal()
    {
        var (player, items) = await LevelFourBarAsync();
        await using var _ = player;
        Task<string> Build(UpgradeItem item) => BuildAsync(player, item);
        var first = await Build(items[3]);
        await player.OkAsync(HttpMethod.Post, "/ads/rewarded");
        // This spend at 12:00 starts the 30-minute cooldown that the calls below run into.
        await player.OkAsync(HttpMethod.Post, first);
        var second = await Build(items[2]);
        var hard = (await player.ProfileAsync()).GetProperty("hardCurrency").GetDouble();

        // Five minutes later the configured 30 are not over: refused, and the watched video is kept.
        player.Clock.Advance(TimeSpan.FromMinutes(5));
        await player.OkAsync(HttpMethod.Post, "/ads/rewarded");
        var early = await player.SendAsync(HttpMethod.Post, second);
        // The sponsor's reward is held back by a cooldown that an acceleration started, so both
        // uses of a video share one.
        var sponsorEarly = await player.SendAsync(HttpMethod.Post, "/users/free-gold/video");
        player.Clock.Advance(TimeSpan.FromMinutes(25));
        // No new video is reported here: the one from 12:05 outlived two refusals. 5 and 25
        // minutes make exactly 30, and that moment is accepted.
        var inTime = await player.OkAsync(HttpMethod.Post, second);

        Assert.Equal(HttpStatusCode.TooManyRequests, early.Status);
        // Counted from the spend at 12:00, not from the refused try at 12:05.
        Assert.Equal("2026-03-01T12:30:00.000Z", early.Body.GetProperty("nextRewardDate").GetString());
        Assert.Equal(HttpStatusCode.TooManyRequests, sponsorEarly.Status);
        Assert.Equal("finished", inTime.GetProperty("state").GetString());

        // The sponsor's video from the settings pays its gems on the same cooldown.
        player.Clock.Advance(TimeSpan.FromMinutes(30));
        // The cooldown of the spend at 12:30 ends at 13:00, which is now, so the missing video is
        // the one thing left to refuse.
        var unwatched = await player.SendAsync(HttpMethod.Post, "/users/free-gold/video");
        await player.OkAsync(HttpMethod.Post, "/ads/rewarded");
        var sponsored = await player.OkAsync(HttpMethod.Post, "/users/free-gold/video");
        await player.OkAsync(HttpMethod.Post, "/ads/rewarded");
        // A video is reported but the sponsor's reward was just paid, so this time the cooldown
        // refuses, with 429.
        var again = await player.SendAsync(HttpMethod.Post, "/users/free-gold/video");

        Assert.Equal(HttpStatusCode.Forbidden, unwatched.Status);
        Assert.Equal(PlayerAccountEndpoints.SponsoredVideoReward, sponsored.GetProperty("hardCurrencyReward").GetInt32());
        // The reward is added once to the balance read before the refusals, so neither the refused
        // calls nor the acceleration touched hard currency.
        Assert.Equal(hard + PlayerAccountEndpoints.SponsoredVideoReward, (await player.ProfileAsync()).GetProperty("hardCurrency").GetDouble());
        Assert.Equal(HttpStatusCode.TooManyRequests, again.Status);
    }
}

/// <summary>A rented place takes half its management capacity of its branch, at least 1: what the business window asks.</summary>
public sealed class RentedCapacityTests
{
    /// <summary>
    /// The half is rounded down, so 5 takes 2 and 3 takes 1. Halving 1 would give 0, which is
    /// lifted to 1, while a request of 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(8, 4)]
    public void Half_at_least_one(int requested, int taken) =>
        Assert.Equal(taken, Plotvale.LocalBackend.Storage.Holdings.PropertyRecord.RentedCapacity(requested));

    [Fact]
    public async Task A_rented_place_counts_half_its_capacity_against_its_branch()
    {
        var clock = new ManualClock();
        await using var backend = await TestBackend.StartAsync(o => (o.TimeProvider, o.StartingHoldings) = (clock, false));
        var token = await backend.CreateGuestAsync();
        var game = backend.Server.GameUrl;
        var id = (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("_id").GetString()!;
        var level = 1;
        // Raises the level so that more categories, and with them larger places, can be rented.
        // The 400 rounds keep the loop from running forever if the level stops short of 12; the
        // filter below uses whatever level was reached.
        for (var i = 0; i < 400 && level < 12; i++)
        {
            using var raised = await backend.SendAsync(HttpMethod.Post, game + "/users/experience", token, """{"amount": 500}""");
            level = (await raised.Content.ReadFromJsonAsync<System.Text.Json.JsonElement>()).GetProperty("level").GetInt32();
        }
        await backend.Server.SetSoftCurrencyAsync(id, 100_000_000);
        var categories = (await backend.GetJsonAsync(game + "/categories", token)).EnumerateArray()
            .ToDictionary(c => c.GetProperty("_id").GetString()!, c => c.GetProperty("requiredLevel").GetInt32());
        var found = await backend.GetJsonAsync(game + "/properties/find?latitude=40.4168&longitude=-3.7038", token);
        // Leaves out places that already have a renter or a category above the player's level,
        // then takes the largest request.
        var place = found.GetProperty("properties").EnumerateArray()
            .Where(p => categories[p.GetProperty("category").GetString()!] <= level && p.GetProperty("renter").ValueKind == System.Text.Json.JsonValueKind.Null)
            .MaxBy(p => p.GetProperty("requestedAdminCap").GetInt32());
        var needed = place.GetProperty("requestedAdminCap").GetInt32();
        // A place asking 1 would take 1 either way; from 2 upwards the half differs from the
        // whole, so the last assertion can tell them apart.
        Assert.True(needed >= 2, "no place needing more than one");
        var half = Plotvale.LocalBackend.Storage.Holdings.PropertyRecord.RentedCapacity(needed);
        string branchId;
        using (var built = await backend.SendAsync(HttpMethod.Post, game + "/branches", token, """{"latitude": 40.4168, "longitude": -3.7038, "name": "First"}"""))
            branchId = (await built.Content.ReadFromJsonAsync<System.Text.Json.JsonElement>()).GetProperty("_id").GetString()!;
        // The branch must be finished before the rent, which is otherwise refused.
        clock.Advance(TimeSpan.FromSeconds(BranchParameterTable.For(1)!.Time));

        using var rented = await backend.SendAsync(HttpMethod.Post, game + $"/properties/{place.GetProperty("_id").GetString()}/rent", token, "");
        var branch = await backend.GetJsonAsync(game + "/branches/" + branchId, token);

        Assert.Equal(HttpStatusCode.OK, rented.StatusCode);
        // This is the branch's one rented place, so the consumed capacity is exactly its half.
        Assert.Equal(half, branch.GetProperty("consumedPropsAdminCap").GetInt32());
    }
}
