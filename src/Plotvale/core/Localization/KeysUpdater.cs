using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Networking;
using Plotvale.Engine.Storage;
using Plotvale.Scripts.Game;

namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>
/// One update check of the key files: waits for the keys server's address and stamp, downloads all eight
/// files one after another unless the stored stamp is current, then rebuilds the table.
/// </summary>
internal sealed class KeysUpdater
{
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
        foreach (var language in LocalizationManager.Languages)
        {
            var fileName = LocalizationManager.GetLanguageFilename(language);
            // The stamp comes from the server: escaped, it stays one path segment.
            var url = baseUrl + "/" + Uri.EscapeDataString(stamp) + "/" + fileName + ".json";
            var outcome = await Download(language, fileName, url);
            if (outcome == Outcome.NoAnswer)
                return;
            failed |= outcome == Outcome.Failed;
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

    private enum Outcome { Written, Failed, NoAnswer }

    private static async Task<Outcome> Download(string language, string fileName, string url)
    {
        // A plain GET: no authorization or content-type header goes to the keys server.
        using var request = new EngineWebRequest(url, "GET") { Timeout = BuildSettings.Current.RequestTimeout };
        await request.SendWebRequest();
        switch (request.Result)
        {
            case WebRequestResult.ConnectionError:
                // No answer at all ends the check; the table stays as loaded.
                Log.Warning("Key files update stopped: " + request.Error);
                return Outcome.NoAnswer;
            case WebRequestResult.ProtocolError:
                Log.Error(string.Format(CultureInfo.InvariantCulture,
                    "Failed to get new {0} keys. From Server. Error: {1} Message:{2} Data:{3} Url{4}",
                    language, request.ResponseCode, request.Error, request.Text, url));
                return Outcome.Failed;
        }

        var path = LocalizationManager.RefreshedFilePath(fileName);
        AtomicFile.WriteAllText(path, request.Text);
        return Outcome.Written;
    }
}
