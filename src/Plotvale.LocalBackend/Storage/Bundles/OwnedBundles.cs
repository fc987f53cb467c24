/*
 * Records bundle purchases and sums them up for a player's record. TryAdd inserts one row per
 * player and bundle, and Read folds the rows into names and distinct picture indexes, in order of
 * purchase.
 */
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Bundles;

/// <summary>What a player's record shows of its bundles: their names and the pictures they unlocked.</summary>
internal sealed record OwnedBundles(string[] Names, int[] ProfilePhotoIndexes, int[] BackgroundPhotoIndexes)
{
    /// <summary>
    /// A player without bundles gets no names but still index 0 in both picture lists.
    /// </summary>
    public static OwnedBundles Read(SqliteConnection connection, SqliteTransaction? transaction, string playerId)
    {
        using var command = connection.Command(transaction,
            "SELECT bundle_name, profile_photo_index, background_photo_index FROM owned_bundles WHERE player_id = $player ORDER BY bought_at, bundle_name;",
            ("$player", playerId));
        using var reader = command.ExecuteReader();
        // Both index lists start with 0, so that picture is available without any purchase.
        var (names, profiles, backgrounds) = (new List<string>(), new List<int> { 0 }, new List<int> { 0 });
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
            // Zero is in the list already and negative values are skipped, as are repeats: rows
            // with 3, 0 and 3 give [0, 3]. The names need no such check, since the table's key
            // keeps them distinct.
            if (reader.GetInt32(1) is var profile and > 0 && !profiles.Contains(profile))
                profiles.Add(profile);
            if (reader.GetInt32(2) is var background and > 0 && !backgrounds.Contains(background))
                backgrounds.Add(background);
        }
        return new OwnedBundles([.. names], [.. profiles], [.. backgrounds]);
    }

    /// <summary>False when the player owns it already: a bundle is sold once.</summary>
    public static bool TryAdd(SqliteConnection connection, SqliteTransaction transaction, string playerId, string bundleName,
        int profilePhotoIndex, int backgroundPhotoIndex, DateTimeOffset at) =>
        connection.Execute(transaction,
            """
            INSERT OR IGNORE INTO owned_bundles (player_id, bundle_name, profile_photo_index, background_photo_index, bought_at)
            VALUES ($player, $name, $profile, $background, $at);
            """,
            ("$player", playerId), ("$name", bundleName), ("$profile", profilePhotoIndex), ("$background", backgroundPhotoIndex),
            ("$at", at.ToString("O"))) == 1;
}
