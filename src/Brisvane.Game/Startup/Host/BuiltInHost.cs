using System.Net;
using System.Text.Json.Nodes;

namespace Brisvane.Game;

/// <summary>Answers for the clock, the notice and the tables from the bundled content, inside the process.</summary>
public sealed class BuiltInHost(App app, GameSettings settings) : HttpMessageHandler
{
    public const string TableFolder = "tables";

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

    string FileList() =>
        LinkVersions.Of($"https://{GameSettings.BuiltInHost}", Tables(app.Host.UtcNow, app.Host.TimeZone)).ToString();

    string? Table(string name) =>
        TableFiles.FirstOrDefault(file => file.Name == name) is { } found
            ? Read(found, app.Host.UtcNow, app.Host.TimeZone)
            : null;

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
}
