using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage;

/// <summary>
/// The one SQLite file behind every role. Writes are serialised through one gate and each runs in
/// its own transaction that commits before the answer is written, so nothing answered is lost.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly string _connectionString;
    private readonly SemaphoreSlim _writeGate = new(1, 1);

    public Database(string path, IEnumerable<ITableSet> tableSets)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        CreateOwnerOnly(path);

        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();

        using var connection = Open();
        // WAL lets readers run beside the single writer; FULL sync makes each commit durable.
        Execute(connection, null, "PRAGMA journal_mode=WAL;");
        using var transaction = connection.BeginTransaction();
        Execute(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_domains (domain TEXT PRIMARY KEY, created_at TEXT NOT NULL);");
        foreach (var set in tableSets)
        {
            foreach (var statement in set.CreateStatements)
                Execute(connection, transaction, statement);
            using var mark = connection.CreateCommand();
            mark.Transaction = transaction;
            mark.CommandText = "INSERT OR IGNORE INTO schema_domains (domain, created_at) VALUES ($domain, $now);";
            mark.Parameters.AddWithValue("$domain", set.Domain);
            mark.Parameters.AddWithValue("$now", DateTimeOffset.UtcNow.ToString("O"));
            mark.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public T Read<T>(Func<SqliteConnection, T> work)
    {
        using var connection = Open();
        return work(connection);
    }

    public async Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> work, CancellationToken cancellation = default)
    {
        await _writeGate.WaitAsync(cancellation).ConfigureAwait(false);
        try
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction();
            var result = work(connection, transaction);
            transaction.Commit();
            return result;
        }
        finally
        {
            _writeGate.Release();
        }
    }

    public void Dispose()
    {
        _writeGate.Dispose();
        // Pooled handles keep the file open (and the WAL unmerged) until cleared.
        SqliteConnection.ClearAllPools();
    }

    /// <summary>
    /// The folder (0700) and an empty database file (0600) when missing: SQLite gives its journal files the
    /// database file's mode, so the players' data stays readable by the user only.
    /// </summary>
    private static void CreateOwnerOnly(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (OperatingSystem.IsWindows())
        {
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            return;
        }
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (File.Exists(path))
            return;
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, Share = FileShare.ReadWrite, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite };
        using var _ = new FileStream(path, options);
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        Execute(connection, null, "PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON;");
        return connection;
    }

    private static void Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
