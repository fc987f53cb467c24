/*
 * Checks that AnalyticsLog.Write leaves its folder at 0700 and its file at 0600, whether it
 * creates them or finds them with wider modes.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Analytics;

namespace Plotvale.Tests.core.Analytics;

public sealed class AnalyticsLogTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // left by an older build with the usual 0755 and 0644
    public void The_events_folder_and_file_are_the_users_only(bool madeBefore)
    {
        // .NET's Unix file mode calls throw on Windows, so the test returns there without checking
        // anything.
        if (OperatingSystem.IsWindows())
            return;
        var file = AnalyticsLog.PathInDataFolder;
        var folder = Path.GetDirectoryName(file)!;
        if (madeBefore)
        {
            // Setting the modes explicitly makes the starting point independent of the process's
            // umask.
            Directory.CreateDirectory(folder);
            File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
            File.WriteAllText(file, "");
            File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100);
        }

        AnalyticsLog.Write("engine", "levelUp", new Dictionary<string, object?> { ["newLevel"] = "2" });

        // Compares whole modes, so a single leftover group or other bit fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        Assert.Contains("levelUp", File.ReadAllText(file), StringComparison.Ordinal);
    }
}
