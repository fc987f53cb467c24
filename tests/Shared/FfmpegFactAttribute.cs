using Plotvale.Engine.Video;

namespace Plotvale.Testing;

/// <summary>A test that decodes real video: skipped, saying why, on a machine without ffmpeg (CI installs it).</summary>
internal sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        if (VideoTools.Default is null)
            Skip = "Needs ffmpeg and ffprobe on PATH (" + VideoTools.MissingReason + "); .ci/run installs them";
    }
}
