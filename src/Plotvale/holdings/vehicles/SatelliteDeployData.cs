/*
 * Carries the deployment body that VehicleRequests.DeployBody serialises for types other than a
 * drone.
 */
using System.Text.Json.Serialization;

namespace Plotvale.Scripts.Backend.Api.ApiAsync;

/// <summary>A satellite deployment to a landmark: {"type":"Satellite","toCity":"&lt;landmark id&gt;"}.</summary>
public class SatelliteDeployData
{
    public SatelliteDeployData(string type, string city)
    {
        Type = type;
        City = city;
    }

    [JsonPropertyName("type")]
    public string Type { get; }

    /// <summary>
    /// DeployBody may pass null here, and the serializer's default options then write
    /// "toCity":null.
    /// </summary>
    [JsonPropertyName("toCity")]
    public string City { get; }
}
