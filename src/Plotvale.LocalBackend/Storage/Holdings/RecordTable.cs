using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Plotvale.LocalBackend.Storage.Holdings;

/// <summary>One column of a record table: its name and how it is written and read.</summary>
internal sealed record Column<T>(string Name, Func<T, object?> Get, Action<T, SqliteDataReader, int> Set)
{
    public static Column<T> Date(string name, Func<T, DateTimeOffset> get, Action<T, DateTimeOffset> set) =>
        new(name, r => get(r).ToString("O", CultureInfo.InvariantCulture),
            (r, reader, i) => set(r, DateTimeOffset.Parse(reader.GetString(i), CultureInfo.InvariantCulture)));
}

/// <summary>
/// SELECT, INSERT and UPDATE of one table driven by one column list (the first column is the key), so
/// they cannot disagree. Conditions are fixed SQL texts with parameters; values never enter the SQL.
/// </summary>
internal sealed class RecordTable<T> where T : new()
{
    private readonly Column<T>[] _columns;
    private readonly string _select;
    private readonly string _insert;
    private readonly string _update;

    public RecordTable(string table, Column<T>[] columns)
    {
        _columns = columns;
        var names = columns.Select(c => c.Name).ToArray();
        _select = $"SELECT {string.Join(", ", names)} FROM {table} WHERE ";
        _insert = $"INSERT OR IGNORE INTO {table} ({string.Join(", ", names)}) VALUES ({string.Join(", ", names.Select(n => "$" + n))});";
        _update = $"UPDATE {table} SET {string.Join(", ", names.Skip(1).Select(n => $"{n} = ${n}"))} WHERE {names[0]} = ${names[0]};";
    }

    public T? FindOne(SqliteConnection connection, SqliteTransaction? transaction, string condition, params (string, object?)[] parameters) =>
        FindMany(connection, transaction, condition, parameters).FirstOrDefault();

    public List<T> FindMany(SqliteConnection connection, SqliteTransaction? transaction, string condition, params (string, object?)[] parameters)
    {
        using var command = connection.Command(transaction, _select + condition, parameters);
        using var reader = command.ExecuteReader();
        var found = new List<T>();
        while (reader.Read())
        {
            var record = new T();
            for (var i = 0; i < _columns.Length; i++)
                _columns[i].Set(record, reader, i);
            found.Add(record);
        }
        return found;
    }

    /// <summary>Adds the record unless its key is already stored.</summary>
    public void InsertIfNew(SqliteConnection connection, SqliteTransaction transaction, T record) => Write(connection, transaction, _insert, record);

    public void Update(SqliteConnection connection, SqliteTransaction transaction, T record) => Write(connection, transaction, _update, record);

    private void Write(SqliteConnection connection, SqliteTransaction transaction, string sql, T record)
    {
        using var command = connection.Command(transaction, sql);
        foreach (var column in _columns)
            command.Parameters.AddWithValue("$" + column.Name, column.Get(record) ?? DBNull.Value);
        command.ExecuteNonQuery();
    }
}
