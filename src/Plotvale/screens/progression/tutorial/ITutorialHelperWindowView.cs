/*
 * Receives the step number the tutorial helper window should take.
 */
namespace Plotvale.Scripts.Windows.Tutorial.Shared.Views;

public interface ITutorialHelperWindowView
{
    void SetStep(int step);
}
