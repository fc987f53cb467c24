namespace Plotvale.Scripts.UI.Windows;

/// <summary>A presenter that drives the spinner through its window.</summary>
public interface ILoadingPresenter
{
    void SetWindow(WindowBase window);
}
