/*
 * Runs the tween extension methods on real game objects, with a headless host supplying the
 * frames. The extensions use the shared engine, which the host's steps advance, so a tween's
 * progress is the number of frames times 0.1 seconds. The tests cover reaching the end, stopping
 * when the object is destroyed, and turning the short way.
 */
using System.Numerics;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;

namespace Plotvale.Engine.Tests.Tweening;

public sealed class TransformTweenExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Host_frames_drive_object_tweens_to_their_end()
    {
        var go = new GameObject("window");
        go.Transform.LocalPosition = new Vector3(-2400, 0, 0);
        var group = go.AddComponent<CanvasGroup>();
        bool moved = false;
        go.Transform.TweenLocalMove(Vector3.Zero, 0.3f).SetEase(Ease.OutSine).SetId(0).OnComplete(() => moved = true);
        go.Transform.TweenSizeDelta(new Vector2(200, 100), 0.3f);
        group.TweenAlpha(0f, 0.3f);

        // Three frames of 0.1 match the 0.3 second durations, so values must be exactly at their
        // ends.
        _host.StepFrames(3, 0.1f);

        Assert.True(moved);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.Equal(new Vector2(200, 100), go.Transform.SizeDelta);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void Destroying_the_object_stops_its_tweens_without_completing()
    {
        var go = new GameObject("particle");
        var writes = 0;
        bool completed = false;
        var tween = go.Transform.TweenScale(2f, 1f).OnUpdate(() => writes++).OnComplete(() => completed = true);
        _host.Step(0.1f);

        EngineObject.Destroy(go);
        _host.Step(0.1f); // the object goes at the end of this frame
        int writesWhenDestroyed = writes;
        // Twelve more frames run past the tween's full second, so a tween still alive would have
        // written and completed by now.
        _host.StepFrames(12, 0.1f);

        Assert.Equal(writesWhenDestroyed, writes);
        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tweens_target_their_component_and_rotate_the_short_way()
    {
        var go = new GameObject("card");
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 350);
        go.Transform.TweenLocalRotate(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        // From 350 to 10 the short way is 20 degrees, so halfway is 360, that is 0. The long way
        // would be at 180.
        _host.StepFrames(5, 0.1f);

        float z = go.Transform.LocalEulerAngles.Z;
        // Rounding may leave the angle on either side of the wrap, so both are accepted.
        Assert.True(z < 0.5f || z > 359.5f, $"z = {z}");
        Assert.True(TweenEngine.Shared.IsTweening(go.Transform));

        // The tween is registered under the transform, not the game object, so that is the key to
        // find and kill it by.
        Assert.Equal(1, TweenEngine.Shared.KillTarget(go.Transform));
        Assert.False(TweenEngine.Shared.IsTweening(go.Transform));
    }
}
