using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.Maps;

/// <summary>
/// The map as a frame shows it: the ground picture with the markers' pictures and captions laid over it in drawing
/// order. The cores lay the pictures band by band. The finished map is kept, and a frame that lays the same pictures
/// at the same places over the same ground shows it again, so a still map costs one copy.
/// </summary>
internal sealed class MapComposer : IDisposable
{
    /// <summary>A picture at its top-left pixel, or a caption written at a point in view units.</summary>
    private readonly record struct Piece(MarkerPicture? Picture, int X, int Y, string? Caption, SKPoint At, float Size);

    private List<Piece> _pieces = [];
    private List<Piece> _shown = [];
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;
    private long _shownGround = -1;
    private float _scaleX = 1f;
    private float _scaleY = 1f;

    /// <summary>How many frames laid their pictures anew rather than showing the kept map.</summary>
    public int Composed { get; private set; }

    /// <summary>Starts a frame's pieces; the scales take view units to the map's pixels.</summary>
    public void Begin(float scaleX, float scaleY)
    {
        _pieces.Clear();
        _scaleX = scaleX;
        _scaleY = scaleY;
    }

    /// <summary>
    /// Lays a picture with its top-left corner at a point in view units, one image pixel to one pixel, on the
    /// pixel Skia would round that corner to.
    /// </summary>
    public void AddPicture(MarkerPicture picture, float left, float top) =>
        _pieces.Add(new Piece(picture, (int)MathF.Floor(left * _scaleX + 0.5f), (int)MathF.Floor(top * _scaleY + 0.5f), null, default, 0f));

    public void AddCaption(string caption, SKPoint at, float size) => _pieces.Add(new Piece(null, 0, 0, caption, at, size));

    /// <summary>
    /// Makes the kept map the frame's pieces over <paramref name="ground"/>, whose pixels change only with
    /// <paramref name="groundVersion"/>; nothing is laid when both are as last time.
    /// </summary>
    public void Compose(SKPixmap ground, long groundVersion, Action<SKCanvas, string, SKPoint, float> drawCaption)
    {
        var (width, height) = (ground.Width, ground.Height);
        if (_bitmap is null || _bitmap.Width != width || _bitmap.Height != height)
        {
            _canvas?.Dispose();
            _bitmap?.Dispose();
            _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
            _canvas = new SKCanvas(_bitmap);
            _shownGround = -1;
        }
        if (groundVersion == _shownGround && SamePieces())
            return;
        _canvas!.ResetMatrix();
        _canvas.Scale(_scaleX, _scaleY);
        using (var pixels = _bitmap.PeekPixels())
            Lay(pixels, ground, _canvas, drawCaption);
        (_pieces, _shown) = (_shown, _pieces);
        _shownGround = groundVersion;
        Composed++;
    }

    /// <summary>
    /// Lays the frame's pieces straight onto <paramref name="target"/>, which already shows the ground; captions go
    /// through <paramref name="canvas"/>, whose matrix takes view units to those pixels. Nothing is kept.
    /// </summary>
    public void LayOver(SKPixmap target, SKCanvas canvas, Action<SKCanvas, string, SKPoint, float> drawCaption)
    {
        Lay(target, null, canvas, drawCaption);
        _shownGround = -1;
        Composed++;
    }

    /// <summary>An image sharing the kept map's pixels: draw it and let it go before the next frame.</summary>
    public SKImage Image()
    {
        using var pixels = _bitmap!.PeekPixels();
        return SKImage.FromPixels(pixels);
    }

    /// <summary>
    /// Copies the kept map into <paramref name="target"/> of its size, the cores sharing the rows, less the
    /// <paramref name="covered"/> pixels (in the map's own) that something opaque drawn later paints over.
    /// </summary>
    public unsafe void CopyTo(SKPixmap target, SKRectI covered = default)
    {
        using var kept = _bitmap!.PeekPixels();
        var (from, fromRow, to, toRow) = (kept.GetPixels(), kept.RowBytes / 4, target.GetPixels(), target.RowBytes / 4);
        var area = new SKRectI(0, 0, Math.Min(kept.Width, target.Width), Math.Min(kept.Height, target.Height));
        RowBands.ForSpans(area, covered, (y, x0, x1) =>
            new Span<uint>((uint*)from + (long)y * fromRow + x0, x1 - x0).CopyTo(new Span<uint>((uint*)to + (long)y * toRow + x0, x1 - x0)));
    }

    private bool SamePieces()
    {
        if (_pieces.Count != _shown.Count)
            return false;
        for (var i = 0; i < _pieces.Count; i++)
        {
            var (a, b) = (_pieces[i], _shown[i]);
            if (!ReferenceEquals(a.Picture, b.Picture) || a.X != b.X || a.Y != b.Y || a.Caption != b.Caption || a.At != b.At || a.Size != b.Size)
                return false;
        }
        return true;
    }

    /// <summary>The ground copied in first when given, then the pieces; pictures between captions are laid by the cores.</summary>
    private unsafe void Lay(SKPixmap target, SKPixmap? ground, SKCanvas canvas, Action<SKCanvas, string, SKPoint, float> drawCaption)
    {
        var (to, toRow, width, height) = (target.GetPixels(), target.RowBytes / 4, target.Width, target.Height);
        var (from, fromRow) = ground is null ? (IntPtr.Zero, 0) : (ground.GetPixels(), ground.RowBytes / 4);
        var pieces = _pieces;
        var start = 0;
        while (true)
        {
            var end = start;
            while (end < pieces.Count && pieces[end].Caption is null)
                end++;
            var (first, copy) = (start, start == 0 && from != IntPtr.Zero);
            RowBands.For(0, height, (y0, y1) =>
            {
                var rows = (uint*)to;
                if (copy)
                {
                    for (var y = y0; y < y1; y++)
                        new Span<uint>((uint*)from + (long)y * fromRow, width).CopyTo(new Span<uint>(rows + (long)y * toRow, width));
                }
                for (var i = first; i < end; i++)
                    LayRows(pieces[i], rows, toRow, width, y0, y1);
            });
            if (end == pieces.Count)
                break;
            var caption = pieces[end];
            drawCaption(canvas, caption.Caption!, caption.At, caption.Size);
            canvas.Flush();
            start = end + 1;
        }
    }

    /// <summary>The rows of one picture that fall in [y0, y1), clipped to the map.</summary>
    private static unsafe void LayRows(in Piece piece, uint* target, int targetRow, int width, int y0, int y1)
    {
        var picture = piece.Picture!;
        var top = Math.Max(y0, piece.Y);
        var bottom = Math.Min(y1, piece.Y + picture.Height);
        var left = Math.Max(0, piece.X);
        var right = Math.Min(width, piece.X + picture.Width);
        if (top >= bottom || left >= right)
            return;
        var src = (uint*)picture.Pixels;
        for (var y = top; y < bottom; y++)
            PixelBlend.SourceOver(target + (long)y * targetRow + left, src + (long)(y - piece.Y) * picture.RowPixels + (left - piece.X), right - left);
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _bitmap?.Dispose();
        _pieces.Clear();
        _shown.Clear();
    }
}
