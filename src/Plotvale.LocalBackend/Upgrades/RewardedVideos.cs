using Microsoft.Data.Sqlite;
using Plotvale.LocalBackend.Storage.Players;

namespace Plotvale.LocalBackend.Upgrades;

/// <summary>
/// A video acceleration is paid for by a rewarded video the ad service reported as watched to its end,
/// never by the client's word alone.
/// </summary>
internal static class RewardedVideos
{
    public const string NoVideo = "No rewarded video was watched";

    public static bool Spend(SqliteConnection connection, SqliteTransaction transaction, PlayerRecord player) =>
        PlayerExtras.TakeWatchedVideo(connection, transaction, player.Id);
}
