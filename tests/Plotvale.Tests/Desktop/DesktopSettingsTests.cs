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
        Environment.SetEnvironmentVariable("PLOTVALE_Window__Height", "1100");
        Environment.SetEnvironmentVariable("PLOTVALE_DataPath", "/tmp/b");
        try
        {
            var s = DesktopSettings.Load(["--Window:Width", "720", "--DataPath", "/tmp/c", "--screenshot", "shot.png", "--frames", "30"], _folder);

            Assert.Equal(720, s.Window.Width);
            Assert.Equal(1100, s.Window.Height);
            Assert.False(s.Window.VSync);
            Assert.Equal("/tmp/c", s.DataPath);
            Assert.Equal("shot.png", s.Screenshot);
            Assert.Equal(30, s.Frames);
            Assert.Equal(Plotvale.Engine.LogLevel.Warning, s.LogLevel);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PLOTVALE_Window__Height", null);
            Environment.SetEnvironmentVariable("PLOTVALE_DataPath", null);
        }
    }

    [Theory]
    [InlineData("--Window:Width", "0")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--BackendUrl", "not a url")]
    [InlineData("--position", "40.5")]
    [InlineData("--position", "north,-3.7")]
    [InlineData("--position", "95,-3.7")]
    public void Bad_values_are_refused(string key, string value)
    {
        var ex = Record.Exception(() => DesktopSettings.Load([key, value], _folder));
        Assert.True(ex is FormatException or InvalidOperationException, ex?.ToString() ?? "no exception");
    }

    [Fact]
    public void A_position_on_the_command_line_becomes_the_location_fix_and_none_gives_no_fix()
    {
        Assert.Equal(new Plotvale.Engine.LocationInfo(40.5f, -3.75f), DesktopSettings.Load(["--position", "40.5,-3.75"], _folder).PositionFix);
        Assert.Null(DesktopSettings.Load([], _folder).PositionFix);
    }
}
