/*
 * Runs a loopback server that plays the clock, the notice service and the table host for the
 * start-up tests. Each request is looked up in Mishaps first and otherwise gets the regular
 * answer, built from the current Date, Notice and Tables, so a test can change these between
 * starts. Options carries settings that point a Session at this server.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Brisvane.Game.Tests;

/// <summary>A real clock, notice service and table host on loopback, serving the bundled tables.</summary>
sealed class TableServer : IDisposable
{
    const string SigningText = "0123456789abcdef";

    readonly LoopbackServer server;

    public TableServer()
    {
        // Mishaps is read on each request, so entries added later take effect at once; a null
        // entry means no response is sent.
        server = new LoopbackServer(request =>
            Mishaps.TryGetValue(request.Path, out var mishap) ? mishap : Answer(request)
        );
        Options = new SessionOptions
        {
            Settings = new GameSettings
            {
                ClockUrl = server.Url + "/",
                NoticeUrl = server.Url + "/app/notice",
                FileListUrl = server.Url + "/version3.txt",
                TestFileListUrl = server.Url + "/version.txt",
                SigningText = SigningText,
            },
        };
        // Needs Options to be set already, since the tables are made for its time.
        Tables = BuiltInHost.Tables(Options.Now, TimeZoneInfo.Utc).ToDictionary();
    }

    public SessionOptions Options { get; }
    public Dictionary<string, string> Tables { get; }

    /// <summary>What to answer for a path instead; no response stalls.</summary>
    public Dictionary<string, Response?> Mishaps { get; } = [];

    public string Date { get; set; } = "Tue, 16 Mar 2027 02:00:00 GMT";
    public JsonObject Notice { get; } =
        new()
        {
            ["content"] = "第一行\\n第二行",
            ["qqurl"] = "",
            ["version"] = "1",
            ["url"] = "https://example.org/get",
        };

    /// <summary>The paths asked for since the last call.</summary>
    public List<string> TakeRequests()
    {
        List<string> paths = [.. server.Requests.Select(request => request.Path)];
        server.Requests.Clear();
        return paths;
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The body must match character for character, including field order; sign is the lower-case
    /// hex MD5 of the time followed by the signing text.
    /// </summary>
    static bool IsSigned(Request request) =>
        request.Method == "POST"
        && (string?)JsonNode.Parse(request.Text)!["time"] is { } time
        && request.Text
            == $$"""{"sign":"{{Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(time + SigningText)))}}","time":"{{time}}","id":2}""";

    /// <summary>
    /// An unsigned notice request gets code 0, a refusal. Any other path loses its slash and is
    /// looked up as a table name, or gives 404.
    /// </summary>
    Response Answer(Request request) =>
        request.Path switch
        {
            "/" => Response.Ok("", "date: " + Date),
            "/app/notice" => Response.Ok(
                IsSigned(request) ? $$"""{"code":"1","data":{{Notice.ToJsonString()}}}""" : """{"code":0}"""
            ),
            "/version3.txt" or "/version.txt" => Response.Ok(LinkVersions.Of(server.Url, Tables) + "\r\n\r\n"),
            var path => Tables.TryGetValue(path[1..], out string? text) ? Response.Ok(text) : Response.NotFound,
        };
}
