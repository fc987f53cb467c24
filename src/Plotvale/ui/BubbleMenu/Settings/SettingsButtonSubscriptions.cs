using Plotvale.Engine;

namespace Plotvale.Scripts.UI.BubbleMenu;

/// <summary>The settings buttons follow the home button: shown with the top ring, hidden with it and while a group is open.</summary>
public static class SettingsButtonSubscriptions
{
    public const string MissingHomeButton = "The homebutton was null, missing reference?";

    /// <summary>Subscribes the settings view to the home view; false (and the error logged) when there is no home view.</summary>
    public static bool Follow(IBubbleButtonView? home, IBubbleButtonView settings)
    {
        if (home is null)
        {
            Log.Error(MissingHomeButton);
            return false;
        }
        home.OnOpening += settings.DisplayOnScreen;
        home.OnHide += settings.HideFromScreen;
        home.OnClosing += settings.HideFromScreen;
        home.OnDisplay += settings.DisplayOnScreen;
        return true;
    }
}
