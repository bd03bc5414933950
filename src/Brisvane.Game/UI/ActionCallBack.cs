namespace Brisvane.Game;

/// <summary>How screens, cells and services tell each other of events that they do not own.</summary>
public sealed partial class ActionCallBack
{
    /// <summary>The result of a rewarded video: success, and the advert layer's code.</summary>
    public readonly Signal<bool, int> ActionAdCallBack = new();

    public readonly Signal<string> NoticeCallBack = new();
    public readonly Signal UpdateCoin = new();

    /// <summary>The privacy policy (YingSi) and the user agreement (YongHu) were both accepted.</summary>
    public readonly Signal AgreeYingSiYongHuCallBack = new();

    public static ActionCallBack GetInstance => App.Shared<ActionCallBack>();
}
