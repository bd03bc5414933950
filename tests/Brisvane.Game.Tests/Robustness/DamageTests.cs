using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

/// <summary>
/// A game at the hub with every record stored, whose saves are damaged between two starts, in the database or on disk,
/// the way a bad disk or an editor would.
/// </summary>
public abstract class Damaged : IDisposable
{
    public enum Damage
    {
        CutShort,
        WrongTypes,
        Empty,
    }

    protected readonly Session game;

    // The other spellings that the loader knows are not hosted.
    protected static readonly string[] KeptTables =
    [
        .. TableFiles.Json.Select(table => table.File).Except(["Jika_table.json", "Check_table.json"]),
        TableFiles.Events,
        TableFiles.Language,
    ];

    /// <param name="withRecords">Also a saved life; the tables need none.</param>
    protected Damaged(bool withRecords, SessionOptions? options = null)
    {
        game = Session.AtHub(options ?? new SessionOptions(), (Goods.DrawToken, 7), (Goods.StrengthStone, 30));
        game.Do(() =>
        {
            Equip(slot: 0);
            Equip(slot: 1);
            Store.AddWeaponModeInfo(FixedIds.StarterTail);
            Store.SaveParts();
            Store.SaveWeaponsAndSlots();
            Store.Count(ref Store.GetTongJiInfo.ZuheNumber, 2, AchieveType.WeaponsCombined);
            Store.GetMaxZhanLi.WeaponMaxZhanLi = 123;
            Store.SaveZhanLi();
            DataProcess.SaveJson(SaveKeys.DrawCounters, new ChouKaInfo { ChouKaNumber = 4, WeiChuJinNumber = 3 });
            game.Stored.SetFloat(SaveKeys.AdvancePity, 0.25f);
        });
        if (!withRecords)
            return;
        game.SetUpRandomLife().Until(() => game.Stored.Has(SaveKeys.Run));
        game.Crash().Restart().ToHub();
    }

    string Database => Path.Combine(game.Host.DataFolder, SaveStore.FileName);

    public virtual void Dispose() => game.Dispose();

    protected static TheoryData<string, Damage> Cases(IEnumerable<string> names, params (string, Damage)[] more)
    {
        var cases = new TheoryData<string, Damage>();
        foreach (string name in names)
        foreach (var damage in Enum.GetValues<Damage>())
            cases.Add(name, damage);
        foreach (var (name, damage) in more)
            cases.Add(name, damage);
        return cases;
    }

    /// <summary>Every value swapped for one of another kind: texts for numbers, lists for records, and so on.</summary>
    static string Retyped(string json) =>
        new JsonObject(
            JsonNode.Parse(json)!.AsObject().Select(field => KeyValuePair.Create(field.Key, Other(field.Value)))
        ).ToJsonString();

    static JsonNode? Other(JsonNode? value) =>
        value?.GetValueKind() switch
        {
            JsonValueKind.String => 7,
            JsonValueKind.Number => "7",
            JsonValueKind.True or JsonValueKind.False => "yes",
            JsonValueKind.Array => new JsonObject { ["a"] = 1 },
            JsonValueKind.Object => new JsonArray(1),
            _ => new JsonArray(),
        };

