using System.Globalization;
using System.Text;

namespace Brisvane.Engine;

/// <summary>The outcome of a request, good or bad.</summary>
/// <param name="Status">0 when no answer came, or none that could be taken.</param>
/// <param name="Error">
/// In the app's <see cref="WebWords"/>; none when the server answered with a status below 400. What the transport
/// itself said of a failure goes to the log.
/// </param>
/// <param name="Headers">As the server wrote them, by name regardless of case.</param>
public sealed record WebReply(int Status, string? Error, byte[] Body, IReadOnlyDictionary<string, string> Headers)
{
    public bool IsNetworkError => Status == 0;
    public bool IsHttpError => Status >= 400;

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}

/// <summary>What a failed request says, in the language of the app's players.</summary>
public sealed record WebWords
{
    public string TimedOut { get; init; } = "The request timed out";
    public string Unreachable { get; init; } = "The server cannot be reached";
    public string BrokenOff { get; init; } = "The connection broke off";

    /// <summary>{0} is the most that a reply may hold, such as "64 KB".</summary>
    public string TooLarge { get; init; } = "The reply is larger than {0}";

    /// <summary>{0} is the status with which the server answered.</summary>
    public string Refused { get; init; } = "The server answered {0}";

    public string Status(int status) => string.Format(CultureInfo.InvariantCulture, Refused, status);
}

/// <summary>Sends every web request of an app. Its tasks never fail: a failure is a <see cref="WebReply"/> too.</summary>
public sealed class WebClient(Func<HttpMessageHandler> createTransport) : IDisposable
{
    readonly Lazy<HttpClient> transport = new(() => Client(createTransport()));
    readonly Dictionary<string, HttpClient> inProcess = [];
    readonly List<Task> underWay = [];

