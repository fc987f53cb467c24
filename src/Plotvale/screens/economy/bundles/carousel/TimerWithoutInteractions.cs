using Plotvale.Engine;
using Plotvale.Engine.UI;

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
