using Microsoft.Data.Sqlite;

namespace Brisvane.Engine;

/// <summary>Something about the saves that the player must be told.</summary>
public enum SaveTrouble
{
    /// <summary>A commit failed; its writes stay pending and are tried again.</summary>
    CannotWrite,

    /// <summary>The database was damaged and set aside; the copy from the last good start took its place.</summary>
    Restored,

    /// <summary>The database was damaged and set aside, and there was no good copy.</summary>
    StartedAnew,

    /// <summary>The database was missing or had lost its saves; the copy from the last good start took its place.</summary>
    RestoredLost,
}

/// <summary>The stored settings of one data folder. All of a frame's writes reach the disk in one transaction.</summary>
public sealed class SaveStore : IDisposable
{
    public const string FileName = "saves.db";
    public const string BackupName = "saves.backup.db";

    const int FramesBetweenTries = 60;
    const int Corrupt = 11;
    const int NotADatabase = 26;

    // How opening fails while another process holds the lock: as a sharing violation on Windows, elsewhere as the
    // lock's "would block". Any other failure is a folder that cannot be written.
    const int SharingViolation = unchecked((int)0x80070020);
    static readonly int WouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>The columns of each table, with the primary key marked, as the table-information pragma lists them.</summary>
    const string OurColumns = "key:1,value:0";

    readonly string backupFile;
    readonly string? savesKey;
    readonly FileStream folderLock;
    readonly SqliteConnection database;
    readonly SettingsTable[] tables = [new("settings"), new("obscured")];
    Task copying = Task.CompletedTask;
    int holds;
    int framesToNextTry;
    bool failing;

    /// <param name="savesKey">
    /// The plain setting that every player's saves hold once made. A database without it, beside a good copy with it,
    /// has lost them. Without one, a database that has lost every plain setting has lost its saves.
    /// </param>
    /// <exception cref="SetupException">The folder is in use or cannot be written.</exception>
    public SaveStore(string folder, string? savesKey = null)
    {
        Obscured = new ObscuredSettings(tables[1]);
        backupFile = Path.Combine(folder, BackupName);
        this.savesKey = savesKey;
        folderLock = Lock(folder);
        try
        {
            database = OpenOrRecover(Path.Combine(folder, FileName));
        }
        catch (SetupException)
        {
            folderLock.Dispose();
            throw;
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            folderLock.Dispose();
            throw new SetupException(
                $"Cannot open the saves in {folder} ({failure.Message}); see that the disk has room, or choose another folder with --data-dir.",
                failure
            );
        }
        foreach (var table in tables)
            Load(table);
    }

    public SettingsTable Settings => tables[0];
    public ObscuredSettings Obscured { get; }

    /// <summary>What the player has not been told yet. The game takes from it.</summary>
    public Queue<SaveTrouble> Troubles { get; } = new();

    public bool IsHeld => holds > 0;
    public bool HasPendingWrites => tables[0].Changed.Count + tables[1].Changed.Count > 0;

    /// <summary>Keeps all writes off the disk until the result is disposed of, for an operation that spans frames.</summary>
    public IDisposable Hold() => new CommitHold(this);

    /// <summary>Writes what is pending, unless the commit is held. After a failure it tries only now and then.</summary>
    public void Commit(bool insist = false)
    {
        if (!HasPendingWrites || IsHeld || (!insist && --framesToNextTry > 0))
            return;
        try
        {
            using var transaction = database.BeginTransaction();
            foreach (var table in tables)
            foreach (string key in table.Changed)
                Write(table, key);
            transaction.Commit();
            foreach (var table in tables)
                table.Changed.Clear();
            (failing, framesToNextTry) = (false, 0);
        }
        catch (SqliteException failure)
        {
            framesToNextTry = FramesBetweenTries;
            if (failing)
                return;
            failing = true;
            Log.Warning($"The saves could not be written: {failure.Message}");
            Troubles.Enqueue(SaveTrouble.CannotWrite);
        }
    }

    public void Dispose()
    {
        copying.Wait();
        database.Dispose();
        folderLock.Dispose();
    }

