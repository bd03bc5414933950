using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brisvane.Game;

public static partial class DataProcess
{
    static readonly JsonSerializerOptions StoredForm = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Makes the serializer's plan of each record read at the start, by one round trip of an empty one. It touches
    /// nothing that the game keeps, so it may run on a worker.
    /// </summary>
    internal static void PlanStoredForms()
    {
        RoundTrip(new AccountInfo());
        RoundTrip(new SaveGameData { _user = new UserBase() });
        RoundTrip(new MaxZhanLi());
        RoundTrip(new TongJiInfo());
        RoundTrip(new NoticeInfo());
        RoundTrip(new TotalWeapon());
        RoundTrip(new TotalHeadWeaponMode());
        RoundTrip(new TotalTailWeaponMode());
        RoundTrip(new InGameWeapon());

        static void RoundTrip<T>(T record) =>
            JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(record, StoredForm), StoredForm);
    }

    /// <summary>Stores a record's public fields as JSON, in their order.</summary>
    public static void SaveJson(string key, object record) =>
        Stored.SetString(key, JsonSerializer.Serialize(record, StoredForm));

    /// <summary>A stored record, or null. An unreadable one is moved to a backup key, and the player is told.</summary>
    public static T? GetJson<T>(string key)
        where T : class
    {
        if (!Stored.Has(key))
            return null;
        if (TryRead(key, out T? record))
            return record;
        SetAside(key);
        return null;
    }

    /// <summary>Moves an unreadable record to a backup key, and tells the player.</summary>
    public static void SetAside(string key)
    {
        string backup = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => SaveKeys.Backup(key, n))
            .First(free => !Stored.Has(free));
        Stored.SetString(backup, Stored.GetString(key));
        Stored.Delete(key);
        Log.Warning($"The stored \"{key}\" is unreadable; its text is now under \"{backup}\".");
        ViewManager.Instance.ShowNoticeInTurn(
            $"有一份存档记录（{key}）无法读取，原文已另行保留，这部分进度只能重新开始。"
        );
    }

    /// <summary>Saves the run.</summary>
    public static void SaveGame() =>
        SaveJson(
            SaveKeys.Run,
            new SaveGameData
            {
                overEvent = Tables.overEvent,
                _user = GameData._userBase,
                _bagInfo = GameData._bagInfo,
            }
        );

    /// <summary>
    /// The stored run. One that is unreadable is set aside. One that names what the tables no longer have counts as none,
    /// and stays, for a start whose tables were all fetched.
    /// </summary>
    public static SaveGameData? GetSaveGameData() =>
        GetJson<SaveGameData>(SaveKeys.Run) is { } run && FitsTables(run) ? run : null;

    public static void DeleteSavedRun() => Stored.Delete(SaveKeys.Run);

    /// <summary>Makes the stored run the current one, with its standing buffs only. False when there is none.</summary>
    public static bool RestoreSavedRun()
    {
        if (GetSaveGameData() is not { } run)
            return false;
        GameData._userBase = run._user;
        selectRole = run._user.role;
        run._user.TakeBaseAttributes(Tables.roleTables[run._user.role]);
        GameData.ClearBuffs();
        GameData.SetBuffs();
        Tables.overEvent = run.overEvent;
        GameData._bagInfo = run._bagInfo;
        return true;
    }

    static bool TryRead<T>(string key, [NotNullWhen(true)] out T? record)
        where T : class
    {
        try
        {
            record = JsonSerializer.Deserialize<T>(Stored.GetString(key), StoredForm);
        }
        catch (JsonException)
        {
            record = null;
        }
        return record is not null;
    }

    static bool FitsTables(SaveGameData run)
    {
        return run is { overEvent: not null, _bagInfo: not null, _user: { jobSkill: not null } user }
            && Tables.roleTables.Row(user.role) is not null
            && Known(Tables.roleTables, user.partner, user.scence)
            && Known(Tables.jobTables, user.job)
            && Known(Tables.jobSkillTables, user.jobSkill)
            && Known(Tables.goodsTables, run._bagInfo.Keys)
            && Known(Tables.all_event, run.overEvent);

        static bool Known<TRow>(Dictionary<string, TRow> table, params IEnumerable<string> ids)
            where TRow : class => ids.All(id => id == "" || table.Row(id) is not null);
    }
}
