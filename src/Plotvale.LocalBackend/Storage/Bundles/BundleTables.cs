/*
 * Declares the table that OwnedBundles reads and writes. Its key of player and bundle name is what
 * lets TryAdd detect a repeat purchase, and deleting a player removes their bundles by cascade.
 */
namespace Plotvale.LocalBackend.Storage.Bundles;

/// <summary>The bundles each player bought, with the avatar and background they unlocked.</summary>
internal sealed class BundleTables : ITableSet
{
    public string Domain => "bundles";

    public IReadOnlyList<string> CreateStatements { get; } =
    [
        """
        CREATE TABLE IF NOT EXISTS owned_bundles (
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            bundle_name TEXT NOT NULL,
            profile_photo_index INTEGER NOT NULL,
            background_photo_index INTEGER NOT NULL,
            bought_at TEXT NOT NULL,
            PRIMARY KEY (player_id, bundle_name)
        );
        """,
    ];
}
