/*
 * Drives buttons through a headless host to show that clicks arrive where a button is drawn,
 * whatever the window size. MakeButton puts a button with a solid fill on a new canvas, and a Step
 * is needed before input or pixel checks. Host clicks and drags take canvas coordinates, measured
 * on a 1080 x 1920 canvas with y pointing up, while pixels are read in window coordinates.
 */
using System.Numerics;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Engine.Tests.UI;

public sealed class ButtonClickTests
{
    private sealed class Fill : Graphic
    {
        /// <summary>
        /// Alpha is multiplied by the context's, so fading inherited from above also affects the
        /// fill.
        /// </summary>
        public override void Draw(in DrawContext context)
        {
            using var paint = new SKPaint { Color = Color.WithAlpha(Color.a * context.Alpha).ToSKColor() };
            context.Canvas.DrawRect(0, 0, context.Width, context.Height, paint);
        }
    }

    /// <summary>
    /// The host must exist before this is called, and the caller has to step it afterwards.
    /// </summary>
    private static (Button Button, Fill Fill) MakeButton(Vector2 anchoredPosition, Vector2 size)
    {
        var canvas = Canvas.Create();
        var go = new GameObject("Button", canvas.Transform);
        go.Transform.SizeDelta = size;
        go.Transform.AnchoredPosition = anchoredPosition;
        var fill = go.AddComponent<Fill>();
        fill.Color = Color.red;
        var button = go.AddComponent<Button>();
        button.Transition = Transition.None; // the probes below read the plain colour, not a state tint
        return (button, fill);
    }

    [Theory]
    [InlineData(540, 960)]   // the canvas scaled by one half
    [InlineData(900, 960)]   // wide window: bars left and right
    [InlineData(540, 1400)]  // tall window: bars above and below
    public void A_click_at_the_buttons_scaled_position_is_delivered(int width, int height)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { Width = width, Height = height });
        var (button, _) = MakeButton(new Vector2(200, -300), new Vector2(300, 120));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();

        // The canvas centre is (540, 960), so this is (740, 660). The button spans x 590 to 890,
        // which puts the probe 400 further right outside it.
        var centre = new Vector2(540 + 200, 960 - 300);
        host.Click(centre + new Vector2(400, 0)); // beside it
        Assert.Equal(0, clicks);
        host.Click(centre);
        Assert.Equal(1, clicks);

        // What is drawn sits where the click landed.
        var pixel = host.CanvasToWindow(centre);
        Assert.Equal(SKColors.Red, host.GetPixel((int)pixel.X, (int)pixel.Y).ToSKColor());
    }

    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        using var host = new HeadlessHost();
        var (a, _) = MakeButton(new Vector2(-200, 0), new Vector2(200, 200));
        var b = new GameObject("B", a.Transform.Parent);
        b.Transform.SizeDelta = new Vector2(200, 200);
        b.Transform.AnchoredPosition = new Vector2(200, 0);
        b.AddComponent<Fill>();
        var bButton = b.AddComponent<Button>();
        var clicks = 0;
        a.OnClick.AddListener(() => clicks++);
        bButton.OnClick.AddListener(() => clicks++);
        host.Step();

        // The buttons cover x 240 to 440 and 640 to 840, so the drag presses on the first and
        // releases on the second.
        host.Drag(new Vector2(340, 960), new Vector2(740, 960), steps: 1);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_non_interactable_button_or_group_swallows_the_click()
    {
        using var host = new HeadlessHost();
        var (button, _) = MakeButton(Vector2.Zero, new Vector2(300, 300));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Step();

        button.Interactable = false;
        host.Click(new Vector2(540, 960));
        button.Interactable = true;
        // The group sits on the canvas object, so this time the button is blocked from above while
        // its own flag is true.
        var group = button.Transform.Parent!.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        host.Click(new Vector2(540, 960));
        Assert.Equal(0, clicks);
        group.Interactable = true;
        host.Click(new Vector2(540, 960));
        // Just one click is counted, so the two swallowed ones were dropped and not held back
        // until the button was enabled again.
        Assert.Equal(1, clicks);
    }
}
