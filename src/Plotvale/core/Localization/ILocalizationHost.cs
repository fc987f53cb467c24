namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>
/// What the localization manager needs of the start-up code: the keys server's address and update stamp
/// (handed out by the initial configuration), the global canvas's text refresh and the game's restart.
/// </summary>
public interface ILocalizationHost
{
    /// <summary>Base address of the keys server; empty until the initial configuration arrives.</summary>
    string BaseKeysUrl { get; }

    /// <summary>Update stamp of the key files on the server; empty until the initial configuration arrives.</summary>
    string LangagueLastUpdate { get; }

    /// <summary>Every localized text re-reads its key.</summary>
    void UpdateLanguage();

    /// <summary>Restarts the client from the splash scene.</summary>
    void RestartGame();
}
