/*
 * Keeps users, leaderboard scores, cloud saves and loose objects in one SQLite file. The reads and
 * writes are single SQL statements that go through Query, which opens the connection on first use
 * and keeps it in a field until Dispose. Opening also creates the folder and the tables, so
 * callers need no setup step. Board joins scores to users, so a score shows up only once AddUser
 * has stored its user. Calls are synchronous, and a SQLite failure reaches the caller as an
 * exception.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Brisvane.Game;

/// <summary>The store's side of things: users, boards and cloud saves, in a file that several data folders may share.</summary>
public sealed class StoreDatabase(string file) : IDisposable
{
    /// <summary>Boards are never reset, so they are all still in their first version.</summary>
    public const int CurrentVersion = 1;

    /// <summary>
    /// Runs at every opening. IF NOT EXISTS leaves existing tables as they are, so a column changed
    /// here does not reach a file that already has the table. The primary key of scores is what
    /// lets REPLACE in Submit swap a user's row instead of adding a second one.
    /// </summary>
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS users(id TEXT PRIMARY KEY, nickname TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS scores(board TEXT, version INTEGER, user TEXT, value REAL, PRIMARY KEY(board, version, user));
        CREATE TABLE IF NOT EXISTS saves(id INTEGER PRIMARY KEY, user, name, summary, modified, played, progress, cover, file);
        CREATE TABLE IF NOT EXISTS objects(class TEXT, fields TEXT);
        """;

    /// <summary>
    /// Null until the first query and again after Dispose, so a later query opens the file anew.
    /// </summary>
    SqliteConnection? connection;

    /// <summary>
    /// A user who returns with another nickname replaces the old row, where a plain INSERT would
    /// fail on the primary key. A user without a nickname field breaks NOT NULL and throws.
    /// </summary>
    public void AddUser(StoreUser user) =>
        Execute("REPLACE INTO users VALUES (?1, ?2)", user.ObjectId, user[StoreUser.Nickname]);

    /// <summary>A board keeps each user's highest value; of equal values, the one reached first ranks higher.</summary>
    public void Submit(string userId, string board, double value) =>
        Execute(
            """
            REPLACE INTO scores SELECT ?1, ?2, ?3, ?4
            WHERE NOT EXISTS (SELECT 1 FROM scores WHERE board = ?1 AND version = ?2 AND user = ?3 AND value >= ?4)
            """,
            board,
            CurrentVersion,
            userId,
            value
        );

    /// <summary>The whole board, best first.</summary>
    public List<Ranking> Board(string board, int version = CurrentVersion) =>
        Query(
            """
            SELECT row_number() OVER (ORDER BY value DESC, scores.rowid) - 1 AS place, id, nickname, value
            FROM scores JOIN users ON id = user WHERE board = ?1 AND version = ?2 ORDER BY place
            """,
            row => new Ranking(
                row.GetInt32(0),
                StoreUser.Named(row.GetString(1), row.GetString(2)),
                board,
                row.GetDouble(3)
            ),
            board,
            version
        );

    /// <summary>
    /// NULL in the first column makes SQLite assign the id, so save.Id is ignored. The time is
    /// stored as text in the sortable "s" format, which drops fractions of a second.
    /// </summary>
    public void AddSave(string userId, CloudSave save) =>
        Execute(
            "INSERT INTO saves VALUES (NULL, ?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8)",
            userId,
            save.Name,
            save.Summary,
            save.ModifiedAt.ToString("s", CultureInfo.InvariantCulture),
            save.PlayedTime,
            save.ProgressValue,
            save.Cover,
            save.File
        );

    /// <summary>
    /// Columns are read by position, so the SELECT list and the CloudSave arguments must change
    /// together. Only cover may be NULL, hence the cast in place of GetString, which throws on
    /// NULL.
    /// </summary>
    public List<CloudSave> Saves(string userId) =>
        Query(
            "SELECT id, name, summary, modified, played, progress, cover, file FROM saves WHERE user = ?1 ORDER BY id",
            row => new CloudSave(
                row.GetInt64(0),
                row.GetString(1),
                row.GetString(2),
                row.GetDateTime(3),
                row.GetDouble(4),
                row.GetInt32(5),
                row[6] as string,
                row.GetString(7)
            ),
            userId
        );

    /// <summary>
    /// The user is part of the condition, so an id that belongs to someone else deletes nothing;
    /// like an unknown id, it raises no error.
    /// </summary>
    public void DeleteSave(string userId, long id) =>
        Execute("DELETE FROM saves WHERE user = ?1 AND id = ?2", userId, id);

    public void AddObject(string className, string json) =>
        Execute("INSERT INTO objects VALUES (?1, ?2)", className, json);

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <summary>
    /// The row reader passed here is only a filler, since the statements run this way return no
    /// rows.
    /// </summary>
    void Execute(string sql, params object?[] values) => Query(sql, _ => 0, values);

    List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        using var command = (connection ??= Open()).CreateCommand();
        command.CommandText = sql;
        // Index counts from 0 and SQLite parameters from 1, so the first value binds to ?1. The
        // order of values must match the numbers in the SQL.
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"?{index + 1}", value ?? DBNull.Value);
        using var rows = command.ExecuteReader();
        List<T> found = [];
        while (rows.Read())
            found.Add(read(rows));
        return found;
    }

    SqliteConnection Open()
    {
        // GetFullPath comes first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        // Without pooling, disposing the connection really closes the file. The timeout is in
        // seconds: a command that finds the file locked by another process retries for about 2
        // before it fails.
        var opened = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Pooling = false,
                DefaultTimeout = 2,
            }.ToString()
        );
        try
        {
            opened.Open();
            using var command = new SqliteCommand(Schema, opened);
            command.ExecuteNonQuery();
            return opened;
        }
        catch (SqliteException)
        {
            // The exception leaves before Query assigns its field, so nobody else could dispose
            // this connection, and the next query tries to open again.
            opened.Dispose();
            throw;
        }
    }
}
