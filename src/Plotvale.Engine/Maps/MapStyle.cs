/*
 * Holds the fixed palette for the map's ground, water, buildings, sky and labels as opaque
 * colours, apart from the label halo. The properties have no setters and are filled once, when the
 * type is first initialised, so a changed value reaches whatever reads that property.
 */
using SkiaSharp;

namespace Plotvale.Engine.Maps;

/// <summary>The map's colours: warm cream land, clear blue water, soft green parks, white streets.</summary>
internal static class MapStyle
{
    public static SKColor Water { get; } = new(0x8E, 0xCF, 0xEE);
    public static SKColor WaterEdge { get; } = new(0x6F, 0xBB, 0xE2);
    public static SKColor Land { get; } = new(0xF3, 0xEC, 0xDC);
    public static SKColor Urban { get; } = new(0xEC, 0xE3, 0xD0);
    public static SKColor Park { get; } = new(0xB7, 0xDE, 0x9B);
    public static SKColor Tree { get; } = new(0x93, 0xC8, 0x78);
    public static SKColor Plaza { get; } = new(0xF6, 0xEE, 0xDE);
    public static SKColor Building { get; } = new(0xDD, 0xD0, 0xBB);
    public static SKColor BuildingEdge { get; } = new(0xC6, 0xB5, 0x9A);
    /// <summary>
    /// Fully opaque, so under ordinary source-over blending it replaces the ground colour instead
    /// of darkening what lies below.
    /// </summary>
    public static SKColor BuildingShadow { get; } = new(0xC9, 0xBE, 0xA8);
    public static SKColor Street { get; } = new(0xFF, 0xFF, 0xFF);
    public static SKColor StreetCasing { get; } = new(0xDB, 0xD1, 0xBE);
    public static SKColor Avenue { get; } = new(0xFF, 0xE2, 0x9E);
    public static SKColor AvenueCasing { get; } = new(0xE9, 0xC3, 0x78);
    public static SKColor Border { get; } = new(0xA9, 0x8B, 0xCF);
    public static SKColor SkyTop { get; } = new(0x9E, 0xD4, 0xF5);
    public static SKColor SkyHorizon { get; } = new(0xE4, 0xF3, 0xFB);
    public static SKColor Label { get; } = new(0x2C, 0x31, 0x45);
    /// <summary>
    /// The fourth value is alpha: 0xE0 is 224 of 255, about 88 percent, so a little of the map
    /// shows through the halo.
    /// </summary>
    public static SKColor LabelHalo { get; } = new(0xFF, 0xFF, 0xFF, 0xE0);

    /// <summary>Roof tones picked per building for a lived-in look.</summary>
    public static IReadOnlyList<SKColor> Roofs { get; } =
    [
        new(0xE3, 0xD6, 0xC0), new(0xDA, 0xCB, 0xB2), new(0xE8, 0xD3, 0xC2), new(0xD6, 0xD2, 0xC6), new(0xEA, 0xC9, 0xA8),
    ];
}
