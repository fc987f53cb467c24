/*
 * Hooks the icon's state change in Awake and, each time it fires, sets the travel button's
 * Interactable by whether GameData.Instance exists.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.StateButtons;

namespace Plotvale.Scripts.Geolocalization;

/// <summary>The travel button is usable only once the game data is there; checked whenever its icon changes state.</summary>
public sealed class TravelChecker : Behaviour
{
    public const string CheckMessage =
        "<color=#Ff6b36> TravelChecker.CheckIfAvailable() : </color>\nWould you mind to remove me as soon as posible. Thank You";

    public ButtonIconController? iconController;
    public Button? travelButton;

    protected override void Awake()
    {
        // References set beforehand win; only missing ones are looked up, before the handler is
        // hooked.
        iconController ??= GetComponent<ButtonIconController>();
        travelButton ??= GetComponent<Button>();
        iconController?.OnStateChange(CheckIfAvailable);
    }

    public void CheckIfAvailable()
    {
        Log.Info(CheckMessage);
        Log.Info(CheckMessage);
        // Set both ways, so a later state change without game data disables the button again.
        if (travelButton is not null)
            travelButton.Interactable = GameData.Instance is not null;
        Log.Info(CheckMessage);
        Log.Info(CheckMessage);
    }
}
