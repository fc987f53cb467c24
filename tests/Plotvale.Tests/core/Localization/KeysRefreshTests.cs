/*
 * Runs the key refresh against a local backend over HTTP and checks the files on disk, the stored
 * stamp and the rebuilt table. The manager learns the server's address and version stamp through
 * RecordingHost; until KnowTheServer fills them in, it has nothing to fetch from. Tests then
 * either step frames and let the manager notice by itself, or call CheckUpdates and wait with
 * Finish.
 */
using Plotvale.Engine;
using Plotvale.LocalBackend;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;

namespace Plotvale.Tests.Core.Localization;

/// <summary>The key files refresh from the keys server of the real local backend.</summary>
public sealed class KeysRefreshTests : LocalizationTestBase, IAsyncLifetime
{
    /// <summary>
    /// Serves both as the version the server announces and as the value expected in the preferences
    /// after a full download.
    /// </summary>
    private const string Stamp = "2026-03-01T00:00:00Z";
    private static readonly string[] Files = ["en-US", "es-ES", "pt-BR", "it", "fr", "de", "ja", "ko"];

    private readonly string _backendFolder = Directory.CreateTempSubdirectory("plotvale-keys-").FullName;
    private readonly RecordingHost _host = new();
    private LocalBackendServer _server = null!;

    /// <summary>
    /// The base constructor has already run and reset the manager, so the host is set on the fresh
    /// instance.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await LocalBackendServer.StartAsync(new LocalBackendOptions
        {
            DatabasePath = Path.Combine(_backendFolder, "state.db"),
            KeysVersionDate = Stamp,
        });
        Manager.Host = _host;
    }

    public async Task DisposeAsync()
    {
        // The server goes first because its database lies in the folder deleted next.
        await _server.DisposeAsync();
        Directory.Delete(_backendFolder, recursive: true);
    }

    private void KnowTheServer()
    {
        _host.BaseKeysUrl = _server.KeysUrl;
        _host.LangagueLastUpdate = Stamp;
    }

    /// <summary>
    /// Steps the host instead of blocking on the task, so work that needs frames can proceed; the
    /// test fails if 30 seconds are not enough.
    /// </summary>
    private void Finish(Task check) => Assert.True(Host.StepUntil(() => check.IsCompleted, TimeSpan.FromSeconds(30)));

    private static string Refreshed(string file) => File.ReadAllText(LocalizationManager.RefreshedFilePath(file));

    [Fact]
    public void Waits_for_the_server_address_then_downloads_all_files_and_rebuilds_the_table()
    {
        // An older text on disk makes it visible which table is in use before and after the
        // download.
        WriteRefreshed("en-US", """{ "btn_close": "Old close" }""");
        Manager.Initialize();
        var rebuilt = 0;
        Manager.KeysUpdated += () => rebuilt++;
        Host.StepFrames(10);
        Assert.Equal("Old close", Manager.GetLocalizedValue("btn_close"));

        KnowTheServer();

        // The stored stamp is the signal that the download is over, so the checks below can rely
        // on the files and the table.
        Assert.True(Host.StepUntil(() => Preferences.HasKey(LocalizationManager.LastUpdatedLangagueKey), TimeSpan.FromSeconds(30)));
        Assert.Equal(Stamp, Preferences.GetString(LocalizationManager.LastUpdatedLangagueKey));
        // One rebuild for the whole set, not one for each of the eight files.
        Assert.Equal(1, rebuilt);
        Assert.Equal("Close", Manager.GetLocalizedValue("btn_close"));
        foreach (var file in Files)
            Assert.Equal(Resources.LoadText("Languages/" + file), Refreshed(file));
    }

    /// <summary>
    /// Against the server's March stamp, an equal or later (April) stored stamp downloads nothing
    /// and an earlier one (February) downloads. An equal stamp still downloads when a file is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData(Stamp, false, false)]
    [InlineData("2026-04-01T00:00:00Z", false, false)]
    [InlineData("2026-02-01T00:00:00Z", false, true)]
    [InlineData(Stamp, true, true)]
    public void Downloads_only_when_the_server_stamp_is_newer_or_a_file_is_missing(string storedStamp, bool oneMissing, bool downloads)
    {
        foreach (var file in Files)
            WriteRefreshed(file, """{ "btn_close": "Sentinel" }""");
        if (oneMissing)
            File.Delete(LocalizationManager.RefreshedFilePath("it"));
        Preferences.SetString(LocalizationManager.LastUpdatedLangagueKey, storedStamp);
        KnowTheServer();

        Finish(Manager.CheckUpdates());

        // With one file missing, the whole set is fetched again: the sentinel must be gone from
        // all eight, not just from the deleted one.
        Assert.All(Files, file => Assert.Equal(downloads, !Refreshed(file).Contains("Sentinel")));
        Assert.Equal(downloads ? Stamp : storedStamp, Preferences.GetString(LocalizationManager.LastUpdatedLangagueKey));
    }

    [Fact]
    public void A_failed_file_is_logged_the_others_written_and_the_stamp_kept()
    {
        Preferences.SetString(LocalizationManager.LastUpdatedLangagueKey, "2025-01-01T00:00:00Z");
        // One request for the Spanish file is answered with a 500; the other files are served as
        // usual.
        _server.Faults.FailNext($"/keys/{Stamp}/es-ES.json", 1, 500, "broken");
        var rebuilt = 0;
        Manager.KeysUpdated += () => rebuilt++;

        KnowTheServer();
        Finish(Manager.CheckUpdates());

        Assert.False(File.Exists(LocalizationManager.RefreshedFilePath("es-ES")));
        Assert.All(Files.Where(f => f != "es-ES"), f => Assert.True(File.Exists(LocalizationManager.RefreshedFilePath(f))));
        Assert.Equal(1, rebuilt);
        // Keeping the old stamp leaves the server newer, so the next check tries again.
        Assert.Equal("2025-01-01T00:00:00Z", Preferences.GetString(LocalizationManager.LastUpdatedLangagueKey));
        // The colons in the stamp are escaped in the requested address, as in 00%3A00%3A00, and
        // the logged address must show that form.
        var url = $"{_server.KeysUrl}/{Uri.EscapeDataString(Stamp)}/es-ES.json";
        Assert.Contains($"Failed to get new Spanish keys. From Server. Error: 500 Message:HTTP/1.1 500 Internal Server Error Data:broken Url{url}", Errors);
    }

    [Fact]
    public async Task Without_an_answer_the_check_stops_quietly_and_writes_nothing()
    {
        KnowTheServer();
        // The address stays known while nothing listens there, so the request itself fails.
        await _server.StopAsync();

        var check = Manager.CheckUpdates();
        Finish(check);

        // Finish accepts a faulted task as completed, so the absence of an exception is checked
        // separately.
        Assert.False(check.IsFaulted);
        Assert.False(Directory.Exists(Path.GetDirectoryName(LocalizationManager.RefreshedFilePath("en-US"))));
        Assert.False(Preferences.HasKey(LocalizationManager.LastUpdatedLangagueKey));
    }
}
