/*
 * Checks the store channel: login, play time control, ranking boards and cloud saves. AtLogin
 * brings a new session through both consent pages to the login window, and a test goes on from
 * there by typing a nickname, submitting or cancelling. StoreManager sends and reads the values,
 * while StoreLayer's database shows what really arrived. Both are reached statically, so they are
 * used while the session that set them up is open.
 */
namespace Brisvane.Game.Tests;

public class StoreTests
{
    const string Login = StoreLayer.LoginWindow + "/pop/";

    [Fact]
    public void The_nickname_typed_at_the_first_start_names_the_account_from_then_on()
    {
        using var game = AtLogin(new GameSettings()).Tap(Login + "nickname").Type("阿'青").Press(Key.Enter);
        // The crash allows no orderly end, so the name must have been stored by the time the login
        // closed. The quote in it has to come back unchanged.
        game.Crash().Restart().Until(Screens.LoginView).Frames();

        Assert.False(game.IsShown(StoreLayer.LoginWindow));
        Assert.Equal("阿'青", DataProcess.BaseAccountInfo.name);
    }

    [Fact]
    public void A_cancelled_login_quits()
    {
        using var game = AtLogin(new GameSettings()).Tap(Login + "cancel");
        Assert.True(game.App.QuitRequested);
    }

    /// <summary>
    /// A code with a dialog quits too, but the result is read only after the dialog is dismissed.
    /// 9002 quits without a word, while 500 and 1095 let play go on.
    /// </summary>
    [Theory]
    [InlineData(500, null, false)]
    [InlineData(1030, "未成年当前时间无法游戏!", true)]
    [InlineData(1050, "未成年游戏时间限制!", true)]
    [InlineData(9002, null, true)]
    [InlineData(1095, null, false)]
    public void Play_time_control_decides_whether_play_goes_on(int code, string? dialog, bool quits)
    {
        using var game = AtLogin(new GameSettings { PlayTimeCode = code }).Tap(Login + "submit").Frames(2);
        Assert.Equal(dialog, game.Alert);
        game.Tap("FirstShowBanner/view/CloseAd");
        if (dialog is not null)
            game.Tap("alert/view/cancel");
        Assert.Equal(quits, game.App.QuitRequested);
    }

    [Fact]
    public async Task Two_data_folders_share_a_board_that_keeps_each_users_highest_value()
    {
        var shared = Directory.CreateTempSubdirectory("brisvane-");
        var settings = new GameSettings { StoreDatabase = Path.Combine(shared.FullName, "boards.db") };
        // The values 5, 9 and 7 leave 9 for the first player, so a later, lower value does not
        // replace the best. The second player ties with 9 and is ranked after the first, with
        // ranks counted from 0.
        foreach (var (name, values) in ((string, double[])[])[("甲", [5, 9, 7]), ("乙", [9])])
        {
            // Disposed at the end of each round, so the two players are never open together and
            // share only the database file.
            using var player = AtLogin(settings).Tap(Login + "nickname").Type(name).Tap(Login + "submit");
            foreach (double value in values)
                StoreManager.Instance.SendGrade(new() { [Boards.Card] = value });
        }

        // A third player who has sent nothing. The block closes the session before the folder with
        // its database is deleted.
        using (AtLogin(settings).Tap(Login + "submit"))
        {
            var rows = await StoreManager.Instance.GetGrade(Boards.Card, 50);
            Assert.Equal([(0, "甲", 9), (1, "乙", 9)], rows.Select(row => (row.Rank, row.User["nickname"], row.Value)));
            Assert.Empty(await StoreManager.Instance.GetRoundGrade(Boards.Card));
        }
        shared.Delete(recursive: true);
    }

    [Fact]
    public async Task Cloud_saves_are_listed_queried_and_deleted()
    {
        using var game = new Session().ToTitle();
        var store = StoreManager.Instance;
        await store.CloudGameSaveFunc("{}", playedTime: 10, progressValue: 1);
        await store.CloudGameSaveFunc("[]", playedTime: 5, progressValue: 2, name: "二");

        // The bound itself is left out: asking with 1 finds only the save whose progress is 2.
        var further = Assert.Single(await store.QueryGameSave(StoreManager.GameSaveEnum.progressValue, 1));
        await store.DeleteGameSave(further);

        // The first save was given no name or summary, and its summary is made from the user name.
        Assert.Equal(("二", "[]"), (further.Name, further.File));
        Assert.Equal(
            store._StoreUser!["username"] + "的存档",
            Assert.Single(await store.GetCurrentUserGameSave()).Summary
        );
    }

    [Fact]
    public void A_value_submitted_before_the_login_is_logged_and_sent_nowhere()
    {
        using var game = AtLogin(new GameSettings());
        // The consents are given but nobody is logged in yet, so the value is dropped with an
        // error line and is not kept for later.
        StoreManager.Instance.SendGrade(new() { [Boards.Card] = 3 });
        Assert.Contains("没有登录信息,无法提交成绩", game.Host.Errors);
        Assert.Empty(StoreLayer.Instance.Database.Board(Boards.Card));
    }

    [Fact]
    public void Off_the_store_channel_nobody_logs_in_and_nothing_is_submitted()
    {
        using var game = new Session(new SessionOptions { Settings = new GameSettings { Channel = 1 } }).ToTitle();
        StoreManager.Instance.SendGrade(new() { [Boards.Card] = 1 });
        Assert.Null(StoreManager.Instance._StoreUser);
        // On another channel the value is ignored silently, unlike before a login, where an error
        // is logged.
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Values_reach_the_boards_only_while_the_channel_is_the_store()
    {
        using var game = AtLogin(new GameSettings()).Tap(Login + "submit");
        // The 9 is sent while the channel is 1. A board keeps the highest value, so had it
        // arrived, it would hide the 3.
        foreach (var (channel, value) in ((int, double)[])[(1, 9), (GameSettings.StoreChannel, 3)])
        {
            EventManager.Instance.QuDaoID = channel;
            StoreManager.Instance.SendGrade(new() { [Boards.Card] = value });
        }
        Assert.Equal([3.0], StoreLayer.Instance.Database.Board(Boards.Card).Select(row => row.Value));
    }

    /// <summary>
    /// The two consent pages open one after the other, so the order of the taps is fixed. The
    /// caller owns the session and must dispose it.
    /// </summary>
    static Session AtLogin(GameSettings settings) =>
        new Session(new SessionOptions { Settings = settings })
            .Tap("yingsiview/" + Consent.Sure)
            .Tap("yonghuview/" + Consent.Sure)
            .Until(StoreLayer.LoginWindow);
}
