/*
 * Runs the text layout on real fonts and checks the lines and runs it returns: wrapping per
 * script, rich text tags, best fit, overflow, alignment and normalisation. Expected sizes are
 * taken from the layout itself, through LineHeight, PreferredWidth or a second call with changed
 * input, so the tests do not depend on a font's exact metrics. Two tests also draw the result and
 * inspect pixels, which catches glyphs that are measured but not painted. Width checks allow 0.01
 * for float rounding.
 */
using System.Globalization;
using System.Text;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>
    /// One layout serves the whole class, so a call must not leave state behind that changes a
    /// later one.
    /// </summary>
    private static readonly TextLayout _layout = new(FontLibrary.Shared);

    /// <summary>
    /// Joins the text of the runs as laid out, so tags that were parsed are gone and tags kept as
    /// characters are still there.
    /// </summary>
    private static string LineText(TextLine line) => string.Concat(line.Runs.Select(r => r.Text));

    [Theory]
    [MemberData(nameof(FontLibraryTests.Samples), MemberType = typeof(FontLibraryTests))]
    public void Every_language_draws_real_glyphs(string language, string text)
    {
        foreach (var bold in new[] { false, true })
        {
            var result = _layout.Layout(new TextLayoutInput { Text = text, FontSize = 28, Bold = bold, Language = language, Color = Color.black });

            foreach (var run in result.Lines.SelectMany(l => l.Runs))
            {
                // Goes by rune, not char, so a surrogate pair is looked up as one code point.
                // Whitespace is left out because it needs no visible glyph.
                foreach (var rune in run.Text.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r)))
                    Assert.True(FontLibrary.FaceHasGlyph(run.Face, rune.Value), $"{rune} in {run.Face}");
            }

            // The text is drawn 2 pixels in on a picture 4 pixels larger, which leaves a margin
            // for ink that reaches past the measured box.
            using var bitmap = Raster.Render((int)result.Width + 4, (int)result.Height + 4,
                c => TextRenderer.Draw(c, result, 2, 2), SKColors.White);
            var ink = Raster.Ink(bitmap, Raster.All(bitmap), SKColors.White);
            // The floor grows with the text: 12 chars need more than 120 inked pixels, which blank
            // output cannot reach.
            Assert.True(ink > text.Length * 10, $"{language}: only {ink} inked pixels");
        }
    }

    [Fact]
    public void Colour_tags_colour_their_glyphs_only()
    {
        var result = _layout.Layout(new TextLayoutInput { Text = "<color=#FF0000>HHHH</color> HHHH", FontSize = 40, Color = Color.white });
        var runs = result.Lines.Single().Runs;
        // The space after the closing tag belongs to the second, untagged run.
        Assert.Equal(["HHHH", " HHHH"], runs.Select(r => r.Text));

        using var bitmap = Raster.Render((int)result.Width + 4, (int)result.Height, c => TextRenderer.Draw(c, result, 0, 0), SKColors.Black);
        SKRectI Area(GlyphRun r) => new((int)r.Position.X, 0, (int)(r.Position.X + r.Width), bitmap.Height);
        // The threshold drops the black background and the faint edge pixels, whose hue says
        // little.
        var tagged = Raster.Pixels(bitmap, Area(runs[0])).Where(p => p.Red > 128 || p.Green > 128).ToList();
        var plain = Raster.Pixels(bitmap, Area(runs[1])).Where(p => p.Red > 128 || p.Green > 128).ToList();

        Assert.NotEmpty(tagged);
        Assert.NotEmpty(plain);
        Assert.All(tagged, p => Assert.True(p.Red > 128 && p.Green < 40 && p.Blue < 40, p.ToString()));
        // A tenth of the pixels may differ, so a few blended edge pixels do not fail the test.
        Assert.True(plain.Count(p => p.Green > 128 && p.Blue > 128) > plain.Count * 0.9);
    }

    [Fact]
    public void Rich_text_off_keeps_tags_as_characters()
    {
        const string text = "<color=#FF0000>Bob</color> <b>x</b>";
        var plain = _layout.Layout(new TextLayoutInput { Text = text, RichText = false, Color = Color.white });
        var rich = _layout.Layout(new TextLayoutInput { Text = text, RichText = true, Color = Color.white });

        Assert.Equal(text, LineText(plain.Lines.Single()));
        Assert.All(plain.Lines.Single().Runs, r => Assert.Equal(Color.white, r.Color));
        Assert.Equal("Bob x", LineText(rich.Lines.Single()));
        // Kept as characters the text has 35 chars against the 5 of "Bob x", so twice the width is
        // a cautious bound.
        Assert.True(plain.PreferredWidth > rich.PreferredWidth * 2);
    }

    [Fact]
    public void Escaped_player_name_draws_literally()
    {
        var name = "<b>Evil</b>";
        // Only the name is escaped. The colour tag around it must still be parsed, or its
        // characters would appear in the line.
        var result = _layout.Layout(new TextLayoutInput { Text = $"Owner: <color=#00FF00>{RichText.Escape(name)}</color>" });

        Assert.Equal("Owner: <b>Evil</b>", LineText(result.Lines.Single()));
        // An equal face in both runs shows that the b tag inside the name did not switch on bold.
        Assert.Equal(result.Lines.Single().Runs[0].Face, result.Lines.Single().Runs[1].Face);
    }

    [Fact]
    public void Latin_wraps_at_spaces_within_the_width()
    {
        var input = new TextLayoutInput { Text = "alpha beta gamma delta epsilon", FontSize = 30 };
        var oneLine = _layout.Layout(input);
        // Two lines of 0.45 hold only about 0.9 of the text, so at least three are needed.
        var width = oneLine.PreferredWidth * 0.45f;
        var wrapped = _layout.Layout(input with { Width = width });

        Assert.Single(oneLine.Lines);
        Assert.True(wrapped.Lines.Count >= 3);
        Assert.All(wrapped.Lines, l => Assert.True(l.Width <= width + 0.01f));
        // Empty parts are dropped because a line may keep the space it was broken at.
        var words = wrapped.Lines.SelectMany(l => LineText(l).Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["alpha", "beta", "gamma", "delta", "epsilon"], words);
        // The preferred width is that of the unwrapped text and ignores the given width, while the
        // preferred height below follows the wrapped lines.
        Assert.Equal(oneLine.PreferredWidth, wrapped.PreferredWidth, 2);
        Assert.True(wrapped.PreferredHeight >= wrapped.Lines.Count * _layout.LineHeight(30) - 0.01f);
        Assert.Single(_layout.Layout(input with { Width = width, Wrap = false }).Lines);
    }

    [Fact]
    public void A_word_longer_than_the_width_breaks_inside()
    {
        var result = _layout.Layout(new TextLayoutInput { Text = "Supercalifragilistic", FontSize = 30, Width = 100 });

        Assert.True(result.Lines.Count > 1);
        Assert.All(result.Lines, l => Assert.True(l.Width <= 100.01f));
        // Joining the pieces must give the word back, so no hyphen is added and no character lost
        // at a cut.
        Assert.Equal("Supercalifragilistic", string.Concat(result.Lines.Select(LineText)));
    }

    [Fact]
    public void Japanese_breaks_between_characters_but_not_before_closing_punctuation()
    {
        const string text = "こんにちは、世界！ゲームを始める。漢字テスト「括弧」です。";
        var input = new TextLayoutInput { Text = text, FontSize = 30, Language = "ja" };
        // Several widths move the breaks to different characters, so a forbidden position is not
        // missed by luck.
        var widths = new[] { 95f, 125f, 155f, 185f, 215f };
        foreach (var width in widths)
        {
            var result = _layout.Layout(input with { Width = width });
            var lines = result.Lines.Select(LineText).ToList();

            Assert.True(lines.Count > 2);
            Assert.Equal(text, string.Concat(lines));
            // The first line has no break before it and is skipped. The check reads the first
            // character, so an empty line would fail the test too.
            Assert.All(lines.Skip(1), l => Assert.DoesNotContain(l[0], "、。！」ー"));
            // An opening bracket must stay with what follows it. Only the last line has no break
            // after it.
            Assert.All(lines.SkipLast(1), l => Assert.NotEqual('「', l[^1]));
            Assert.All(result.Lines, l => Assert.True(l.Width <= width + 0.01f));
        }
    }

    [Fact]
    public void Korean_breaks_only_at_spaces()
    {
        var result = _layout.Layout(new TextLayoutInput { Text = "안녕하세요, 세계! 게임 시작 한국어", FontSize = 30, Width = 200, Language = "ko" });
        var words = result.Lines.Select(l => LineText(l).Trim()).ToList();

        Assert.True(words.Count > 1);
        var whole = new[] { "안녕하세요,", "세계!", "게임", "시작", "한국어" };
        // A word cut in two would leave a piece that is not in the list; the next check adds that
        // order and number are kept.
        Assert.All(words, line => Assert.All(line.Split(' '), w => Assert.Contains(w, whole)));
        Assert.Equal(whole, words.SelectMany(l => l.Split(' ')));
    }

    [Fact]
    public void Newlines_force_breaks_and_empty_lines_keep_height()
    {
        var result = _layout.Layout(new TextLayoutInput { Text = "a\n\nb", FontSize = 20 });

        Assert.Equal(["a", "", "b"], result.Lines.Select(LineText));
        // The empty middle line counts as a full line height, giving three in total.
        Assert.Equal(3 * _layout.LineHeight(20), result.PreferredHeight, 2);
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits()
    {
        var input = new TextLayoutInput
        {
            Text = "Collect your rent from every property you own today",
            FontSize = 60, Width = 300, Height = 160, BestFit = true, MinFontSize = 12,
        };
        var fitted = _layout.Layout(input);
        var unfitted = _layout.Layout(input with { BestFit = false });

        Assert.True(fitted.FontSize < 60 && fitted.FontSize >= 12, fitted.FontSize.ToString(CultureInfo.InvariantCulture));
        Assert.True(fitted.Lines.Sum(l => l.Height) <= 160.01f);
        Assert.All(fitted.Lines, l => Assert.True(l.Width <= 300.01f));
        // Shows that size 60 really overflows the height; otherwise the shrinking above would
        // prove nothing.
        Assert.True(unfitted.Lines.Sum(l => l.Height) > 160);
        // The next whole size up must not fit, or best fit gave up too early.
        var larger = _layout.Layout(input with { FontSize = fitted.FontSize + 1, BestFit = false });
        Assert.True(larger.Lines.Sum(l => l.Height) > 160.01f || larger.Lines.Any(l => l.Width > 300.01f));
        // Text that already fits keeps the size asked for.
        Assert.Equal(60, _layout.Layout(input with { Text = "Hi" }).FontSize);
    }

    [Fact]
    public void Best_fit_shrinks_a_word_rather_than_cut_it_and_cuts_it_only_below_the_smallest_size()
    {
        // Two lines' room: at full size the word would be cut in two and still fit.
        var input = new TextLayoutInput { Text = "Einsammeln", FontSize = 40, Width = 150, Height = _layout.LineHeight(40) * 2, Wrap = true, BestFit = true, MinFontSize = 10 };

        // Fitting the height is not enough for best fit: the size must also drop until the word
        // stays whole on one line.
        var fitted = _layout.Layout(input);
        Assert.Equal("Einsammeln", LineText(Assert.Single(fitted.Lines)));
        Assert.True(fitted.FontSize < 40 && fitted.Lines[0].Width <= 150.01f);

        // With 39 as the smallest size there is almost no room to shrink, so the word is cut after
        // all, just as without best fit.
        var cut = _layout.Layout(input with { MinFontSize = 39 });
        Assert.Equal(2, cut.Lines.Count);
        Assert.Equal(2, _layout.Layout(input with { BestFit = false }).Lines.Count);
    }

    [Fact]
    public void Best_fit_scales_sized_spans_too()
    {
        var input = new TextLayoutInput { Text = "<size=60>BIG</size> small words here", FontSize = 30, Width = 200, Height = 60, BestFit = true, MinFontSize = 5 };
        var result = _layout.Layout(input);
        var runs = result.Lines.SelectMany(l => l.Runs).ToList();

        // The span asks for 60 against a base of 30, and this ratio of 2 must survive shrinking: a
        // base of 20 would give a span of 40.
        Assert.Equal(2 * result.FontSize, runs[0].Size, 2);
    }

    [Theory]
    [InlineData(TextOverflowMode.Overflow, 4, false)]
    [InlineData(TextOverflowMode.Truncate, 2, true)]
    [InlineData(TextOverflowMode.Ellipsis, 2, true)]
    public void Overflow_modes_drop_lines_that_do_not_fit(TextOverflowMode mode, int lines, bool truncated)
    {
        // Room for two and a half lines: the third would be cut through, so the modes that drop
        // lines keep two of the four.
        var height = _layout.LineHeight(20) * 2.5f;
        var result = _layout.Layout(new TextLayoutInput { Text = "one\ntwo\nthree\nfour", FontSize = 20, Height = height, Overflow = mode });

        Assert.Equal(lines, result.Lines.Count);
        Assert.Equal(truncated, result.IsTruncated);
        // The ellipsis goes on the last line kept, although that line itself fits the width.
        Assert.Equal(mode == TextOverflowMode.Ellipsis ? "two…" : "two", lines == 2 ? LineText(result.Lines[1]) : "two");
    }

    /// <summary>
    /// With wrapping off and no height given, the width alone forces the cut, and it must come off
    /// the end of the line.
    /// </summary>
    [Fact]
    public void Ellipsis_shortens_an_unwrapped_line_to_the_width()
    {
        var result = _layout.Layout(new TextLayoutInput
        {
            Text = "A very long property name indeed", FontSize = 30, Width = 200, Wrap = false, Overflow = TextOverflowMode.Ellipsis,
        });
        var line = result.Lines.Single();

        Assert.EndsWith("…", LineText(line));
        Assert.StartsWith("A very", LineText(line));
        Assert.True(line.Width <= 200.01f);
    }

    [Theory]
    [InlineData(HorizontalTextAlignment.Left, VerticalTextAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalTextAlignment.Center, VerticalTextAlignment.Middle, 0.5f, 0.5f)]
    [InlineData(HorizontalTextAlignment.Right, VerticalTextAlignment.Bottom, 1f, 1f)]
    public void Alignment_places_lines_in_the_rect(HorizontalTextAlignment h, VerticalTextAlignment v, float fx, float fy)
    {
        var result = _layout.Layout(new TextLayoutInput { Text = "Hi", FontSize = 20, Width = 300, Height = 200, HorizontalAlignment = h, VerticalAlignment = v });
        var line = result.Lines.Single();

        Assert.Equal((300 - line.Width) * fx, line.X, 2);
        Assert.Equal((200 - line.Height) * fy, line.Top, 2);
    }

    [Fact]
    public void Justified_lines_fill_the_width_except_the_last()
    {
        var result = _layout.Layout(new TextLayoutInput
        {
            Text = "one two three four five six seven eight", FontSize = 24, Width = 220, HorizontalAlignment = HorizontalTextAlignment.Justified,
        });

        Assert.True(result.Lines.Count > 1);
        // The last line is left out because it keeps its natural spacing; stretching its few words
        // would tear them apart.
        foreach (var line in result.Lines.SkipLast(1))
        {
            var last = line.Runs[^1];
            Assert.Equal(220f, last.Position.X + last.Width, 1);
        }

        var final = result.Lines[^1].Runs[^1];
        // One unit short of 220 is enough to show that the last line was not stretched.
        Assert.True(final.Position.X + final.Width < 219f);
    }

    [Fact]
    public void Text_is_normalised_before_layout()
    {
        // An e followed by a combining acute accent. The layout must return the single composed
        // character, as the string comparison tells the two forms apart.
        var decomposed = "Cafe\u0301";
        var result = _layout.Layout(new TextLayoutInput { Text = decomposed, RichText = false });

        Assert.Equal("Café", LineText(result.Lines.Single()));
    }
}
