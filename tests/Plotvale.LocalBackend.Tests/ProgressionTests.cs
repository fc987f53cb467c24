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
        using var socket = await WebSocketTests.ConnectAsync(backend, token);
        var found = await backend.GetJsonAsync(backend.Server.GameUrl + "/properties/find?latitude=40.4168&longitude=-3.7038", token);
        var categories = (await backend.GetJsonAsync(backend.Server.GameUrl + "/categories", token)).EnumerateArray()
            .ToDictionary(c => c.GetProperty("_id").GetString()!, c => c.GetProperty("requiredLevel").GetInt32());
        var cheapest = found.GetProperty("properties").EnumerateArray()
            .Where(p => p.GetProperty("renter").ValueKind == JsonValueKind.Null && categories[p.GetProperty("category").GetString()!] <= 1)
            .MinBy(p => p.GetProperty("rentValue").GetInt32()).GetProperty("_id").GetString();

        using var rent = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/properties/" + cheapest + "/rent", token);
        Assert.Equal(HttpStatusCode.OK, rent.StatusCode);
        JsonElement pushed;
        do
        {
            var envelope = await WebSocketTests.ReceiveEnvelopeAsync(socket);
            pushed = envelope.GetProperty("key").GetString() == "userMission"
                ? JsonDocument.Parse(envelope.GetProperty("message").GetString()!).RootElement
                : default;
        } while (pushed.ValueKind != JsonValueKind.Object || pushed.GetProperty("mission").GetString() != "rent1");
        Assert.Equal(("Claimable", 1), (pushed.GetProperty("state").GetString(), pushed.GetProperty("objectivesCompleted").GetInt32()));

        using var claim = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/missions/rent1/claim", token);
        using var again = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/missions/rent1/claim", token);
        using var early = await backend.SendAsync(HttpMethod.Post, backend.Server.GameUrl + "/users/missions/rent3/claim", token);

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.Conflict, HttpStatusCode.Conflict), (claim.StatusCode, again.StatusCode, early.StatusCode));
        // The claim's push is the whole record: the client takes it whole, vehicles and holdings too.
        JsonElement user;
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
        var missions = await backend.GetJsonAsync(backend.Server.GameUrl + "/users/missions", token);
        Assert.Contains(missions.GetProperty("userMissions").EnumerateArray(),
            m => m.GetProperty("mission").GetString() == "rent1" && m.GetProperty("state").GetString() == "Claimed");
    }
}
