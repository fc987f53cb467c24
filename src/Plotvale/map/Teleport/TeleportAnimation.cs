using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Windows;
using static Plotvale.Scripts.Geolocalization.CharacterController;

namespace Plotvale.Scripts.TeleportPopup;

public enum TravelPicture
{
    Plane,
    Drone,
    Satellite,
}

/// <summary>What the travel animation shows for a jump, and its timed arrival; both animation windows use it.</summary>
public static class TeleportAnimation
{
    public const string OpenTrigger = "open";
    public const float ArrivalSeconds = 3f;

    /// <summary>The title key and picture for a jump; none where the window keeps what it has.</summary>
    public static (string? Title, TravelPicture? Picture) Describe(TeleportData data)
    {
        (string? title, TravelPicture? picture) = data.To switch
        {
            characterState.satellite => ("teleport_window_to_satellite_title", TravelPicture.Satellite),
            characterState.branch => ("teleport_window_to_branch_title", TravelPicture.Plane),
            characterState.avatar => ("teleport_window_back_to_position_title", (TravelPicture?)TravelPicture.Plane),
            _ => ((string?)null, (TravelPicture?)null),
        };
        // Where the jump starts from wins over where it goes.
        if (data.From == characterState.satellite)
        {
            picture = TravelPicture.Satellite;
            if (data.To != characterState.satellite)
                title = "teleport_window_disconnecting_satellite_title";
        }
        else if (data.From == characterState.drone)
        {
            picture = TravelPicture.Drone;
            if (!data.ForceTravel)
                title = "teleport_window_to_launch_position_title";
        }
        return (title, picture);
    }

    /// <summary>Fills title and picture, starts the "open" clip and raises <paramref name="onTravel"/>.</summary>
    public static void Show(TeleportData data, Text? travelingText, Image? travelingImage, Func<TravelPicture, Sprite?> sprites,
        TriggerAnimator? anim, UiEvent onTravel)
    {
        var (title, picture) = Describe(data);
        if (title is not null && travelingText is not null)
            travelingText.Value = LocalizationManager.Instance.GetLocalizedValue(title);
        if (picture is { } kind && travelingImage is not null)
            travelingImage.Sprite = sprites(kind);
        anim?.SetTrigger(OpenTrigger);
        onTravel.Invoke();
    }

    /// <summary>After the animation: <paramref name="onArrival"/>, then every window closes.</summary>
    public static IEnumerator Arrive(UiEvent onArrival, WindowBase? window)
    {
        yield return new WaitForSeconds(ArrivalSeconds);
        onArrival.Invoke();
        if (window.IsAlive())
            window!.CloseAll();
    }
}
