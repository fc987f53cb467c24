/*
 * Fetches the initial configuration from the balancer and the player's location from the
 * geolocation address, and starts the device location service, each as a task. The two requests
 * build a new client without an authorizer on their own base address, so they send no
 * Authorization header. The methods do not depend on each other and share just the logger and the
 * waiting limit.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto.Configs;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Api.ApiAsync;

/// <summary>The start-up requests as tasks.</summary>
public sealed class StartUpApiAsync
{
    private readonly int _locationServiceWaitingSecs;
    private readonly ILogger _logger;

    public StartUpApiAsync()
        : this(20, EngineLogger.Default)
    {
    }

    public StartUpApiAsync(int locationServiceWaitingSecs, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        _locationServiceWaitingSecs = locationServiceWaitingSecs;
        _logger = logger;
    }

    /// <summary>Asks the balancer without any credential; a balancer that is not https is refused unasked.</summary>
    public Task<Response<InitialConfigInfoDto>> GetInitialConfigAsync(CancellationToken token)
    {
        var balancer = new Uri(Params.BalancerURL.ToString());
        // A refusal ends as a record with status 0 rather than an exception, so callers must check
        // IsOK.
        if (InitialConfigResource.Refusal(balancer) is { } refusal)
        {
            _logger.LogWarning("Request Error", refusal);
            return Task.FromResult(new Response<InitialConfigInfoDto>(null, false, 0, refusal));
        }
        var client = new HttpClientAsync(new JsonSerializationOption(), null, EngineLogger.Default, balancer);
        var resource = InitialConfigResource.For(Params.VERSION.ToString(CultureInfo.InvariantCulture), Params.Platform, Params.GameCode);
        return client.GetAsync<InitialConfigInfoDto>(resource, token);
    }

    public Task<Response<PlayerLocationDto>> GetWebLocationAsync(CancellationToken token)
    {
        var client = new HttpClientAsync(new JsonSerializationOption(), null, EngineLogger.Default, new Uri(BuildSettings.Current.GeolocationUrl));
        // The resource is appended to the base address as it stands, so empty text requests
        // exactly the configured address.
        return client.GetAsync<PlayerLocationDto>("", token);
    }

    /// <summary>Like the routine, but counts elapsed frame time and waits a frame per pass.</summary>
    public async Task<bool> InitializeLocationServicesAsync()
    {
        var service = DeviceLocation.Service;
        var seconds = 0f;
        service.Start();
        // The limit is inclusive: with 20, a sum of exactly 20 waits one more frame.
        while (seconds <= _locationServiceWaitingSecs && service.Status == LocationServiceStatus.Initializing)
        {
            _logger.LogInfo($"StartUpAPI.InitializeLocationServicesCoroutine() : {seconds.ToString(CultureInfo.InvariantCulture)} secs has passed and the location service has not started.");
            await Frame.Next();
            seconds += Time.DeltaTime;
        }
        var running = service.Status == LocationServiceStatus.Running;
        // Still Initializing after the limit counts as not running, so the service is stopped then
        // too.
        if (!running)
            service.Stop();
        return running;
    }
}
