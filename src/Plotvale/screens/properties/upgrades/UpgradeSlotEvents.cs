namespace Plotvale.Scripts.Properties.Upgrades;

/// <summary>Events shared by every upgrade slot; the lists around the slots listen while enabled.</summary>
public static class UpgradeSlotEvents
{
    /// <summary>A slot became locked or unlocked; carries its position among its siblings.</summary>
    public static event Action<int>? OnLockChanged;

    public static void RaiseLockChanged(int siblingIndex) => OnLockChanged?.Invoke(siblingIndex);
}
