using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Bundles;
using Plotvale.Scripts.UI.Windows;
using Plotvale.Scripts.Windows.BundlePurchases;

namespace Plotvale.Scripts.UI.Carousel;

/// <summary>Raises its event after a stretch without interaction; the carousel turns on it.</summary>
public sealed class TimerWithoutInteractions : Behaviour
{
    public float timeWithoutInteractions;
    public float MaxTimeToWaitForInteraction = 5f;
    public UiEvent maxTimeReached { get; } = new();

    protected override void Update()
    {
        timeWithoutInteractions += Time.DeltaTime;
        if (timeWithoutInteractions < MaxTimeToWaitForInteraction)
            return;
        timeWithoutInteractions = 0f;
        maxTimeReached.Invoke();
    }

    public void ResetTime() => timeWithoutInteractions = 0f;
}
