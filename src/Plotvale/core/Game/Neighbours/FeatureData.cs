using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Unlockables;

/// <summary>
/// One unlockable feature, identified by its name, with its pictures for the cards of a level already passed,
/// of the player's level and of a level still locked.
/// </summary>
public class FeatureData
{
    public string name = "";

    public string featureNameKey = "";

    public Sprite? featureFramePreviousLevel, featureFrame, featureFrameLocked;

    public Sprite? featureIconPreviousLevel, featureIcon, featureIconLocked;

    public Sprite? featureBackgroudPreviousLevel, featureBackgroud, featureBackgroudLocked;
}
