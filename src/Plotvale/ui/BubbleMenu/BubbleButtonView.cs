/*
 * Holds what the ring buttons share, while derived classes decide how a button moves, opens and
 * closes. Visibility goes through one canvas group, and the four events let other objects follow
 * the button's state; derived classes choose when to raise them.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Base of the ring buttons: the canvas group that shows and hides them, and the optional feature lock.</summary>
public abstract class BubbleButtonView : Behaviour, IBubbleButtonView
{
    public CanvasGroup? canvasGroup;

    public LockedFeatureButton? lockedFeature;

    public event Action? OnOpening;

    public event Action? OnClosing;

    public event Action? OnDisplay;

    public event Action? OnHide;

    public FeatureData? FeatureData => lockedFeature?.FeatureData;

    protected override void Awake() => canvasGroup ??= GetComponent<CanvasGroup>();

    public void ToggleCanvasGroup(bool show)
    {
        // Alpha alone would leave an invisible button that still takes taps, so all three settings
        // change together; without a canvas group nothing happens.
        if (canvasGroup is null)
            return;
        canvasGroup.Alpha = show ? 1f : 0f;
        canvasGroup.Interactable = show;
        canvasGroup.BlocksRaycasts = show;
    }

    public abstract void SetEndPosition(Vector3 endPosition);

    public abstract void HandleClose();

    public abstract void HandleOpen();

    public abstract void DisplayOnScreen();

    public abstract void HideFromScreen();

    public abstract void OnManagerClosing();

    public abstract bool IsGlowing();

    /// <summary>
    /// An event can be invoked only inside the class that declares it, so derived views raise
    /// theirs through these methods.
    /// </summary>
    protected void RaiseOpening() => OnOpening?.Invoke();

    protected void RaiseClosing() => OnClosing?.Invoke();

    protected void RaiseDisplay() => OnDisplay?.Invoke();

    protected void RaiseHide() => OnHide?.Invoke();
}
