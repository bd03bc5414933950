/*
 * Checks that saves lost between two starts are restored from a second SQLite file, and that this
 * copy is replaced by a start that reaches the title but not by one that stops before it. The
 * tests begin at the hub with 7 draw tokens, close the game, then harm the database or make the
 * table server fail, and start again. The game is closed before its files are touched, and the
 * connections opened here are unpooled, so that disposing one releases its file.
 */
using Microsoft.Data.Sqlite;
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

/// <summary>The copy of the saves that a start takes once it has loaded them, and what it gives back.</summary>
public sealed class LastGoodCopyTests : IDisposable
{
    const string Mark = "written after the title";

    readonly TableServer server = new();
    readonly Session game;

    public LastGoodCopyTests() => game = Session.AtHub(server.Options, (Goods.DrawToken, 7));

    string Database => Path.Combine(game.Host.DataFolder, SaveStore.FileName);

    public void Dispose()
    {
        // The game goes first, as it was started with options that point at the server.
        game.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("deleted", "不见了或已被清空")]
    [InlineData("emptied", "不见了或已被清空")]
    [InlineData("reshaped", "已损坏，已另行保留")]
    public void Saves_lost_between_starts_come_back_from_the_last_good_start_and_the_player_is_told(
        string loss,
        string told
    )
    {
        // This extra start loads the stored tokens and reaches the title, so the copy holds them
        // before the database is harmed.
        game.Restart().ToTitle().Close();
        // Emptying leaves a valid table with no rows and is told of like a missing file; renaming
        // the column keeps the rows but makes the table unreadable as saves.
        if (loss == "deleted")
            File.Delete(Database);
        else
            Sql(loss == "emptied" ? "DELETE FROM settings" : "ALTER TABLE settings RENAME COLUMN value TO worth");

        game.Restart().Until(() => game.Alert is not null, "news of the saves");

        Assert.Contains(told, game.Alert);
        game.Tap("alert/view/submit").ToHub();
        Assert.Equal($"{Goods.DrawToken}x7", Account.hasGoods.Listed());
    }

    [Fact]
    public void Only_a_start_that_reaches_the_title_replaces_the_last_good_copy()
    {
        // The mark is written after this start has taken its copy, so it is in the saves but not
        // yet in the copy.
        game.Restart().ToTitle().Do(() => game.Stored.SetInt(Mark, 1)).Close();

        // Without the version file the start stops at an alert before the title, although the
        // saves with the mark were there to be copied.
        server.Mishaps["/version3.txt"] = Response.NotFound;
        game.Restart().Until(() => game.Alert is not null, "the offer to try the tables again").Close();
        Assert.False(BackupHolds(Mark));

        server.Mishaps.Clear();
        game.Restart().ToTitle().Close();
        Assert.True(BackupHolds(Mark));
    }

    bool BackupHolds(string key)
    {
        using var backup = new SqliteConnection(
            $"Data Source={Path.Combine(game.Host.DataFolder, SaveStore.BackupName)};Mode=ReadOnly;Pooling=False"
        );
        backup.Open();
        using var find = new SqliteCommand("SELECT count(*) FROM settings WHERE key = $key", backup);
        find.Parameters.AddWithValue("$key", key);
        // SQLite counts come back as a boxed long, so the pattern must be 1L; an int 1 would not
        // match.
        return find.ExecuteScalar() is 1L;
    }

    void Sql(string statement)
    {
        using var database = new SqliteConnection($"Data Source={Database};Pooling=False");
        database.Open();
        new SqliteCommand(statement, database).ExecuteNonQuery();
    }
}
