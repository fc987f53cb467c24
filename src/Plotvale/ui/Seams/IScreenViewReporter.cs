namespace Plotvale.Scripts.UI.Seams;

/// <summary>The analytics screen-view call, as the window manager sees it.</summary>
public interface IScreenViewReporter
{
    void ReportScreenView(string screenName);
}
