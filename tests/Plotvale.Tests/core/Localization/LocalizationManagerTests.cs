/*
 * Covers how the manager picks a language, reads its key file and answers lookups. Initialize
 * takes the stored preference or else the system culture, then loads a refreshed file from disk if
 * a usable one exists and the shipped copy otherwise. A lookup that finds nothing returns the key
 * behind "Missing_Key_", which is how these tests recognise an absent entry. The last test checks
 * the shipped files themselves against each other.
 */
using System.Globalization;
using System.Text.Json;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Tests.Core.Localization;

public sealed class LocalizationManagerTests : LocalizationTestBase
{
    /// <summary>
    /// The language part decides, not the region: es-MX gives Spanish, while ca-ES gives English
    /// although its region is Spain. Languages without a key file, such as Chinese, also end at
    /// English.
    /// </summary>
    [Theory]
    [InlineData("ca-ES", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("de-AT", "German")]
    [InlineData("zh-CN", "English")]
    public void Without_a_stored_choice_the_system_language_decides_and_is_not_stored(string culture, string expected)
    {
        CultureInfo.CurrentUICulture = new CultureInfo(culture);

        Manager.Initialize();

        Assert.Equal(expected, Manager.Language);
        // Left unstored, so a later start looks at the system language again.
        Assert.False(Preferences.HasKey(LocalizationManager.SelectedLanguagePreference));
        Assert.True(Manager.Initialized);
        Assert.DoesNotContain("Missing_Key_", Manager.GetLocalizedValue("btn_close"));
        // The formatting culture becomes en-US whichever language was picked, so numbers and dates
        // do not change form with it.
        Assert.Equal("en-US", CultureInfo.CurrentCulture.Name);
    }

    [Fact]
    public void A_stored_choice_wins_over_the_system_language_even_when_unknown()
    {
        CultureInfo.CurrentUICulture = new CultureInfo("ja-JP");
        Preferences.SetString(LocalizationManager.SelectedLanguagePreference, "French");
        Manager.Initialize();
        Assert.Equal("French", Manager.Language);
        Assert.Equal("Fermer", Manager.GetLocalizedValue("btn_close"));

        // Manager reads the current instance on each use, so the lines below work on the one that
        // follows the reset.
        LocalizationManager.Reset();
        Preferences.SetString(LocalizationManager.SelectedLanguagePreference, "Klingon");
        Manager.Initialize();
        Assert.Equal("Klingon", Manager.Language);
        // An unknown name is kept as the language but has neither code nor file, so the load logs
        // an error and lookups come back as missing.
        Assert.Equal("", Manager.LanguageCode);
        Assert.Contains("Cannot find File", Errors);
        Assert.Equal("Missing_Key_btn_close", Manager.GetLocalizedValue("btn_close"));
    }

    /// <summary>
    /// File name and code are separate values: Japanese reads "ja" but has the code "jp". Names are
    /// case-sensitive, so "english" matches no row.
    /// </summary>
    [Theory]
    [InlineData("English", "en-US", "en", "language_english")]
    [InlineData("Spanish", "es-ES", "es_ES", "language_spanish")]
    [InlineData("Japanese", "ja", "jp", "language_japanese")]
    [InlineData("Korean", "ko", "ko", "language_korean")]
    [InlineData("english", "", "", "")]
    public void Language_table(string language, string file, string code, string key)
    {
        Manager.Language = language;
        Assert.Equal(file, LocalizationManager.GetLanguageFilename(language));
        Assert.Equal(code, Manager.LanguageCode);
        Assert.Equal(key, LocalizationManager.GetLanguageKey(language));
    }

    /// <summary>
    /// The sample is not valid JSON, as the key parser takes more escapes: \x41 is "A", octal \012
    /// is a line feed, \cA is U+0001 and \e is U+001B.
    /// </summary>
    [Fact]
    public void Key_file_rules_sections_empty_names_duplicates_and_escapes()
    {
        // Written raw: every backslash below reaches the parser as it stands.
        WriteRefreshed("en-US", """
            {
              "SECTION:Buttons": "not an entry",
              "": "nameless",
              "ok": "first",
              "ok": "second",
              "empty": "",
              "lines": "one\ntwo\tthree",
              "quote": "say \"hi\" \\ done",
              "unicode": "caf\u00e9 \x41",
              "octal": "\012",
              "control": "\cA\e",
              "format": "Level {0}",
              "nested": { "inner": "x" },
              "after": "still read"
            }
            """);
        Manager.Initialize();

        Assert.Equal("Missing_Key_SECTION:Buttons", Manager.GetLocalizedValue("SECTION:Buttons"));
        Assert.Equal("Missing_Key_", Manager.GetLocalizedValue(""));
        // The first of two equal names wins, and the second is logged rather than thrown.
        Assert.Equal("first", Manager.GetLocalizedValue("ok"));
        Assert.Contains("Localization error duplicate key: ok", Errors);
        // An empty value counts as missing, so a blank never reaches a label.
        Assert.Equal("Missing_Key_empty", Manager.GetLocalizedValue("empty"));
        Assert.Equal("one\ntwo\tthree", Manager.GetLocalizedValue("lines"));
        Assert.Equal("say \"hi\" \\ done", Manager.GetLocalizedValue("quote"));
        Assert.Equal("café A", Manager.GetLocalizedValue("unicode"));
        Assert.Equal("\n", Manager.GetLocalizedValue("octal"));
        Assert.Equal("\u0001\u001b", Manager.GetLocalizedValue("control"));
        Assert.Equal("Level {0}", Manager.GetLocalizedValue("format"));
        // A nested object is skipped whole, and reading goes on with the entry after it.
        Assert.Equal("Missing_Key_inner", Manager.GetLocalizedValue("inner"));
        Assert.Equal("still read", Manager.GetLocalizedValue("after"));
        // Lookups trim the key, and a missing one is reported in its trimmed form.
        Assert.Equal("first", Manager.GetLocalizedValue("  ok \t"));
        Assert.Equal("Missing_Key_absent", Manager.GetLocalizedValue(" absent "));
    }

    [Fact]
    public void A_refreshed_file_wins_and_a_broken_one_falls_back_to_the_shipped_copy()
    {
        WriteRefreshed("en-US", """{ "btn_close": "Shut" }""");
        Manager.Initialize();
        Assert.Equal("Shut", Manager.GetLocalizedValue("btn_close"));
        // The refreshed file replaces the shipped table instead of being merged with it, so a key
        // it lacks is missing even though the shipped file has it.
        Assert.Equal("Missing_Key_btn_ok", Manager.GetLocalizedValue("btn_ok"));

        // Stands for an error page saved in place of keys: it cannot be read as a key file, so the
        // shipped text returns.
        WriteRefreshed("en-US", "<html>gateway error</html>");
        Manager.LoadLocalization();
        Assert.Equal("Close", Manager.GetLocalizedValue("btn_close"));
    }

    [Fact]
    public void Changing_language_stores_it_reloads_refreshes_texts_and_restarts()
    {
        var host = new RecordingHost();
        Manager.Host = host;
        Manager.Initialize();
        var events = new List<string>();
        // Subscribed after Initialize, so the list holds what the language change raises and not
        // the first load.
        Manager.OnInitialized += () => events.Add("initialized");
        Manager.KeysUpdated += () => events.Add("keys");

        Manager.ChangeLanguage("Japanese");

        Assert.Equal("Japanese", Preferences.GetString(LocalizationManager.SelectedLanguagePreference));
        Assert.Equal("閉じる", Manager.GetLocalizedValue("btn_close"));
        // Listeners of KeysUpdated run before those of OnInitialized.
        Assert.Equal(["keys", "initialized"], events);
        // The host must hear of the new language before the restart.
        Assert.Equal(["UpdateLanguage", "RestartGame"], host.Calls);
        // Text uses the tag "ja" here, not the manager's own code "jp".
        Assert.Equal("ja", Text.DefaultLanguage);

        // Stored at once: a fresh store reading the same file sees it.
        var store = new Plotvale.Engine.Storage.PreferenceStore(Host.World.Preferences.FilePath);
        Assert.Equal("Japanese", store.GetString(LocalizationManager.SelectedLanguagePreference));
    }

    [Fact]
    public void Shipped_key_files_hold_the_same_filled_keys_in_every_language()
    {
        var english = ShippedKeys("en-US");
        Assert.Contains("chain_window_unlock_at", english.Keys);
        Assert.Contains("logIn_txt_error_s_401", english.Keys);
        foreach (var language in LocalizationManager.Languages)
        {
            var keys = ShippedKeys(LocalizationManager.GetLanguageFilename(language));
            // Sorted before comparing, so the order of entries may differ between files but the
            // set of keys may not.
            Assert.Equal(english.Keys.Order(), keys.Keys.Order());
            // Section headers carry no text for players and may be empty.
            Assert.All(keys, pair => Assert.True(pair.Key.StartsWith("SECTION:") || pair.Value.Length > 0, $"{language} {pair.Key}"));
            // A placeholder lost or added in translation would drop the inserted value or show a
            // bare "{0}".
            Assert.Equal(english["chain_window_unlock_at"].Contains("{0}"), keys["chain_window_unlock_at"].Contains("{0}"));
        }
    }

    /// <summary>
    /// Uses the strict JSON reader, so a shipped file with loose escapes such as \x41 would fail
    /// here although the manager could read it.
    /// </summary>
    private static Dictionary<string, string> ShippedKeys(string fileName) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(Resources.LoadText("Languages/" + fileName)!)!;
}
