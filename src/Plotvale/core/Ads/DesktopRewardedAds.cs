/*
 * Plays a rewarded ad on the desktop in three layers: the SDK passes its settings to each ad, the
 * ad enforces a single show and raises the events, and the card draws the screen and counts down.
 * Show creates the card and listens to it. The card's Rewarded starts the server report, and its
 * Closed is passed on once a started report has ended. RewardEarned therefore comes before Closed
 * or not at all, an order the providers need to have adVideoSeen set when they announce the close.
 */
using System.Numerics;
using Plotvale.Engine;
using Plotvale.Engine.Rendering;
using Plotvale.Engine.UI;
using Plotvale.Scripts.Tarnwick.DynamicLocalization;
using Plotvale.Scripts.UI.Views;
using Color = Plotvale.Engine.Color;

namespace Plotvale.Scripts.Ads;

/// <summary>
/// The desktop's ad SDK: every ad loads at once, and showing one puts a sponsor card with a countdown over
/// the game that the player can watch to the end, skip or close.
/// </summary>
public sealed class DesktopRewardedAdSdk : IRewardedAdSdk
{
    public float VideoSeconds { get; init; } = RewardedVideoCard.DefaultSeconds;

    /// <summary>
    /// Tells the game server a video was watched to its end, as an ad network confirms a reward to the
    /// publisher's server; the reward reaches the game only once the server took it. None: no report.
    /// </summary>
    public Func<Task<bool>>? ReportReward { get; init; }

    /// <summary>
    /// Answers inside the call, so a provider's first ad is requested and ready before its Start
    /// returns.
    /// </summary>
    public void Initialize(string appKey, Action<bool> onInitialized) => onInitialized(true);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new DesktopRewardedAd(adUnitId, VideoSeconds, ReportReward);
}

public sealed class DesktopRewardedAd(string adUnitId, float seconds, Func<Task<bool>>? reportReward = null) : IRewardedAd
{
    /// <summary>
    /// Stays true after the first show. IsReady alone would not keep the one-show rule, since
    /// another Load sets it again.
    /// </summary>
    private bool _used;
    /// <summary>
    /// Null until the countdown ends; a close that finds it null was a skip and has nothing to wait
    /// for.
    /// </summary>
    private Task? _report;

    public event Action? Loaded;

    // Desktop ads are made here and never fail to load.
    public event Action<string>? FailedToLoad
    {
        // Handlers are accepted and dropped, which satisfies the interface without storing
        // subscribers for an event that is not raised.
        add { }
        remove { }
    }

    public event Action? Shown;

    public event Action<string>? FailedToShow;

    public event Action? RewardEarned;

    public event Action? Closed;

    public string AdUnitId { get; } = adUnitId;

    public bool IsReady { get; private set; }

    public RewardedVideoCard? Card { get; private set; }

    public void Load()
    {
        // Set before the event so that a Loaded handler already sees a ready ad.
        IsReady = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        if (!IsReady || _used)
        {
            FailedToShow?.Invoke("The ad is not loaded");
            return;
        }
        // Spent before the card is built, so an ad whose card could not be created is not offered
        // again.
        _used = true;
        IsReady = false;
        try
        {
            Card = RewardedVideoCard.Create(seconds);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, nameof(DesktopRewardedAd));
            FailedToShow?.Invoke(ex.Message);
            return;
        }
        // The report's task is kept for the close to await; without it Closed could overtake
        // RewardEarned and a watched video would count as skipped.
        Card.Rewarded += () => _report = ReportAsync();
        Card.Closed += () => _ = CloseAfterReportAsync();
        Shown?.Invoke();
    }

    /// <summary>
    /// Raises RewardEarned at once when there is no report to make, otherwise only after the server
    /// answers true. A refusal or an exception is logged and leaves the reward out, so AdController
    /// later reports SKIPPED: the video was shown but adVideoSeen is still false.
    /// </summary>
    private async Task ReportAsync()
    {
        if (reportReward is null)
        {
            RewardEarned?.Invoke();
            return;
        }
        try
        {
            if (await reportReward())
                RewardEarned?.Invoke();
            else
                Log.Warning("The server did not take the watched video", nameof(DesktopRewardedAd));
        }
        catch (Exception ex)
        {
            // Swallowed after logging because CloseAfterReportAsync awaits this task; a rethrown
            // error would keep Closed from being raised and the caller waiting.
            Log.Exception(ex, nameof(DesktopRewardedAd));
        }
    }

    // A close right at the end waits for the report, so the reward is known when the ad is over.
    private async Task CloseAfterReportAsync()
    {
        if (_report is { } report)
            await report;
        Closed?.Invoke();
    }

    /// <summary>
    /// The providers call this on the old ad before creating the next, even from inside its Closed
    /// event; only the Loaded handlers are let go.
    /// </summary>
    public void Destroy()
    {
        Loaded = null;
    }
}

/// <summary>The sponsor card: a countdown on unscaled time; the reward comes when it reaches zero.</summary>
public sealed class RewardedVideoCard : Behaviour
{
    public const float DefaultSeconds = 5f;

    public float seconds = DefaultSeconds;
    public Text? countdown;
    public Image? progress;
    public Text? message;
    public Button? skipButton;
    public Button? closeButton;

    private float _elapsed;
    private bool _closed;

    public event Action? Rewarded;

    public event Action? Closed;

    public bool IsRewarded { get; private set; }

    protected override void Start()
    {
        skipButton?.OnClick.AddListener(Close);
        closeButton?.OnClick.AddListener(Close);
        Show();
    }

