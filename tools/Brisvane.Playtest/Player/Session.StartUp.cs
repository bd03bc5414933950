namespace Brisvane.Playtest;

// The way in, as a player who agrees to everything takes it.
public sealed partial class Session
{
    /// <summary>The button that answers each of start-up's questions, frontmost first.</summary>
    static readonly string[] Answers =
    [
        StoreLayer.LoginWindow + "/pop/submit",
        "FirstShowBanner/view/ShowAd",
        "yingsiview/" + Consent.Sure,
        "yonghuview/" + Consent.Sure,
        "LoginView/noticeview/Bg/BtnSure",
    ];

    /// <summary>A first start, played up to the hub, with the tutorial done and these goods added.</summary>
    public static Session AtHub(params (string Goods, int Count)[] holding) => AtHub(new SessionOptions(), holding);

    /// <inheritdoc cref="AtHub(ValueTuple{string, int}[])"/>
    public static Session AtHub(SessionOptions options, params (string Goods, int Count)[] holding) =>
        new Session(options)
            .ToTitle()
            .Do(() =>
            {
                DataProcess.BaseAccountInfo.isNewBattle =
                    DataProcess.BaseAccountInfo.isNewEquip =
                    DataProcess.BaseAccountInfo.isNewScence =
                        false;
                DataProcess.AddGoos([.. holding.Select(stack => new GoodIcon(stack.Goods, stack.Count))]);
            })
            .ToHub();

    /// <summary>From any point of start-up to a title screen with nothing open over it.</summary>
    public Session ToTitle()
    {
        while (true)
        {
            Until(() => Alert is not null || IsShown(Screens.LoginView) || Answers.Any(IsShown), "the title screen");
            if (Alert is { } trouble)
                throw new PlaytestException($"Start-up says: {trouble}");
            if (Answers.FirstOrDefault(IsShown) is not { } answer)
                return this;
            Tap(answer);
        }
    }

    /// <summary>From any point of start-up into the hub. After a restart, this is the way back in.</summary>
    public Session ToHub() => ToTitle().Tap("LoginView/start").Until(Screens.MainView).Frames();
}
