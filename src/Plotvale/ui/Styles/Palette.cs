/*
 * Holds the fixed colours the UI styles draw from, each written as a 24-bit RGB number and turned
 * into a colour once, when the class is first initialised.
 */
using Plotvale.Engine;

namespace Plotvale.Scripts.UI.Styles;

/// <summary>The game's colours: a deep blue backdrop, cream panels, bright buttons, currency accents.</summary>
public static class Palette
{
    public static Color Background { get; } = Hex(0x1B2A4E);
    public static Color Panel { get; } = Hex(0xFBF6EC);
    public static Color PanelBorder { get; } = Hex(0xDCCDB0);
    public static Color Primary { get; } = Hex(0x35A7F2);
    public static Color PrimaryDark { get; } = Hex(0x1D6DB5);
    public static Color Secondary { get; } = Hex(0xFF9E2C);
    public static Color SecondaryDark { get; } = Hex(0xD3701A);
    public static Color AccentGold { get; } = Hex(0xFFC83D);
    public static Color SoftCurrency { get; } = Hex(0x4CC25A);
    public static Color HardCurrency { get; } = Hex(0xA45CF0);
    public static Color HardCurrencyGold { get; } = Hex(0xF5B82E);
    public static Color Danger { get; } = Hex(0xE8474B);
    public static Color TextLight { get; } = Hex(0xFFFFFF);
    public static Color TextDark { get; } = Hex(0x2C3145);
    public static Color Muted { get; } = Hex(0x8B93A8);

    /// <summary>
    /// Takes red from bits 16 to 23, green from 8 to 15 and blue from 0 to 7, each scaled to 0..1;
    /// higher bits are masked off, so no alpha can be passed. 0x35A7F2 gives 53, 167 and 242, or
    /// about 0.21, 0.65 and 0.95.
    /// </summary>
    private static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
