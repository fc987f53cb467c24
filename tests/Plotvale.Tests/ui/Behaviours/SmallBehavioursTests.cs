/*
 * Checks small UI behaviours one at a time: press feedback on a button, colour lookup, safe area
 * scale, version text and rotation. The press and rotation tests build game objects and step the
 * headless host, while the others call static functions directly.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Behaviours;

namespace Plotvale.Tests.ui.Behaviours;

public sealed class SmallBehavioursTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_press_grows_a_usable_button_once_and_its_release_shrinks_it_back(bool interactable, float expected)
    {
        var go = new GameObject("Button");
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.Interactable = interactable;
        var feedback = go.AddComponent<OnButtonPressedChangeScale>();
        feedback.pressedScale = 2f;
        var face = new GameObject("Face", go.Transform).Transform;
        feedback.objectsToScale = [face];
        _host.Step();

        // Pressed twice to show the scale is not multiplied again: the face stays at 2 and does
        // not reach 4. A button that is not interactable leaves it at 1.
        feedback.Press();
        feedback.Press();
        Assert.Equal(expected, face.LocalScale.X, 4);
        feedback.Release();
        feedback.Release();
        Assert.Equal(1f, face.LocalScale.X, 4);
        // Z shows whether the scale was written at all: it is 0 after a press and release, and
        // still 1 when the button ignored them.
        Assert.Equal(interactable ? 0f : 1f, face.LocalScale.Z);
    }

    [Fact]
    public void Category_colours_match_keys_exactly_and_anything_else_is_black()
    {
        Assert.Equal(ConstantColorsUI.ParseColor("#38B89E"), ConstantColorsUI.GetCategoryColor("category_bar"));
        Assert.Equal(Color.black, ConstantColorsUI.GetCategoryColor("Category_Bar"));
        Assert.Equal(Color.black, ConstantColorsUI.GetCategoryColor(null));
        // Text that cannot be parsed gives zero in all four channels, alpha included, and does not
        // throw.
        Assert.Equal(new Color(0, 0, 0, 0), ConstantColorsUI.ParseColor("not a colour"));
    }

    [Fact]
    public void The_safe_area_scale_covers_the_notch_and_the_version_text_joins_version_and_build()
    {
        // The scale is the full length over the safe one, 2400 / 2280 = 1.0526, and 1 when they
        // are equal.
        Assert.Equal(1.0526f, IgnoreSafeArea.ScaleFor(2400, 2280), 4);
        Assert.Equal(1f, IgnoreSafeArea.ScaleFor(1920, 1920));
        Assert.Equal("v1.4.2.317", SetVersionOnText.VersionText("1.4.2", "317\n"));

        var spin = new GameObject("Spinner").AddComponent<Rotate>();
        _host.StepSeconds(0.5);
        // Half a second turns it by about 50, so roughly 100 a second; the range allows for the
        // length of a frame.
        Assert.InRange(spin.angle.Y, 49f, 52f);
    }
}
