using System.Numerics;

namespace Plotvale.Engine.UI;

/// <summary>How the reference canvas sits in a window: one uniform scale, letterboxed and centred.</summary>
public readonly record struct ScreenMapping(float Scale, float OffsetX, float OffsetY, Vector2 Reference, int WindowWidth, int WindowHeight)
{
    public static ScreenMapping For(int windowWidth, int windowHeight, Vector2 reference)
    {
        var scale = Math.Min(windowWidth / reference.X, windowHeight / reference.Y);
        var offX = (windowWidth - reference.X * scale) / 2f;
        var offY = (windowHeight - reference.Y * scale) / 2f;
        return new ScreenMapping(scale, offX, offY, reference, windowWidth, windowHeight);
    }

    /// <summary>Window pixels (y up) to canvas units (y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenYUp) => new((screenYUp.X - OffsetX) / Scale, (screenYUp.Y - OffsetY) / Scale);

    /// <summary>Canvas units (y up) to window pixels (y up).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY);

    /// <summary>Window pixels with y down, as hosts report them, to canvas units.</summary>
    public Vector2 WindowToCanvas(Vector2 windowYDown) => ScreenToCanvas(new Vector2(windowYDown.X, WindowHeight - windowYDown.Y));

    public Vector2 CanvasToWindow(Vector2 canvas)
    {
        var s = CanvasToScreen(canvas);
        return new Vector2(s.X, WindowHeight - s.Y);
    }
}
