/*
 * Shows a timed card in place of a rewarded video and reports through a callback how it ended.
 * ShowRewardedVideo stores the callback, sets the remaining time and builds the card; Update then
 * counts down each frame until the time is used up. Finishing, skipping and failing all go through
 * Deliver, which removes the card, clears the state and answers. The card reference doubles as the
 * playing flag, so it must be null whenever nothing is on screen.
 */
using System.Globalization;
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Core;
using Plotvale.Scripts.UI.Views;

namespace Plotvale.Scripts.Ads;

public enum AdShowResult
{
    FINISHED = 0,
    SKIPPED = 1,
    FAILED = 2,
}

/// <summary>
/// The desktop's rewarded video: a card over the screen that counts down and can be skipped.
/// Watching to the end answers finished, skipping answers skipped, no screen to show it on answers failed.
/// </summary>
public sealed class AdController : Singleton<AdController>
{
    public const float VideoSeconds = 5f;

    /// <summary>Where the card is drawn; without one no video is available.</summary>
    public Transform? overlayParent;

    private Action<AdShowResult>? callback;
    private GameObject? _card;
    private Text? _countdown;
    private float _left;

    public bool IsPlaying => _card is not null;

    public bool IsRewardedVideoAvailable() => overlayParent.IsAlive() && !IsPlaying;

    public bool ShowRewardedVideo(Action<AdShowResult> onResult)
    {
        callback = onResult;
        if (!IsRewardedVideoAvailable())
        {
            Deliver(AdShowResult.FAILED);
            return false;
        }
        _left = VideoSeconds;
        _card = BuildCard(overlayParent!);
        Show();
        return true;
    }

    /// <summary>The player leaves the video before its end.</summary>
    public void Skip() => Deliver(AdShowResult.SKIPPED);

    protected override void Update()
    {
        if (_card is null)
            return;
        // Unscaled time keeps the countdown independent of the game's time scale.
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f)
            Deliver(AdShowResult.FINISHED);
        else
            Show();
    }

    private void Show()
    {
        // Rounding up shows 5 at the start and 1 during the last second, so 0 is not shown while
        // the card is up.
        if (_countdown is not null)
            _countdown.Value = Math.Ceiling(_left).ToString(CultureInfo.CurrentCulture);
    }

    private void Deliver(AdShowResult result)
    {
        if (_card is not null)
            EngineObject.Destroy(_card);
        _card = null;
        _countdown = null;
        // The field is cleared before the call, so a handler may start another video without
        // losing its new callback, and a Skip with nothing playing invokes nothing.
        var answer = callback;
        callback = null;
        answer?.Invoke(result);
    }

    private GameObject BuildCard(Transform parent)
    {
        var card = new GameObject("RewardedVideo", parent);
        card.Transform.Stretch();
        card.Transform.SetAsLastSibling();
        var dim = card.AddComponent<Image>();
        dim.Color = WindowLayout.DimColor;
        // Stretched over the parent and placed last among its siblings, the dim image takes the
        // clicks meant for the screen beneath.
        dim.RaycastTarget = true;
        var panel = new GameObject("Panel", card.Transform);
        WindowLayout.Place(panel.Transform, Vector2.Zero, new Vector2(760f, 560f));
        var back = panel.AddComponent<Image>();
        back.Color = Palette.Panel;
        back.CornerRadius = 40f;
        WindowLayout.LocalizedLabel(panel.Transform, "Title", "ad_standin_title", UiStyles.Title, new Vector2(0f, 180f), new Vector2(680f, 90f));
        _countdown = WindowLayout.Label(panel.Transform, "Countdown", "", new TextStyle(120f, true, Palette.Primary), new Vector2(0f, 20f), new Vector2(400f, 160f));
        var skip = WindowLayout.LocalizedButton(panel.Transform, "SkipButton", "ad_standin_skip", new Vector2(0f, -180f), new Vector2(360f, 120f), primary: false);
        skip.OnClick.AddListener(Skip);
        return card;
    }
}
