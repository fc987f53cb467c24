/*
 * Checks that a slider turns pointer positions into values and values into the placement of its
 * fill and handle. Each test gets its parts from MakeSlider, sets the range, and then clicks,
 * drags or assigns Value. The track is 600 units wide from x 240, so a point's share of the track
 * times the range gives the expected value.
 */
using System.Numerics;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>A 600 x 40 slider centred on the canvas (x 240..840), with a fill and a handle.</summary>
    private (Slider Slider, RectTransform Fill, RectTransform Handle) MakeSlider(SliderDirection direction = SliderDirection.LeftToRight)
    {
        var background = _scene.Box(Vector2.Zero, new Vector2(600, 40), Color.grey);
        var fillArea = new GameObject("fill area", background.Transform).Transform;
        // Both areas cover the whole track, so the anchors the slider sets on fill and handle are
        // plain fractions of its 600 units.
        fillArea.Stretch();
        var fill = _scene.Box(Vector2.Zero, Vector2.Zero, Color.green, fillArea, "fill").Transform;
        var handleArea = new GameObject("handle area", background.Transform).Transform;
        handleArea.Stretch();
        var handle = _scene.Box(Vector2.Zero, new Vector2(40, 0), Color.white, handleArea, "handle").Transform;
        var slider = background.GameObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = handle.GameObject.GetComponent<Image>();
        return (slider, fill, handle);
    }

    [Fact]
    public void The_value_follows_a_click_and_a_drag_and_the_fill_and_handle_follow_the_value()
    {
        var (slider, fill, handle) = MakeSlider();
        slider.MaxValue = 100;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        _scene.Host.Step();

        // 150 of 600 units is a quarter of the track, so 25 of 100.
        _scene.Host.Click(new Vector2(240 + 150, 960));
        Assert.Equal(25, slider.Value, 2);
        Assert.Equal(new Vector2(0.25f, 1), fill.AnchorMax);
        Assert.Equal(0.25f, handle.AnchorMin.X, 3);

        // a drag from the handle keeps the grip and moves by the pointer's travel
        _scene.Host.Drag(new Vector2(240 + 160, 960), new Vector2(240 + 460, 960));
        // 300 units of travel are half the track and add 50 to 25. Jumping to the pointer instead
        // would give 460 / 600, about 76.7.
        Assert.Equal(75, slider.Value, 1);
        Assert.Equal(25, seen[0], 2);
        Assert.Equal(75, seen[^1], 1);

        // drawn: green up to three quarters, grey after it
        Assert.True(_scene.Pixel(new Vector2(240 + 400, 960)).Green > 200);
        // The handle's centre is at x 690 and it is 40 wide, so neither probe, at 640 and 740,
        // hits it. Equal red and green mean grey.
        Assert.Equal(_scene.Pixel(new Vector2(240 + 500, 960)).Red, _scene.Pixel(new Vector2(240 + 500, 960)).Green);
    }

    /// <summary>
    /// From the right, x 390 is 450 of 600 units along, so 75. From the bottom, y 950 is 10 of the
    /// track's 40 units (940 to 980), so 25.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.RightToLeft, 240 + 150, 960, 75)]
    [InlineData(SliderDirection.BottomToTop, 540, 960 - 10, 25)]
    public void Direction_decides_which_end_is_the_minimum(SliderDirection direction, float x, float y, float expected)
    {
        var (slider, _, _) = MakeSlider(direction);
        slider.MaxValue = 100;
        _scene.Host.Step();
        _scene.Host.Click(new Vector2(x, y));
        Assert.Equal(expected, slider.Value, 1);
    }

    [Fact]
    public void Values_clamp_round_and_a_progress_bar_ignores_clicks()
    {
        var (slider, fill, _) = MakeSlider();
        // For a filled image the slider sets FillAmount, which is read below in place of the
        // anchors.
        fill.GameObject.GetComponent<Image>()!.Type = ImageType.Filled;
        fill.GameObject.GetComponent<Image>()!.FillMethod = FillMethod.Horizontal;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // range and value set in the order the game uses: maximum, minimum, value
        slider.MaxValue = 10;
        // The value is still 0 here, so raising the minimum lifts it to 2 and reports that as the
        // first entry in seen.
        slider.MinValue = 2;
        slider.WholeNumbers = true;
        slider.Value = 6.4f;
        Assert.Equal(6, slider.Value);
        // 6.4 is rounded to 6, and (6 - 2) / (10 - 2) is 0.5.
        Assert.Equal(0.5f, fill.GameObject.GetComponent<Image>()!.FillAmount, 3);
        slider.Value = 99;
        Assert.Equal(10, slider.Value);
        slider.SetValueWithoutNotify(3);
        // The silent change to 3 is missing, and the assigned 6.4 and 99 are reported as the
        // values they became.
        Assert.Equal([2, 6, 10], seen);

        slider.Interactable = false;
        _scene.Host.Step();
        // This point is about 93 percent along the track and would give 9 if the slider still took
        // input.
        _scene.Host.Click(new Vector2(800, 960));
        Assert.Equal(3, slider.Value);
    }
}
