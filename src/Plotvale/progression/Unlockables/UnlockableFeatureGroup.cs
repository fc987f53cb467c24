namespace Plotvale.Scripts.Unlockables;

/// <summary>The features one level unlocks.</summary>
[Serializable]
public class UnlockableFeatureGroup
{
    public int groupLevel;

    public FeatureData[] unlockables = [];
}
