/*
 * Follows a player's branches from founding to finished, over the endpoints and with a clock the
 * tests move by hand. xUnit makes a new instance for each test and awaits InitializeAsync first,
 * so each test has its own backend and guest, and the helpers Get and Post can rely on the token.
 * Get is for calls that should succeed, while Post returns the status too, so refusals can be
 * checked. Expected costs and times come from the parameter rows the server itself answers, or are
 * worked out beside the assertion.
 */
using System.Net;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

/// <summary>Branches cost and take the time of their parameter row; hard currency or a video shortens the wait.</summary>
public sealed class HoldingsBranchTests : IAsyncLifetime
{
    private readonly ManualClock _clock = new();
    /// <summary>
    /// Filled by InitializeAsync before a test body runs; the same holds for the token.
    /// </summary>
    private TestBackend _backend = null!;
    private string _token = "";

    public async Task InitializeAsync()
    {
        // A player saved before first branches were given, who builds from nothing.
        _backend = await TestBackend.StartAsync(o => (o.TimeProvider, o.StartingHoldings) = (_clock, false));
        _token = await _backend.CreateGuestAsync();
    }

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    private string Game => _backend.Server.GameUrl;

    private Task<JsonElement> Get(string path) => _backend.GetJsonAsync(Game + path, _token);

    private async Task<(HttpStatusCode Status, JsonElement Body)> Post(string path, string json = "")
    {
        using var response = await _backend.SendAsync(HttpMethod.Post, Game + path, _token, json);
        // Parse throws on an empty text, so refusals must carry a JSON body as well for a test to
        // see their status. Clone keeps the element readable once the method has returned.
        return (response.StatusCode, JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone());
    }

    [Fact]
    public async Task A_branch_costs_its_row_and_is_finished_after_its_time()
    {
        var rows = (await Get("/branchparameters")).EnumerateArray().ToList();
        var first = rows.Single(r => r.GetProperty("number").GetInt32() == 1);
        var before = (await Get("/users/profile")).GetProperty("softCurrency").GetDouble();

        // The quotes inside the name check that it comes back unchanged through JSON in both
        // directions.
        var (status, built) = await Post("/branches", """{"latitude": 40.4168, "longitude": -3.7038, "name": "Branch \"1\""}""");
        var id = built.GetProperty("_id").GetString()!;
        // Read before the clock moves, so the balance shows the cost charged at the start of
        // building and not at its end.
        var profile = await Get("/users/profile");
        _clock.Advance(TimeSpan.FromSeconds(first.GetProperty("time").GetDouble()));
        var later = await Get("/branches/" + id);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("Branch \"1\"", built.GetProperty("name").GetString());
        // The states are compared letter by letter: this one is all lower case, while Finished
        // begins with a capital.
        Assert.Equal("underconstruction", built.GetProperty("state").GetString());
        Assert.Equal(first.GetProperty("adminCap").GetInt32(), built.GetProperty("totalAdminCap").GetInt32());
        Assert.Equal(before - first.GetProperty("cost").GetDouble(), profile.GetProperty("softCurrency").GetDouble());
        Assert.Equal(1, profile.GetProperty("branchesCount").GetInt32());
        Assert.Equal("Finished", later.GetProperty("state").GetString());

        var me = profile.GetProperty("_id").GetString();
        var byOwner = await Get("/branches?conditions=" + Uri.EscapeDataString($$"""{"owner": "{{me}}"}"""));
        // A point is longitude first, unlike the separate latitude and longitude fields of the
        // request. This one lies about 0.0003 degrees from the branch, well inside the 0.01 the
        // next test checks.
        var byPoint = await Get("/branches?conditions=" + Uri.EscapeDataString("{\"point\": [-3.7041, 40.4170]}"));
        var elsewhere = await Get("/branches?conditions=" + Uri.EscapeDataString("{\"point\": [2.35, 48.85]}"));
        Assert.Equal(id, Assert.Single(byOwner.EnumerateArray()).GetProperty("_id").GetString());
        // A point query also answers other players' branches, so the player's own are picked out
        // first; the query by owner needs no such step.
        Assert.Equal(id, Assert.Single(Mine(byPoint, me)).GetProperty("_id").GetString());
        Assert.Empty(Mine(elsewhere, me));
    }

