/*
 * Plays a guest through renting, upgrading and claiming over HTTP, and compares the answers with
 * the records pushed over a WebSocket and with the profile read back. Each test starts its own
 * backend and builds the holdings it needs, using the helpers at the end to find free places and
 * rent the cheapest. The order of calls matters: the socket must be connected before the action
 * whose push is awaited, and missions are claimed only after the rents or upgrade that finish
 * them. The chain test also replaces the backend's clock, so that an hour of income can pass
 * without waiting.
 */
using System.Net;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

/// <summary>Missions counted from what the player does, pushed as they change, and claimed once.</summary>
public sealed class ProgressionTests
{
    [Fact]
    public async Task Renting_pushes_the_mission_it_finishes_and_its_claim_pays_once()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        // Connected before the rent, because the test waits on this socket for the mission push
        // which the rent causes.
        using var socket = await WebSocketTests.ConnectAsync(backend, token);
        var found = await backend.GetJsonAsync(backend.Server.GameUrl + "/properties/find?latitude=40.4168&longitude=-3.7038", token);
        // Maps each category id to its required level, so that the places found can be filtered by
        // what a new guest may rent.
        var categories = (await backend.GetJsonAsync(backend.Server.GameUrl + "/categories", token)).EnumerateArray()
            .ToDictionary(c => c.GetProperty("_id").GetString()!, c => c.GetProperty("requiredLevel").GetInt32());
        // Keeps places without a renter whose category asks for level 1 at most, then takes the
        // lowest rentValue. JsonElement is a struct, so MinBy throws if no place is left instead
        // of returning null.
        var cheapest = found.GetProperty("properties").EnumerateArray()
            .Where(p => p.GetProperty("renter").ValueKind == JsonValueKind.Null && categories[p.GetProperty("category").GetString()!] <= 1)
            .MinBy(p => p.GetProperty("rentValue").GetInt32()).GetProperty("_id").GetString();

        using var rent = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/properties/" + cheapest + "/rent", token);
        Assert.Equal(HttpStatusCode.OK, rent.StatusCode);
        JsonElement pushed;
        // Reads past envelopes about other things until rent1 arrives. The message is itself a
        // string of JSON and needs a second parse. Any other key leaves a default element, whose
        // kind is Undefined; testing the kind first keeps GetProperty from being called on it,
        // which would throw.
        do
        {
            var envelope = await WebSocketTests.ReceiveEnvelopeAsync(socket);
            pushed = envelope.GetProperty("key").GetString() == "userMission"
                ? JsonDocument.Parse(envelope.GetProperty("message").GetString()!).RootElement
                : default;
        } while (pushed.ValueKind != JsonValueKind.Object || pushed.GetProperty("mission").GetString() != "rent1");
        // One rent is all that rent1 asks for, so it is already claimable with a single objective
        // completed.
        Assert.Equal(("Claimable", 1), (pushed.GetProperty("state").GetString(), pushed.GetProperty("objectivesCompleted").GetInt32()));

