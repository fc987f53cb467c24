namespace Plotvale.Scripts.Unlockables;

/// <summary>
/// One unlockable feature, identified by its name. Holds only what the game data needs until the
/// unlockables work lands and adds its art.
/// </summary>
public class FeatureData
{
    public string name = "";

    public string featureNameKey = "";
}
