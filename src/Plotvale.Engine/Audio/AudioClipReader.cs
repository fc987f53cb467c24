using NVorbis;

namespace Plotvale.Engine.Audio;

/// <summary>Decodes a streamed clip piece by piece; a looping read runs on from the start at the end.</summary>
public sealed class AudioClipReader : IDisposable
{
    private readonly Func<VorbisReader> _open;
    private VorbisReader _reader;

    internal AudioClipReader(Func<VorbisReader> open)
    {
        _open = open;
        _reader = open();
    }

    /// <summary>
    /// Fills <paramref name="buffer"/> with the next interleaved samples: as many as the clip has left, or with
    /// <paramref name="loop"/> all of it, from the start again past the end. The count read; 0 at the end.
    /// </summary>
    public int Read(Span<float> buffer, bool loop)
    {
        var read = 0;
        var restarted = false;
        while (read < buffer.Length)
        {
            var n = _reader.ReadSamples(buffer[read..]);
            read += n;
            if (n > 0)
            {
                restarted = false;
                continue;
            }
            // An empty clip would restart for ever.
            if (!loop || restarted)
                break;
            // A fresh decoder rather than a seek: seeking to the start does not give back the first samples of
            // every file.
            _reader.Dispose();
            _reader = _open();
            restarted = true;
        }
        return read;
    }

    public void Dispose() => _reader.Dispose();
}
