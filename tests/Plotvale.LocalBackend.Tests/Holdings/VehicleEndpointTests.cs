/*
 * Sends vehicles out through the deploy endpoints and checks when that is free, when it costs hard
 * currency and which destinations are accepted. Both tests use a new guest, whose 100 hard
 * currency and untouched cooldowns the expected values rest on.
 */
using System.Net;

namespace Plotvale.LocalBackend.Tests.Holdings;

public sealed class VehicleEndpointTests
{
    [Fact]
    public async Task A_vehicle_deploys_free_after_its_cooldown_and_for_hard_currency_before()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        var listed = (await player.ProfileAsync()).GetProperty("vehicles");

        // The type is matched without regard to case: drone is accepted here and answered as
        // Drone, and the next call in the other spelling meets the same cooldown.
        var deployed = await player.OkAsync(HttpMethod.Put, "/users/vehicles/deploy", """{"type": "drone"}""");
        var (cooling, _) = await player.SendAsync(HttpMethod.Put, "/users/vehicles/deploy", """{"type": "Drone"}""");
        player.Clock.Advance(TimeSpan.FromMinutes(10));
        var forced = await player.OkAsync(HttpMethod.Put, "/users/vehicles/forceDeploy", """{"type": "Drone"}""");
        // The cooldown runs anew from the forced deploy at 12:10, and the free deploy works at the
        // exact second it ends.
        player.Clock.Advance(TimeSpan.FromSeconds(forced.GetProperty("cooldown").GetDouble()));
        await player.OkAsync(HttpMethod.Put, "/users/vehicles/deploy", """{"type": "Drone"}""");

        Assert.Equal(2, listed.GetArrayLength());
        Assert.Equal(("Drone", "2026-03-01T12:00:00.000Z"), (deployed.GetProperty("type").GetString(), deployed.GetProperty("lastDeployed").GetString()));
        Assert.Equal(HttpStatusCode.Conflict, cooling);
        Assert.Equal("2026-03-01T12:10:00.000Z", forced.GetProperty("lastDeployed").GetString());
        // Read after the last free deploy, so the balance shows that of the three successful
        // deploys just the forced one was charged.
        Assert.Equal(100 - forced.GetProperty("redeployCost").GetInt32(), (await player.ProfileAsync()).GetProperty("hardCurrency").GetDouble());
    }

    [Fact]
    public async Task A_satellite_goes_to_a_landmark_or_nowhere_named()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        var landmarks = await player.OkAsync(HttpMethod.Get, "/globalLandmarks");
        var first = landmarks[0].GetProperty("_id").GetString();

        // The refused destination must not start the cooldown, as the deploy to a real landmark
        // follows at the same instant and has to succeed.
        var (unknown, _) = await player.SendAsync(HttpMethod.Put, "/users/vehicles/deploy", """{"type":"Satellite","toCity":"nowhere"}""");
        var (named, _) = await player.SendAsync(HttpMethod.Put, "/users/vehicles/deploy", $$"""{"type":"Satellite","toCity":"{{first}}"}""");

        Assert.Equal(2, landmarks[0].GetProperty("point").GetArrayLength());
        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.OK), (unknown, named));
    }
}
