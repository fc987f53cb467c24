/*
 * Tests a dropdown through real taps: opening its list, choosing an option, dismissing it, and
 * keeping value and caption in step with the options. The constructor builds one dropdown with
 * three options and steps the host, so each test starts closed at index 0. After a tap that closes
 * the list the tests step once more before checking the result.
 */
using System.Numerics;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tests.UI;

public sealed class DropdownTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly Dropdown _dropdown;
    private readonly Text _caption;
    private readonly Vector2 _centre;

    /// <summary>A 400 x 90 dropdown at canvas (540, 1260): its bottom edge is at y 1215.</summary>
    public DropdownTests()
    {
        var box = _scene.Box(new Vector2(0, 300), new Vector2(400, 90), Color.white);
        _caption = new GameObject("caption", box.Transform).AddComponent<Text>();
        _caption.Transform.Stretch(10, 0, 10, 0);
        _dropdown = box.GameObject.AddComponent<Dropdown>();
        _dropdown.CaptionText = _caption;
        _dropdown.AddOptions(["Bakery", "Cinema", "Harbour"]);
        _centre = UiScene.Centre(box.Transform);
        _scene.Host.Step();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Items hang down from the bottom edge at y 1215, so the centre of item 0 is half an item
    /// height below it and that of item 2 two and a half.
    /// </summary>
    private Vector2 ItemCentre(int index) => new(540, 1215 - (index + 0.5f) * _dropdown.ItemHeight);

    [Fact]
    public void A_tap_opens_the_list_and_choosing_an_option_sets_the_value_and_closes_it()
    {
        var seen = new List<int>();
        _dropdown.OnValueChanged.AddListener(seen.Add);
        Assert.Equal("Bakery", _caption.Value);

        _scene.Host.Click(_centre);
        Assert.True(_dropdown.IsExpanded);
        // the list is drawn below the dropdown, beside its labels: white items, the chosen one tinted
        Assert.True(_scene.Pixel(ItemCentre(2) + new Vector2(150, 0)).Red > 240);
        Assert.True(_scene.Pixel(ItemCentre(0) + new Vector2(150, 0)).Red < 225);

        _scene.Host.Click(ItemCentre(2));
        _scene.Host.Step();
        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(2, _dropdown.Value);
        Assert.Equal("Harbour", _caption.Value);
        Assert.Equal([2], seen);
        // Closing must remove the list object from the scene, not just hide its items.
        Assert.Null(GameObject.Find("/box List"));
    }

    [Fact]
    public void A_tap_outside_closes_the_list_without_a_choice()
    {
        _scene.Host.Click(_centre);
        // A point far below the dropdown, used as a tap that hits no option.
        _scene.Host.Click(new Vector2(540, 200));
        _scene.Host.Step();
        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(0, _dropdown.Value);
    }

    [Fact]
    public void Values_clamp_to_the_options_and_the_caption_follows_refreshes()
    {
        // Three options allow indices 0 to 2, so 7 becomes 2.
        _dropdown.SetValueWithoutNotify(7);
        Assert.Equal(2, _dropdown.Value);
        // Replacing an entry in the list directly does not notify the dropdown, so the caption
        // keeps its old text until RefreshShownValue.
        _dropdown.Options[2] = new Dropdown.OptionData("Quay");
        Assert.Equal("Harbour", _caption.Value);
        _dropdown.RefreshShownValue();
        Assert.Equal("Quay", _caption.Value);
        _dropdown.ClearOptions();
        Assert.Equal(string.Empty, _caption.Value);
        _scene.Host.Click(_centre);
        Assert.False(_dropdown.IsExpanded); // nothing to choose from
    }
}
