namespace Plotvale.LocalBackend.World;

/// <summary>The fixed rules of one exploration vehicle, in seconds and hard currency.</summary>
internal sealed record VehicleKind(string Type, float Duration, float Cooldown, int RedeployCost)
{
    public static IReadOnlyList<VehicleKind> All { get; } =
    [
        new("Drone", 60, 3600, 30),
        new("Satellite", 180, 14400, 60),
    ];

    /// <summary>The type name in any letter case, as the clients send it.</summary>
    public static VehicleKind? Find(string? type) =>
        All.FirstOrDefault(v => string.Equals(v.Type, type, StringComparison.OrdinalIgnoreCase));
}
