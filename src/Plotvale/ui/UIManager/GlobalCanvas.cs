using Plotvale.Scripts.Core;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.UI;

/// <summary>The scene-wide canvas whose texts are re-read after a change of language.</summary>
public sealed class GlobalCanvas : Singleton<GlobalCanvas>
{
    public void UpdateLanguage()
    {
        foreach (var text in GetComponentsInChildren<ILocalizedText>(includeInactive: true))
            text.Localize();
    }
}
