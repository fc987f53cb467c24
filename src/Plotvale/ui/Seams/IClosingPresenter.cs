namespace Plotvale.Scripts.UI.Seams;

/// <summary>A stand-in presenter that runs its close action when its window closes.</summary>
public interface IClosingPresenter
{
    void OnWindowClosed();
}
