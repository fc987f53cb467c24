namespace Plotvale.Engine;

/// <summary>
/// Who makes the program and what it is called. The data folder, the log file, the window title and the
/// User-Agent of the engine's own web requests are named after it.
/// </summary>
public sealed record ProductInfo
{
    public ProductInfo(string companyName, string productName)
    {
        CompanyName = FolderName(companyName, nameof(companyName));
        ProductName = FolderName(productName, nameof(productName));
        LogFileName = ProductName.ToLowerInvariant() + ".log";
    }

    /// <summary>What a program that names nothing is called.</summary>
    public static ProductInfo Default { get; } = new("DefaultCompany", "Game");

    public string CompanyName { get; }

    public string ProductName { get; }

    /// <summary>The log's file name in the data folder's "Logs"; the product name in lower case by default.</summary>
    public string LogFileName { get; init; }

    // Both names become folders of the per-user data path.
    private static string FolderName(string name, string parameter)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name, parameter);
        if (name is "." or ".." || name.IndexOfAny(['/', '\\', Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]) >= 0
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"\"{name}\" cannot name a folder.", parameter);
        return name;
    }
}