    [Fact]
    public async Task A_point_also_answers_other_players_branches_the_same_every_time_and_within_the_radius()
    {
        var query = "/branches?conditions=" + Uri.EscapeDataString("{\"point\": [-3.7038, 40.4168]}");
        var first = (await Get(query)).EnumerateArray().ToList();
        var again = (await Get(query)).EnumerateArray().Select(b => b.GetProperty("_id").GetString()).ToList();

        Assert.NotEmpty(first);
        // Compares the ids in sequence, so the order has to repeat as well as the set.
        Assert.Equal(first.Select(b => b.GetProperty("_id").GetString()), again);
        Assert.All(first, b =>
        {
            Assert.Matches("^[0-9a-f]{24}$", b.GetProperty("_id").GetString());
            Assert.Matches("^[0-9a-f]{24}$", b.GetProperty("owner").GetString());
            Assert.Equal("Finished", b.GetProperty("state").GetString());
            // The limit of 0.01 degrees is checked on each axis apart, longitude at index 0 and
            // latitude at index 1.
            Assert.InRange(b.GetProperty("point")[0].GetDouble(), -3.7038 - 0.01, -3.7038 + 0.01);
            Assert.InRange(b.GetProperty("point")[1].GetDouble(), 40.4168 - 0.01, 40.4168 + 0.01);
        });
    }

    private static IEnumerable<JsonElement> Mine(JsonElement branches, string? me) =>
        branches.EnumerateArray().Where(b => b.GetProperty("owner").GetString() == me);

    [Fact]
    public async Task Finishing_at_once_charges_hard_currency_by_the_seconds_left_and_a_second_branch_needs_its_price()
    {
        var (_, built) = await Post("/branches", """{"latitude": 40.4168, "longitude": -3.7038, "name": "One"}""");
        var id = built.GetProperty("_id").GetString()!;
        // The branch takes 60 seconds; after one of them 59 are left, and the started minute costs
        // a whole unit.
        _clock.Advance(TimeSpan.FromSeconds(1));
        var hard = (await Get("/users/profile")).GetProperty("hardCurrency").GetDouble();

        var (finishStatus, finished) = await Post($"/branches/{id}/finishbuilding");
        // There is no wait left to buy, so the repeat is a 409 and the balance below shows a
        // single charge.
        var (againStatus, _) = await Post($"/branches/{id}/finishbuilding");
        var (capStatus, _) = await Post("/branches", """{"latitude": 40.42, "longitude": -3.70, "name": "Two"}""");
        // Lifts the limit on the number of branches, so the same request as before now gets as far
        // as the price and fails with 400 instead of 409.
        await Post("/users/experience", """{"amount": 100}"""); // level 2
        var (secondStatus, _) = await Post("/branches", """{"latitude": 40.42, "longitude": -3.70, "name": "Two"}""");
        var profile = await Get("/users/profile");

        Assert.Equal(HttpStatusCode.OK, finishStatus);
        Assert.Equal("Finished", finished.GetProperty("state").GetString());
        Assert.Equal(hard - 1, profile.GetProperty("hardCurrency").GetDouble()); // 59 s left at 60 s per unit
        Assert.True(profile.GetProperty("hasNewBranch").GetBoolean());
        Assert.Equal(HttpStatusCode.Conflict, againStatus);
        Assert.Equal(HttpStatusCode.Conflict, capStatus); // level 1 holds one branch
        Assert.Equal(HttpStatusCode.BadRequest, secondStatus); // 15,000 left of 25,000; the second costs 40,000
        Assert.Equal(1, profile.GetProperty("branchesCount").GetInt32());
    }
}
