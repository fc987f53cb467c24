using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Maps;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Backend.Api.ApiAsync.Branches;
using Plotvale.Scripts.Backend.Api.ApiAsync.ServiceLocators;
using Plotvale.Scripts.Backend.Api.ApiAsync.User;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Core.Startup;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.Geolocalization;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Business;
using Plotvale.Scripts.Properties.Renting;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Seams;
using Plotvale.Scripts.UI.TopBar;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Tests.Core.Startup;
using Plotvale.Tests.Support;
using Plotvale.Scripts.Shops.SoftCurrency;

namespace Plotvale.Tests.Map;

/// <summary>The whole game against the local backend: a click on a property marker of the map and what follows.</summary>
public sealed class MapTapGameTests
{
    private LocalBackendFixture _backend = null!;
    private StartupGame _game = null!;

    // The scene's own components: singletons of earlier hosts may still answer Instance.
    private MapEntitiesFactory Factory => _game.Find<MapEntitiesFactory>()!;

    private MapView Map => _game.Find<MapView>()!;

    private GameData Data => _game.Find<GameData>()!;

    private List<WindowBase> Live() =>
        _game.Host.World.FindObjectsByType<WindowBase>().Where(w => w.GameObject.ActiveInHierarchy).ToList();

    /// <summary>The canvas point of a property's marker where a click reaches that marker and no UI covers it.</summary>
    private Vector2? TapPoint(Property property)
    {
        var marker = Map.FlatMarkers.FindByLabel("Property_" + property.Id);
        if (marker is null || !Map.TryLonLatToScreen(marker.Position.Longitude, marker.Position.Latitude, out var screen))
            return null;
        if (!ReferenceEquals(Map.Raycast(screen), marker) || _game.Host.Events.IsPointerOverGameObject(screen))
            return null;
        return _game.Host.Mapping.ScreenToCanvas(screen);
    }

    private (Property Property, Vector2 Point) Reachable(Func<Property, bool> pick)
    {
        var found = Factory.propertiesOnMap.Where(p => p.RenterId is null).Where(pick).OrderBy(p => p.Value)
            .Select(p => (Property: p, Point: TapPoint(p))).FirstOrDefault(c => c.Point is not null);
        Assert.NotNull(found.Property);
        return (found.Property, found.Point!.Value);
    }

    private BusinessWindow TapOpensBusinessWindow(Property property, Vector2 point)
    {
        _game.Host.Click(point);
        Assert.True(_game.StepUntil(() => Live().OfType<BusinessWindow>().Any()));
        _game.Host.StepSeconds(1);
        var window = Assert.Single(Live().OfType<BusinessWindow>());
        Assert.Contains(_game.VisibleTexts(), t => t.Value == property.Name);
        Assert.Equal(property.Id, Preferences.GetString(TouchesManager.CurrentPropertyIdKey));
        return window;
    }

    [Fact]
    public async Task A_click_on_a_property_marker_opens_its_business_window_renting_charges_at_once_and_short_money_opens_the_exchange()
    {
        var location = DeviceLocation.Service;
        await using var backend = _backend = await LocalBackendFixture.StartAsync();
        DeviceLocation.Service = new SimulatedLocationService { Fix = new LocationInfo(40.4168f, -3.7038f) };
        // The process-wide registry keeps the services of earlier games, bound to their backends; this
        // game installs its own, as a fresh program run would.
        var earlier = ServiceLocator.Swap(null);
        try
        {
            using var game = _game = new StartupGame(render: true);
            Assert.True(game.StepUntilGameReady());
            Assert.True(game.StepUntil(() => game.Find<StartFlowManager>() is not { Done: false }));
            Assert.True(game.StepUntil(() => Factory.propertiesOnMap.Count > 0));
            game.Host.StepSeconds(1);
            await TapAndRentAsync();
        }
        finally
        {
            DeviceLocation.Service = location;
            ServiceLocator.Swap(earlier);
        }
    }

