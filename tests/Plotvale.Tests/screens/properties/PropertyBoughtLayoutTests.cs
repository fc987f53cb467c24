/*
 * Measures the buttons of the rented-business window on a headless host. The constructor builds
 * the window under a new UI root, and the theory then switches the move button, steps frames and
 * compares edges read through Bounds.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Properties.Bought;
using Plotvale.Scripts.Properties.Views;
using Plotvale.Scripts.UI;
using Plotvale.Tests.Support;

namespace Plotvale.Tests.Screens.Properties;

/// <summary>The rented-business window as built for the game, laid out off screen.</summary>
public sealed class PropertyBoughtLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = true });
    private readonly EnglishTexts _texts = new();
    private readonly PropertyBoughtView _view;

    public PropertyBoughtLayoutTests()
    {
        var ui = UiRoot.Create([]);
        _view = PropertyWindowTemplates.PropertyBought.Instantiate(ui.Canvas.Transform).GetComponent<PropertyBoughtWindow>()!.view!;
    }

    public void Dispose()
    {
        // The reverse of the order in which the field initializers create them: the texts came
        // after the host.
        _texts.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_move_button_stands_beside_the_done_button_never_over_it(bool canMove)
    {
        _view.moveToAnotherBranchButton!.GameObject.SetActive(canMove);
        // Bounds reads positions as laid out, so the frames have to run after the button is
        // switched and before anything is measured.
        _host.StepFrames(2);

        var panel = Bounds(_view.GameObject.Transform.Find("Panel")!);
        var done = Bounds(_view.doneButton!.Transform);
        Assert.True(done.X >= panel.X && done.Z <= panel.Z, $"the done button at {done} leaves the card at {panel}");
        if (canMove)
        {
            var move = Bounds(_view.moveToAnotherBranchButton.Transform);
            // Touching edges pass: a move button from 10 to 50 beside a done button starting at 50
            // gives 50 <= 50.
            Assert.True(move.Z <= done.X || done.Z <= move.X, $"the move button at {move} covers the done button at {done}");
            Assert.True(move.X >= panel.X && move.Z <= panel.Z, $"the move button at {move} leaves the card at {panel}");
        }
        else
            Assert.Equal((panel.X + panel.Z) / 2f, (done.X + done.Z) / 2f, 1f);
    }

    /// <summary>Left, top, right, bottom in canvas units (y grows downwards).</summary>
    private static Vector4 Bounds(Transform transform)
    {
        var corners = ((RectTransform)transform).GetWorldCorners();
        var xs = corners.Select(c => c.X).ToArray();
        // World y grows upwards, so it is negated: corners at y 10 and 30 become -10 and -30, and
        // the minimum, -30, is the top edge.
        var ys = corners.Select(c => -c.Y).ToArray();
        return new Vector4(xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }
}
