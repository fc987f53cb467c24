using System.Numerics;
using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>Screen-point queries on UI rectangles. Screen points are window pixels with y up.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point in <paramref name="rect"/>'s local space (pivot at origin, y up) under a screen point.
    /// True whenever the mapping exists, also for points outside the rectangle.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 local)
    {
        local = Vector2.Zero;
        if (rect is null || rect.IsDestroyed)
            return false;
        var canvasPoint = Mapping(rect).ScreenToCanvas(screenPoint);
        if (!UiTree.CanvasMatrix(rect).TryInvert(out var inverse))
            return false;
        var p = inverse.MapPoint(canvasPoint.X, canvasPoint.Y);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>True when a screen point falls inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local.X, local.Y);

    /// <summary>The screen point (window pixels, y up) of a world point in canvas units.</summary>
    public static Vector2 WorldToScreenPoint(RectTransform anyInCanvas, Vector3 world) =>
        Mapping(anyInCanvas).CanvasToScreen(new Vector2(world.X, world.Y));

    private static ScreenMapping Mapping(RectTransform rect)
    {
        var input = rect.GameObject.World.Input;
        var canvas = rect.Root.GameObject.GetComponent<Canvas>();
        var reference = canvas?.ReferenceResolution ?? Canvas.DefaultReferenceResolution;
        return ScreenMapping.For(input.ScreenWidth, input.ScreenHeight, reference);
    }
}
