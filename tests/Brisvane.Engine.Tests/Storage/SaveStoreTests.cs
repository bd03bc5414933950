/*
 * Checks SaveStore against real SQLite files in a temporary folder that each test gets anew. Save
 * opens a store, writes, commits and closes it again, while Sql changes the same database behind
 * the store's back. Tests then reopen the folder and compare the values, the reported troubles and
 * the files left behind. Where a second process is needed, this assembly is started as a program
 * and EndlessWriter runs in it.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Brisvane.Engine.Tests;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// The settings key whose presence tells the store that a database holds saves. It is passed on
    /// opening, and a database without it can count as lost.
    /// </summary>
    const string Account = "account";

    readonly string folder = Directory.CreateTempSubdirectory("brisvane-").FullName;

    string Database => Path.Combine(folder, SaveStore.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_number_reads_however_an_editor_has_stored_it()
    {
        // Opening and closing a store creates the tables that the insert below needs.
        new SaveStore(folder).Dispose();
        // Without pooling, disposing the connection really closes the file, so it does not linger
        // into the next opening.
        using (var editor = new SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            editor.Open();
            using var insert = new SqliteCommand(
                "INSERT INTO settings VALUES ('a', '1'), ('b', 5), ('c', 'five')",
                editor
            );
            insert.ExecuteNonQuery();
        }

        using var saves = new SaveStore(folder);
        // The text '1' reads as a number and the integer 5 as a float, while 'five' is no number
        // and gives the fallback of -1.
        Assert.Equal(
            (1, 5f, -1),
            (saves.Settings.GetInt("a"), saves.Settings.GetFloat("b"), saves.Settings.GetInt("c", -1))
        );
    }

    [Fact]
    public void Committed_values_survive_and_held_ones_do_not_until_let_go()
    {
        using (var saves = new SaveStore(folder))
        {
            saves.Settings.SetString("text", "007");
            saves.Settings.SetFloat("float", 0.1f);
            saves.Obscured.SetString("table", "星渡");
            // The hold ends with this statement, so the commit that follows includes the price.
            using (saves.Hold())
                saves.Settings.SetInt("price", 1);
            saves.Commit();

            // This hold is never let go, so neither the commit nor closing the store writes the
            // deletion, and the price is still 1 afterwards.
            saves.Hold();
            saves.Settings.Delete("price");
            saves.Commit();
        }

        using var again = new SaveStore(folder);
        // "007" has to come back as text with its zeros, not as the number 7.
        Assert.Equal(
            ("007", 0.1f, 1, "星渡"),
            (
                again.Settings.GetString("text"),
                again.Settings.GetFloat("float"),
                again.Settings.GetInt("price"),
                again.Obscured.GetString("table")
            )
        );
    }

    [Fact]
    public void An_obscured_value_that_was_edited_counts_as_absent()
    {
        Save(saves => saves.Obscured.SetString("table", "some text"));
        // One extra byte at the end is enough for the value to be rejected, and Has then answers
        // as if the key were missing.
        Sql("UPDATE obscured SET value = CAST(value || x'00' AS BLOB)").Dispose();
        using var again = new SaveStore(folder);
        Assert.False(again.Obscured.Has("table"));
    }

    [Fact]
    public async Task An_obscured_value_read_later_is_the_one_stored_at_the_call()
    {
        using var saves = new SaveStore(folder);
        saves.Obscured.SetString("table", "星渡纪年");
        // The call fixes which value is meant and returns a function that yields it later, here on
        // another thread. The change and the deletion below must not show through; a missing key
        // yields null.
        var table = saves.Obscured.GetStringLater("table");
        var none = saves.Obscured.GetStringLater("nothing");
        saves.Obscured.SetString("table", "changed");
        saves.Obscured.Delete("table");

        Assert.Equal(("星渡纪年", null), (await Task.Run(table), await Task.Run(none)));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused()
    {
        using var first = new SaveStore(folder);
        // The first store holds the folder until it is disposed, so even a second one in the same
        // process is refused.
        Assert.Contains("already running", Assert.Throws<SetupException>(() => new SaveStore(folder)).Message);
    }

    [Fact]
    public void A_folder_that_refuses_the_lock_for_another_reason_is_not_taken_for_a_running_game()
    {
        // A program that is running refuses to be written, as a read-only disk refuses every file.
        File.CreateSymbolicLink(Path.Combine(folder, "saves.lock"), Environment.ProcessPath!);
        // The message must differ from the "already running" one, though both come from failing to
        // take the same lock file.
        Assert.StartsWith(
            $"Cannot write to {folder}",
            Assert.Throws<SetupException>(() => new SaveStore(folder)).Message
        );
    }

    [Fact]
    public void A_database_that_may_not_be_written_is_said_to_be_so_before_play_and_not_taken_for_a_full_disk()
    {
        // The database has to exist before its write permission can be taken away.
        Save(_ => { });
        File.SetUnixFileMode(Database, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Assert.Contains("may not be written", OpenAsAnotherUser());
    }

    [Fact]
    public void A_failed_commit_is_reported_once_and_its_writes_arrive_together_later()
    {
        Save(_ => { });
        // The trigger refuses only the reward. The connection stays open to count rows from
        // outside and to drop the trigger later.
        using var database = Sql(
            "CREATE TRIGGER full BEFORE INSERT ON settings WHEN NEW.key = 'reward' BEGIN SELECT RAISE(ABORT, 'disk full'); END"
        );
        using (var saves = new SaveStore(folder))
        {
            saves.Settings.SetInt("price", 1);
            saves.Settings.SetInt("reward", 1);
            for (int frame = 0; frame < 200; frame++)
                saves.Commit();
            // Two hundred failing commits report one trouble. No rows at all means that the price,
            // which the trigger lets through, was rolled back together with the reward.
            Assert.Equal([SaveTrouble.CannotWrite], saves.Troubles);
            Assert.Equal(0L, new SqliteCommand("SELECT count(*) FROM settings", database).ExecuteScalar());

            new SqliteCommand("DROP TRIGGER full", database).ExecuteNonQuery();
            // Nothing is set again here: both rows come from what the store kept after the
            // failures.
            for (int frame = 0; frame < 200; frame++)
                saves.Commit();
        }
        Assert.Equal(2L, new SqliteCommand("SELECT count(*) FROM settings", database).ExecuteScalar());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(50, true)]
    [InlineData(6000, true)]
    [InlineData(6000, false)]
    public void A_damaged_database_is_set_aside_and_the_last_good_copy_takes_its_place(int bytesLeft, bool hasCopy)
    {
        Save(saves => saves.Settings.SetInt("lives", 7));
        if (hasCopy)
            Save(saves =>
            {
                // The copy is taken while lives is 7 and the database then moves on to 8, so
                // reading 7 later proves that the value came from the copy.
                saves.KeepAsGoodCopy();
                saves.Settings.SetInt("lives", 8);
            });
        // Cuts the file down to its first bytes. The range throws if the file is shorter than
        // bytesLeft, so the database must have at least 6000.
        byte[] damaged = File.ReadAllBytes(Database)[..bytesLeft];
        File.WriteAllBytes(Database, damaged);

        using var again = new SaveStore(folder);

        Assert.Equal([hasCopy ? SaveTrouble.Restored : SaveTrouble.StartedAnew], again.Troubles);
        Assert.Equal(hasCopy ? 7 : 0, again.Settings.GetInt("lives"));
        // The damaged file is kept byte for byte under a new name, with or without a copy to
        // restore.
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder, "saves.damaged-1.db")));
    }

    /// <summary>
    /// A database that is missing or lacks the account key is reported as RestoredLost, one whose
    /// tables have another shape as Restored. Both get the copy's contents.
    /// </summary>
    [Theory]
    [InlineData("deleted", SaveTrouble.RestoredLost)]
    [InlineData("emptied", SaveTrouble.RestoredLost)]
    [InlineData("without its saves", SaveTrouble.RestoredLost)]
    [InlineData("with a renamed column", SaveTrouble.Restored)]
    [InlineData("with another key", SaveTrouble.Restored)]
    [InlineData("with an obscured table of another shape", SaveTrouble.Restored)]
    public void A_lost_or_reshaped_database_gives_way_to_the_last_good_copy(string loss, SaveTrouble told)
    {
        Save(saves =>
        {
            saves.Settings.SetInt(Account, 7);
            saves.Obscured.SetString("table", "星渡");
        });
        // The stamp is written after the copy is made, so its absence later shows that the whole
        // database was replaced and not merely patched.
        Save(saves => saves.KeepAsGoodCopy(), stamp: "made after the copy");
        if (loss == "deleted")
            File.Delete(Database);
        else
            Sql(
                    loss switch
                    {
                        "emptied" => "DELETE FROM settings",
                        "without its saves" => $"DELETE FROM settings WHERE key = '{Account}'",
                        "with a renamed column" => "ALTER TABLE settings RENAME COLUMN value TO worth",
                        "with another key" =>
                            "DROP TABLE settings; CREATE TABLE settings(name TEXT PRIMARY KEY, value)",
                        _ => "DROP TABLE obscured; CREATE TABLE obscured(key, value, more)",
                    }
                )
                .Dispose();

        using var again = new SaveStore(folder, Account);

        Assert.Equal([told], again.Troubles);
        Assert.Equal(
            (7, "星渡", false),
            (again.Settings.GetInt(Account), again.Obscured.GetString("table"), again.Settings.Has("stamp"))
        );
        // A deleted database leaves nothing to set aside; in the other cases the replaced file is
        // kept.
        Assert.Equal(loss != "deleted", File.Exists(Path.Combine(folder, "saves.damaged-1.db")));
    }

    [Fact]
    public void Without_saves_in_the_copy_a_missing_or_empty_database_is_a_quiet_first_start()
    {
        // Music alone does not count as saves, because the account key is never set; the copy
        // therefore gives no reason to report a loss.
        Save(saves => saves.Settings.SetInt("music", 1));
        Save(saves => saves.KeepAsGoodCopy());
        File.Delete(Database);

        // The first start finds no database and the second finds the empty one that the first
        // made. Both must stay quiet.
        foreach (int start in (int[])[1, 2])
        {
            using var again = new SaveStore(folder, Account);
            Assert.Empty(again.Troubles);
        }
        // No damaged file appears among the three names, so nothing was set aside.
        Assert.Equal(
            [SaveStore.BackupName, SaveStore.FileName, "saves.lock"],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order()
        );
    }

    [Fact]
    public void A_process_killed_in_the_middle_of_its_writes_leaves_each_frame_whole_or_absent()
    {
        int lastFrame = 0;
        for (int round = 0; round < 8; round++)
        {
            // Starts this test assembly as a program, which runs EndlessWriter.Main on the folder.
            using var writer = Process.Start(
                new ProcessStartInfo("dotnet", [typeof(EndlessWriter).Assembly.Location, folder])
                {
                    RedirectStandardOutput = true,
                }
            )!;
            // Blocks until the writer says that its first frame is committed. Without this a kill
            // could come before any write, and the frame would not be greater than the last.
            Assert.NotNull(writer.StandardOutput.ReadLine());
            // Delays from 0 to 49 milliseconds make the kills fall at different moments of the
            // writing.
            Thread.Sleep(round * 7);
            writer.Kill();
            // The writer must be gone before the folder is opened, since it holds the lock while
            // it lives.
            writer.WaitForExit();

            using var saves = new SaveStore(folder);
            int frame = saves.Settings.GetInt(EndlessWriter.Counter);
            Assert.Empty(saves.Troubles);
            Assert.True(frame > lastFrame);
            // Each record must carry the text of the very frame in the counter; one from another
            // frame would mean a commit was stored in part.
            Assert.All(
                EndlessWriter.Keys,
                key => Assert.Equal(EndlessWriter.TextOf(frame), saves.Settings.GetString(key))
            );
            lastFrame = frame;
        }
    }

    /// <summary>
    /// Disposes the store on return, so the next opening finds the folder free. The stamp comes
    /// after the caller's writes and thus after any copy they make.
    /// </summary>
    void Save(Action<SaveStore> write, string? stamp = null)
    {
        using var saves = new SaveStore(folder, Account);
        write(saves);
        if (stamp is not null)
            saves.Settings.SetString("stamp", stamp);
        saves.Commit();
    }

    /// <summary>The outcome of opening the folder's saves, as a user without the rights of their owner.</summary>
    string OpenAsAnotherUser()
    {
        if (Environment.UserName != "root")
            return EndlessWriter.Open(folder);
        // The owner of everything may write anything, so the folder is opened by the user that owns nothing.
        File.Delete(Path.Combine(folder, "saves.lock"));
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        // The child runs with the given user and group ids and no extra groups, and opens the
        // folder through Main's --open branch. HOME points to a directory that it can write.
        using var opener = Process.Start(
            new ProcessStartInfo(
                "setpriv",
                [
                    "--reuid=65534",
                    "--regid=65534",
                    "--clear-groups",
                    "dotnet",
                    typeof(EndlessWriter).Assembly.Location,
                    "--open",
                    folder,
                ]
            )
            {
                RedirectStandardOutput = true,
                Environment = { ["HOME"] = folder },
            }
        )!;
        // Reading to the end comes before waiting, as a child blocked on a full pipe would never
        // exit.
        string outcome = opener.StandardOutput.ReadToEnd();
        opener.WaitForExit();
        return outcome;
    }

    /// <summary>
    /// Runs one statement and returns the connection still open; the caller has to dispose it.
    /// </summary>
    SqliteConnection Sql(string statement)
    {
        var connection = new SqliteConnection($"Data Source={Database};Pooling=False");
        connection.Open();
        new SqliteCommand(statement, connection).ExecuteNonQuery();
        return connection;
    }
}

/// <summary>
/// This assembly's entry point: a process that does nothing but write frames, there to be killed; or, with --open,
/// one that opens a folder's saves and says how that went.
/// </summary>
static class EndlessWriter
{
    public const string Counter = "frame";

    /// <summary>
    /// Twenty records of 5000 characters make a frame large enough for a kill to land in the middle
    /// of writing it.
    /// </summary>
    public static readonly string[] Keys = [.. Enumerable.Range(0, 20).Select(i => $"record{i}")];

    /// <summary>
    /// The text begins with the frame number and is filled up with dots, so records of different
    /// frames never compare equal.
    /// </summary>
    public static string TextOf(int frame) => $"{frame}".PadRight(5000, '.');

    /// <summary>
    /// Only a SetupException becomes a message; other exceptions pass through to the caller.
    /// </summary>
    public static string Open(string folder)
    {
        try
        {
            new SaveStore(folder).Dispose();
            return "opened";
        }
        catch (SetupException trouble)
        {
            return trouble.Message;
        }
    }

    static void Main(string[] args)
    {
        if (args is ["--open", var folder])
        {
            Console.WriteLine(Open(folder));
            return;
        }
        using var saves = new SaveStore(args[0]);
        // Continues from the last committed frame, so numbers keep rising from one killed process
        // to the next. An empty store gives 0 and starts at 1.
        int first = saves.Settings.GetInt(Counter) + 1;
        for (int frame = first; ; frame++)
        {
            saves.Settings.SetInt(Counter, frame);
            foreach (string key in Keys)
                saves.Settings.SetString(key, TextOf(frame));
            saves.Commit();
            // Said once, and only after the commit, because the test takes this line as proof that
            // a new frame is stored.
            if (frame == first)
                Console.WriteLine("writing");
        }
    }
}
