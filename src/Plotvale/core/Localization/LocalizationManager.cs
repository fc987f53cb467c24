using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>
/// Turns text keys into the player's language. One per process, made on first use; it loads the key file
/// of the current language (a copy refreshed from the keys server when there is one, else the shipped one)
/// and looks for newer key files after every load.
/// </summary>
public sealed class LocalizationManager : ILocalization
{
    public const string DefaultLanguage = "English";
    public const string SelectedLanguagePreference = "LocalizationSelectedLanguage";
    public const string LastUpdatedLangagueKey = Params.LastUpdatedLangagueKey;
    public const string LanguagesFolder = "Languages";
    public const string MissingKeyPrefix = "Missing_Key_";

    private static LocalizationManager? _instance;

    private Dictionary<string, string> _table = new(StringComparer.Ordinal);

    private LocalizationManager()
    {
    }

    public static LocalizationManager Instance => _instance ??= new LocalizationManager();

    public static IReadOnlyList<string> Languages => LanguageCatalog.Names;

    /// <summary>The start-up code's side: keys server address, text refresh, restart.</summary>
    public ILocalizationHost Host { get; set; } = new StandInLocalizationHost();

    public string Language { get; set; } = DefaultLanguage;

    /// <summary>The code the backend knows the current language by ("jp" for Japanese, "es_ES" for Spanish).</summary>
    public string LanguageCode => LanguageCatalog.Code(Language);

    public bool Initialized { get; private set; }

    /// <summary>Raised each time a load completes.</summary>
    public event Action? OnInitialized;

    /// <summary>Raised each time the key table has been rebuilt.</summary>
    public event Action? KeysUpdated;

    public static string GetLanguageKey(string? language) => LanguageCatalog.Key(language);

    public static string GetLanguageFilename(string? language) => LanguageCatalog.FileName(language);

    /// <summary>The refreshed copy of a key file in the persistent data folder.</summary>
    public static string RefreshedFilePath(string fileName) =>
        Path.Combine(Application.PersistentDataPath, LanguagesFolder, fileName + ".json");

    /// <summary>Chooses the language (stored choice, else the system's), loads it and fixes number formats to US English.</summary>
    public void Initialize()
    {
        Language = Preferences.HasKey(SelectedLanguagePreference)
            ? Preferences.GetString(SelectedLanguagePreference)
            : LanguageCatalog.FromSystemLanguage(Application.SystemLanguage);
        LoadLocalization();
        SetCurrencySignToDollarSign();
    }

    public string GetLocalizedValue(string key)
    {
        var trimmed = (key ?? string.Empty).Trim();
        return _table.TryGetValue(trimmed, out var text) && text.Length > 0 ? text : MissingKeyPrefix + trimmed;
    }

    /// <summary>Stores and loads the language, refreshes every text and restarts the game.</summary>
    public void ChangeLanguage(string language)
    {
        Preferences.SetString(SelectedLanguagePreference, language);
        Preferences.Save();
        Language = language;
        LoadLocalization();
        Host.UpdateLanguage();
        Host.RestartGame();
    }

    public void LoadLocalization()
    {
        Initialized = false;
        SetLocalizedTexts();
        Initialized = true;
        OnInitialized?.Invoke();
        _ = CheckUpdates();
    }

    /// <summary>Downloads newer key files once the keys server is known; nobody awaits it.</summary>
    public Task CheckUpdates() => new KeysUpdater(this).Run();

    /// <summary>Numbers, dates and currency signs are formatted the US-English way whatever the language.</summary>
    public static void SetCurrencySignToDollarSign()
    {
        var culture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
    }

    /// <summary>Rebuilds the key table of the current language.</summary>
    internal void SetLocalizedTexts()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var fileName = GetLanguageFilename(Language);
        if (!LoadInto(table, fileName))
            Log.Error("Cannot find File");
        _table = table;
        // Japanese and Korean texts put their own fonts first.
        Text.DefaultLanguage = fileName.Length == 0 ? null : fileName;
        KeysUpdated?.Invoke();
    }

    /// <summary>Forgets the process-wide manager, so tests start from a fresh one.</summary>
    internal static void Reset() => _instance = null;

    private static bool LoadInto(Dictionary<string, string> table, string fileName)
    {
        if (fileName.Length == 0)
            return false;

        var refreshed = RefreshedFilePath(fileName);
        if (File.Exists(refreshed))
        {
            if (KeyFile.Parse(File.ReadAllText(refreshed), table))
                return true;
            // A broken download must not leave the game without texts: fall back to the shipped copy.
            table.Clear();
        }

        var shipped = Resources.LoadText(LanguagesFolder + "/" + fileName);
        return shipped is not null && KeyFile.Parse(shipped, table);
    }
}
