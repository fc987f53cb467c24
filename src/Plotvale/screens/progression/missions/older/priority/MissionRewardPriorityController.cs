/*
 * Shows the window for a claimed section, plays its intro once opening has finished, and passes
 * the closing on as confirmation. Open keeps the confirm action of the UserAction it is given, and
 * Close runs it.
 */
using Plotvale.Engine;
using Plotvale.Scripts.UI.Emergent;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>The older panel's celebration of a claimed section; closing it confirms the claim.</summary>
public sealed class MissionRewardPriorityController : PriorityBase
{
    public RectTransform? animationRoot;
    public Action? onClose;
    public TweenAnimation? intro;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        if (data is UserAction action)
            onClose = action.onConfirmedAction;
        displayWindow?.Invoke(true);
    }

    public override RectTransform GetAnimationRoot() => animationRoot ?? rectTransform;

    public override void OnOpenFinished()
    {
        base.OnOpenFinished();
        intro?.Play();
    }

    public override void Close()
    {
        // Runs before the base close; for a section row this is what releases its socket pause.
        onClose?.Invoke();
        base.Close();
    }
}
