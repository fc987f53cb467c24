using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Managers;

/// <summary>Shows a full-screen panel, fading it in when it carries a canvas group.</summary>
public static class PanelFade
{
    public const float Duration = 0.25f;

    public static void Show(GameObject? panel)
    {
        if (panel is null)
            return;
        var wasActive = panel.ActiveSelf;
        panel.SetActive(true);
        if (!wasActive && panel.GetComponent<CanvasGroup>() is { } group)
            group.TweenAlpha(1f, Duration).From(0f).SetTarget(group);
    }
}
