using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Back;

public static class ScenePath
{
    /// <summary>"/" and each name from the root down: /Canvas/Popup/Close.</summary>
    public static string Of(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var path = "/" + gameObject.Name;
        for (var t = gameObject.Transform.Parent; t is not null; t = t.Parent)
            path = "/" + t.GameObject.Name + path;
        return path;
    }
}
