namespace Plotvale.LocalBackend.World;

/// <summary>One property category: its id as the client knows it, and the economy of its properties.</summary>
internal sealed record Category(
    string Id,
    string Name,
    double BaseValue,
    double HourlyIncomeRate,
    int RequiredLevel,
    int RequestedAdminCap,
    int Weight,
    string[] PlaceNouns);
