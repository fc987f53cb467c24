using SDL;

namespace Plotvale.Engine.Audio;

/// <summary>One sound being played.</summary>
public sealed unsafe class AudioVoice
{
    private SDL_AudioStream* _stream;
    private float _volume = 1f;

    internal AudioVoice(SDL_AudioStream* stream) => _stream = stream;

    public bool IsPlaying => _stream is not null && SDL3.SDL_GetAudioStreamQueued(_stream) > 0;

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

    public void Stop()
    {
        if (_stream is null)
            return;
        SDL3.SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
