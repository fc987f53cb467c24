namespace Plotvale.Scripts.Unlockables;

/// <summary>The levels at which features unlock. Seam until the unlockables work lands and implements it.</summary>
public interface IUnlockableFeaturesProvider
{
    /// <summary>The features of the group of exactly that level; empty when none.</summary>
    List<FeatureData> GetFeaturesByLevel(int level);

    /// <summary>The level of the first group holding a feature of the same name; -1 when none.</summary>
    int GetLevelOfFeatureData(FeatureData data);
}
