using System.Numerics;
using Plotvale.Engine.Rendering;
using SkiaSharp;

namespace Plotvale.Engine.UI;

/// <summary>
/// Shows a sprite (simple, nine-sliced, tiled or partly filled), or without one paints its rectangle in its
/// colour, with rounded corners when <see cref="CornerRadius"/> is set.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private SpriteDrawSettings _settings = new();
    private SpriteDrawSettings? _drawn;
    private SpriteDrawSettings? _drawnFrom;

    public Sprite? Sprite { get; set => LayoutChanges.Set(ref field, value); }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (sprite-swap transitions use it).</summary>
    public Sprite? OverrideSprite { get; set => LayoutChanges.Set(ref field, value); }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type
    {
        get => _settings.Type;
        set
        {
            if (_settings.Type == value)
                return;
            _settings = _settings with { Type = value };
            LayoutChanges.Note();
        }
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect
    {
        get => _settings.PreserveAspect;
        set => _settings = _settings with { PreserveAspect = value };
    }

    public bool FillCenter
    {
        get => _settings.FillCenter;
        set => _settings = _settings with { FillCenter = value };
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _settings.FillAmount;
        set => _settings = _settings with { FillAmount = Math.Clamp(value, 0f, 1f) };
    }

    public FillMethod FillMethod
    {
        get => _settings.FillMethod;
        set => _settings = _settings with { FillMethod = value };
    }

    /// <summary>Where the fill starts: one of the <see cref="Rendering.FillOrigin"/> values of the fill method.</summary>
    public int FillOrigin
    {
        get => _settings.FillOrigin;
        set => _settings = _settings with { FillOrigin = value };
    }

    public bool FillClockwise
    {
        get => _settings.FillClockwise;
        set => _settings = _settings with { FillClockwise = value };
    }

    public float PixelsPerUnitMultiplier
    {
        get => _settings.PixelsPerUnitMultiplier;
        set
        {
            var v = Math.Max(0.01f, value);
            if (_settings.PixelsPerUnitMultiplier == v)
                return;
            _settings = _settings with { PixelsPerUnitMultiplier = v };
            LayoutChanges.Note();
        }
    }

    /// <summary>Corner radius of the plain fill drawn without a sprite, in canvas units.</summary>
    public float CornerRadius
    {
        get => _settings.CornerRadius;
        set => _settings = _settings with { CornerRadius = value };
    }

    /// <summary>Optional two-colour vertical gradient over the colour; a <see cref="UI.Gradient"/> effect on the object wins.</summary>
    public VerticalGradient? Gradient
    {
        get => _settings.Gradient;
        set => _settings = _settings with { Gradient = value };
    }

    protected internal override bool DrawsTint => true;

    protected internal override SKRect? DrawBounds(float width, float height) => new SKRect(0, 0, width, height);

    protected internal override SKRect? OpaqueBounds(float width, float height) =>
        UI.Gradient.On(this) is null ? SpriteDrawer.OpaqueArea(ActiveSprite, new SKRect(0, 0, width, height), _settings with { Color = DrawColor }) : null;

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } sprite)
            return;
        Transform.AnchorMax = Transform.AnchorMin;
        Transform.SizeDelta = sprite.Size;
    }

    public override void Draw(in DrawContext context)
    {
        if (context.Width <= 0 || context.Height <= 0)
            return;
        var color = DrawColor;
        color = color.WithAlpha(color.a * context.Alpha);
        var gradient = UI.Gradient.On(this) is { } g ? new VerticalGradient(g.Top, g.Bottom) : _settings.Gradient;
        // Rebuilt only when something changed, so a still image allocates nothing per frame.
        if (_drawn is null || !ReferenceEquals(_drawnFrom, _settings) || _drawn.Color != color || _drawn.Gradient != gradient)
        {
            _drawn = _settings with { Color = color, Gradient = gradient };
            _drawnFrom = _settings;
        }
        SpriteDrawer.Draw(context.Canvas, ActiveSprite, new SKRect(0, 0, context.Width, context.Height), _drawn, context.Window, context.Covered);
    }

    // As a layout element: a sprite's own size (the borders only, for sliced and tiled images).
    private Vector2 PreferredSize
    {
        get
        {
            if (ActiveSprite is not { } sprite)
                return Vector2.Zero;
            if (Type is ImageType.Sliced or ImageType.Tiled)
            {
                var b = sprite.Border;
                var scale = Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit / PixelsPerUnitMultiplier;
                return new Vector2(b.X + b.Z, b.Y + b.W) * scale;
            }
            return sprite.Size;
        }
    }

    float ILayoutElement.MinWidth => 0;

    float ILayoutElement.PreferredWidth => PreferredSize.X;

    float ILayoutElement.FlexibleWidth => -1;

    float ILayoutElement.MinHeight => 0;

    float ILayoutElement.PreferredHeight => PreferredSize.Y;

    float ILayoutElement.FlexibleHeight => -1;

    int ILayoutElement.LayoutPriority => 0;

    void ILayoutElement.CalculateLayoutInputHorizontal() { }

    void ILayoutElement.CalculateLayoutInputVertical() { }
}
