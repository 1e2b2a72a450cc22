using Microsoft.Data.Sqlite;

namespace Kestmoor.Servers;

/// <summary>The save file. Statements name their arguments ?1, ?2 and so on.</summary>
internal sealed class Database : IDisposable
{
    // The exclusive lock keeps a second process from writing over what this one holds in memory.
    private const string Schema = """
        PRAGMA locking_mode = EXCLUSIVE;
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        BEGIN EXCLUSIVE;
        CREATE TABLE IF NOT EXISTS accounts (id INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE, password TEXT, realm TEXT);
        CREATE TABLE IF NOT EXISTS roles (
            uid INTEGER PRIMARY KEY, account INTEGER NOT NULL, realm TEXT NOT NULL, name TEXT NOT NULL UNIQUE,
            UNIQUE (account, realm));
        CREATE TABLE IF NOT EXISTS documents (
            owner INTEGER NOT NULL, kind TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (owner, kind));
        COMMIT;
        """;

    private readonly SqliteConnection connection;

    /// <exception cref="IOException">The file is in use, or is no save file.</exception>
    public Database(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            // In a batch, the errors that follow a statement with a result would be swallowed.
            foreach (var statement in Schema.Split(';', StringSplitOptions.RemoveEmptyEntries))
                Execute(statement);
        }
        catch (SqliteException failure)
        {
            connection.Dispose();
            throw new IOException($"Cannot open the saves in {path}. Is the game running already? {failure.Message}", failure);
        }
    }

    public void Execute(string sql, params ReadOnlySpan<object?> arguments)
    {
        using var command = Command(sql, arguments);
        command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        using var command = Command(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>Keeps all that the action writes or, if it throws, none of it.</summary>
    public void InTransaction(Action write)
    {
        using var transaction = connection.BeginTransaction();
        write();
        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var argument in arguments)
            command.Parameters.AddWithValue($"?{command.Parameters.Count + 1}", argument ?? DBNull.Value);
        return command;
    }
}
