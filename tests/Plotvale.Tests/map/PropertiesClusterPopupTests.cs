/*
 * Drives the cluster popup against a fake repository that stores every request with its callback
 * and answers none by itself. The constructor wires the popup to that repository, to a real
 * property cache and to a window manager that counts spinners. A test opens the popup with ids,
 * invokes the stored callbacks in an order of its choosing, then reads what the popup reported,
 * the spinner balance and the resulting list.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Backend.Dto.Property;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Popups;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Support;
using IPropertyRepository = Plotvale.Scripts.Backend.Repositories.Contracts.IPropertyRepository;

namespace Plotvale.Tests.Map;

/// <summary>The older cluster popup: every property fetched again, shown once all came, refused when one did not.</summary>
public sealed class PropertiesClusterPopupTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly EnglishTexts _texts = new();
    /// <summary>
    /// Filled by the fake GetProperty in call order, so an index here is the position of the id in
    /// the array passed to Open.
    /// </summary>
    private readonly List<(string Id, bool Forced, Action<bool, Property?> Answer)> _asked = [];
    private readonly Plotvale.Scripts.Backend.Cache.PropertyCache _cache = new(10, 3600);
    private readonly PropertiesClusterPopupController _popup;
    private readonly List<bool> _shown = [];
    /// <summary>
    /// A balance, not a total: ShowSpinner adds one and HideSpinner takes one away, so 0 after a
    /// test means the two calls were matched.
    /// </summary>
    private int _spinners;

    public PropertiesClusterPopupTests()
    {
        _popup = PropertiesClusterPopupTemplates.Asset.WindowTemplate.Instantiate(null).GetComponent<PropertiesClusterPopupController>()!;
        // The cards fetch their info through the services; none here, whatever earlier tests registered.
        _popup.cardFiller!.Services = new Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators.ServiceLocator();
        _popup.SetManagerReference(InterfaceFake<IWindowManagerWithChecker>.Create(new()
        {
            ["ShowSpinner"] = _ => { _spinners++; return null; },
            ["HideSpinner"] = _ => { _spinners--; return null; },
        }));
        _popup.Properties = InterfaceFake<IPropertyRepository>.Create(new()
        {
            ["get_Cache"] = _ => _cache,
            [nameof(IPropertyRepository.GetProperty)] = a =>
            {
                // The callback is the second argument and the force flag the third; the tuple puts
                // them the other way round.
                _asked.Add(((string)a[0]!, (bool)a[2]!, (Action<bool, Property?>)a[1]!));
                return null;
            },
        });
    }

    public void Dispose()
    {
        _texts.Dispose();
        _host.Dispose();
    }

    private static Property P(string id) => new(new PropertyDto { Id = id, Name = id, Level = 1, Value = 1000, RenterId = "rival", CountryCode = "" });

    [Fact]
    public void The_popup_shows_once_every_property_came_in_the_order_of_the_ids()
    {
        _popup.Open(_shown.Add, new[] { "a", "b", "c" });

        Assert.Equal(["a", "b", "c"], _asked.Select(a => a.Id));
        Assert.All(_asked, a => Assert.True(a.Forced));
        Assert.Equal(1, _spinners);
        // The answers come in any order.
        foreach (var (id, _, answer) in Enumerable.Reverse(_asked.ToList()))
        {
            // Checked before each answer, so it covers zero, one and two arrivals out of three:
            // the popup must not report until the last one.
            Assert.Empty(_shown);
            answer(true, P(id));
        }
        _host.StepFrames(3);

        Assert.Equal([true], _shown);
        Assert.Equal(0, _spinners);
        Assert.Equal(["a", "b", "c"], _popup.clusterProperties.Select(p => p.Id));
        // Three cards, two to a row.
        Assert.Equal(3, _popup.List!.LiveItems);
    }

    [Fact]
    public void One_failed_property_refuses_the_whole_popup_and_later_answers_change_nothing()
    {
        _popup.Open(_shown.Add, new[] { "a", "b", "c" });

        // The failure of "b" comes first and settles the opening. The success of "a" and the
        // second failure, of "c", must add neither another report nor a property.
        _asked[1].Answer(false, null);
        _asked[0].Answer(true, P("a"));
        _asked[2].Answer(false, null);

        Assert.Equal([false], _shown);
        Assert.Equal(0, _spinners);
        Assert.Empty(_popup.clusterProperties);

        // Emptied so that the refusal of data that is no id array is seen alone; it must come at
        // once, as nothing is answered here.
        _shown.Clear();
        _popup.Open(_shown.Add, "not ids");
        Assert.Equal([false], _shown);
    }

    [Fact]
    public void A_refresh_asks_again_only_after_the_cache_changed()
    {
        _popup.Open(_shown.Add, new[] { "a" });
        _asked[0].Answer(true, P("a"));
        _popup.Refresh();
        // With the cache untouched, the one request is still that of the opening.
        Assert.Single(_asked);

        // Game time moves on first, so that the cache changes at a later moment than the first
        // fetch.
        _host.Clock.UtcNow += TimeSpan.FromMinutes(1);
        _cache.AddPropertyToCache(P("a"));
        _cache.Set_lastRepair("a", "2024-05-01T12:01:00.000Z");
        _popup.Refresh();

        Assert.Equal(["a", "a"], _asked.Select(a => a.Id));
    }
}