    private async Task TapAndRentAsync()
    {
        await FirstBranchAsync();
        // A drag still turns the camera and opens nothing.
        var heading = Map.Camera.Heading;
        var centre = _game.Host.Mapping.ScreenToCanvas(new Vector2(_game.Host.Width / 2f, _game.Host.Height * 0.4f));
        _game.Host.Drag(centre, centre + new Vector2(300f, 0f), steps: 30);
        _game.Host.StepSeconds(0.5);
        Assert.NotEqual(heading, Map.Camera.Heading);
        Assert.Empty(Live());

        var (property, point) = Reachable(p => p.Value <= Data.SoftCurrency);
        var topBar = _game.Find<TopBarController>()!;
        var before = Data.SoftCurrency;
        Assert.Equal(before, topBar.softCurrency!.storedValue);

        var window = TapOpensBusinessWindow(property, point);
        _game.Host.SavePng(Shot("map-tap-business-before-rent.png"));
        await ConfirmContractAsync(window);

        Assert.True(_game.StepUntil(() => Live().OfType<PropertyBoughtWindow>().Any()));
        // The local user is fetched again after the rent; the top bar follows without anything else happening.
        Assert.True(_game.StepUntil(() => topBar.softCurrency.storedValue == before - property.Value));
        Assert.Equal(before - property.Value, Data.SoftCurrency);
        Assert.Equal(GameData.LocalUserID, property.RenterId);
        _game.Host.StepSeconds(1);
        _game.Host.SavePng(Shot("map-tap-property-bought.png"));
        Assert.Equal(property.Name, Assert.Single(Live().OfType<PropertyBoughtWindow>()).view!.propertyName!.Value);
        _game.Find<UIManager>()!.CloseAll();
        Assert.True(_game.StepUntil(() => Live().Count == 0));

        // The same marker again: now the player's own business, without the rent button.
        _game.Host.StepSeconds(1.5);
        window = TapOpensBusinessWindow(property, point);
        Assert.DoesNotContain(window.view!.GameObject.GetComponentsInChildren<Button>(), b => b.GameObject.Name == "RentButton");
        _game.Host.SavePng(Shot("map-tap-business-after-rent.png"));
        _game.Find<UIManager>()!.CloseAll();
        Assert.True(_game.StepUntil(() => Live().Count == 0));
        _game.Host.StepSeconds(1.5);

        // The money runs out while the contract is open: the check refuses and asks for the exchange.
        var (other, otherPoint) = Reachable(p => p.Value > 0 && p.Value <= Data.SoftCurrency);
        window = TapOpensBusinessWindow(other, otherPoint);
        var logged = new List<string>();
        void Keep(LogEntry e)
        {
            if (e.Level >= LogLevel.Warning)
                logged.Add(e.Message);
        }
        Log.MessageLogged += Keep;
        Requests().Clear();
        // Spent on the server too, so a refresh of the player landing before the check brings no money back.
        await ConfirmContractAsync(window, async () =>
        {
            await _backend.Server.SetSoftCurrencyAsync(GameData.LocalUserID, other.Value - 1);
            Data.ExtractSoftCurrency(Data.SoftCurrency - (other.Value - 1));
        });

        var exchanged = _game.StepUntil(() => Live().OfType<SoftCurrencyMiniShopWindow>().Any());
        Log.MessageLogged -= Keep;
        Assert.True(exchanged, "no exchange; requests: " + string.Join(" | ", Requests().Snapshot()) + "; logged: " + string.Join(" | ", logged)
            + "; soft " + Data.SoftCurrency + " for " + other.Value);
        Assert.DoesNotContain(Requests().Snapshot(), r => r.Contains("/rent", StringComparison.Ordinal));
        Assert.Null(other.RenterId);
        Assert.Single(Live().OfType<BusinessWindow>());
    }

    // Renting needs management capacity, which the new player's finished first branch gives.
    private async Task FirstBranchAsync()
    {
        var branches = ServiceLocator.Instance.GetService<IBranchService>()!;
        var held = await FrameTasks.RunAsync(_game.Host, () => branches.GetBranchesAsync(GameData.LocalUserID));
        Assert.Equal("Finished", Assert.Single(held.Data!).State);
    }

    private Plotvale.LocalBackend.Hosting.RequestJournal Requests() => _backend.Server.Requests;

    private async Task ConfirmContractAsync(BusinessWindow window, Func<Task>? beforeConfirming = null)
    {
        var rent = window.view!.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "RentButton");
        Assert.True(rent.Interactable);
        _game.Click(rent);
        Assert.True(_game.StepUntil(() => Live().OfType<RentingContractWindow>().Any()));
        _game.Host.StepSeconds(1);
        // A refresh of the player still under way would bring back money taken before confirming.
        WaitForQuiet();
        if (beforeConfirming is not null)
            await beforeConfirming();
        _game.Click(Assert.Single(Live().OfType<RentingContractWindow>()).view!.rentProperty!);
    }

    /// <summary>Steps until no answer of the backend has been on its way for half a second of frames, so every answer is in.</summary>
    private void WaitForQuiet()
    {
        var quietFrames = 0;
        Assert.True(_game.StepUntil(() =>
        {
            quietFrames = BackendRequests.InFlight == 0 && _game.Host.World.MainThread.Pending == 0 ? quietFrames + 1 : 0;
            return quietFrames >= 30;
        }));
    }

    private static string Shot(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "plotvale-screens");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }
}
