/*
 * Names the presenter type that TeamCreditsWindow accepts, adding no members.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings.TeamCredits;

public interface ITeamCreditsPresenter : IPresenter<TeamCreditsView>;
