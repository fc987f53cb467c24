/*
 * Reads and writes the small per-player facts kept beside the players table: paid slots, the
 * watched video, the last video reward and seen invitations. Writes are upserts, guarded updates
 * or ignored duplicates, so callers need not check for a row first. The pending video and the time
 * of the last reward are separate rows, and a caller that pays a reward has to update both,
 * ideally in one transaction.
 */
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Players;

/// <summary>
/// Viewed is not stored as a flag; it tells whether a row for the pair exists in invitations_seen.
/// </summary>
internal sealed record Invitation(string ReferredId, string ReferredNickName, string ReferredFbId, bool Viewed);

internal static class PlayerExtras
{
    /// <summary>
    /// The first slot inserts a count of 1 and each later call raises it, so two calls leave one
    /// row with count 2.
    /// </summary>
    public static void AddPaidSlot(SqliteConnection connection, SqliteTransaction transaction, string playerId) =>
        connection.Execute(transaction,
            "INSERT INTO paid_slots (player_id, count) VALUES ($id, 1) ON CONFLICT(player_id) DO UPDATE SET count = count + 1;", ("$id", playerId));

    public static int PaidSlots(SqliteConnection connection, SqliteTransaction? transaction, string playerId)
    {
        using var command = connection.Command(transaction, "SELECT count FROM paid_slots WHERE player_id = $id;", ("$id", playerId));
        // SQLite integers arrive as long; with no row the scalar is null, fails the pattern and
        // gives 0.
        return command.ExecuteScalar() is long count ? (int)count : 0;
    }

    /// <summary>Keeps one watched rewarded video to be spent; a second before it is spent adds nothing.</summary>
    public static void AddWatchedVideo(SqliteConnection connection, SqliteTransaction transaction, string playerId) =>
        connection.Execute(transaction,
            "INSERT INTO watched_videos (player_id, pending) VALUES ($id, 1) ON CONFLICT(player_id) DO UPDATE SET pending = 1;", ("$id", playerId));

    /// <summary>
    /// Only looks, leaving the video waiting; TakeWatchedVideo spends it, testing and clearing
    /// pending in a single statement so that one video cannot be taken twice.
    /// </summary>
    public static bool HasWatchedVideo(SqliteConnection connection, SqliteTransaction transaction, string playerId)
    {
        using var command = connection.Command(transaction, "SELECT pending FROM watched_videos WHERE player_id = $id;", ("$id", playerId));
        return command.ExecuteScalar() is long pending && pending > 0;
    }

    /// <summary>Spends the watched video; false when none is waiting.</summary>
    public static bool TakeWatchedVideo(SqliteConnection connection, SqliteTransaction transaction, string playerId) =>
        connection.Execute(transaction, "UPDATE watched_videos SET pending = 0 WHERE player_id = $id AND pending > 0;", ("$id", playerId)) > 0;

    /// <summary>When a watched video last paid a speed-up or a sponsor's reward; null before the first.</summary>
    public static DateTimeOffset? LastVideoReward(SqliteConnection connection, SqliteTransaction transaction, string playerId)
    {
        using var command = connection.Command(transaction, "SELECT last_at FROM video_rewards WHERE player_id = $id;", ("$id", playerId));
        // Reads back the round-trip text SetLastVideoReward writes, offset included; both use the
        // invariant culture so the machine's locale does not matter.
        return command.ExecuteScalar() is string at ? DateTimeOffset.Parse(at, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    /// <summary>
    /// Keeps only the latest time, replacing the earlier one without comparing them.
    /// </summary>
    public static void SetLastVideoReward(SqliteConnection connection, SqliteTransaction transaction, string playerId, DateTimeOffset at) =>
        connection.Execute(transaction,
            "INSERT INTO video_rewards (player_id, last_at) VALUES ($id, $at) ON CONFLICT(player_id) DO UPDATE SET last_at = $at;",
            ("$id", playerId), ("$at", at.ToString("O", System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>The players who joined with this player as their referral, oldest first; an invitation's id is the referred player's id.</summary>
    public static List<Invitation> Invitations(SqliteConnection connection, string referralId)
    {
        // The referral test on s belongs in the join condition: moved to WHERE, it would drop the
        // invitations not yet seen. Those come back with a NULL referred_id, which the last column
        // turns into 0. The id settles the order of players created at the same moment.
        using var command = connection.Command(null,
            """
            SELECT p.id, p.nick_name, p.fb_id, s.referred_id IS NOT NULL FROM players p
            LEFT JOIN invitations_seen s ON s.referral_id = $id AND s.referred_id = p.id
            WHERE p.referral_user = $id ORDER BY p.created_at, p.id;
            """, ("$id", referralId));
        using var reader = command.ExecuteReader();
        var list = new List<Invitation>();
        while (reader.Read())
            list.Add(new Invitation(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3) != 0));
        return list;
    }

    /// <summary>
    /// Marking the same pair again changes nothing, so repeated calls are harmless.
    /// </summary>
    public static void MarkSeen(SqliteConnection connection, SqliteTransaction transaction, string referralId, string referredId) =>
        connection.Execute(transaction,
            "INSERT OR IGNORE INTO invitations_seen (referral_id, referred_id) VALUES ($referral, $referred);",
            ("$referral", referralId), ("$referred", referredId));

    /// <summary>Hands the player over to another account (a merge).</summary>
    public static void MoveToAccount(SqliteConnection connection, SqliteTransaction transaction, string playerId, string accountId) =>
        connection.Execute(transaction, "UPDATE players SET account_id = $account WHERE id = $id;", ("$id", playerId), ("$account", accountId));
}
