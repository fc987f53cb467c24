using System.Net;

namespace Plotvale.LocalBackend.Tests.Holdings;

public sealed class RandomEventEndpointTests
{
    [Fact]
    public async Task The_zeppelin_flies_after_its_cooldown_drops_one_box_and_pays_it_once()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        var init = await player.OkAsync(HttpMethod.Post, "/randomevents", """{"state": "Init"}""");
        var again = await player.OkAsync(HttpMethod.Post, "/randomevents", """{"state": "Init"}""");
        var (early, _) = await player.SendAsync(HttpMethod.Post, "/randomevents", """{"latitude": 40.4168, "longitude": -3.7038, "state": "Flight"}""");
        player.Clock.Advance(TimeSpan.FromSeconds(60));
        var flight = await player.OkAsync(HttpMethod.Post, "/randomevents", """{"latitude": 40.4168, "longitude": -3.7038, "state": "Flight"}""");
        var box = await player.OkAsync(HttpMethod.Post, "/randomevents", """{"state": "Box"}""");
        var loot = await player.OkAsync(HttpMethod.Post, "/randomevents/loot", """{"type": "SecondObject", "firstObjectType": "zeppelin"}""");
        var (twice, _) = await player.SendAsync(HttpMethod.Post, "/randomevents/loot", """{"type": "SecondObject", "firstObjectType": "zeppelin"}""");
        var profile = await player.ProfileAsync();

        Assert.Equal(("Init", "2026-03-01T12:01:00.000Z"), (init.GetProperty("state").GetString(), init.GetProperty("expirationDate").GetString()));
        Assert.Equal(init.GetRawText(), again.GetRawText());
        Assert.Equal(HttpStatusCode.Conflict, early);
        Assert.Equal("Flight", flight.GetProperty("state").GetString());
        Assert.Equal(("Box", "40.4168", "-3.7038"), (box.GetProperty("state").GetString(),
            box.GetProperty("position")[0].GetString(), box.GetProperty("position")[1].GetString()));
        Assert.Equal((0, 5), (loot.GetProperty("softCurrencyReward").GetInt32(), loot.GetProperty("hardCurrencyReward").GetInt32()));
        Assert.Equal(HttpStatusCode.Conflict, twice);
        Assert.Equal(105, profile.GetProperty("hardCurrency").GetDouble());
        Assert.True(profile.GetProperty("secondRandomEvent").GetProperty("rewarded").GetBoolean());
    }

    [Fact]
    public async Task A_short_event_pays_its_object_once_and_a_doubling_pays_it_once_more()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        var before = (await player.ProfileAsync()).GetProperty("softCurrency").GetDouble();

        var drone = await player.OkAsync(HttpMethod.Post, "/randomevents/loot", """{"type": "FirstObject", "firstObjectType": "drone"}""");
        var (replayed, _) = await player.SendAsync(HttpMethod.Post, "/randomevents/loot", """{"type": "FirstObject", "firstObjectType": "drone"}""");
        var doubled = await player.OkAsync(HttpMethod.Post, "/randomevents/loot/duplicate", """{"type": "FirstObject"}""");
        var (doubledTwice, _) = await player.SendAsync(HttpMethod.Post, "/randomevents/loot/duplicate", """{"type": "FirstObject"}""");
        var (unknown, _) = await player.SendAsync(HttpMethod.Post, "/randomevents/loot", """{"type": "FirstObject", "firstObjectType": "rocket"}""");
        var (noBox, _) = await player.SendAsync(HttpMethod.Post, "/randomevents", """{"state": "Box"}""");

        Assert.Equal(1500, drone.GetProperty("softCurrencyReward").GetInt32());
        Assert.Equal(1500, doubled.GetProperty("softCurrencyReward").GetInt32());
        Assert.Equal((HttpStatusCode.Conflict, HttpStatusCode.Conflict, HttpStatusCode.BadRequest, HttpStatusCode.Conflict), (replayed, doubledTwice, unknown, noBox));
        Assert.Equal(before + 3000, (await player.ProfileAsync()).GetProperty("softCurrency").GetDouble());
    }
}
