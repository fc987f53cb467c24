/*
 * Reads ranking pages, headquarters cards and player records from a running backend and checks
 * that they agree on position, worth and holdings. xUnit creates a new instance of the class for
 * each test and awaits InitializeAsync before it and DisposeAsync after it, so every test has its
 * own backend and one fresh guest. The small helpers send that guest's token with each read and
 * unpack the rows of a page.
 */
using System.Net;
using System.Text.Json;

namespace Plotvale.LocalBackend.Tests;

/// <summary>The rankings by worth over the stored players and the seeded rivals, and the headquarters cards they feed.</summary>
public sealed class RankingTests : IAsyncLifetime
{
    /// <summary>
    /// Both fields are filled by InitializeAsync before a test body runs, so the placeholder values
    /// are not seen by the tests.
    /// </summary>
    private TestBackend _backend = null!;
    private string _token = "";

    public async Task InitializeAsync()
    {
        _backend = await TestBackend.StartAsync();
        _token = await _backend.CreateGuestAsync();
    }

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    /// <summary>
    /// Expects a path that starts with a slash, and reads it as the guest made for this test.
    /// </summary>
    private Task<JsonElement> Get(string path) => _backend.GetJsonAsync(_backend.Server.GameUrl + path, _token);

    private static List<JsonElement> Users(JsonElement page) => page.GetProperty("users").EnumerateArray().ToList();

    [Fact]
    public async Task Pages_are_ordered_by_worth_and_their_skip_and_limit_are_kept_in_range()
    {
        var first = await Get("/rankings?skip=0&limit=5&filterByCountry=false");
        // Starts where the first page of five ends, so the two joined must give positions 1 to 10
        // without a gap or a repeat.
        var next = await Get("/rankings?skip=5&limit=5&filterByCountry=false");
        // Both values are out of range: a skip of -4 must act as 0, so the first row has position
        // 1, and a limit of 100000 must act as 100. With 65 users in all, the page would hold 65
        // rows.
        var clamped = await Get("/rankings?skip=-4&limit=100000&filterByCountry=false");
        var rows = Users(first).Concat(Users(next)).ToList();

        Assert.Equal(Enumerable.Range(1, 10), rows.Select(r => r.GetProperty("position").GetInt32()));
        var worths = rows.Select(r => r.GetProperty("totalValue").GetDouble()).ToList();
        // Sorting the worths downwards must change nothing; equal worths next to each other pass.
        Assert.Equal(worths.OrderByDescending(w => w), worths);
        Assert.True(first.GetProperty("totalUsers").GetInt32() >= 65);
        Assert.Equal(1, Users(clamped)[0].GetProperty("position").GetInt32());
        Assert.Equal(Math.Min(100, clamped.GetProperty("totalUsers").GetInt32()), Users(clamped).Count);
        Assert.False(string.IsNullOrEmpty(rows[0].GetProperty("user").GetProperty("nickName").GetString()));
    }

    [Fact]
    public async Task The_page_around_the_player_holds_them_and_the_local_one_keeps_to_their_country()
    {
        var me = (await Get("/users/profile")).GetProperty("_id").GetString();
        var global = await Get("/rankings/me?filterByCountry=false");
        var local = await Get("/rankings/me?filterByCountry=true");
        // Asked without the country flag, and expected to give the same position as the guest's
        // row on the global page.
        var position = (await Get("/rankings/me")).GetProperty("position").GetInt32();

        // Single fails if the guest is missing from the page and also if they are listed twice.
        var own = Users(global).Single(r => r.GetProperty("user").GetProperty("id").GetString() == me);
        Assert.Equal(position, own.GetProperty("position").GetInt32());
        Assert.Contains(Users(local), r => r.GetProperty("user").GetProperty("id").GetString() == me);
        // Assert.All passes on an empty list, but the check above has already shown that the guest
        // is on this page.
        Assert.All(Users(local), r => Assert.Equal("ES", r.GetProperty("user").GetProperty("countryCode").GetString()));
        Assert.True(local.GetProperty("totalUsers").GetInt32() < global.GetProperty("totalUsers").GetInt32());
    }

    [Fact]
    public async Task A_rivals_headquarters_card_and_profile_view_are_served_and_an_unknown_id_is_not()
    {
        // A page of one row from the start is the top of the ranking, which is why the card below
        // must show position 1.
        var top = Users(await Get("/rankings?skip=0&limit=1&filterByCountry=false"))[0];
        var id = top.GetProperty("user").GetProperty("id").GetString()!;
        var card = await Get("/users/me?id=" + id);
        using var viewed = await _backend.SendAsync(HttpMethod.Post, _backend.Server.GameUrl + "/users/profile/" + id + "/viewed", _token, "");
        using var unknown = await _backend.SendAsync(HttpMethod.Get, _backend.Server.GameUrl + "/users/me?id=ffffffff", _token, null);

        Assert.Equal(id, card.GetProperty("_id").GetString());
        Assert.Equal(1, card.GetProperty("globalRankPosition").GetInt32());
        // The ranking's worth must be the card's cash and property value added together, compared
        // to three decimals.
        Assert.Equal(top.GetProperty("totalValue").GetDouble(), card.GetProperty("softCurrency").GetDouble() + card.GetProperty("propertiesValue").GetDouble(), 3);
        Assert.Equal(HttpStatusCode.OK, viewed.StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
    }

    [Fact]
    public async Task A_rivals_record_is_served_with_the_figures_of_its_card()
    {
        // A rival's branch on the map leads to their headquarters, whose older summary reads this record.
        const string rival = "000000000000000000000003";
        var card = await Get("/users/me?id=" + rival);
        var record = await Get("/users/" + rival);

        // The two answers name the same things differently: nickname and rentedPropertiesCount on
        // the card are nickName and propertiesCount in the record.
        Assert.Equal((rival, card.GetProperty("nickname").GetString()), (record.GetProperty("_id").GetString(), record.GetProperty("nickName").GetString()));
        Assert.Equal(card.GetProperty("level").GetInt32(), record.GetProperty("level").GetInt32());
        Assert.Equal(card.GetProperty("softCurrency").GetDouble(), record.GetProperty("softCurrency").GetDouble());
        Assert.Equal(card.GetProperty("rentedPropertiesCount").GetInt32(), record.GetProperty("propertiesCount").GetInt32());
    }

    [Fact]
    public async Task The_own_card_counts_the_players_holdings_and_ranks()
    {
        // Called without an id, this path answers with the caller's own card, which is then held
        // against their profile and ranking position.
        var card = await Get("/users/me");
        var profile = await Get("/users/profile");
        var position = (await Get("/rankings/me")).GetProperty("position").GetInt32();

        Assert.Equal(position, card.GetProperty("globalRankPosition").GetInt32());
        // Only a lower bound is checked, as no local position is read here to compare with.
        Assert.True(card.GetProperty("localRankPosition").GetInt32() >= 1);
        Assert.Equal(profile.GetProperty("propertiesCount").GetInt32(), card.GetProperty("rentedPropertiesCount").GetInt32());
        Assert.Equal(profile.GetProperty("branchesCount").GetInt32(), card.GetProperty("branchesCount").GetInt32());
    }
}
