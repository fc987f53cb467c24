/*
 * Instantiates each of two window templates on a canvas in a host that does not render, then
 * compares world corners to show that the close button fits inside both its parent rectangle and
 * the canvas. The host is stepped once between instantiation and measuring, so corners are read
 * after a frame has run.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Windows.Cluster;
using Plotvale.Scripts.Properties.PropertiesList;
using Plotvale.Scripts.UI;
using Plotvale.Scripts.UI.Windows;

namespace Plotvale.Tests.Ui.Views;

/// <summary>The list windows span nearly the whole screen; their close button must stay on the panel and on screen.</summary>
public sealed class WideWindowCloseButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Windows => new("properties", "cluster");

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_close_button_lies_inside_the_panel(string name)
    {
        // Any name other than "properties" picks the cluster template, so a new entry in Windows
        // needs its own branch here.
        var template = name == "properties" ? PropertiesWindowTemplates.Window : PropertiesClusterWindowTemplates.Window;
        var ui = UiRoot.Create([]);
        var window = template.Instantiate(ui.Canvas.Transform).GetComponent<WindowBase>()!;
        _host.Step();
        var close = window.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "CloseButton");

        var button = close.Transform.GetWorldCorners();
        var panel = ((RectTransform)close.Transform.Parent!).GetWorldCorners();
        var screen = ui.Canvas.Transform.GetWorldCorners();
        // Corners 0 and 2 are diagonal opposites, so testing both bounds the whole button. X takes
        // corner 0 as the low side, while Y accepts either order through Min and Max.
        foreach (var outer in new[] { panel, screen })
        {
            Assert.InRange(button[0].X, outer[0].X, outer[2].X);
            Assert.InRange(button[2].X, outer[0].X, outer[2].X);
            Assert.InRange(button[0].Y, Math.Min(outer[0].Y, outer[2].Y), Math.Max(outer[0].Y, outer[2].Y));
            Assert.InRange(button[2].Y, Math.Min(outer[0].Y, outer[2].Y), Math.Max(outer[0].Y, outer[2].Y));
        }
    }
}
