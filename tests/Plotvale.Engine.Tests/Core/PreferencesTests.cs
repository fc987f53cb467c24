/*
 * Tests that preferences outlast the host that wrote them, and how bad files and failed writes are
 * handled. Preferences is static, so each test opens a host on the same folder, changes values,
 * disposes the host, and opens another to see what was really stored on disk. Reading back within
 * one host would prove only what is in memory. Log captures confirm that failures are reported as
 * messages and do not throw.
 */
using Plotvale.Engine.Hosting;

namespace Plotvale.Engine.Tests.Core;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Only a unique path is made here, not the folder, so Dispose checks that it exists before
    /// deleting.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "plotvale-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    private HeadlessHost NewHost() => new(new HeadlessHostOptions { Render = false, DataPath = _dir });

    [Fact]
    public void Values_survive_a_restart_of_the_host_and_the_file_is_private()
    {
        using (NewHost())
        {
            Preferences.SetString("VorrelToken", "abc\"def");
            Preferences.SetInt("playerLevel", 7);
            Preferences.SetFloat("volume", 0.25f);
            Preferences.Save();
        }
        // On Unix the file must be readable and writable by its owner alone. Windows is left out
        // because it has no such mode bits to read.
        var file = Path.Combine(_dir, "preferences.json");
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        using (NewHost())
        {
            Assert.Equal("abc\"def", Preferences.GetString("VorrelToken"));
            Assert.Equal(7, Preferences.GetInt("playerLevel"));
            Assert.Equal(0.25f, Preferences.GetFloat("volume"));
            // The stored type counts: asking for an int under a key that holds a string gives the
            // default.
            Assert.Equal(0, Preferences.GetInt("VorrelToken")); // a string is not an int
            Assert.Equal("", Preferences.GetString("missing"));
            Assert.Equal(3, Preferences.GetInt("missing", 3));
        }
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_corrupt_file_is_logged_and_read_as_empty(string contents)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "preferences.json"), contents);
        // Opened before the host, so a warning raised while the file is being read is caught.
        using (var warnings = new LogCapture(LogLevel.Warning))
        {
            using var host = NewHost();
            Assert.False(Preferences.HasKey("VorrelToken"));
            // Saving after a bad read must replace the broken file, which the second host then
            // proves.
            Preferences.SetString("VorrelToken", "fresh");
            Preferences.Save();
            Assert.Contains(warnings.Messages, w => w.Contains("unreadable"));
        }
        using (NewHost())
            Assert.Equal("fresh", Preferences.GetString("VorrelToken"));
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_the_values_are_written_by_the_next_save()
    {
        var file = Path.Combine(_dir, "preferences.json");
        using (var errors = new LogCapture(LogLevel.Error))
        {
            using var host = NewHost();
            // A folder where the file should be: refused even to root, unlike a read-only folder.
            Directory.CreateDirectory(file);
            Preferences.SetString("VorrelToken", "kept");
            Preferences.Save();
            Assert.Contains(errors.Messages, e => e.Contains("Preferences could not be saved", StringComparison.Ordinal) && e.Contains(file, StringComparison.Ordinal));
            // A failed save must not lose the value held in memory.
            Assert.Equal("kept", Preferences.GetString("VorrelToken"));

            Directory.Delete(file);
            // Nothing is set between the two saves, so the failed one must not have marked the
            // values as written; otherwise this call could skip them.
            Preferences.Save();
        }
        using (NewHost())
            Assert.Equal("kept", Preferences.GetString("VorrelToken"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_remove_values_for_good()
    {
        using (NewHost())
        {
            Preferences.SetString("a", "1");
            Preferences.SetString("b", "2");
            Preferences.DeleteKey("a");
            Assert.False(Preferences.HasKey("a"));
            // Writes b to disk first, so that the final check shows DeleteAll removing a stored
            // value and not just an unsaved one.
            Preferences.Save();
            Preferences.DeleteAll();
            Preferences.Save();
        }
        using (NewHost())
            Assert.False(Preferences.HasKey("b"));
    }
}
