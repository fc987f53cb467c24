/*
 * Checks a tile address once, when the object is made, so that later use needs only the tile's
 * numbers. The constructor is private and TryParse calls it last, so an instance has passed the
 * checks; Parse turns a refusal into an exception. Fill builds both the trial address in TryParse
 * and the real one in Format, so what is checked and what is requested are made alike.
 */
using System.Globalization;

namespace Plotvale.Engine.Maps.Tiles;

/// <summary>
/// An http(s) address of tiles with {z}, {x} and {y} in it. Only those three are filled in, and
/// only with the tile's numbers, so nothing else about a tile can change where a request goes.
/// </summary>
public sealed class TileUrlTemplate
{
    private TileUrlTemplate(string template) => Template = template;

    /// <summary>
    /// Kept as given, without trimming. TileDiskCache hashes this text to name its folder, so
    /// storing it in another form would start a new folder.
    /// </summary>
    public string Template { get; }

    public static TileUrlTemplate Parse(string template)
    {
        if (!TryParse(template, out var parsed, out var error))
            throw new FormatException(error);
        return parsed;
    }

    public static bool TryParse(string? template, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TileUrlTemplate? parsed, out string error)
    {
        parsed = null;
        if (string.IsNullOrWhiteSpace(template))
        {
            error = "The tile address is empty.";
            return false;
        }
        foreach (var part in (ReadOnlySpan<string>)["{z}", "{x}", "{y}"])
        {
            if (!template.Contains(part, StringComparison.Ordinal))
            {
                error = $"The tile address lacks {part}: {template}";
                return false;
            }
        }
        // The scheme test needs a complete address, so the numbers of tile 0/0/0 are filled in
        // first.
        var probe = Fill(template, 0, 0, 0);
        if (!Uri.TryCreate(probe, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            error = $"The tile address is not an http(s) address: {template}";
            return false;
        }
        // A brace left after filling means an unknown name such as {s}, or a stray brace.
        if (probe.Contains('{') || probe.Contains('}'))
        {
            error = $"The tile address has placeholders other than {{z}}, {{x}} and {{y}}: {template}";
            return false;
        }
        parsed = new TileUrlTemplate(template);
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// TileDownloader.FetchAsync does not catch this exception type, so its callers must pass a
    /// valid key.
    /// </summary>
    public Uri Format(TileKey key)
    {
        if (!key.IsValid)
            throw new ArgumentOutOfRangeException(nameof(key), $"No such tile: {key}");
        return new Uri(Fill(Template, key.Zoom, key.X, key.Y));
    }

    /// <summary>
    /// The numbers hold no braces, so one replacement cannot create a match for the next.
    /// </summary>
    private static string Fill(string template, int z, int x, int y) => template
        .Replace("{z}", z.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{x}", x.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{y}", y.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public override string ToString() => Template;
}
