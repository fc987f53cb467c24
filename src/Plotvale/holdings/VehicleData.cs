/*
 * Describes a vehicle's kind, timings and redeploy cost as plain serializable data, with nothing
 * validated.
 */
namespace Plotvale.Scripts.Backend.Entities;

public enum VehicleType
{
    Drone = 0,
    Satellite = 1,
}

[Serializable]
public class VehicleData
{
    public VehicleType type;
    public float duration;
    public float cooldown;
    public DateTime lastDeployed;
    public int redeployCost;
}
