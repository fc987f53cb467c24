/*
 * Offers the start-up requests as routines that report through an optional callback instead of a
 * return value. The configuration and geolocation requests each get a new client on their own
 * address, while the device location service is started and then polled once a second. The caller
 * has to step the returned routines; the location service, for one, is not started before the
 * first step.
 */
using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto.Configs;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Backend.Api.ApiCoroutine;

/// <summary>The start-up requests as routines: initial configuration, IP geolocation and the device location service.</summary>
public sealed class StartUpApiCoroutine
{
    private readonly int _locationServiceWaitingSecs;
    private readonly ILogger _logger;

    public StartUpApiCoroutine()
        : this(20, EngineLogger.Default)
    {
    }

    public StartUpApiCoroutine(int locationServiceWaitingSecs, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        _locationServiceWaitingSecs = locationServiceWaitingSecs;
        _logger = logger;
    }

    /// <summary>
    /// A new client per call, on the balancer rather than the backend, which the answer names. It carries no
    /// credential; a balancer that is not https is refused unasked.
    /// </summary>
    public IEnumerator GetInitialConfig(HandleResponse<InitialConfigInfoDto>? callback)
    {
        var balancer = new Uri(Params.BalancerURL.ToString());
        // This method is not an iterator, so the address is checked at the call. Refused is one,
        // so its warning and callback come only when the returned routine is stepped.
        if (InitialConfigResource.Refusal(balancer) is { } refusal)
            return Refused(refusal, callback);
        var client = new HttpClientCoroutine(balancer, null, new JsonSerializationOption());
        var resource = InitialConfigResource.For(Params.VERSION.ToString(CultureInfo.InvariantCulture), Params.Platform, Params.GameCode);
        return client.Get(resource, callback);
    }

    private IEnumerator Refused(string refusal, HandleResponse<InitialConfigInfoDto>? callback)
    {
        _logger.LogWarning("Request Error", refusal);
        callback?.Invoke(new Response<InitialConfigInfoDto>(null, false, 0, refusal));
        // Makes the method an iterator although it never waits: the routine ends within its first
        // step.
        yield break;
    }

    /// <summary>The geolocation service gets no token.</summary>
    public IEnumerator GetWebLocation(HandleResponse<PlayerLocationDto>? callback)
    {
        var client = new HttpClientCoroutine(new Uri(BuildSettings.Current.GeolocationUrl), null, new JsonSerializationOption());
        return client.Get("", callback);
    }

    public IEnumerator InitializeLocationServices(Action<bool>? callback)
    {
        var service = DeviceLocation.Service;
        var seconds = 0;
        service.Start();
        // Counts waits rather than measured time, and the limit is inclusive: with 20, the passes
        // for 0 to 20 make 21 waits of one second before it gives up.
        while (seconds <= _locationServiceWaitingSecs && service.Status == LocationServiceStatus.Initializing)
        {
            _logger.LogInfo($"StartUpAPI.InitializeLocationServicesCoroutine() : {seconds} secs has passed and the location service has not started.");
            yield return new WaitForSeconds(1);
            seconds++;
        }
        var running = service.Status == LocationServiceStatus.Running;
        // Stopped before the callback, so a callback that receives false finds the stop already
        // requested.
        if (!running)
            service.Stop();
        callback?.Invoke(running);
    }
}
