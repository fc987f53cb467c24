using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>
/// The level-up manager as the menu, the locks and the start flow see it. Stand-in until the level-up
/// screens land: their scene component implements this and is found in the loaded scenes.
/// </summary>
public interface ILevelUpManager
{
    /// <summary>Raised after a level increase was detected and the level-up window asked to open.</summary>
    event Action? OnLevelUp;

    /// <summary>Opens the level-up window when the level rose since the last check; true when it did.</summary>
    Task<bool> TryToLevelUp(Action? callback);
}

public static class LevelUps
{
    public static ILevelUpManager? Current => EngineObject.FindFirstObjectByType<ILevelUpManager>();
}
