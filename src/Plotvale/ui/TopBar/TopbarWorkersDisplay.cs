/*
 * Shows two numbers as one text and remembers both, so that either can be reused when only the
 * busy count changes.
 */
using System.Globalization;

namespace Plotvale.Scripts.UI.TopBar;

/// <summary>The workers field: busy workers out of the limit.</summary>
public sealed class TopbarWorkersDisplay : TopBarComponent
{
    public double storedValue0;
    public double storedValue1;

    public void SetValue(double busy, double limit)
    {
        storedValue0 = busy;
        storedValue1 = limit;
        SetText(string.Format(CultureInfo.CurrentCulture, "{0}/{1}", busy, limit));
    }

    /// <summary>
    /// Keeps the last limit: after 2/5, AddValue(1) shows 3/5.
    /// </summary>
    public override void SetValue(double value) => SetValue(value, storedValue1);

    public override void AddValue(double value) => SetValue(storedValue0 + value);
}
