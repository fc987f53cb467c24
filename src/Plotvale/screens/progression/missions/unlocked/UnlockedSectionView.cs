/*
 * Puts the section's name, colour and marker design on the window's parts, plays its tween and
 * passes on the player's close. Parts that were not set are skipped.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Miscellaneous.Missions;
using Plotvale.Scripts.UI.Tweens;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters.UnlockedSectionWindow;

public sealed class UnlockedSectionView : Behaviour, IUnlockedSectionView
{
    public MissionMarker? marker;
    public TweenAnimation? animator;
    public Image? background;
    public Text? sectionNameTitle;

    private readonly string _playUnlockAnimationKey = "PlayUnlock";
    /// <summary>
    /// Arrives through SetWindow after the presenter has filled the view; until then Close raises
    /// Closing but closes no window.
    /// </summary>
    private WindowBase? _window;

    public event Action? Closing;

    /// <summary>
    /// Records the requested animation even when there is no animator to play it.
    /// </summary>
    public string LastTrigger { get; private set; } = "";

    public void Setup(string sectionName, Plotvale.Engine.Color backgroundColor, MarkerDesign markerDesign)
    {
        if (sectionNameTitle is not null)
            sectionNameTitle.Value = sectionName;
        if (background is not null)
            background.Color = backgroundColor;
        marker?.SetDesign(markerDesign);
    }

    public void PlayAnimation()
    {
        LastTrigger = _playUnlockAnimationKey;
        animator?.Play();
    }

    public void Close()
    {
        // Listeners are told first, while the window is still open.
        Closing?.Invoke();
        _window?.Close();
    }

    public void SetWindow(WindowBase window) => _window = window;
}
