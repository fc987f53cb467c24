/*
 * Runs upgrades of properties and branches through the endpoints: build, then let the time pass,
 * pay to finish with apply, or shorten the wait with accelerate. Tests grant a holding straight on
 * the server, pick an item from the UpgradeItems tables and build it by its id. Results are read
 * on two sides, the holding on the server and the balances in the player's profile. The refusal
 * tests compare balances or finish the same upgrade afterwards, to show that a refused call
 * changed nothing.
 */
using System.Net;
using Plotvale.LocalBackend.Storage.Upgrades;
using Plotvale.LocalBackend.World;

namespace Plotvale.LocalBackend.Tests.Holdings;

public sealed class UpgradeEndpointTests
{
    /// <summary>
    /// Keeps the order of the table, and the tests pick by position: index 3 is the item that takes
    /// 40 minutes at level 1 and 2 h 40 min at level 4. Reordering the table would change the times
    /// and prices they expect.
    /// </summary>
    private static IReadOnlyList<UpgradeItem> BarItems(int level) =>
        UpgradeItems.PropertyItems.Where(i => i.CategoryId == HoldingsPlayer.BarCategory && i.Level == level).ToList();

    [Fact]
    public async Task Four_finished_items_of_the_property_level_raise_it_and_add_their_income()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        await player.Server.GrantPropertyAsync(player.Id, "p1", HoldingsPlayer.BarCategory, level: 1, hourlyIncome: 100);
        var items = BarItems(1);

        // The clock must pass the item's time before the next build, because a guest starts with a
        // single worker and a second build would be refused while the first still runs.
        foreach (var item in items.Take(3))
        {
            var built = await player.OkAsync(HttpMethod.Post, "/upgrades", $$"""{"property": "p1", "propertyItem": "{{item.Id}}"}""");
            Assert.Equal("inprogress", built.GetProperty("state").GetString());
            player.Clock.Advance(TimeSpan.FromSeconds(item.TimeSeconds));
        }
        // The first three end on their own time; the fourth is finished at once for hard currency.
        var before = await player.ProfileAsync();
        // The balances in before already include the first three items, so the differences below
        // belong to this one alone.
        var last = await player.OkAsync(HttpMethod.Post, "/upgrades", $$"""{"property": "p1", "propertyItem": "{{items[3].Id}}"}""");
        // One second past a full minute makes the rounding show: of 2400 seconds 2339 are left,
        // which is 38.98 minutes and costs 39.
        player.Clock.Advance(TimeSpan.FromSeconds(61));
        var applied = await player.OkAsync(HttpMethod.Post, $"/upgrades/{last.GetProperty("_id").GetString()}/apply?hasAd=false&populate=true");
        var after = await player.ProfileAsync();

