using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>
/// The tutorial manager as the window system sees it. Stand-in until the tutorial lands: its scene
/// component implements this and is found in the loaded scenes; without one, notices go nowhere.
/// </summary>
public interface ITutorialTriggers
{
    void TriggerAction(TutorialTriggerAction action);

    /// <summary>Starts following the player's actions when the tutorial is due.</summary>
    void StartTracking();
}

public static class TutorialNotice
{
    public static ITutorialTriggers? Current => EngineObject.FindFirstObjectByType<ITutorialTriggers>();

    public static void Send(TutorialTriggerAction action) => Current?.TriggerAction(action);
}
