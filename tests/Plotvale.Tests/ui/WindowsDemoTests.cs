/*
 * Runs the demo scene in a headless host for one second, then checks the opened window, the size
 * of the saved picture and two sampled pixels.
 */
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.GenericWindows;

namespace Plotvale.Tests.ui;

public sealed class WindowsDemoTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Width = 540, Height = 960 });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_demo_draws_a_message_window_over_the_dimmed_game_and_saves_a_picture()
    {
        var root = WindowsDemoScene.Build();
        _host.StepSeconds(1);
        Assert.IsType<GenericMessageWindow>(Assert.Single(root.WindowManager.OpenedWindows));

        var folder = Path.Combine(Path.GetTempPath(), "plotvale-screens");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "generic-message.png");
        _host.SavePng(file);
        Assert.True(new FileInfo(file).Length > 1000);

        // The panel's cream body in the middle; the dimmed backdrop at a corner.
        var body = _host.GetPixel(120, 520);
        var panel = Palette.Panel;
        // Channels run from 0 to 1, so 30 / 255f lets red fall about 0.118 below the panel's
        // colour.
        Assert.InRange(body.r, panel.r - 30 / 255f, 1f);
        // Ten pixels from two edges of the 540 by 960 frame, where the backdrop shows instead of
        // the panel.
        var corner = _host.GetPixel(10, 950);
        Assert.True(corner.r < 40 / 255f && corner.b < 60 / 255f, $"corner is {corner}");
    }
}
