using Plotvale.Engine;
using Plotvale.Engine.Audio;

namespace Plotvale.Scripts.Audio;

/// <summary>The game's mixer (master with music and effects beneath it) and the sounds it ships.</summary>
public static class GameMixer
{
    public static AudioMixer Shared { get; } = Build();

    public static AudioMixerGroup Music { get; } = Shared.AddGroup("Music");

    public static AudioMixerGroup Effects { get; } = Shared.AddGroup("Sfx");

    private static AudioMixer Build()
    {
        var mixer = new AudioMixer();
        mixer.ExposeVolume(AudioManager.MasterVolumeParameter, mixer.Master);
        return mixer;
    }
}

/// <summary>The shipped sounds (assets/Audio), decoded once on first use.</summary>
public static class GameSounds
{
    private static readonly Lazy<Sound> click = new(() => Effect("click", 0.8f));
    private static readonly Lazy<Sound> success = new(() => Effect("success", 0.9f));
    private static readonly Lazy<Sound> error = new(() => Effect("error", 0.8f));
    private static readonly Lazy<Sound> coin = new(() => Effect("coin", 0.8f));
    // A chime that repeats while a reward waits to be claimed.
    private static readonly Lazy<Sound> claimable = new(() => new Sound
    {
        Name = "claimable", Clip = Clip("claimable"), Volume = 0.6f, Loop = true, Channel = SoundChannel.Sfx, AudioMixerGroup = GameMixer.Effects,
    });
    private static readonly Lazy<Sound> music = new(() => new Sound
    {
        Name = "music_loop", Clip = Clip("music_loop", streamed: true), Volume = 0.5f, Loop = true, Channel = SoundChannel.Background,
        AudioMixerGroup = GameMixer.Music,
    });
    private static readonly Lazy<Sound> drone = new(() => new Sound
    {
        Name = "drone", Clip = Clip("drone"), Volume = 0.4f, Loop = true, Channel = SoundChannel.Drone, AudioMixerGroup = GameMixer.Effects,
    });

    public static Sound Click => click.Value;

    public static Sound Success => success.Value;

    public static Sound Error => error.Value;

    public static Sound Coin => coin.Value;

    public static Sound Claimable => claimable.Value;

    public static Sound Music => music.Value;

    public static Sound Drone => drone.Value;

    private static Sound Effect(string name, float volume) =>
        new() { Name = name, Clip = Clip(name), Volume = volume, Channel = SoundChannel.Sfx, AudioMixerGroup = GameMixer.Effects };

    // A missing or broken file leaves the sound without a clip: its players warn and stay silent. The music
    // is decoded as it plays, so loading it costs the game scene nothing.
    private static AudioClip? Clip(string name, bool streamed = false)
    {
        try
        {
            var path = Resources.Find("Audio/" + name);
            return path is null ? null : streamed ? AudioClip.Stream(path) : AudioClip.Load(path);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or NotSupportedException)
        {
            Log.Warning("Sound " + name + " could not be loaded: " + ex.Message);
            return null;
        }
    }
}
