using System.Globalization;
using Plotvale.Engine;
using Plotvale.Scripts.Game;
using Plotvale.Scripts.UI.PriceTagTools;

namespace Plotvale.Scripts.Ads;

/// <summary>
/// When the server pays the next video reward (a speed-up or the sponsor's gems), as its last answer told, so a
/// player is told to wait before watching a video the server would not pay.
/// </summary>
public static class VideoRewardCooldown
{
    /// <summary>Kept with the game data, so it lasts as long as the signed-in game.</summary>
    public static DateTime? NextRewardUtc => GameData.Instance?.NextVideoRewardUtc;

    public static TimeSpan Left => NextRewardUtc is { } next && next > Clock.UtcNow ? next - Clock.UtcNow : TimeSpan.Zero;

    /// <summary>A reward was paid now: the next one comes after the configured cooldown.</summary>
    public static void Paid()
    {
        if (GameData.Instance is { } data)
            data.NextVideoRewardUtc = Clock.UtcNow.AddMinutes(data.VIDEO_REWARD_COOLDOWN_MINUTES);
    }

    /// <summary>The date the server named for the next reward; an unreadable one changes nothing.</summary>
    public static void NextAt(string? serverDate)
    {
        if (GameData.Instance is { } data
            && DateTime.TryParse(serverDate, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var next))
            data.NextVideoRewardUtc = DateTime.SpecifyKind(next, DateTimeKind.Utc);
    }

    /// <summary>"Your next video reward comes in ..." with the time left.</summary>
    public static string WaitText() => string.Format(CultureInfo.CurrentCulture,
        Tarnwick.DynamicLocalization.LocalizationManager.Instance.GetLocalizedValue("video_reward_wait"), ((float)Math.Ceiling(Left.TotalSeconds)).ToFormattedTime());
}