        // The order of the claims gives the expected codes: the first pays with 200, the repeat
        // gets 409 because rent1 is already claimed, and rent3 gets 409 because only one place has
        // been rented.
        using var claim = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/missions/rent1/claim", token);
        using var again = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/missions/rent1/claim", token);
        using var early = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/missions/rent3/claim", token);

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.Conflict, HttpStatusCode.Conflict), (claim.StatusCode, again.StatusCode, early.StatusCode));
        // The claim's push is the whole record: the client takes it whole, vehicles and holdings too.
        JsonElement user;
        // Continues on the same socket from where the mission loop stopped, and takes the first
        // user record found after the rent1 push.
        do
        {
            var envelope = await WebSocketTests.ReceiveEnvelopeAsync(socket);
            user = envelope.GetProperty("key").GetString() == "user"
                ? JsonDocument.Parse(envelope.GetProperty("message").GetString()!).RootElement
                : default;
        } while (user.ValueKind != JsonValueKind.Object);
        Assert.Equal(2, user.GetProperty("vehicles").GetArrayLength());
        Assert.Equal(1, user.GetProperty("propertiesCount").GetInt32());
        Assert.True(user.GetProperty("hourlyIncome").GetDouble() > 0);
        var answer = JsonDocument.Parse(await claim.Content.ReadAsStringAsync()).RootElement;
        Assert.Equal("Claimed", answer.GetProperty("userMissions")[0].GetProperty("state").GetString());
        // Reads the missions again in a separate request, so the claimed state must have been kept
        // and not only reported in the claim's answer.
        var missions = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/missions", token);
        Assert.Contains(missions.GetProperty("userMissions").EnumerateArray(),
            m => m.GetProperty("mission").GetString() == "rent1" && m.GetProperty("state").GetString() == "Claimed");
    }

    [Fact]
    public async Task Claims_push_the_whole_player_and_a_section_claim_pushes_the_section_it_closes()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        var game = backend.Server.GameUrl;
        var me = (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("_id").GetString()!;
        // Three rents finish both rent1 and rent3, which are claimed below.
        var rented = await RentCheapestAsync(backend, token, 3);
        // Sets the cash after the rents and before the upgrade, so that the upgrade's price cannot
        // make it fail.
        await backend.Server.SetSoftCurrencyAsync(me, 1_000_000);
        // The item is looked up by the category of the first rented place, the same place that the
        // upgrade names.
        var item = backend.Server.PropertyItemIds(rented[0].GetProperty("category").GetString()!, 1)[0];
        using (var upgrade = await backend.SendAsync(HttpMethod.Post, game + "/upgrades", token, $$"""{"property": "{{rented[0].GetProperty("_id").GetString()}}", "propertyItem": "{{item}}"}"""))
            Assert.Equal(HttpStatusCode.OK, upgrade.StatusCode);
        // Opened once the holdings are in place but before the claims, whose pushes are read
        // below.
        using var socket = await WebSocketTests.ConnectAsync(backend, token);

        // The section comes last, after the three missions have been claimed, and every claim must
        // answer 200.
        foreach (var path in new[] { "/users/missions/rent1/claim", "/users/missions/rent3/claim", "/users/missions/upgrade1/claim", "/users/sections/startup/claim" })
        {
            using var claim = await backend.SendAsync(HttpMethod.Post, game + path, token);
            Assert.Equal(HttpStatusCode.OK, claim.StatusCode);
        }

        // The section's claimed state comes over the socket too, and the last record pushed is the profile itself.
        var pushed = new List<(string Key, JsonElement Message)>();
        // Matches only the startup section in its Claimed state, so a push of the same section in
        // another state does not end the wait.
        bool SectionClaimed((string Key, JsonElement Message) p) =>
            p.Key == "userSection" && p.Message.GetProperty("section").GetString() == "startup" && p.Message.GetProperty("state").GetString() == "Claimed";
        // Keeps every envelope in order of arrival until the section's claim shows up, so the
        // latest user record can be picked out afterwards.
        while (!pushed.Any(SectionClaimed))
        {
            var envelope = await WebSocketTests.ReceiveEnvelopeAsync(socket);
            pushed.Add((envelope.GetProperty("key").GetString()!, JsonDocument.Parse(envelope.GetProperty("message").GetString()!).RootElement));
        }
        // Takes the latest user record received before the wait ended. A record pushed after the
        // section's envelope would not be seen here, so this relies on the user push coming first.
        var user = pushed.Last(p => p.Key == "user").Message;
        var profile = await backend.GetJsonAsync(game + "/users/profile", token);
        Assert.True(profile.GetProperty("hourlyIncome").GetDouble() > 0);
        // Compares the raw JSON text, which is stricter than comparing values: 1 and 1.0 would
        // differ, as would the same chains written with their properties in another order.
        foreach (var key in new[] { "hourlyIncome", "chainsHourlyIncome", "propertiesCount", "branchesCount", "totalValue", "softCurrency", "hardCurrency", "chainsHourlyIncomeByCategory", "chains", "vehicles" })
            Assert.Equal(profile.GetProperty(key).GetRawText(), user.GetProperty(key).GetRawText());
    }

    [Fact]
    public async Task Four_places_of_a_category_earn_a_tenth_more_in_the_record_and_in_the_vault()
    {
        // The backend takes its time from this clock, which lets the test move an hour ahead at
        // once.
        var clock = new ManualClock();
        await using var backend = await TestBackend.StartAsync(o => o.TimeProvider = clock);
        var token = await backend.CreateGuestAsync();
        var game = backend.Server.GameUrl;
        var me = (await backend.GetJsonAsync(game + "/users/profile", token)).GetProperty("_id").GetString()!;
        await backend.Server.SetSoftCurrencyAsync(me, 1_000_000);
        // The streets around hold enough places for four of one cheap category.
        var places = new List<JsonElement>();
        // Searches the centre and four points around it, 0.005 degrees north and south and 0.006
        // east and west. Neighbouring searches can return the same place, so ids already collected
        // are dropped; otherwise one place could count twice towards the four.
        foreach (var (lat, lon) in new[] { (40.4168, -3.7038), (40.4218, -3.7038), (40.4118, -3.7038), (40.4168, -3.6978), (40.4168, -3.7098) })
            places.AddRange((await FreePlacesAsync(backend, token, lat, lon)).Where(p => !places.Any(q => q.GetProperty("_id").GetString() == p.GetProperty("_id").GetString())));
        // Takes the first category with at least four places; First throws if there is none.
        var category = places.GroupBy(p => p.GetProperty("category").GetString()!).First(g => g.Count() >= 4).Key;
        var sameCategory = places.Where(p => p.GetProperty("category").GetString() == category).Take(4).ToList();

        // Rents one place, insists on 200, and returns the profile read afterwards together with
        // its hourlyIncome.
        async Task<(double Income, JsonElement Profile)> RentAsync(JsonElement place)
        {
            using var rent = await backend.SendAsync(HttpMethod.Post, game + "/properties/" + place.GetProperty("_id").GetString() + "/rent", token);
            Assert.Equal(HttpStatusCode.OK, rent.StatusCode);
            var profile = await backend.GetJsonAsync(game + "/users/profile", token);
            return (profile.GetProperty("hourlyIncome").GetDouble(), profile);
        }
        // All rents are in one category, so the profile must list exactly one chain entry; Single
        // fails on none or several.
        JsonElement Chain(JsonElement profile) => Assert.Single(profile.GetProperty("chainsHourlyIncomeByCategory").EnumerateArray().ToList());
        // The level is the index of the first chains entry that counts a place of this category,
        // or -1 if none does.
        int LevelOf(JsonElement profile) => profile.GetProperty("chains").EnumerateArray().ToList()
            .FindIndex(c => c.GetProperty("categories").EnumerateArray().Any(e => e.GetProperty("_id").GetString() == category && e.GetProperty("count").GetInt32() > 0));

        foreach (var place in sameCategory.Take(2))
            await RentAsync(place);
        var (three, atThree) = await RentAsync(sameCategory[2]);
        // Three places earn no bonus yet: the chain's income equals the plain hourly income, the
        // extra is 0 and the level index is 0.
        Assert.Equal((3, Math.Round(three, 2), 0.0, 0), (Chain(atThree).GetProperty("propertiesCount").GetInt32(), Chain(atThree).GetProperty("chainHourlyIncome").GetDouble(),
            atThree.GetProperty("chainsHourlyIncome").GetDouble(), LevelOf(atThree)));

        var (four, atFour) = await RentAsync(sameCategory[3]);
        Assert.Equal(4, Chain(atFour).GetProperty("propertiesCount").GetInt32());
        // From four places on, the chain's figure includes the tenth while chainsHourlyIncome is
        // the tenth alone. With an hourlyIncome of 200 they would be 220 and 20; hourlyIncome
        // itself stays without the bonus.
        Assert.Equal(Math.Round(four * 1.1, 2), Chain(atFour).GetProperty("chainHourlyIncome").GetDouble(), 2);
        Assert.Equal(Math.Round(four * 0.1, 2), atFour.GetProperty("chainsHourlyIncome").GetDouble(), 2);
        Assert.Equal(1, LevelOf(atFour));
        // The record's total value is the player's worth, cash and places together, as the rankings count it.
        Assert.Equal(atFour.GetProperty("softCurrency").GetDouble() + sameCategory.Sum(p => p.GetProperty("rentValue").GetInt32()),
            atFour.GetProperty("totalValue").GetDouble());

        // The trucks carry the bonus too: an hour later the vault holds the income with its tenth.
        clock.Advance(TimeSpan.FromHours(1));
        // The amount is compared to one decimal place, more loosely than the two used for the
        // record.
        var claim = await backend.GetJsonAsync(game + "/rentals", token);
        Assert.Equal(four * 1.1, claim.GetProperty("amount").GetDouble(), 1);
    }

    /// <summary>
    /// Returns the places near a point that have neither renter nor owner and whose category needs
    /// level 1 at most, cheapest first, so that taking the first few gives the cheapest.
    /// </summary>
    private static async Task<List<JsonElement>> FreePlacesAsync(TestBackend backend, string token, double latitude = 40.4168, double longitude = -3.7038)
    {
        // Formatted with the invariant culture, since a culture with decimal commas would put
        // 40,4168 into the query.
        var found = await backend.GetJsonAsync(backend.Server.GameUrl + FormattableString.Invariant($"/properties/find?latitude={latitude}&longitude={longitude}"), token);
        var categories = (await backend.GetJsonAsync(backend.Server.GameUrl + "/categories", token)).EnumerateArray()
            .ToDictionary(c => c.GetProperty("_id").GetString()!, c => c.GetProperty("requiredLevel").GetInt32());
        return [.. found.GetProperty("properties").EnumerateArray()
            .Where(p => p.GetProperty("renter").ValueKind == JsonValueKind.Null && p.GetProperty("owner").ValueKind == JsonValueKind.Null
                        && categories[p.GetProperty("category").GetString()!] <= 1)
            .OrderBy(p => p.GetProperty("rentValue").GetInt32())];
    }

    /// <summary>
    /// Rents up to count places from a single search, each of which must answer 200. If fewer are
    /// free it returns fewer without failing. The elements returned are those found before renting,
    /// so their renter still reads null.
    /// </summary>
    private static async Task<List<JsonElement>> RentCheapestAsync(TestBackend backend, string token, int count)
    {
        var rented = new List<JsonElement>();
        foreach (var place in (await FreePlacesAsync(backend, token)).Take(count))
        {
            using var rent = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/properties/" + place.GetProperty("_id").GetString() + "/rent", token);
            Assert.Equal(HttpStatusCode.OK, rent.StatusCode);
            rented.Add(place);
        }
        return rented;
    }
}
