using Plotvale.Engine;
using Plotvale.Scripts.Backend.Api;
using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Api.SerializationOptions;
using Plotvale.Scripts.Backend.Dto.Configs;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Configuration;

/// <summary>
/// The initial configuration and the IP-geolocation lookup as tasks. An unsuccessful answer is a
/// response for the caller to judge; only a failure without any answer fails the task.
/// </summary>
public sealed class ConfigurationService
{
    private readonly ILogger _logger;

    public ConfigurationService()
        : this(EngineLogger.Default)
    {
    }

    public ConfigurationService(ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        _logger = logger;
    }

    public Task<Response<InitialConfigInfoDto>> GetInitialConfigAsync(Uri balancerUrl, string version, string platform, string gameCode, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(balancerUrl);
        if (InitialConfigResource.Refusal(balancerUrl) is { } refusal)
        {
            _logger.LogWarning("Request Error", refusal);
            return Task.FromResult(new Response<InitialConfigInfoDto>(null, false, 0, refusal));
        }
        // The balancer is public: no credential goes to it.
        var client = new HttpClientAsync(new JsonSerializationOption(_logger), null, _logger, balancerUrl);
        return client.GetAsync<InitialConfigInfoDto>(InitialConfigResource.For(version, platform, gameCode), cancellation);
    }

    /// <summary>The rough position of the device's public address; the request carries no token.</summary>
    public Task<Response<PlayerInformationDto>> GetPlayerPosition(CancellationToken cancellation)
    {
        var client = new HttpClientAsync(new JsonSerializationOption(), null, EngineLogger.Default, new Uri(BuildSettings.Current.GeolocationUrl));
        return client.GetAsync<PlayerInformationDto>("", cancellation);
    }
}
