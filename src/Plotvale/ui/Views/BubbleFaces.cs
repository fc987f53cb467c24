using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;

namespace Plotvale.Scripts.UI.Views;

/// <summary>
/// The faces of the bubble buttons: an icon on a bright disc with a white rim, drawn as one picture so
/// that switching the button's image off hides the whole face.
/// </summary>
public static partial class BubbleFaces
{
    private static readonly ConcurrentDictionary<(string, Color, int), Sprite> _cache = new();

    public static Sprite? Face(string icon, Color disc, int pixelSize = 256) =>
        _cache.TryGetValue((icon, disc, pixelSize), out var cached) ? cached : Build(icon, disc, pixelSize);

    /// <summary>A soft ring around a face: the glow of a button with something new behind it.</summary>
    public static Sprite Ring(Color color, int pixelSize = 256)
    {
        var stroke = "#" + ColorUtility.ToHtmlStringRGB(color);
        var svg = string.Create(CultureInfo.InvariantCulture,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><circle cx="50" cy="50" r="44" fill="none" stroke="{stroke}" stroke-opacity="0.45" stroke-width="11"/><circle cx="50" cy="50" r="44" fill="none" stroke="{stroke}" stroke-width="5"/></svg>""");
        return SvgSprites.Rasterize(svg, pixelSize);
    }

    private static Sprite? Build(string icon, Color disc, int pixelSize)
    {
        var path = Path.Combine(IconLibrary.Shared.IconsFolder, icon.Replace('/', Path.DirectorySeparatorChar) + ".svg");
        if (!File.Exists(path))
            return null;
        var inner = Nested(File.ReadAllText(path).Replace("currentColor", "#FFFFFF", StringComparison.Ordinal));
        var fill = "#" + ColorUtility.ToHtmlStringRGB(disc);
        var svg = string.Create(CultureInfo.InvariantCulture,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><circle cx="50" cy="50" r="46" fill="{fill}" stroke="#FFFFFF" stroke-width="5"/>{inner}</svg>""");
        var sprite = SvgSprites.Rasterize(svg, pixelSize);
        _cache[(icon, disc, pixelSize)] = sprite;
        return sprite;
    }

    // The icon's own root becomes a nested picture in the middle of the disc.
    private static string Nested(string iconSvg)
    {
        var start = iconSvg.IndexOf("<svg", StringComparison.Ordinal);
        var end = iconSvg.IndexOf('>', start);
        var root = SizeAttribute().Replace(iconSvg[start..end], string.Empty);
        return root + """ x="25" y="25" width="50" height="50" """ + iconSvg[end..];
    }

    [GeneratedRegex("""\s(width|height)="[^"]*" """ + "?")]
    private static partial Regex SizeAttribute();
}
