using System.Net;
using System.Text.Json.Nodes;

namespace Brisvane.Game;

/// <summary>Answers for the clock, the notice and the tables from the bundled content, inside the process.</summary>
public sealed class BuiltInHost : HttpMessageHandler
{
    public const string TableFolder = "tables";

    readonly App app;
    readonly GameSettings settings;

    /// <summary>The tables as served on one day, worked out on a worker as the game boots.</summary>
    Task<ServedTables> served;

    public BuiltInHost(App app, GameSettings settings)
    {
        (this.app, this.settings) = (app, settings);
        var (now, zone) = (app.Host.UtcNow, app.Host.TimeZone);
        served = Task.Run(() => ServedTables.On(now, zone));
    }

    static IEnumerable<FileInfo> TableFiles =>
        new DirectoryInfo(Path.Combine(FirstScene.Resources.Folder, TableFolder))
            .GetFiles()
            .OrderBy(file => file.Name, StringComparer.Ordinal);

    /// <summary>The bundled tables by file name, with the calendar worked out for a moment.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Tables(DateTimeOffset now, TimeZoneInfo zone) =>
        TableFiles.Select(file => KeyValuePair.Create(file.Name, Read(file, now, zone)));

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        string? body = request.RequestUri!.AbsolutePath[1..] switch
        {
            "" => "",
            "app/notice" when request.Content is { } content => Notice(
                await content.ReadAsStringAsync(cancellationToken)
            ),
            LinkVersions.ReleaseName or LinkVersions.TestName => FileList(),
            var name => Table(name),
        };
        return new HttpResponseMessage(body is null ? HttpStatusCode.NotFound : HttpStatusCode.OK)
        {
            Content = new StringContent(body ?? ""),
            Headers = { Date = app.Host.UtcNow },
        };
    }

    static string Read(FileInfo file, DateTimeOffset now, TimeZoneInfo zone) =>
        ContentCalendar.Apply(file.Name, File.ReadAllText(file.FullName), now, zone);

    string FileList() => Today().List;

    string? Table(string name) => Today().Texts.GetValueOrDefault(name);

    /// <summary>The tables as served today; those worked out at the boot unless the day has turned since.</summary>
    ServedTables Today()
    {
        var (now, zone) = (app.Host.UtcNow, app.Host.TimeZone);
        var tables = served.GetAwaiter().GetResult();
        if (!tables.Serve(now, zone))
            served = Task.FromResult(tables = ServedTables.On(now, zone));
        return tables;
    }

    string Notice(string requestText)
    {
        var request = JsonNode.Parse(requestText)!;
        if ((string?)request["sign"] != NoticeRequest.Sign((string)request["time"]!, settings.SigningText))
            return new JsonObject { ["code"] = 0 }.ToJsonString();
        var data = new JsonObject
        {
            ["content"] = app.Resources.Text("texts/notice")?.ReplaceLineEndings("\\n"),
            ["qqurl"] = "",
            ["version"] = 1,
            ["url"] = "",
        };
        return new JsonObject { ["code"] = 1, ["data"] = data }.ToJsonString();
    }

    /// <param name="Day">The local date, in its zone, that the calendar was worked out for.</param>
    sealed record ServedTables(DateTime Day, TimeZoneInfo Zone, Dictionary<string, string> Texts, string List)
    {
        public static ServedTables On(DateTimeOffset now, TimeZoneInfo zone)
        {
            var texts = Tables(now, zone).ToDictionary();
            return new(
                LocalDay(now, zone),
                zone,
                texts,
                LinkVersions.Of($"https://{GameSettings.BuiltInHost}", texts).ToString()
            );
        }

        public bool Serve(DateTimeOffset now, TimeZoneInfo zone) => Zone.Equals(zone) && Day == LocalDay(now, zone);

        static DateTime LocalDay(DateTimeOffset now, TimeZoneInfo zone) => TimeZoneInfo.ConvertTime(now, zone).Date;
    }
}
