namespace Plotvale.Engine;

/// <summary>Size of the window in pixels, and the area safe from notches (all of it on desktop).</summary>
public static class Screen
{
    public static int Width => World.Require().Input.ScreenWidth;

    public static int Height => World.Require().Input.ScreenHeight;

    public static RectangleF SafeArea => new(0, 0, Width, Height);
}
