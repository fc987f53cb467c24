namespace Plotvale.Engine.Video;

/// <summary>How a video is decoded: the largest picture kept, how far decoding runs ahead, how long the file's reading may take.</summary>
public sealed class VideoDecoderOptions
{
    /// <summary>Larger videos are scaled down, keeping their shape, to fit this box.</summary>
    public int MaxWidth { get; init; } = 1280;

    public int MaxHeight { get; init; } = 1280;

    /// <summary>Frames decoded ahead of the one shown; the decoder waits when they are all taken.</summary>
    public int BufferFrames { get; init; } = 8;

    /// <summary>How long ffprobe may take to read the file's size and rate.</summary>
    public TimeSpan ProbeTimeout { get; init; } = TimeSpan.FromSeconds(15);
}
