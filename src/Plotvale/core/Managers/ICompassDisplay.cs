namespace Plotvale.Scripts.Managers;

/// <summary>The map's compass button. Stand-in until the map provides it.</summary>
public interface ICompassDisplay
{
    /// <summary>Shows the active or inactive image after the accelerometer setting changed.</summary>
    void UpdateUI();
}