    public TimeSpan TimeLimit { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>The most bytes that a reply's body may hold unless a request says otherwise; files have no limit.</summary>
    public long SizeLimit { get; set; } = 64 << 20;

    public WebWords Words { get; set; } = new();

    /// <summary>Lets a handler inside the process answer for a host name, so that no port is opened.</summary>
    public void Serve(string hostName, HttpMessageHandler handler) => inProcess[hostName] = Client(handler);

    public bool Serves(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && inProcess.ContainsKey(address.Host);

    public Task<WebReply> Get(string url) => Send("GET", url);

    /// <param name="timeLimit">In place of <see cref="TimeLimit"/>; may be infinite.</param>
    /// <param name="progress">Told the share of the body received, from any thread.</param>
    /// <param name="sizeLimit">In place of <see cref="SizeLimit"/>. A longer body fails the request.</param>
    /// <param name="refuse">
    /// Looks at a body that came with a good status, beside the frames, and gives the reason why it is of no use, which
    /// fails the request; or none.
    /// </param>
    public Task<WebReply> Send(
        string method,
        string url,
        HttpContent? body = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        TimeSpan? timeLimit = null,
        Action<float>? progress = null,
        long? sizeLimit = null,
        Func<byte[], string?>? refuse = null
    )
    {
        long limit = sizeLimit ?? SizeLimit;
        return Track(
            Exchange(
                method,
                url,
                body,
                headers ?? [],
                timeLimit ?? TimeLimit,
                (response, cancel) => Download(response.Content, limit, progress, cancel),
                refuse
            )
        );
    }

    /// <summary>A GET without a time limit whose body streams into a file. The file appears whole or not at all.</summary>
    /// <param name="received">Told the number of bytes received so far, from any thread.</param>
    public Task<WebReply> GetFile(string url, string file, Action<long>? received = null) =>
        Track(
            Exchange(
                "GET",
                url,
                null,
                [],
                Timeout.InfiniteTimeSpan,
                (response, cancel) => Save(response, file, received, cancel),
                refuse: null
            )
        );

    /// <summary>Blocks until no request is under way: how virtual time stands still for a real server.</summary>
    public void Settle()
    {
        Task[] waiting;
        lock (underWay)
        {
            waiting = [.. underWay];
            underWay.Clear();
        }
        Task.WaitAll(waiting);
    }

    public void Dispose()
    {
        if (transport.IsValueCreated)
            transport.Value.Dispose();
        foreach (var client in inProcess.Values)
            client.Dispose();
    }

    static HttpClient Client(HttpMessageHandler handler) => new(handler) { Timeout = Timeout.InfiniteTimeSpan };

    Task<WebReply> Track(Task<WebReply> reply)
    {
        lock (underWay)
        {
            underWay.RemoveAll(task => task.IsCompleted);
            underWay.Add(reply);
        }
        return reply;
    }

    async Task<WebReply> Exchange(
        string method,
        string url,
        HttpContent? body,
        IEnumerable<KeyValuePair<string, string>> headers,
        TimeSpan timeLimit,
        Func<HttpResponseMessage, CancellationToken, Task<byte[]>> readBody,
        Func<byte[], string?>? refuse
    )
    {
        using var deadline = new CancellationTokenSource(timeLimit);
        bool answered = false;
        try
        {
            using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(url, UriKind.Absolute))
            {
                Content = body,
            };
            foreach (var (name, value) in headers)
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    body?.Headers.TryAddWithoutValidation(name, value);
            var client = inProcess.GetValueOrDefault(request.RequestUri!.Host) ?? transport.Value;
            using var response = await client
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token)
                .ConfigureAwait(false);
            answered = true;
            var received = response
                .Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .ToDictionary(
                    header => header.Key,
                    header => header.Value.ToString(),
                    StringComparer.OrdinalIgnoreCase
                );
            byte[] content = await readBody(response, deadline.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (status >= 400)
            {
                Log.Info($"{method} {url} failed: HTTP/{response.Version} {status} {response.ReasonPhrase}");
                return new WebReply(status, Words.Status(status), content, received);
            }
            // A handler inside the process may answer within the call, on the main thread, so the look is a task of its own.
            if (refuse is not null && await Task.Run(() => refuse(content)).ConfigureAwait(false) is { } reason)
            {
                Log.Info($"{method} {url} failed: {reason}");
                return new WebReply(0, reason, [], received);
            }
            return new WebReply(status, null, content, received);
        }
        catch (Exception failure)
        {
            Log.Info($"{method} {url} failed: {failure.Message}");
            string error = failure switch
            {
                _ when deadline.IsCancellationRequested => Words.TimedOut,
                TooLargeException large => string.Format(CultureInfo.InvariantCulture, Words.TooLarge, large.Limit),
                _ => answered ? Words.BrokenOff : Words.Unreachable,
            };
            return new WebReply(0, error, [], new Dictionary<string, string>());
        }
    }

    static async Task<byte[]> Download(
        HttpContent content,
        long limit,
        Action<float>? progress,
        CancellationToken cancel
    )
    {
        long? length = content.Headers.ContentLength;
        if (length > limit)
            throw new TooLargeException(limit);
        using var bytes = new MemoryStream();
        await Copy(
                content,
                bytes,
                received =>
                {
                    if (received > limit)
                        throw new TooLargeException(limit);
                    if (length > 0)
                        progress?.Invoke((float)received / length.Value);
                },
                cancel
            )
            .ConfigureAwait(false);
        return bytes.ToArray();
    }

    static async Task<byte[]> Save(
        HttpResponseMessage response,
        string file,
        Action<long>? received,
        CancellationToken cancel
    )
    {
        if (response.StatusCode >= System.Net.HttpStatusCode.BadRequest)
            return [];
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        string partial = $"{file}.{Path.GetRandomFileName()}.part";
        try
        {
            using (var target = File.Create(partial))
                await Copy(response.Content, target, received, cancel).ConfigureAwait(false);
            File.Move(partial, file, overwrite: true);
            return [];
        }
        finally
        {
            File.Delete(partial);
        }
    }

    static async Task Copy(HttpContent content, Stream target, Action<long>? received, CancellationToken cancel)
    {
        using var source = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        byte[] chunk = new byte[16 * 1024];
        while (await source.ReadAsync(chunk, cancel).ConfigureAwait(false) is var count and > 0)
        {
            target.Write(chunk, 0, count);
            received?.Invoke(target.Length);
        }
    }

    sealed class TooLargeException(long limit) : Exception($"The reply is larger than {limit} bytes.")
    {
        /// <summary>As people write sizes.</summary>
        public string Limit { get; } =
            limit % (1 << 20) == 0 ? $"{limit >> 20} MB"
            : limit % (1 << 10) == 0 ? $"{limit >> 10} KB"
            : $"{limit} B";
    }
}