    // As the obscured settings name their rows.
    protected static string RowKey(string name) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)), 0, 16);

    protected Dictionary<string, string> Settings() =>
        game.Stored.Keys.ToDictionary(key => key, key => $"{game.Stored.GetString(key)}|{game.Stored.GetFloat(key)}");

    /// <summary>The obscured rows, with the tables kept in them.</summary>
    protected Dictionary<string, string> Kept()
    {
        using var database = Open();
        using var rows = new SqliteCommand("SELECT key, hex(value) FROM obscured", database).ExecuteReader();
        Dictionary<string, string> kept = [];
        while (rows.Read())
            kept[rows.GetString(0)] = rows.GetString(1);
        return kept;
    }

    /// <returns>The damaged value as a text.</returns>
    protected string Edit(string table, string key, string value)
    {
        using var database = Open();
        using var read = new SqliteCommand($"SELECT value FROM {table} WHERE key = $key", database);
        read.Parameters.AddWithValue("$key", key);
        object stored = read.ExecuteScalar() ?? throw new InvalidOperationException($"{key} is not stored.");
        using var edit = new SqliteCommand($"UPDATE {table} SET value = {value} WHERE key = $key", database);
        edit.Parameters.AddWithValue("$key", key);
        if (value == "$retyped")
            edit.Parameters.AddWithValue("$retyped", Retyped((string)stored));
        Assert.Equal(1, edit.ExecuteNonQuery());
        read.CommandText = $"SELECT CAST(value AS TEXT) FROM {table} WHERE key = $key";
        return (string)read.ExecuteScalar()!;
    }

    SqliteConnection Open()
    {
        var database = new SqliteConnection($"Data Source={Database};Pooling=False");
        database.Open();
        return database;
    }

    /// <summary>Damages the kept copy of a table while the game is closed.</summary>
    /// <returns>The copy's file and its bytes before, when the table is kept on disk.</returns>
    protected (string File, byte[] Stored)? DamageTable(string table, Damage damage)
    {
        string file = Util.DataPath + table;
        byte[]? stored = File.Exists(file) ? File.ReadAllBytes(file) : null;
        game.Close();
        if (stored is null)
        {
            Edit(
                "obscured",
                RowKey(table),
                damage switch
                {
                    Damage.CutShort => "substr(value, 1, length(value) / 2)",
                    Damage.WrongTypes => "7",
                    _ => "x''",
                }
            );
            return null;
        }
        File.WriteAllBytes(
            file,
            damage switch
            {
                Damage.CutShort => stored[..(stored.Length / 2)],
                Damage.WrongTypes => Encoding.UTF8.GetBytes("ID,Type\n\n\n1,2"),
                _ => [],
            }
        );
        return (file, stored);
    }
}

/// <summary>The player is told, the text is kept aside, nothing throws, and every other record is as it was.</summary>
public sealed class RecordDamageTests() : Damaged(withRecords: true)
{
    /// <summary>The records that a damaged one may change, by design: what is gone must not stay referenced.</summary>
    static readonly Dictionary<string, string[]> Dependents = new()
    {
        // A new account begins with the two starter parts.
        [SaveKeys.Account] = [SaveKeys.HeadParts, SaveKeys.TailParts],
        // Parts of weapons that are gone are freed, and nothing stays equipped.
        [SaveKeys.Weapons] = [SaveKeys.HeadParts, SaveKeys.TailParts, SaveKeys.EquippedWeapons],
        [SaveKeys.EquippedWeapons] = [SaveKeys.Weapons],
    };

    /// <summary>Read only when their screen opens.</summary>
    static readonly Dictionary<string, string> ReadBy = new()
    {
        [SaveKeys.DrawCounters] = Screens.RaffleGoodView,
        [SaveKeys.AdvancePity] = Screens.WeaponView,
    };

    /// <summary>What reads the records, opened after each damage.</summary>
    static readonly string[] Afterwards =
    [
        Screens.WeaponView,
        Screens.WeaponBagView,
        Screens.RaffleGoodView,
        Screens.TravelUI,
        Screens.ShopView,
        Screens.AchieveView,
        Screens.SignView,
        Screens.DaySignView,
        Screens.RaffleView,
    ];

    static readonly string[] Records =
    [
        SaveKeys.Account,
        SaveKeys.Run,
        SaveKeys.Weapons,
        SaveKeys.HeadParts,
        SaveKeys.TailParts,
        SaveKeys.EquippedWeapons,
        SaveKeys.WorkshopCounts,
        SaveKeys.BestPower,
        SaveKeys.DrawCounters,
        SaveKeys.AdvancePity,
        SaveKeys.Notice,
    ];

    // A number cut short is another number, so the pity is not cut.
    public static TheoryData<string, Damage> Damages =>
        Cases(
            Records.Where(key => key != SaveKeys.AdvancePity),
            [(SaveKeys.AdvancePity, Damage.WrongTypes), (SaveKeys.AdvancePity, Damage.Empty)]
        );

