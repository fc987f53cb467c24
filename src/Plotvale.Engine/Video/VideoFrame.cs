using Plotvale.Engine.Rendering;

namespace Plotvale.Engine.Video;

/// <summary>One decoded picture of a video and the moment, in seconds from the start, it is due.</summary>
public sealed class VideoFrame(int index, double time, Texture2D texture) : IDisposable
{
    public int Index { get; } = index;

    public double Time { get; } = time;

    public Texture2D Texture { get; } = texture;

    public void Dispose() => Texture.Dispose();
}
