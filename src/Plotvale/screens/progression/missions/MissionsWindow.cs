using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Missions.ViewPresenters;

/// <summary>The missions window: a popup whose view lays out the chain's sections.</summary>
public sealed class MissionsWindow : PopupBaseGeneric<IMissionsPresenter>
{
    public MissionsView? view;

    public override void Open(IMissionsPresenter presenter)
    {
        if (presenter is IPresenter<IMissionsView> p && view is not null)
            p.SetView(view);
        view?.SetWindow(this);
        view?.SetPresenter(presenter);
        view?.CreateSections(presenter.GetAllUserSections());
    }
}
