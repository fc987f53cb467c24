using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using SkiaSharp;

namespace Plotvale.Scripts.UI.Views;

/// <summary>Draws a sprite (sliced when it has borders) tinted by <see cref="Graphic.Color"/>; the window views' picture until the shared image widget lands.</summary>
public sealed class SpriteImage : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public bool PreserveAspect { get; set; }

    public override void Draw(in DrawContext context)
    {
        var tint = Color.WithAlpha(Color.a * context.Alpha);
        SpriteDrawer.Draw(context.Canvas, Sprite, new SKRect(0, 0, context.Width, context.Height),
            new SpriteDrawSettings { Type = Type, Color = tint, PreserveAspect = PreserveAspect });
    }
}
