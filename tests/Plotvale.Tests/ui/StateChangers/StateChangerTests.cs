/*
 * Checks components that apply a named state to a text, an object, a button or a block of them,
 * and one that recolours images. A test fills in the state entries by hand, calls SetState with a
 * name and looks at the object and at the captured log. The log matters as much as the look, since
 * an unknown name is reported there and throws nothing. Rendering is off because no test reads
 * pixels.
 */
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.StateChangers;

namespace Plotvale.Tests.ui.StateChangers;

public sealed class StateChangerTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });
    private readonly List<LogEntry> _logged = [];

    /// <summary>
    /// The log event is static, so Dispose has to detach this handler or later tests would keep
    /// filling this list.
    /// </summary>
    public StateChangerTests() => Log.MessageLogged += _logged.Add;

    public void Dispose()
    {
        Log.MessageLogged -= _logged.Add;
        _host.Dispose();
    }

    /// <summary>
    /// An unknown key comes back with a leading question mark, so a lookup of plain text or of the
    /// wrong key shows up in the asserted value.
    /// </summary>
    private sealed class Words : ILocalization
    {
        public string GetLocalizedValue(string key) => key == "locked_title" ? "Locked" : "?" + key;
    }

    private static TextStateChanger TextChanger()
    {
        var go = new GameObject("Title");
        var text = go.AddComponent<Text>();
        text.Value = "as designed";
        var changer = go.AddComponent<TextStateChanger>();
        changer.Localization = new Words();
        // "locked" appears twice on purpose: only the first entry may be used, so "second" must
        // not be shown. The "unlocked" entry is inactive, and its text must not reach the
        // component.
        changer.states =
        [
            new() { name = "locked", text = "locked_title", isKey = true, isActive = true, color = Color.white },
            new() { name = "unlocked", text = "ignored", isActive = false },
            new() { name = "locked", text = "second", isActive = true },
        ];
        return changer;
    }

    private List<(LogLevel, string)> Logged() => _logged.Select(e => (e.Level, e.Message)).ToList();

    [Fact]
    public void A_text_shows_the_first_entry_of_a_name_localized_and_an_inactive_entry_only_hides_it()
    {
        var changer = TextChanger();

        changer.SetState("unlocked");
        Assert.False(changer.GameObject.ActiveSelf);
        // Hiding leaves the text alone: neither "ignored" nor a localized form of it is written.
        Assert.Equal("as designed", changer.Text!.Value);

        changer.SetState("locked");
        Assert.True(changer.GameObject.ActiveSelf);
        Assert.Equal("Locked", changer.Text.Value);
        Assert.DoesNotContain(_logged, e => e.Level >= LogLevel.Warning);

        // The given text is kept in the entry and shown again by a later plain call.
        changer.SetState("locked", "Closed for now", false);
        changer.SetState("unlocked");
        changer.SetState("locked");
        // The entry began as a key, so this also shows that the given text is no longer looked up;
        // Words would have made it "?Closed for now".
        Assert.Equal("Closed for now", changer.Text.Value);
    }

    [Fact]
    public void A_name_no_entry_has_is_an_error_and_a_changer_without_states_warns_first()
    {
        var changer = TextChanger();
        changer.SetState("sold");
        // The whole log is compared, so an additional warning would fail here: the changer has
        // states, just none of this name.
        Assert.Equal([(LogLevel.Error, "The state [sold] doesn't exists!")], Logged());
        Assert.Equal("as designed", changer.Text!.Value);

        // Logged returns everything captured so far, so the list is emptied before the next exact
        // comparison.
        _logged.Clear();
        var empty = new GameObject("Flag").AddComponent<ObjectStateChanger>();
        empty.SetState("open");
        Assert.Equal(
            [
                (LogLevel.Warning, "You are asking for state [open] but there isn't any state defined in this component"),
                (LogLevel.Error, "The state [open] doesn't exists!"),
            ], Logged());

        // The tween changer has no states either, but stays silent where the object changer logs
        // twice.
        _logged.Clear();
        new GameObject("Anim").AddComponent<TweenAnimationStateChanger>().SetState("open");
        Assert.Empty(_logged);
    }

    [Fact]
    public void A_block_sets_every_child_still_there_and_colours_keep_alpha_where_asked()
    {
        var kept = new GameObject("Kept").AddComponent<ObjectStateChanger>();
        kept.states = [new("locked", false)];
        var gone = new GameObject("Gone").AddComponent<ButtonStateChanger>();
        gone.states = [new("locked", false)];
        var button = new GameObject("Button").AddComponent<ButtonStateChanger>();
        button.button = button.GameObject.AddComponent<Button>();
        button.states = [new("locked", false), new("unlocked", true)];
        var block = new GameObject("Block").AddComponent<BlockStateChanger>();
        block.children = [kept, gone, button];
        // The destroyed child stays in the block's list, between two live ones, so reaching the
        // button proves the loop gets past it.
        EngineObject.DestroyImmediate(gone.GameObject);

        block.SetState("locked");

        Assert.False(kept.GameObject.ActiveSelf);
        Assert.False(button.button.Interactable);

        var faded = new GameObject("Faded").AddComponent<Image>();
        faded.Color = new Color(1, 1, 1, 0.25f);
        var plain = new GameObject("Plain").AddComponent<Image>();
        var colours = new GameObject("Colours").AddComponent<ColorChanger>();
        // The flag asks to keep the image's own alpha: the faded image takes the red but stays at
        // 0.25, while the plain one takes the 0.5 of the new colour.
        colours.images = [new(faded, true), new(plain, false)];
        colours.SetColor(new Color(1, 0, 0, 0.5f));
        Assert.Equal(new Color(1, 0, 0, 0.25f), faded.Color);
        Assert.Equal(new Color(1, 0, 0, 0.5f), plain.Color);
    }
}
