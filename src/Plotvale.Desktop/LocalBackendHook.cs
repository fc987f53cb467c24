namespace Plotvale.Desktop;

/// <summary>Starts the bundled local backend when no server address is configured.</summary>
internal static class LocalBackendHook
{
    /// <summary>
    /// HOOK: wire the local backend's public entry point here once it exists (start it on 127.0.0.1
    /// with its database in <paramref name="dataPath"/>, return a handle that stops it).
    /// Until then this does nothing and returns null.
    /// </summary>
    public static Task<IAsyncDisposable?> StartLocalBackendAsync(DesktopSettings settings, string dataPath)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.BackendUrl.Length > 0)
            return Task.FromResult<IAsyncDisposable?>(null);
        _ = dataPath;
        return Task.FromResult<IAsyncDisposable?>(null);
    }
}
