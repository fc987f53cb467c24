/*
 * Logs the object's name with its parent's, or "none" at the root, so the misplaced component can
 * be found.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

internal static class LocalizedTextErrors
{
    public static void LogNoElement(GameObject gameObject) =>
        Log.Error("There's no text element added in the same object that has this LocalizedText:\nThe game object is "
            + gameObject.Name + " and it parent is " + (gameObject.Transform.Parent?.GameObject.Name ?? "none") + ".");
}
