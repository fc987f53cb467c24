/*
 * Drives the property endpoints of a test backend over HTTP and checks each answer against what
 * the player's profile and the property show afterwards. xUnit builds a new instance for each
 * test, so InitializeAsync gives a test its own backend, clock and guest, and DisposeAsync tears
 * that backend down. The tests send through Get and Post, which fall back to this guest's token,
 * and compare balances read before and after a request. Time stands still until a test advances
 * the clock, which is why wear, dues and upgrade states have exact expected values.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

/// <summary>The property resource: places from the world generator, renting and buying, repairs and credits.</summary>
public sealed class HoldingsPropertyTests : IAsyncLifetime
{
    /// <summary>
    /// Handed to the backend as its TimeProvider at start, so advancing it here moves the server's
    /// time as well.
    /// </summary>
    private readonly ManualClock _clock = new();
    /// <summary>
    /// The null is never seen by a test, because xUnit awaits InitializeAsync before it runs the
    /// test method.
    /// </summary>
    private TestBackend _backend = null!;
    private string _token = "";

    public async Task InitializeAsync()
    {
        _backend = await TestBackend.StartAsync(o => o.TimeProvider = _clock);
        _token = await _backend.CreateGuestAsync();
    }

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    private string Game => _backend.Server.GameUrl;

    /// <summary>
    /// Returns just the body. A test that expects a refused GET goes through SendAsync instead,
    /// where the status can be read.
    /// </summary>
    private Task<JsonElement> Get(string path, string? token = null) => _backend.GetJsonAsync(Game + path, token ?? _token);

    /// <summary>
    /// Hands the status back with the body so that refusals can be asserted. A missing body is sent
    /// as an empty string.
    /// </summary>
    private async Task<(HttpStatusCode Status, JsonElement Body)> Post(string path, string? json = null, string? token = null)
    {
        using var response = await _backend.SendAsync(HttpMethod.Post, Game + path, token ?? _token, json ?? "");
        var text = await response.Content.ReadAsStringAsync();
        // JsonDocument.Parse throws on empty text, so an empty answer becomes a default element.
        // Clone detaches the element from the document it was parsed in.
        return (response.StatusCode, text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone());
    }

    private async Task<double> Soft(string? token = null) => (await Get("/users/profile", token)).GetProperty("softCurrency").GetDouble();

    /// <summary>The cheapest place around Madrid that a level-1 player may take.</summary>
    private async Task<JsonElement> CheapPlaceAsync()
    {
        // The lowest rentValue is chosen so that a new guest can pay for it. The category lookup
        // throws if a place names a category missing from the list, and MinBy throws if no place
        // is left, so bad world data fails the test here.
        var found = await Get("/properties/find?latitude=40.4168&longitude=-3.7038");
        var categories = (await Get("/categories")).EnumerateArray().ToDictionary(c => c.GetProperty("_id").GetString()!, c => c.GetProperty("requiredLevel").GetInt32());
        return found.GetProperty("properties").EnumerateArray()
            .Where(p => categories[p.GetProperty("category").GetString()!] <= 1)
            .MinBy(p => p.GetProperty("rentValue").GetInt32());
    }

    [Fact]
    public async Task Buying_charges_the_value_and_makes_the_player_owner_and_renter_once()
    {
        var place = await CheapPlaceAsync();
        var id = place.GetProperty("_id").GetString()!;
        var value = place.GetProperty("rentValue").GetInt32();
        var before = await Soft();

        var (status, bought) = await Post($"/properties/{id}/buy");
        var other = await _backend.CreateGuestAsync();
        // A second guest tries the same place after the first purchase went through, so the
        // Conflict expected below comes from the place being taken.
        var (secondStatus, _) = await Post($"/properties/{id}/buy", token: other);

        Assert.Equal(HttpStatusCode.OK, status);
        var profile = await Get("/users/profile");
        var me = profile.GetProperty("_id").GetString();
        Assert.Equal((me, me), (bought.GetProperty("owner").GetString(), bought.GetProperty("renter").GetString()));
        // Compared without a tolerance, since rentValue is a whole number.
        Assert.Equal(before - value, profile.GetProperty("softCurrency").GetDouble());
        Assert.Equal(1, profile.GetProperty("propertiesCount").GetInt32());
        Assert.Equal(HttpStatusCode.Conflict, secondStatus);

        // With populate the renter comes back as an object with its own _id, whereas the answer to
        // the purchase held a plain id string.
        var rented = await Get($"/properties?renter={me}&populate=renter&populate=owner");
        var card = Assert.Single(rented.EnumerateArray()).GetProperty("renter");
        Assert.Equal(me, card.GetProperty("_id").GetString());
        Assert.Equal(id, (await Get($"/properties/{id}", other)).GetProperty("_id").GetString());
    }

    [Fact]
    public async Task A_refused_purchase_changes_nothing()
    {
        var found = await Get("/properties/find?latitude=40.4168&longitude=-3.7038");
        // The dearest place should be out of a new guest's reach, either by money or by level.
        // Which of the two applies depends on the generated place, so the status check accepts
        // both BadRequest and Forbidden.
        var dearest = found.GetProperty("properties").EnumerateArray().MaxBy(p => p.GetProperty("rentValue").GetInt32());
        var id = dearest.GetProperty("_id").GetString()!;
        var before = await Soft();

        var (status, _) = await Post($"/properties/{id}/buy");
        var (unknown, _) = await Post("/properties/nope/rent");

        Assert.True(status is HttpStatusCode.BadRequest or HttpStatusCode.Forbidden, status.ToString());
        Assert.Equal(HttpStatusCode.NotFound, unknown);
        Assert.Equal(before, await Soft());
        // A null renter shows that the refused purchase left the place free, just as the equal
        // balance shows that no money went.
        Assert.Equal(JsonValueKind.Null, (await Get($"/properties/{id}")).GetProperty("renter").ValueKind);
    }

    [Fact]
    public async Task Repairs_charge_what_the_wear_costs_and_reset_the_repair_time()
    {
        var place = await CheapPlaceAsync();
        var id = place.GetProperty("_id").GetString()!;
        var value = place.GetProperty("rentValue").GetInt32();
        await Post($"/properties/{id}/rent");
        _clock.Advance(TimeSpan.FromHours(30)); // ten steps of three hours: maintenance 0.9

        var worn = await Get($"/properties/{id}");
        // The GET on repairAll quotes the cost and the POST further down performs the repair. The
        // balance is read after the quote, so the later difference is the price of the single
        // repair alone.
        var cost = (await Get("/properties/repairAll")).GetProperty("cost").GetDouble();
        var before = await Soft();
        var (status, repaired) = await Post($"/properties/{id}/repair");

        Assert.Equal(0.9, worn.GetProperty("maintenance").GetDouble(), 6);
        // At maintenance 0.9 the repair costs one percent of the value: a place worth 2,000 costs
        // 20.00.
        Assert.Equal(Math.Round(value * 0.01, 2), cost, 6);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(1, repaired.GetProperty("maintenance").GetDouble());
        Assert.Equal(before - cost, await Soft(), 6);

        var hardBefore = (await Get("/users/profile")).GetProperty("hardCurrency").GetDouble();
        // The clock has not moved since the single repair, so the place is at full maintenance
        // here. The call still names it and takes the flat 10 in hard currency.
        var (allStatus, all) = await Post("/properties/repairAll");
        Assert.Equal(HttpStatusCode.OK, allStatus);
        Assert.Equal([id], all.GetProperty("propertyIds").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(hardBefore - 10, (await Get("/users/profile")).GetProperty("hardCurrency").GetDouble());
    }

    [Fact]
    public async Task A_credit_charges_its_first_payment_and_cancelling_pays_the_dues_left_less_interest()
    {
        var place = await CheapPlaceAsync();
        var id = place.GetProperty("_id").GetString()!;
        var value = place.GetProperty("rentValue").GetInt32();
        var before = await Soft();

        var (status, credit) = await Post($"/properties/{id}/credits/take");
        var profile = await Get("/users/profile");

        Assert.Equal(HttpStatusCode.OK, status);
        // The first payment is 30 percent of the value, rounded to two decimals, and is the sole
        // charge made when the credit is taken.
        Assert.Equal(Math.Round(value * 0.3, 2), credit.GetProperty("firstPaymentAmount").GetDouble(), 6);
        // For a value of 1,000 the first payment is 300, the other 700 grow to 762.93 with
        // interest, and a twelfth of that rounds to a due of 63.58.
        var due = credit.GetProperty("periodDueValue").GetDouble();
        // The rest of the value after the first payment carries the interest, as the player is shown.
        Assert.Equal(Math.Round((value - Math.Round(value * 0.3, 2)) * (1 + 0.0899f) / 12, 2), due, 6);
        Assert.Equal(before - credit.GetProperty("firstPaymentAmount").GetDouble(), profile.GetProperty("softCurrency").GetDouble(), 6);
        Assert.Equal(id, Assert.Single(profile.GetProperty("credits").EnumerateArray()).GetProperty("property").GetString());
        Assert.True((await Get($"/properties/{id}")).GetProperty("hasActiveCredit").GetBoolean());

        var (cancelStatus, cancelled) = await Post($"/properties/{id}/credits/cancel");
        Assert.Equal(HttpStatusCode.OK, cancelStatus);
        // No day has passed, so all twelve dues are left: with a due of 63.58 that is 762.96, less
        // 8.99 percent, about 694.37. The rate stays a float literal because its widened value
        // differs slightly from the double 0.0899, which can show at six decimals.
        Assert.Equal(due * 12 * (1.0 - 0.0899f), cancelled.GetProperty("paid").GetDouble(), 6);
        Assert.Empty((await Get("/users/profile")).GetProperty("credits").EnumerateArray());
        Assert.False((await Get($"/properties/{id}")).GetProperty("hasActiveCredit").GetBoolean());
    }

    [Fact]
    public async Task Credit_dues_are_collected_once_per_day_passed_and_the_last_one_completes_the_credit()
    {
        var id = (await CheapPlaceAsync()).GetProperty("_id").GetString()!;
        var (_, credit) = await Post($"/properties/{id}/credits/take");
        var due = credit.GetProperty("periodDueValue").GetDouble();
        // Read after the credit is taken, so the first payment is already out of this balance and
        // the difference below consists of dues.
        var before = await Soft();

        var (_, none) = await Post("/users/credits");
        Assert.Equal(0, none.GetProperty("paid").GetDouble());
        // Three and a half days count as three whole days, so three dues are collected. The
        // immediate second call finds no new day and pays 0.
        _clock.Advance(TimeSpan.FromDays(3.5));
        var (_, three) = await Post("/users/credits");
        var (_, again) = await Post("/users/credits");
        var profile = await Get("/users/profile");

        Assert.Equal(3 * due, three.GetProperty("paid").GetDouble(), 6);
        Assert.Equal(0, again.GetProperty("paid").GetDouble());
        Assert.Equal(before - 3 * due, profile.GetProperty("softCurrency").GetDouble(), 6);
        Assert.Equal(3, Assert.Single(profile.GetProperty("credits").EnumerateArray()).GetProperty("paidDues").GetInt32());

        // Thirty more days exceed what is left of the twelve dues, so collection stops at the nine
        // that remain after the first three.
        _clock.Advance(TimeSpan.FromDays(30));
        var (_, last) = await Post("/users/credits");
        Assert.Equal(9 * due, last.GetProperty("paid").GetDouble(), 6);
        Assert.Equal(id, Assert.Single(last.GetProperty("completedCredits").EnumerateArray()).GetProperty("property").GetString());
        Assert.Empty((await Get("/users/profile")).GetProperty("credits").EnumerateArray());
        Assert.False((await Get($"/properties/{id}")).GetProperty("hasActiveCredit").GetBoolean());
    }

    [Fact]
    public async Task Query_values_and_conditions_are_read_decoded_and_never_as_sql()
    {
        // Were the quotes read as part of a SQL statement, the condition would hold for each row.
        // An empty list shows that the text was compared as one plain value.
        var injected = await Get("/properties?renter=" + Uri.EscapeDataString("x' OR '1'='1"));
        var category = "5bd277f43a4c28000eb9bd35";
        var items = await Get("/propertyitems?conditions=" + Uri.EscapeDataString($$"""{"category":"{{category}}"}"""));
        // The text is unterminated JSON and must be answered with BadRequest. The request after it
        // has no renter at all and is refused too, rather than listing all properties.
        using var bad = await _backend.SendAsync(HttpMethod.Get, Game + "/propertyitems?conditions=" + Uri.EscapeDataString("[1"), _token);
        using var none = await _backend.SendAsync(HttpMethod.Get, Game + "/properties", _token);

        Assert.Empty(injected.EnumerateArray());
        // The count is tied to the server's item table for this category, so adding or removing an
        // item there changes it.
        Assert.Equal(16, items.GetArrayLength());
        Assert.All(items.EnumerateArray(), i => Assert.Equal(category, i.GetProperty("category").GetString()));
        Assert.Equal(HttpStatusCode.BadRequest, bad.StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, none.StatusCode);
    }

    [Fact]
    public async Task A_property_answers_the_upgrades_bought_on_it_running_and_finished()
    {
        var place = await CheapPlaceAsync();
        var id = place.GetProperty("_id").GetString()!;
        // Upgrades are taken from the server's own table for the place's category. At least two of
        // level 1 must exist, or the indexing below throws.
        var items = Plotvale.LocalBackend.World.UpgradeItems.PropertyItems
            .Where(i => i.CategoryId == place.GetProperty("category").GetString() && i.Level == 1).ToList();
        await Post($"/properties/{id}/rent");
        var (first, _) = await Post("/upgrades", $$"""{"property": "{{id}}", "propertyItem": "{{items[0].Id}}"}""");
        // Moves the clock by exactly the first upgrade's duration, so reaching the end time
        // already counts as finished. The second one starts at that moment and is still running
        // when read.
        _clock.Advance(TimeSpan.FromSeconds(items[0].TimeSeconds));
        var (second, _) = await Post("/upgrades", $$"""{"property": "{{id}}", "propertyItem": "{{items[1].Id}}"}""");

        var me = (await Get("/users/profile")).GetProperty("_id").GetString();
        // The lookup by id and the list by renter must both carry the upgrades, so the same checks
        // run on each answer.
        foreach (var answer in new[] { await Get($"/properties/{id}"), Assert.Single((await Get($"/properties?renter={me}")).EnumerateArray()) })
        {
            var upgrades = answer.GetProperty("upgrades").EnumerateArray()
                .Select(u => (u.GetProperty("propertyItem").GetString(), u.GetProperty("state").GetString())).ToList();
            Assert.Equal([(items[0].Id, "finished"), (items[1].Id, "inprogress")], upgrades);
            Assert.Equal(1, answer.GetProperty("upgradesInProgress").GetInt32());
        }
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (first, second));
    }
}
