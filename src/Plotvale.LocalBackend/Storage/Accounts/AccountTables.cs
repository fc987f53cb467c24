/*
 * Declares the tables for accounts, their tokens, subscriptions and federated identities. The last
 * three refer to an account and are deleted with its row where foreign keys are enforced; closing
 * an account only updates the row, so it triggers no such deletion.
 */
namespace Plotvale.LocalBackend.Storage.Accounts;

internal sealed class AccountTables : ITableSet
{
    public string Domain => "accounts";

    /// <summary>
    /// Order matters for the index, which needs the tokens table to exist. IF NOT EXISTS makes the
    /// statements repeatable but leaves an existing table as it is, so a column added here does not
    /// reach a database already created. A federated subject is the primary key and thus belongs to
    /// one account at most.
    /// </summary>
    public IReadOnlyList<string> CreateStatements { get; } =
    [
        """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            kind TEXT NOT NULL,
            email TEXT UNIQUE COLLATE NOCASE,
            password_hash TEXT,
            first_name TEXT NOT NULL DEFAULT '',
            last_name TEXT NOT NULL DEFAULT '',
            nick_name TEXT NOT NULL DEFAULT '',
            gender TEXT NOT NULL DEFAULT '',
            type TEXT NOT NULL DEFAULT '',
            language TEXT NOT NULL DEFAULT '',
            profile_picture_path TEXT NOT NULL DEFAULT '',
            thumbnail_picture_path TEXT NOT NULL DEFAULT '',
            created_at TEXT NOT NULL
        );
        """,
        // Only hashes of tokens are kept: a copied database file hands out no sessions.
        """
        CREATE TABLE IF NOT EXISTS tokens (
            token_hash TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            issued_at TEXT NOT NULL,
            expires_at TEXT NOT NULL,
            revoked INTEGER NOT NULL DEFAULT 0
        );
        """,
        "CREATE INDEX IF NOT EXISTS tokens_account ON tokens(account_id);",
        """
        CREATE TABLE IF NOT EXISTS subscriptions (
            account_id TEXT NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            record TEXT NOT NULL,
            active INTEGER NOT NULL DEFAULT 0
        );
        """,
        """
        CREATE TABLE IF NOT EXISTS federated_identities (
            subject TEXT PRIMARY KEY,
            provider TEXT NOT NULL,
            account_id TEXT NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            linked_at TEXT NOT NULL
        );
        """,
    ];
}
