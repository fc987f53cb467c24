using Plotvale.Scripts.Backend.Api.HttpClients;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Api.ApiAsync.Properties;

/// <summary>The task-based property service. More members arrive with the holdings work.</summary>
public interface IPropertyService
{
    /// <summary>The properties the user rents; no payload on a failed answer.</summary>
    Task<Response<List<Property>?>> GetUserPropertiesAsync(string ownerID, CancellationToken token, bool populate);

    /// <summary>The properties the user owns, each with its upgrades; no payload on a failed answer.</summary>
    Task<Response<List<Property>?>> GetPropertiesOwned(string ownerId, CancellationToken token, bool populate);

    /// <summary>Starts a background refresh of the property from the backend.</summary>
    void Update(string propertyID);
}
