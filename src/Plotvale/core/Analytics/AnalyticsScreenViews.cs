using Plotvale.Scripts.UI.Seams;

namespace Plotvale.Scripts.Analytics;

/// <summary>The window manager's screen views, sent on as analytics screen views.</summary>
public sealed class AnalyticsScreenViews : IScreenViewReporter
{
    public static AnalyticsScreenViews Shared { get; } = new();

    public void ReportScreenView(string screenName) => AnalyticsManager.LogScreenView(screenName);
}
