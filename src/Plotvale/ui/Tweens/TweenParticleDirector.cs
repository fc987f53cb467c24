/*
 * Runs a volley of reward particles as a coroutine. ShootParticles borrows one particle per launch
 * from the pool, dresses it as the icon and passes it to Launch, which starts the size and path
 * tweens. The end of the path calls Arrived, which reports the arrival, returns the particle and
 * notifies the target. The last launched particle sets allParticlesArrive, the flag the coroutine
 * waits on before calling onAnimationEnd.
 */
using System.Collections;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Routines;
using Plotvale.Engine.UI;
using Plotvale.Scripts.UI.Pooling;

namespace Plotvale.Scripts.UI.Tweens;

/// <summary>
/// One run of copies of an icon flying along curved paths into a target, launched one after another;
/// the reward screens send rewards into a top-bar field with it.
/// </summary>
public sealed class TweenParticleDirector
{
    public Image? icon;
    public ITweenParticleTarget? target;
    public int particlesToFire = 1;
    public float travelDuration = 1f;
    public float totalDelayBetweenRepetitions = 0.8f;
    public float curveAngle = 10f;
    public float slope = 1f;
    public float slopeStrenght = 1f;
    public Action<int>? onParticleFired;
    public Action<int>? onParticleArrived;
    public Action? onAnimationEnd;
    /// <summary>
    /// No run clears this flag, so a director serves one run; a further volley needs a new one.
    /// </summary>
    public bool allParticlesArrive;
    public ObjectPooler<TweenParticle>? particlePool;

    public TweenParticleDirector(Image? icon, ITweenParticleTarget? target, ObjectPooler<TweenParticle>? pool = null)
    {
        this.icon = icon;
        this.target = target;
        // May still be null here when there is no factory; ShootParticles checks it when there is
        // something to launch.
        particlePool = pool ?? PoolFactory.Instance?.TweenParticlesPooler;
        allParticlesArrive = false;
    }

    public TweenParticleDirector(Image? icon, ITweenParticleTarget? target, int particlesToFire, float totalDelayBetweenRepetitions,
        float travelDuration, float curveAngle, float slope, float slopeStrenght, ObjectPooler<TweenParticle>? pool = null)
        : this(icon, target, pool)
    {
        this.particlesToFire = particlesToFire;
        this.totalDelayBetweenRepetitions = totalDelayBetweenRepetitions;
        this.travelDuration = travelDuration;
        this.curveAngle = curveAngle;
        this.slope = slope;
        this.slopeStrenght = slopeStrenght;
    }

    /// <summary>The launches, one delay apart, then a wait for the last arrival; resumed once per frame.</summary>
    public IEnumerator ShootParticles()
    {
        // Nothing to launch means nothing will arrive: finish now rather than wait for ever.
        if (particlesToFire <= 0)
        {
            allParticlesArrive = true;
            onAnimationEnd?.Invoke();
            yield break;
        }
        // As this is an iterator, the exception comes when the coroutine is first advanced, not
        // when ShootParticles is called.
        if (particlePool is null)
            throw new InvalidOperationException("No tween particle pool: add a PoolFactory to the scene or pass a pool.");

        // Spreads the launches over the total: 5 particles in 0.8 seconds leave 0.2 between them.
        // Math.Max keeps a single particle from dividing by zero.
        var delay = totalDelayBetweenRepetitions / Math.Max(1, particlesToFire - 1);
        var wait = new WaitForSeconds(delay);
        for (var i = 0; i < particlesToFire; i++)
        {
            var particle = particlePool.GetNextObject();
            particle.Setup(icon);
            onParticleFired?.Invoke(i);
            Launch(particle, i);
            // The wait also follows the last launch, so the end comes no sooner than that, even if
            // the particles arrived at once.
            yield return wait;
        }
        while (!allParticlesArrive)
            yield return null;
        onAnimationEnd?.Invoke();
    }

    private void Launch(TweenParticle particle, int i)
    {
        // Flights share one duration, so the last launched is taken as the last to arrive.
        var last = i == particlesToFire - 1;
        void Arrived()
        {
            onParticleArrived?.Invoke(i);
            particle.OnDestiantionReached();
            target?.OnParticleArrived();
            // Set after the callbacks, so onAnimationEnd comes after the last arrival has been
            // reported.
            if (last)
                allParticlesArrive = true;
        }

        var destination = target?.GetTargetImage()?.Transform;
        // With no target image, or a particle that Setup gave back for want of an icon, the
        // arrival is reported at once; otherwise the coroutine would wait for ever on the last
        // one.
        if (destination is null || !particle.IsActive)
        {
            Arrived();
            return;
        }
        // Runs as long as the flight, so the particle reaches the target's size as it lands. The
        // destination is read at launch.
        TweenTools.SizeAndScaleTween(particle.Rect, destination.Size, destination.LocalScale, travelDuration);
        TweenTools.CurveMoveTween(particle.Rect, destination.Position, travelDuration, curveAngle, slope, slopeStrenght, Arrived);
    }
}
