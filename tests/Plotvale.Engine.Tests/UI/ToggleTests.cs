/*
 * Checks toggles alone and in a group, by clicks and by setting IsOn from code. MakeToggle builds
 * a grey box with a green checkmark, so the red channel at the centre tells whether the mark
 * covers the grey. A group allows one toggle on at a time, and the tests follow how a click, an
 * assignment or a late join moves that place from one toggle to another.
 */
using System.Numerics;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tests.UI;

public sealed class ToggleTests : IDisposable
{
    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private Toggle MakeToggle(Vector2 position, ToggleGroup? group = null)
    {
        var background = _scene.Box(position, new Vector2(120, 120), Color.grey);
        var check = _scene.Box(Vector2.Zero, new Vector2(60, 60), Color.green, background.Transform);
        var toggle = background.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        // A null group leaves the toggle independent, so it can be switched on and off freely.
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_tap_flips_the_toggle_and_its_checkmark_and_reports_the_new_value()
    {
        var toggle = MakeToggle(Vector2.Zero);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        var centre = UiScene.Centre(toggle.Transform);
        _scene.Host.Step();
        Assert.NotEqual(0, _scene.Pixel(centre).Red); // grey background, no checkmark

        _scene.Host.Click(centre);
        // Gives the checkmark time to appear in full; half-faded, it would let some of the grey's
        // red through.
        _scene.Host.StepSeconds(0.1);
        Assert.True(toggle.IsOn);
        Assert.Equal(0, _scene.Pixel(centre).Red);
        Assert.True(_scene.Pixel(centre).Green > 200);

        _scene.Host.Click(centre);
        toggle.SetIsOnWithoutNotify(true);
        // The second click reports false; the silent switch back on adds no third entry.
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        var groupObject = new GameObject("group", _scene.Canvas.Transform);
        var group = groupObject.AddComponent<ToggleGroup>();
        var toggles = new[] { MakeToggle(new Vector2(-200, 0), group), MakeToggle(new Vector2(0, 0), group), MakeToggle(new Vector2(200, 0), group) };
        _scene.Host.Step();
        // No toggle was switched on by the test: the group itself turns on its first one by the
        // end of the first frame.
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));

        _scene.Host.Click(UiScene.Centre(toggles[2].Transform));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        // tapping the one that is on leaves it on
        _scene.Host.Click(UiScene.Centre(toggles[2].Transform));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        toggles[0].IsOn = true;
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));

        // Needed before the next line, since the group otherwise keeps its last toggle on.
        group.AllowSwitchOff = true;
        toggles[0].IsOn = false;
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_toggle_built_on_joins_its_group_and_the_others_go_off()
    {
        var group = new GameObject("group", _scene.Canvas.Transform).AddComponent<ToggleGroup>();
        var a = MakeToggle(new Vector2(-200, 0), group);
        // Built outside the group, so both toggles can be on until b joins; the newcomer that is
        // on then wins over a.
        var b = MakeToggle(new Vector2(200, 0));
        a.IsOn = true;
        b.IsOn = true;
        b.Group = group;
        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
    }
}
