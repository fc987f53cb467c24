/*
 * Checks the random-event client at three levels: the JSON bodies it builds, the mapping of a box
 * position to numbers, and the state changes and loot as the fixture's backend answers them. Tests
 * that go through API.Instance first add an API component to a new object. Their calls are posted
 * to a frame and answer through a callback, so each test steps the host until the callback has
 * filled a nullable local. Null there means "not answered yet", which keeps a refusal apart from a
 * missing answer.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Api.ApiAsync.RandomEvents;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.Models;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Progression;

public sealed class RandomEventServiceTests : HoldingsFixture
{
    [Fact]
    public void Bodies_are_written_as_json_with_the_keys_the_backend_reads()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a body built with the current culture would contain
        // 40,4168 and stop being valid JSON. The finally block restores the old culture so that
        // later tests do not inherit this one.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("""{"type":"FirstObject","firstObjectType":"ufo"}""", RandomEventRequests.LootBody("FirstObject", "ufo"));
            // The object name goes under firstObjectType even when the type is SecondObject.
            Assert.Equal("""{"type":"SecondObject","firstObjectType":"zeppelin"}""", RandomEventRequests.LootBody("SecondObject", "zeppelin"));
            Assert.Equal("""{"type":"FirstObject"}""", RandomEventRequests.TypeBody("FirstObject"));
            Assert.Equal("""{"state":"Box"}""", RandomEventRequests.BoxBody());
            // Whatever the culture, a point separates the decimals, and the latitude comes first.
            Assert.Equal("""{"latitude":40.4168,"longitude":-3.7038,"state":"Flight"}""", RandomEventRequests.FlightBody(40.4168, -3.7038));
            // A type with a quote stays one string.
            Assert.Equal("""{"type":"a\u0022b"}""", RandomEventRequests.TypeBody("a\"b"));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Null and empty positions both give an empty array. Otherwise the result has two numbers: a
    /// missing second text becomes 0, and a text that does not parse becomes 0 without shifting its
    /// neighbour, so "a", "2" gives 0, 2.
    /// </summary>
    [Theory]
    [InlineData(null, new float[0])]
    [InlineData(new string[0], new float[0])]
    [InlineData(new[] { "40.1" }, new[] { 40.1f, 0f })]
    [InlineData(new[] { "a", "2" }, new[] { 0f, 2f })]
    public void A_box_position_maps_to_two_numbers_or_none(string[]? texts, float[] expected) =>
        Assert.Equal(expected, Mapper.GetRandomEventFrom(new Plotvale.Scripts.Backend.Dto.RandomEventDto { Position = texts })!.position);

    [Fact]
    public async Task A_refused_state_change_keeps_the_record_and_an_accepted_one_replaces_it()
    {
        new GameObject("API").AddComponent<API>();
        var kept = new RandomEvent { state = "Box", position = [1f, 2f] };
        Data.RandomEvent = kept;
        (bool Ok, RandomEvent? Record)? flight = null, init = null;

        Frame.Post(() => API.Instance!.RandomEvents.SetEventFlight(40.4, -3.7, (ok, record) => flight = (ok, record)));
        await Host.StepUntilAsync(() => flight is not null, FrameTasks.Timeout);
        // Taken before the next request, because the accepted Init replaces Data.RandomEvent and
        // would hide whether the refusal had touched it.
        var afterRefusal = Data.RandomEvent;
        Frame.Post(() => API.Instance!.RandomEvents.SetEventInit((ok, record) => init = (ok, record)));
        await Host.StepUntilAsync(() => init is not null, FrameTasks.Timeout);

        Assert.Equal((false, null), flight);
        Assert.Same(kept, afterRefusal);
        Assert.True(init!.Value.Ok);
        Assert.Equal("Init", Data.RandomEvent!.state);
        Assert.Same(init.Value.Record, Data.RandomEvent);
    }

    /// <summary>The backend sends planes.</summary>
    private sealed class Planes : Random
    {
        /// <summary>
        /// Ignores the range and returns 3, so a draw through this overload has the same result on
        /// every run; the loot test below sees it as a "plane".
        /// </summary>
        public override int Next(int minValue, int maxValue) => 3;
    }

    protected override Random? RandomEventDraws => new Planes();

    [Fact]
    public async Task The_older_loot_names_no_object_and_is_paid_for_the_one_the_backend_sent()
    {
        new GameObject("API").AddComponent<API>();
        var service = new RandomEventServiceAsync(new RandomEventRepository(new Plotvale.Scripts.Backend.Api.HttpClients.HttpClientAsync()));
        (bool Ok, RandomEventReward? Reward)? loot = null;

        // The spawn has to come before the loot. The loot request says just "FirstObject", so the
        // backend must already hold an event that tells which object that was.
        var sent = await FrameTasks.RunAsync(Host, () => service.SpawnShortEventAsync());
        Frame.Post(() => API.Instance!.RandomEvents.LootEvent("FirstObject", (ok, reward) => loot = (ok, reward)));
        await Host.StepUntilAsync(() => loot is not null, FrameTasks.Timeout);

        Assert.Equal("plane", sent.Data!.ObjectType);
        Assert.True(loot!.Value.Ok);
        // The pair is soft then hard currency: the plane pays 2500 and 0.
        Assert.Equal((2500, 0), (loot.Value.Reward!.softCurrencyReward, loot.Value.Reward.hardCurrencyReward));
    }
}
