using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Seams;

/// <summary>
/// The tutorial manager as the window system sees it. Stand-in until the tutorial lands: its scene
/// component implements this and is found in the loaded scenes; without one, notices go nowhere.
/// </summary>
public interface ITutorialTriggers
{
    void TriggerAction(TutorialTriggerAction action);
}

public static class TutorialNotice
{
    public static void Send(TutorialTriggerAction action) =>
        EngineObject.FindFirstObjectByType<ITutorialTriggers>()?.TriggerAction(action);
}
