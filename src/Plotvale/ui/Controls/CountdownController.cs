using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core.Scheduling;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.UI.Controls;

/// <summary>A text counting a remaining time down once a second of game time; the scheduler can drive it too.</summary>
public sealed class CountdownController : Behaviour, ICountdown
{
    public Text? textTimer;
    public Action? onCountdownFinished;

    private float remainingTime;
    private Coroutine? _ticking;

    public float RefreshTime { get; set; } = 1f;

    public float TotalTime { get; set; }

    public float getRemainingTime() => remainingTime;

    /// <summary>A second call restarts the ticking, so a refreshing screen does not tick twice a second.</summary>
    public void Initialize(float remainingTime)
    {
        TotalTime = remainingTime;
        Refresh(remainingTime);
        StopCoroutine(_ticking);
        _ticking = IsActiveAndEnabled ? StartCoroutine(Tick()) : null;
    }

    private IEnumerator Tick()
    {
        var second = new WaitForSeconds(1f);
        while (remainingTime > 0f)
        {
            yield return second;
            Refresh(remainingTime - 1f);
        }
    }

    public void Refresh(float remainingTime)
    {
        this.remainingTime = remainingTime;
        if (textTimer is not null)
            textTimer.Value = remainingTime.ToFormattedTime();
    }

    public void CountdownFinished()
    {
        if (textTimer is not null)
            textTimer.Value = 0f.ToFormattedTime();
        var finished = onCountdownFinished;
        onCountdownFinished = null;
        finished?.Invoke();
    }

    protected override void OnDestroy() => onCountdownFinished = null;
}
