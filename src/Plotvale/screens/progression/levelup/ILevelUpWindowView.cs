/*
 * Contract that takes level-up data in and reports the view's destruction.
 */
namespace Plotvale.Scripts.Windows.LevelUp;

public interface ILevelUpWindowView
{
    void UpdateUI(LevelUpViewData data);

    event EventHandler? Destroying;
}
