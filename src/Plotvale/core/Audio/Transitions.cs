/*
 * Fades volumes over several frames as coroutines on a host that the caller passes in. Execute
 * starts the routine and returns its handle, and the optional callback runs once, when the routine
 * reaches its end. Each loop tests the elapsed time before it changes a volume, so the callback
 * comes one frame after the last step. The simple fades work on one source, while FadeInOut moves
 * two sources at once and reports the new one together with the sound's channel.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.Audio;

namespace Plotvale.Scripts.Audio;

/// <summary>A fade of one sound's source.</summary>
public abstract class SimpleTransitionScriptable
{
    public abstract Coroutine Execute(AudioSource source, Sound sound, Behaviour routineHost, Action<AudioSource, Sound>? onFinishedTransition);
}

/// <summary>A hand-over of a channel from the source that owns it to another.</summary>
public abstract class ChannelTransitionScriptable
{
    public abstract Coroutine Execute(AudioSource channel, AudioSource source, Sound sound, Behaviour routineHost,
        Action<AudioSource, SoundChannel>? onTransitionFinished);
}

// Fades count unscaled time, so a changed time scale does not speed them up or stall them.
public sealed class FadeInSimple : SimpleTransitionScriptable
{
    public float duration = 0.5f;
    public bool useSoundVolumeAsTargetVolume = true;
    public float targetVolume = 1f;

    public override Coroutine Execute(AudioSource source, Sound sound, Behaviour routineHost, Action<AudioSource, Sound>? onFinishedTransition) =>
        routineHost.StartCoroutine(Run(source, sound, onFinishedTransition));

    private IEnumerator Run(AudioSource source, Sound sound, Action<AudioSource, Sound>? done)
    {
        // Silenced before Play so that the sound does not start with a burst at its old level.
        source.Volume = 0f;
        if (!source.IsPlaying)
            source.Play();
        var target = useSoundVolumeAsTargetVolume ? sound.Volume : targetVolume;
        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= duration)
            {
                done?.Invoke(source, sound);
                yield break;
            }
            elapsed += Time.UnscaledDeltaTime;
            // With a duration of 0.5 and frames of 0.2 the factors are 0.4, 0.8 and 1.2, and Lerp
            // clamps the last to 1, so the fade lands on the target rather than above it.
            source.Volume = Lerp(0f, target, elapsed / duration);
            yield return null;
        }
    }

    internal static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}

public sealed class FadeOutSimple : SimpleTransitionScriptable
{
    public float duration = 0.5f;
    public float delayBeforeBegin;

    public override Coroutine Execute(AudioSource source, Sound sound, Behaviour routineHost, Action<AudioSource, Sound>? onFinishedTransition) =>
        routineHost.StartCoroutine(Run(source, sound, onFinishedTransition));

    private IEnumerator Run(AudioSource source, Sound sound, Action<AudioSource, Sound>? done)
    {
        if (delayBeforeBegin > 0f)
            yield return new WaitForSeconds(delayBeforeBegin);
        var elapsed = 0f;
        while (true)
        {
            // The routine only lowers the volume; stopping or pausing the source is left to the
            // callback.
            if (elapsed >= duration)
            {
                done?.Invoke(source, sound);
                yield break;
            }
            elapsed += Time.UnscaledDeltaTime;
            // The fall is measured from the sound's own volume, read anew each frame, and not from
            // the level the source had when the fade began.
            source.Volume = FadeInSimple.Lerp(sound.Volume, 0f, elapsed / duration);
            yield return null;
        }
    }
}

/// <summary>Cross-fade: the new source rises while the owner falls; the owner is left playing at its last level.</summary>
public sealed class FadeInOut : ChannelTransitionScriptable
{
    public float fadeInDuration = 0.5f;
    public float fadeOutDuration = 0.5f;
    public bool useSoundVolumeAsTargetVolume = true;
    public float targetVolume = 1f;

    public override Coroutine Execute(AudioSource channel, AudioSource source, Sound sound, Behaviour routineHost,
        Action<AudioSource, SoundChannel>? onTransitionFinished) =>
        routineHost.StartCoroutine(Run(channel, source, sound, onTransitionFinished));

    private IEnumerator Run(AudioSource owner, AudioSource source, Sound sound, Action<AudioSource, SoundChannel>? done)
    {
        // Taken once, since the fall needs a fixed starting level; reading the owner's volume each
        // frame would apply the factor to an already lowered value.
        var ownerVolume = owner.Volume;
        source.Volume = 0f;
        if (!source.IsPlaying)
            source.Play();
        var target = useSoundVolumeAsTargetVolume ? sound.Volume : targetVolume;
        var elapsed = 0f;
        while (true)
        {
            // The longer of the two fades decides the end: with 0.5 in and 1.0 out, the new source
            // holds its level for the second half while the owner keeps falling.
            if (elapsed >= fadeInDuration && elapsed >= fadeOutDuration)
            {
                done?.Invoke(source, sound.Channel);
                yield break;
            }
            elapsed += Time.UnscaledDeltaTime;
            if (elapsed < fadeInDuration)
                source.Volume = FadeInSimple.Lerp(0f, target, elapsed / fadeInDuration);
            // When the sound already owns the channel both parameters are the same source, and
            // fading it out would overwrite the rise set just above.
            if (elapsed < fadeOutDuration && owner != source)
                owner.Volume = FadeInSimple.Lerp(ownerVolume, 0f, elapsed / fadeOutDuration);
            yield return null;
        }
    }
}
