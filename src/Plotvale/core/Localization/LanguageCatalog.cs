/*
 * Keeps one fixed table of languages and answers lookups by a linear search on the English name,
 * which is the identifier callers store and pass around. An unknown or null name gives an empty
 * string, which the key table loader takes as no file to load.
 */
namespace Plotvale.Scripts.Tarnwick.DynamicLocalization;

/// <summary>The eight languages with their key-file name, backend code and display-name key.</summary>
internal static class LanguageCatalog
{
    private sealed record Entry(string Name, string FileName, string Code, string Key, string SystemCode);

    /// <summary>
    /// The order here is the order of Names, and so of both language lists and of the key file
    /// downloads.
    /// </summary>
    private static readonly Entry[] Entries =
    [
        new("English", "en-US", "en", "language_english", "en"),
        new("Spanish", "es-ES", "es_ES", "language_spanish", "es"),
        new("Portuguese", "pt-BR", "pt", "language_portuguese", "pt"),
        new("Italian", "it", "it", "language_italian", "it"),
        new("French", "fr", "fr", "language_french", "fr"),
        new("German", "de", "de", "language_german", "de"),
        new("Japanese", "ja", "jp", "language_japanese", "ja"),
        new("Korean", "ko", "ko", "language_korean", "ko"),
    ];

    public static IReadOnlyList<string> Names { get; } = Entries.Select(e => e.Name).ToArray();

    public static string FileName(string? language) => Find(language)?.FileName ?? string.Empty;

    public static string Code(string? language) => Find(language)?.Code ?? string.Empty;

    public static string Key(string? language) => Find(language)?.Key ?? string.Empty;

    /// <summary>The language for a system language code ("ja", "pt-BR"...); anything not among the eight is English.</summary>
    public static string FromSystemLanguage(string? systemLanguage)
    {
        // "pt-BR" and "pt_PT" both reduce to "pt"; null becomes an empty code, matches no entry
        // and ends as English.
        var code = (systemLanguage ?? string.Empty).Split('-', '_')[0];
        var entry = Entries.FirstOrDefault(e => string.Equals(e.SystemCode, code, StringComparison.OrdinalIgnoreCase));
        return entry?.Name ?? "English";
    }

    private static Entry? Find(string? language) => Entries.FirstOrDefault(e => e.Name == language);
}
