using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Properties.Upgrades;

// A popup, so the confirmation and the acceleration it opens stand above it.
public sealed class UpgradesWindow : PopupBaseGeneric<IUpgradesPresenter>
{
    public UpgradesView? view;

    private IUpgradesPresenter? _presenter;

    public override void Open(IUpgradesPresenter presenter)
    {
        _presenter = presenter;
        presenter.SetWindow(this);
        if (view is not null)
            presenter.SetView(view);
    }

    /// <summary>The compact list button: the same property's upgrades in the older popup, in place of this window.</summary>
    public void OpenCompactList()
    {
        if (_presenter is UpgradesPresenter { Property: { } property })
            CloseThenOpenWindow(Older.OlderUpgradeTemplates.UpgradesPopup, property);
    }
}
