/*
 * Holds the writes that alter an existing account and the storage of its subscription records. The
 * writes run inside the caller's transaction and take effect when that commits, while the
 * subscription queries run without one. Closing keeps the account row, so rows in other tables
 * that refer to it stay valid.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Accounts;

/// <summary>Profile changes, closing an account, and the account's subscriptions.</summary>
internal static class AccountChanges
{
    /// <summary>
    /// Overwrites all seven columns from the record, so pass one that was loaded and then edited: a
    /// field left at its default erases the stored value. Kind, e-mail, password hash and type are
    /// not written here.
    /// </summary>
    public static void UpdateProfile(SqliteConnection connection, SqliteTransaction transaction, AccountRecord account) =>
        connection.Execute(transaction,
            "UPDATE accounts SET first_name = $first, last_name = $last, nick_name = $nick, gender = $gender, language = $lang, profile_picture_path = $pic, thumbnail_picture_path = $thumb WHERE id = $id;",
            ("$id", account.Id), ("$first", account.FirstName), ("$last", account.LastName), ("$nick", account.NickName),
            ("$gender", account.Gender), ("$lang", account.Language), ("$pic", account.ProfilePicturePath), ("$thumb", account.ThumbnailPicturePath));

    /// <summary>Ends every token and frees the e-mail; the player record stays for the backend's own clean-up.</summary>
    public static void Close(SqliteConnection connection, SqliteTransaction transaction, string accountId)
    {
        // Both updates belong in one transaction, or a failure between them would leave an account
        // without sessions but still holding its e-mail.
        connection.Execute(transaction, "UPDATE tokens SET revoked = 1 WHERE account_id = $id;", ("$id", accountId));
        // The unique e-mail column admits any number of NULLs, so closed accounts do not collide
        // and the address can be registered again.
        connection.Execute(transaction, "UPDATE accounts SET email = NULL, password_hash = NULL, kind = 'closed' WHERE id = $id;", ("$id", accountId));
    }

    /// <summary>
    /// The JSON is stored unparsed; malformed text would surface only later, as an exception in
    /// Subscriptions. The active flag is a column of its own, so it can be queried without reading
    /// the JSON.
    /// </summary>
    public static void AddSubscription(SqliteConnection connection, SqliteTransaction transaction, string accountId, string json, bool active) =>
        connection.Execute(transaction,
            "INSERT INTO subscriptions (account_id, record, active) VALUES ($id, $record, $active);",
            ("$id", accountId), ("$record", json), ("$active", active ? 1 : 0));

    public static List<JsonElement> Subscriptions(SqliteConnection connection, string accountId)
    {
        using var command = connection.Command(null, "SELECT record FROM subscriptions WHERE account_id = $id ORDER BY rowid;", ("$id", accountId));
        using var reader = command.ExecuteReader();
        var list = new List<JsonElement>();
        while (reader.Read())
        {
            using var document = JsonDocument.Parse(reader.GetString(0));
            // Cloned because the element points into the document's memory, which is released at
            // the end of each pass.
            list.Add(document.RootElement.Clone());
        }
        return list;
    }

    public static bool HasActiveSubscription(SqliteConnection connection, string accountId)
    {
        using var command = connection.Command(null, "SELECT 1 FROM subscriptions WHERE account_id = $id AND active = 1 LIMIT 1;", ("$id", accountId));
        // ExecuteScalar gives null when no row matched, so any value at all means yes.
        return command.ExecuteScalar() is not null;
    }
}
