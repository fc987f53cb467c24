namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>Stored as an int: the slot order reads it high to low, locked last.</summary>
public enum UpgradeState
{
    Locked = 0,
    Available = 1,
    InProgress = 2,
    Finished = 3,
}
