using System.Globalization;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Configuration;

/// <summary>Fetches the initial configuration and, on success, takes the backend and account-service addresses from it.</summary>
public sealed class ConfigurationPresenter
{
    private readonly ConfigurationService _service;
    private IConfigurationView? _view;

    public ConfigurationPresenter()
        : this(new ConfigurationService())
    {
    }

    public ConfigurationPresenter(ConfigurationService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        _service = service;
    }

    public void SetView(IConfigurationView view) => _view = view;

    public async Task GetConfiguration()
    {
        var response = await _service.GetInitialConfigAsync(Params.BalancerURL,
            Params.VERSION.ToString(CultureInfo.InvariantCulture), Params.Platform, Params.GameCode, CancellationToken.None);
        if (!response.IsOK)
        {
            _view?.ConfigurationError(response.ErrorMessage);
            return;
        }
        // Maintenance, forced update and the keys fields are the login scene's to act on, not this screen's.
        if (!ServiceAddresses.TryAccept(response.Data?.BaseApiUrl, out var backend)
            || !ServiceAddresses.TryAccept(response.Data?.BaseZrkApiUrl, out var accounts))
        {
            _view?.ConfigurationError("The configuration names a service address that is not https");
            return;
        }
        Params.BaseURL = backend;
        Params.BaseZRKURL = accounts;
        _view?.ConfigurationSuccess();
    }
}
