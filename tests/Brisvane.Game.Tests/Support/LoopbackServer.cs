using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brisvane.Game.Tests;

/// <param name="Target">The path with its query.</param>
public sealed record Request(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
{
    public string Path => Target.Split('?')[0];
    public string Text => Encoding.UTF8.GetString(Body);
}

/// <param name="Headers">Whole header lines, sent as they are.</param>
public sealed record Response(int Status, byte[] Body, params string[] Headers)
{
    public static readonly Response NotFound = new(404, []);

    public static Response Ok(string text, params string[] headers) => new(200, Encoding.UTF8.GetBytes(text), headers);
}

/// <summary>A real HTTP server on loopback that says exactly what a test tells it to. With no response it stalls.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentBag<TcpClient> clients = [];
    volatile bool isStopped;

    public LoopbackServer(Func<Request, Response?> answer)
    {
        Answer = answer;
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        new Thread(Serve) { IsBackground = true }.Start();
    }

    /// <summary>Without a final "/".</summary>
    public string Url { get; }

    public Func<Request, Response?> Answer { get; set; }
    public ConcurrentQueue<Request> Requests { get; } = new();

    public void Dispose()
    {
        isStopped = true;
        listener.Dispose();
        foreach (var client in clients)
            client.Dispose();
    }

    static Request Read(Stream stream)
    {
        var head = new StringBuilder();
        while (!head.ToString().EndsWith("\r\n\r\n"))
            head.Append(stream.ReadByte() is var next and >= 0 ? (char)next : throw new EndOfStreamException());
        string[] lines = head.ToString().Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var headers = lines[1..]
            .Select(line => line.Split(": ", 2))
            .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.OrdinalIgnoreCase);
        byte[] body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        stream.ReadExactly(body);
        return new Request(lines[0].Split(' ')[0], lines[0].Split(' ')[1], headers, body);
    }

    void Serve()
    {
        while (!isStopped)
        {
            try
            {
                var client = listener.AcceptTcpClient();
                clients.Add(client);
                // A client may open a connection and say nothing on it, which must not hold up the others.
                new Thread(() => Converse(client)) { IsBackground = true }.Start();
            }
            catch (Exception failure) when (failure is SocketException or InvalidOperationException)
            {
                // Either the server is stopping, or one client left before its turn.
            }
        }
    }

    void Converse(TcpClient client)
    {
        try
        {
            var request = Read(client.GetStream());
            Requests.Enqueue(request);
            if (Answer(request) is not { } response)
                return;
            string[] head =
            [
                $"HTTP/1.1 {response.Status} Answer",
                "Connection: close",
                $"Content-Length: {response.Body.Length}",
                .. response.Headers,
                "",
                "",
            ];
            client.GetStream().Write([.. Encoding.UTF8.GetBytes(string.Join("\r\n", head)), .. response.Body]);
        }
        catch (Exception)
        {
            // The client gave up, or the answer failed. Hanging up fails one request instead of the whole run.
        }
        client.Close();
    }
}
