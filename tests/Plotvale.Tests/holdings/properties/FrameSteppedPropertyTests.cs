/*
 * Exercises finding, buying, crediting, sorting and marking properties through the callback
 * repository reached from the API component. Setup hooks the static notice and analytics events,
 * and the helpers turn a callback into a return value by stepping frames until it has run. A
 * search also fills the property cache, which the purchase, credit and lookup tests rely on
 * afterwards. Tests that check notices or analytics choose their place first and then clear both
 * lists, so that what is recorded belongs to the purchase.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Analytics;
using Plotvale.Scripts.Backend;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.UI.Categories;

namespace Plotvale.Tests.Holdings.Properties;

/// <summary>The frame-stepped property client against the local backend, through the API root.</summary>
public sealed class FrameSteppedPropertyTests : HoldingsFixture
{
    private readonly List<InformationType> _notices = [];
    private readonly List<string> _analytics = [];
    private API _api = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _api = new GameObject("API").AddComponent<API>();
        APIBase.UpdatedInformation += _notices.Add;
        AnalyticsManager.EventLogged += OnEvent;
    }

    /// <summary>
    /// The events are static, so handlers left attached would keep this instance alive and go on
    /// recording for later tests.
    /// </summary>
    public override async Task DisposeAsync()
    {
        APIBase.UpdatedInformation -= _notices.Add;
        AnalyticsManager.EventLogged -= OnEvent;
        await base.DisposeAsync();
    }

    /// <summary>
    /// Writes out all the parameters, so an extra or missing one changes the text and fails the
    /// comparison.
    /// </summary>
    private void OnEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        _analytics.Add(name + ":" + string.Join(",", parameters.Select(p => p.Key + "=" + p.Value)));

    private IPropertyRepository Properties => _api.Property;

    private Property[] Find()
    {
        Property[]? found = null;
        // A failed search throws instead of returning its list, so that a test cannot mistake a
        // failure for an area without properties.
        Properties.FindProperties(Longitude, Latitude, (ok, list) => found = ok ? list : throw new InvalidOperationException("find failed"));
        StepUntil(() => found is not null);
        return found!;
    }

    /// <summary>
    /// Makes a new search on each call. The limit keeps the price within the player's means; if no
    /// place is that cheap, MinBy gives null and the caller fails on first use.
    /// </summary>
    private Property Cheapest() => Find().Where(p => p.Value <= 12_000).MinBy(p => p.Value)!;

    private (bool Ok, Property? Property) Buy(Property property)
    {
        (bool, Property?)? answer = null;
        Properties.BuyProperty(property.Id!, property.Value, property.CategoryId, (ok, bought) => answer = (ok, bought));
        StepUntil(() => answer is not null);
        return answer!.Value;
    }

    [Fact]
    public async Task A_purchase_charges_the_value_caches_the_property_and_announces_the_branch_change()
    {
        var place = Cheapest();
        var soft = Data.SoftCurrency;
        _notices.Clear();
        _analytics.Clear();

        var (ok, bought) = Buy(place);

        Assert.True(ok);
        Assert.Equal(PlayerId, bought!.RenterId);
        Assert.Equal(soft - place.Value, Data.SoftCurrency);
        Assert.True(Properties.Cache.GetPropertyDataInCache(place.Id!, out var cached));
        Assert.Equal(PlayerId, cached!.RenterId);
        Assert.Equal([InformationType.BRANCH], _notices);
        Assert.Equal(["Property:Activity=bought"], _analytics);
        // Reading the player again from the server shows that the client's own deduction matches
        // the server's balance.
        Assert.Equal(Data.SoftCurrency, (await RefreshLocalUserAsync()).softCurrency);
    }

    [Fact]
    public void A_failed_purchase_changes_nothing_and_calls_back_false()
    {
        var place = Cheapest();
        // The path contains the place's id, so the fault can be queued only after the search and
        // hits this one purchase.
        Backend.Server.Faults.FailNext($"/game/properties/{place.Id}/buy", 1, 409);
        var soft = Data.SoftCurrency;
        _notices.Clear();
        _analytics.Clear();

        var (ok, bought) = Buy(place);

        Assert.False(ok);
        Assert.Null(bought);
        Assert.Equal(soft, Data.SoftCurrency);
        // The record is in the cache because the search put it there. What matters is that it
        // still has no renter after the refusal.
        Assert.True(Properties.Cache.GetPropertyDataInCache(place.Id!, out var cached));
        Assert.Null(cached!.RenterId);
        Assert.Empty(_notices);
        Assert.Empty(_analytics);
    }

    [Fact]
    public void A_cached_property_answers_before_the_call_returns_unless_forced()
    {
        var place = Find()[0];
        // The unforced call must leave this fault unused, answering from the cache before any
        // frame is stepped. The forced call then meets it and reports false, with no fallback to
        // the cached record.
        Backend.Server.Faults.FailNext("/game/properties/" + place.Id, 1, 503);
        bool? cached = null, forced = null;

        Properties.GetProperty(place.Id!, (ok, _) => cached = ok, forceGet: false);
        Assert.True(cached);

        Properties.GetProperty(place.Id!, (ok, _) => forced = ok, forceGet: true);
        StepUntil(() => forced is not null);
        Assert.False(forced);
    }

    [Fact]
    public void Credits_update_the_game_data_and_the_cached_credit_flag()
    {
        var place = Cheapest();
        var soft = Data.SoftCurrency;
        bool? taken = null, cancelled = null;

        Properties.TakeCredit(place.Id!, 1000, place.CategoryId, ok => taken = ok);
        StepUntil(() => taken is not null);
        Assert.True(taken);
        Assert.Equal(place.Id, Assert.Single(Data.Credits).property);
        // Both credit calls lower the soft currency by the amount passed: 1,000 here, then 500 on
        // cancelling, which makes the 1,500 checked at the end.
        Assert.Equal(soft - 1000, Data.SoftCurrency);
        // The cache keeps its first record on a re-fetch; the flag is the cache's own to clear.
        Properties.Cache.Set_hasActiveCredit(place.Id!, true);

        Properties.CancelCredit(place.Id!, 500, place.CategoryId, 0, 12, ok => cancelled = ok);
        StepUntil(() => cancelled is not null);
        Assert.True(cancelled);
        Assert.Empty(Data.Credits);
        Assert.Equal(soft - 1500, Data.SoftCurrency);
        // The flag was set by hand above, so finding it false shows that cancelling cleared it in
        // the cache.
        Properties.Cache.GetPropertyDataInCache(place.Id!, out var settled);
        Assert.False(settled!.HasActiveCredit);
    }

    [Fact]
    public void The_players_properties_sort_by_value_and_filter_by_category()
    {
        // Takes the two cheapest places in rising order, so the descending request must return
        // them reversed.
        var places = Find().Where(p => p.Value <= 9_000).OrderBy(p => p.Value).Take(2).ToList();
        foreach (var place in places)
            Assert.True(Buy(place).Ok);
        List<Property>? all = null, filtered = null;

        Properties.GetUserPropertiesOrdered(SortType.VALUE, SortOrder.DESC, [], (_, list) => all = list);
        // An empty category list, as in the call above, means no filter; this call filters without
        // sorting. Both requests run at once, and the wait below needs both answers.
        Properties.GetUserPropertiesOrdered(SortType.NONE, SortOrder.ASC, [places[0].CategoryId!], (_, list) => filtered = list);
        StepUntil(() => all is not null && filtered is not null);

        Assert.Equal(places.Select(p => p.Id).Reverse(), all!.Select(p => p.Id));
        // The two places may share a category, so the number of results is left open and just
        // their category and the first place are checked.
        Assert.All(filtered!, p => Assert.Equal(places[0].CategoryId, p.CategoryId));
        Assert.Contains(filtered!, p => p.Id == places[0].Id);
    }

    [Fact]
    public void A_cluster_is_free_when_one_of_its_places_is_the_players_and_disabled_otherwise()
    {
        // The provider has to be in place before a marker is looked up, as the next line does.
        Data.categoryAssetsProvider = CategoryArt.CreateProvider(8);
        var markers = Data.GetCategoryMarker("category_cluster")!;
        var place = Cheapest();
        Buy(place);
        // Despite its name, this list holds the ids of whatever other places the search returned,
        // with the bought one left out.
        var stadiums = Find().Where(p => p.Id != place.Id).Select(p => p.Id).ToList();
        bool? loaded = null;
        _api.Category.GetCategories((ok, _) => loaded = ok);
        StepUntil(() => loaded is not null);

        // Nothing of a level-1 player's reach: every other place stands for one the player cannot take.
        Assert.Same(markers.empty, Properties.GetMarkerTextureForCluster([.. stadiums.Take(1), place.Id]));
        Assert.Same(markers.disabled, Properties.GetMarkerTextureForCluster(["unknown-id"]));
        // A single property of the player's gets the "mine" marker, whereas a cluster containing
        // it gets "empty". The marker lookup takes a category id here and a category name for the
        // cluster above.
        Assert.Same(Data.GetCategoryMarker(place.CategoryId)!.mine, Properties.GetMarkerTextureForProperty(place));
    }
}
