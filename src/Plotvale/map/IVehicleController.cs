using System.Numerics;
using Plotvale.Scripts.Backend.Entities;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>What the player character asks of the scene's drone and satellite.</summary>
public interface IVehicleController
{
    /// <summary>Where the drone is: x longitude, y latitude.</summary>
    Vector2 VehiclePos { get; }

    /// <summary>Starts a flight from the point, or refills the battery when airborne; the callback runs when the player leaves the drone.</summary>
    void DeployVehicle(Vector2 startingPos, Action onRideFinish);

    void ReDeploy();

    /// <summary>Ends the flight at once, without the landing.</summary>
    void ForceLeaveVehicle();

    /// <summary>Shows the antenna at the point (longitude, latitude) for a satellite; nothing for a drone.</summary>
    void SetVehiclePos(double[] pos, VehicleType type);
}