        Assert.Equal("finished", applied.GetProperty("state").GetString());
        var price = Math.Ceiling((items[3].TimeSeconds - 61) / 60);
        Assert.Equal(before.GetProperty("hardCurrency").GetDouble() - price, after.GetProperty("hardCurrency").GetDouble());
        Assert.Equal(before.GetProperty("softCurrency").GetDouble() - items[3].Cost, after.GetProperty("softCurrency").GetDouble());
        var holding = player.Server.GetHolding(UpgradeTarget.Property, "p1")!.Value;
        Assert.Equal(2, holding.Level);
        // The granted 100 stays as the base and the items' incomes are added to it. The comparison
        // allows for rounding at six decimals, as the sum is of fractions.
        Assert.Equal(100 + items.Sum(i => i.HourlyIncome), holding.HourlyIncome, 6);
        // The player's total equals this one property's income, so the total has to follow the
        // level-up too.
        Assert.Equal(holding.HourlyIncome, after.GetProperty("hourlyIncome").GetDouble(), 6);
    }

    [Fact]
    public async Task Acceleration_moves_the_end_three_hours_and_may_finish_the_upgrade()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        await player.Server.GrantPropertyAsync(player.Id, "p1", HoldingsPlayer.BarCategory, level: 4);
        var item = BarItems(4)[3]; // 4 × 4 × 600 s = 2 h 40 min
        var built = await player.OkAsync(HttpMethod.Post, "/upgrades", $$"""{"property": "p1", "propertyItem": "{{item.Id}}"}""");

        // The acceleration needs a reported video first; without one it is refused with 403.
        await player.OkAsync(HttpMethod.Post, "/ads/rewarded");
        var accelerated = await player.OkAsync(HttpMethod.Post, $"/upgrades/{built.GetProperty("_id").GetString()}/accelerate");

        Assert.Equal("finished", accelerated.GetProperty("state").GetString());
        // One finished item out of the level's set does not raise the property, so it stays at 4.
        Assert.Equal(4, player.Server.GetHolding(UpgradeTarget.Property, "p1")!.Value.Level);
    }

    [Fact]
    public async Task A_branch_levels_up_when_its_finished_upgrades_reach_its_level()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        await player.Server.GrantBranchAsync(player.Id, "b1", level: 1, totalAdminCap: 10);
        var item = UpgradeItems.BranchItems.First(i => i.Level == 1);

        var built = await player.OkAsync(HttpMethod.Post, "/branches/b1/upgrades", $$"""{"branchItem": "{{item.Id}}"}""");
        // At level 1 a single finished upgrade is enough to raise the branch. Its full time passes
        // first, so no wait is left for apply to charge for.
        player.Clock.Advance(TimeSpan.FromSeconds(item.TimeSeconds));
        var applied = await player.OkAsync(HttpMethod.Post, $"/branches/b1/upgrades/{built.GetProperty("_id").GetString()}/apply?&hasAd=false");

        Assert.Equal("finished", applied.GetProperty("state").GetString());
        // The level goes from 1 to 2 and the capacity from the granted 10 to 15.
        Assert.Equal((2, 15.0), (player.Server.GetHolding(UpgradeTarget.Branch, "b1")!.Value.Level, player.Server.GetHolding(UpgradeTarget.Branch, "b1")!.Value.TotalAdminCap));
    }

    /// <summary>
    /// The situation texts are also the keys of the switch and of the if below. A text changed in
    /// one place only would fall through to the default arm and test another case.
    /// </summary>
    [Theory]
    [InlineData("someone else's property", HttpStatusCode.NotFound)]
    [InlineData("item of another category", HttpStatusCode.BadRequest)]
    [InlineData("item of another level", HttpStatusCode.BadRequest)]
    [InlineData("item bought twice", HttpStatusCode.Conflict)]
    public async Task Refused_builds_charge_nothing(string situation, HttpStatusCode expected)
    {
        await using var player = await HoldingsPlayer.StartAsync();
        await player.Server.GrantPropertyAsync(player.Id, "mine", HoldingsPlayer.BarCategory);
        var otherToken = await player.Backend.CreateGuestAsync();
        var otherId = (await player.Backend.GetJsonAsync(player.Server.GameUrl + "/users/profile", otherToken)).GetProperty("_id").GetString()!;
        await player.Server.GrantPropertyAsync(otherId, "theirs", HoldingsPlayer.BarCategory);
        // With two dollar signs the double braces are the filled-in parts and the single ones are
        // plain JSON.
        static string Build(string property, string itemId) => $$"""{"property": "{{property}}", "propertyItem": "{{itemId}}"}""";
        // The first purchase is made before the balance is read, so its cost does not count
        // against the refused second one.
        if (situation == "item bought twice")
            await player.OkAsync(HttpMethod.Post, "/upgrades", Build("mine", BarItems(1)[0].Id));

        var before = await player.ProfileAsync();
        // The default arm serves the item bought twice: it repeats the very item built above. The
        // other arms differ from a valid request in one respect each, the property, the category
        // or the level.
        var body = situation switch
        {
            "someone else's property" => Build("theirs", BarItems(1)[0].Id),
            "item of another category" => Build("mine", UpgradeItems.PropertyItems.First(i => i.CategoryId != HoldingsPlayer.BarCategory).Id),
            "item of another level" => Build("mine", BarItems(2)[0].Id),
            _ => Build("mine", BarItems(1)[0].Id),
        };
        var (status, _) = await player.SendAsync(HttpMethod.Post, "/upgrades", body);

        Assert.Equal(expected, status);
        Assert.Equal(before.GetProperty("softCurrency").GetDouble(), (await player.ProfileAsync()).GetProperty("softCurrency").GetDouble());
    }

    [Fact]
    public async Task A_finish_the_player_cannot_pay_is_refused_and_the_upgrade_keeps_running()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        await player.Server.GrantPropertyAsync(player.Id, "p1", HoldingsPlayer.BarCategory);
        var item = BarItems(1)[3]; // 40 minutes: 40 hard currency
        var built = await player.OkAsync(HttpMethod.Post, "/upgrades", $$"""{"property": "p1", "propertyItem": "{{item.Id}}"}""");
        // The upgrade was started first; now the hard currency is exchanged away until the finish,
        // at 40, can't be paid.
        await player.OkAsync(HttpMethod.Post, "/exchanges", """{"hardCurrency": 50}"""); // 100 - 50 = 50 left
        await player.OkAsync(HttpMethod.Post, "/exchanges", """{"hardCurrency": 50}"""); // none left

        var (status, _) = await player.SendAsync(HttpMethod.Post, $"/upgrades/{built.GetProperty("_id").GetString()}/apply?hasAd=false&populate=true");
        await player.OkAsync(HttpMethod.Post, "/ads/rewarded");
        // Finishing the same upgrade by video shows that the refused payment left it in place. Its
        // 40 minutes are well within the three hours a video takes off.
        var accelerated = await player.OkAsync(HttpMethod.Post, $"/upgrades/{built.GetProperty("_id").GetString()}/accelerate");

        Assert.Equal(HttpStatusCode.Conflict, status);
        Assert.Equal("finished", accelerated.GetProperty("state").GetString());
    }
}
