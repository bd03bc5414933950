namespace Brisvane.Game;

public sealed partial class LocalDataMgr
{
    /// <summary>The notice text of this start's notice reply.</summary>
    public string CurrentNotice = "";

    /// <summary>The player-group link of this start's notice reply.</summary>
    public string CurrentQQUrl = "";

    public static LocalDataMgr Instance => App.Shared<LocalDataMgr>();
}
