using System.Net;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

/// <summary>Branches cost and take the time of their parameter row; hard currency or a video shortens the wait.</summary>
public sealed class HoldingsBranchTests : IAsyncLifetime
{
    private readonly ManualClock _clock = new();
    private TestBackend _backend = null!;
    private string _token = "";

    public async Task InitializeAsync()
    {
        _backend = await TestBackend.StartAsync(o => o.TimeProvider = _clock);
        _token = await _backend.CreateGuestAsync();
    }

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    private string Game => _backend.Server.GameUrl;

    private Task<JsonElement> Get(string path) => _backend.GetJsonAsync(Game + path, _token);

    private async Task<(HttpStatusCode Status, JsonElement Body)> Post(string path, string json = "")
    {
        using var response = await _backend.SendAsync(HttpMethod.Post, Game + path, _token, json);
        return (response.StatusCode, JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone());
    }

    [Fact]
    public async Task A_branch_costs_its_row_and_is_finished_after_its_time()
    {
        var rows = (await Get("/branchparameters")).EnumerateArray().ToList();
        var first = rows.Single(r => r.GetProperty("number").GetInt32() == 1);
        var before = (await Get("/users/profile")).GetProperty("softCurrency").GetDouble();

        var (status, built) = await Post("/branches", """{"latitude": 40.4168, "longitude": -3.7038, "name": "Branch \"1\""}""");
        var id = built.GetProperty("_id").GetString()!;
        var profile = await Get("/users/profile");
        _clock.Advance(TimeSpan.FromSeconds(first.GetProperty("time").GetDouble()));
        var later = await Get("/branches/" + id);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("Branch \"1\"", built.GetProperty("name").GetString());
        Assert.Equal("underconstruction", built.GetProperty("state").GetString());
        Assert.Equal(first.GetProperty("adminCap").GetInt32(), built.GetProperty("totalAdminCap").GetInt32());
        Assert.Equal(before - first.GetProperty("cost").GetDouble(), profile.GetProperty("softCurrency").GetDouble());
        Assert.Equal(1, profile.GetProperty("branchesCount").GetInt32());
        Assert.Equal("Finished", later.GetProperty("state").GetString());

        var me = profile.GetProperty("_id").GetString();
        var byOwner = await Get("/branches?conditions=" + Uri.EscapeDataString($$"""{"owner": "{{me}}"}"""));
        var byPoint = await Get("/branches?conditions=" + Uri.EscapeDataString("{\"point\": [-3.7041, 40.4170]}"));
        var elsewhere = await Get("/branches?conditions=" + Uri.EscapeDataString("{\"point\": [2.35, 48.85]}"));
        Assert.Equal(id, Assert.Single(byOwner.EnumerateArray()).GetProperty("_id").GetString());
        Assert.Single(byPoint.EnumerateArray());
        Assert.Empty(elsewhere.EnumerateArray());
    }

    [Fact]
    public async Task Finishing_at_once_charges_hard_currency_by_the_seconds_left_and_a_second_branch_needs_its_price()
    {
        var (_, built) = await Post("/branches", """{"latitude": 40.4168, "longitude": -3.7038, "name": "One"}""");
        var id = built.GetProperty("_id").GetString()!;
        _clock.Advance(TimeSpan.FromSeconds(1));
        var hard = (await Get("/users/profile")).GetProperty("hardCurrency").GetDouble();

        var (finishStatus, finished) = await Post($"/branches/{id}/finishbuilding");
        var (againStatus, _) = await Post($"/branches/{id}/finishbuilding");
        var (secondStatus, _) = await Post("/branches", """{"latitude": 40.42, "longitude": -3.70, "name": "Two"}""");
        var profile = await Get("/users/profile");

        Assert.Equal(HttpStatusCode.OK, finishStatus);
        Assert.Equal("Finished", finished.GetProperty("state").GetString());
        Assert.Equal(hard - 1, profile.GetProperty("hardCurrency").GetDouble()); // 59 s left at 60 s per unit
        Assert.True(profile.GetProperty("hasNewBranch").GetBoolean());
        Assert.Equal(HttpStatusCode.Conflict, againStatus);
        Assert.Equal(HttpStatusCode.BadRequest, secondStatus); // 15,000 left of 25,000; the second costs 40,000
        Assert.Equal(1, profile.GetProperty("branchesCount").GetInt32());
    }
}
