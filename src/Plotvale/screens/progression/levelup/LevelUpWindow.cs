/*
 * Opening the window hands its view to the presenter, which fills it at once.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Windows.LevelUp;

public sealed class LevelUpWindow : PriorityBaseGeneric<ILevelUpWindowPresenter>
{
    public LevelUpWindowView? view;

    public override void Open(ILevelUpWindowPresenter presenter) => presenter.SetView(view!);
}
