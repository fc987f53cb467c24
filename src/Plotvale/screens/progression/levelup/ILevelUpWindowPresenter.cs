/*
 * Contract for a level-up presenter that starts on receiving its view.
 */
namespace Plotvale.Scripts.Windows.LevelUp;

public interface ILevelUpWindowPresenter
{
    void SetView(ILevelUpWindowView view);
}
