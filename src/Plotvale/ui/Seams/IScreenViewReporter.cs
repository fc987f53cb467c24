namespace Plotvale.Scripts.UI.Seams;

/// <summary>The analytics SDK's screen-view call. Stand-in until analytics lands.</summary>
public interface IScreenViewReporter
{
    void ReportScreenView(string screenName);
}
