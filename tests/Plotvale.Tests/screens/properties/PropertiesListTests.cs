/*
 * Checks how the list of a player's properties is filtered, sorted and shown, at two levels. The
 * first class runs PropertiesPresenter on in-memory lists with a recording view, and reads the
 * result from Shown and from the view's last update. The second rents places on the local backend,
 * opens the presenter in the real window and reads the names off the cards. There the fixture must
 * be initialised before the services and window root are built, and the localisation and font
 * state is static, so it is reset on both sides of a test.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Properties;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Properties.BusinessCards;
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Categories;
using Plotvale.Tests.Holdings;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>What the properties list shows: the selected list, filtered by category and tier, in a stable sort.</summary>
public sealed class PropertiesListFilterTests
{
    private const string Bar = "bar";
    private const string Hotel = "hotel";

    /// <summary>
    /// Takes the window's place: it keeps the last values the presenter passed in and raises the
    /// events a player's clicks would raise.
    /// </summary>
    private sealed class FakeView : IPropertiesView
    {
        public SortType SortType { get; set; }
        public SortOrder SortOrder { get; set; } = SortOrder.ASC;
        public bool IsOwnedSelected { get; set; } = true;
        /// <summary>
        /// Null until the presenter first calls UpdateView, which tells no update apart from an
        /// update with zero rows.
        /// </summary>
        public (int Amount, bool Filters)? Updated;
        public (int Owned, int Rented)? SetUpWith;

        public event Action<SortingArgs>? SortingChanged;
        public event Action? OpenFiltersClicked;
        public event Action? RepairAllClicked;
        public event Action<ToggleArgs>? ToggleChanged;

        public void SetUp(PropertiesPanelData owned, PropertiesPanelData rented) => SetUpWith = (owned.PropertiesAmount, rented.PropertiesAmount);

        public void UpdateView(int propertiesAmount, bool areFiltersActive) => Updated = (propertiesAmount, areFiltersActive);

        /// <summary>
        /// The properties change before the event is raised, so a handler sees the new sort whether
        /// it reads the arguments or the view.
        /// </summary>
        public void Sort(SortType type, SortOrder order)
        {
            (SortType, SortOrder) = (type, order);
            SortingChanged?.Invoke(new SortingArgs(type, order));
        }

        /// <summary>
        /// Switches the selected tab first and then raises the event, for the same reason as Sort.
        /// </summary>
        public void Toggle(bool owned)
        {
            IsOwnedSelected = owned;
            ToggleChanged?.Invoke(new ToggleArgs(owned, true));
        }

        /// <summary>
        /// The interface demands these two events, but no helper here raises them. Mentioning them
        /// in an assignment counts as a use.
        /// </summary>
        public void Unused() => (OpenFiltersClicked, RepairAllClicked) = (null, null);
    }

    /// <summary>
    /// Defaults give every place equal income and value, so a test sets only what it compares. A
    /// non-null NftValesValue is what makes a place a collectible.
    /// </summary>
    private static Property P(string id, string category = Bar, int tier = 1, bool nft = false, double income = 10, int value = 100) =>
        new(new PropertyDto { Id = id, CategoryId = category, Tier = tier, NftValesValue = nft ? 5 : null, HourlyIncome = income, Value = value });

    // Owned: a mix of categories, tiers and collectibles; rented: one more, so a wrong source shows.
    private static readonly Property[] OwnedList =
    [
        P("bar1"), P("bar3", tier: 3), P("bar3nft", tier: 3, nft: true), P("hotel3", Hotel, tier: 3), P("hotel3nft", Hotel, tier: 3, nft: true), P("hotel1", Hotel),
    ];

    /// <summary>
    /// The selected tab is set before SetView, because the presenter fills Shown from it as soon as
    /// the view is attached. The property service has no handlers, since these tests work on the
    /// lists alone.
    /// </summary>
    private static (PropertiesPresenter Presenter, FakeView View) Open(IEnumerable<Property>? owned = null, IEnumerable<Property>? rented = null, bool ownedSelected = true)
    {
        var presenter = new PropertiesPresenter(owned ?? OwnedList, rented ?? [P("rented")], InterfaceFake<IPropertyService>.Create(new()));
        var view = new FakeView { IsOwnedSelected = ownedSelected };
        presenter.SetView(view);
        return (presenter, view);
    }

    /// <summary>
    /// Runs against OwnedList, and the expected ids keep its order. For tier 3 alone, bar3 and
    /// hotel3 have the right tier but no collectible value, so only the two nft places stay. An
    /// unknown category leaves nothing yet still marks the button, as the mark depends on
    /// categories being chosen and not on matches.
    /// </summary>
    public static TheoryData<string[], int[], string[], bool> Filters => new()
    {
        // categories, tiers -> ids left, filter button marked
        { [Bar], [], ["bar1", "bar3", "bar3nft"], true },
        // A tier alone keeps only the collectibles of that tier, and does not mark the button.
        { [], [3], ["bar3nft", "hotel3nft"], false },
        // A category and a tier keep that category's places of the tier, collectible or not.
        { [Hotel], [3], ["hotel3", "hotel3nft"], true },
        { [Bar, Hotel], [1], ["bar1", "hotel1"], true },
        { ["none"], [], [], true },
        { [], [], ["bar1", "bar3", "bar3nft", "hotel3", "hotel3nft", "hotel1"], false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Filters_keep_the_matching_places_of_the_selected_list_in_source_order(string[] categories, int[] tiers, string[] expected, bool marked)
    {
        var (presenter, view) = Open();

        presenter.ApplyFilters(categories, tiers);

        Assert.Equal(expected, presenter.Shown.Select(p => p.Id));
        Assert.Equal((expected.Length, marked), view.Updated);
    }

    [Fact]
    public void The_shown_list_follows_the_selected_tab_and_keeps_the_filters()
    {
        var (presenter, view) = Open(rented: [P("rentedBar"), P("rentedHotel", Hotel)], ownedSelected: false);
        // The view is set up with the full size of both lists, whichever tab is selected: six from
        // OwnedList and two rented.
        Assert.Equal((6, 2), view.SetUpWith);
        Assert.Equal(["rentedBar", "rentedHotel"], presenter.Shown.Select(p => p.Id));

        presenter.ApplyFilters([Hotel], []);
        Assert.Equal(["rentedHotel"], presenter.Shown.Select(p => p.Id));
        // No second ApplyFilters call is made: the hotel filter set on the rented tab must carry
        // over to the owned places.
        view.Toggle(owned: true);
        Assert.Equal(["hotel3", "hotel3nft", "hotel1"], presenter.Shown.Select(p => p.Id));
    }

    [Fact]
    public void Sorting_is_stable_in_both_directions_and_leaves_the_source_lists_alone()
    {
        // Incomes tie in pairs, a with c and b with d, and b and d also tie on value, so an
        // unstable sort would show.
        Property[] owned = [P("a", income: 5, value: 300), P("b", income: 9, value: 100), P("c", income: 5, value: 200), P("d", income: 9, value: 100)];
        var (presenter, view) = Open(owned);

        view.Sort(SortType.INCOME, SortOrder.DESC);
        // Ties stay in source order in descending sorts too. Reversing an ascending result would
        // give d, b, c, a instead.
        Assert.Equal(["b", "d", "a", "c"], presenter.Shown.Select(p => p.Id));
        view.Sort(SortType.INCOME, SortOrder.ASC);
        Assert.Equal(["a", "c", "b", "d"], presenter.Shown.Select(p => p.Id));
        view.Sort(SortType.VALUE, SortOrder.ASC);
        // Equal values keep the order the income sort left.
        Assert.Equal(["b", "d", "c", "a"], presenter.Shown.Select(p => p.Id));
        // These two sort types leave the order as it stands, here the one from the value sort.
        foreach (var other in new[] { SortType.MAINTENANCE, SortType.NONE })
        {
            view.Sort(other, SortOrder.DESC);
            Assert.Equal(["b", "d", "c", "a"], presenter.Shown.Select(p => p.Id));
        }
        // The sorts above worked on a separate list, so Owned still has the order it was given.
        Assert.Equal(["a", "b", "c", "d"], presenter.Owned.Select(p => p.Id));

        // A new filter is sorted with the sort in use.
        view.Sort(SortType.VALUE, SortOrder.DESC);
        // All four places have the default bar category, so the filter removes none. Unsorted they
        // would come back as a, b, c, d, which makes the expected order proof that the sort was
        // applied again.
        presenter.ApplyFilters([Bar], []);
        Assert.Equal(["a", "c", "b", "d"], presenter.Shown.Select(p => p.Id));
    }

    [Fact]
    public void A_card_reads_the_shown_list_and_an_updated_property_replaces_its_row()
    {
        var (presenter, view) = Open();
        presenter.ApplyFilters([Hotel], []);

        // Indexes count in the filtered list: hotel3 is at 3 in OwnedList but at 0 here.
        Assert.Equal("hotel3", presenter.GetInformationByIndex(0)!.BusinessId);
        // With three rows shown, 0 to 2 are valid. An index past either end gives null and does
        // not throw.
        Assert.Null(presenter.GetInformationByIndex(3));
        Assert.Null(presenter.GetInformationByIndex(-1));

        // The row is found by id and the new entity takes its position, so the last hotel stays at
        // index 2 with the new income.
        presenter.UpdateProperty(P("hotel1", Hotel, income: 99));
        Assert.Equal(99, presenter.Shown[2].HourlyIncome);
        Assert.Equal((3, true), view.Updated);
    }
}

/// <summary>The properties window against the local backend, drawn off screen.</summary>
public sealed class PropertiesWindowTests : HoldingsFixture
{
    private ServiceLocator _services = null!;
    private UiRoot _ui = null!;

    protected override bool Render => true;

    // Three start places, so the list has rows to sort.
    protected override IReadOnlyList<(double Longitude, double Latitude)> StartPoints =>
        [(Longitude + 0.0008, Latitude), (Longitude, Latitude + 0.0009), (Longitude - 0.0008, Latitude)];

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // The manager is static and may still hold texts from an earlier test, so it is emptied
        // before loading.
        LocalizationManager.Reset();
        Text.DefaultLanguage = null;
        FontsLoader.MarkAvailable();
        LocalizationManager.Instance.LoadLocalization();
        Data.categoryAssetsProvider = CategoryArt.CreateProvider();
        _services = InstallServices();
        _ui = UiRoot.Create(UiRoot.DefaultWindows().Concat(PropertiesWindowTemplates.All()));
        // The window root gets its services here, before any window can be opened through it.
        _ui.UIManager.Services = _services;
        Host.Step();
    }

    public override async Task DisposeAsync()
    {
        LocalizationManager.Reset();
        FontsLoader.Reset();
        Text.DefaultLanguage = null;
        await base.DisposeAsync();
    }

    /// <summary>
    /// Rents the three cheapest free places around the start point and refreshes the local user
    /// afterwards, so the client knows of the rents. The returned entities come from the search
    /// made before renting; use them for names and values, not for the renter.
    /// </summary>
    private async Task<List<Property>> RentStartPlacesAsync()
    {
        var properties = _services.GetService<IPropertyService>()!;
        var found = await Run(() => properties.FindPropertiesAsync(Longitude, Latitude));
        var free = found.Data!.Where(p => p.RenterId is null).OrderBy(p => p.Value).Take(3).ToList();
        foreach (var place in free)
            Assert.True((await Run(() => properties.RentPropertyAsync(place.Id!))).IsOK);
        await RefreshLocalUserAsync();
        return free;
    }

    /// <summary>
    /// Hands the services to the presenter before opening, then lets the opening play for a second.
    /// Assert.Single fails if an earlier properties window is still open.
    /// </summary>
    private PropertiesView Show(PropertiesPresenter presenter)
    {
        presenter.Services = _services;
        _ui.UIManager.OpenWindow<IPropertiesPresenter>(presenter);
        Host.StepSeconds(1.0);
        return Assert.Single(_ui.WindowManager.OpenedWindows.OfType<PropertiesWindow>()).view!;
    }

    /// <summary>
    /// Asks the listing for each index up to its amount. Indexes without a card are dropped, so a
    /// shorter result means cards are missing, which is why callers check the count or the whole
    /// sequence.
    /// </summary>
    private static List<string> CardNames(PropertiesPanelListing listing) =>
        Enumerable.Range(0, listing.PropertiesAmount).Select(i => listing.List!.TryToGetItem(i)).OfType<BusinessCard>()
            .Select(c => c.Information!.Name).ToList();

    [Fact]
    public async Task The_players_places_open_in_the_owned_tab_and_the_sort_buttons_reorder_the_cards()
    {
        var rented = await RentStartPlacesAsync();
        var presenter = await Run(() => new PropertiesPresenter.Builder(_services.GetService<IPropertyService>(), PlayerId).BuildAsync());
        Assert.NotNull(presenter);
        // The places the player rented count in the owned list as well as the rented one. The name
        // comparison further down shows that the owned tab holds those same places.
        Assert.Equal(3, presenter.Owned.Count);
        Assert.Equal(3, presenter.Rented.Count);

        var view = Show(presenter);
        Assert.True(view.TogglesContainer!.ActiveSelf);
        Assert.True(view.IsOwnedSelected);
        Assert.Equal(3, CardNames(view.ownedPropertiesListing!).Count);

        var value = view.sortingButtons!.Buttons.Single(b => b.sortType == SortType.VALUE);
        // The first click on a sort button selects its type in descending order; the second click
        // below flips the direction.
        value.GetComponent<Button>()!.OnClick.Invoke();
        Host.StepSeconds(0.5);
        var byValue = rented.OrderByDescending(p => p.Value).Select(p => p.Name ?? "").ToList();
        Assert.Equal((SortType.VALUE, SortOrder.DESC), (view.SortType, view.SortOrder));
        Assert.Equal(byValue, CardNames(view.ownedPropertiesListing!));
        ScreenShots.Save(Host, "properties-list-owned-by-value.png");

        value.GetComponent<Button>()!.OnClick.Invoke();
        Host.StepSeconds(0.5);
        Assert.Equal(SortOrder.ASC, view.SortOrder);
        // Reversing matches the ascending order only while the three values differ. A stable sort
        // keeps tied places in order, whereas Reverse would swap them.
        Assert.Equal(Enumerable.Reverse(byValue), CardNames(view.ownedPropertiesListing!));

        // Switching on the rented toggle alone must hide the owned listing; nothing here touches
        // the other toggle.
        view.rentedPropertiesListing!.toggle!.IsOn = true;
        Host.StepSeconds(0.5);
        Assert.False(view.ownedPropertiesListing!.GameObject.ActiveSelf);
        Assert.True(view.rentedPropertiesListing.GameObject.ActiveSelf);
        Assert.Equal(3, CardNames(view.rentedPropertiesListing).Count);
    }

    [Fact]
    public async Task Without_owned_places_only_the_rented_list_shows_and_an_empty_one_says_so()
    {
        var rented = await RentStartPlacesAsync();
        var properties = _services.GetService<IPropertyService>()!;

        // With no owned places there is nothing to switch between, so the tabs disappear and the
        // rented list is selected without a click.
        var view = Show(new PropertiesPresenter([], rented, properties));
        Assert.False(view.TogglesContainer!.ActiveSelf);
        Assert.False(view.ownedPropertiesListing!.GameObject.ActiveSelf);
        Assert.True(view.rentedPropertiesListing!.IsSelected());
        Assert.Equal(3, CardNames(view.rentedPropertiesListing).Count);
        Assert.False(view.noPropertiesMatchesFiltersText!.ActiveSelf);
        // The first window must be gone before Show runs again, since it expects exactly one.
        _ui.WindowManager.CloseAllWindows();
        Host.StepSeconds(1.0);

        var empty = Show(new PropertiesPresenter([], [], properties));
        Assert.True(empty.noPropertiesMatchesFiltersText!.ActiveSelf);
        ScreenShots.Save(Host, "properties-list-empty.png");
    }
}
