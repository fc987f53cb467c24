namespace Plotvale.Engine.Audio;

/// <summary>
/// Plays one clip on the world's playback device. Its state (playing, paused, position) is kept here and
/// moves with unscaled frame time, so it behaves the same with the silent driver or with no device at all.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // A loop tops its stream up once less than this is left to play; a streamed clip is fed in pieces this long.
    private const double LoopRefillSeconds = 0.5;

    private AudioVoice? _voice;
    private AudioClipReader? _reader;
    private float[]? _piece;
    private bool _playing;
    private bool _paused;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyGain();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.01f, 100f);
            if (_voice is not null)
                _voice.Pitch = _pitch;
        }
    }

    public bool Loop { get; set; }

    /// <summary>0 is the most important, 256 the least (kept for the mix; every source plays).</summary>
    public int Priority { get; set; } = 128;

    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    public bool IsPlaying => _playing && !_paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>The volume heard: this source's volume times its mixer groups' gains.</summary>
    public float EffectiveVolume => _volume * (OutputAudioMixerGroup?.Gain ?? 1f);

    public void Play()
    {
        StopVoice();
        Time = 0f;
        _paused = false;
        _playing = Clip is not null;
        if (!_playing)
            return;
        var device = World.Current?.Audio;
        if (device is { IsOpen: true })
        {
            _voice = Clip!.IsStreamed ? PlayStreamed(device, Clip) : device.Play(Clip, EffectiveVolume);
            _voice.Pitch = _pitch;
        }
    }

    public void Pause()
    {
        if (!_playing)
            return;
        _paused = true;
        _voice?.Pause();
    }

    public void UnPause()
    {
        if (!_playing || !_paused)
            return;
        _paused = false;
        _voice?.Resume();
    }

    public void Stop()
    {
        _playing = false;
        _paused = false;
        Time = 0f;
        StopVoice();
    }

    protected override void Update()
    {
        if (!IsPlaying || Clip is null)
            return;
        ApplyGain();
        var length = (float)Clip.Duration.TotalSeconds;
        Time += Engine.Time.UnscaledDeltaTime * _pitch;
        if (Time >= length)
        {
            if (!Loop || length <= 0f)
            {
                Stop();
                return;
            }
            Time %= length;
        }
        if (_voice is not { IsStopped: false } || _voice.QueuedSeconds >= LoopRefillSeconds)
            return;
        if (_reader is not null)
        {
            if (NextPiece() is { IsEmpty: false } piece)
                _voice.Append(piece);
        }
        else if (Loop)
            _voice.Append(Clip.Samples);
    }

    private AudioVoice PlayStreamed(AudioDevice device, AudioClip clip)
    {
        _reader = clip.OpenReader();
        var length = Math.Max(1, (int)(clip.SampleRate * LoopRefillSeconds)) * clip.Channels;
        if (_piece?.Length != length)
            _piece = new float[length];
        return device.PlayPcm(NextPiece(), clip.Channels, clip.SampleRate, EffectiveVolume);
    }

    private ReadOnlySpan<float> NextPiece() => _piece.AsSpan(0, _reader!.Read(_piece, Loop));

    protected override void OnDestroy() => StopVoice();

    private void ApplyGain()
    {
        if (_voice is not null && Math.Abs(_voice.Volume - EffectiveVolume) > 0.0001f)
            _voice.Volume = EffectiveVolume;
    }

    private void StopVoice()
    {
        _voice?.Stop();
        _voice = null;
        _reader?.Dispose();
        _reader = null;
    }
}
