/*
 * Checks AudioManager: the master volume, channels that hold one sound at a time, fades, and the
 * settings toggles that store the player's choice. The constructor builds a manager on a mixer
 * with an exposed master volume, and the tests play short silent clips and look up the AudioSource
 * the manager keeps for each sound. Fades and clip ends advance only as the host steps. The sound
 * and music choices live in Preferences, where 1 is on and 0 is off, while the toggles are mute
 * switches and so show the opposite.
 */
using Plotvale.Engine;
using Plotvale.Engine.Audio;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Audio;
using Plotvale.Testing;

namespace Plotvale.Tests.core.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioMixer _mixer = new();
    private readonly AudioManager _manager;

    public AudioManagerTests()
    {
        _mixer.ExposeVolume(AudioManager.MasterVolumeParameter, _mixer.Master);
        var go = new GameObject("Audio");
        // Kept inactive while the component is added, so the manager does not wake before it has
        // its mixer.
        go.SetActive(false);
        _manager = go.AddComponent<AudioManager>();
        _manager.masterMixer = _mixer;
        go.SetActive(true);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a silent mono clip at 100 samples per second, so the length in samples is seconds ×
    /// 100: the default 10 s gives 1000, and 0.5 s gives 50.
    /// </summary>
    private Sound NewSound(string name, float seconds = 10f, float volume = 1f, SoundChannel channel = SoundChannel.Default) => new()
    {
        Name = name, Clip = AudioClip.FromSamples(new float[(int)(seconds * 100)], 1, 100, name), Volume = volume, Channel = channel,
        AudioMixerGroup = _mixer.Master,
    };

    /// <summary>
    /// NaN when the parameter is not exposed, so a comparison with a real level fails instead of
    /// passing on a default.
    /// </summary>
    private float MasterDb => _mixer.GetFloat(AudioManager.MasterVolumeParameter, out var db) ? db : float.NaN;

    [Fact]
    public void Game_sound_drives_the_master_volume_at_once()
    {
        // Nothing was stored before the manager started: it applied "on".
        Assert.Equal(1, Preferences.GetInt(AudioManager.GameSoundPreference, -1));
        Assert.Equal(1f, _manager.GetCurrentVolume());
        Assert.Equal(0f, MasterDb);
        var sound = NewSound("music", volume: 0.5f);
        _manager.Play(sound);
        // The master is at 0 dB, a factor of 1, so the sound's own 0.5 comes through unchanged.
        Assert.Equal(0.5f, _manager.SourceOf(sound)!.EffectiveVolume, 3);

        _manager.ChangeSoundEnabled(0);

        Assert.Equal(0, Preferences.GetInt(AudioManager.GameSoundPreference, -1));
        Assert.Equal(-80f, MasterDb);
        // Plain arithmetic at -80 dB would leave 0.5 × 0.0001 = 0.00005, but this compares exactly
        // with 0, so the lowest level must count as full silence.
        Assert.Equal(0f, _manager.SourceOf(sound)!.EffectiveVolume);
        Assert.Equal(0f, _manager.GetCurrentVolume());
        _manager.ChangeSoundEnabled(1);
        Assert.Equal(0f, MasterDb);
    }

    [Fact]
    public void A_channel_passes_from_one_sound_to_the_next()
    {
        var a = NewSound("a", channel: SoundChannel.Background);
        var b = NewSound("b", channel: SoundChannel.Background);
        _manager.PlayOnChannel(a);
        _host.Step();
        _manager.PlayOnChannel(b);
        _host.Step();

        Assert.False(_manager.SourceOf(a)!.IsPlaying);
        Assert.True(_manager.SourceOf(b)!.IsPlaying);
        Assert.Same(_manager.SourceOf(b), _manager.ChannelOwner(SoundChannel.Background));
        Assert.Equal("AudioSource for: b", _manager.SourceOf(b)!.GameObject.Name);

        _manager.StopChannel(SoundChannel.Background);
        Assert.False(_manager.SourceOf(b)!.IsPlaying);
        // A channel nobody played on, and a sound that never played, are left alone.
        _manager.StopChannel(SoundChannel.Drone);
        _manager.Stop(NewSound("never"));
    }

    [Fact]
    public void Fades_run_on_unscaled_time_and_restart_from_silence()
    {
        // With game time stopped, a fade on scaled time would never leave its starting volume.
        Time.TimeScale = 0f;
        var sound = NewSound("loop", volume: 0.8f);
        var fadeIn = new FadeInSimple { duration = 0.5f };
        _manager.Play(sound, fadeIn);
        var source = _manager.SourceOf(sound)!;
        _host.StepFrames(15);
        // The range surrounds 0.4, half of the 0.8 target: at 60 frames a second, 15 frames are
        // 0.25 s of the 0.5 s fade.
        Assert.InRange(source.Volume, 0.3f, 0.5f);

        _manager.Play(sound, fadeIn);
        // Checked before a step, so playing again has to drop the volume to silence at once rather
        // than go on from about 0.4.
        Assert.InRange(source.Volume, 0f, 0.05f);
        _host.StepFrames(40);
        Assert.Equal(0.8f, source.Volume, 3);

        // The fade's own target of 0.3 wins over the sound's volume of 0.9 when the sound's volume
        // is not used as the target.
        _manager.Play(NewSound("fixed", volume: 0.9f), new FadeInSimple { useSoundVolumeAsTargetVolume = false, targetVolume = 0.3f });
        _host.StepFrames(40);
        Assert.Equal(0.3f, _manager.FindFirstOfName("fixed").Volume, 3);

        _manager.Stop(sound, new FadeOutSimple { duration = 0.25f });
        _host.StepFrames(10);
        // The source keeps playing while it fades; at 60 frames a second, 10 frames are 0.17 s of
        // 0.25 s, and 20 frames are past the end.
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Volume, 0.01f, 0.79f);
        _host.StepFrames(10);
        Assert.False(source.IsPlaying);
        // The volume returns to 0.8 after the stop, so a later play without a fade is not silent.
        Assert.Equal(0.8f, source.Volume, 3);
    }

    [Fact]
    public void A_cross_fade_hands_the_channel_over_when_it_ends()
    {
        var a = NewSound("a", channel: SoundChannel.Background);
        var b = NewSound("b", volume: 0.6f, channel: SoundChannel.Background);
        _manager.PlayOnChannel(a);
        _manager.PlayOnChannel(b, new FadeInOut { fadeInDuration = 0.5f, fadeOutDuration = 0.25f });
        _host.StepFrames(20);
        // At 60 frames a second this is 0.33 s: the 0.25 s fade-out is over but the 0.5 s fade-in
        // is not, so the old sound still owns the channel while both have been started.
        Assert.Same(_manager.SourceOf(a), _manager.ChannelOwner(SoundChannel.Background));
        Assert.True(_manager.SourceOf(b)!.IsPlaying);
        _host.StepFrames(20);
        Assert.Same(_manager.SourceOf(b), _manager.ChannelOwner(SoundChannel.Background));
        Assert.InRange(_manager.SourceOf(a)!.Volume, 0f, 0.1f);
    }

    [Fact]
    public void A_sound_ends_by_itself_unless_it_loops()
    {
        var once = NewSound("once", seconds: 0.5f);
        // Shares the half-second clip, so after 1.0 s only looping can explain that it still
        // plays.
        var loop = new Sound { Name = "loop", Clip = once.Clip, Loop = true };
        _manager.Play(once);
        _manager.Play(loop);
        _host.StepSeconds(1.0);
        Assert.False(_manager.SourceOf(once)!.IsPlaying);
        Assert.True(_manager.SourceOf(loop)!.IsPlaying);
    }

    [Fact]
    public void A_sound_player_checks_before_calling_the_manager()
    {
        using var warnings = new LogCapture(LogLevel.Warning);
        var root = new GameObject("Window");
        var player = new GameObject("Claim", root.Transform).AddComponent<SoundPlayer>();
        player.PlaySound();
        player.sound = new Sound { Name = "empty" };
        player.PlaySound();
        // The first warning names the player's object and its root to help find it in a scene; the
        // second names the sound that has no clip.
        Assert.Equal(["Sound is not defined in: Claim inside: Window", "Sound: [empty] does not contain an AudioClip"], warnings.Messages);

        player.sound = NewSound("ok");
        player.PlaySound();
        Assert.True(_manager.SourceOf(player.sound)!.IsPlaying);
    }

    [Fact]
    public void The_mute_toggle_starts_off_and_silences_the_mix_when_switched_on()
    {
        var go = new GameObject("SoundToggle");
        var toggle = go.AddComponent<Toggle>();
        var button = go.AddComponent<ChangeSoundToggleButton>();
        var switched = 0;
        button.onSoundSwitch.AddListener(() => switched++);
        _host.Step();
        // Sound is stored as on, and the toggle means mute, so it starts off.
        Assert.False(toggle.IsOn);

        toggle.IsOn = true;
        Assert.Equal(0, Preferences.GetInt(AudioManager.GameSoundPreference, -1));
        Assert.Equal(-80f, MasterDb);
        toggle.IsOn = false;
        Assert.Equal(1, Preferences.GetInt(AudioManager.GameSoundPreference, -1));
        Assert.Equal(0f, MasterDb);
        // The listener was added before the first step, so a count of 2 also shows that setting
        // the starting state does not count as a switch.
        Assert.Equal(2, switched);
    }

    /// <summary>The settings' music row and the game scene's music, as each start of the game makes them.</summary>
    private (Toggle Toggle, AudioSource Music) StartScene(Sound loop)
    {
        var hud = new GameObject("Hud");
        var music = BackgroundMusic.Create(hud.Transform);
        // Set before the host steps, so the player has its sound when the scene starts.
        music.player!.sound = loop;
        var toggle = new GameObject("MusicToggle", hud.Transform).AddComponent<Toggle>();
        toggle.GameObject.AddComponent<ChangeMusicToggleButton>();
        _host.StepSeconds(2);
        // A loop that never played has no source, so a fresh one that is not playing takes its
        // place and IsPlaying can be read either way.
        return (toggle, _manager.SourceOf(loop) ?? new GameObject("silent").AddComponent<AudioSource>());
    }

    [Fact]
    public void The_music_setting_is_kept_for_the_next_start()
    {
        var loop = NewSound("music_loop", channel: SoundChannel.Background);
        var (toggle, music) = StartScene(loop);
        Assert.True(music.IsPlaying);
        Assert.False(toggle.IsOn);

        toggle.IsOn = true;
        Assert.False(music.IsPlaying);
        Assert.Equal(0, Preferences.GetInt(AudioManager.GameMusicPreference, -1));

        // The next start builds its scene again: the music stays off and the row shows it.
        EngineObject.Destroy(toggle.Transform.Parent!.GameObject);
        // The toggle's parent is Hud, so the music object goes with it, while the manager has its
        // own object and stays.
        _host.Step();
        (toggle, music) = StartScene(loop);
        Assert.False(music.IsPlaying);
        Assert.True(toggle.IsOn);

        toggle.IsOn = false;
        // Switching off is checked at once above, but switching on is given time before the music
        // is expected to play.
        _host.StepSeconds(2);
        Assert.True(music.IsPlaying);
        Assert.Equal(1, Preferences.GetInt(AudioManager.GameMusicPreference, -1));
    }
}

internal static class AudioManagerTestExtensions
{
    /// <summary>
    /// Relies on the manager keeping its sources on direct children, each with an AudioSource. It
    /// throws when no clip has the name, which fails the test.
    /// </summary>
    public static AudioSource FindFirstOfName(this AudioManager manager, string clip) =>
        manager.Transform.Children.Select(c => c.GameObject.GetComponent<AudioSource>()!).First(s => s.Clip?.Name == clip);
}
