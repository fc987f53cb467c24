/*
 * Checks that a sequence wrapped in a ScrubbableClip moves only when its normalized time is set,
 * forwards or backwards, and not with the engine's updates.
 */
using Plotvale.Engine.Tweening;

namespace Plotvale.Engine.Tests.Tweening;

public class ScrubbableClipTests
{
    [Fact]
    public void Normalized_time_places_the_clip_without_running_it()
    {
        var engine = new TweenEngine();
        var fade = new FloatBox();
        var slide = new FloatBox(10f);
        var splash = new ScrubbableClip(engine.Sequence()
            .Append(fade.To(engine, 1f, 1f).SetEase(Ease.Linear))
            .Append(slide.To(engine, 20f, 1f).SetEase(Ease.Linear)));

        // 0.75 of 2 seconds is 1.5: the fade is over and the slide halfway from 10 to 20.
        splash.SetNormalizedTime(0.75f);
        Assert.Equal((1f, 15f), (fade.Value, slide.Value));

        engine.Update(5f, 5f);
        Assert.Equal(15f, slide.Value);

        splash.SetNormalizedTime(0.25f);
        Assert.Equal((0.5f, 10f), (fade.Value, slide.Value));

        // Times past 1 stop at the end, and the clip stays usable there.
        splash.SetNormalizedTime(2f);
        Assert.Equal(20f, slide.Value);
        Assert.True(splash.Clip.IsActive);
    }
}