    protected override void Update()
    {
        // Keeps Rewarded to one raise and stops the countdown after a close, so a skipped card
        // cannot still earn the reward.
        if (IsRewarded || _closed)
            return;
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed >= seconds)
        {
            IsRewarded = true;
            // From here the same button closes a finished video, so both the message and its label
            // change.
            if (message?.GetComponent<LocalizedText>() is { } key)
                key.ChangeKey("ad_video_done");
            if (skipButton?.Transform.Find("Label")?.GameObject.GetComponent<LocalizedText>() is { } label)
                label.ChangeKey("btn_close");
            Rewarded?.Invoke();
        }
        Show();
    }

    /// <summary>Skips before the end, closes after it.</summary>
    public void Close()
    {
        // Two buttons lead here, and a second click must not raise Closed again.
        if (_closed)
            return;
        _closed = true;
        // The root is the card's own canvas, so the dimming layer goes together with the panel.
        Destroy(Transform.Root.GameObject);
        Closed?.Invoke();
    }

    private void Show()
    {
        var left = Math.Max(0f, seconds - _elapsed);
        // Rounded up so that 0 appears only at the end: with 5 seconds and 3.2 elapsed, 1.8 are
        // left, the text reads 2 and the bar stands at 0.64.
        if (countdown is not null)
            countdown.Value = ((int)MathF.Ceiling(left)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A length of zero or less shows a full bar instead of dividing by zero.
        if (progress is not null)
            progress.FillAmount = seconds <= 0f ? 1f : Math.Clamp(_elapsed / seconds, 0f, 1f);
    }

    /// <summary>
    /// Builds the canvas and fills the card's fields. The buttons must be assigned before Start
    /// runs, because it skips a null button silently and the card would then have no working way
    /// out.
    /// </summary>
    public static RewardedVideoCard Create(float seconds)
    {
        var canvas = Canvas.Create("RewardedVideoCanvas", sortingOrder: 1000);
        var dim = new GameObject("Blocker", canvas.Transform);
        dim.Transform.Stretch();
        dim.AddComponent<Image>().Color = WindowLayout.DimColor;

        var panel = new GameObject("Card", canvas.Transform);
        WindowLayout.Place(panel.Transform, Vector2.Zero, new Vector2(880f, 1100f));
        var back = panel.AddComponent<Image>();
        back.Sprite = UiStyles.Panel;
        back.Type = ImageType.Sliced;
        var card = panel.AddComponent<RewardedVideoCard>();
        card.seconds = seconds;
        // The stacked heights and gaps below add up to 980; with the padding of 65 they take 1045
        // of the panel's 1100, so a taller row needs a taller panel.
        LayoutKit.Stack(panel, 0f, new RectOffset(0, 0, 65, 0));
        WindowLayout.LocalizedLabel(panel.Transform, "Title", "ad_video_title", UiStyles.Title, Vector2.Zero, new Vector2(760f, 90f));
        LayoutKit.Gap(panel.Transform, 90f);

        // The video's screen is a picture: its icon and countdown keep their places on it.
        var screen = new GameObject("Screen", panel.Transform);
        WindowLayout.Place(screen.Transform, Vector2.Zero, new Vector2(760f, 430f));
        var picture = screen.AddComponent<Image>();
        picture.CornerRadius = 24f;
        picture.Gradient = new VerticalGradient(Palette.PrimaryDark, Palette.Background);
        WindowLayout.Icon(screen.Transform, "tabler/ad", 150f, Color.white, new Vector2(0f, 60f));
        card.countdown = WindowLayout.Label(screen.Transform, "Countdown", string.Empty, new TextStyle(96f, true, Palette.TextLight),
            new Vector2(0f, -110f), new Vector2(300f, 130f));

        LayoutKit.Gap(panel.Transform, 27f);
        var track = new GameObject("Progress", panel.Transform);
        WindowLayout.Place(track.Transform, Vector2.Zero, new Vector2(760f, 36f));
        var trackImage = track.AddComponent<Image>();
        trackImage.Sprite = UiStyles.ProgressTrack;
        trackImage.Type = ImageType.Sliced;
        var fill = new GameObject("Fill", track.Transform);
        fill.Transform.Stretch();
        card.progress = fill.AddComponent<Image>();
        card.progress.Color = Palette.SoftCurrency;
        // FillAmount drives the bar's width through the filled type and horizontal method, so Show
        // need not resize anything.
        card.progress.Type = ImageType.Filled;
        card.progress.FillMethod = FillMethod.Horizontal;
        card.progress.FillAmount = 0f;

        LayoutKit.Gap(panel.Transform, 27f);
        card.message = WindowLayout.LocalizedLabel(panel.Transform, "Message", "ad_video_txt", UiStyles.Body, Vector2.Zero, new Vector2(760f, 110f));
        LayoutKit.Gap(panel.Transform, 40f);
        card.skipButton = WindowLayout.LocalizedButton(panel.Transform, "SkipButton", "btn_skip", Vector2.Zero, new Vector2(420f, 130f), primary: false);
        var close = new GameObject("CloseButton", panel.Transform);
        // Taken out of the stack so that it can sit in the panel's top right corner, 24 units in
        // from both edges.
        close.AddComponent<LayoutElement>().IgnoreLayout = true;
        WindowLayout.Place(close.Transform, new Vector2(-24f, -24f), new Vector2(110f), anchor: new Vector2(1f, 1f));
        var face = close.AddComponent<Image>();
        face.Sprite = UiStyles.BadgeCircle;
        face.Type = ImageType.Sliced;
        card.closeButton = close.AddComponent<Button>();
        card.closeButton.TargetGraphic = face;
        WindowLayout.Icon(close.Transform, "tabler/x", 55f, Color.white);
        return card;
    }
}
