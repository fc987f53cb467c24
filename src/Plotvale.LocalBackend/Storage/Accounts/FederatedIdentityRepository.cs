/*
 * Maps a federated sign-in subject to a local account through the federated_identities table. Link
 * stores the pair and FindAccount looks it up by subject alone, so provider is kept but plays no
 * part in the lookup.
 */
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Accounts;

/// <summary>Which account a federated subject (the sign-in page's "sub") signs in to.</summary>
internal static class FederatedIdentityRepository
{
    public static string? FindAccount(SqliteConnection connection, SqliteTransaction? transaction, string subject)
    {
        using var command = connection.Command(transaction, "SELECT account_id FROM federated_identities WHERE subject = $subject;", ("$subject", subject));
        // ExecuteScalar gives null when no row matches, so null means the subject is not linked
        // yet.
        return command.ExecuteScalar() as string;
    }

    public static void Link(SqliteConnection connection, SqliteTransaction transaction, string subject, string provider, string accountId, DateTimeOffset at) =>
        connection.Execute(transaction,
            "INSERT INTO federated_identities (subject, provider, account_id, linked_at) VALUES ($subject, $provider, $account, $at);",
            ("$subject", subject), ("$provider", provider), ("$account", accountId), ("$at", at.ToString("O")));
}
