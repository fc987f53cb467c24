/*
 * Connects screens and toggles to AudioManager.Instance, which is looked up at each use and may be
 * null. SoundPlayer sends its calls through one guard that logs why a sound cannot play, while
 * ChannelPlayer passes its channel straight on and does nothing when there is no manager.
 * ToggleSoundPlayer knows no manager: it only splits a toggle's change into two events that other
 * components can listen to. The two settings toggles read the manager's state in Start and write
 * it back in OnValueChanged, both inverted, so a selected toggle means silence.
 */
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.WindowButtons;

namespace Plotvale.Scripts.Audio;

/// <summary>Plays one sound through the audio manager; screens and templates call it instead of the manager.</summary>
public sealed class SoundPlayer : Behaviour
{
    public Sound? sound;

    public void PlaySound() => With(m => m.Play(sound!));

    public void PlaySound(SimpleTransitionScriptable transition) => With(m => m.Play(sound!, transition));

    public void PlayIfNotPlaying() => With(m => m.PlayIfNotPlaying(sound!));

    public void PlayIfNotPlaying(SimpleTransitionScriptable transition) => With(m => m.PlayIfNotPlaying(sound!, transition));

    public void Pause() => With(m => m.Pause(sound!));

    public void Pause(SimpleTransitionScriptable transition) => With(m => m.Pause(sound!, transition));

    public void UnPause() => With(m => m.UnPause(sound!));

    public void Stop() => With(m => m.Stop(sound!));

    public void Stop(SimpleTransitionScriptable transition) => With(m => m.Stop(sound!, transition));

    public void PlayOnChannel() => With(m => m.PlayOnChannel(sound!));

    public void PlayOnChannel(ChannelTransitionScriptable transition) => With(m => m.PlayOnChannel(sound!, transition));

    /// <summary>
    /// Runs the action at once, and only after the sound, its clip and the manager have been found,
    /// which is why the callers may write sound! in their lambdas. The first check that fails logs
    /// a warning and drops the call, so a badly wired button stays silent instead of throwing.
    /// </summary>
    private void With(Action<AudioManager> action)
    {
        if (sound is null)
        {
            Log.Warning("Sound is not defined in: " + GameObject.Name + " inside: " + Transform.Root.GameObject.Name);
            return;
        }
        if (sound.Clip is null)
        {
            Log.Warning("Sound: [" + sound.Name + "] does not contain an AudioClip");
            return;
        }
        var manager = AudioManager.Instance;
        if (manager is null)
        {
            Log.Warning("No AudioManager in the Scene!");
            return;
        }
        action(manager);
    }
}

/// <summary>Acts on whatever sound owns a channel.</summary>
public sealed class ChannelPlayer : Behaviour
{
    public SoundChannel channel;

    public void Play() => AudioManager.Instance?.PlayChannel(channel);

    public void Play(SimpleTransitionScriptable transition) => AudioManager.Instance?.PlayChannel(channel, transition);

    public void Pause() => AudioManager.Instance?.PauseChannel(channel);

    public void Pause(SimpleTransitionScriptable transition) => AudioManager.Instance?.PauseChannel(channel, transition);

    public void UnPause() => AudioManager.Instance?.UnPauseChannel(channel);

    public void Stop() => AudioManager.Instance?.StopChannel(channel);

    public void Stop(SimpleTransitionScriptable transition) => AudioManager.Instance?.StopChannel(channel, transition);
}

/// <summary>Turns a toggle's changes into an on event and an off event.</summary>
public sealed class ToggleSoundPlayer : Behaviour
{
    public Toggle? toggle;
    public UiEvent onValueTrue = new();
    public UiEvent onValueFalse = new();

    protected override void OnEnable()
    {
        // A toggle that was assigned beforehand wins; otherwise the one on the same object is
        // looked up and kept for OnDisable.
        toggle ??= GetComponent<Toggle>();
        toggle?.OnValueChanged.AddListener(OnChanged);
    }

    /// <summary>
    /// Undoes the subscription made in OnEnable, so a disabled component raises neither event.
    /// </summary>
    protected override void OnDisable() => toggle?.OnValueChanged.RemoveListener(OnChanged);

    private void OnChanged(bool on) => (on ? onValueTrue : onValueFalse).Invoke();
}

/// <summary>The settings toggle that mutes the game: on while the sound is off.</summary>
public sealed class ChangeSoundToggleButton : ToggleButton
{
    public UiEvent onSoundSwitch = new();

    protected override void Start()
    {
        base.Start();
        // Set without notifying, because a notification would write the state just read back to
        // the manager. With no manager the comparison is null == 0f, which is false, so the toggle
        // starts off.
        toggle?.SetIsOnWithoutNotify(AudioManager.Instance?.GetCurrentVolume() == 0f);
        ChangeSprite(toggle?.IsOn ?? false);
    }

    public override void OnValueChanged(bool isSelected)
    {
        base.OnValueChanged(isSelected);
        try
        {
            // Throwing inside the try turns a missing manager into the logged error below and
            // skips onSoundSwitch. An exception from a listener of that event ends in the same
            // log.
            var manager = AudioManager.Instance ?? throw new InvalidOperationException("no audio manager");
            manager.ChangeSoundEnabled(isSelected ? 0 : 1);
            onSoundSwitch.Invoke();
        }
        catch (Exception ex)
        {
            Log.Error("[" + GameObject.Name + "] FAILED to change sound with error:" + ex.Message + ", maybe [SoundController] is not instanciated?");
        }
    }
}

/// <summary>The settings toggle of the game's music, kept between runs like the sound's: on while the music is off.</summary>
public sealed class ChangeMusicToggleButton : ToggleButton
{
    protected override void Start()
    {
        base.Start();
        // Comparing with false keeps a missing manager (null) from counting as music off.
        toggle?.SetIsOnWithoutNotify(AudioManager.Instance?.IsMusicEnabled() == false);
        ChangeSprite(toggle?.IsOn ?? false);
    }

    public override void OnValueChanged(bool isSelected)
    {
        base.OnValueChanged(isSelected);
        AudioManager.Instance?.ChangeMusicEnabled(!isSelected);
    }
}
