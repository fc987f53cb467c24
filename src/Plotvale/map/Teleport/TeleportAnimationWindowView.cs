/*
 * Plays one jump in the presenter-driven animation window. UpdateUI fills the widgets and raises
 * onTravel immediately, then leaves onArrival and the closing of the windows to a coroutine.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.TeleportPopup;

public sealed class TeleportAnimationWindowView : Behaviour, ITeleportAnimationWindowView
{
    public WindowBase? windowBase;
    public TriggerAnimator? anim;
    public Text? travelingText;
    public Image? travelingImage;
    public Sprite? planeSprite;
    public Sprite? droneSprite;
    public Sprite? satelliteSprite;
    public UiEvent onTravel { get; } = new();
    public UiEvent onArrival { get; } = new();

    public void UpdateUI(TeleportData teleportData)
    {
        TeleportAnimation.Show(teleportData, travelingText, travelingImage, SpriteOf, anim, onTravel);
        // The value of windowBase is taken when this call is made; a window assigned later would
        // not be closed on arrival.
        StartCoroutine(TeleportAnimation.Arrive(onArrival, windowBase));
    }

    private Sprite? SpriteOf(TravelPicture picture) => picture switch
    {
        TravelPicture.Drone => droneSprite,
        TravelPicture.Satellite => satelliteSprite,
        _ => planeSprite,
    };
}
