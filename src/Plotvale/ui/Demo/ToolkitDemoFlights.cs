/*
 * Plays the coin reward from the carousel into the wallet, once by a delayed coroutine after Start
 * and again whenever Play is called.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Scripts.UI.Carousel;
using Plotvale.Scripts.UI.Pooling;
using Plotvale.Scripts.UI.Tweens;

namespace Plotvale.Scripts.UI;

/// <summary>Sends coins from the carousel's card into the wallet: once shortly after the demo opens, and on every offer.</summary>
public sealed class ToolkitDemoFlights : Behaviour
{
    public const float FirstFlightDelay = 0.3f;

    public TweenParticlesManager? runner;
    public ObjectPooler<TweenParticle>? pool;
    public ScrollableDisplayController? carousel;
    public ToolkitDemoWallet? wallet;

    public int Flights { get; private set; }

    protected override void Start() => StartCoroutine(FirstFlight());

    private IEnumerator FirstFlight()
    {
        yield return new WaitForSeconds(FirstFlightDelay);
        Play();
    }

    /// <summary>
    /// Does nothing until all four references are set; the counter rises only for flights that are
    /// really handed to the runner.
    /// </summary>
    public void Play()
    {
        if (runner is null || pool is null || carousel is null || wallet is null)
            return;
        Flights++;
        runner.Play(ToolkitDemoCarousel.Reward(carousel, wallet, pool));
    }
}
