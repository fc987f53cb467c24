/*
 * Checks the money side of a player: rental income, the vault that limits it, exchanges between
 * the two currencies, and hard currency bought with receipts. Each endpoint test starts a new
 * player, who holds 25,000 soft and 100 hard currency, and the expected numbers build on those
 * balances. Refusals are checked along with the balance they must leave alone: 400 for a request
 * that makes no sense, 409 for one the player can't afford or has already made. The last test
 * needs no server and compares the pack table with the shop's asset file.
 */
using System.Net;

namespace Plotvale.LocalBackend.Tests.Holdings;

public sealed class EconomyEndpointTests
{
    [Fact]
    public async Task Income_accrues_by_the_hour_and_a_claim_credits_only_what_the_vault_holds()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        await player.Server.GrantPropertyAsync(player.Id, "p1", HoldingsPlayer.BarCategory, hourlyIncome: 10_000);
        // The test moves the player's clock by hand, so 10 hours at 10,000 an hour give exactly
        // 100,000 pending.
        player.Clock.Advance(TimeSpan.FromHours(10));

        var pending = await player.OkAsync(HttpMethod.Get, "/rentals");
        var claimed = await player.OkAsync(HttpMethod.Post, "/users/claim");
        var after = await player.OkAsync(HttpMethod.Get, "/rentals");

