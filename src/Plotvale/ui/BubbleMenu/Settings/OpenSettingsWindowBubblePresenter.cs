using Plotvale.Scripts.Settings;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>Opens the settings window in the view's settings template; without a home button it still opens, only never shows itself.</summary>
public sealed class OpenSettingsWindowBubblePresenter : FeatureBubbleButtonPresenter
{
    public const string WindowPresenter = "ISettingsPresenter";

    private readonly WindowTemplate? _settingsWindow;

    public OpenSettingsWindowBubblePresenter(OpenSettingsBubbleButtonView view, UIBubbleMenuManager manager, IBubbleButtonView? homeButton)
        : base(view, manager)
    {
        SettingsButtonSubscriptions.Follow(homeButton, view);
        _settingsWindow = view.settingsWindow;
    }

    public WindowTemplate? SettingsWindow => _settingsWindow;

    protected override Task OpenAsync()
    {
        if (_settingsWindow is null)
            MissingSetUp(WindowPresenter);
        else
            _manager.OpenWindow<ISettingsPresenter>(_settingsWindow, new SettingsPresenter());
        return Task.CompletedTask;
    }
}
