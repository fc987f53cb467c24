/*
 * Passes creditsView to the presenter on opening; an unset view leaves the presenter without one.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.TeamCredits;

public sealed class TeamCreditsWindow : EmergentBaseGeneric<ITeamCreditsPresenter>
{
    public TeamCreditsView? creditsView;

    public override void Open(ITeamCreditsPresenter presenter)
    {
        if (creditsView is not null)
            presenter.SetView(creditsView);
    }
}
