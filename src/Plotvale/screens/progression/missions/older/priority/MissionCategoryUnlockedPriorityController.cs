/*
 * Fills the unlock window from a CategoryUnlockedData and runs its two callbacks at set moments.
 * Open copies the marker design, colour and name before showing the window, OnOpenFinished calls
 * onAnimationStart and plays the tween, and Close calls onClose. The data field links these steps,
 * so a window that has received no matching data runs neither callback.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Priority;

/// <summary>The older panel's celebration of a section that became unlocked.</summary>
public sealed class MissionCategoryUnlockedPriorityController : PriorityBase
{
    public RectTransform? animationRoot;
    public MissionMarker? marker;
    public TweenAnimation? animator;
    public Image? background;
    public Text? sectionName;
    public CategoryUnlockedData? data;

    public string LastTrigger { get; private set; } = "";

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // Other data still shows the window, with the look its template gave it, so whoever waits
        // on displayWindow gets an answer.
        if (data is not CategoryUnlockedData unlocked)
        {
            displayWindow?.Invoke(true);
            return;
        }
        this.data = unlocked;
        marker?.SetDesign(unlocked.section.ConstructionData.MarkerDesign);
        // The older look takes the glow colour, not the background colour.
        if (background is not null)
            background.Color = unlocked.section.ConstructionData.GlowColor;
        if (sectionName is not null)
            sectionName.Value = LocalizationManager.Instance?.GetLocalizedValue(unlocked.section.NameKey ?? "") ?? unlocked.section.NameKey ?? "";
        displayWindow?.Invoke(true);
    }

    public override RectTransform GetAnimationRoot() => animationRoot ?? rectTransform;

    public override void OnOpenFinished()
    {
        base.OnOpenFinished();
        // For a section row this is its UpdateView, so the row is repainted before the tween
        // starts.
        data?.onAnimationStart?.Invoke();
        LastTrigger = "PlayUnlock";
        animator?.Play();
    }

    public override void Close()
    {
        data?.onClose?.Invoke();
        base.Close();
    }
}
