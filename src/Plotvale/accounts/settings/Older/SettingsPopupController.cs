using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Audio;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>
/// The older settings popup: its rows come from its template; opening offers the Facebook link only to a player
/// without one and sets the mute switch from the volume.
/// </summary>
public sealed class SettingsPopupController : PopupBase
{
    public GameObject? facebookButton;

    /// <summary>On stands for muted sound.</summary>
    public Toggle? SoundToggle;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        facebookButton?.SetActive(!GameData.IsFacebook());
        SoundToggle?.SetIsOnWithoutNotify(AudioManager.Instance is { } audio && audio.GetCurrentVolume() == 0f);
        // A hidden row gives its room back before the popup shows.
        LayoutRebuilder.ForceRebuildLayoutImmediate(GetAnimationRoot());
        displayWindow?.Invoke(true);
    }
}
