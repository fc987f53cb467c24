using Plotvale.Engine.Audio;

namespace Plotvale.Scripts.Audio;

public enum SoundChannel
{
    Default = 0,
    Sfx = 1,
    Background = 2,
    Drone = 3,
}

/// <summary>A sound as the game describes it once: clip, level and the channel it may own.</summary>
public sealed class Sound
{
    public string Name { get; init; } = "Sound";

    public AudioClip? Clip { get; init; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public int Priority { get; set; } = 128;

    public AudioMixerGroup? AudioMixerGroup { get; init; }

    public SoundChannel Channel { get; init; }

    public bool Loop { get; init; }

    /// <summary>Copies changed values to the live source, as editing a sound while it plays does.</summary>
    public void OnValidate() => AudioManager.Instance?.UpdateAudioSourceData(this);

    public override string ToString() => Name;
}
