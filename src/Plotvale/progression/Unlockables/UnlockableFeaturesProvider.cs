/*
 * Answers both directions of the level table from featureGroups: the features a level opens, and
 * the level that opens a feature.
 */
namespace Plotvale.Scripts.Unlockables;

/// <summary>Which level unlocks which features: one group per level, searched in order.</summary>
public sealed class UnlockableFeaturesProvider : IUnlockableFeaturesProvider
{
    public UnlockableFeatureGroup[] featureGroups = [new()];

    public List<FeatureData> GetFeaturesByLevel(int level) =>
        featureGroups.FirstOrDefault(g => g.groupLevel == level)?.unlockables.ToList() ?? [];

    public int GetLevelOfFeatureData(FeatureData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Matching is by name, not instance, and the first group listing the feature decides its
        // level.
        var group = featureGroups.FirstOrDefault(g => g.unlockables.Any(f => f.name == data.name));
        return group?.groupLevel ?? -1;
    }
}
