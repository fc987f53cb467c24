/*
 * Checks how RichText splits marked-up text into styled spans. Parse is given a source string, and
 * the tests join the spans' texts to see what a reader would see, or look at single spans for
 * colour, weight, size and offset. Escape is tested through Parse, by placing an escaped name
 * inside a coloured run.
 */
using Plotvale.Engine.Rendering;
using Plotvale.Testing;

namespace Plotvale.Engine.Tests.Rendering;

[Collection(PureTests.Name)]
public class RichTextTests
{
    /// <summary>
    /// A tag is consumed only when its name and value are understood; "&lt;size=big&gt;" stays as
    /// text. In "&lt;&lt;b&gt;x" the first bracket is literal and the second opens a tag. An
    /// unclosed noparse lasts to the end, and a stray closing tag disappears.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>bold</b> x", "bold x")]
    [InlineData("<color=#E9CA08>gold</color>", "gold")]
    [InlineData("<color=#FFF000FF>a</color><s>b</s>", "ab")]
    [InlineData("<size=20>a</size><size=150%>b</size><voffset=0.5em>c</voffset>", "abc")]
    [InlineData("<color=\"red\">a</color>", "a")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<unknown>x</unknown>", "<unknown>x</unknown>")]
    [InlineData("<color=#ZZZ>x", "<color=#ZZZ>x")]
    [InlineData("<color=FFFFFF>x", "<color=FFFFFF>x")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("<b", "<b")]
    [InlineData("<<b>x", "<x")]
    [InlineData("<noparse><b></noparse>", "<b>")]
    [InlineData("<noparse><b>", "<b>")]
    [InlineData("</b>x", "x")]
    public void Tags_are_consumed_and_everything_else_stays_literal(string source, string shown)
    {
        Assert.Equal(shown, string.Concat(RichText.Parse(source).Select(s => s.Text)));
    }

    [Fact]
    public void Spans_carry_nested_styles_and_closing_tags_restore_them()
    {
        var spans = RichText.Parse("a<color=#FF0000>b<b>c<color=#00FF00>d</color>e</b></color><size=20>f</size><voffset=1em>g");

        Assert.Equal(["a", "b", "c", "d", "e", "f", "g"], spans.Select(s => s.Text));
        Assert.Null(spans[0].Color);
        Assert.Equal(Color.red, spans[1].Color);
        Assert.True(spans[2].Bold);
        Assert.Equal(Color.green, spans[3].Color);
        // Closing the inner colour goes back to the red around it, not to no colour, and leaves
        // bold on.
        Assert.Equal(Color.red, spans[4].Color);
        Assert.True(spans[4].Bold);
        Assert.Equal(new RichTextSize(20, RichTextUnit.Pixels), spans[5].Size);
        Assert.Null(spans[5].Color);
        // One em is the font size passed in, so 1em at 36 gives 36.
        Assert.Equal(36f, spans[6].VOffset!.Value.Resolve(36f));
    }

    [Theory]
    [InlineData("<b>Bob</b>")]
    [InlineData("<color=#FF0000>x</color>")]
    [InlineData("</noparse><b>sneaky")]
    [InlineData("<noparse>")]
    [InlineData("a<<>>b")]
    [InlineData("Plain Name")]
    public void Escaped_names_show_literally_and_keep_the_surrounding_style(string name)
    {
        // A name holding its own "</noparse>" must not break out of the escape.
        var spans = RichText.Parse("<color=#0000FF>" + RichText.Escape(name) + "</color>!");

        Assert.Equal(name + "!", string.Concat(spans.Select(s => s.Text)));
        // The last span is the "!" after the closing colour tag, so it is left out; the name
        // itself may take several spans.
        Assert.All(spans.SkipLast(1), s => Assert.Equal(Color.blue, s.Color));
        Assert.DoesNotContain(spans, s => s.Bold);
    }
}
