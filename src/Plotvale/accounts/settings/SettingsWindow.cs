using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings
{
    public interface ISettingsPresenter : IPresenter<SettingsView>;

    /// <summary>The settings window's controls live on its template; the presenter only keeps the view.</summary>
    public sealed class SettingsPresenter : ISettingsPresenter
    {
        public SettingsView? view;

        public void SetView(SettingsView view) => this.view = view;
    }

    public sealed class SettingsView : Behaviour;

    public sealed class SettingsWindow : PopupBaseGeneric<ISettingsPresenter>
    {
        public SettingsView? view;

        public override void Open(ISettingsPresenter presenter)
        {
            if (view is not null)
                presenter.SetView(view);
        }
    }
}

namespace Plotvale.Scripts.Settings.TeamCredits
{
    public interface ITeamCreditsPresenter : IPresenter<TeamCreditsView>;

    public sealed class TeamCreditsPresenter : ITeamCreditsPresenter
    {
        public TeamCreditsView? creditsView;

        public void SetView(TeamCreditsView view) => creditsView = view;
    }

    public sealed class TeamCreditsView : Behaviour;

    public sealed class TeamCreditsWindow : EmergentBaseGeneric<ITeamCreditsPresenter>
    {
        public TeamCreditsView? creditsView;

        public override void Open(ITeamCreditsPresenter presenter)
        {
            if (creditsView is not null)
                presenter.SetView(creditsView);
        }
    }
}

namespace Plotvale.Scripts.Windows.DeleteAccountWindow
{
    public interface IDeleteAccountWindowPresenter : IPresenter<DeleteAccountWindowView>;

    /// <summary>The deletion window explains how to ask for deletion; no code path deletes the account.</summary>
    public sealed class DeleteAccountWindowPresenter : IDeleteAccountWindowPresenter
    {
        public DeleteAccountWindowView? view;

        public void SetView(DeleteAccountWindowView view) => this.view = view;
    }

    public sealed class DeleteAccountWindowView : Behaviour;

    public sealed class DeleteAccountWindow : EmergentBaseGeneric<IDeleteAccountWindowPresenter>
    {
        public DeleteAccountWindowView? view;

        public override void Open(IDeleteAccountWindowPresenter presenter)
        {
            if (view is not null)
                presenter.SetView(view);
        }
    }
}
