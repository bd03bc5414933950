/*
 * Turns downloads, posts and uploads into calls to App.Web and hands the outcome to a callback.
 * Send and DownloadFile start a request and run Await, a step sequence that waits for the task and
 * wraps its reply in a CompletedRequest. Get and the byte-array Post wrap their callback in
 * Releasing, so the request is usable only during the callback. The form Post and DownloadFile
 * pass it on unwrapped, and its receiver decides when to dispose of it. Textures, bundles and
 * audio clips share Download, which decodes the body before that release.
 */
using System.Net.Http.Headers;
using Brisvane.Game.Framework.Bundles;

namespace Brisvane.Game.Framework.Network;

/// <summary>A finished request, good or bad.</summary>
public sealed class CompletedRequest(string url, WebReply reply) : IDisposable
{
    /// <summary>
    /// Null once released, which is what IsReleased and Reply test.
    /// </summary>
    WebReply? reply = reply;

    public string Url { get; } = url;
    public bool IsReleased => reply is null;

    /// <exception cref="ObjectDisposedException">The request has been released.</exception>
    public WebReply Reply => reply ?? throw new ObjectDisposedException(Url);

    /// <summary>
    /// Goes through Reply, so it throws once the request has been released.
    /// </summary>
    public bool Failed => Reply.IsNetworkError || Reply.IsHttpError;

    /// <summary>Lets go of the response.</summary>
    public void Dispose() => reply = null;
}

/// <param name="FileName">Set for a section that is a file.</param>
public sealed record FormSection(string Name, byte[] Data, string? FileName = null, string? ContentType = null)
{
    public FormSection(string name, string text)
        : this(name, System.Text.Encoding.UTF8.GetBytes(text)) { }
}

/// <summary>
/// Runs each web request as a step sequence, with no time limit, and calls back on the main thread. No operation
/// throws: a failure shows only in the result.
/// </summary>
[AutoSingleton(true)]
public sealed class HTTPConnector : SingletonComponent<HTTPConnector>
{
    /// <summary>The request is released after the callback.</summary>
    public void Get(string url, Action<CompletedRequest>? callback) => Send("GET", url, null, Releasing(callback));

    public void DownloadFile(string url, string filePath, Action<CompletedRequest>? callback) =>
        Run(Await(url, App.Web.GetFile(url, filePath), callback));

    /// <summary>
    /// The callback gets null when the request failed or the decoder gave nothing.
    /// </summary>
    public void GetTexture(string url, Action<Texture?>? callback) => Download(url, Texture.Decode, callback);

    public void GetAssetBundle(string url, Action<AssetBundle?>? callback) =>
        Download(url, (name, bytes) => AssetBundle.FromBytes(name, bytes, crc: uint.MaxValue), callback);

    /// <summary>On a failure the callback is not called.</summary>
    public void GetAudioClip(string url, Action<AudioClip>? callback, AudioFormat format = AudioFormat.WAV) =>
        Download(
            url,
            (name, bytes) => AudioFiles.ClipOf(name, bytes, format),
            clip =>
            {
                // Null stands for a failed request or a clip that could not be decoded.
                if (clip is not null)
                    callback?.Invoke(clip);
            }
        );

    public void Post(string serverUrl, IEnumerable<FormSection> sections, Action<CompletedRequest>? callback)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, data, fileName, contentType) in sections)
        {
            var section = Content(data, contentType);
            // Set by hand so that the names go out in the quoted form made by Quoted.
            section.Headers.ContentDisposition = new ContentDispositionHeaderValue("form-data")
            {
                Name = Quoted(name),
                FileName = fileName is null ? null : Quoted(fileName),
            };
            form.Add(section);
        }
        // Not wrapped in Releasing, so the callback may keep the request and read its reply later.
        Send("POST", serverUrl, form, callback);

        // A quote inside the name would end it early and a line break would split the header, so
        // a"b becomes "a%22b" and breaks become spaces.
        static string Quoted(string text) => $"\"{text.Replace("\"", "%22").ReplaceLineEndings(" ")}\"";
    }

    /// <summary>The request is released after the callback.</summary>
    public void Post(string serverUrl, byte[] bytes, string contentType, Action<CompletedRequest>? callback) =>
        Send("POST", serverUrl, Content(bytes, contentType), Releasing(callback));

    /// <summary>Sent without a content type.</summary>
    public void UploadByPut(string url, byte[] bytes, Action<bool>? callback) => Upload(url, bytes, callback, "");

    protected override void Init() { }

    public override void Dispose() { }

    /// <summary>
    /// A null or empty content type leaves the header out altogether, which UploadByPut relies on
    /// by passing "".
    /// </summary>
    static ByteArrayContent Content(byte[] bytes, string? contentType)
    {
        var content = new ByteArrayContent(bytes);
        if (!string.IsNullOrEmpty(contentType))
            content.Headers.TryAddWithoutValidation("Content-Type", contentType.ReplaceLineEndings(" "));
        return content;
    }

    static Action<CompletedRequest> Releasing(Action<CompletedRequest>? callback) =>
        request =>
        {
            // The using releases the request even if the callback throws or is null.
            using (request)
                callback?.Invoke(request);
        };

    static IEnumerator<Wait> Await(string url, Task<WebReply> reply, Action<CompletedRequest>? callback)
    {
        // The sequence resumes when the task is done, so reading Result below does not block the
        // main thread.
        yield return Wait.For(reply);
        callback?.Invoke(new CompletedRequest(url, reply.Result));
    }

    /// <summary>
    /// The callback gets only success or failure; the reply's body is not passed on.
    /// </summary>
    void Upload(string url, byte[] bytes, Action<bool>? callback, string contentType = "application/octet-stream") =>
        Send("PUT", url, Content(bytes, contentType), request => callback?.Invoke(!request.Failed));

    /// <summary>
    /// The decoder gets a name made from the URL without its query, folders and extension:
    /// "pics/icon.png?v=2" gives "icon". Decoding takes place inside the callback given to Get,
    /// while the reply can still be read.
    /// </summary>
    void Download<T>(string url, Func<string, byte[], T?> decode, Action<T?>? callback)
        where T : class =>
        Get(
            url,
            request =>
                callback?.Invoke(
                    request.Failed
                        ? null
                        : decode(Path.GetFileNameWithoutExtension(url.Split('?')[0]), request.Reply.Body)
                )
        );

    void Send(string method, string url, HttpContent? body, Action<CompletedRequest>? callback) =>
        Run(Await(url, App.Web.Send(method, url, body, timeLimit: Timeout.InfiniteTimeSpan), callback));
}
