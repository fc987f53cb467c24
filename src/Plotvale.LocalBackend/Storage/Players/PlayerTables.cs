namespace Plotvale.LocalBackend.Storage.Players;

internal sealed class PlayerTables : ITableSet
{
    public string Domain => "players";

    public IReadOnlyList<string> CreateStatements { get; } =
    [
        """
        CREATE TABLE IF NOT EXISTS players (
            id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL UNIQUE REFERENCES accounts(id) ON DELETE CASCADE,
            device_id TEXT NOT NULL, firebase_token TEXT NOT NULL, game TEXT NOT NULL, lang TEXT NOT NULL,
            fb_id TEXT NOT NULL, firebase_id TEXT NOT NULL, nick_name TEXT NOT NULL, first_name TEXT NOT NULL,
            email TEXT NOT NULL, profile_picture_path TEXT NOT NULL,
            soft_currency REAL NOT NULL, hard_currency REAL NOT NULL, level INTEGER NOT NULL, experience REAL NOT NULL,
            tutorial_current_step INTEGER NOT NULL, show_tutorial INTEGER NOT NULL, has_new_branch INTEGER NOT NULL,
            vault_level INTEGER NOT NULL, vault_percentage INTEGER NOT NULL, referral_user TEXT,
            last_auction_won TEXT, last_auction_won_seen INTEGER NOT NULL,
            last_auction_finished TEXT, last_auction_finished_seen INTEGER NOT NULL,
            following_discord INTEGER NOT NULL, rated_us INTEGER NOT NULL, following_telegram INTEGER NOT NULL,
            wallet TEXT NOT NULL, longitude REAL, latitude REAL, start_points TEXT NOT NULL,
            profile_photo_index INTEGER NOT NULL, background_photo_index INTEGER NOT NULL, country_code TEXT NOT NULL,
            created_at TEXT NOT NULL
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS sessions (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            version TEXT NOT NULL,
            platform TEXT NOT NULL,
            created_at TEXT NOT NULL
        );
        """,
    ];
}
