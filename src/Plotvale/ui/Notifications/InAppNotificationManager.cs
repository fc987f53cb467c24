/*
 * Plays banner texts one at a time in a coroutine. Show starts the routine when none is running
 * and otherwise queues the text; a finishing routine starts the next queued text or clears
 * currentRoutine. Close only sets a flag, which the running routine polls.
 */
using System.Collections;
using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core;

namespace Plotvale.Scripts.UI.Notifications;

/// <summary>
/// The in-game notice banner: one text at a time slides in, stays six seconds (or until closed) and slides
/// out; texts sent meanwhile wait their turn.
/// </summary>
public sealed class InAppNotificationManager : Singleton<InAppNotificationManager>
{
    /// <summary>
    /// Excludes both slides: an unclosed text takes about 0.5 + 6 + 0.5 = 7 seconds.
    /// </summary>
    public const float NOTIFICATON_DURATION = 6.0f;
    public const float AnimationSeconds = 0.5f;
    public const string OpenTrigger = "open";
    public const string CloseTrigger = "close";

    public GameObject? notificationPanel;

    /// <summary>The panel's animator, with the triggers "open" and "close".</summary>
    public TriggerAnimator? animator;

    public Text? notificationText;

    public List<string> queue = [];

    private Coroutine? currentRoutine;

    private bool closeRequested;

    public bool IsShowing => currentRoutine is not null;

    public void Show(string text, bool clearQueue)
    {
        // Drops only the waiting texts; the one on screen keeps its time.
        if (clearQueue)
            queue.Clear();
        if (currentRoutine is not null)
        {
            queue.Add(text);
            return;
        }
        currentRoutine = StartCoroutine(ShowRoutine(text));
    }

    public void Close()
    {
        if (currentRoutine is not null)
            closeRequested = true;
    }

    private IEnumerator ShowRoutine(string text)
    {
        // Reset for each text, so a close request never carries over to the next one.
        closeRequested = false;
        if (notificationText is not null)
            notificationText.Value = text;
        notificationPanel?.SetActive(true);
        animator?.SetTrigger(OpenTrigger);
        yield return new WaitForSeconds(AnimationSeconds);

        var shown = 0f;
        // A Close during the opening slide skips this wait, but the slide itself still finishes.
        while (shown < NOTIFICATON_DURATION && !closeRequested)
        {
            shown += Time.DeltaTime;
            yield return null;
        }

        animator?.SetTrigger(CloseTrigger);
        yield return new WaitForSeconds(AnimationSeconds);
        notificationPanel?.SetActive(false);

        if (queue.Count > 0)
        {
            var next = queue[0];
            queue.RemoveAt(0);
            // The field goes straight to the next routine, so IsShowing stays true between queued
            // texts.
            currentRoutine = StartCoroutine(ShowRoutine(next));
        }
        else
        {
            currentRoutine = null;
        }
    }
}
