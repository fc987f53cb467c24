namespace Plotvale.Engine;

/// <summary>
/// Text resources shipped beside the program under assets/, addressed by a path without extension
/// ("Languages/en-US" reads assets/Languages/en-US.json).
/// </summary>
public static class Resources
{
    private static readonly string DefaultRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The folder resources are read from; tests point it at a temporary folder.</summary>
    public static string Root { get; set; } = DefaultRoot;

    public static void ResetRoot() => Root = DefaultRoot;

    /// <summary>The resource's text, or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        var file = Find(path);
        return file is null ? null : File.ReadAllText(file);
    }

    /// <summary>The file behind a resource path; null when missing. Paths that could leave the root are refused.</summary>
    public static string? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var parts = path.Split('/', '\\');
        if (path.Length == 0 || Path.IsPathRooted(path) || parts.Any(p => p is "" or "." or ".." || p.IndexOfAny(['*', '?']) >= 0))
            throw new ArgumentException($"Not a resource path: {path}", nameof(path));

        var folder = Path.Combine([Root, .. parts[..^1]]);
        if (!Directory.Exists(folder))
            return null;
        var name = parts[^1];
        return Directory.EnumerateFiles(folder, name + ".*")
            .Where(f => Path.GetFileNameWithoutExtension(f) == name)
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
    }
}
