using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Unlockables;

/// <summary>Feature locks by the local player's level; a feature no level table lists is open.</summary>
public static class FeatureDataUtility
{
    public static int GetUnlockLevel(FeatureData? featureData) =>
        featureData is null ? 0 : GameData.Instance?.GetLevelByFeature(featureData) ?? -1;

    public static bool IsUnlocked(FeatureData? featureData) => (GameData.LocalUser?.level ?? 0) >= GetUnlockLevel(featureData);

    /// <summary>Whether the player has dismissed the feature's glow (its name is in the viewed-features file).</summary>
    public static bool IsInFile(FeatureData featureData) => GameData.Instance?.FeatureExistsInFile(featureData.name) ?? false;

    public static void AddToViewed(FeatureData featureData) => GameData.Instance?.AddViewedFeature(featureData.name);
}
