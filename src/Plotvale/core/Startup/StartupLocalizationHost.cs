using Plotvale.Scripts.Managers;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Scripts.Core.Startup;

/// <summary>
/// The localization manager's host once the start-up scenes run: texts of every loaded scene are refreshed
/// (hidden ones too, such as the loading screen) and restarts go through the game manager.
/// </summary>
public sealed class StartupLocalizationHost : ILocalizationHost
{
    private readonly StandInLocalizationHost _scenes = new();

    public string BaseKeysUrl => _scenes.BaseKeysUrl;

    public string LangagueLastUpdate => _scenes.LangagueLastUpdate;

    public void UpdateLanguage() => _scenes.UpdateLanguage();

    public void RestartGame()
    {
        if (GameManager.Instance is { } manager)
            manager.RestartGame();
        else
            _scenes.RestartGame();
    }
}
