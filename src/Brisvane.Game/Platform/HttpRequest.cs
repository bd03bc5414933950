using System.Text.Json;

namespace Brisvane.Game;

/// <summary>Web requests that end in a callback: whether it went well, and the body or the error.</summary>
public sealed class HttpRequest : SceneService<HttpRequest>
{
    const string Offline = "网络连接异常";

    /// <summary>The notice is the one reply that comes to a POST: a few hundred bytes, so this is room enough.</summary>
    public const long MostReplyBytes = 64 << 10;

    static readonly WebWords Words = new()
    {
        TimedOut = "连接超时",
        Unreachable = "无法连接服务器",
        BrokenOff = "连接中断",
        TooLarge = "内容超过了 {0} 的上限",
        Refused = "服务器返回 {0}",
    };

    static readonly JsonSerializerOptions PublicFields = new() { IncludeFields = true };

    /// <summary>Makes the serializer's plan of the notice request, which the first frames send.</summary>
    internal static void PlanRequests() =>
        JsonSerializer.SerializeToUtf8Bytes(new NoticeRequest("", "", 0), PublicFields);

    /// <summary>The body of the last good reply.</summary>
    public string resstr = "";

    /// <summary>How far the running GET has come, from 0 to 1.</summary>
    public float progress;

    public void HttpPost<T>(string url, T? obj, string method, Action<bool, string> callback)
    {
        if (IsOffline(url))
            callback(false, Offline);
        else
            Run(
                Post(
                    url,
                    obj is null ? null : new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(obj, PublicFields)),
                    method,
                    callback
                )
            );
    }

    public void StartGet(
        string url,
        Dictionary<string, string>? getParameDic,
        string method,
        Action<bool, string> callback
    )
    {
        if (IsOffline(url))
            callback(false, Offline);
        else
            Run(HttpGet(url, getParameDic, method, callback));
    }

    /// <summary>The parameters follow the address as they are: the caller supplies the "?" and any escapes.</summary>
    public IEnumerator<Wait> HttpGet(
        string url,
        Dictionary<string, string>? getParameDic,
        string method,
        Action<bool, string> callback
    )
    {
        url += string.Join('&', (getParameDic ?? []).Select(pair => $"{pair.Key}={pair.Value}"));
        float received = 0;
        var request = App.Web.Send(method, url, progress: share => received = share);
        while (!request.IsCompleted)
        {
            progress = received;
            yield return Wait.Frame;
        }

        var reply = request.Result;
        if (reply.IsNetworkError)
        {
            Log.Info(reply.Headers.GetValueOrDefault("Content-Length", ""));
            callback(false, "下载失败");
            yield break;
        }
        progress = 1;
        if (reply.Status != 200)
        {
            Log.Info("http状态码：" + reply.Status);
            Log.Info(url);
        }
        Finish(reply, callback);
    }

    protected override void OnWake()
    {
        base.OnWake();
        App.Web.Words = Words;
    }

    static bool IsOffline(string url) => !App.Web.Serves(url) && !App.Host.NetworkReachable;

    IEnumerator<Wait> Post(string url, HttpContent? body, string method, Action<bool, string> callback)
    {
        var request = App.Web.Send(method, url, body, sizeLimit: MostReplyBytes);
        yield return Wait.For(request);
        if (request.Result.Status != 200)
            Log.Error("http状态码：" + request.Result.Status);
        Finish(request.Result, callback);
    }

    void Finish(WebReply reply, Action<bool, string> callback)
    {
        if (reply.Status == 200)
            callback(true, resstr = reply.Text);
        else
            callback(false, reply.Error ?? Words.Status(reply.Status));
    }
}
