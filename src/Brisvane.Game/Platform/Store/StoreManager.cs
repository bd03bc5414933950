/*
 * Connects the game to the store layer for login, play-time control, the feed and updates. Init
 * hands over the configuration, which a new login requires, and registers the callbacks, so it
 * must run first. A login, restored or new, sets _StoreUser, copies the nickname into the account
 * data and starts the play-time check. The answer arrives in a later frame at OnPlayTimeResult,
 * which lets play begin or leads to quitting.
 */
namespace Brisvane.Game;

/// <summary>The game's door to the store: login, play-time control for minors, the feed and the update.</summary>
[AutoSingleton(true)]
public sealed partial class StoreManager : SingletonComponent<StoreManager>
{
    /// <summary>
    /// The play-time answers that OnPlayTimeResult acts on; any other code is only logged.
    /// </summary>
    const int MayPlay = 500;
    const int Curfew = 1030;
    const int TimeUsedUp = 1050;
    const int CheckClosed = 9002;

    readonly string client_id = GameSettings.Current.StoreClientId;
    readonly string clientToken = GameSettings.Current.StoreClientToken;
    readonly string serverUrl = GameSettings.Current.StoreServerUrl;
    readonly StoreRegion regionType = StoreRegion.MainlandChina;

    /// <summary>
    /// Null until a login is restored or made. Code that cannot do without a login reads User,
    /// which throws instead.
    /// </summary>
    public StoreUser? _StoreUser { get; private set; }
    public StoreProfile? _Profile { get; private set; }

    static StoreLayer Store => StoreLayer.Instance;

    StoreUser User => _StoreUser ?? throw new InvalidOperationException("没有登录账号");

    /// <summary>Restores the remembered login; without one, logs in if asked to.</summary>
    public void GetLoginInfo(bool isLogin) => App.Forget(RestoreOrLogIn(isLogin));

    /// <summary>A failure that the store reports, a cancelled login included, quits the game.</summary>
    public async Task LoginAsync()
    {
        Log.Info("1");
        try
        {
            _StoreUser = await Store.LogIn();
            Log.Info($"login sucess:{_StoreUser}");
            // From here on the order matters: the nickname and the play-time check both read User,
            // which throws until _StoreUser is set.
            Store.FeedId = client_id;
            TakeNickname();
            AntiAddictionStartup();
            await GetUserInfoAsync();
        }
        catch (Exception failure)
        {
            Log.Info("11");
            // Only a StoreException quits the game. Any other failure ends the login here, and the
            // caller's task still completes normally.
            if (failure is not StoreException refusal)
                return;
            Log.Info($"encounter exception:{refusal.Code} message:{refusal.Message}");
            App.Quit();
            Log.Info("登录取消");
        }
    }

    /// <summary>
    /// The first call needs a login and asks the store; later calls return the kept profile.
    /// </summary>
    public async Task<StoreProfile> GetUserInfoAsync() => _Profile ??= await Store.GetProfile(User);

    public void OutLogin() => Store.LogOut();

    public void AntiAddictionStartup() => Store.StartPlayTimeControl(User.ObjectId);

    public void AntiAddictionEnterGame() => Store.EnterGame();

    public void AntiAddiction(int code, string errorMsg) => Log.Info($"code: {code} error Message: {errorMsg}");

    public void OpenCommunityFeed() => Store.OpenFeed();

    /// <summary>Hands the update to the store; when the store cannot take it, opens the page and quits.</summary>
    public void GetUpdate(string webUrl) => App.Forget(HandOverUpdate(webUrl));

    protected override void Init()
    {
        var board = new AnnouncementBoard(
            new HashSet<(string, string)> { ("platform", "GameStore"), ("location", "CN") },
            "测试公告",
            GameSettings.Current.StoreBoardUrl
        );
        Store.Initialise(new StoreConfig(client_id, clientToken, serverUrl, regionType, board));
        // The handler has to be in place before AntiAddictionStartup, because the store layer
        // drops an answer that has no handler.
        Store.InitialisePlayTime(
            new PlayTimeConfig(client_id, UsesStoreLogin: true, ShowsSwitchAccount: false),
            OnPlayTimeResult
        );
        Store.EnterGame();
        // Must come before the fetch, which calls the handler immediately; in the other order the
        // report would be lost.
        Store.WatchFeed(CommunityFeedSet);
        Store.FetchFeedNotices();
        Log.Info("storemanager 初始化");
    }

    public override void Dispose() { }

    static void CommunityFeedSet(int code, string msg) => Log.Info($"动态发布状态 code:{code} =====>{msg}");

    static async Task HandOverUpdate(string webUrl)
    {
        Log.Info("开始拉起更新");
        // StoreLayer.OpenUpdate answers false, so with it the page is opened and the game quits.
        if (await Store.OpenUpdate(GameSettings.Current.StoreAppId, webUrl))
        {
            Log.Info("拉起成功");
            return;
        }
        Log.Info("拉起失败");
        App.OpenLink(webUrl);
        App.Quit();
    }

    /// <summary>
    /// With nothing remembered and isLogin false, _StoreUser stays null and no play-time check
    /// starts.
    /// </summary>
    async Task RestoreOrLogIn(bool isLogin)
    {
        _StoreUser = await Store.GetCurrentUser();
        if (_StoreUser is not null)
        {
            Log.Info("存在登录信息");
            TakeNickname();
            AntiAddictionStartup();
        }
        else if (isLogin)
            await LoginAsync();
    }

    /// <summary>
    /// The ! relies on StoreUser.Named, which fills in the nickname of each user the store layer
    /// returns.
    /// </summary>
    void TakeNickname() => DataProcess.BaseAccountInfo.name = User[StoreUser.Nickname]!;

    void OnPlayTimeResult(int code, string errorMsg)
    {
        AntiAddiction(code, errorMsg);
        switch (code)
        {
            case MayPlay:
                AntiAddictionEnterGame();
                break;
            case Curfew:
                // Both actions are App.Quit, so whichever one the alert runs ends the game.
                ViewManager.Instance.ShowAlert("未成年当前时间无法游戏!", App.Quit, App.Quit);
                break;
            case TimeUsedUp:
                ViewManager.Instance.ShowAlert("未成年游戏时间限制!", App.Quit, App.Quit);
                break;
            case CheckClosed:
                App.Quit();
                break;
        }
    }
}
