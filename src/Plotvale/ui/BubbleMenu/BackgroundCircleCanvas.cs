using Plotvale.Engine;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The dimming circle behind the ring: it grows with the show animation's scale steps and shrinks with the hide's.</summary>
public sealed class BackgroundCircleCanvas : Behaviour
{
    public TweenConfig? tweenConfig;

    public bool IsShowing { get; private set; }

    // Folded from the start, so the first open grows it.
    protected override void Awake() => Hide();

    public void Show()
    {
        IsShowing = true;
        TweenTools.ProcessTweenAnimationsScales(Transform, tweenConfig?.ShowAnimation?.ScaleAnimation, null, 0);
    }

    public void Hide()
    {
        IsShowing = false;
        TweenTools.ProcessTweenAnimationsScales(Transform, tweenConfig?.HideAnimation?.ScaleAnimation, null, 0);
    }
}