    static FileStream Lock(string folder)
    {
        string file = Path.Combine(folder, "saves.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (failure.HResult == SharingViolation || failure.HResult == WouldBlock)
        {
            throw new SetupException(
                $"The game is already running on {folder}; close it, or choose another folder with --data-dir.",
                failure
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new SetupException(
                $"Cannot write to {folder} ({failure.Message}); choose another folder with --data-dir.",
                failure
            );
        }
    }

    static SqliteConnection Connect(string file)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Pooling = false,
                DefaultTimeout = 1,
            }.ToString()
        );
        connection.Open();
        return connection;
    }

    static object? Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>Looks without writing, so that a damaged file stays exactly as it was found.</summary>
    Found Inspect(string file)
    {
        if (!File.Exists(file))
            return Found.Missing;
        try
        {
            using var connection = new SqliteConnection(
                new SqliteConnectionStringBuilder
                {
                    DataSource = file,
                    Pooling = false,
                    Mode = SqliteOpenMode.ReadOnly,
                }.ToString()
            );
            connection.Open();
            if (Execute(connection, "PRAGMA quick_check") is not "ok" || !HasOurTables(connection))
                return Found.Damaged;
            using var saves = connection.CreateCommand();
            saves.CommandText = "SELECT EXISTS (SELECT 1 FROM settings WHERE $key IS NULL OR key = $key)";
            saves.Parameters.AddWithValue("$key", (object?)savesKey ?? DBNull.Value);
            return saves.ExecuteScalar() is 1L ? Found.Sound : Found.Empty;
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return Found.Damaged;
        }
    }

    // A table of another shape is damage as much as a torn page: every read or write of it would fail.
    bool HasOurTables(SqliteConnection connection) =>
        tables.All(table =>
            Execute(connection, $"SELECT group_concat(name || ':' || pk) FROM pragma_table_info('{table.Name}')")
                is OurColumns
            || (
                table != Settings
                && Execute(connection, $"SELECT 1 FROM sqlite_master WHERE name = '{table.Name}'") is null
            )
        );

    static void SetAside(string file)
    {
        string aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => Path.ChangeExtension(file, $"damaged-{n}.db"))
            .First(name => !File.Exists(name));
        foreach (string suffix in (string[])["", "-wal", "-shm"])
            if (File.Exists(file + suffix))
                File.Move(file + suffix, aside + suffix);
    }

    // By way of a temporary file, so that a crash never leaves half a database under the real name.
    static void Replace(string file, Action<SqliteConnection> fill)
    {
        string temporary = file + ".tmp";
        File.Delete(temporary);
        using (var connection = Connect(temporary))
        {
            fill(connection);
            Execute(connection, "PRAGMA journal_mode = DELETE");
        }
        File.Move(temporary, file, overwrite: true);
    }

    SqliteConnection OpenOrRecover(string file)
    {
        var found = Inspect(file);
        if (found is not Found.Sound)
        {
            // A lost file is given back only by a copy that holds saves; a damaged one by any sound copy.
            var copy = Inspect(backupFile);
            bool restorable = copy is Found.Sound || (found is Found.Damaged && copy is Found.Empty);
            // Also what a missing file left behind, which would otherwise be read into its successor.
            if (found is not Found.Empty || restorable)
                SetAside(file);
            if (restorable)
            {
                using var backup = Connect(backupFile);
                Replace(file, backup.BackupDatabase);
            }
            if (found is Found.Damaged)
                Troubles.Enqueue(restorable ? SaveTrouble.Restored : SaveTrouble.StartedAnew);
            else if (restorable)
                Troubles.Enqueue(SaveTrouble.RestoredLost);
        }

        string schema = string.Concat(
            tables.Select(table => $"CREATE TABLE IF NOT EXISTS {table.Name}(key TEXT PRIMARY KEY, value);")
        );
        if (!File.Exists(file))
            Replace(file, fresh => Execute(fresh, schema));
        var connection = Connect(file);
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            connection.Dispose();
            throw new SetupException(
                $"The saves in {file} may not be written; give yourself the right to write it, or choose another folder with --data-dir."
            );
        }
        Execute(connection, schema + "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
        return connection;
    }

    /// <summary>
    /// Makes the saves as they stand on disk the copy that a damaged or lost database is restored from. The game calls
    /// it once a start has loaded every record, so that a start that fails keeps the copy from the start before. The
    /// saves are read as they stand at the call, and copied on a worker, so that no frame waits for the disk; what is
    /// written meanwhile is not in the copy. Closing the store waits for the copy.
    /// </summary>
    public Task KeepAsGoodCopy()
    {
        if (!copying.IsCompleted)
            return copying;
        SqliteConnection? snapshot = null;
        try
        {
            snapshot = Connect(database.DataSource);
            // A read begun now holds the saves as they are: the database keeps later commits apart from it.
            Execute(snapshot, "BEGIN; SELECT count(*) FROM sqlite_schema;");
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            snapshot?.Dispose();
            NotCopied(failure);
            return Task.CompletedTask;
        }
        return copying = Task.Run(() =>
        {
            using (snapshot)
                try
                {
                    Replace(backupFile, snapshot.BackupDatabase);
                }
                catch (Exception failure)
                {
                    NotCopied(failure);
                }
        });
    }

    // With a full disk the earlier copy stays, and the first commit tells the player.
    static void NotCopied(Exception failure) =>
        Log.Warning($"The saves could not be copied to {BackupName}: {failure.Message}");

    enum Found
    {
        Missing,
        Damaged,

        /// <summary>Sound, but without the saves.</summary>
        Empty,
        Sound,
    }

    void Load(SettingsTable table)
    {
        using var command = database.CreateCommand();
        command.CommandText = $"SELECT key, value FROM {table.Name} WHERE key IS NOT NULL";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            table.Load(rows.GetString(0), rows.GetValue(1));
    }

    void Write(SettingsTable table, string key)
    {
        object? value = table.Raw(key);
        using var command = database.CreateCommand();
        command.CommandText = value is null
            ? $"DELETE FROM {table.Name} WHERE key = $key"
            : $"REPLACE INTO {table.Name} VALUES ($key, $value)";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value ?? DBNull.Value);
        command.ExecuteNonQuery();
    }

    sealed class CommitHold : IDisposable
    {
        SaveStore? store;

        public CommitHold(SaveStore store) => (this.store = store).holds++;

        public void Dispose()
        {
            if (store is not null)
                store.holds--;
            store = null;
        }
    }
}
