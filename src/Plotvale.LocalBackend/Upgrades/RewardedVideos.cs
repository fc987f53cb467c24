using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Endpoints;
using Plotvale.LocalBackend.Hosting;
using Plotvale.LocalBackend.Storage.Players;
using System.Text.Json.Serialization;

namespace Plotvale.LocalBackend.Upgrades;

/// <summary>
/// What a rewarded video pays for is paid by a video the ad service reported as watched to its end, never by the
/// client's word alone. A speed-up or a sponsor's reward comes at most once per VIDEO_REWARD_COOLDOWN_MINUTES on
/// the server's clock; a loot's doubling is bound to its loot instead.
/// </summary>
internal static class RewardedVideos
{
    public const string NoVideo = "No rewarded video was watched";

    /// <summary>Spends the watched video on a reward of the cooldown; the refusal, or null once spent.</summary>
    public static IResult? SpendOnReward(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player, DateTimeOffset now, GameRules rules)
    {
        if (!PlayerExtras.HasWatchedVideo(connection, transaction, player.Id))
            return JsonBody.Fail(StatusCodes.Status403Forbidden, NoVideo);
        var cooldown = TimeSpan.FromMinutes(rules.VideoRewardCooldownMinutes);
        if (PlayerExtras.LastVideoReward(connection, transaction, player.Id) is { } last && now - last < cooldown)
        {
            // The watched video stays for whatever the cooldown does not hold back.
            var next = last + cooldown;
            var minutes = (int)Math.Ceiling((next - now).TotalMinutes);
            return Results.Json(new CooldownDto(string.Format(CultureInfo.InvariantCulture, "The next video reward comes in {0} min", minutes), PlayerViews.Format(next)),
                JsonDefaults.Options, statusCode: StatusCodes.Status429TooManyRequests);
        }
        PlayerExtras.TakeWatchedVideo(connection, transaction, player.Id);
        PlayerExtras.SetLastVideoReward(connection, transaction, player.Id, now);
        return null;
    }

    /// <summary>When the next reward of the cooldown can be paid, after one paid now.</summary>
    public static string NextRewardDate(DateTimeOffset now, GameRules rules) => PlayerViews.Format(now + TimeSpan.FromMinutes(rules.VideoRewardCooldownMinutes));

    /// <summary>Spends the watched video on doubling a loot; false when none is waiting.</summary>
    public static bool SpendOnLoot(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player) =>
        PlayerExtras.TakeWatchedVideo(connection, transaction, player.Id);
}

internal sealed record CooldownDto(
    [property: JsonPropertyName("message")] string Message,
    [property: JsonPropertyName("nextRewardDate")] string NextRewardDate);
