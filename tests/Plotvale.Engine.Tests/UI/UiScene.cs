using System.Numerics;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Inputs;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Engine.Tests.UI;

/// <summary>A drawing host with one canvas, and helpers to build boxes and probe what was drawn.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { Width = width, Height = height });
        Canvas = Canvas.Create();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public static SKColor Background => new(12, 16, 28);

    /// <summary>A plain image centred on its parent's centre plus <paramref name="position"/>.</summary>
    public Image Box(Vector2 position, Vector2 size, Color color, Transform? parent = null, string name = "box")
    {
        var go = new GameObject(name, parent ?? Canvas.Transform);
        go.Transform.AnchoredPosition = position;
        go.Transform.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>The centre of a rectangle in canvas units.</summary>
    public static Vector2 Centre(RectTransform rt)
    {
        var c = rt.GetWorldCorners();
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    /// <summary>The colour drawn at a canvas point in the last frame.</summary>
    public SKColor Pixel(Vector2 canvasPoint)
    {
        var w = Host.CanvasToWindow(canvasPoint);
        return Host.GetPixel((int)w.X, (int)w.Y).ToSKColor();
    }

    public void Press(Vector2 canvasPoint)
    {
        var w = Host.CanvasToWindow(canvasPoint);
        Host.Send(InputEvent.Move(w.X, w.Y));
        Host.Send(InputEvent.Down(w.X, w.Y));
        Host.Step();
    }

    public void Release(Vector2 canvasPoint)
    {
        var w = Host.CanvasToWindow(canvasPoint);
        Host.Send(InputEvent.Up(w.X, w.Y));
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
