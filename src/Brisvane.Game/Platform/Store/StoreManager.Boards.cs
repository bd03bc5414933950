namespace Brisvane.Game;

public sealed partial class StoreManager
{
    static readonly string[] DefaultKeys = [StoreUser.Username, StoreUser.Avatar, StoreUser.Nickname];

    /// <summary>Submits values by board name, on the store channel only. A failure is logged and the game goes on.</summary>
    public void SendGrade(Dictionary<string, double> grade)
    {
        if (!EventManager.Instance.IsStoreChannel)
            return;
        if (_StoreUser is not { } user)
        {
            Log.Error("没有登录信息,无法提交成绩");
            return;
        }
        Store
            .Tell(store =>
            {
                store.AddUser(user);
                foreach (var (board, value) in grade)
                    store.Submit(user.ObjectId, board, value);
            })
            .ContinueWith(
                sent => Log.Error($"成绩未能提交: {sent.Exception!.GetBaseException().Message}"),
                TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously
            );
    }

    /// <summary>The top rows of a board.</summary>
    public Task<List<Ranking>> GetGrade(string rankName, int limit, IEnumerable<string>? selectKeys = null) =>
        Store.Ask(store => WithKeys(store.Board(rankName).Take(limit), selectKeys));

    /// <summary>The top rows of a board's previous version.</summary>
    public Task<List<Ranking>> GetLastGrade(string rankName, int limit, IEnumerable<string>? selectKeys = null) =>
        Store.Ask(store => WithKeys(store.Board(rankName, StoreDatabase.CurrentVersion - 1).Take(limit), selectKeys));

    /// <summary>The logged-in user's own row of a board; no row while the user has no value there.</summary>
    public Task<List<Ranking>> GetRoundGrade(string rankName) =>
        Store.Ask(store =>
        {
            string own = User.ObjectId;
            return WithKeys(
                store.Board(rankName).Where(row => row.User.ObjectId == own),
                [StoreUser.Username, StoreUser.Nickname]
            );
        });

    /// <summary>One user's value on one board.</summary>
    public Task<Ranking?> GetSpecialGtrade(string objectId, string rankName) =>
        Store.Ask(store => store.Board(rankName).Find(row => row.User.ObjectId == objectId));

    static List<Ranking> WithKeys(IEnumerable<Ranking> rows, IEnumerable<string>? keys) =>
        [.. rows.Select(row => row with { User = row.User.Only(keys ?? DefaultKeys) })];
}