    static HashSet<string> Parts() => [.. AllParts.Select(part => $"{part.ID}@{part.TimeStap}")];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_record_is_set_aside_and_told_of_and_the_others_stay(string key, Damage damage)
    {
        Assert.True(game.Stored.Has(key));
        var (before, tables, parts) = (Settings(), Kept(), Parts());

        game.Close();
        string damaged = Edit(
            "settings",
            key,
            damage switch
            {
                Damage.CutShort => "substr(value, 1, length(value) / 2)",
                Damage.WrongTypes when key == SaveKeys.AdvancePity => "'many'",
                Damage.WrongTypes => "$retyped",
                _ => "''",
            }
        );
        game.Restart().Until(() => game.Alert is not null || game.IsShown(Screens.LoginView), "the title").Wait(0.1);
        if (ReadBy.TryGetValue(key, out string? screen))
            game.ToHub().Open(screen);

        Assert.Contains($"（{key}）无法读取", game.Alert);
        Assert.Equal(damaged, game.Stored.GetString(SaveKeys.Backup(key, 1)));
        Assert.Empty(game.Host.Errors);
        var after = Settings();
        string[] mayChange = [key, SaveKeys.Backup(key, 1), .. Dependents.GetValueOrDefault(key, [])];
        foreach (var (other, text) in before.Where(record => !mayChange.Contains(record.Key)))
            Assert.True(after.GetValueOrDefault(other) == text, $"{other} changed");
        Assert.Equal(tables, Kept());
        if (key is not (SaveKeys.HeadParts or SaveKeys.TailParts))
            Assert.Subset(Parts(), parts);
        game.Tap("alert/view/submit");
        if (screen is null)
            game.ToHub();
        foreach (string next in Afterwards)
        {
            Assert.True(game.Open(next).IsShown(next), next);
            game.Do(() => ViewManager.Instance.CloseView(next));
        }
        bool continues = game.TapRunButton("battle")[Session.Gate + "jixubattle"].Get<Button>().Interactable;
        game.TapRunButton(continues ? "jixubattle" : "newbattle")
            .Until(continues ? Screens.WorldEventView : Screens.RoleSelectView);
    }
}

/// <summary>The table is fetched again, the log says so, and nothing else changes.</summary>
public sealed class TableDamageTests() : Damaged(withRecords: false)
{
    public static TheoryData<string, Damage> Damages => Cases(KeptTables);

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_kept_table_is_fetched_again_and_nothing_else_changes(string table, Damage damage)
    {
        var (records, tables) = (Settings(), Kept());

        var onDisk = DamageTable(table, damage);
        game.Restart().ToHub();

        Assert.Contains(table, Assert.Single(game.Host.Errors));
        Assert.Equal(records, Settings());
        Assert.Equal(tables, Kept());
        if (onDisk is var (file, stored))
            Assert.Equal(stored, File.ReadAllBytes(file));
    }
}

/// <summary>With the table host failing too, the start goes on without the table, or asks to try again, and no record changes.</summary>
public sealed class UnfetchedTableDamageTests : Damaged
{
    /// <summary>Without these loading the account would damage it, so the start offers to try again.</summary>
    static readonly string[] Essential =
    [
        "Config_table.json",
        "Goods_table.json",
        "Equip_table.json",
        "Role_table.json",
    ];

    readonly TableServer server;

    public UnfetchedTableDamageTests()
        : this(new TableServer()) { }

    UnfetchedTableDamageTests(TableServer server)
        : base(withRecords: false, server.Options) => this.server = server;

    public static TheoryData<string> Tables => [.. KeptTables];

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_damaged_table_that_cannot_be_fetched_costs_no_record(string table)
    {
        game.Do(() =>
        {
            Account.getDaySignReward.Add(0);
            Account.getachieveawards.Add("1");
            DataProcess.SaveGameData();
        });
        var records = Settings();

        DamageTable(table, Damage.Empty);
        server.Mishaps["/" + table] = Response.NotFound;
        game.Restart().Until(() => game.Alert is not null || game.IsShown(Screens.LoginView), "the title");

        if (Essential.Contains(table))
            Assert.Contains(table, game.Alert);
        else
            game.ToHub();
        Assert.Equal(records, Settings());
    }
}
