/*
 * Asks the server for the notice and the current version, and decides from the reply how start-up
 * goes on. GetNotice posts a signed request, and TakeNotice checks the reply and stores its texts.
 * A newer version leads to an update prompt; otherwise the notice is raised and the loading of the
 * tables begins. A failed request or unusable reply ends in a retry prompt that starts again from
 * GetNotice.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Brisvane.Game;

/// <param name="time">The device clock, in whole seconds since 1970.</param>
/// <param name="id">The channel.</param>
public sealed record NoticeRequest(string sign, string time, int id)
{
    /// <summary>
    /// The time goes before the signing text, and the hash becomes 32 lowercase hex digits.
    /// </summary>
    public static string Sign(string time, string signingText) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(time + signingText)));
}

public sealed partial class GameManager
{
    const string NoticeFailed = "获取公告失败";

    public static string GetTimeStamps() =>
        Math.Round((App.Host.UtcNow - DateTimeOffset.UnixEpoch).TotalSeconds)
            .ToString("0", CultureInfo.InvariantCulture);

    public static string UserMd5Post(string key, bool isGet = false) =>
        NoticeRequest.Sign(key, GameSettings.Current.SigningText);

    void GetNotice(int quDaoID) => Attempt(NoticeFailed, () => PostNotice(quDaoID), () => GetNotice(quDaoID));

    void PostNotice(int quDaoID)
    {
        // Read once, because the signature covers the same time text that is sent.
        string time = GetTimeStamps();
        HttpRequest.Instance.HttpPost(
            GameSettings.Current.NoticeUrl,
            new NoticeRequest(UserMd5Post(time), time, quDaoID),
            "POST",
            (ok, text) =>
                Attempt(
                    NoticeFailed,
                    () =>
                    {
                        // On a failed request the text is itself the cause; otherwise TakeNotice
                        // gives the cause, or null.
                        if ((ok ? TakeNotice(text) : text) is { } failure)
                            OfferRetry(NoticeFailed, failure, Retry);
                    },
                    Retry
                )
        );

        void Retry() => GetNotice(quDaoID);
    }

    /// <returns>Why the reply is of no use; nothing when start-up has gone on from it.</returns>
    string? TakeNotice(string text)
    {
        Log.Info("res:" + text);
        JsonElement reply;
        try
        {
            reply = JsonElement.Parse(text);
        }
        catch (JsonException)
        {
            return "服务器的回答无法识别";
        }
        // Number reads 1 and "1" alike; a missing code gives null, which also counts as refused.
        if (Number(Member(reply, "code")) != 1)
            return "服务器拒绝了请求";
        var data = Member(reply, "data");
        if (Number(Member(data, "version")) is not { } version)
            return "服务器没有给出版本号";

        var local = LocalDataMgr.GetInstance;
        local.CurrentNotice = Member(data, "content").ToString().Replace("\\n", "\r\n");
        local.CurrentQQUrl = Member(data, "qqurl").ToString();
        // The alert takes the place of the loading step; null is still returned, so no retry is
        // offered over it.
        if (version > EventManager.Instance.CurrentVersion)
            ViewManager.Instance.ShowAlertByUpdate(
                "有新功能,请点击跳转下载!",
                () => FetchUpdate(Member(data, "url").ToString())
            );
        else
        {
            ActionCallBack.GetInstance.NoticeCallBack.Raise(local.CurrentNotice);
            RunStep(UpdateFailed, LoadAeestData);
        }
        return null;

        // A missing member gives a default element, whose text is empty, so lookups can be chained
        // without throwing.
        static JsonElement Member(JsonElement parent, string name) =>
            parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var member) ? member : default;

        static int? Number(JsonElement value) =>
            int.TryParse(value.ToString(), CultureInfo.InvariantCulture, out int number) ? number : null;
    }

    static void FetchUpdate(string page)
    {
        // On a store channel the app is not quit here; otherwise it quits after opening the page.
        if (EventManager.Instance.IsStoreChannel)
        {
            StoreManager.Instance.GetUpdate(page);
            return;
        }
        App.OpenLink(page);
        App.Quit();
    }
}
