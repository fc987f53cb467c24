/*
 * Shows the vault level as plain text in the current culture and remembers it, so AddValue can
 * count on from the last value.
 */
using System.Globalization;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.UI.TopBar;

/// <summary>The trucks field: the vault level, guarded by the trucks feature.</summary>
public sealed class TopbarTrucksDisplay : TopBarComponent
{
    public double storedValue;

    public LockedFeatureButton? _lockedFeature;

    /// <summary>
    /// Null when no locked feature button is assigned.
    /// </summary>
    public FeatureData? FeatureData => _lockedFeature?.FeatureData;

    public override void SetValue(double value)
    {
        storedValue = value;
        SetText(value.ToString(CultureInfo.CurrentCulture));
    }

    public override void AddValue(double value) => SetValue(storedValue + value);
}
