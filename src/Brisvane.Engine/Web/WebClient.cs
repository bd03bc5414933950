using System.Text;

namespace Brisvane.Engine;

/// <summary>The outcome of a request, good or bad.</summary>
/// <param name="Status">0 when no answer came.</param>
/// <param name="Error">None when the server answered with a status below 400.</param>
/// <param name="Headers">As the server wrote them, by name regardless of case.</param>
public sealed record WebReply(int Status, string? Error, byte[] Body, IReadOnlyDictionary<string, string> Headers)
{
    public bool IsNetworkError => Status == 0;
    public bool IsHttpError => Status >= 400;

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}

/// <summary>Sends every web request of an app. Its tasks never fail: a failure is a <see cref="WebReply"/> too.</summary>
public sealed class WebClient(Func<HttpMessageHandler> createTransport) : IDisposable
{
    readonly Lazy<HttpClient> transport = new(() => Client(createTransport()));
    readonly Dictionary<string, HttpClient> inProcess = [];
    readonly List<Task> underWay = [];

    public TimeSpan TimeLimit { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>Lets a handler inside the process answer for a host name, so that no port is opened.</summary>
    public void Serve(string hostName, HttpMessageHandler handler) => inProcess[hostName] = Client(handler);

    public bool Serves(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && inProcess.ContainsKey(address.Host);

    public Task<WebReply> Get(string url) => Send("GET", url);

    /// <param name="timeLimit">In place of <see cref="TimeLimit"/>; may be infinite.</param>
    /// <param name="progress">Told the share of the body received, from any thread.</param>
    public Task<WebReply> Send(
        string method,
        string url,
        HttpContent? body = null,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        TimeSpan? timeLimit = null,
        Action<float>? progress = null
    ) =>
        Track(
            Exchange(
                method,
                url,
                body,
                headers ?? [],
                timeLimit ?? TimeLimit,
                (response, cancel) => Download(response.Content, progress, cancel)
            )
        );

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
                (response, cancel) => Save(response, file, received, cancel)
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
        Func<HttpResponseMessage, CancellationToken, Task<byte[]>> readBody
    )
    {
        using var deadline = new CancellationTokenSource(timeLimit);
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
            var received = response
                .Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .ToDictionary(
                    header => header.Key,
                    header => header.Value.ToString(),
                    StringComparer.OrdinalIgnoreCase
                );
            byte[] content = await readBody(response, deadline.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            return new WebReply(
                status,
                status >= 400 ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}" : null,
                content,
                received
            );
        }
        catch (Exception failure)
        {
            string error = deadline.IsCancellationRequested ? "Request timeout" : failure.Message;
            return new WebReply(0, error, [], new Dictionary<string, string>());
        }
    }

    static async Task<byte[]> Download(HttpContent content, Action<float>? progress, CancellationToken cancel)
    {
        if (progress is null || content.Headers.ContentLength is not { } length)
            return await content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
        using var bytes = new MemoryStream();
        await Copy(content, bytes, received => progress((float)received / length), cancel).ConfigureAwait(false);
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
}
