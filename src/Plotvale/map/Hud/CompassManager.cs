/*
 * Flips the useAccelerometer flag held by GameManager and turns it into one of two icons, keeping
 * no copy of the state itself.
 */
using Plotvale.Engine;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Managers;

namespace Plotvale.Scripts.Map.Hud;

/// <summary>The compass button: flips rotation by the device's compass and shows which way it stands.</summary>
public sealed class CompassManager : Singleton<CompassManager>, ICompassDisplay
{
    public GameObject? activeIcon;
    public GameObject? inactiveIcon;

    protected override void Start()
    {
        if (GameManager.Instance is { } game)
            game.Compass = this;
        UpdateUI();
    }

    public void ChangeState()
    {
        if (GameManager.Instance is { } game)
            game.useAccelerometer = !game.useAccelerometer;
    }

    public void UpdateUI()
    {
        // Without a GameManager the comparison is null against true, which is false, so the
        // inactive icon shows.
        var on = GameManager.Instance?.useAccelerometer == true;
        activeIcon?.SetActive(on);
        inactiveIcon?.SetActive(!on);
    }
}
