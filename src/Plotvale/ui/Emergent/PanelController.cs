/*
 * Keeps a stack of panels whose top is the current one. OpenPanel and CloseCurrentPanel change the
 * stack at once, but the visible switch may lag: when the outgoing panel has an animator, a
 * coroutine plays its "out" trigger and opens the incoming panel afterwards. Without an animator
 * on the outgoing panel, the switch starts in the same call.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.Tweening;

namespace Plotvale.Scripts.UI.Emergent;

/// <summary>The older panel stack: the top panel shows; opening pushes, closing pops, animators play "in" and "out".</summary>
public sealed class PanelController : Behaviour
{
    public const string IN_TRIGGER = "in";
    public const string OUT_TRIGGER = "out";

    private readonly Stack<Panel> _panels = new();
    private readonly Func<TriggerAnimator, Panel, IEnumerator> _waitAnimatorAndOpenPanel;

    public PanelController() => _waitAnimatorAndOpenPanel = WaitAnimatorAndOpenPanel;

    public int Count => _panels.Count;

    public Panel? Current => _panels.Count > 0 ? _panels.Peek() : null;

    public void OpenPanel(Panel panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (_panels.Count == 0)
            Open(panel);
        else if (_panels.Peek() is { HasAnimator: true } top)
            StartCoroutine(_waitAnimatorAndOpenPanel(top.Animator!, panel));
        else
        {
            _panels.Peek().Active = false;
            Open(panel);
        }
        // Pushed even while the coroutine still waits, so Count and Current already reflect the
        // new panel.
        _panels.Push(panel);
    }

    /// <summary>
    /// With A below B, closing pops B and reopens A; closing A when it is alone only closes it.
    /// </summary>
    public void CloseCurrentPanel()
    {
        if (_panels.Count == 0)
            return;
        var popped = _panels.Pop();
        if (_panels.Count == 0)
        {
            Close(popped);
            return;
        }
        var next = _panels.Peek();
        if (popped.HasAnimator)
            StartCoroutine(_waitAnimatorAndOpenPanel(popped.Animator!, next));
        else
        {
            popped.Active = false;
            Open(next);
        }
    }

    public void Open(Panel panel)
    {
        if (panel.HasAnimator)
            panel.Animator!.SetTrigger(IN_TRIGGER);
        else
            panel.Active = true;
    }

    public void Close(Panel panel)
    {
        if (panel.HasAnimator)
            panel.Animator!.SetTrigger(OUT_TRIGGER);
        else
            panel.Active = false;
    }

    private IEnumerator WaitAnimatorAndOpenPanel(TriggerAnimator animator, Panel next)
    {
        animator.SetTrigger(OUT_TRIGGER);
        // Gives the trigger a frame to start the transition; read at once, IsInTransition could
        // still be false and the next panel would open early.
        yield return null;
        while (animator.IsInTransition)
            yield return null;
        Open(next);
    }
}
