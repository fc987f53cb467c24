using System.Collections;
using System.Globalization;
using Plotvale.Engine;
using Plotvale.Engine.Tweening;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Ads;

namespace Plotvale.Scripts.UI.Popups;

/// <summary>
/// What both generations of the random-event reward share: the amounts, the intro, and the wait for the
/// rewarded video, which gives up after <see cref="VideoTimeLimitSeconds"/> so a video whose close carries
/// no result cannot leave the button dead.
/// </summary>
public static class RandomEventRewardScreen
{
    public const float IntroSeconds = 1f;
    public const float CloseSeconds = 0.95f;
    public const float VideoTimeLimitSeconds = 90f;

    public static string Soft(double amount) => "$" + amount.ToString("n0", CultureInfo.CurrentCulture);

    public static string Hard(double amount) => amount.ToString("n0", CultureInfo.CurrentCulture);

    public static void SetTexts(Text? softText, GameObject? softContainer, Text? hardText, GameObject? hardContainer, double soft, double hard, bool softShown, bool hardShown)
    {
        if (softText is not null)
        {
            softText.Value = Soft(soft);
            softText.GameObject.SetActive(softShown);
        }
        softContainer?.SetActive(softShown);
        if (hardText is not null)
            hardText.Value = Hard(hard);
        hardContainer?.SetActive(hardShown);
    }

    public static bool VideoAvailable() => AdController.Instance?.IsRewardedVideoAvailable() == true;

    /// <summary>
    /// The collect button's first steps in both windows: without an offer it collects; when the video went
    /// between the opening and the press it collects at once instead. True when the video may start, the
    /// button then taking no second press.
    /// </summary>
    public static bool BeginDoubling(ref bool offered, RewardButton? rewardButton, Action close)
    {
        if (!offered)
        {
            close();
            return false;
        }
        offered = false;
        if (!VideoAvailable())
        {
            rewardButton?.Decline();
            return false;
        }
        if (rewardButton?.Button is { } button)
            button.Interactable = false;
        return true;
    }

    public static IEnumerator Intro(GameObject? body, GameObject? background, TriggerAnimator? object3D, TriggerAnimator? glow)
    {
        body?.SetActive(false);
        background?.SetActive(false);
        object3D?.SetTrigger("intro");
        yield return new WaitForSeconds(IntroSeconds);
        body?.SetActive(true);
        object3D?.SetTrigger("open");
        glow?.SetTrigger("in");
        background?.SetActive(true);
    }

    /// <summary>Shows the video and answers its result, or null when the video never reported one in time.</summary>
    public static IEnumerator ShowVideo(Action<AdShowResult?> done)
    {
        var finished = false;
        var result = AdShowResult.FAILED;
        if (AdController.Instance is not { } ads || !ads.ShowRewardedVideo(r => (result, finished) = (r, true)))
        {
            done(null);
            yield break;
        }
        var waited = 0f;
        while (!finished && waited < VideoTimeLimitSeconds)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
        done(finished ? result : null);
    }
}
