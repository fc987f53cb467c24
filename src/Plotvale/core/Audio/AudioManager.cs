/*
 * Gives each Sound one AudioSource on a child object and drives it directly or through a channel.
 * Starting a sound finds or makes its source, copies the Sound's settings onto it, then plays it
 * or hands it to a transition. _sources maps sounds to sources, _channels holds the source that
 * owns a channel, and _fades keeps a sound's latest fade so a new one can replace it. The sound
 * setting acts on the mixer's master volume, while the music setting is only stored and announced.
 */
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Audio;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.Audio;

/// <summary>
/// Plays the game's sounds: one source per sound, made on first use; channels let one sound replace
/// another; fades run as routines on this component. Also owns the sound on/off setting.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public const float DEFAULT_VOLUME = 1;
    public const string GameSoundPreference = "GameSound";
    /// <summary>1 = the music plays, 0 = it is off; absent means on. Kept like the sound setting.</summary>
    public const string GameMusicPreference = "GameMusic";
    public const string MasterVolumeParameter = "MasterVolume";
    public const float OnDb = 0f;
    /// <summary>
    /// As an amplitude this is 10^(-80/20) = 0.0001 of full level, which is silence in practice;
    /// sources keep running while the sound is off.
    /// </summary>
    public const float OffDb = -80f;

    public AudioMixer? masterMixer;

    private readonly Dictionary<Sound, AudioSource> _sources = [];
    private readonly Dictionary<SoundChannel, AudioSource> _channels = [];
    /// <summary>
    /// Holds the fades started by RunFade; channel transitions are not entered here. A finished
    /// fade stays until the sound's next one replaces it.
    /// </summary>
    private readonly Dictionary<Sound, Coroutine> _fades = [];

    protected override void Awake()
    {
        base.Awake();
        // An object about to be destroyed must not write the preference or touch the mixer.
        if (GameObject.IsPendingDestroy)
            return;
        masterMixer ??= GameMixer.Shared;
        ApplyStoredSetting();
    }

    /// <summary>
    /// Goes through the setter, so a missing preference is also written back, as 1.
    /// </summary>
    public void ApplyStoredSetting() => ChangeSoundEnabled((int)GetCurrentVolume());

    /// <summary>
    /// Returns the stored on/off setting, 1 when none is stored, and not a loudness.
    /// </summary>
    public float GetCurrentVolume() =>
        Preferences.HasKey(GameSoundPreference) ? Preferences.GetInt(GameSoundPreference) : DEFAULT_VOLUME;

    /// <summary>
    /// Only 1 turns the sound on; 0 or any other number mutes it, and the number is stored as
    /// given. The fallback mixer lets this work before Awake has set masterMixer.
    /// </summary>
    public void ChangeSoundEnabled(int value)
    {
        Preferences.SetInt(GameSoundPreference, value);
        Preferences.Save();
        (masterMixer ?? GameMixer.Shared).SetFloat(MasterVolumeParameter, value == 1 ? OnDb : OffDb);
    }

    /// <summary>Raised with the new music setting when the player changes it.</summary>
    public event Action<bool>? MusicSwitched;

    public bool IsMusicEnabled() => Preferences.GetInt(GameMusicPreference, 1) != 0;

    public void ChangeMusicEnabled(bool enabled)
    {
        Preferences.SetInt(GameMusicPreference, enabled ? 1 : 0);
        Preferences.Save();
        // Raised after saving, so a listener that asks IsMusicEnabled gets the new value. Nothing
        // is paused here: BackgroundMusic does that in its handler.
        MusicSwitched?.Invoke(enabled);
    }

    public void Play(Sound sound)
    {
        var source = SourceFor(sound);
        CopyValues(sound, source);
        source.Play();
    }

    public void PlayIfNotPlaying(Sound sound)
    {
        if (!SourceFor(sound).IsPlaying)
            Play(sound);
    }

    public void Play(Sound sound, SimpleTransitionScriptable transition)
    {
        Play(sound);
        RunFade(sound, transition, null);
    }

    public void PlayIfNotPlaying(Sound sound, SimpleTransitionScriptable transition)
    {
        var source = SourceFor(sound);
        // A sound that is already playing keeps its present volume and any running fade.
        if (source.IsPlaying)
            return;
        CopyValues(sound, source);
        RunFade(sound, transition, null);
    }

    public void Pause(Sound sound)
    {
        if (_sources.TryGetValue(sound, out var source))
            source.Pause();
    }

    public void UnPause(Sound sound)
    {
        if (_sources.TryGetValue(sound, out var source))
            source.UnPause();
    }

    public void Stop(Sound sound)
    {
        if (_sources.TryGetValue(sound, out var source))
            source.Stop();
    }

    public void Pause(Sound sound, SimpleTransitionScriptable transition)
    {
        // Called for its side effect: RunFade indexes _sources directly and would throw for a
        // sound that has no source yet.
        SourceFor(sound);
        RunFade(sound, transition, (source, _) => source.Pause());
    }

    public void Stop(Sound sound, SimpleTransitionScriptable transition)
    {
        SourceFor(sound);
        RunFade(sound, transition, StopAndRestore);
    }

    public void PlayOnChannel(Sound sound)
    {
        var source = SourceFor(sound);
        CopyValues(sound, source);
        // On a free channel the owner is this very source, so the Stop below must come before
        // Play, or it would silence the sound just started.
        var owner = OwnerFor(sound.Channel, source);
        owner.Stop();
        _channels[sound.Channel] = source;
        source.Play();
    }

    public void PlayOnChannel(Sound sound, ChannelTransitionScriptable transition)
    {
        var source = SourceFor(sound);
        CopyValues(sound, source);
        var owner = OwnerFor(sound.Channel, source);
        // The channel changes hands only when the transition calls back, so until then channel
        // calls still act on the old owner. On a free channel both sources passed are the same
        // one.
        transition.Execute(owner, source, sound, this, (newOwner, channel) => _channels[channel] = newOwner);
    }

    /// <summary>
    /// Settings are copied when a sound starts, so a change to a Sound in use reaches its source
    /// only through this call or the next start.
    /// </summary>
    public void UpdateAudioSourceData(Sound sound)
    {
        if (_sources.TryGetValue(sound, out var source))
            CopyValues(sound, source);
    }

    public void PlayChannel(SoundChannel channel)
    {
        if (_channels.TryGetValue(channel, out var owner))
            owner.Play();
    }

    public void PauseChannel(SoundChannel channel)
    {
        if (_channels.TryGetValue(channel, out var owner))
            owner.Pause();
    }

    public void UnPauseChannel(SoundChannel channel)
    {
        if (_channels.TryGetValue(channel, out var owner))
            owner.UnPause();
    }

    public void StopChannel(SoundChannel channel)
    {
        if (_channels.TryGetValue(channel, out var owner))
            owner.Stop();
    }

    public void PlayChannel(SoundChannel channel, SimpleTransitionScriptable transition) => ChannelFade(channel, transition, null);

    public void PauseChannel(SoundChannel channel, SimpleTransitionScriptable transition) =>
        ChannelFade(channel, transition, (source, _) => source.Pause());

    public void StopChannel(SoundChannel channel, SimpleTransitionScriptable transition) => ChannelFade(channel, transition, StopAndRestore);

    /// <summary>The source that owns a channel now, if any.</summary>
    public AudioSource? ChannelOwner(SoundChannel channel) => _channels.GetValueOrDefault(channel);

    /// <summary>The source of a sound that has played, if any.</summary>
    public AudioSource? SourceOf(Sound sound) => _sources.GetValueOrDefault(sound);

    private void ChannelFade(SoundChannel channel, SimpleTransitionScriptable transition, Action<AudioSource, Sound>? done)
    {
        if (!_channels.TryGetValue(channel, out var owner))
            return;
        // Channels store only the source, so the sound is found by searching backwards; no match
        // gives a default pair whose Key is null.
        var sound = _sources.FirstOrDefault(pair => pair.Value == owner).Key;
        if (sound is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Channel: [{0}] has no match in Audio sources", channel));
            return;
        }
        transition.Execute(owner, sound, this, done);
    }

    private static void StopAndRestore(AudioSource source, Sound sound)
    {
        source.Stop();
        // A fade may have left the volume low. PlayChannel restarts a source without copying the
        // settings again, so the volume has to be put back here.
        source.Volume = sound.Volume;
    }

    private void RunFade(Sound sound, SimpleTransitionScriptable transition, Action<AudioSource, Sound>? done)
    {
        // Two fades on one sound would both act on its source. If a fade-out to Stop is followed
        // by a fade-in, the old routine has to end here, or its callback could stop the sound that
        // was just restarted.
        if (_fades.Remove(sound, out var running))
            StopCoroutine(running);
        _fades[sound] = transition.Execute(_sources[sound], sound, this, done);
    }

    /// <summary>
    /// A free channel is claimed for the candidate at once, so the result is never null.
    /// </summary>
    private AudioSource OwnerFor(SoundChannel channel, AudioSource candidate)
    {
        if (!_channels.TryGetValue(channel, out var owner))
            _channels[channel] = owner = candidate;
        return owner;
    }

    private AudioSource SourceFor(Sound sound)
    {
        if (_sources.TryGetValue(sound, out var source))
            return source;
        // Made under this component's Transform and kept in _sources, so later plays of the sound
        // reuse it; a sound without a clip is named after itself.
        var holder = new GameObject("AudioSource for: " + (sound.Clip?.Name ?? sound.Name), Transform);
        source = holder.AddComponent<AudioSource>();
        _sources[sound] = source;
        return source;
    }

    private static void CopyValues(Sound sound, AudioSource source)
    {
        source.Volume = sound.Volume;
        source.Loop = sound.Loop;
        source.Pitch = sound.Pitch;
        source.OutputAudioMixerGroup = sound.AudioMixerGroup;
        source.Clip = sound.Clip;
        source.Priority = sound.Priority;
    }
}
