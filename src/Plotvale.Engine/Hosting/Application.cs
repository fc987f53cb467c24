using System.Globalization;
using System.Reflection;
using Plotvale.Engine.Hosting;

namespace Plotvale.Engine;

public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}

/// <summary>The running application: data folder, platform, quitting and links.</summary>
public static class Application
{
    private const string DeviceIdFile = "device-id";

    /// <summary>Set by the host.</summary>
    public static IPlatform Platform { get; set; } = new HeadlessPlatform();

    public static string PersistentDataPath => World.Require().DataPath;

    /// <summary>The running world's product name.</summary>
    public static string ProductName => (World.Current?.Options.Product ?? ProductInfo.Default).ProductName;

    public static string Version { get; set; } =
        Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? "1.0.0";

    public static RuntimePlatform RuntimePlatform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public static bool IsFocused => World.Current?.Input.HasFocus ?? true;

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Two-letter code of the system's language ("en", "ja"...).</summary>
    public static string SystemLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public static string DeviceModel => Environment.MachineName;

    /// <summary>
    /// A random id made once per data folder. It lives outside the stored preferences,
    /// since deleting every preference (log-out) must not change it.
    /// </summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            var path = Path.Combine(PersistentDataPath, DeviceIdFile);
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (text.Length >= 16)
                    return text;
            }
            var id = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));
            Storage.AtomicFile.WriteAllText(path, id);
            return id;
        }
    }

    public static void Quit() => Platform.Quit();

    /// <summary>
    /// Raised on the frame thread with the address of a link <see cref="OpenURL"/> could not open (no browser, or
    /// not a web address), so the game can tell the player; callers of <see cref="OpenURLAsync"/> get the answer instead.
    /// </summary>
    public static event Action<string>? LinkNotOpened;

    /// <summary>Opens a web link in the system browser; other schemes are refused. A failure raises <see cref="LinkNotOpened"/>.</summary>
    public static void OpenURL(string url) => _ = OpenOrReportAsync(url);

    /// <summary>Opens a web link in the system browser: true when a browser took it, false when none did or the link is refused.</summary>
    public static async Task<bool> OpenURLAsync(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open a link that is not a web address: {url}");
            return false;
        }
        return await Platform.OpenUrlAsync(uri.AbsoluteUri);
    }

    private static async Task OpenOrReportAsync(string url)
    {
        if (!await OpenURLAsync(url))
            LinkNotOpened?.Invoke(url);
    }
}
