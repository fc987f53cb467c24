/*
 * Converts between HTML colour text and Color values. The first character picks the route: after a
 * '#' the digits are parsed as one hex number and cut into channels by digit count, while other
 * text is looked up in a name table. Channels are built as floats from 0 to 1 by shifting and
 * masking, and the table uses the same helper as the six-digit form. Formatting goes the other way
 * through Color.ToByte.
 */
using System.Globalization;

namespace Plotvale.Engine;

/// <summary>HTML colour strings: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
public static class ColorUtility
{
    /// <summary>
    /// Names match in any case but are not trimmed, so "Red" is found and " red" is not.
    /// </summary>
    private static readonly Dictionary<string, Color> _named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Rgb(0xFF0000),
        ["cyan"] = Rgb(0x00FFFF),
        ["aqua"] = Rgb(0x00FFFF),
        ["blue"] = Rgb(0x0000FF),
        ["darkblue"] = Rgb(0x0000A0),
        ["lightblue"] = Rgb(0xADD8E6),
        ["purple"] = Rgb(0x800080),
        ["yellow"] = Rgb(0xFFFF00),
        ["lime"] = Rgb(0x00FF00),
        ["fuchsia"] = Rgb(0xFF00FF),
        ["magenta"] = Rgb(0xFF00FF),
        ["white"] = Rgb(0xFFFFFF),
        ["silver"] = Rgb(0xC0C0C0),
        ["grey"] = Rgb(0x808080),
        ["gray"] = Rgb(0x808080),
        ["black"] = Rgb(0x000000),
        ["orange"] = Rgb(0xFFA500),
        ["brown"] = Rgb(0xA52A2A),
        ["maroon"] = Rgb(0x800000),
        ["green"] = Rgb(0x008000),
        ["olive"] = Rgb(0x808000),
        ["navy"] = Rgb(0x000080),
        ["teal"] = Rgb(0x008080),
    };

    /// <summary>Hex forms need the leading '#': "FFFFFF" alone fails, as the game expects.</summary>
    public static bool TryParseHtmlString(string? htmlString, out Color color)
    {
        // Set up front so that a failed parse leaves the default colour.
        color = default;
        if (string.IsNullOrEmpty(htmlString))
            return false;

        if (htmlString[0] != '#')
            return _named.TryGetValue(htmlString, out color);

        var hex = htmlString.AsSpan(1);
        // This style accepts hex digits only, with no sign, spaces or "0x". A lone '#' fails here,
        // as does a value too big for 32 bits.
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;

        // The digit count decides the layout, since the number alone cannot: "#00F" and "#00000F"
        // both parse to 15. Nine digits with a leading zero can still parse, and fall to the
        // default case.
        switch (hex.Length)
        {
            case 3:
                color = new Color(Nibble(value, 8), Nibble(value, 4), Nibble(value, 0));
                return true;
            case 4:
                color = new Color(Nibble(value, 12), Nibble(value, 8), Nibble(value, 4), Nibble(value, 0));
                return true;
            case 6:
                color = Rgb(value);
                return true;
            case 8:
                color = new Color(Byte(value, 24), Byte(value, 16), Byte(value, 8), Byte(value, 0));
                return true;
            default:
                return false;
        }
    }

    /// <summary>"RRGGBB", upper case, no '#'.</summary>
    public static string ToHtmlStringRGB(Color color) =>
        $"{Color.ToByte(color.r):X2}{Color.ToByte(color.g):X2}{Color.ToByte(color.b):X2}";

    /// <summary>"RRGGBBAA", upper case, no '#'.</summary>
    public static string ToHtmlStringRGBA(Color color) => ToHtmlStringRGB(color) + $"{Color.ToByte(color.a):X2}";

    private static Color Rgb(uint rgb) => new(Byte(rgb, 16), Byte(rgb, 8), Byte(rgb, 0));

    private static float Byte(uint value, int shift) => ((value >> shift) & 0xFF) / 255f;

    /// <summary>
    /// Multiplying by 17 doubles the hex digit: 0xA becomes 170, or 0xAA, so "#A00" gives the same
    /// colour as "#AA0000".
    /// </summary>
    private static float Nibble(uint value, int shift) => ((value >> shift) & 0xF) * 17 / 255f;
}
