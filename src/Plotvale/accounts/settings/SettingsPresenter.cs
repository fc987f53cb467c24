namespace Plotvale.Scripts.Settings;

/// <summary>The settings window's controls live on its template; the presenter only keeps the view.</summary>
public sealed class SettingsPresenter : ISettingsPresenter
{
    public SettingsView? view;

    public void SetView(SettingsView view) => this.view = view;
}
