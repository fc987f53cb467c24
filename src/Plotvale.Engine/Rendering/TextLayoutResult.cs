using System.Numerics;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>A laid-out text, positioned relative to the top-left corner of its rect.</summary>
public sealed class TextLayoutResult
{
    internal TextLayoutResult(
        IReadOnlyList<TextLine> lines, float width, float height, float fontSize,
        float preferredWidth, float preferredHeight, bool truncated, bool clip)
    {
        Lines = lines;
        Width = width;
        Height = height;
        FontSize = fontSize;
        PreferredWidth = preferredWidth;
        PreferredHeight = preferredHeight;
        IsTruncated = truncated;
        ClipToRect = clip;
    }

    public IReadOnlyList<TextLine> Lines { get; }
    /// <summary>The rect the text was laid out in (unbounded sides are the text's own extent).</summary>
    public float Width { get; }
    public float Height { get; }
    /// <summary>The base size actually used, after best fit.</summary>
    public float FontSize { get; }
    /// <summary>Width of the text without wrapping, at the requested size.</summary>
    public float PreferredWidth { get; }
    /// <summary>Height of the text wrapped at the rect width, at the requested size.</summary>
    public float PreferredHeight { get; }
    /// <summary>Some text was dropped by truncate or ellipsis.</summary>
    public bool IsTruncated { get; }
    public bool ClipToRect { get; }
}

public sealed class TextLine
{
    internal TextLine(IReadOnlyList<GlyphRun> runs, float x, float top, float height, float baseline, float width)
    {
        Runs = runs;
        X = x;
        Top = top;
        Height = height;
        Baseline = baseline;
        Width = width;
    }

    public IReadOnlyList<GlyphRun> Runs { get; }
    public float X { get; }
    public float Top { get; }
    public float Height { get; }
    public float Baseline { get; }
    public float Width { get; }
}

/// <summary>Characters drawn with one face, size and colour. <see cref="Position"/> is the baseline origin.</summary>
public sealed class GlyphRun
{
    internal GlyphRun(string text, FontFace face, float size, Color color, Vector2 position, float width, bool italic, bool strikethrough)
    {
        Text = text;
        Face = face;
        Size = size;
        Color = color;
        Position = position;
        Width = width;
        Italic = italic;
        Strikethrough = strikethrough;
    }

    public string Text { get; }
    public FontFace Face { get; }
    public float Size { get; }
    public Color Color { get; }
    public Vector2 Position { get; }
    public float Width { get; }
    public bool Italic { get; }
    public bool Strikethrough { get; }

    private SKTextBlob? _blob;
    private bool _blobBuilt;

    /// <summary>The glyphs ready to draw at the baseline origin, built on first use: a layout is drawn many times.</summary>
    internal SKTextBlob? Blob
    {
        get
        {
            if (!_blobBuilt)
            {
                using var font = Face.CreateFont(Size, Italic);
                _blob = SKTextBlob.Create(Text, font);
                _blobBuilt = true;
            }
            return _blob;
        }
    }
}
