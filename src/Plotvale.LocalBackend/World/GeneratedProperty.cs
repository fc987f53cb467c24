namespace Plotvale.LocalBackend.World;

/// <summary>A place of the generated world, before anyone owns it.</summary>
internal sealed record GeneratedProperty(
    string Id,
    string CategoryId,
    string Name,
    double Latitude,
    double Longitude,
    int Tier,
    int Value,
    double HourlyIncome,
    int RequestedAdminCap);
