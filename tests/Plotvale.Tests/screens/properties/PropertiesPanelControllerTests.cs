/*
 * Tests the older properties panel without drawing, between a fake window manager and a fake
 * property client. The client's handlers answer at once from _answer, _loads and _repairCost, so a
 * test sets these before the call that asks. Requested windows, list queries, repair amounts and
 * logged errors are recorded for the assertions. Requested popups are never built: a test takes
 * the data sent with the request and calls its callback as the player's choice would.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Repositories.Contracts;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Headquarters.Older;
using Plotvale.Scripts.Properties.Category;
using Plotvale.Scripts.UI.Panels;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;
using IPropertyRepository = Plotvale.Scripts.Backend.Repositories.Contracts.IPropertyRepository;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The older properties panel over the older property client: what it asks, what it shows, repair all.</summary>
public sealed class PropertiesPanelControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();
    private readonly List<(WindowAsset Asset, object? Data)> _opened = [];
    private readonly List<(SortType Type, SortOrder Order, string[] Categories)> _asked = [];
    private readonly List<double> _repaired = [];
    private readonly List<string> _errors = [];
    private List<Property> _answer = [];
    private double _repairCost;
    /// <summary>
    /// Goes up on each show and down on each hide, so zero at the end means they balanced, on
    /// failing paths too.
    /// </summary>
    private int _spinners;
    private readonly Plotvale.Scripts.Backend.Cache.PropertyCache _cache = new(10, 3600);
    private bool _loads = true;
    private readonly PropertiesPanelController _panel;

    public PropertiesPanelControllerTests()
    {
        // The instance is static and can outlive a test, so one is added only when there is none.
        if (GameData.Instance is null)
            new GameObject("GameData").AddComponent<GameData>();
        Log.MessageLogged += Record;
        _panel = PropertiesPanelTemplates.Asset.WindowTemplate.Instantiate(null).GetComponent<PropertiesPanelController>()!;
        _panel.SetManagerReference(InterfaceFake<IWindowManagerWithChecker>.Create(new()
        {
            [nameof(IWindowOpener.RequestOpenWindow)] = a =>
            {
                // Only notes the request and returns no window, so the popup's own code does not
                // run.
                _opened.Add(((WindowAsset)a[0]!, a[1]));
                return null;
            },
            ["ShowSpinner"] = _ => { _spinners++; return null; },
            ["HideSpinner"] = _ => { _spinners--; return null; },
        }));
        _panel.Properties = InterfaceFake<IPropertyRepository>.Create(new()
        {
            [nameof(IPropertyRepository.GetUserPropertiesOrdered)] = a =>
            {
                // A null category filter is recorded as an empty array. The answer goes out as a
                // fresh copy, so changes the panel makes to it do not reach _answer, and a refused
                // load passes null instead of a list.
                _asked.Add(((SortType)a[0]!, (SortOrder)a[1]!, ((IEnumerable<string>?)a[2] ?? []).ToArray()));
                ((Action<bool, List<Property>?>)a[3]!)(_loads, _loads ? [.. _answer] : null);
                return null;
            },
            ["get_Cache"] = _ => _cache,
            [nameof(IPropertyRepository.GetRepairAllCost)] = a =>
            {
                ((Action<bool, double>)a[0]!)(true, _repairCost);
                return null;
            },
            [nameof(IPropertyRepository.RepairAllProperties)] = a =>
            {
                _repaired.Add((double)a[0]!);
                // The client stamps the repair on its cache, a moment after the list came.
                _host.Clock.UtcNow += TimeSpan.FromMinutes(1);
                // The entry is added first so that there is a p0 to stamp. The stamp, one minute
                // after the LastRepair that P sets, is in the cache before success is reported, so
                // a reload started by the callback already finds it.
                _cache.AddPropertyToCache(P("p0"));
                _cache.Set_lastRepair("p0", "2024-05-01T12:01:00.000Z");
                ((Action<bool>)a[1]!)(true);
                return null;
            },
        });
    }

    /// <summary>
    /// The log event is static, so the handler is removed before the host and texts go away.
    /// </summary>
    public void Dispose()
    {
        Log.MessageLogged -= Record;
        _texts.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Keeps errors only; messages of other levels do not count against the tests that expect an
    /// empty list.
    /// </summary>
    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry.Message);
    }

    private static Property P(string id) => new(new PropertyDto
    {
        Id = id, Name = id, Level = 1, Value = 1000, HourlyIncome = 10, CountryCode = "", LastRepair = "2024-05-01T12:00:00.000Z",
    });

    [Fact]
    public void It_asks_the_stored_sort_and_filter_and_asks_again_when_either_changes()
    {
        _answer = [P("a"), P("b"), P("c")];
        var shown = new List<bool>();

        _panel.Open(shown.Add, null);
        _host.StepFrames(3);

        Assert.Equal([true], shown);
        Assert.Equal(3, _panel.ownedProperties.Count);
        Assert.False(_panel.noPropertiesMatchesFiltersText!.ActiveSelf);
        // The value button sorts; the category filter narrows the next answer and marks its button.
        _panel.sortingButtons!.toggleButtons[1].GetComponent<Plotvale.Engine.UI.Button>()!.OnClick.Invoke();
        // Emptied only after the sort click, so the filter's query is the one that finds nothing
        // and brings up the no-match text.
        _answer = [];
        _panel.OpenCategoryFilter();
        var (asset, data) = Assert.Single(_opened);
        // The popup's data carries the callback for the chosen categories. Calling it directly
        // replaces picking bar and confirming.
        Assert.Same(_panel.categoryFilterPopup, asset);
        ((CategoryFilterView)data!).onSelectedFiltersCallback!(["bar"]);

        // Opening asks for income descending, the second button switches to value, and the filter
        // keeps that sort while adding its category. The trailing space in the first two entries
        // is the empty category list.
        Assert.Equal(["INCOME DESC ", "VALUE DESC ", "VALUE DESC bar"], _asked.Select(a => a.Type + " " + a.Order + " " + string.Join(",", a.Categories)));
        Assert.Equal(_panel.filterActiveColor, _panel.filterButtonIcon!.Color);
        Assert.True(_panel.noPropertiesMatchesFiltersText.ActiveSelf);
        // The opening callback ran once, for Open; the two later queries must not repeat it.
        Assert.Equal([true], shown);
        Assert.Equal(0, _spinners);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_refused_list_keeps_the_panel_shut_and_a_missing_client_says_why()
    {
        var shown = new List<bool>();
        // Two ways to fail, a client that refuses and no client at all. Each must report false to
        // the callback and leave no spinner behind.
        _loads = false;
        _panel.Open(shown.Add, null);
        _panel.Properties = null;
        _panel.Open(shown.Add, null);

        Assert.Equal([false, false], shown);
        Assert.Equal(0, _spinners);
        Assert.Contains(_errors, e => e.StartsWith("[OlderPropertiesPanel] FAILED to OPEN with error: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// At zero cost the listed count picks the message: an empty list has nothing to repair, two
    /// listed places are all at full. A cost of 75 skips both and leads to the confirmation.
    /// </summary>
    public static TheoryData<double, int, string?> RepairAllCases => new()
    {
        // cost asked of the server, properties listed -> message key (none: the confirmation)
        { 0, 0, PropertiesPanelController.NothingToRepairKey },
        { 0, 2, PropertiesPanelController.AllAtFullKey },
        { 75, 2, null },
    };

    [Theory]
    [MemberData(nameof(RepairAllCases))]
    public void Repair_all_says_so_when_nothing_is_worn_and_otherwise_confirms_the_server_cost(double cost, int listed, string? messageKey)
    {
        _answer = [.. Enumerable.Range(0, listed).Select(i => P("p" + i))];
        _repairCost = cost;
        var repairedAll = 0;
        _panel.onRepairedAll.AddListener(() => repairedAll++);
        _panel.Open(null, null);

        _panel.RepairAll();

        var (asset, data) = Assert.Single(_opened);
        if (messageKey is not null)
        {
            Assert.Same(_panel.genericMessage, asset);
            Assert.Equal(EnglishTexts.Text(messageKey), data);
            // The message cases end here, as a plain message has no confirmation to carry out.
            return;
        }
        Assert.Same(_panel.restoreAllConfirm, asset);
        var record = Assert.IsType<RestoreAllData>(data);
        // The hard currency price comes from the game data, while the soft currency price is the
        // server's answer passed on unchanged.
        Assert.Equal((GameData.Instance!.REPAIR_ALL_HARD_CURRENCY, cost), (record.HardCurrency, record.SoftCurrency));
        // Confirming sends the same cost to the client, raises the repaired event once and asks
        // for the list again, which makes two queries with the one from Open.
        record.onConfirmedAction!();
        Assert.Equal([cost], _repaired);
        Assert.Equal(1, repairedAll);
        Assert.Equal(2, _asked.Count);
    }
}
