/*
 * Binds its view to the presenter when one is set, and otherwise skips the binding.
 */
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.Settings;

public sealed class SettingsWindow : PopupBaseGeneric<ISettingsPresenter>
{
    public SettingsView? view;

    public override void Open(ISettingsPresenter presenter)
    {
        if (view is not null)
            presenter.SetView(view);
    }
}
