using Plotvale.Engine;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The settings button of the menu: shown while the top ring is, it opens the settings window by its presenter.</summary>
public sealed class OpenSettingsBubbleButtonView : SettingsBubbleButtonBase
{
    public HomeBubbleButtonView? homeButton;

    /// <summary>The settings window, a window of the settings presenter type.</summary>
    public WindowTemplate? settingsWindow;

    protected override void Awake()
    {
        base.Awake();
        if (manager is null)
        {
            Log.Error("The settings button has no bubble menu manager", this);
            return;
        }
        _presenter = new OpenSettingsWindowBubblePresenter(this, manager, homeButton);
    }
}
