/*
 * Inserts accounts and finds them by id or e-mail, mapping between AccountRecord and the accounts
 * table. Both lookups share FindOne, and one column list serves reading and writing, so its order
 * binds the INSERT values and the reader's positions alike.
 */
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Accounts;

internal static class AccountRepository
{
    /// <summary>
    /// To add a column, extend this list, the VALUES in Insert and the positions in FindOne
    /// together; a mismatch in order would put values into the wrong fields.
    /// </summary>
    private const string SelectColumns =
        "id, kind, email, password_hash, first_name, last_name, nick_name, gender, type, language, profile_picture_path, thumbnail_picture_path, created_at";

    /// <summary>
    /// An id or e-mail already in use breaks a table constraint and throws; null e-mails do not
    /// clash with one another.
    /// </summary>
    public static void Insert(SqliteConnection connection, SqliteTransaction transaction, AccountRecord account)
    {
        connection.Execute(transaction,
            $"INSERT INTO accounts ({SelectColumns}) VALUES ($id, $kind, $email, $hash, $first, $last, $nick, $gender, $type, $lang, $pic, $thumb, $created);",
            ("$id", account.Id), ("$kind", account.Kind), ("$email", account.Email), ("$hash", account.PasswordHash),
            ("$first", account.FirstName), ("$last", account.LastName), ("$nick", account.NickName), ("$gender", account.Gender),
            ("$type", account.Type), ("$lang", account.Language), ("$pic", account.ProfilePicturePath),
            ("$thumb", account.ThumbnailPicturePath), ("$created", account.CreatedAt.ToString("O")));
    }

    public static AccountRecord? FindById(SqliteConnection connection, SqliteTransaction? transaction, string id) =>
        FindOne(connection, transaction, "id = $value", id);

    /// <summary>
    /// The column's NOCASE collation makes this match ignore ASCII letter case: "Ann@x" finds
    /// "ann@x". Closed accounts have no e-mail and are not found.
    /// </summary>
    public static AccountRecord? FindByEmail(SqliteConnection connection, SqliteTransaction? transaction, string email) =>
        FindOne(connection, transaction, "email = $value", email);

    /// <summary>
    /// The condition becomes part of the SQL text, so pass only fixed text as the two callers do;
    /// the value travels as a parameter. Id and e-mail are both unique, so one read is enough.
    /// </summary>
    private static AccountRecord? FindOne(SqliteConnection connection, SqliteTransaction? transaction, string condition, string value)
    {
        using var command = connection.Command(transaction, $"SELECT {SelectColumns} FROM accounts WHERE {condition};", ("$value", value));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        // Positions follow SelectColumns. Only e-mail and password hash are read as nullable,
        // matching the table. The creation time was written in round-trip format "O", which keeps
        // its offset and fractions through the parse.
        return new AccountRecord
        {
            Id = reader.GetString(0),
            Kind = reader.GetString(1),
            Email = reader.GetNullableString(2),
            PasswordHash = reader.GetNullableString(3),
            FirstName = reader.GetString(4),
            LastName = reader.GetString(5),
            NickName = reader.GetString(6),
            Gender = reader.GetString(7),
            Type = reader.GetString(8),
            Language = reader.GetString(9),
            ProfilePicturePath = reader.GetString(10),
            ThumbnailPicturePath = reader.GetString(11),
            CreatedAt = DateTimeOffset.Parse(reader.GetString(12), System.Globalization.CultureInfo.InvariantCulture),
        };
    }
}
