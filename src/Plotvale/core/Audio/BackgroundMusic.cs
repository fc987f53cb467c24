using Plotvale.Engine;

namespace Plotvale.Scripts.Audio;

/// <summary>Fades the game's music in on the background channel when its scene starts.</summary>
public sealed class BackgroundMusic : Behaviour
{
    public SoundPlayer? player;
    public FadeInOut fade = new() { fadeInDuration = 1.5f, fadeOutDuration = 1f };

    protected override void Start()
    {
        player ??= GetComponent<SoundPlayer>();
        player?.PlayOnChannel(fade);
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
