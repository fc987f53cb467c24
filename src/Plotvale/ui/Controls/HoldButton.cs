using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.UI;

namespace Plotvale.Scripts.UI.Controls;

/// <summary>
/// A button that must be held: while pressed it reports the share of <see cref="holdTime"/> held so far each
/// frame, and once the time is reached it says so; a release reports 0.
/// </summary>
public sealed class HoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float MAX_VALUE_PERCENTAGE = 1f;

    public float holdTime = 2f;
    public float timer;
    public FloatEventSerialized OnHold = new();
    public UiEvent OnPressed = new();
    public UiEvent OnHoldReached = new();
    public UiEvent OnButtonReleased = new();

    private Coroutine? _timerRoutine;
    private float percentageReached;

    public float PercentageReached
    {
        get => percentageReached;
        set
        {
            percentageReached = value;
            OnHold.Invoke(value);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void Press()
    {
        StopCoroutine(_timerRoutine);
        _timerRoutine = StartCoroutine(Timer());
        OnPressed.Invoke();
    }

    public void Release()
    {
        StopCoroutine(_timerRoutine);
        _timerRoutine = null;
        PercentageReached = 0f;
        OnButtonReleased.Invoke();
    }

    // The last value can pass 1 by a frame's share; the reached event comes the frame after it.
    private IEnumerator Timer()
    {
        timer = 0f;
        while (true)
        {
            if (timer >= holdTime)
            {
                OnHoldReached.Invoke();
                yield break;
            }
            timer += Time.DeltaTime;
            PercentageReached = timer * MAX_VALUE_PERCENTAGE / holdTime;
            yield return null;
        }
    }
}
