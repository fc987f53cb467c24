using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Holdings;

/// <summary>A tokenised place: its token's price and what its holder paid in soft currency.</summary>
internal sealed record PropertyTokenRecord(string PropertyId, double Price, double OwnValue);

/// <summary>
/// The tokens of tokenised places, in a table of their own so stored worlds from before keep their property rows.
/// A place without a row here is an ordinary one.
/// </summary>
internal static class PropertyTokens
{
    public static void Insert(SqliteConnection connection, SqliteTransaction transaction, PropertyTokenRecord token) =>
        connection.Execute(transaction, "INSERT OR IGNORE INTO property_tokens (property_id, price, own_value) VALUES ($p, $price, $own);",
            ("$p", token.PropertyId), ("$price", token.Price), ("$own", token.OwnValue));

    public static PropertyTokenRecord? Find(SqliteConnection connection, SqliteTransaction? transaction, string propertyId)
    {
        using var command = connection.Command(transaction, "SELECT price, own_value FROM property_tokens WHERE property_id = $p;", ("$p", propertyId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new PropertyTokenRecord(propertyId, reader.GetDouble(0), reader.GetDouble(1)) : null;
    }
}
