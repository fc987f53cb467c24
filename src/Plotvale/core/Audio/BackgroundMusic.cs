using Plotvale.Engine;

namespace Plotvale.Scripts.Audio;

/// <summary>
/// Fades the game's music in on the background channel when its scene starts, unless the player switched
/// the music off; the setting's changes pause it and bring it back.
/// </summary>
public sealed class BackgroundMusic : Behaviour
{
    public SoundPlayer? player;
    public FadeInOut fade = new() { fadeInDuration = 1.5f, fadeOutDuration = 1f };

    private AudioManager? _manager;
    private bool _started;

    protected override void Start()
    {
        player ??= GetComponent<SoundPlayer>();
        _manager = AudioManager.Instance;
        if (_manager is not null)
            _manager.MusicSwitched += OnMusicSwitched;
        if (_manager?.IsMusicEnabled() != false)
            Begin();
    }

    protected override void OnDestroy()
    {
        if (_manager.IsAlive())
            _manager!.MusicSwitched -= OnMusicSwitched;
    }

    private void Begin()
    {
        _started = true;
        player?.PlayOnChannel(fade);
    }

    private void OnMusicSwitched(bool enabled)
    {
        if (!enabled)
            _manager?.PauseChannel(SoundChannel.Background);
        else if (_started)
            _manager?.UnPauseChannel(SoundChannel.Background);
        else
            Begin();
    }

    public static BackgroundMusic Create(Transform parent)
    {
        var go = new GameObject("BackgroundMusic", parent);
        var player = go.AddComponent<SoundPlayer>();
        player.sound = GameSounds.Music;
        var music = go.AddComponent<BackgroundMusic>();
        music.player = player;
        return music;
    }
}
