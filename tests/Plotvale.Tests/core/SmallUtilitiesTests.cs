/*
 * Covers three small helpers: a coroutine that delays an action by a frame, JSON array wrapping,
 * and a component that switches an object on or off by platform flag. The coroutine and activation
 * tests need the headless host to run frames and activation hooks, while the JSON test works on
 * plain strings.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Scripts.Core;

namespace Plotvale.Tests.Core;

public sealed class SmallUtilitiesTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    private sealed class Host : Behaviour;

    public sealed class Invitation
    {
        public string id = "";
        public int count;
    }

    [Fact]
    public void WaitOneFrame_calls_the_action_on_the_next_frame_and_refuses_none()
    {
        var host = new GameObject("host").AddComponent<Host>();
        var calls = 0;
        host.StartCoroutine(CoroutineUtils.WaitOneFrame(() => calls++));
        Assert.Equal(0, calls);

        // Three frames are stepped rather than one, so an action repeated each frame would show up
        // as a count above 1.
        _host.StepFrames(3);
        Assert.Equal(1, calls);
        // The exception comes from the call itself, before any coroutine is started, so the null
        // check cannot sit inside a lazily run iterator body.
        Assert.Throws<ArgumentNullException>(() => CoroutineUtils.WaitOneFrame(null!));
    }

    [Fact]
    public void Json_arrays_round_trip_through_the_items_wrapper()
    {
        Assert.Equal("{\"Items\":[]}", JsonHelper.FixJson("[]"));
        Assert.Empty(JsonHelper.FromJson<Invitation>(JsonHelper.FixJson("[]"))!);

        // The second element leaves out count, which stays at 0 and is therefore written out
        // explicitly as "count":0 below.
        var read = JsonHelper.FromJson<Invitation>(JsonHelper.FixJson("[{\"id\":\"a\",\"count\":2},{\"id\":\"b\"}]"))!;
        Assert.Equal(["a", "b"], read.Select(i => i.id));
        Assert.Equal(2, read[0].count);

        var written = JsonHelper.ToJson(read);
        Assert.Equal("{\"Items\":[{\"id\":\"a\",\"count\":2},{\"id\":\"b\",\"count\":0}]}", written);
        Assert.Contains("\n", JsonHelper.ToJson(read, true));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)] // only the Android flag counts in this build
    public void GameBasedActivation_switches_its_target_by_the_android_flag(bool android, bool ios, bool expected)
    {
        var target = new GameObject("target");
        var holder = new GameObject("holder");
        // The holder is inactive while the component is added, so the flags and target are in
        // place before activation applies them.
        holder.SetActive(false);
        var activation = holder.AddComponent<GameBasedActivation>();
        activation.activeInPlotvaleAndroid = android;
        activation.activeInPlotvaleIos = ios;
        activation.target = target;

        holder.SetActive(true);

        Assert.Equal(expected, target.ActiveSelf);
        Assert.True(holder.ActiveSelf);
    }

    [Fact]
    public void GameBasedActivation_without_target_switches_its_own_object()
    {
        var holder = new GameObject("holder");
        holder.SetActive(false);
        // With no target assigned, activating the holder makes the component switch that same
        // holder off again.
        holder.AddComponent<GameBasedActivation>().activeInPlotvaleAndroid = false;
        holder.SetActive(true);
        Assert.False(holder.ActiveSelf);
    }
}
