namespace Plotvale.Scripts.Headquarters.Branches;

/// <summary>What the start confirmation shows, and who hears the answer.</summary>
public sealed record UpgradeInfo(double Cost, double Time, string Name, Action<bool> Answer);
