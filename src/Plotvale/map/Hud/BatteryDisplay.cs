/*
 * Rounds a charge up to whole cells, then picks the bar's colour and the event to raise from that
 * rounded share. Two flags keep an event from repeating on every update, and they are cleared
 * together once the charge is back above the medium threshold.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.Map.Hud;

/// <summary>The drone's battery bar: whole cells, coloured by charge, with one event per threshold crossed.</summary>
public sealed class BatteryDisplay : Behaviour
{
    public Image? batteryFill;
    public int ammountOfBatteryCells = 6;
    public Color lowChargeColor = Color.red;
    public Color mediumChargeColor = Color.yellow;
    public Color fullChargeColor = Color.green;
    public float lowChargeThreshold = 0.2f;
    public float mediumChargeThreshold = 0.5f;
    public bool atMediumRaised;
    public bool atLowRaised;

    public event Action? onBatteryAtMediumCharge;
    public event Action? onBatterAtLowCharge;

    public void SetFill(float fill)
    {
        // With 6 cells, 0.51 gives 3.06, rounds up to 4 and shows 0.67, which is full; 0.2 gives 2
        // cells and 0.33, still medium. Negative input becomes 0.
        var cells = Math.Max(0f, MathF.Ceiling(ammountOfBatteryCells * fill));
        var shown = cells / ammountOfBatteryCells;
        Color color;
        if (shown <= lowChargeThreshold)
        {
            RaiseLowEvent();
            color = lowChargeColor;
        }
        else if (shown <= mediumChargeThreshold)
        {
            RaiseMediumEvent();
            color = mediumChargeColor;
        }
        else
        {
            ResetEventBooleans();
            color = fullChargeColor;
        }
        // Checked after the events, so they are raised even with no image to paint.
        if (batteryFill is null)
            return;
        batteryFill.FillAmount = shown;
        batteryFill.Color = color;
    }

    public void RaiseLowEvent()
    {
        if (atLowRaised)
            return;
        atLowRaised = true;
        onBatterAtLowCharge?.Invoke();
    }

    public void RaiseMediumEvent()
    {
        if (atMediumRaised)
            return;
        atMediumRaised = true;
        onBatteryAtMediumCharge?.Invoke();
    }

    public void ResetEventBooleans() => atMediumRaised = atLowRaised = false;
}
