/*
 * Checks vehicle deployment at three levels: the callback-style API on the client, the awaitable
 * service and repository classes, and the plain functions that build request bodies and map DTOs.
 * xUnit creates a new instance for every test and awaits InitializeAsync before its body, so a
 * HoldingsClient is started and disposed around each one. Two tests finish with RefreshAsync, to
 * see the change in reloaded data and not just in the client's memory.
 */
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.ApiAsync.Vehicles;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Dto.Vehicles;
using Plotvale.Scripts.Backend.Entities;
using Plotvale.Scripts.Backend.Mapping;
using Plotvale.Scripts.LocalExplorationButton;
using Plotvale.Scripts.TeleportPopup;

namespace Plotvale.Tests.Holdings.Vehicles;

public sealed class VehicleTests : IAsyncLifetime
{
    private HoldingsClient _client = null!;

    public async Task InitializeAsync() => _client = await HoldingsClient.StartAsync();

    public async Task DisposeAsync() => await _client.DisposeAsync();

    [Fact]
    public async Task A_force_deploy_lowers_the_hard_currency_by_its_price_and_stores_the_vehicle()
    {
        var hard = _client.Data.HardCurrency;
        var vehicles = _client.Api.Vehicle;

        // The order matters: the first deploy succeeds, which makes the plain repeat fail and
        // leaves the forced call as the way to send the same drone out again.
        var deployed = await _client.CallAsync<bool>(done => vehicles.DeployVehicle(VehicleType.Drone, done));
        var again = await _client.CallAsync<bool>(done => vehicles.DeployVehicle(VehicleType.Drone, done));
        var forced = await _client.CallAsync<bool>(done => vehicles.ForceVehicleDeploy(VehicleType.Drone, done));

        Assert.Equal((true, false, true), (deployed, again, forced));
        var drone = _client.Data.Getvehicle(VehicleType.Drone)!;
        // One redeployCost is missing after three calls, so neither the first deploy nor the
        // refused one takes hard currency.
        Assert.Equal(hard - drone.redeployCost, _client.Data.HardCurrency);
        Assert.Equal(_client.Host.Clock.UtcNow, drone.lastDeployed, TimeSpan.FromSeconds(5));
        Assert.Equal(hard - drone.redeployCost, (await _client.RefreshAsync()).HardCurrency);
    }

    [Fact]
    public async Task The_satellite_travels_to_a_landmark_through_the_service_and_the_loaded_list()
    {
        var service = new VehicleService(new VehicleRepository(new HttpClientAsync()));

        var landmarks = await _client.RunAsync(() => service.GetGlobalLandmarksAsync());
        // Loads the landmarks by a second route, into the API object's own list; the comparison of
        // ids below also requires the same order.
        var loaded = await _client.CallAsync<bool>(done => _client.Api.Vehicle.GetGlobalLandmarks(done));
        var target = landmarks.Data!.First();
        var deployed = await _client.RunAsync(() => service.DeployAsync(nameof(VehicleType.Satellite), target.Id));
        var local = await _client.RunAsync(() => new LocalExplorationButtonService(new LocalExplorationButtonRepository(new HttpClientAsync())).DeployVehicle(VehicleType.Drone));

        Assert.True(loaded);
        Assert.Equal(landmarks.Data!.Select(l => l.Id), _client.Api.Vehicle.landmarks.Select(l => l.Id));
        // Point holds X at index 0 and Y at index 1. The doubles are narrowed to float here as
        // well, so the exact comparison holds.
        Assert.Equal(new System.Numerics.Vector2((float)target.Point[0], (float)target.Point[1]), target.GetPos());
        Assert.Equal((true, VehicleType.Satellite), (deployed.IsOK, deployed.Data!.type));
        Assert.True(local.Data);
    }

    [Theory]
    [InlineData("Drone", null, """{"type": "Drone"}""")]
    [InlineData("drone", null, """{"type": "drone"}""")]
    [InlineData("Satellite", "61436fa1dadac475c5bde501", """{"type":"Satellite","toCity":"61436fa1dadac475c5bde501"}""")]
    [InlineData("Satellite", "a\"b", """{"type":"Satellite","toCity":"a\u0022b"}""")]
    public void The_deploy_body_depends_on_the_type_and_escapes_the_destination(string type, string? city, string expected) =>
        Assert.Equal(expected, VehicleRequests.DeployBody(type, city));

    [Fact]
    public void The_frame_stepped_satellite_body_carries_no_destination() =>
        Assert.Equal("""{"type": "Satellite"}""", VehicleRequests.TypeBody(VehicleType.Satellite));

    /// <summary>
    /// Matching is case-sensitive, and both a miss and null fall back to Drone, so "satellite"
    /// quietly gives a Drone and not an error.
    /// </summary>
    [Theory]
    [InlineData("Satellite", VehicleType.Satellite)]
    [InlineData("satellite", VehicleType.Drone)]
    [InlineData(null, VehicleType.Drone)]
    public void A_vehicle_type_is_matched_exactly(string? type, VehicleType expected) =>
        Assert.Equal(expected, Mapper.GetVehicleDataFrom(new VehicleDto { Type = type })!.type);

    [Fact]
    public void A_deploy_date_with_a_zone_keeps_its_instant_and_one_without_is_device_time()
    {
        var zoned = Mapper.GetVehicleDataFrom(new VehicleDto { LastDeployed = "2026-03-01T12:00:00Z" })!.lastDeployed;
        var local = Mapper.GetVehicleDataFrom(new VehicleDto { LastDeployed = "2026-03-01T12:00:00" })!.lastDeployed;
        var broken = Mapper.GetVehicleDataFrom(new VehicleDto { LastDeployed = "soon" })!.lastDeployed;

        // DateTime equality compares ticks and ignores Kind, so the expected local time is
        // converted to UTC first. On a device at UTC+1 the text without a zone gives 11:00, while
        // the one ending in Z stays 12:00.
        Assert.Equal(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc), zoned);
        Assert.Equal(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Local).ToUniversalTime(), local);
        // Text that cannot be parsed maps to the minimum date and does not throw.
        Assert.Equal(DateTime.MinValue, broken);
    }

    [Fact]
    public async Task The_teleport_window_finds_its_service_and_it_clears_the_new_branch_flag()
    {
        var locator = new Scripts.Backend.Api.ApiAsync.ServiceLocators.ServiceLocator();
        var installer = new Engine.GameObject("installer").AddComponent<Scripts.Backend.Api.ApiAsync.ServiceLocators.ServicesInstaller>();
        installer.Locator = locator;
        var finished = false;

        installer.InstallServicesAsync(() => finished = true);
        // Installation reports its end through the callback, so the host is stepped until the flag
        // turns true; a false result here means the timeout passed first.
        Assert.True(await _client.Host.StepUntilAsync(() => finished, Support.FrameTasks.Timeout));
        var teleport = locator.GetService<ITeleportPopupService>();
        var sent = await _client.RunAsync(() => new TeleportPopupRepository(new HttpClientAsync()).SendHasNewBranchAsync());

        Assert.NotNull(teleport);
        Assert.NotNull(locator.GetService<IVehicleService>());
        Assert.True(sent.IsOK);
        Assert.False((await _client.RefreshAsync()).HasNewBranch);
    }
}
