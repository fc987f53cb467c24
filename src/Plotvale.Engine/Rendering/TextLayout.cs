/*
 * Turns a TextLayoutInput into lines of glyph runs with positions. On a cache miss, Build cuts the
 * spans into measured items, one per text element, and BreakLines groups them into lines. With
 * best fit, ShrinkToFit repeats those two steps at smaller sizes. Truncate then drops or shortens
 * lines, and only after that does Position align what is left, merging items into runs through
 * Runs. The result cache is guarded by a lock on itself, while the advance cache is a concurrent
 * dictionary, so one instance can serve several threads.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Text;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>Measures and lays out plain or rich text in a rect. Results are cached by input.</summary>
public sealed class TextLayout
{
    private const string EllipsisText = "…";
    /// <summary>
    /// Fonts are measured at this size and the result divided by it, giving em values that are
    /// later multiplied by the real size. An advance of 32 here is 0.5 em, so 18 px at font size
    /// 36.
    /// </summary>
    private const float ReferenceSize = 64f;
    /// <summary>
    /// Tolerance in pixels for the width and height tests: rounding in summed advances must not
    /// wrap or drop text that fits exactly.
    /// </summary>
    private const float Epsilon = 0.01f;
    private const int DefaultCacheCapacity = 1024;

    private static readonly Lazy<TextLayout> _shared = new(() => new TextLayout(FontLibrary.Shared));

    private readonly ConcurrentDictionary<(FontFace Face, string Element), float> _advances = new();
    /// <summary>
    /// Read and written only under a lock on itself. The key is a record, so inputs that differ in
    /// any property, even just the colour, get separate entries.
    /// </summary>
    private readonly Dictionary<TextLayoutInput, TextLayoutResult> _cache = [];
    private readonly int _cacheCapacity;
    private readonly float _ascentEm;
    private readonly float _lineHeightEm;

    /// <summary>
    /// A capacity of zero turns the result cache off; a negative one throws. The library must have
    /// at least one regular "en" face, since the first one supplies the line metrics.
    /// </summary>
    public TextLayout(FontLibrary fonts, int cacheCapacity = DefaultCacheCapacity)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        ArgumentOutOfRangeException.ThrowIfNegative(cacheCapacity);
        Fonts = fonts;
        _cacheCapacity = cacheCapacity;

        // One set of line metrics for every script keeps mixed-script lines evenly spaced.
        using var font = fonts.GetFaces("en", bold: false)[0].CreateFont(ReferenceSize);
        var metrics = font.Metrics;
        // Skia gives the ascent as a negative number, hence the sign change. With ascent -60,
        // descent 15 and no leading, the line height is 75 / 64, about 1.17 em.
        _ascentEm = -metrics.Ascent / ReferenceSize;
        _lineHeightEm = (metrics.Descent - metrics.Ascent + metrics.Leading) / ReferenceSize;
    }

    public static TextLayout Shared => _shared.Value;

    public FontLibrary Fonts { get; }

    /// <summary>Natural line height for a font size, before line spacing.</summary>
    public float LineHeight(float fontSize) => fontSize * _lineHeightEm;

    public TextLayoutResult Layout(TextLayoutInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        lock (_cache)
        {
            if (_cache.TryGetValue(input, out var cached))
                return cached;
        }

        // Laid out outside the lock so that a slow layout does not hold up cache hits on other
        // threads. Two threads that miss on the same input both do the work, and the later result
        // replaces the earlier.
        var result = LayoutUncached(input);
        lock (_cache)
        {
            // A full cache is emptied as a whole instead of tracking which entries are old.
            if (_cache.Count >= _cacheCapacity)
                _cache.Clear();
            if (_cacheCapacity > 0)
                _cache[input] = result;
        }

        return result;
    }

    private TextLayoutResult LayoutUncached(TextLayoutInput input)
    {
        // The negated test also rejects NaN, which a plain "<= 0" would let through.
        if (!(input.FontSize > 0f))
            throw new ArgumentOutOfRangeException(nameof(input), "Font size must be positive.");

        // Composes a letter and its combining mark into one character where Unicode has one. This
        // matters to MakeItem, which picks the font by the first code point of an element.
        var text = (input.Text ?? string.Empty).Normalize(NormalizationForm.FormC);
        IReadOnlyList<RichTextSpan> spans = input.RichText ? RichText.Parse(text) : [new RichTextSpan(text)];
        var maxWidth = Bound(input.Width);
        var maxHeight = Bound(input.Height);

        var natural = Build(input, spans, input.FontSize);
        var preferredWidth = MaxWidth(BreakLines(natural, float.PositiveInfinity, wrap: false, input.FontSize));
        var naturalLines = BreakLines(natural, maxWidth, input.Wrap, input.FontSize);
        var preferredHeight = TotalHeight(naturalLines, input);

        var size = input.FontSize;
        var items = natural;
        var lines = naturalLines;
        if (input.BestFit && !Fits(lines, input, maxWidth, maxHeight))
        {
            (size, items, lines) = ShrinkToFit(input, spans, maxWidth, maxHeight);
        }

        // Runs after best fit too, because even the smallest size may not fit the rect.
        var truncated = Truncate(ref lines, input, maxWidth, maxHeight);
        return Position(input, lines, size, preferredWidth, preferredHeight, truncated);
    }

    /// <summary>
    /// The bisection relies on smaller sizes fitting whenever a larger one does. From 10 to 36 it
    /// tries 23 first; if that fits it goes on with 24 to 36, otherwise with 10 to 22.
    /// </summary>
    private (float Size, List<Item> Items, List<Line> Lines) ShrinkToFit(
        TextLayoutInput input, IReadOnlyList<RichTextSpan> spans, float maxWidth, float maxHeight)
    {
        // Whole pixel sizes, largest that fits, by bisection.
        var low = (int)MathF.Ceiling(Math.Max(1f, Math.Min(input.MinFontSize, input.FontSize)));
        var high = (int)MathF.Floor(input.FontSize);
        var bestSize = (float)low;
        List<Item>? bestItems = null;
        List<Line>? bestLines = null;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var items = Build(input, spans, mid);
            var lines = BreakLines(items, maxWidth, input.Wrap, mid);
            if (Fits(lines, input, maxWidth, maxHeight))
            {
                (bestSize, bestItems, bestLines) = (mid, items, lines);
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        // Reached when no whole size fits or the range holds none: a minimum of 10.2 and a font
        // size of 10.8 give low 11 and high 10. The minimum is then used unrounded, but at least
        // 1.
        if (bestItems is null)
        {
            bestSize = Math.Max(1f, Math.Min(input.MinFontSize, input.FontSize));
            bestItems = Build(input, spans, bestSize);
            bestLines = BreakLines(bestItems, maxWidth, input.Wrap, bestSize);
        }

        return (bestSize, bestItems, bestLines!);
    }

    // Shrinking the text beats cutting a word in two ("Einsammel|n"): a fit that splits a word is none,
    // unless even the smallest size must split it.
    private bool Fits(List<Line> lines, TextLayoutInput input, float maxWidth, float maxHeight) =>
        TotalHeight(lines, input) <= maxHeight + Epsilon && lines.All(l => l.Width <= maxWidth + Epsilon && !(input.BestFit && l.SplitsWord));

    /// <summary>
    /// Each line is as high as its largest text, so one big word raises only its own line.
    /// </summary>
    private float TotalHeight(List<Line> lines, TextLayoutInput input) =>
        lines.Sum(l => l.MaxSize * _lineHeightEm * input.LineSpacing);

    private List<Item> Build(TextLayoutInput input, IReadOnlyList<RichTextSpan> spans, float baseSize)
    {
        // Keeps sized spans in proportion while best fit tries sizes. With a font size of 40 and a
        // trial size of 20, a span that resolves to 60 is laid out at 30.
        var scale = baseSize / input.FontSize;
        var items = new List<Item>();
        foreach (var span in spans)
        {
            var size = span.Size is { } s ? s.Resolve(input.FontSize) * scale : baseSize;
            if (!(size > 0f))
                size = baseSize;
            var bold = input.Bold || span.Bold;
            var style = new Style(
                span.Color ?? input.Color,
                size,
                input.Italic || span.Italic,
                span.Strikethrough,
                span.VOffset?.Resolve(size) ?? 0f,
                bold);

            // A text element may be several chars, such as a letter with its marks or "\r\n", and
            // is never split by wrapping or the ellipsis.
            var elements = StringInfo.GetTextElementEnumerator(span.Text);
            while (elements.MoveNext())
            {
                var element = elements.GetTextElement();
                items.Add(MakeItem(element, style, input.Language));
            }
        }

        return items;
    }

    private Item MakeItem(string element, Style style, string? language)
    {
        // Newlines carry no face and no width. BreakLines leaves them out of its lines, which is
        // why Runs may assume that a face is present.
        if (element is "\n" or "\r\n" or "\r")
            return new Item(element, style, null, 0f, IsSpace: false, IsNewline: true);

        var isSpace = element.Length == 1 && char.IsWhiteSpace(element[0]);
        // A tab is measured and drawn as one space; there are no tab stops.
        var drawn = element == "\t" ? " " : element;
        Rune.DecodeFromUtf16(drawn, out var rune, out _);
        var face = Fonts.Resolve(rune.Value, language, style.Bold);
        return new Item(drawn, style, face, Advance(face, drawn) * style.Size, isSpace, IsNewline: false);
    }

    /// <summary>Advance per 1 px of font size; linear metrics make it scale exactly.</summary>
    private float Advance(FontFace face, string element) =>
        _advances.GetOrAdd((face, element), key =>
        {
            using var font = key.Face.CreateFont(ReferenceSize);
            return font.MeasureText(key.Element) / ReferenceSize;
        });

    /// <summary>
    /// Fills lines greedily. With advances of 10 and a width of 35, "aa bb" reaches 30 after the
    /// space; the next letter would make 40, so the line ends after the space if the rules allow a
    /// break there. Empty text still gives one empty line, and a final newline adds one.
    /// </summary>
    private static List<Line> BreakLines(List<Item> items, float maxWidth, bool wrap, float baseSize)
    {
        var lines = new List<Line>();
        var lineStart = 0;
        var x = 0f;
        // Index of the item that would start the next line, or -1 while the current line has no
        // place to break.
        var lastBreak = -1;
        var hasInk = false;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.IsNewline)
            {
                lines.Add(new Line(items, lineStart, i, baseSize, EndsParagraph: true));
                lineStart = i + 1;
                (x, lastBreak, hasInk) = (0f, -1, false);
                continue;
            }

            if (i > lineStart)
            {
                var previous = items[i - 1];
                if (LineBreakRules.CanBreakBetween(previous.Text, item.Text, previous.IsSpace, item.IsSpace))
                    lastBreak = i;
            }

            // Spaces may hang past the edge, as they are trimmed from the width. Requiring ink
            // means each wrapped line takes at least one visible item, however narrow the rect, so
            // the loop cannot produce endless empty lines.
            if (!item.IsSpace && wrap && hasInk && x + item.Advance > maxWidth + Epsilon)
            {
                // No break opportunity since the line began: the word itself is cut.
                var forced = lastBreak <= lineStart;
                var breakAt = forced ? i : lastBreak;
                lines.Add(new Line(items, lineStart, breakAt, baseSize, EndsParagraph: false) { SplitsWord = forced });
                lineStart = breakAt;
                x = 0f;
                // Items between the break and the current one move to the new line, so their width
                // has to be counted again.
                for (var k = lineStart; k < i; k++)
                    x += items[k].Advance;
                lastBreak = -1;
                hasInk = lineStart < i;
            }

            x += item.Advance;
            hasInk |= !item.IsSpace;
        }

        lines.Add(new Line(items, lineStart, items.Count, baseSize, EndsParagraph: true));
        return lines;
    }

    /// <summary>
    /// Keeps lines from the top while their summed height fits, and returns whether text was lost.
    /// With lines of 40 and a height of 100, two are kept. If the first line is already too tall,
    /// none are.
    /// </summary>
    private bool Truncate(ref List<Line> lines, TextLayoutInput input, float maxWidth, float maxHeight)
    {
        if (input.Overflow == TextOverflowMode.Overflow)
            return false;

        var truncated = false;
        var kept = new List<Line>(lines.Count);
        var y = 0f;
        foreach (var line in lines)
        {
            var height = line.MaxSize * _lineHeightEm * input.LineSpacing;
            if (y + height > maxHeight + Epsilon)
            {
                truncated = true;
                break;
            }

            kept.Add(line);
            y += height;
        }

        if (input.Overflow == TextOverflowMode.Ellipsis)
        {
            for (var i = 0; i < kept.Count; i++)
            {
                var last = i == kept.Count - 1;
                if ((last && truncated) || kept[i].Width > maxWidth + Epsilon)
                {
                    kept[i] = WithEllipsis(kept[i], maxWidth, input.Language);
                    truncated = true;
                }
            }
        }
        else
        {
            // Lines too wide for the rect stay whole here and are cut by the clip when drawn,
            // which also counts as truncated.
            truncated |= kept.Any(l => l.Width > maxWidth + Epsilon);
        }

        lines = kept;
        return truncated;
    }

    private Line WithEllipsis(Line line, float maxWidth, string? language)
    {
        var items = line.Items.ToList();
        var style = items.Count > 0 ? items[^1].Style : default;
        if (items.Count == 0)
            return line;

        // Takes the style of the line's last item, even if that item is then removed to make room.
        var ellipsis = MakeItem(EllipsisText, style, language);
        // With advances of 10 and a width of 50, "abcde" becomes "abcd…". Trailing spaces go as
        // well, so the dots follow a visible character. If nothing fits beside the ellipsis, it
        // stands alone.
        while (items.Count > 0 && (items[^1].IsSpace || items.Sum(t => t.Advance) + ellipsis.Advance > maxWidth + Epsilon))
            items.RemoveAt(items.Count - 1);
        items.Add(ellipsis);
        return new Line(items, 0, items.Count, line.MaxSize, line.EndsParagraph);
    }

    private TextLayoutResult Position(
        TextLayoutInput input, List<Line> lines, float size, float preferredWidth, float preferredHeight, bool truncated)
    {
        var contentHeight = TotalHeight(lines, input);
        // An unbounded side takes the text's own extent, so lines align against the widest one.
        var rectWidth = Bound(input.Width) is var w && float.IsFinite(w) ? w : MaxWidth(lines);
        var rectHeight = Bound(input.Height) is var h && float.IsFinite(h) ? h : contentHeight;
        // Text taller than the rect gives a negative top: 140 in a rect of 100 starts at -20 for
        // middle and -40 for bottom.
        var top = input.VerticalAlignment switch
        {
            VerticalTextAlignment.Middle => (rectHeight - contentHeight) / 2f,
            VerticalTextAlignment.Bottom => rectHeight - contentHeight,
            _ => 0f,
        };

        var result = new List<TextLine>(lines.Count);
        foreach (var line in lines)
        {
            var height = line.MaxSize * _lineHeightEm * input.LineSpacing;
            // Extra line spacing is shared above and below so a single line stays centred in its box.
            var baseline = top + (height - line.MaxSize * _lineHeightEm) / 2f + line.MaxSize * _ascentEm;
            var slack = rectWidth - line.Width;
            var justify = input.HorizontalAlignment == HorizontalTextAlignment.Justified && !line.EndsParagraph && slack > 0f;
            var x = input.HorizontalAlignment switch
            {
                HorizontalTextAlignment.Center => slack / 2f,
                HorizontalTextAlignment.Right => slack,
                _ => 0f,
            };

            // Trailing spaces are already trimmed, so the last word reaches the right edge. A
            // slack of 30 over three spaces widens each by 10; a line without spaces keeps its
            // natural width.
            var gaps = justify ? line.Trimmed.Count(t => t.IsSpace) : 0;
            var extra = gaps > 0 ? slack / gaps : 0f;
            result.Add(new TextLine(Runs(line.Trimmed, x, baseline, extra), x, top, height, baseline, gaps > 0 ? rectWidth : line.Width));
            top += height;
        }

        var clip = input.Overflow != TextOverflowMode.Overflow;
        return new TextLayoutResult(result, rectWidth, rectHeight, size, preferredWidth, preferredHeight, truncated, clip);
    }

    /// <summary>
    /// Merges neighbouring items of equal face and style into one run, each starting where the
    /// previous one ended.
    /// </summary>
    private static List<GlyphRun> Runs(IReadOnlyList<Item> items, float x, float baseline, float spaceExtra)
    {
        var runs = new List<GlyphRun>();
        var text = new StringBuilder();
        var start = 0;
        var runX = x;
        var runWidth = 0f;

        // Must run before start moves on, because the run takes its face and style from the item
        // at start.
        void Flush()
        {
            var first = items[start];
            // Y grows downwards, so a positive offset raises the text.
            runs.Add(new GlyphRun(text.ToString(), first.Face!, first.Style.Size, first.Style.Color,
                new Vector2(runX, baseline - first.Style.VOffset), runWidth, first.Style.Italic, first.Style.Strikethrough));
            runX += runWidth;
            text.Clear();
            runWidth = 0f;
        }

        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Justified spaces are gaps between runs, since a run draws with natural advances.
            if (text.Length > 0 && (!SameRun(items[start], item) || (spaceExtra > 0f && (item.IsSpace || items[i - 1].IsSpace))))
                Flush();
            if (text.Length == 0)
                start = i;
            text.Append(item.Text);
            // The extra belongs to the space's own run: it pushes the next run along and lets a
            // strike line cover the whole gap.
            runWidth += item.Advance + (item.IsSpace ? spaceExtra : 0f);
        }

        if (text.Length > 0)
            Flush();
        return runs;
    }

    private static bool SameRun(Item a, Item b) => a.Face == b.Face && a.Style == b.Style;

    /// <summary>
    /// Truncate can leave no lines at all, and Max would throw on an empty list.
    /// </summary>
    private static float MaxWidth(List<Line> lines) => lines.Count == 0 ? 0f : lines.Max(l => l.Width);

    /// <summary>
    /// Zero, negative and NaN extents all become infinity, meaning no limit.
    /// </summary>
    private static float Bound(float extent) => extent > 0f ? extent : float.PositiveInfinity;

    private readonly record struct Style(Color Color, float Size, bool Italic, bool Strikethrough, float VOffset, bool Bold);

    private readonly record struct Item(string Text, Style Style, FontFace? Face, float Advance, bool IsSpace, bool IsNewline);

    private sealed class Line
    {
        /// <summary>Ends inside a word that had no break opportunity left on the line.</summary>
        public bool SplitsWord { get; init; }

        /// <summary>
        /// Trailing spaces count for MaxSize but not for Trimmed or Width; leading ones count
        /// everywhere. A line without items takes its height from emptySize.
        /// </summary>
        public Line(IReadOnlyList<Item> source, int start, int end, float emptySize, bool EndsParagraph)
        {
            Items = source.Skip(start).Take(end - start).ToArray();
            this.EndsParagraph = EndsParagraph;
            var last = Items.Length;
            while (last > 0 && Items[last - 1].IsSpace)
                last--;
            Trimmed = Items[..last];
            Width = Trimmed.Sum(t => t.Advance);
            MaxSize = Items.Length == 0 ? emptySize : Items.Max(t => t.Style.Size);
        }

        public Item[] Items { get; }
        public Item[] Trimmed { get; }
        public bool EndsParagraph { get; }
        public float Width { get; }
        public float MaxSize { get; }
    }
}
