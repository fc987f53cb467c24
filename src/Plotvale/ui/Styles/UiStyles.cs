/*
 * Describes the shared look of panels, buttons, badges and progress bars, and turns those
 * descriptions into sprites on demand. Style properties are filled from the palette when the class
 * is initialised; each sprite property then reads a lazy field that passes its style to
 * NineSliceSprites on first use. Later reads return that same sprite, so its users share one
 * instance. Text styles are plain values and need no such step.
 */
using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.Styles;

/// <summary>Generated nine-slice sprites and text styles for one consistent look. Draw the sprites sliced.</summary>
public static class UiStyles
{
    public static NineSliceStyle PanelStyle { get; } = new()
    {
        CornerRadius = 36, FillTop = Color.white, FillBottom = Palette.Panel, BorderColor = Palette.PanelBorder, BorderWidth = 3,
        ShadowBlur = 14, ShadowOffsetY = 8, ShadowAlpha = 0.35f,
    };

    /// <summary>
    /// The face fades from a lightened blue down to the plain one, with the darker blue as its
    /// edge. For red, 0.25 of the way to white takes about 0.21 to 0.41.
    /// </summary>
    public static NineSliceStyle PrimaryButtonStyle { get; } = new()
    {
        CornerRadius = 28, FillTop = Lighten(Palette.Primary, 0.25f), FillBottom = Palette.Primary,
        EdgeColor = Palette.PrimaryDark, EdgeDepth = 8, Gloss = 0.22f, ShadowBlur = 6, ShadowOffsetY = 5, ShadowAlpha = 0.3f,
    };

    /// <summary>
    /// Repeats the primary button's measurements and changes only the colours; a new radius, edge
    /// or shadow has to go into both for the two buttons to keep one shape.
    /// </summary>
    public static NineSliceStyle SecondaryButtonStyle { get; } = new()
    {
        CornerRadius = 28, FillTop = Lighten(Palette.Secondary, 0.25f), FillBottom = Palette.Secondary,
        EdgeColor = Palette.SecondaryDark, EdgeDepth = 8, Gloss = 0.22f, ShadowBlur = 6, ShadowOffsetY = 5, ShadowAlpha = 0.3f,
    };

    public static NineSliceStyle BadgeStyle { get; } = new()
    {
        CornerRadius = 24, FillTop = Lighten(Palette.Danger, 0.2f), FillBottom = Palette.Danger,
        BorderColor = Color.white, BorderWidth = 4, ShadowBlur = 4, ShadowOffsetY = 2, ShadowAlpha = 0.3f,
    };

    /// <summary>
    /// Black and white at partial alpha rather than palette colours, so the track tints whatever
    /// lies behind it.
    /// </summary>
    public static NineSliceStyle ProgressTrackStyle { get; } = new()
    {
        CornerRadius = 18, FillTop = new Color(0f, 0f, 0f, 0.45f), FillBottom = new Color(0f, 0f, 0f, 0.3f),
        BorderColor = new Color(1f, 1f, 1f, 0.25f), BorderWidth = 2,
    };

    /// <summary>
    /// Shares the track's corner radius of 18, so the rounded ends of fill and track match; change
    /// them together.
    /// </summary>
    public static NineSliceStyle ProgressFillStyle { get; } = new()
    {
        CornerRadius = 18, FillTop = Lighten(Palette.SoftCurrency, 0.3f), FillBottom = Palette.SoftCurrency, Gloss = 0.3f,
    };

    /// <summary>
    /// The lambda runs on the first read of Value, after the static initialisers above have set the
    /// style. Lazy also keeps an exception thrown by the factory, so a failed creation is thrown
    /// again on later reads, not retried.
    /// </summary>
    private static readonly Lazy<Sprite> _panel = new(() => NineSliceSprites.Create(PanelStyle));
    private static readonly Lazy<Sprite> _primaryButton = new(() => NineSliceSprites.Create(PrimaryButtonStyle));
    private static readonly Lazy<Sprite> _secondaryButton = new(() => NineSliceSprites.Create(SecondaryButtonStyle));
    private static readonly Lazy<Sprite> _badge = new(() => NineSliceSprites.Create(BadgeStyle));
    private static readonly Lazy<Sprite> _progressTrack = new(() => NineSliceSprites.Create(ProgressTrackStyle));
    private static readonly Lazy<Sprite> _progressFill = new(() => NineSliceSprites.Create(ProgressFillStyle));

    public static Sprite Panel => _panel.Value;
    public static Sprite PrimaryButton => _primaryButton.Value;
    public static Sprite SecondaryButton => _secondaryButton.Value;
    /// <summary>A circle that stretches into a pill for longer counts.</summary>
    public static Sprite BadgeCircle => _badge.Value;
    public static Sprite ProgressTrack => _progressTrack.Value;
    /// <summary>Draw sliced at the filled width, or filled horizontally over the full bar.</summary>
    public static Sprite ProgressFill => _progressFill.Value;

    public static TextStyle Title { get; } = new(56f, true, Palette.TextDark);
    public static TextStyle Body { get; } = new(36f, false, Palette.TextDark);
    public static TextStyle Caption { get; } = new(28f, false, Palette.Muted);
    public static TextStyle ButtonLabel { get; } = new(40f, true, Palette.TextLight);

    /// <summary>
    /// The blend covers alpha too, so the colour's own alpha is put back afterwards and a
    /// translucent colour gets lighter without getting more opaque.
    /// </summary>
    private static Color Lighten(Color c, float amount) => Color.Lerp(c, Color.white, amount).WithAlpha(c.a);
}
