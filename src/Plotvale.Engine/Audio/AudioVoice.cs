using System.Runtime.InteropServices;
using SDL;

namespace Plotvale.Engine.Audio;

/// <summary>One sound being played: an SDL audio stream bound to the device while it is not paused.</summary>
public sealed unsafe class AudioVoice
{
    private SDL_AudioStream* _stream;
    private readonly SDL_AudioDeviceID _device;
    private readonly int _bytesPerSecond;
    private float _volume = 1f;
    private float _pitch = 1f;

    internal AudioVoice(SDL_AudioStream* stream, SDL_AudioDeviceID device, int bytesPerSecond)
    {
        _stream = stream;
        _device = device;
        _bytesPerSecond = Math.Max(1, bytesPerSecond);
    }

    public bool IsStopped => _stream is null;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => _stream is not null && SDL3.SDL_GetAudioStreamQueued(_stream) > 0;

    /// <summary>Seconds of sound still waiting in the stream.</summary>
    public double QueuedSeconds => _stream is null ? 0 : SDL3.SDL_GetAudioStreamQueued(_stream) / (double)_bytesPerSecond;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_stream is not null)
                SDL3.SDL_SetAudioStreamGain(_stream, _volume);
        }
    }

    /// <summary>Playback speed, which also shifts the pitch.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.01f, 100f);
            if (_stream is not null)
                SDL3.SDL_SetAudioStreamFrequencyRatio(_stream, _pitch);
        }
    }

    /// <summary>Adds interleaved float samples of the voice's own format after what is queued (a loop's next round).</summary>
    public void Append(ReadOnlySpan<float> samples)
    {
        if (_stream is null)
            return;
        var bytes = MemoryMarshal.AsBytes(samples);
        fixed (byte* p = bytes)
            SDL3.SDL_PutAudioStreamData(_stream, (IntPtr)p, bytes.Length);
        SDL3.SDL_FlushAudioStream(_stream);
    }

    public void Pause()
    {
        if (_stream is null || IsPaused)
            return;
        SDL3.SDL_UnbindAudioStream(_stream);
        IsPaused = true;
    }

    public void Resume()
    {
        if (_stream is null || !IsPaused)
            return;
        SDL3.SDL_BindAudioStream(_device, _stream);
        IsPaused = false;
    }

    public void Stop()
    {
        if (_stream is null)
            return;
        SDL3.SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
