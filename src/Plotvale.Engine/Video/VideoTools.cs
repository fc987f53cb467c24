namespace Plotvale.Engine.Video;

/// <summary>
/// The two programs video goes through: ffprobe reads a file's size and rate, ffmpeg decodes its frames.
/// Both are found on PATH; a machine without them plays no video.
/// </summary>
public sealed class VideoTools
{
    private static readonly Lazy<VideoTools?> OnPath = new(() => Find(Environment.GetEnvironmentVariable("PATH")));

    public VideoTools(string ffmpegPath, string ffprobePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(ffmpegPath);
        ArgumentException.ThrowIfNullOrEmpty(ffprobePath);
        FfmpegPath = ffmpegPath;
        FfprobePath = ffprobePath;
    }

    /// <summary>What the log says when <see cref="Default"/> is null.</summary>
    public const string MissingReason = "ffmpeg and ffprobe were not both found on PATH";

    public string FfmpegPath { get; }

    public string FfprobePath { get; }

    /// <summary>The programs on this process's PATH, looked up once; null when either is missing.</summary>
    public static VideoTools? Default => OnPath.Value;

    /// <summary>Both programs in the folders of <paramref name="searchPath"/> (a PATH value); null when either is missing.</summary>
    public static VideoTools? Find(string? searchPath)
    {
        var ffmpeg = FindProgram("ffmpeg", searchPath);
        var ffprobe = FindProgram("ffprobe", searchPath);
        return ffmpeg is null || ffprobe is null ? null : new VideoTools(ffmpeg, ffprobe);
    }

    private static string? FindProgram(string name, string? searchPath)
    {
        if (string.IsNullOrEmpty(searchPath))
            return null;
        var file = OperatingSystem.IsWindows() ? name + ".exe" : name;
        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A relative PATH entry would resolve against whatever folder the game was started in.
            if (!Path.IsPathFullyQualified(folder))
                continue;
            var candidate = Path.Combine(folder, file);
            if (File.Exists(candidate) && IsExecutable(candidate))
                return candidate;
        }
        return null;
    }

    private static bool IsExecutable(string path) =>
        OperatingSystem.IsWindows()
        || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
