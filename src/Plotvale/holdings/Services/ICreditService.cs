namespace Plotvale.Scripts.Backend.Api.ApiAsync.Properties;

/// <summary>Credits of the local user; served by the property service. Members arrive with the holdings work.</summary>
public interface ICreditService
{
}
