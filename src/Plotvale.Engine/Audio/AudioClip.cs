using NVorbis;

namespace Plotvale.Engine.Audio;

/// <summary>A decoded sound: interleaved float samples in [-1, 1].</summary>
public sealed class AudioClip
{
    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount => Samples.Length / Channels;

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
