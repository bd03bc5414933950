using System.Security.Cryptography;
using System.Text;

namespace Brisvane.Game;

/// <summary>Stands where a game store's client would: login, play-time control, the feed, updates and the store's database.</summary>
public sealed partial class StoreLayer : IDisposable
{
    public const string LoginWindow = "storelogin";
    public const string FeedWindow = "storefeed";

    const string RememberedId = "store.user";
    const string RememberedNickname = "store.nickname";
    const int FeedOpened = 1;
    const int FeedClosed = 2;
    const int FeedNotices = 3;

    static readonly string[] Epithets = ["听雨", "踏雪", "数星", "候潮", "折柳", "借月", "问渡", "枕云"];
    static readonly string[] Callings = ["旅人", "闲客", "船家", "书童", "散人", "小生"];

    StoreConfig? config;
    Action<int, string>? playTimeHandler;
    Action<int, string>? feedHandler;
    StoreDatabase? database;
    Node? feed;

    public static StoreLayer Instance => App.Shared<StoreLayer>();

    public StoreDatabase Database =>
        database ??= new StoreDatabase(GameSettings.Current.StoreDatabase ?? Util.DataPath + "store.db");

    /// <summary>Whether the game has said that play is under way.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Off to act like a store that cannot be reached: every read and write of its database fails.</summary>
    public bool IsReachable { get; set; } = true;

    /// <summary>The client id that the feed was last set up with.</summary>
    public string? FeedId { get; set; }

    static ObscuredSettings Remembered => App.Current.Saves.Obscured;

    public void Initialise(StoreConfig storeConfig) => config = storeConfig;

    /// <summary>The user who last logged in on this data folder, if any.</summary>
    public Task<StoreUser?> GetCurrentUser() =>
        Task.FromResult(
            Remembered.GetString(RememberedId) is { } id
                ? StoreUser.Named(id, Remembered.GetString(RememberedNickname) ?? "")
                : null
        );

    /// <summary>Opens the login window, with a nickname ready to accept.</summary>
    /// <exception cref="StoreException">The player cancelled.</exception>
    public async Task<StoreUser> LogIn()
    {
        if (config is null)
            throw new StoreException(StoreException.NotConfigured, "The store was not initialised.");
        var chance = App.Current.Host.NewRandom();
        string offered = $"{Epithets[chance.Next(Epithets.Length)]}的{Callings[chance.Next(Callings.Length)]}";
        string nickname =
            await AskForNickname(offered)
            ?? throw new StoreException(StoreException.LoginCancelled, "The login was cancelled.");

        // The folder goes into the id as well, so that two plays from one seed are still two users of a shared board.
        byte[] id = SHA256.HashData(Encoding.UTF8.GetBytes(chance.GetHexString(24) + Path.GetFullPath(Util.DataPath)));
        var user = StoreUser.Named(Convert.ToHexStringLower(id, 0, 12), nickname);
        Remembered.SetString(RememberedId, user.ObjectId);
        Remembered.SetString(RememberedNickname, nickname);
        return user;
    }

    public void LogOut()
    {
        Remembered.Delete(RememberedId);
        Remembered.Delete(RememberedNickname);
    }

    public Task<StoreProfile> GetProfile(StoreUser user) =>
        Task.FromResult(new StoreProfile(user.ObjectId, user.ToString()));

    public void InitialisePlayTime(PlayTimeConfig playTime, Action<int, string> handler) => playTimeHandler = handler;

    /// <summary>Checks whether a user may play now. The answer comes in a later frame.</summary>
    public void StartPlayTimeControl(string userId) =>
        Dispatcher.Run(() => playTimeHandler?.Invoke(GameSettings.Current.PlayTimeCode, ""));

    public void EnterGame() => IsPlaying = true;

    public void WatchFeed(Action<int, string> handler) => feedHandler = handler;

    public void FetchFeedNotices() => feedHandler?.Invoke(FeedNotices, "0");

    /// <summary>Opens the feed: the notice, and who leads each board.</summary>
    public void OpenFeed()
    {
        feed?.Destroy();
        feed = FeedLayout(FeedPosts());
        feed.SetParent(FirstScene.Canvas);
        feed.OnClick(
            "pop/close",
            () =>
            {
                feed.Hide();
                feedHandler?.Invoke(FeedClosed, "closed");
            }
        );
        feedHandler?.Invoke(FeedOpened, "opened");
    }

    /// <summary>Whether the store's app took the update over. A desktop has no such app.</summary>
    public Task<bool> OpenUpdate(string appId, string fallbackPage) => Task.FromResult(false);

    /// <summary>Works on the store's database; a failure is the task's.</summary>
    public Task<T> Ask<T>(Func<StoreDatabase, T> request)
    {
        try
        {
            return Task.FromResult(
                IsReachable ? request(Database) : throw new IOException("The store cannot be reached.")
            );
        }
        catch (Exception failure)
        {
            return Task.FromException<T>(failure);
        }
    }

    /// <inheritdoc cref="Ask"/>
    public Task Tell(Action<StoreDatabase> request) =>
        Ask(store =>
        {
            request(store);
            return true;
        });

    public void Dispose() => database?.Dispose();

    static Task<string?> AskForNickname(string offered)
    {
        var answer = new TaskCompletionSource<string?>();
        var window = LoginLayout();
        window.SetParent(FirstScene.Canvas);
        var field = window.Get<InputField>("pop/nickname");
        field.Suggest(offered);
        var submit = window.OnClick("pop/submit", Accept);
        field.Changed.Add(text => submit.Interactable = !string.IsNullOrWhiteSpace(text));
        field.Submitted.Add(_ => Accept());
        window.OnClick("pop/cancel", () => Answer(null));
        return answer.Task;

        void Accept()
        {
            if (field.Text.Trim() is { Length: > 0 } nickname)
                Answer(nickname);
        }

        void Answer(string? nickname)
        {
            window.Destroy();
            answer.TrySetResult(nickname);
        }
    }

    List<(string Heading, string Text)> FeedPosts()
    {
        (string Board, string Feat)[] feats =
        [
            (Boards.Achieve, "攒下的成就最多"),
            (Boards.Spiritual, "最得灵伴欢心"),
            (Boards.Card, "收的画片最齐"),
            (Boards.NewWeapon, "手里的武器最锋利"),
            (Boards.NewTreasure, "怀里的宝物最稀罕"),
        ];
        var leaders = Ask(store =>
            feats
                .SelectMany(feat => store.Board(feat.Board).Take(1).Select(best => $"「{best.User}」{feat.Feat}。"))
                .ToList()
        );
        string news =
            !leaders.IsCompletedSuccessfully ? "榜文暂时读不到，稍后再来看看。"
            : leaders.Result.Count == 0 ? "还没有人上榜。领一项成就，或者送灵伴一件礼物，名字就会写在这里。"
            : string.Join('\n', leaders.Result);
        string notice = LocalDataMgr.GetInstance.CurrentNotice;
        return notice.Length == 0 ? [("渡口榜文", news)] : [("渡口榜文", news), ("最新公告", notice)];
    }
}
