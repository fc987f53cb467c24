namespace Plotvale.Scripts.UI.Seams;

/// <summary>What the window system tells the tutorial; the numbers are the stored values.</summary>
public enum TutorialTriggerAction
{
    HomeScreen = 0,
    OpenMissionPanel = 1,
    OpenMissionPanelWithClaimableMission = 2,
    TapedMissionMark = 3,
    OpenBuyableProperty = 4,
    TapedBuyableMapProperty = 5,
    TapedBuyProperty = 6,
    WindowOpened = 7,
    WindowClosed = 8,
    MissionClaimed = 9,
    DroneDeployed = 10,
    Travel = 11,
    HomeScreenAndClaimableMission = 12,
    OpenUserProperty = 13,
    OpenUpgrades = 14,
    TapedUpgrade = 15,
    AccelerateUpgradeExplanation = 16,
    AccelerateUpgrade = 17,
    UpgradesWindowOpenFinished = 18,
}
