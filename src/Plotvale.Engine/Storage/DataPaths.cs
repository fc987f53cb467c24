namespace Plotvale.Engine.Storage;

/// <summary>Where a player's data lives when no setting says otherwise.</summary>
public static class DataPaths
{
    /// <summary>The per-user data folder: $XDG_DATA_HOME/company/product (the same folder SDL's pref path names).</summary>
    public static string Default(ProductInfo product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, product.CompanyName, product.ProductName);
    }
}
