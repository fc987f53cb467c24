using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.Core.Startup;

namespace Plotvale.Scripts.Managers;

/// <summary>
/// The loading screen that stays up across the splash, login and game scenes. Each scene moves the bar
/// towards a target; the bar slows down within a leg and the splash art is scrubbed by it. A close waits
/// for the bar to arrive.
/// </summary>
public sealed class LoadingManager : Singleton<LoadingManager>
{
    public const float FADE_DURATION = 0.3f;

    public GameObject? panel;

    public CanvasGroup? panelGroup;

    public Slider? loadingBar;

    public SplashAnimation? splashScreenAnimation;

    private ScrubbableClip? _state;
    private Action? _closeCallback;
    private bool _closeWithFade;
    private Coroutine? _closing;

    public float progresSpeed { get; private set; } = 0.15f;

    public float currentSpeed { get; private set; }

    public float targetPercentage { get; private set; }

    public float currentPercentage { get; private set; }

    public float startingPercentage { get; private set; }

    /// <summary>Shows the screen at full alpha and sends the bar towards <paramref name="target"/>; the bar keeps its place.</summary>
    public void Open(float target, float speed)
    {
        StopClosing();
        panel?.SetActive(true);
        if (panelGroup is not null)
            panelGroup.Alpha = 1f;
        progresSpeed = speed;
        currentSpeed = speed;
        _closeCallback = null;
        targetPercentage = target;
        _state = splashScreenAnimation?.Play(SplashAnimation.SplashClip);
    }

    /// <summary>Starts a new leg; ignored while the screen's object is inactive.</summary>
    public void ChangeTarget(float newTarget, float speed)
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        targetPercentage = newTarget;
        progresSpeed = speed;
        startingPercentage = currentPercentage;
    }

    /// <summary>Closes now when the bar stands on its target; otherwise once it has run to 1.</summary>
    public void Close(bool fade, Action? callback)
    {
        if (currentPercentage == targetPercentage)
        {
            StartClosing(fade);
            callback?.Invoke();
            return;
        }
        _closeCallback = callback;
        _closeWithFade = fade;
        ChangeTarget(1f, 1f);
    }

    public void Reset()
    {
        targetPercentage = 0f;
        currentPercentage = 0f;
        startingPercentage = 0f;
        _closeCallback = null;
    }

    protected override void Update()
    {
        if (targetPercentage > currentPercentage)
        {
            // Below 1 the bar slows with the share of the leg still ahead; towards 1 it keeps its speed, at least
            // the leg's own, and arrives.
            if (targetPercentage != 1f && targetPercentage > startingPercentage)
                currentSpeed = (targetPercentage - currentPercentage) * progresSpeed / (targetPercentage - startingPercentage);
            else if (targetPercentage == 1f)
                currentSpeed = Math.Max(currentSpeed, progresSpeed);
            currentPercentage += Time.DeltaTime * currentSpeed;
            if (currentPercentage >= targetPercentage)
            {
                currentPercentage = targetPercentage;
                if (_closeCallback is not null)
                {
                    StartClosing(_closeWithFade);
                    _closeCallback();
                }
            }
        }
        if (_state is { Clip.IsActive: true })
            _state.SetNormalizedTime(currentPercentage);
        loadingBar?.SetValueWithoutNotify(currentPercentage);
    }

    private void StartClosing(bool fade)
    {
        StopClosing();
        _closing = StartCoroutine(Closing(fade));
    }

    // An open during a fade wins over the fade.
    private void StopClosing()
    {
        if (_closing is null)
            return;
        StopCoroutine(_closing);
        _closing = null;
    }

    private IEnumerator Closing(bool fade)
    {
        if (fade)
        {
            var remaining = FADE_DURATION;
            while (remaining > 0f)
            {
                if (panelGroup is not null)
                    panelGroup.Alpha = remaining / FADE_DURATION;
                yield return null;
                remaining -= Time.DeltaTime;
            }
            if (panelGroup is not null)
                panelGroup.Alpha = 0f;
        }
        panel?.SetActive(false);
        _closing = null;
    }
}
