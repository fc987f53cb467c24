/*
 * Treats the map's buttons as exclusive states: each On method clears the switched controls
 * through DisableAll and then shows those of its own state. Deploying brings up the battery box,
 * SetBatteryFill passes the charge to its display during the flight, and landing swaps the box for
 * the return and redeploy buttons. A reference left null is skipped. The compass stays outside
 * this switching and only turns.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Map.Hud;

/// <summary>Switches the map's buttons with what the view is anchored on, and turns the compass.</summary>
public sealed class AdditionalUIHandler : Behaviour
{
    public GameObject? redeployButton;
    public GameObject? returnToLauchingPosButton;
    public GameObject? vehicleButton;
    public GameObject? droneBatteryBox;
    public BatteryDisplay? batteryDisplay;
    public GameObject? compassHandler;
    public GameObject? backToMyPositionButton;

    /// <summary>Lands the drone; it sits beside the battery, so it shows only while flying.</summary>
    public Button? landButton;

    public static event Action? VehicleLanded;

    public void OnTravelToBranch()
    {
        DisableAll();
        backToMyPositionButton?.SetActive(true);
        vehicleButton?.SetActive(true);
    }

    public void OnFollowAvatar()
    {
        DisableAll();
        vehicleButton?.SetActive(true);
    }

    public void OnVehicleDeployed()
    {
        // With the default thresholds a full charge also clears the display's raised flags, so a
        // new flight can raise its battery events again.
        batteryDisplay?.SetFill(1f);
        DisableAll();
        droneBatteryBox?.SetActive(true);
    }

    public void SetBatteryFill(float fill) => batteryDisplay?.SetFill(fill);

    public void OnVehicleLand()
    {
        // Subscribers run before the buttons change, so any button state they set here is replaced
        // by the landing buttons below.
        VehicleLanded?.Invoke();
        DisableAll();
        returnToLauchingPosButton?.SetActive(true);
        redeployButton?.SetActive(true);
    }

    public void RotateCompass(float rotation)
    {
        if (compassHandler is not null)
            compassHandler.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation - 45f);
    }

    public void DisableAll()
    {
        droneBatteryBox?.SetActive(false);
        backToMyPositionButton?.SetActive(false);
        vehicleButton?.SetActive(false);
        returnToLauchingPosButton?.SetActive(false);
        redeployButton?.SetActive(false);
    }
}
