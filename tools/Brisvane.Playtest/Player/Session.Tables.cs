namespace Brisvane.Playtest;

public sealed partial class Session
{
    /// <summary>
    /// A bare session with tables, the weapon store and the account loaded, again after every restart. Its game clock
    /// is set at each boot and then stands still.
    /// </summary>
    /// <param name="tables">By default the game's own. It is read anew at each restart.</param>
    public static Session WithTables(TableSet? tables = null, SessionOptions? options = null)
    {
        tables ??= TableSet.Bundled();
        options ??= new SessionOptions();
        return Bare(
            options with
            {
                OnBoot = app =>
                {
                    app.Enter(() => LoadAccount(app, tables));
                    options.OnBoot?.Invoke(app);
                },
            }
        );
    }

    /// <summary>Loads one table file within the call, and gives the number of fixed steps that it asked for.</summary>
    public static int LoadTable(string name, string text)
    {
        int waits = 0;
        using var steps = EventManager.Instance.UpdateConfig(name, text);
        while (steps.MoveNext())
            waits++;
        return waits;
    }

    static void LoadAccount(App app, TableSet tables)
    {
        if (!app.Saves.Settings.Has(SaveKeys.BannerOff))
            app.Saves.Settings.SetInt(SaveKeys.BannerOff, 0);
        DataProcess.webTime = GameClock.FromLocal(app.LocalNow);
        foreach (var (name, text) in tables.Files)
            LoadTable(name, text);
        LocalDataMgr.GetInstance.Init();
        DataProcess.SetInfo(SaveKeys.Account);
    }
}