        var capacity = pending.GetProperty("maxCap").GetDouble();
        Assert.Equal((player.Id, 100_000.0), (pending.GetProperty("user").GetString(), pending.GetProperty("amount").GetDouble()));
        Assert.Equal(68_752, capacity, 0); // vault level 1, no boost
        // The claim answers with the new balance: 25,000 plus the roughly 68,752 the vault holds,
        // about 93,752.
        Assert.Equal(25_000 + capacity, claimed.GetProperty("softCurrency").GetDouble(), 6);
        // The income above the capacity is lost, not kept for a later claim: about 31,248 of the
        // 100,000 is gone.
        Assert.Equal(0, after.GetProperty("amount").GetDouble());
    }

    // A new player's vault is at level 1: the next truck costs 33,000, the one after 50,000.
    [Theory]
    [InlineData("""{"levels":1}""", HttpStatusCode.OK, 2, 0, 17_000)]
    [InlineData("""{"percentage":0}""", HttpStatusCode.OK, 1, 0, 50_000)]
    [InlineData("""{"levels":2}""", HttpStatusCode.Conflict, 1, 0, 50_000)]
    [InlineData("""{"percentage":1}""", HttpStatusCode.Conflict, 1, 0, 50_000)]
    [InlineData("""{"levels":-1}""", HttpStatusCode.BadRequest, 1, 0, 50_000)]
    public async Task Trucks_raise_the_vault_at_their_price(string body, HttpStatusCode expected, int level, int percentage, double soft)
    {
        await using var player = await HoldingsPlayer.StartAsync();
        // Leaves the player with 50,000 soft and 50 hard currency. One level then costs 33,000 and
        // leaves 17,000, while two would cost 33,000 + 50,000 = 83,000 and are refused as a whole,
        // without buying the first. A percentage step is out of reach with 50 hard currency.
        await player.OkAsync(HttpMethod.Post, "/exchanges", """{"hardCurrency": 50}""");

        var (status, _) = await player.SendAsync(HttpMethod.Post, "/users/vault/raise", body);
        var profile = await player.ProfileAsync();

        Assert.Equal(expected, status);
        Assert.Equal((level, percentage, soft), (profile.GetProperty("vaultLevel").GetInt32(), profile.GetProperty("vaultPercentage").GetInt32(), profile.GetProperty("softCurrency").GetDouble()));
    }

    [Fact]
    public async Task A_VIP_truck_costs_hard_currency_and_adds_the_configured_boost()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        // Brings the hard currency to 100 + 900 = 1,000. The truck then takes 750, which leaves
        // the 250 asserted below, and one step adds 25 to the percentage.
        await player.OkAsync(HttpMethod.Post, "/purchases", Purchase(900, "0123456789abcdef0123456789abcdef"));

        var raised = await player.OkAsync(HttpMethod.Post, "/users/vault/raise", """{"percentage":1}""");

        Assert.Equal((25, 250.0), (raised.GetProperty("vaultPercentage").GetInt32(), raised.GetProperty("hardCurrency").GetDouble()));
    }

    [Fact]
    public async Task An_exchange_moves_both_currencies_by_the_package()
    {
        await using var player = await HoldingsPlayer.StartAsync();

        var packages = await player.OkAsync(HttpMethod.Get, "/exchangepackages");
        var exchange = await player.OkAsync(HttpMethod.Post, "/exchanges", """{"hardCurrency": 50}""");
        var (unknown, _) = await player.SendAsync(HttpMethod.Post, "/exchanges", """{"hardCurrency": 51}""");
        // 250 is a real package but the player has 50 left, hence 409; 51 matches no package,
        // hence 400.
        var (tooDear, _) = await player.SendAsync(HttpMethod.Post, "/exchanges", """{"hardCurrency": 250}""");
        var profile = await player.ProfileAsync();

        Assert.Equal(3, packages.GetArrayLength());
        // The exchange answers with the amounts moved, not the balances. The profile shows the
        // balances: 100 - 50 hard, and 25,000 + 25,000 soft.
        Assert.Equal((50.0, 25_000.0), (exchange.GetProperty("hardCurrency").GetDouble(), exchange.GetProperty("softCurrency").GetDouble()));
        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.Conflict), (unknown, tooDear));
        Assert.Equal((50.0, 50_000.0), (profile.GetProperty("hardCurrency").GetDouble(), profile.GetProperty("softCurrency").GetDouble()));
    }

    [Fact]
    public async Task A_store_receipt_credits_once_and_a_foreign_one_not_at_all()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        var receipt = Purchase(900, "fedcba9876543210fedcba9876543210");

        var first = await player.OkAsync(HttpMethod.Post, "/purchases", receipt);
        // The same receipt again carries the same transaction, which is what makes it a conflict.
        var (again, _) = await player.SendAsync(HttpMethod.Post, "/purchases", receipt);
        var (foreign, _) = await player.SendAsync(HttpMethod.Post, "/purchases",
            """{"hardCurrency":500.0,"game":"zqv","isoCurrencyCode":"EUR","localizedPrice":4.99,"receipt":"{\"Store\":\"GooglePlay\",\"TransactionID\":\"fedcba9876543210aaaa\",\"ProductId\":\"p\"}"}""");

        // 900 is the amount credited by this purchase; the balance checked at the end is 100 + 900
        // = 1,000, so neither refused receipt added anything.
        Assert.Equal(900, first.GetProperty("hardCurrency").GetDouble());
        Assert.Equal((HttpStatusCode.Conflict, HttpStatusCode.BadRequest), (again, foreign));
        Assert.Equal(1000, (await player.ProfileAsync()).GetProperty("hardCurrency").GetDouble());
    }

    [Fact]
    public async Task A_receipt_is_worth_its_pack_and_nothing_the_client_names_instead()
    {
        await using var player = await HoldingsPlayer.StartAsync();

        // the 150 pack's receipt asking for the 35000 pack's amount, and a receipt of no pack at all
        var (inflated, _) = await player.SendAsync(HttpMethod.Post, "/purchases",
            Purchase(150, "00112233445566778899aabbccddeeff").Replace("\"hardCurrency\":150.0", "\"hardCurrency\":35000.0", StringComparison.Ordinal));
        // The amount and transaction are well formed here, so the unknown product alone must cause
        // the refusal.
        var (unknown, _) = await player.SendAsync(HttpMethod.Post, "/purchases", Purchase(150, "ffeeddccbbaa99887766554433221100", "some_other_product"));
        // Uses the transaction of the inflated request again and must succeed, so a refused
        // purchase doesn't use up its transaction. The balance then ends at 100 + 150 = 250.
        var fair = await player.OkAsync(HttpMethod.Post, "/purchases", Purchase(150, "00112233445566778899aabbccddeeff"));

        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.BadRequest), (inflated, unknown));
        Assert.Equal(150, fair.GetProperty("hardCurrency").GetDouble());
        Assert.Equal(250, (await player.ProfileAsync()).GetProperty("hardCurrency").GetDouble());
    }

    /// <summary>
    /// Guards two lists kept apart, the server's table and the shop's asset file. A pack changed in
    /// one alone fails here.
    /// </summary>
    [Fact]
    public void The_server_packs_are_the_packs_the_shop_shows()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the first parent that contains the asset file.
        // Parent is null at the root, which ends the loop and lets the assert below report the
        // missing file.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "assets", "iaps.json")))
            folder = folder.Parent;
        Assert.NotNull(folder);
        using var shop = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(folder!.FullName, "assets", "iaps.json")));
        // The query is lazy and reads from the parsed document, so it has to be enumerated while
        // shop is still open.
        var shown = shop.RootElement.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("hardCurrency").GetDouble());

        // Both sides are sorted, so the order of the packs doesn't matter, but a missing, extra or
        // doubled amount does.
        Assert.Equal(shown.Order(), Plotvale.LocalBackend.Economy.StoreProducts.HardCurrencyPacks.Values.Order());
    }

    /// <summary>A desktop receipt of the hard-currency pack of that amount (or of another product), asking for the amount.</summary>
    internal static string Purchase(double hardCurrency, string transaction, string? product = null) =>
        $$"""{"hardCurrency":{{hardCurrency}}.0,"game":"zqv","isoCurrencyCode":"EUR","localizedPrice":4.99,"receipt":"{\"Store\":\"PlotvaleDesktop\",\"TransactionID\":\"{{transaction}}\",\"ProductId\":\"{{product ?? "com.tarnwickgames.zqv.hc" + hardCurrency}}\"}"}""";
}
