/*
 * Receives the outcome of ConfigurationPresenter.GetConfiguration, at most one of the two calls
 * per fetch.
 */
namespace Plotvale.Scripts.Configuration;

public interface IConfigurationView
{
    void ConfigurationSuccess();

    void ConfigurationError(string errorMessage);
}
