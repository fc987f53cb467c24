/*
 * Loads the font files into per-script slots at construction, then tells which face should draw a
 * character. The constructor fills _regular, _bold and _probes, which share the Script value as
 * index, so a script without its regular file is null in all three. Resolve turns the language
 * into a first script and consults the cache; on a miss it walks the scripts in Order and asks
 * each probe for the glyph. Faces handed out use typefaces owned here, so they must not be used
 * after Dispose.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Plotvale.Engine.Rendering;

/// <summary>
/// The shipped Noto fonts and per-character fallback between them. System fonts are never used:
/// they differ per machine and the default one has no CJK fallback.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string LatinRegularFile = "NotoSans_400Regular.ttf";
    public const string LatinBoldFile = "NotoSans_700Bold.ttf";
    public const string JapaneseFile = "NotoSansJP_400Regular.ttf";
    public const string KoreanFile = "NotoSansKR_400Regular.ttf";

    private static readonly Lazy<FontLibrary> _shared = new(() => new FontLibrary());

    private readonly List<SKTypeface> _typefaces = [];
    private readonly Script[] _scripts;
    private readonly FontFace?[] _regular;
    private readonly FontFace?[] _bold;
    /// <summary>
    /// One probe per script, made from the regular typeface, answers glyph questions for both
    /// weights.
    /// </summary>
    private readonly SKFont?[] _probes;
    /// <summary>
    /// Keyed by the first script instead of the language text, so "ja" and "ja-JP" share their
    /// entries.
    /// </summary>
    private readonly ConcurrentDictionary<(int Codepoint, Script First, bool Bold), FontFace> _resolved = new();

    /// <summary>
    /// The values index the per-script arrays, so they must run from 0 without gaps and each be
    /// listed in _scripts.
    /// </summary>
    private enum Script { Latin, Japanese, Korean }

    public FontLibrary(string? fontsFolder = null)
    {
        FontsFolder = fontsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        if (!Directory.Exists(FontsFolder))
            throw new DirectoryNotFoundException($"Fonts folder not found: {FontsFolder}");

        _scripts = [Script.Latin, Script.Japanese, Script.Korean];
        _regular = new FontFace?[_scripts.Length];
        _bold = new FontFace?[_scripts.Length];
        _probes = new SKFont?[_scripts.Length];

        var latin = Load(LatinRegularFile);
        var latinBold = Load(LatinBoldFile);
        var japanese = Load(JapaneseFile);
        var korean = Load(KoreanFile);

        SetFaces(Script.Latin, "Noto Sans", latin, latinBold);
        SetFaces(Script.Japanese, "Noto Sans JP", japanese, null);
        SetFaces(Script.Korean, "Noto Sans KR", korean, null);

        // One usable script is enough. This check also guarantees that ResolveUncached finds a
        // face to fall back on.
        if (_regular.All(f => f is null))
            throw new FileNotFoundException($"No shipped font found in {FontsFolder}");
    }

    /// <summary>Fonts from assets/fonts beside the running program.</summary>
    public static FontLibrary Shared => _shared.Value;

    public string FontsFolder { get; }

    /// <summary>Faces in fallback order for a UI language such as "en", "ja" or "ko-KR".</summary>
    public IReadOnlyList<FontFace> GetFaces(string? language, bool bold)
    {
        var faces = bold ? _bold : _regular;
        var order = new List<FontFace>(faces.Length);
        // For "ko-KR" the order is Korean, Latin, Japanese; scripts without a face are left out.
        foreach (var script in Order(PrimaryScript(language)))
        {
            if (faces[(int)script] is { } face)
                order.Add(face);
        }

        return order;
    }

    /// <summary>The face for one character: the language's first choice if it has the glyph, else the first shipped face that does.</summary>
    public FontFace Resolve(int codepoint, string? language, bool bold)
    {
        var first = PrimaryScript(language);
        // Two threads may both compute a missing entry, which is harmless: the slots do not change
        // after construction, so both find the same face.
        return _resolved.GetOrAdd((codepoint, first, bold), key => ResolveUncached(key.Codepoint, key.First, key.Bold));
    }

    /// <summary>Whether some shipped face has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint)
    {
        foreach (var probe in _probes)
        {
            if (probe is not null && probe.ContainsGlyph(codepoint))
                return true;
        }

        return false;
    }

    /// <summary>Whether this face's typeface has a glyph for the character.</summary>
    public static bool FaceHasGlyph(FontFace face, int codepoint)
    {
        ArgumentNullException.ThrowIfNull(face);
        using var font = new SKFont(face.Typeface);
        return font.ContainsGlyph(codepoint);
    }

    public void Dispose()
    {
        foreach (var probe in _probes)
            probe?.Dispose();
        foreach (var typeface in _typefaces)
            typeface.Dispose();
        _typefaces.Clear();
    }

    private FontFace ResolveUncached(int codepoint, Script first, bool bold)
    {
        var faces = bold ? _bold : _regular;
        FontFace? fallback = null;
        foreach (var script in Order(first))
        {
            var face = faces[(int)script];
            if (face is null)
                continue;
            // Remembers the first face present, in case no probe has the glyph.
            fallback ??= face;
            if (_probes[(int)script]!.ContainsGlyph(codepoint))
                return face;
        }

        // Nothing has it: the first face draws its missing-glyph box, which is at least visible.
        return fallback!;
    }

    private SKTypeface? Load(string fileName)
    {
        var path = Path.Combine(FontsFolder, fileName);
        // An absent file only leaves its script out or its bold synthetic, while a file that is
        // present but unreadable throws.
        if (!File.Exists(path))
            return null;

        var typeface = SKTypeface.FromFile(path)
            ?? throw new InvalidDataException($"Font file could not be loaded: {path}");
        _typefaces.Add(typeface);
        return typeface;
    }

    private void SetFaces(Script script, string name, SKTypeface? regular, SKTypeface? bold)
    {
        // Without a regular typeface the script stays empty, even if its bold file was loaded.
        if (regular is null)
            return;

        var index = (int)script;
        _regular[index] = new FontFace(name, regular, syntheticBold: false);
        // Without a bold file the regular typeface is reused and emboldened, so the bold slot is
        // filled whenever the regular one is.
        _bold[index] = bold is null
            ? new FontFace(name, regular, syntheticBold: true)
            : new FontFace(name + " Bold", bold, syntheticBold: false);
        _probes[index] = new SKFont(regular);
    }

    private IEnumerable<Script> Order(Script first)
    {
        yield return first;
        foreach (var script in _scripts)
        {
            if (script != first)
                yield return script;
        }
    }

    private static Script PrimaryScript(string? language)
    {
        if (string.IsNullOrEmpty(language))
            return Script.Latin;

        // Only the part before the first '-' or '_' counts, in any case: "JA_jp" gives "ja".
        var code = language.Split('-', '_')[0].ToLowerInvariant();
        return code switch
        {
            "ja" or "jp" => Script.Japanese,
            "ko" or "kr" => Script.Korean,
            _ => Script.Latin,
        };
    }
}
