/*
 * Defines the side tables that PlayerExtras reads and writes, kept apart from the players table. A
 * missing row means nothing has happened yet, so new players need no rows here.
 */
namespace Plotvale.LocalBackend.Storage.Players;

/// <summary>What the account requests add to a player: paid activity slots, seen invitations, invitations' level rewards paid, watched videos and when one last paid a reward.</summary>
internal sealed class PlayerExtraTables : ITableSet
{
    public string Domain => "player-extras";

    /// <summary>
    /// Where player_id or referred_id alone is the key, a player has at most one row.
    /// invitations_seen is keyed by the pair, and only its referral_id cascades: deleting a
    /// referred player does not remove the seen row.
    /// </summary>
    public IReadOnlyList<string> CreateStatements { get; } =
    [
        """
        CREATE TABLE IF NOT EXISTS paid_slots (
            player_id TEXT PRIMARY KEY REFERENCES players(id) ON DELETE CASCADE,
            count INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS invitations_seen (
            referral_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            referred_id TEXT NOT NULL,
            PRIMARY KEY (referral_id, referred_id)
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS watched_videos (
            player_id TEXT PRIMARY KEY REFERENCES players(id) ON DELETE CASCADE,
            pending INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS referral_rewards (
            referred_id TEXT PRIMARY KEY REFERENCES players(id) ON DELETE CASCADE
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS video_rewards (
            player_id TEXT PRIMARY KEY REFERENCES players(id) ON DELETE CASCADE,
            last_at TEXT NOT NULL
        );
        """,
    ];
}
