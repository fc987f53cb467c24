using System.Collections.Concurrent;
using Svg.Skia;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// The shipped SVG icons by name, e.g. "tabler/lock", "game/bank", "twemoji/flag-jp",
/// rasterised per pixel size and colour and cached.
/// </summary>
public sealed class IconLibrary
{
    private static readonly Lazy<IconLibrary> _shared = new(() => new IconLibrary());

    private readonly ConcurrentDictionary<string, string?> _sources = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string Name, int Size, Color? Color), Sprite> _sprites = new();
    // Parsed once per icon and colour: most icons are asked for at several sizes.
    private readonly ConcurrentDictionary<(string Name, Color? Color), Lazy<SKSvg>> _parsed = new();

    public IconLibrary(string? iconsFolder = null)
    {
        IconsFolder = iconsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets", "icons");
    }

    /// <summary>Icons from assets/icons beside the running program.</summary>
    public static IconLibrary Shared => _shared.Value;

    public string IconsFolder { get; }

    public bool Exists(string name) => Source(name) is not null;

    /// <summary>The icon as a square sprite; <paramref name="color"/> recolours currentColor (tabler and game icons).</summary>
    public Sprite GetSprite(string name, int pixelSize, Color? color = null) =>
        TryGetSprite(name, pixelSize, color, out var sprite)
            ? sprite
            : throw new FileNotFoundException($"Icon not found: {name}", PathOf(name));

    public bool TryGetSprite(string name, int pixelSize, Color? color, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Sprite? sprite)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelSize);
        sprite = null;
        var source = Source(name);
        if (source is null)
            return false;

        sprite = _sprites.GetOrAdd((name, pixelSize, color), key =>
            SvgSprites.Cached(source, key.Size, key.Color, () => SvgSprites.RasterizeParsed(Parsed(key.Name, source, key.Color), key.Size, key.Color)));
        return true;
    }

    private SKSvg Parsed(string name, string source, Color? color)
    {
        // Without currentColor the colour changes only the alpha, which is applied at rasterising.
        var key = (name, source.Contains("currentColor", StringComparison.Ordinal) ? color : null);
        return _parsed.GetOrAdd(key, k => new Lazy<SKSvg>(() => SvgSprites.Parse(source, k.Item2))).Value;
    }

    private string? Source(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return _sources.GetOrAdd(name, n => File.Exists(PathOf(n)) ? File.ReadAllText(PathOf(n)) : null);
    }

    private string PathOf(string name) => Path.Combine(IconsFolder, name.Replace('/', Path.DirectorySeparatorChar) + ".svg");
}
