/*
 * Receives the start and finish of window transitions from the window controllers.
 */
namespace Plotvale.Scripts.UI.Windows;

public interface ITransitionControl
{
    void StartWindowTransition();

    void FinishWindowTransition();
}
