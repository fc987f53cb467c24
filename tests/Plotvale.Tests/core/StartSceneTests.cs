/*
 * Loads the first registered scene on a rendering host and checks it as a player would, by
 * clicking canvas positions and reading pixels. Load registers the scenes, loads the first one and
 * steps a frame before looking up the StartScene that both tests work on.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Core;

namespace Plotvale.Tests.Core;

public sealed class StartSceneTests : IDisposable
{
    /// <summary>
    /// Default options are used here because the colour test reads rendered pixels.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    internal static Vector2 CentreOf(RectTransform rt)
    {
        // Corners 0 and 2 are diagonal opposites, so their midpoint is the centre: (10, 20) and
        // (30, 60) give (20, 40).
        var c = rt.GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    private StartScene Load()
    {
        GameScenes.Register(_host.World.Scenes);
        _host.World.Scenes.Load(GameScenes.First);
        _host.Step();
        return _host.World.FindFirstObjectByType<StartScene>() ?? throw new InvalidOperationException("The start scene did not load.");
    }

    [Fact]
    public void Taps_on_the_facecount_and_taps_beside_it_do_not()
    {
        var scene = Load();
        Assert.Equal("Clicks: 0", scene.Counter.Value);

        var centre = CentreOf(scene.Button.Transform);
        _host.Click(centre);
        _host.Click(centre);
        // This click lands 400 units off the centre and must miss, leaving the count at 2.
        _host.Click(centre + new Vector2(0, 400));

        Assert.Equal(2, scene.Clicks);
        Assert.Equal("Clicks: 2", scene.Counter.Value);
    }

    [Fact]
    public void The_faceis_drawn_in_its_colour_on_the_dark_background()
    {
        var scene = Load();
        var button = _host.CanvasToWindow(CentreOf(scene.Button.Transform) + new Vector2(250, 0));
        var face = _host.GetPixel((int)button.X, (int)button.Y);
        var corner = _host.GetPixel(5, 5);

        Assert.True(face.Blue > 200 && face.Red < 100, $"button pixel {face}");
        Assert.True(corner.Red < 40 && corner.Green < 40 && corner.Blue < 60, $"background pixel {corner}");
    }
}
