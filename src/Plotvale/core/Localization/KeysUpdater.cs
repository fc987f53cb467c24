using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Storage;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>
/// One update check of the key files: waits for the keys server's address and stamp, downloads all eight
/// files one after another unless the stored stamp is current, then rebuilds the table.
/// </summary>
internal sealed class KeysUpdater
{
    // Plain GETs: no authorization or content-type header goes to the keys server.
    private static readonly HttpClient Http = new();
    private static readonly CultureInfo UsEnglish = CultureInfo.GetCultureInfo("en-US");

    private readonly LocalizationManager _manager;

    public KeysUpdater(LocalizationManager manager) => _manager = manager;

    public async Task Run()
    {
        // Continue on the frame thread whoever started the check.
        await Frame.Next();
        var host = _manager.Host;
        while (string.IsNullOrEmpty(host.BaseKeysUrl) || string.IsNullOrEmpty(host.LangagueLastUpdate))
            await Frame.Next();

        var baseUrl = host.BaseKeysUrl;
        var stamp = host.LangagueLastUpdate;
        if (IsCurrent(stamp))
            return;

        var failed = false;
        try
        {
            foreach (var language in LocalizationManager.Languages)
            {
                var fileName = LocalizationManager.GetLanguageFilename(language);
                // The stamp comes from the server: escaped, it stays one path segment.
                var url = baseUrl + "/" + Uri.EscapeDataString(stamp) + "/" + fileName + ".json";
                if (!await Download(language, fileName, url))
                    failed = true;
            }
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException)
        {
            // No answer at all: stop here and keep the table as loaded.
            Log.Warning("Key files update stopped: " + ex.Message);
            return;
        }

        _manager.SetLocalizedTexts();
        if (!failed)
        {
            Preferences.SetString(LocalizationManager.LastUpdatedLangagueKey, stamp);
            Preferences.Save();
        }
    }

    /// <summary>True when the stored stamp is not older than the server's and every file is on the device.</summary>
    private static bool IsCurrent(string serverStamp)
    {
        if (!Preferences.HasKey(LocalizationManager.LastUpdatedLangagueKey))
            return false;
        var allFiles = LocalizationManager.Languages.All(l =>
            File.Exists(LocalizationManager.RefreshedFilePath(LocalizationManager.GetLanguageFilename(l))));
        if (!allFiles)
            return false;
        // A stamp that does not read as a date cannot prove the files current.
        return TryParse(serverStamp, out var server)
            && TryParse(Preferences.GetString(LocalizationManager.LastUpdatedLangagueKey), out var stored)
            && server <= stored;
    }

    private static bool TryParse(string text, out DateTimeOffset value) =>
        DateTimeOffset.TryParse(text, UsEnglish, DateTimeStyles.AssumeUniversal, out value);

    /// <summary>False on an error status; a transfer without an answer ends the whole check.</summary>
    private static async Task<bool> Download(string language, string fileName, string url)
    {
        using var response = await Http.GetAsync(url);
        var body = await response.Content.ReadAsStringAsync();
        if (!response.IsSuccessStatusCode)
        {
            Log.Error(string.Format(
                "Failed to get new {0} keys. From Server. Error: {1} Message:{2} Data:{3} Url{4}",
                language, (int)response.StatusCode, response.ReasonPhrase, body, url));
            return false;
        }

        var path = LocalizationManager.RefreshedFilePath(fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllText(path, body);
        return true;
    }
}
