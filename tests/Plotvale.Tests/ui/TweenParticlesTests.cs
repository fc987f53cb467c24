/*
 * Drives the tween helpers on a headless host without rendering: particle flights from an icon to
 * a target, animations grouped by id, autoplay with a delay per group, and references to lists of
 * steps. For flights, Scene builds the pool, manager, icon and target, a TweenParticleDirector
 * describes one run and the manager plays it. The tests start a run, step the host for a chosen
 * time and compare engine times or the callbacks collected on the way.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Hosting;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Tests.ui;

public sealed class TweenParticlesTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { Render = false });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Stands in for a top bar field: it hands over the image to fly to and counts how often it is
    /// told of an arrival.
    /// </summary>
    private sealed class Counter : ITweenParticleTarget
    {
        public Image? Image;
        public int Arrivals;

        public Image? GetTargetImage() => Image;

        public void OnParticleArrived() => Arrivals++;
    }

    /// <summary>
    /// The pool starts with two particles, fewer than the five one test fires, so that it has to
    /// grow. The target stands away from the icon, so a flight has a distance to cover.
    /// </summary>
    private (TweenParticlesManager Manager, PoolFactory Pools, Image Icon, Counter Target) Scene()
    {
        var canvas = Canvas.Create();
        var pools = new GameObject("Pools", canvas.Transform).AddComponent<PoolFactory>();
        pools.particlesLayer = new GameObject("Particles", canvas.Transform).Transform;
        pools.particlesInitialQuantity = 2;
        var manager = new GameObject("Particles manager").AddComponent<TweenParticlesManager>();
        var icon = new GameObject("Reward", canvas.Transform).AddComponent<Image>();
        icon.Transform.SizeDelta = new Vector2(120);
        var field = new GameObject("Coins", canvas.Transform).AddComponent<Image>();
        field.Transform.SizeDelta = new Vector2(60);
        field.Transform.AnchoredPosition = new Vector2(300, 800);
        return (manager, pools, icon, new Counter { Image = field });
    }

    [Fact]
    public void Particles_launch_a_delay_apart_arrive_in_order_and_the_end_is_told_once()
    {
        var (manager, pools, icon, target) = Scene();
        var fired = new List<(int, double)>();
        var arrived = new List<int>();
        var ends = 0;
        var director = new TweenParticleDirector(icon, target, 5, 0.8f, 1f, 10f, 1f, 1f)
        {
            onParticleFired = i => fired.Add((i, Time.TimeAsDouble)),
            onParticleArrived = arrived.Add,
            onAnimationEnd = () => ends++,
        };
        var start = Time.TimeAsDouble;

        manager.Play(director);
        _host.StepSeconds(3);

        Assert.Equal([0, 1, 2, 3, 4], fired.Select(f => f.Item1));
        // Launch i is expected i times 0.2 seconds after the start, the fifth at 0.8; 0.02 early
        // and 0.04 late are allowed because launches fall on frames.
        for (var i = 0; i < 5; i++)
            Assert.InRange(fired[i].Item2 - start, i * 0.2 - 0.02, i * 0.2 + 0.04);
        Assert.Equal([0, 1, 2, 3, 4], arrived);
        Assert.Equal(5, target.Arrivals);
        Assert.Equal(1, ends);
        // Two copies were made up front and the pool grew one at a time for the rest in flight together.
        Assert.Equal(5, pools.TweenParticlesPooler.Objects.Count);
        // After the run the particles are all switched off but still held by the pool, ready for
        // another run.
        Assert.All(pools.TweenParticlesPooler.Objects, p => Assert.False(p.IsActive));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_run_of_no_particles_ends_at_once(int count)
    {
        var (manager, _, icon, target) = Scene();
        var ends = 0;
        var director = new TweenParticleDirector(icon, target) { particlesToFire = count, onAnimationEnd = () => ends++ };

        // With nothing launched there is no arrival to trigger the end, yet it must still be told,
        // or a caller waiting for onAnimationEnd would wait forever.
        manager.Play(director);
        _host.Step();

        Assert.Equal(1, ends);
        Assert.True(director.allParticlesArrive);
        Assert.Equal(0, target.Arrivals);
    }

    [Fact]
    public void A_single_particle_waits_the_whole_delay_before_looking_for_its_arrival()
    {
        var (manager, _, icon, target) = Scene();
        double? end = null;
        var director = new TweenParticleDirector(icon, target, 1, 0.8f, 0.3f, 10f, 1f, 1f) { onAnimationEnd = () => end = Time.TimeAsDouble };
        var start = Time.TimeAsDouble;

        manager.Play(director);
        _host.StepSeconds(2);

        Assert.Equal(1, target.Arrivals);
        // The end comes at 0.8, the delay given, and no sooner; the extra 0.05 leaves room for
        // whole frames.
        Assert.InRange(end!.Value - start, 0.8, 0.85);
    }

    [Fact]
    public void Animations_are_grouped_by_id_and_a_group_out_of_range_plays_the_last()
    {
        var root = new GameObject("Window");
        // The window is off while it is put together, so the manager wakes only once the ids and
        // the number of groups are set.
        root.SetActive(false);
        foreach (var id in new[] { "", "0", "1", "2", "x" })
        {
            var a = new GameObject($"a{id}", root.Transform).AddComponent<TweenAnimation>();
            a.id = id;
            a.build = anim => anim.Transform.TweenScale(1.1f, 0.1f);
        }
        var manager = root.AddComponent<TweenAnimatorManager>();
        manager.numberOfGroups = 3;
        root.SetActive(true);

        // An empty id joins group 0, and x, which is no number, joins the last group.
        Assert.Equal([["", "0"], ["1"], ["2", "x"]], manager.animationGroups.Select(g => g.Select(a => a.id).ToArray()).ToArray());
        // 01 is not read as 1: it goes to the last of the three groups, index 2.
        Assert.Equal(2, TweenManagerBase.GroupOf("01", 3));

        // Both 7 and -1 lie outside 0 to 2, so both calls play group 2 and the first group stays
        // still.
        manager.PlayTweenGroup(7);
        manager.PlayTweenGroup(-1);
        _host.Step();
        Assert.Equal(2, manager.animationGroups[2].Count(a => a.IsPlaying));
        Assert.DoesNotContain(manager.animationGroups[0], a => a.IsPlaying);
    }

    [Fact]
    public void Autoplay_waits_each_groups_delay_and_plays_a_group_without_one_at_once()
    {
        var root = new GameObject("Window");
        root.SetActive(false);
        var first = new GameObject("a", root.Transform).AddComponent<TweenAnimation>();
        var last = new GameObject("b", root.Transform).AddComponent<TweenAnimation>();
        first.id = "0";
        last.id = "2";
        first.build = last.build = a => a.Transform.TweenScale(2f, 5f);
        var manager = root.AddComponent<TweenAutoplayManager>();
        manager.numberOfGroups = 3;
        // Three groups but two delays. Group 0 starts at 0.5, the empty group 1 still waits its
        // 0.25, and group 2 follows at once at 0.75. The checks at 0.4, 0.6 and 0.9 fall around
        // those two starts.
        manager.groupDelay = [0.5f, 0.25f];
        root.SetActive(true);

        manager.Play();
        _host.StepSeconds(0.4);
        Assert.False(first.IsPlaying);
        _host.StepSeconds(0.2);
        Assert.True(first.IsPlaying);
        Assert.False(last.IsPlaying);
        _host.StepSeconds(0.3);
        Assert.True(last.IsPlaying);
    }

    [Fact]
    public void A_reference_reads_its_constant_its_variable_or_a_fresh_empty_list()
    {
        var steps = new List<TweenValue> { new(Vector3.One, 0.2f, Ease.Linear) };
        Assert.Same(steps, new TweenValuesReference(steps).Value);

        var shared = new TweenValuesVariable();
        shared.SetValue(steps);
        // The cast runs the reference's own conversion, which has to hand back the variable's list
        // itself and not a copy.
        Assert.Same(steps, (List<TweenValue>)new TweenValuesReference { Variable = shared });

        var none = new TweenValuesReference();
        Assert.Empty(none.Value);
        // Two reads give two lists, so adding to one cannot show up for the next reader.
        Assert.NotSame(none.Value, none.Value);
    }
}
