using System.Text.Json;
using Plotvale.Scripts.Backend.Api.ApiAsync;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Api;

/// <summary>The vehicle resources and their bodies, once for both client generations.</summary>
public static class VehicleRequests
{
    public const string Deploy = "/users/vehicles/deploy";
    public const string ForceDeploy = "/users/vehicles/forceDeploy";
    public const string GlobalLandmarks = "/globalLandmarks";

    /// <summary>{"type": "Drone"}, the type written through the JSON encoder.</summary>
    public static string TypeBody(string? vehicleType) => "{\"type\": " + RequestText.JsonString(vehicleType) + "}";

    public static string TypeBody(VehicleType type) => TypeBody(type.ToString());

    /// <summary>The drone body for a drone in any letter case; otherwise the satellite with its destination.</summary>
    public static string DeployBody(string vehicleType, string? toCity) =>
        string.Equals(vehicleType?.ToLowerInvariant(), "drone", StringComparison.Ordinal)
            ? TypeBody(vehicleType)
            : JsonSerializer.Serialize(new SatelliteDeployData(vehicleType ?? "", toCity!));
}
