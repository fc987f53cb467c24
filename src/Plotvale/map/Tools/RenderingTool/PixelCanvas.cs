using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.Tools.RenderingTool;

/// <summary>
/// A picture composed in memory as straight-alpha RGBA bytes, rows from the top. Each step keeps its result in
/// bytes, as a texture would hold it, so composing here gives the pixels that composing texture by texture gives,
/// without a texture and a float copy of every pixel at each step.
/// </summary>
public sealed class PixelCanvas
{
    // What reading a byte back from a texture gives.
    private static readonly float[] Unit = Enumerable.Range(0, 256).Select(b => b / 255f).ToArray();

    private readonly byte[] _rgba;

    private PixelCanvas(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static PixelCanvas Of(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var canvas = new PixelCanvas(texture.Width, texture.Height, new byte[texture.Width * texture.Height * 4]);
        texture.ReadRgba(canvas._rgba);
        return canvas;
    }

    public static PixelCanvas Of(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var canvas = new PixelCanvas(sprite.Width, sprite.Height, new byte[sprite.Width * sprite.Height * 4]);
        sprite.ReadRgba(canvas._rgba);
        return canvas;
    }

    public Texture2D ToTexture() => Texture2D.FromRgba(Width, Height, _rgba);

    /// <summary>Every pixel that is not fully transparent takes the colour, keeping its own alpha.</summary>
    public PixelCanvas ReplaceColor(Color color)
    {
        var (r, g, b) = (Color.ToByte(color.r), Color.ToByte(color.g), Color.ToByte(color.b));
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            if (_rgba[i + 3] == 0)
                continue;
            _rgba[i] = r;
            _rgba[i + 1] = g;
            _rgba[i + 2] = b;
        }
        return this;
    }

    /// <summary>Every pixel that is not fully transparent takes the mean of its colour and the dye, keeping its own alpha.</summary>
    public PixelCanvas Dye(Color color)
    {
        // A channel's result depends only on its own byte: one table per channel.
        var tables = new byte[3][];
        for (var c = 0; c < 3; c++)
        {
            tables[c] = new byte[256];
            for (var v = 0; v < 256; v++)
            {
                var mixed = TextureCompounder.AddColors(new Color(Unit[v], Unit[v], Unit[v], 0f), color);
                tables[c][v] = Color.ToByte(c == 0 ? mixed.r : c == 1 ? mixed.g : mixed.b);
            }
        }
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            if (_rgba[i + 3] == 0)
                continue;
            _rgba[i] = tables[0][_rgba[i]];
            _rgba[i + 1] = tables[1][_rgba[i + 1]];
            _rgba[i + 2] = tables[2][_rgba[i + 2]];
        }
        return this;
    }

    /// <summary>Lays <paramref name="ahead"/> over this picture, their bottom-left corners together.</summary>
    public PixelCanvas Overlap(PixelCanvas ahead)
    {
        ArgumentNullException.ThrowIfNull(ahead);
        var over = ahead._rgba;
        var shift = Height - ahead.Height;
        var width = Math.Min(Width, ahead.Width);
        for (var y = Math.Max(0, shift); y < Height; y++)
        {
            var aheadY = y - shift;
            if (aheadY >= ahead.Height)
                break;
            for (var x = 0; x < width; x++)
            {
                var top = (aheadY * ahead.Width + x) * 4;
                var topAlpha = over[top + 3];
                if (topAlpha == 0)
                    continue;
                var at = (y * Width + x) * 4;
                if (topAlpha == 255 || _rgba[at + 3] == 0)
                {
                    over.AsSpan(top, 4).CopyTo(_rgba.AsSpan(at, 4));
                    continue;
                }
                var mixed = TextureCompounder.OverlapColors(ColorAt(_rgba, at), ColorAt(over, top));
                _rgba[at] = Color.ToByte(mixed.r);
                _rgba[at + 1] = Color.ToByte(mixed.g);
                _rgba[at + 2] = Color.ToByte(mixed.b);
                _rgba[at + 3] = Color.ToByte(mixed.a);
            }
        }
        return this;
    }

    /// <summary>The pixels as colours, row by row from the top.</summary>
    public Color[] GetPixels()
    {
        var pixels = new Color[Width * Height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = ColorAt(_rgba, i * 4);
        return pixels;
    }

    private static Color ColorAt(byte[] rgba, int at) => new(Unit[rgba[at]], Unit[rgba[at + 1]], Unit[rgba[at + 2]], Unit[rgba[at + 3]]);
}
