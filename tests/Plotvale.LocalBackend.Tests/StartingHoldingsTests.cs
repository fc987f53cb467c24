/*
 * Checks what the backend puts on the map when a signed-up account becomes a player. SignUpAsync
 * creates only the account and returns its token; a post to the users route with a list of
 * longitude and latitude points then creates the player and its holdings. The tests read the
 * branch and the properties back through the game's own routes and pick out the new ones by
 * position or by id. They cover the first grant, a start point that falls on a generated building,
 * and a second player joining at the same spot.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

/// <summary>What a player created from a signed-up account finds on the map.</summary>
public sealed class StartingHoldingsTests
{
    [Fact]
    public async Task A_new_users_player_gets_one_finished_branch_amid_its_points_and_a_cheap_property_at_each_complete_point()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await SignUpAsync(backend);
        var game = backend.Server.GameUrl;

        // The second point lacks its latitude; a repeated creation answers the same player and grants nothing more.
        const string Body = """{"points":[[12.5000,41.9000],[12.5009,null],[12.5009,41.9000],[12.5000,41.9009]]}""";
        using var created = await backend.SendAsync(HttpMethod.Post, game + "/users", token, Body);
        using var again = await backend.SendAsync(HttpMethod.Post, game + "/users", token, Body);
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (created.StatusCode, again.StatusCode));
        var profile = await backend.GetJsonAsync(game + "/users/profile", token);
        var id = profile.GetProperty("_id").GetString()!;

        // The conditions are a JSON object inside a query string, so their braces and quotes have
        // to be escaped.
        var branches = await backend.GetJsonAsync(game + "/branches?conditions=" + Uri.EscapeDataString($$"""{"owner":"{{id}}"}"""), token);
        var branch = Assert.Single(branches.EnumerateArray());
        Assert.Equal("Finished", branch.GetProperty("state").GetString());
        Assert.Equal(10, branch.GetProperty("totalAdminCap").GetInt32());
        // The last argument is the number of decimals compared: five for the longitude here, four
        // for the latitude below.
        Assert.Equal(12.50158, branch.GetProperty("point")[0].GetDouble(), 5); // just past the start ring, east of the centre
        Assert.Equal(41.9005, branch.GetProperty("point")[1].GetDouble(), 4);

        // The search can return generated properties too, so the start ones are picked by
        // position, within a millionth of a degree, or about 0.1 m, of a complete point.
        var found = await backend.GetJsonAsync(game + "/properties/find?latitude=41.9003&longitude=12.5003", token);
        var start = found.GetProperty("properties").EnumerateArray()
            .Where(p => new[] { (12.5, 41.9), (12.5009, 41.9), (12.5, 41.9009) }
                .Any(q => Math.Abs(p.GetProperty("point")[0].GetDouble() - q.Item1) < 1e-6 && Math.Abs(p.GetProperty("point")[1].GetDouble() - q.Item2) < 1e-6))
            .ToList();
        // Three out of four points: the one without a latitude is passed over instead of failing
        // the request.
        Assert.Equal(3, start.Count);
        var soft = profile.GetProperty("softCurrency").GetDouble();
        Assert.All(start, p =>
        {
            Assert.Equal(JsonValueKind.Null, p.GetProperty("renter").ValueKind);
            // No start property costs more than half of the player's soft currency, so the first
            // one rented leaves enough for another.
            Assert.InRange(p.GetProperty("rentValue").GetDouble(), 1, soft / 2);
            // The 10 is the branch's totalAdminCap checked above; at 5 or less each, any two start
            // properties fit within it.
            Assert.InRange(p.GetProperty("requestedAdminCap").GetInt32(), 1, 10 / 2);
        });
    }

    [Fact]
    public async Task A_start_property_on_a_generated_building_is_found_alone_not_folded_into_a_cluster()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await SignUpAsync(backend);
        var game = backend.Server.GameUrl;
        // Calls the generator directly to learn where a building will stand. This works only while
        // the generator gives the server the same places for the same coordinates.
        var crowded = Plotvale.LocalBackend.World.WorldGenerator.Around(41.9, 12.5)[0];
        // Invariant formatting keeps the decimal point; a decimal comma would split each number
        // into two array items.
        var point = FormattableString.Invariant($"[{crowded.Longitude},{crowded.Latitude}]");
        using var created = await backend.SendAsync(HttpMethod.Post, game + "/users", token, $$"""{"points":[{{point}}]}""");
        Assert.Equal(HttpStatusCode.OK, created.StatusCode);

        var found = await backend.GetJsonAsync(game + FormattableString.Invariant($"/properties/find?latitude={crowded.Latitude}&longitude={crowded.Longitude}"), token);
        // Looks in a box of 0.0002 degrees each way, about 22 m to the north and 17 m to the east
        // at this latitude.
        var near = found.GetProperty("properties").EnumerateArray().Where(p =>
            Math.Abs(p.GetProperty("point")[0].GetDouble() - crowded.Longitude) < 0.0002 &&
            Math.Abs(p.GetProperty("point")[1].GetDouble() - crowded.Latitude) < 0.0002).ToList();
        // Only one property may remain in the box, and its id must differ from the generated
        // building's, so the start property stands there in that building's place.
        var start = Assert.Single(near);
        Assert.NotEqual(crowded.Id, start.GetProperty("_id").GetString());
    }

    [Fact]
    public async Task A_later_player_at_the_same_spot_gets_start_properties_clear_of_every_earlier_place()
    {
        await using var backend = await TestBackend.StartAsync();
        var game = backend.Server.GameUrl;
        // Six points in the client's ring around one spot, as each new player standing there sends.
        var ring = string.Join(",", Enumerable.Range(0, 6).Select(i =>
        {
            // Six directions 60 degrees apart, turned by 0.85 of a step, so the first lies 51
            // degrees east of north. The sine goes to the longitude because the angle is measured
            // from north.
            var angle = (i + 0.85) * Math.PI / 3;
            return FormattableString.Invariant($"[{12.5 + 0.0009 * Math.Sin(angle)},{41.9 + 0.0009 * Math.Cos(angle)}]");
        }));
        // Signs up a new account, creates its player at the shared ring and returns every property
        // the search then finds, whoever it was made for.
        async Task<List<JsonElement>> JoinAsync(string email)
        {
            var token = await SignUpAsync(backend, email);
            using var created = await backend.SendAsync(HttpMethod.Post, game + "/users", token, $$"""{"points":[{{ring}}]}""");
            Assert.Equal(HttpStatusCode.OK, created.StatusCode);
            var found = await backend.GetJsonAsync(game + "/properties/find?latitude=41.9&longitude=12.5", token);
            return found.GetProperty("properties").EnumerateArray().ToList();
        }

        // The first player must be complete before the second joins: its ids are the baseline, and
        // whatever is not among them was added for the second.
        var before = (await JoinAsync("eva@example.com")).Select(p => p.GetProperty("_id").GetString()).ToHashSet();
        var after = await JoinAsync("ana@example.com");

        var added = after.Where(p => !before.Contains(p.GetProperty("_id").GetString())).ToList();
        Assert.Equal(6, added.Count);
        // A degree of longitude is shorter than one of latitude, by about 0.744 here, so east-west
        // differences are scaled before distances are taken.
        var cos = Math.Cos(41.9 * Math.PI / 180);
        foreach (var a in added)
        {
            // Each added property is measured against all the others found, including those added
            // with it, and skips only itself.
            foreach (var b in after.Where(b => b.GetProperty("_id").GetString() != a.GetProperty("_id").GetString()))
            {
                var east = (a.GetProperty("point")[0].GetDouble() - b.GetProperty("point")[0].GetDouble()) * cos;
                var north = a.GetProperty("point")[1].GetDouble() - b.GetProperty("point")[1].GetDouble();
                // The required gap is 0.0003 degrees, about 33 m; the 2e-6 taken off, about 0.2 m,
                // absorbs rounding in the coordinates.
                Assert.True(Math.Sqrt(east * east + north * north) >= 0.0003 - 2e-6, $"{a} crowds {b}");
            }
        }
    }

    /// <summary>
    /// Accounts go by email, so a test that needs a second player must pass another address than
    /// the default. The sign-up status is not asserted, but an answer without a token makes
    /// GetProperty throw.
    /// </summary>
    private static async Task<string> SignUpAsync(TestBackend backend, string email = "eva@example.com")
    {
        var signUp = backend.Request(HttpMethod.Post, backend.Server.AccountsUrl + "/user/create/", null,
            $$"""{"email":"{{email}}","password":"s3cret!","nickName":"eva"}""");
        signUp.Headers.Authorization = new AuthenticationHeaderValue("Basic", backend.Options.BasicCredential);
        using var signedUp = await backend.Http.SendAsync(signUp);
        return (await signedUp.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("token").GetString()!;
    }
}
