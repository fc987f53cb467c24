/*
 * Checks how DesktopSettings.Load combines its sources and which values it refuses. Each test
 * passes command-line arguments and a fresh temporary folder, where a settings file may be written
 * first. xUnit builds a new instance for each case, so no file carries over from one to the next.
 */
using Plotvale.Desktop;

namespace Plotvale.Tests.Desktop;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("plotvale-settings").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Defaults_apply_without_a_settings_file()
    {
        var s = DesktopSettings.Load([], _folder);

        Assert.Equal(540, s.Window.Width);
        Assert.Equal(960, s.Window.Height);
        Assert.True(s.Window.VSync);
        Assert.Equal("", s.BackendUrl);
        Assert.Equal("", s.Screenshot);
    }

    [Fact]
    public void The_command_line_beats_the_environment_which_beats_the_file()
    {
        File.WriteAllText(Path.Combine(_folder, DesktopSettings.FileName),
            """{ "Window": { "Width": 600, "Height": 1000, "VSync": false }, "DataPath": "/tmp/a", "LogLevel": "Warning" }""");
        // The double underscore stands for the section separator, so this sets Window:Height.
        Environment.SetEnvironmentVariable("PLOTVALE_Window__Height", "1100");
        Environment.SetEnvironmentVariable("PLOTVALE_DataPath", "/tmp/b");
        try
        {
            // Each source leaves a trace: width 600 in the file loses to 720 here, height 1000
            // loses to 1100 from the environment, and VSync is set only in the file. DataPath is
            // in all three, so it shows the full order.
            var s = DesktopSettings.Load(["--Window:Width", "720", "--DataPath", "/tmp/c", "--screenshot", "shot.png", "--frames", "30",
                "--position", "35.6812,139.7671"], _folder);

            Assert.Equal(720, s.Window.Width);
            Assert.Equal(1100, s.Window.Height);
            Assert.False(s.Window.VSync);
            Assert.Equal("/tmp/c", s.DataPath);
            Assert.Equal("shot.png", s.Screenshot);
            Assert.Equal(30, s.Frames);
            Assert.Equal(Plotvale.Engine.LogLevel.Warning, s.LogLevel);
            Assert.Equal(new Plotvale.Engine.LocationInfo(35.6812f, 139.7671f), s.PositionFix);
        }
        finally
        {
            // Null removes the variable. The environment belongs to the whole process, so a
            // leftover would change what later tests load.
            Environment.SetEnvironmentVariable("PLOTVALE_Window__Height", null);
            Environment.SetEnvironmentVariable("PLOTVALE_DataPath", null);
        }
    }

    /// <summary>
    /// Some rows are malformed and others well formed but out of bounds: "40.4" lacks a longitude,
    /// "91,0" has a latitude above 90, and the last tile address lacks {y}.
    /// </summary>
    [Theory]
    [InlineData("--Window:Width", "0")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--BackendUrl", "not a url")]
    [InlineData("--BackendUrl", "http://game.example.com")]
    [InlineData("--position", "40.4")]
    [InlineData("--position", "91,0")]
    [InlineData("--MapTileUrl", "file:///tiles/{z}/{x}/{y}.png")]
    [InlineData("--MapTileUrl", "https://tiles.example/{z}/{x}.png")]
    public void Bad_values_are_refused(string key, string value)
    {
        // Either exception type is accepted, which Assert.Throws can't express as it wants one
        // exact type. If nothing is thrown, ex is null and the assertion fails with "no
        // exception".
        var ex = Record.Exception(() => DesktopSettings.Load([key, value], _folder));
        Assert.True(ex is FormatException or InvalidOperationException, ex?.ToString() ?? "no exception");
    }
}
