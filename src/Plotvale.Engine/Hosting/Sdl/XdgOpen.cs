using System.ComponentModel;
using System.Diagnostics;

namespace Plotvale.Engine.Hosting.Sdl;

/// <summary>Opens links on Linux desktops through xdg-open, whose exit code says whether a browser took the link.</summary>
internal static class XdgOpen
{
    private const string Tool = "xdg-open";

    // xdg-open answers at once when it finds no browser; one it starts in front may keep it running, which is a success.
    private static readonly TimeSpan Verdict = TimeSpan.FromSeconds(3);

    public static async Task<bool> OpenAsync(string url)
    {
        var path = FindOnPath(Tool);
        if (path is null)
        {
            Log.Warning($"Could not open a link: {Tool} is not installed");
            return false;
        }
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        // A preloaded library of the game's launcher has no business in the browser.
        start.Environment.Remove("LD_PRELOAD");
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Win32Exception ex)
        {
            Log.Warning($"Could not open a link: {ex.Message}");
            return false;
        }
        if (process is null)
            return false;
        using var verdict = new CancellationTokenSource(Verdict);
        try
        {
            await process.WaitForExitAsync(verdict.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            process.Dispose();
            return true;
        }
        var code = process.ExitCode;
        process.Dispose();
        if (code != 0)
            Log.Warning($"Could not open a link: {Tool} exited with {code}");
        return code == 0;
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
