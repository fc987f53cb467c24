namespace Plotvale.Engine.UI;

/// <summary>A visible element of the UI: drawn inside its rectangle, in hierarchy order.</summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.white;
    private Color _tintFrom = Color.white;
    private Color _tintTo = Color.white;
    private double _fadeStart;
    private float _fadeDuration;
    private bool _fadeUnscaled;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether pointer events can hit this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// A multiplier over <see cref="Color"/> that controls animate (selection tints, fades), kept apart so
    /// that game code setting the colour and a button tinting it do not overwrite each other.
    /// </summary>
    public Color Tint
    {
        get
        {
            if (_fadeDuration <= 0f || _tintFrom == _tintTo)
                return _tintTo;
            var t = (float)((Now(_fadeUnscaled) - _fadeStart) / _fadeDuration);
            return t >= 1f ? _tintTo : Color.Lerp(_tintFrom, _tintTo, t);
        }
    }

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => _color * Tint;

    /// <summary>Fades the tint to <paramref name="target"/>; a zero duration sets it at once.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRgb = true)
    {
        if (!useAlpha && !useRgb)
            return;
        var current = Tint;
        if (!useRgb)
            target = new Color(current.r, current.g, current.b, target.a);
        else if (!useAlpha)
            target = new Color(target.r, target.g, target.b, current.a);
        StartFade(current, target, duration, ignoreTimeScale);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(new Color(1, 1, 1, alpha), duration, ignoreTimeScale, useAlpha: true, useRgb: false);

    private void StartFade(Color from, Color to, float duration, bool unscaled)
    {
        _tintFrom = from;
        _tintTo = to;
        _fadeDuration = Math.Max(0f, duration);
        _fadeUnscaled = unscaled;
        _fadeStart = Now(unscaled);
    }

    private double Now(bool unscaled)
    {
        var time = (World.Current ?? GameObject.World).Time;
        return unscaled ? time.UnscaledTimeAsDouble : time.TimeAsDouble;
    }

    /// <summary>
    /// True when <see cref="Draw"/> applies <see cref="Tint"/> itself; otherwise the renderer tints
    /// whatever the graphic draws.
    /// </summary>
    protected internal virtual bool DrawsTint => false;

    /// <summary>
    /// The area <see cref="Draw"/> can touch, in the same space (top-left origin, y down), so the renderer can skip a
    /// graphic outside the clip; null (the default) means unknown, and the graphic is always drawn.
    /// </summary>
    protected internal virtual SkiaSharp.SKRect? DrawBounds(float width, float height) => null;

    /// <summary>
    /// The part of its rectangle that <see cref="Draw"/> covers with fully opaque pixels, in the space of
    /// <see cref="DrawBounds"/>, so the renderer need not draw what lies wholly under it; null (the default) when
    /// unknown. Only for graphics drawn at full alpha: the renderer asks no other.
    /// </summary>
    protected internal virtual SkiaSharp.SKRect? OpaqueBounds(float width, float height) => null;

    /// <summary>This frame's place in the drawing order, set by the renderer.</summary>
    internal int DrawOrder { get; set; }

    /// <summary>Draws the element; <paramref name="context"/> has the origin at the rectangle's top-left, y down.</summary>
    public abstract void Draw(in DrawContext context);

    /// <summary>Hit test in local rectangle space (pivot at origin, y up); the whole rectangle by default.</summary>
    public virtual bool IsRaycastLocationValid(System.Numerics.Vector2 localPoint) => true;
}
