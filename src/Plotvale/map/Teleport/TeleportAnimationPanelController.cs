/*
 * Plays the travel animation from an untyped window argument. Open checks the argument, lets
 * TeleportAnimation.Show fill the widgets and raise onTravel, then starts the coroutine that
 * raises onArrival after three seconds and closes the windows. The displayWindow callback hears
 * true or false accordingly.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.TeleportPopup;

/// <summary>The older travel animation, opened with a <see cref="TeleportData"/>.</summary>
public sealed class TeleportAnimationPanelController : PanelBase
{
    public TriggerAnimator? anim;
    public Text? travelingText;
    public Image? travelingImage;
    public Sprite? planeSprite;
    public Sprite? droneSprite;
    public Sprite? satelliteSprite;
    public UiEvent onTravel { get; } = new();
    public UiEvent onArrival { get; } = new();
    public TeleportData teleportData;

    public override void Open(Action<bool>? displayWindow, object? data)
    {
        // Null fails this pattern as well as a wrong type, so neither event is raised and no
        // coroutine starts.
        if (data is not TeleportData jump)
        {
            Log.Error("[TeleportAnimationPanelController] FAILED to [Open] because variable [data] is not a [TeleportData]", this);
            displayWindow?.Invoke(false);
            return;
        }
        teleportData = jump;
        TeleportAnimation.Show(jump, travelingText, travelingImage, SpriteOf, anim, onTravel);
        // The panel passes itself so that Arrive can check it is still alive before closing all
        // windows.
        StartCoroutine(TeleportAnimation.Arrive(onArrival, this));
        displayWindow?.Invoke(true);
    }

    private Sprite? SpriteOf(TravelPicture picture) => picture switch
    {
        TravelPicture.Drone => droneSprite,
        TravelPicture.Satellite => satelliteSprite,
        _ => planeSprite,
    };
}
