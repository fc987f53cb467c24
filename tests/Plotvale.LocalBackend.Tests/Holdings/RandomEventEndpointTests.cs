/*
 * Plays the two kinds of random event over HTTP: the zeppelin, which goes through Init, Flight and
 * Box before its loot, and the short flying objects, which are spawned and then caught. The tests
 * first make all their calls in order and then assert on the kept answers, so the order of the
 * calls is the scenario. Refusals are told apart by status: 409 for a wrong moment or a repeat,
 * 400 for an unknown object, 403 for a doubling without a video. Balances read from the profile
 * prove that refused calls paid nothing.
 */
using System.Net;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests.Holdings;

public sealed class RandomEventEndpointTests
{
    [Fact]
    public async Task The_zeppelin_flies_after_its_cooldown_drops_one_box_and_pays_it_once()
    {
        await using var player = await HoldingsPlayer.StartAsync();
        var init = await player.OkAsync(HttpMethod.Post, "/randomevents", """{"state": "Init"}""");
        // Asked again at the same instant, Init must give the identical answer, compared below as
        // raw text.
        var again = await player.OkAsync(HttpMethod.Post, "/randomevents", """{"state": "Init"}""");
        var (early, _) = await player.SendAsync(HttpMethod.Post, "/randomevents", """{"latitude": 40.4168, "longitude": -3.7038, "state": "Flight"}""");
        // Init at 12:00:00 answered an expiration of 12:01:00, so 60 seconds lands exactly on the
        // end of the cooldown, and the flight refused a moment ago is accepted there.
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
        // The Box request carried no coordinates, so these come from the accepted Flight. They are
        // strings here, latitude first.
        Assert.Equal(("Box", "40.4168", "-3.7038"), (box.GetProperty("state").GetString(),
            box.GetProperty("position")[0].GetString(), box.GetProperty("position")[1].GetString()));
        Assert.Equal((0, 5), (loot.GetProperty("softCurrencyReward").GetInt32(), loot.GetProperty("hardCurrencyReward").GetInt32()));
        Assert.Equal(HttpStatusCode.Conflict, twice);
        // A new guest holds 100 hard currency, so one payment of 5 gives 105; a second one would
        // show as 110.
        Assert.Equal(105, profile.GetProperty("hardCurrency").GetDouble());
        Assert.True(profile.GetProperty("secondRandomEvent").GetProperty("rewarded").GetBoolean());
    }

    /// <summary>Always draws the same object: its index among balloon, ufo, drone and plane.</summary>
    private sealed class SameObject(int index) : Random
    {
        /// <summary>
        /// Ignores the bounds it is given, so the index must suit the range the server asks for: 2
        /// picks the drone. The other overloads of Random keep their own behaviour.
        /// </summary>
        public override int Next(int minValue, int maxValue) => index;
    }

    [Fact]
    public async Task Only_a_short_event_the_server_sent_is_paid_once_and_a_doubling_needs_a_watched_video()
    {
        await using var player = await HoldingsPlayer.StartAsync(o => o.RandomEventDraws = new SameObject(2));
        var before = (await player.ProfileAsync()).GetProperty("softCurrency").GetDouble();
        const string drone = """{"type": "FirstObject", "firstObjectType": "drone"}""";

        // Nothing has been spawned yet, so even a well-formed catch is a conflict.
        var (unsent, _) = await player.SendAsync(HttpMethod.Post, "/randomevents/loot", drone);
        var sent = await player.OkAsync(HttpMethod.Post, "/randomevents/spawn", """{"type": "FirstObject"}""");
        // A spawn during the cooldown is still a 200, but its object is null. It does not displace
        // the drone sent before, which is caught below.
        var tooSoon = await player.OkAsync(HttpMethod.Post, "/randomevents/spawn", """{"type": "FirstObject"}""");
        // The plane is a known object but not the one sent, which gives 409; the rocket is no
        // known object at all, which gives 400.
        var (other, _) = await player.SendAsync(HttpMethod.Post, "/randomevents/loot", """{"type": "FirstObject", "firstObjectType": "plane"}""");
        var (unknown, _) = await player.SendAsync(HttpMethod.Post, "/randomevents/loot", """{"type": "FirstObject", "firstObjectType": "rocket"}""");
        var caught = await player.OkAsync(HttpMethod.Post, "/randomevents/loot", drone);
        var (replayed, _) = await player.SendAsync(HttpMethod.Post, "/randomevents/loot", drone);
        var (unwatched, _) = await player.SendAsync(HttpMethod.Post, "/randomevents/loot/duplicate", """{"type": "FirstObject"}""");
        await player.OkAsync(HttpMethod.Post, "/ads/rewarded");
        var doubled = await player.OkAsync(HttpMethod.Post, "/randomevents/loot/duplicate", """{"type": "FirstObject"}""");
        // With a fresh video reported, the refusal that follows can't be for want of one: it is a
        // 409 for the second doubling, not the 403 of the unwatched try.
        await player.OkAsync(HttpMethod.Post, "/ads/rewarded");
        var (doubledTwice, _) = await player.SendAsync(HttpMethod.Post, "/randomevents/loot/duplicate", """{"type": "FirstObject"}""");

        Assert.Equal("drone", sent.GetProperty("firstObjectType").GetString());
        Assert.Equal("2026-03-01T12:01:00.000Z", sent.GetProperty("expirationDate").GetString());
        Assert.Equal(JsonValueKind.Null, tooSoon.GetProperty("firstObjectType").ValueKind);
        Assert.Equal(1500, caught.GetProperty("softCurrencyReward").GetInt32());
        Assert.Equal(1500, doubled.GetProperty("softCurrencyReward").GetInt32());
        Assert.Equal(
            (HttpStatusCode.Conflict, HttpStatusCode.Conflict, HttpStatusCode.BadRequest, HttpStatusCode.Conflict, HttpStatusCode.Forbidden, HttpStatusCode.Conflict),
            (unsent, other, unknown, replayed, unwatched, doubledTwice));
        // The catch pays 1500 and its doubling another 1500. The six refused calls in between must
        // add nothing to these 3000.
        Assert.Equal(before + 3000, (await player.ProfileAsync()).GetProperty("softCurrency").GetDouble());

        // The next one comes after the shortest cooldown, and is lost once its life is over.
        player.Clock.Advance(TimeSpan.FromSeconds(20));
        await player.OkAsync(HttpMethod.Post, "/randomevents/spawn", """{"type": "FirstObject"}""");
        // An object lives 60 seconds from its spawn, so 61 puts the catch one second too late.
        player.Clock.Advance(TimeSpan.FromSeconds(61));
        var (late, _) = await player.SendAsync(HttpMethod.Post, "/randomevents/loot", drone);
        Assert.Equal(HttpStatusCode.Conflict, late);
    }
}
