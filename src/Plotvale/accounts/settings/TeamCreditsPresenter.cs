/*
 * Keeps the bound view and does nothing further with it.
 */
namespace Plotvale.Scripts.Settings.TeamCredits;

public sealed class TeamCreditsPresenter : ITeamCreditsPresenter
{
    public TeamCreditsView? creditsView;

    public void SetView(TeamCreditsView view) => creditsView = view;
}
