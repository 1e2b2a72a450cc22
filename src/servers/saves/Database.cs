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
        CREATE TABLE IF NOT EXISTS damaged_documents (
            owner INTEGER NOT NULL, kind TEXT NOT NULL, json TEXT NOT NULL, replaced INTEGER NOT NULL);
        COMMIT;
        """;

    private const int Busy = 5, Locked = 6, ReadOnly = 8, Corrupt = 11, Full = 13, NotADatabase = 26;

    private readonly SqliteConnection connection;
    private readonly Func<bool> failsWrites;

    /// <param name="failsWrites">Plays a full disk: while it returns true, every write fails as it would then.</param>
    /// <exception cref="DamagedSavesException">The file is no save file, or fails its check.</exception>
    /// <exception cref="IOException">The file is in use, or cannot be written.</exception>
    public Database(string path, Func<bool> failsWrites)
    {
        Path = path;
        this.failsWrites = failsWrites;
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            // In a batch, the errors that follow a statement with a result would be swallowed.
            foreach (var statement in Schema.Split(';', StringSplitOptions.RemoveEmptyEntries))
                Execute(statement);
            var problems = Query("PRAGMA integrity_check", row => row.GetString(0));
            if (problems is not ["ok"])
                throw new DamagedSavesException(path, string.Join("; ", problems.Take(3)));
        }
        catch (SqliteException failure)
        {
            connection.Dispose();
            throw failure.SqliteErrorCode switch
            {
                Corrupt or NotADatabase => new DamagedSavesException(path, failure.Message),
                // A folder that takes no file also keeps the log of an earlier run from being read, which looks like a lock.
                Busy or Locked when SaveFolder.Refusing(System.IO.Path.GetDirectoryName(path)!) is null => new IOException(
                    $"Cannot open the saves in {path}: another game or the servers alone are using them. {failure.Message}", failure),
                _ => Unwritable(failure),
            };
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public string Path { get; }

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
    /// <exception cref="UnwritableSavesException">The disk refused the writing, and nothing of it is kept.</exception>
    public void InTransaction(Action write)
    {
        using var transaction = connection.BeginTransaction();
        try
        {
            write();
            if (failsWrites())
                throw FullDisk();
            transaction.Commit();
        }
        catch (SqliteException failure) when (IsWriteFailure(failure))
        {
            RollBack(transaction);
            throw Unwritable(failure);
        }
        catch
        {
            RollBack(transaction);
            throw;
        }
    }

    /// <summary>Moves what the log holds into the file itself, so that the file alone is never far behind.</summary>
    /// <exception cref="UnwritableSavesException"/>
    public void Checkpoint() => Writing(() => Execute("PRAGMA wal_checkpoint(TRUNCATE)"));

    /// <summary>Writes a copy of what has been committed into a file of its own, which needs no log beside it.</summary>
    /// <exception cref="UnwritableSavesException"/>
    public void CopyTo(string path) => Writing(() =>
    {
        if (failsWrites())
            throw FullDisk();
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        using var copy = new SqliteConnection(settings.ConnectionString);
        copy.Open();
        connection.BackupDatabase(copy);
        using var command = copy.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = DELETE";
        command.ExecuteNonQuery();
    });

    /// <summary>Whether every document is at least well-formed JSON, which the file's own check cannot tell.</summary>
    public bool DocumentsAreWhole() =>
        Query("SELECT count(*) FROM documents WHERE NOT json_valid(json)", row => row.GetInt64(0)) is [0];

    public void Dispose() => connection.Dispose();

    /// <summary>Whether the file is a save file that passes its check, without changing it or keeping it open.</summary>
    public static bool IsSound(string path) => ReadApart(path, false, file =>
    {
        using var command = file.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return command.ExecuteScalar() is "ok";
    });

    /// <summary>Whether the copy holds all of an owner's documents whole, and one of the class among them.</summary>
    public static bool HoldsWhole(string path, long owner, Type kind)
    {
        var documents = DocumentsIn(path, owner);
        return documents.Any(document => document.Kind == kind.Name && Documents.Readable(document.Json, kind))
            && documents.All(document => JsonIsWhole(document.Json));
    }

    /// <summary>Reads an owner's documents out of a copy, or none if it cannot be read.</summary>
    public static List<(string Kind, string Json)> DocumentsIn(string path, long owner) => ReadApart(path, [], file =>
    {
        using var command = file.CreateCommand();
        command.CommandText = "SELECT kind, json FROM documents WHERE owner = ?1";
        command.Parameters.AddWithValue("?1", owner);
        using var reader = command.ExecuteReader();
        var documents = new List<(string, string)>();
        while (reader.Read())
            documents.Add((reader.GetString(0), reader.GetString(1)));
        return documents;
    });

    /// <summary>
    /// Reads a file that may be damaged or no save file at all, through a connection of its own that changes nothing and is
    /// closed after; what cannot be read gives <paramref name="unreadable"/>.
    /// </summary>
    private static T ReadApart<T>(string path, T unreadable, Func<SqliteConnection, T> read)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = SqliteOpenMode.ReadOnly };
        using var file = new SqliteConnection(settings.ConnectionString);
        try
        {
            file.Open();
            return read(file);
        }
        catch (SqliteException)
        {
            return unreadable;
        }
    }

    private static bool JsonIsWhole(string json)
    {
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(json);
            return true;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    private static bool IsWriteFailure(SqliteException failure) =>
        (failure.SqliteErrorCode & 0xFF) is Full or ReadOnly or 10 or 14;

    private static SqliteException FullDisk() => new("SQLite Error 13: 'database or disk is full'.", Full);

    private static void RollBack(SqliteTransaction transaction)
    {
        // After a failed write SQLite may have ended the transaction itself, and a second rollback would fail in its place.
        if (transaction.Connection is { } open && SQLitePCL.raw.sqlite3_get_autocommit(open.Handle) == 0)
            transaction.Rollback();
    }

    private void Writing(Action write)
    {
        try
        {
            write();
        }
        catch (SqliteException failure) when (IsWriteFailure(failure))
        {
            throw Unwritable(failure);
        }
    }

    private UnwritableSavesException Unwritable(SqliteException failure)
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        var (reason, diskFull) = SaveFolder.WhyUnwritable(folder, failure.SqliteErrorCode == Full ? null : failure.Message);
        return new UnwritableSavesException(folder, reason, diskFull, failure);
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var argument in arguments)
            command.Parameters.AddWithValue($"?{command.Parameters.Count + 1}", argument ?? DBNull.Value);
        return command;
    }
}
