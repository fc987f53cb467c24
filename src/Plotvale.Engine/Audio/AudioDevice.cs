using System.Runtime.InteropServices;
using SDL;

namespace Plotvale.Engine.Audio;

/// <summary>
/// The default playback device. Each sound gets its own SDL audio stream bound to the device,
/// so sounds mix and convert to the device format on their own.
/// </summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private readonly List<AudioVoice> _voices = [];
    private SDL_AudioDeviceID _device;
    private float _masterVolume = 1f;

    private AudioDevice(SDL_AudioDeviceID device)
    {
        _device = device;
        DriverName = SDL3.SDL_GetCurrentAudioDriver() ?? "unknown";
    }

    public string DriverName { get; }

    public bool IsOpen => _device != 0;

    public int ActiveVoices => _voices.Count;

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            if (IsOpen)
                SDL3.SDL_SetAudioDeviceGain(_device, _masterVolume);
        }
    }

    /// <summary>Opens the default playback device; null (with a warning) when there is no way to play sound.</summary>
    public static AudioDevice? TryOpen()
    {
        try
        {
            return Open();
        }
        catch (InvalidOperationException ex)
        {
            Log.Warning(ex.Message);
            return null;
        }
    }

    /// <summary>
    /// Opens the default playback device, falling back to SDL's silent dummy driver when the machine
    /// has no usable device, so the game runs the same everywhere.
    /// </summary>
    public static AudioDevice Open()
    {
        if (SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var device = SDL3.SDL_OpenAudioDevice(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
            if (device != 0)
                return new AudioDevice(device);
            Log.Warning($"No audio device ({SDL3.SDL_GetError()}); sound is muted.");
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        // An environment variable beats a normal hint, so override it.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            throw new InvalidOperationException($"SDL audio could not start: {SDL3.SDL_GetError()}");
        var dummy = SDL3.SDL_OpenAudioDevice(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (dummy == 0)
        {
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            throw new InvalidOperationException($"SDL could not open an audio device: {SDL3.SDL_GetError()}");
        }
        return new AudioDevice(dummy);
    }

    public AudioVoice Play(AudioClip clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return PlayPcm(clip.Samples, clip.Channels, clip.SampleRate, volume);
    }

    /// <summary>Plays interleaved float samples.</summary>
    public AudioVoice PlayPcm(ReadOnlySpan<float> samples, int channels, int sampleRate, float volume = 1f) =>
        Queue(MemoryMarshal.AsBytes(samples), SDL_AudioFormat.SDL_AUDIO_F32LE, channels, sampleRate, volume);

    /// <summary>Plays interleaved signed 16-bit samples.</summary>
    public AudioVoice PlayPcm(ReadOnlySpan<short> samples, int channels, int sampleRate, float volume = 1f) =>
        Queue(MemoryMarshal.AsBytes(samples), SDL_AudioFormat.SDL_AUDIO_S16LE, channels, sampleRate, volume);

    public void StopAll()
    {
        foreach (var voice in _voices.ToArray())
            voice.Stop();
        _voices.Clear();
    }

    /// <summary>Frees the streams of sounds that finished playing (the host calls it each frame).</summary>
    public void ReleaseFinished()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].IsPlaying || _voices[i].IsPaused)
                continue;
            _voices[i].Stop();
            _voices.RemoveAt(i);
        }
    }

    private AudioVoice Queue(ReadOnlySpan<byte> bytes, SDL_AudioFormat format, int channels, int sampleRate, float volume)
    {
        ObjectDisposedException.ThrowIf(!IsOpen, this);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);

        var source = new SDL_AudioSpec { format = format, channels = channels, freq = sampleRate };
        SDL_AudioSpec target;
        int frames;
        if (!SDL3.SDL_GetAudioDeviceFormat(_device, &target, &frames))
            throw new InvalidOperationException($"SDL audio device has no format: {SDL3.SDL_GetError()}");
        var stream = SDL3.SDL_CreateAudioStream(&source, &target);
        if (stream is null)
            throw new InvalidOperationException($"SDL could not create an audio stream: {SDL3.SDL_GetError()}");
        fixed (byte* p = bytes)
            SDL3.SDL_PutAudioStreamData(stream, (IntPtr)p, bytes.Length);
        // Without a flush the resampler holds back its last few bytes and the stream never drains.
        SDL3.SDL_FlushAudioStream(stream);
        var bytesPerSample = format == SDL_AudioFormat.SDL_AUDIO_F32LE ? 4 : 2;
        var voice = new AudioVoice(stream, _device, channels * sampleRate * bytesPerSample) { Volume = volume };
        if (!SDL3.SDL_BindAudioStream(_device, stream))
        {
            voice.Stop();
            throw new InvalidOperationException($"SDL could not bind an audio stream: {SDL3.SDL_GetError()}");
        }
        _voices.Add(voice);
        return voice;
    }

    public void Dispose()
    {
        if (!IsOpen)
            return;
        StopAll();
        SDL3.SDL_CloseAudioDevice(_device);
        _device = 0;
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
