using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Unlockables;

namespace Plotvale.Scripts.UI.TopBar;

/// <summary>The management capacity used out of the total of all branches; its background warns when nearly full.</summary>
public sealed class TopbarManagmentCapDisplay : TopBarComponent
{
    public const double AlmostFullShare = 0.9;

    public double storedValue0;
    public double storedValue1;
    public Image? background;
    public Color okColor = Color.white;
    public Color almostFullColor = Color.red;
    public LockedFeatureButton? lockedFeature;

    public FeatureData? FeatureData => lockedFeature?.FeatureData;

    public void SetValue(double used, double total)
    {
        storedValue0 = used;
        storedValue1 = total;
        SetText(used.ToString(CultureInfo.CurrentCulture) + "/" + total.ToString(CultureInfo.CurrentCulture));
        if (background is not null)
            background.Color = IsAlmostFull(used, total) ? almostFullColor : okColor;
    }

    // With no capacity at all, anything used counts as full (used / 0 is infinite, 0 / 0 is not a number).
    public static bool IsAlmostFull(double used, double total) => used / total >= AlmostFullShare;

    public override void SetValue(double value) => SetValue(value, storedValue1);

    public override void AddValue(double value) => SetValue(storedValue0 + value);
}
