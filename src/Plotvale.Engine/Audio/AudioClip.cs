using NVorbis;

namespace Plotvale.Engine.Audio;

/// <summary>
/// A sound: interleaved float samples in [-1, 1], decoded whole, or for a streamed clip its compressed file,
/// decoded a piece at a time as it plays.
/// </summary>
public sealed class AudioClip
{
    private readonly float[]? _samples;
    private readonly byte[]? _encoded;
    private readonly long _frames;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        _samples = samples;
        _frames = samples.Length / channels;
        Channels = channels;
        SampleRate = sampleRate;
    }

    private AudioClip(string name, byte[] encoded, long frames, int channels, int sampleRate)
    {
        Name = name;
        _encoded = encoded;
        _frames = frames;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Every sample; a streamed clip holds none in memory (<see cref="OpenReader"/> decodes it).</summary>
    public float[] Samples => _samples ?? throw new InvalidOperationException($"The streamed clip {Name} is decoded as it plays.");

    public bool IsStreamed => _encoded is not null;

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount => (int)_frames;

    public TimeSpan Duration => TimeSpan.FromSeconds(FrameCount / (double)SampleRate);

    public static AudioClip FromSamples(float[] samples, int channels, int sampleRate, string name = "pcm")
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        return new AudioClip(name, samples, channels, sampleRate);
    }

    /// <summary>Loads a .wav or .ogg file, chosen by its extension.</summary>
    public static AudioClip Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        using var stream = File.OpenRead(path);
        return Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".wav" => FromWav(stream, name),
            ".ogg" => FromOgg(stream, name),
            var ext => throw new NotSupportedException($"Cannot load audio of type '{ext}': {path}"),
        };
    }

    public static AudioClip FromWav(Stream stream, string name = "wav")
    {
        var (samples, channels, rate) = WavDecoder.Decode(stream);
        return new AudioClip(name, samples, channels, rate);
    }

    /// <summary>
    /// An .ogg file to be decoded as it plays: only its compressed bytes stay in memory, and nothing is decoded
    /// until it is played. Other files are loaded whole.
    /// </summary>
    public static AudioClip Stream(string path)
    {
        if (!Path.GetExtension(path).Equals(".ogg", StringComparison.OrdinalIgnoreCase))
            return Load(path);
        var encoded = File.ReadAllBytes(path);
        using var reader = new VorbisReader(new MemoryStream(encoded, writable: false), closeOnDispose: true);
        return new AudioClip(Path.GetFileNameWithoutExtension(path), encoded, Math.Max(0, reader.TotalSamples), reader.Channels, reader.SampleRate);
    }

    /// <summary>A reader of a streamed clip's samples from its start; each player of the clip has its own.</summary>
    public AudioClipReader OpenReader() =>
        _encoded is { } encoded
            ? new AudioClipReader(() => new VorbisReader(new MemoryStream(encoded, writable: false), closeOnDispose: true))
            : throw new InvalidOperationException($"The clip {Name} is decoded whole; read its samples.");

    public static AudioClip FromOgg(Stream stream, string name = "ogg")
    {
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        var channels = reader.Channels;
        var samples = new List<float>(checked((int)Math.Max(0, reader.TotalSamples * channels)));
        var buffer = new float[4096 * channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            samples.AddRange(buffer.AsSpan(0, read));
        return new AudioClip(name, [.. samples], channels, reader.SampleRate);
    }
}
