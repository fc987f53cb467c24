/*
 * Raycasts at the middle of a panel and at a point beside it, with the window root built once to
 * catch taps and once to let them pass, and compares the names of the objects hit.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Tests.ui;

/// <summary>A window's own object: whether taps beside its panel reach what lies beneath.</summary>
public sealed class WindowLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_that_lets_taps_through_takes_them_only_on_its_panel(bool catchTaps)
    {
        var canvas = Canvas.Create();
        var window = WindowLayout.Root<Plotvale.Scripts.UI.Priority.ErrorFbMigrationPriorityController>(canvas.Transform, "Hover", catchTaps: catchTaps);
        var panel = WindowLayout.Panel(window, new Vector2(400f, 200f));
        _host.Step();

        var c = panel.GetWorldCorners();
        var middle = new Vector2((c[0].X + c[2].X) / 2f, (c[0].Y + c[2].Y) / 2f);
        Assert.Equal("Panel", _host.Events.RaycastAll(_host.CanvasToWindow(middle))[0].GameObject.Name);
        // The panel is 200 high, so 500 from its middle is far past the 100 of its half height.
        // The full hit list is compared, so without tap catching nothing at all may be hit there.
        var beside = _host.Events.RaycastAll(_host.CanvasToWindow(middle + new Vector2(0f, 500f)));
        Assert.Equal(catchTaps ? ["Blocker"] : [], beside.Select(h => h.GameObject.Name));
    }
}
