/*
 * Checks that a player's progress outlives a server restart and that parallel writes to one player
 * all count. Both tests start their own backend, create a guest, change it over HTTP and read the
 * result back from the profile endpoint. They therefore judge what a client would see, not the
 * contents of the stored file.
 */
using System.Net;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

public sealed class DurabilityTests
{
    [Fact]
    public async Task StateSurvivesARestartOnTheSameFile()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        using (await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/tutorial/step", token, """{"step": 4}""")) { }
        using (await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/experience", token, """{"amount": 120}""")) { }
        var before = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token);

        await backend.RestartAsync();
        // The address is read from the server again after the restart, but the token is the one
        // issued before it, so the guest's login has to survive as well.
        var after = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token);

        Assert.Equal(before.GetProperty("_id").GetString(), after.GetProperty("_id").GetString());
        Assert.Equal(4, after.GetProperty("tutorialCurrentStep").GetInt32());
        Assert.Equal(120, after.GetProperty("experience").GetDouble());
    }

    [Fact]
    public async Task ConcurrentClientsLoseNoUpdate()
    {
        await using var backend = await TestBackend.StartAsync();
        var token = await backend.CreateGuestAsync();
        var url = backend.Server.GameUrl + "/users/experience";
        const int Clients = 50, Each = 20;

        // 50 clients, each with its own connection, add 1 experience 20 times, all at once.
        var clients = Enumerable.Range(0, Clients).Select(async _ =>
        {
            using var http = new HttpClient();
            for (var i = 0; i < Each; i++)
            {
                using var response = await http.SendAsync(backend.Request(HttpMethod.Post, url, token, """{"amount": 1}"""));
                Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            }
        }).ToList();
        await Task.WhenAll(clients);

        // WhenAll rethrows a failed status assert, so the total is read once all 1,000 requests
        // have answered OK. An addition that overwrote another would leave less than 50 * 20 =
        // 1,000.
        var profile = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/profile", token);
        Assert.Equal(Clients * Each, profile.GetProperty("experience").GetDouble());
    }
}
