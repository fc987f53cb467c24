using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Scripts.UI.Styles;

namespace Plotvale.Scripts.Unlockables;

/// <summary>
/// A feature's pictures in its three looks: green for a level passed, gold for the player's own, grey for one to
/// come. The round backgrounds and frames are shared by every feature; only the icon is the feature's.
/// </summary>
public static class FeatureArt
{
    private const int IconPixels = 96;

    private static readonly Lazy<Sprite> PreviousBackground = new(() => Disc(Palette.SoftCurrency));
    private static readonly Lazy<Sprite> CurrentBackground = new(() => Disc(Palette.Secondary));
    private static readonly Lazy<Sprite> LockedBackground = new(() => Disc(Palette.PanelBorder));
    private static readonly Lazy<Sprite> PreviousFrame = new(() => Ring(new Color(0.16f, 0.5f, 0.22f)));
    private static readonly Lazy<Sprite> CurrentFrame = new(() => Ring(Palette.AccentGold));
    private static readonly Lazy<Sprite> LockedFrame = new(() => Ring(Palette.Muted));

    public static FeatureData Dress(FeatureData feature, string icon)
    {
        feature.featureBackgroudPreviousLevel = PreviousBackground.Value;
        feature.featureBackgroud = CurrentBackground.Value;
        feature.featureBackgroudLocked = LockedBackground.Value;
        feature.featureFramePreviousLevel = PreviousFrame.Value;
        feature.featureFrame = CurrentFrame.Value;
        feature.featureFrameLocked = LockedFrame.Value;
        feature.featureIconPreviousLevel = Icon(icon, Color.white);
        feature.featureIcon = Icon(icon, Color.white);
        feature.featureIconLocked = Icon(icon, Palette.Muted);
        return feature;
    }

    // Without the icon files (a test's bare folder) the feature keeps its backgrounds and frames.
    private static Sprite? Icon(string name, Color color) =>
        IconLibrary.Shared.TryGetSprite(name, IconPixels, color, out var sprite) ? sprite : null;

    private static Sprite Disc(Color color) =>
        NineSliceSprites.Create(new NineSliceStyle { CornerRadius = IconPixels / 2, FillTop = Color.Lerp(color, Color.white, 0.2f), FillBottom = color });

    private static Sprite Ring(Color color) =>
        NineSliceSprites.Create(new NineSliceStyle { CornerRadius = IconPixels / 2, FillTop = Color.clear, FillBottom = Color.clear, BorderColor = color, BorderWidth = 6 });
}
