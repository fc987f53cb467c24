/*
 * Drives one text input field through simulated taps, keys and typed text, then checks its text,
 * label, events, focus and clipboard use. The constructor builds the field inside a rendered scene
 * and runs one frame, so a test can tap the stored centre straight away. Focus comes first in
 * these tests: a tap on the field precedes typing, because the input goes to the host rather than
 * to the field. Key combinations go through one helper that holds the modifier down round the key
 * press. Tests about moving between fields add a second field below the first.
 */
using System.Numerics;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly InputField _field;
    private readonly Text _label;
    private readonly Text _placeholder;
    private readonly Vector2 _centre;

    /// <summary>A 600 x 100 field in the canvas centre with a label and a placeholder inset by 10.</summary>
    public InputFieldTests()
    {
        // The field is 600 x 100 about its centre, so the label, inset by 10, runs from -290 to
        // 290 across. The caret and tap tests use these numbers as offsets from the centre.
        var background = _scene.Box(Vector2.Zero, new Vector2(600, 100), Color.white);
        _label = new GameObject("label", background.Transform).AddComponent<Text>();
        _label.Transform.Stretch(10, 10, 10, 10);
        _label.Color = Color.black;
        _label.FontSize = 40;
        _placeholder = new GameObject("placeholder", background.Transform).AddComponent<Text>();
        _placeholder.Transform.Stretch(10, 10, 10, 10);
        _placeholder.Value = "Enter a name";
        _field = background.GameObject.AddComponent<InputField>();
        _field.TextComponent = _label;
        _field.Placeholder = _placeholder;
        _centre = UiScene.Centre(background.Transform);
        // Runs a frame after the parts are wired together, so the tests start from a scene that
        // has been stepped once.
        _scene.Host.Step();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The modifier goes down before the key and up after it, so the field sees the key while the
    /// modifier is held. The closing step runs a frame before the caller asserts or sends more
    /// input.
    /// </summary>
    private void Chord(KeyCode modifier, KeyCode key)
    {
        _scene.Host.Send(InputEvent.KeyDown(modifier));
        _scene.Host.PressKey(key);
        _scene.Host.Send(InputEvent.KeyUp(modifier));
        _scene.Host.Step();
    }

    /// <summary>
    /// Follows the caret through one edit. Backspace leaves "hell", two left arrows put the caret
    /// after "he", X gives "heXll" with the caret behind the X, and Delete removes the "l" in front
    /// of it.
    /// </summary>
    [Fact]
    public void A_tap_focuses_and_typed_text_and_editing_keys_change_the_text()
    {
        var changes = new List<string>();
        var ended = new List<string>();
        var submitted = new List<string>();
        _field.OnValueChanged.AddListener(changes.Add);
        _field.OnEndEdit.AddListener(ended.Add);
        _field.OnSubmit.AddListener(submitted.Add);

        _scene.Host.Click(_centre);
        Assert.True(_field.IsFocused);
        Assert.True(_scene.Host.Platform.TextInputActive);

        _scene.Host.Type("hello");
        Assert.Equal("hello", _field.Text);
        Assert.Equal("hello", _label.Value);
        Assert.False(_placeholder.Enabled);

        _scene.Host.PressKey(KeyCode.Backspace);
        _scene.Host.PressKey(KeyCode.LeftArrow);
        _scene.Host.PressKey(KeyCode.LeftArrow);
        _scene.Host.Type("X");
        Assert.Equal("heXll", _field.Text);
        _scene.Host.PressKey(KeyCode.Delete);
        Assert.Equal("heXl", _field.Text);

        // shift+Home selects back to the start; typing replaces the selection
        Chord(KeyCode.LeftShift, KeyCode.Home);
        Assert.Equal("heX", _field.SelectedText);
        // Replaces the three selected characters "heX" and leaves the "l" behind the selection,
        // which gives "new l".
        _scene.Host.Type("new ");
        Assert.Equal("new l", _field.Text);

        _scene.Host.PressKey(KeyCode.Return);
        Assert.False(_field.IsFocused);
        Assert.False(_scene.Host.Platform.TextInputActive);
        // Return both submits and ends the edit, so the two listeners receive the final text once
        // each.
        Assert.Equal(["new l"], submitted);
        Assert.Equal(["new l"], ended);
        // text typed within one frame is one change
        Assert.Equal(["hello", "hell", "heXll", "heXl", "new l"], changes);
    }

    /// <summary>
    /// The mask affects the label while the field's Text keeps the real characters. A marker text
    /// put on the clipboard beforehand shows whether a copy got through.
    /// </summary>
    [Fact]
    public void A_password_is_masked_and_never_copied()
    {
        _field.ContentType = ContentType.Password;
        _scene.Host.Platform.SetClipboardText("before");
        _scene.Host.Click(_centre);
        _scene.Host.Type("s3cret");
        Assert.Equal("s3cret", _field.Text);
        Assert.Equal("******", _label.Value);

        _field.AsteriskChar = '•';
        // The label must follow at once here: no frame is stepped between setting the text and
        // reading the two new mask characters.
        _field.SetTextWithoutNotify("pw");
        Assert.Equal("••", _label.Value);

        // Selects the whole text first, so the copy that follows has something to take; the
        // clipboard must still hold "before".
        Chord(KeyCode.LeftControl, KeyCode.A);
        Chord(KeyCode.LeftControl, KeyCode.C);
        Assert.Equal("before", _scene.Host.Platform.GetClipboardText());
    }

    // content type, limit, what is typed -> what the field keeps
    [Theory]
    [InlineData(ContentType.IntegerNumber, 4, "-12a3456", "-123")]
    [InlineData(ContentType.IntegerNumber, 0, "1-2-3", "123")]
    [InlineData(ContentType.DecimalNumber, 0, "3.1.4,1", "3.141")]
    [InlineData(ContentType.Alphanumeric, 0, "ab c-1_2", "abc12")]
    [InlineData(ContentType.EmailAddress, 0, "a b@c@d..e", "ab@cd.e")]
    [InlineData(ContentType.Standard, 5, "Plotvale", "Plotv")]
    [InlineData(ContentType.Pin, 0, "-12x3", "123")]
    public void Typed_characters_follow_the_content_type_and_limit(ContentType type, int limit, string typed, string kept)
    {
        // A limit of 0 means no limit, as the seven-character "3.1.4,1" row shows by keeping its
        // last digit. The limit counts kept characters, sign included: "-12a3456" with limit 4
        // drops the "a", reaches "-123" and refuses the rest. A minus is kept at the start of an
        // integer but not later, and not at all in a pin.
        _field.ContentType = type;
        _field.CharacterLimit = limit;
        _scene.Host.Click(_centre);
        // Sends one character at a time, so a rule that depends on what is already there is tested
        // at each position: the second "@" and the second of two dots in a row are refused.
        foreach (var c in typed)
            _scene.Host.Type(c.ToString());
        Assert.Equal(kept, _field.Text);
    }

    /// <summary>
    /// The paste leaves the caret at the end, so two shift+left chords select "ef", and the cut
    /// moves those two characters to the clipboard.
    /// </summary>
    [Fact]
    public void Paste_and_cut_go_through_the_clipboard_and_a_single_line_drops_line_breaks()
    {
        _scene.Host.Platform.SetClipboardText("abc\ndef");
        _scene.Host.Click(_centre);
        Chord(KeyCode.LeftControl, KeyCode.V);
        Assert.Equal("abcdef", _field.Text);

        Chord(KeyCode.LeftShift, KeyCode.LeftArrow);
        Chord(KeyCode.LeftShift, KeyCode.LeftArrow);
        Chord(KeyCode.LeftControl, KeyCode.X);
        Assert.Equal("abcd", _field.Text);
        Assert.Equal("ef", _scene.Host.Platform.GetClipboardText());
    }

    /// <summary>
    /// Escape ends the edit with the text from before it, and listeners hear that restored text,
    /// not "typed over".
    /// </summary>
    [Fact]
    public void Escape_restores_the_text_and_a_tap_elsewhere_ends_the_edit()
    {
        _field.Text = "kept";
        var ended = new List<string>();
        _field.OnEndEdit.AddListener(ended.Add);
        _scene.Host.Click(_centre);
        _scene.Host.Type("typed over");
        _scene.Host.PressKey(KeyCode.Escape);
        Assert.Equal("kept", _field.Text);
        Assert.Equal(["kept"], ended);

        _scene.Host.Click(_centre);
        Assert.True(_field.IsFocused);
        // Focusing by a tap selects the existing text, so "!" replaces "kept" rather than
        // following it. That is why the second ended value is "!" and not "kept!".
        _scene.Host.Type("!");
        _scene.Host.Click(new Vector2(100, 100));
        Assert.False(_field.IsFocused);
        Assert.Equal(["kept", "!"], ended);
    }

    [Fact]
    public void The_caret_blinks_at_the_start_of_an_empty_field()
    {
        _field.CaretWidth = 8; // wide enough to cover whole pixels at half scale
        _scene.Host.Click(_centre);
        // just inside the label's left edge, half way down
        var probe = _centre + new Vector2(-290 + 1, 0);
        // The background is white, so a red value below 128 means the caret covers the probe and
        // one above 200 means it is hidden.
        var dark = _scene.Pixel(probe);
        Assert.True(dark.Red < 128, $"caret pixel {dark}");
        // Lands in the hidden part of the blink, 0.62 seconds on. The next 0.6 seconds bring the
        // total to 1.22, where the caret is shown again.
        _scene.Host.StepSeconds(0.62);
        Assert.True(_scene.Pixel(probe).Red > 200);
        _scene.Host.StepSeconds(0.6);
        Assert.True(_scene.Pixel(probe).Red < 128); // one period later it shows again
    }

    /// <summary>
    /// The label holds just the part of the text that is in view, so its value is shorter than the
    /// 60 typed characters. Its end or start shows which way the field has scrolled.
    /// </summary>
    [Fact]
    public void A_long_single_line_scrolls_to_keep_the_caret_in_view_and_a_tap_places_the_caret()
    {
        _scene.Host.Click(_centre);
        _scene.Host.Type(string.Concat(Enumerable.Repeat("0123456789", 6)));
        Assert.True(_label.Value.Length < 60);
        Assert.EndsWith("789", _label.Value);

        _scene.Host.PressKey(KeyCode.Home);
        Assert.StartsWith("0123", _label.Value);

        // a tap at the left edge puts the caret before the first character
        _scene.Host.PressKey(KeyCode.End);
        _scene.Host.PressKey(KeyCode.Home);
        _scene.Host.Click(_centre + new Vector2(-289, 0));
        Assert.Equal(0, _field.CaretPosition);
        _scene.Host.Click(_centre + new Vector2(290, 0));
        // After Home the visible part starts at character 0, so the label's length is also the
        // caret's index in the full text. With the text scrolled, the two would differ.
        Assert.Equal(_label.Value.Length, _field.CaretPosition);
    }

    /// <summary>A second field 150 below the first, as a form's next line.</summary>
    private (InputField Field, Vector2 Centre) SecondField(ContentType type = ContentType.Standard)
    {
        // The first field spans -50 to 50 and this one -200 to -100, which leaves a gap of 50, so
        // a tap at one centre cannot hit the other field.
        var box = _scene.Box(new Vector2(0, -150), new Vector2(600, 100), Color.white, name: "second");
        var label = new GameObject("label", box.Transform).AddComponent<Text>();
        label.Transform.Stretch(10, 10, 10, 10);
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.ContentType = type;
        // Runs a frame with the new field in place before its centre is handed to the caller for
        // tapping.
        _scene.Host.Step();
        return (field, UiScene.Centre(box.Transform));
    }

    /// <summary>
    /// The second tap must move both focus and typing while platform text input stays on, even
    /// though the first field's edit has ended.
    /// </summary>
    [Fact]
    public void Typing_goes_to_the_field_tapped_second()
    {
        var (second, centre) = SecondField();
        _scene.Host.Click(_centre);
        _scene.Host.Type("ana@example.com");
        _scene.Host.Click(centre);
        _scene.Host.Type("s3cret");

        Assert.Equal(("ana@example.com", "s3cret"), (_field.Text, second.Text));
        Assert.True(second.IsFocused);
        Assert.True(_scene.Host.Platform.TextInputActive);
    }

    /// <summary>
    /// With two fields, Tab from the second wraps to the first, and shift+Tab from the first wraps
    /// backwards to the second. The final texts also show that Tab adds no character to either
    /// field.
    /// </summary>
    [Fact]
    public void Tab_moves_to_the_next_field_and_shift_tab_back_round_the_form()
    {
        var (second, _) = SecondField(ContentType.Password);
        _scene.Host.Click(_centre);
        _scene.Host.Type("ana");
        _scene.Host.PressKey(KeyCode.Tab);
        Assert.True(second.IsFocused);
        Assert.False(_field.IsFocused);
        _scene.Host.Type("pw");
        _scene.Host.PressKey(KeyCode.Tab);
        Assert.True(_field.IsFocused);
        Chord(KeyCode.LeftShift, KeyCode.Tab);
        Assert.True(second.IsFocused);

        Assert.Equal(("ana", "pw"), (_field.Text, second.Text));
        Assert.Same(second.GameObject, EventSystem.Current!.Selected);
    }

    /// <summary>
    /// With no other field to move to, Tab leaves focus where it is, and the later "x" arrives
    /// without a tab character before it.
    /// </summary>
    [Fact]
    public void Tab_in_a_field_alone_keeps_it_focused()
    {
        _scene.Host.Click(_centre);
        _scene.Host.PressKey(KeyCode.Tab);
        _scene.Host.Type("x");
        Assert.True(_field.IsFocused);
        Assert.Equal("x", _field.Text);
    }
}
