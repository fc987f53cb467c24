using Plotvale.Scripts.Game;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.Utils;

/// <summary>The feature guards: the level a feature opens at, whether the local player has reached it, and the viewed list.</summary>
public static class FeatureDataUtility
{
    /// <summary>The unlock level; -1 (always unlocked) for a feature no group lists or without game data.</summary>
    public static int GetUnlockLevel(FeatureData data) => GameData.Instance?.GetLevelByFeature(data) ?? -1;

    public static bool IsUnlocked(FeatureData data) => (GameData.LocalUser?.level ?? 0) >= GetUnlockLevel(data);

    public static bool IsInFile(FeatureData data) => GameData.Instance?.FeatureExistsInFile(data.name) ?? false;

    public static void AddToViewed(FeatureData data) => GameData.Instance?.AddViewedFeature(data.name);
}
