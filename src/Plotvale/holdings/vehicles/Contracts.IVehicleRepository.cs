using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Backend.Repositories.Contracts;

public interface IVehicleRepository
{
    /// <summary>The last loaded landmarks; empty after a failed load.</summary>
    GlobalLandmark[] landmarks { get; }

    void DeployVehicle(VehicleType type, Action<bool>? callback);

    void ForceVehicleDeploy(VehicleType type, Action<bool>? callback);

    void GetGlobalLandmarks(Action<bool>? callback);
}
