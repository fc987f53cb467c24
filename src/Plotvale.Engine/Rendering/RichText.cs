/*
 * Turns a tagged string into runs of text that each carry one style, and offers helpers to
 * neutralise or strip tags. Parse scans once from left to right, collecting characters in a buffer
 * while a State object tracks the open tags. When a tag is accepted, the buffered text is flushed
 * with the style that held before it, and the scan goes on after the tag. A rejected tag gives up
 * only its '<' as text, so the rest of it is scanned as ordinary characters.
 */
using System.Globalization;
using System.Text;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// Parses the tags the game writes: &lt;color=…&gt;, &lt;size=…&gt;, &lt;b&gt;, &lt;i&gt;, &lt;s&gt;, &lt;voffset=…&gt;,
/// &lt;noparse&gt; and their closing tags. Anything else, or a malformed tag, stays literal text.
/// </summary>
public static class RichText
{
    private const string NoParseOpen = "<noparse>";
    private const string NoParseClose = "</noparse>";

    /// <summary>
    /// Makes outside text (player names) show literally inside a rich string:
    /// every '&lt;' becomes "&lt;noparse&gt;&lt;&lt;/noparse&gt;", so no tag can start inside it.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        // "<b>" becomes "<noparse><</noparse>b>", which Parse reads back as the literal "<b>".
        return text.Contains('<') ? text.Replace("<", NoParseOpen + "<" + NoParseClose, StringComparison.Ordinal) : text;
    }

    /// <summary>The words without the tags, for sinks that cannot draw them (the log).</summary>
    public static string Plain(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains('<'))
            return text ?? string.Empty;
        // Going through Parse keeps malformed tags and noparse content as a drawn text would show
        // them: "<b>5 < 6</b>" gives "5 < 6".
        return string.Concat(Parse(text).Select(span => span.Text));
    }

    public static IReadOnlyList<RichTextSpan> Parse(string? text)
    {
        var spans = new List<RichTextSpan>();
        if (string.IsNullOrEmpty(text))
            return spans;

        var state = new State();
        var buffer = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<')
            {
                buffer.Append(text[i++]);
                continue;
            }

            var end = text.IndexOf('>', i + 1);
            var nextOpen = text.IndexOf('<', i + 1);
            // A '<' that meets another '<' before any '>' is plain text. In "5 < 6</b>" the first
            // one stays literal and the closing tag is still recognised.
            if (end < 0 || (nextOpen >= 0 && nextOpen < end))
            {
                buffer.Append(text[i++]);
                continue;
            }

            var tag = text.AsSpan(i + 1, end - i - 1);
            if (tag.Equals("noparse", StringComparison.OrdinalIgnoreCase))
            {
                // Nothing inside the block is read as a tag, and an unclosed block runs to the end
                // of the text. The style does not change, so the buffer needs no flush.
                var close = text.IndexOf(NoParseClose, end + 1, StringComparison.OrdinalIgnoreCase);
                var literalEnd = close < 0 ? text.Length : close;
                buffer.Append(text, end + 1, literalEnd - end - 1);
                i = close < 0 ? text.Length : close + NoParseClose.Length;
                continue;
            }

            // Taken before Apply changes the state, because the buffered text belongs to the old
            // style. Apply must leave the state untouched when it returns false, since the tag
            // then becomes text.
            var before = state.Current(string.Empty);
            if (!state.Apply(tag))
            {
                buffer.Append(text[i++]);
                continue;
            }

            Flush(spans, buffer, before);
            i = end + 1;
        }

        Flush(spans, buffer, state.Current(string.Empty));
        return spans;
    }

    /// <summary>
    /// The style must come with empty text, or the comparison with the previous span fails. In
    /// "a&lt;b&gt;&lt;/b&gt;b" the empty bold run adds nothing and the two plain letters merge into
    /// one span, "ab".
    /// </summary>
    private static void Flush(List<RichTextSpan> spans, StringBuilder buffer, RichTextSpan style)
    {
        if (buffer.Length == 0)
            return;

        var text = buffer.ToString();
        buffer.Clear();
        // Tags that change nothing should not split a run.
        if (spans.Count > 0 && spans[^1] with { Text = string.Empty } == style)
        {
            spans[^1] = spans[^1] with { Text = spans[^1].Text + text };
            return;
        }

        spans.Add(style with { Text = text });
    }

    /// <summary>
    /// The tags open at the current position. Valued tags use stacks, so closing one brings back
    /// the value around it; bold, italic and strike need only a depth. Each kind is tracked apart,
    /// so tags of different kinds may close in any order.
    /// </summary>
    private sealed class State
    {
        private readonly Stack<Color> _colors = new();
        private readonly Stack<RichTextSize> _sizes = new();
        private readonly Stack<RichTextSize> _voffsets = new();
        private int _bold;
        private int _italic;
        private int _strike;

        public RichTextSpan Current(string text) => new(
            text,
            _colors.Count > 0 ? _colors.Peek() : null,
            _sizes.Count > 0 ? _sizes.Peek() : null,
            _bold > 0,
            _italic > 0,
            _strike > 0,
            _voffsets.Count > 0 ? _voffsets.Peek() : null);

        public bool Apply(ReadOnlySpan<char> tag)
        {
            if (tag.IsEmpty)
                return false;

            if (tag[0] == '/')
                return Close(tag[1..]);

            var eq = tag.IndexOf('=');
            var name = eq < 0 ? tag : tag[..eq];
            var value = eq < 0 ? ReadOnlySpan<char>.Empty : Unquote(tag[(eq + 1)..]);
            // Whether '=' is present decides which names are valid: "<b=1>" and "<color>" are both
            // rejected. The name is not trimmed, so "<size =20>" is rejected too.
            if (eq < 0)
            {
                if (Is(name, "b")) { _bold++; return true; }
                if (Is(name, "i")) { _italic++; return true; }
                if (Is(name, "s")) { _strike++; return true; }
                return false;
            }

            if (Is(name, "color"))
            {
                if (!ColorUtility.TryParseHtmlString(value.ToString(), out var color))
                    return false;
                _colors.Push(color);
                return true;
            }

            if (Is(name, "size"))
                return TryPush(_sizes, value, RichTextUnit.Pixels, allowPercent: true);
            if (Is(name, "voffset"))
                return TryPush(_voffsets, value, RichTextUnit.Pixels, allowPercent: false);
            return false;
        }

        /// <summary>
        /// A known closing tag is swallowed even when nothing is open. The counts stop at zero;
        /// otherwise a stray "&lt;/b&gt;" would leave -1 and the next "&lt;b&gt;" would only bring
        /// it back to 0, not bold.
        /// </summary>
        private bool Close(ReadOnlySpan<char> name)
        {
            if (Is(name, "b")) { _bold = Math.Max(0, _bold - 1); return true; }
            if (Is(name, "i")) { _italic = Math.Max(0, _italic - 1); return true; }
            if (Is(name, "s")) { _strike = Math.Max(0, _strike - 1); return true; }
            if (Is(name, "color")) { _colors.TryPop(out _); return true; }
            if (Is(name, "size")) { _sizes.TryPop(out _); return true; }
            if (Is(name, "voffset")) { _voffsets.TryPop(out _); return true; }
            // A stray </noparse> outside a noparse block has nothing to end.
            return Is(name, "noparse");
        }

        /// <summary>
        /// The suffix picks the unit: "1.5em" is 1.5 Em, "120%" is 120 Percent, and "20px" or "20"
        /// takes the default unit. Where percent is not allowed the '%' stays on and the number
        /// fails to parse.
        /// </summary>
        private static bool TryPush(Stack<RichTextSize> stack, ReadOnlySpan<char> value, RichTextUnit defaultUnit, bool allowPercent)
        {
            var unit = defaultUnit;
            if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
            {
                unit = RichTextUnit.Em;
                value = value[..^2];
            }
            else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            {
                value = value[..^2];
            }
            else if (allowPercent && value.EndsWith('%'))
            {
                unit = RichTextUnit.Percent;
                value = value[..^1];
            }

            // The invariant culture reads "1.5" alike on every machine. The finite check turns
            // away "NaN" and overflowing values such as "1e99"; zero and negative numbers pass.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
                return false;
            stack.Push(new RichTextSize(number, unit));
            return true;
        }

        private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
        {
            value = value.Trim();
            // Quotes go only as a pair, so a lone quote mark stays in the value.
            if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
                return value[1..^1];
            return value;
        }

        private static bool Is(ReadOnlySpan<char> name, string expected) => name.Equals(expected, StringComparison.OrdinalIgnoreCase);
    }
}
