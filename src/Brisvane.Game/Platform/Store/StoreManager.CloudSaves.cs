/*
 * Stores, lists, filters and deletes the logged-in user's cloud saves. The work is handed as a
 * delegate to the store layer, which runs it at once and turns an exception into a failed task.
 * User is read inside those delegates, so a missing login also shows up as a failed task. Listing
 * and filtering both start from OwnSaves, and filtering happens in memory.
 */
using System.Globalization;
using System.Text.Json;

namespace Brisvane.Game;

public sealed partial class StoreManager
{
    /// <summary>The fields that cloud saves can be queried by.</summary>
    public enum GameSaveEnum
    {
        progressValue = 1,
        playedTime = 2,
        modifiedAt = 3,
    }

    /// <summary>The public properties of an object that are set, each as its text.</summary>
    public static Dictionary<string, string> ObjectToMap(object obj) =>
        (
            from property in obj.GetType().GetProperties()
            where property.GetMethod is { IsPublic: true, IsStatic: false } && property.GetIndexParameters().Length == 0
            let value = property.GetValue(obj)
            where value is not null
            select (property.Name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")
        ).ToDictionary();

    public Task CloudGameSaveFunc(
        string json,
        double playedTime,
        int progressValue,
        string? cover = null,
        string? name = null,
        string? summary = null
    ) =>
        Store.Tell(store =>
        {
            // Written before User is read, so this local copy exists even when the login is
            // missing or the database write fails. Each call overwrites the last one.
            File.WriteAllText(Util.DataPath + "save.txt", json);
            string userName = User[StoreUser.Username]!;
            // StoreUser.Named puts the object id under Username, so a save without a name is
            // titled with that id, and the default summary is the id followed by 的存档.
            name = string.IsNullOrEmpty(name) ? userName : name;
            summary = string.IsNullOrEmpty(summary) ? userName + "的存档" : summary;
            // The 0 is only a filler: the database assigns the id.
            store.AddSave(
                User.ObjectId,
                new CloudSave(0, name, summary, App.LocalNow, playedTime, progressValue, cover, json)
            );
        });

    public async Task GetCloudGameSave()
    {
        foreach (var save in await OwnSaves())
            Log.Info($"{save.Name} {save.File} {save.Summary}");
    }

    public async Task<List<CloudSave>> GetCurrentUserGameSave()
    {
        var saves = await OwnSaves();
        saves.ForEach(save => Log.Info(save.Summary));
        return saves;
    }

    /// <summary>The user's saves whose field is greater than a value: a number, or a date for the time of change.</summary>
    public async Task<List<CloudSave>> QueryGameSave<T>(GameSaveEnum field, T value)
        where T : IConvertible =>
        (await OwnSaves()).FindAll(save =>
            field switch
            {
                // The comparison is strict: a value of 50 leaves out a save at progress 50. The
                // conversion runs once per save, so a value of the wrong kind, such as a number
                // for modifiedAt, throws only if the user has saves.
                GameSaveEnum.progressValue => save.ProgressValue > value.ToDouble(CultureInfo.InvariantCulture),
                GameSaveEnum.playedTime => save.PlayedTime > value.ToDouble(CultureInfo.InvariantCulture),
                _ => save.ModifiedAt > value.ToDateTime(CultureInfo.InvariantCulture),
            }
        );

    /// <summary>
    /// Needs a save that was read back from the store, since only those carry a real id.
    /// </summary>
    public Task DeleteGameSave(CloudSave save) => Store.Tell(store => store.DeleteSave(User.ObjectId, save.Id));

    public Task SendTestObject() =>
        Store.Tell(store => store.AddObject("TestObject", JsonSerializer.Serialize(new { words = "Hello world!" })));

    Task<List<CloudSave>> OwnSaves() => Store.Ask(store => store.Saves(User.ObjectId));
}
