/*
 * Sends requests through HTTPService and HTTPConnector to a loopback server and compares what
 * reached it with what the callbacks got. A test replaces server.Answer where the default text
 * will not do, issues its calls and then runs game.Frames, after which the results are in. What
 * the server received is read from server.Requests.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Brisvane.Game.Framework.Bundles;
using Brisvane.Game.Framework.Network;
using SkiaSharp;

namespace Brisvane.Game.Tests.Framework;

public class HttpTests : FrameworkTest
{
    /// <summary>
    /// The answer lies outside ASCII, so decoding it with the wrong encoding would show.
    /// </summary>
    readonly LoopbackServer server = new(_ => Response.Ok("答"));

    [Fact]
    public void A_table_is_posted_signed_as_often_as_wanted_and_the_signature_stays_out_of_the_log()
    {
        // A fixed time makes the signature predictable: the md5 of its digits followed by the
        // signing text.
        DataProcess.webTime = 1700000000;
        Hashtable table = new() { ["name"] = "青崖" };
        List<string> answers = [];
        HTTPService.PostHashtable(server.Url, table, answers.Add);
        // Posting the same table again shows that the first post has not spoilt it, since a table
        // that already holds "time" is refused, as the last assert checks.
        HTTPService.PostHashtable(server.Url, table, answers.Add);
        game.Frames();

        string sign = Util.md5("1700000000" + GameSettings.Current.SigningText);
        var request = server.Requests.Last();
        Assert.Equal(["答", "答"], answers);
        Assert.Equal(("POST", "application/json"), (request.Method, request.Headers["Content-Type"]));
        // DeepEquals ignores the order of members, which a Hashtable does not promise.
        Assert.True(
            JsonNode.DeepEquals(
                JsonNode.Parse($$"""{"name":"青崖","sign":"{{sign}}","time":1700000000}"""),
                JsonNode.Parse(request.Text)
            )
        );
        Assert.Equal((0, 2), (Logged(sign), Logged("\"sign\":\"***\"")));
        Assert.Throws<ArgumentException>(() => HTTPService.AddCommonHashtable(new Hashtable { ["time"] = 1 }));
    }

    [Fact]
    public void No_table_posts_only_the_signature_and_a_missing_page_answers_empty()
    {
        server.Answer = request => request.Method == "POST" ? Response.Ok("答") : Response.NotFound;
        List<string> answers = [];
        HTTPService.PostHashtable(server.Url, callback: answers.Add);
        // Finishes the post before Get is issued, so the two answers come in a known order.
        game.Frames();
        HTTPService.Get(server.Url, answers.Add);
        game.Frames();

        var posted = JsonNode.Parse(server.Requests.Single(request => request.Method == "POST").Text)!.AsObject();
        Assert.Equal(["sign", "time"], posted.Select(member => member.Key).Order());
        Assert.Equal(["答", ""], answers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failure_shows_only_in_the_result(bool isAnswered)
    {
        // The body is a proper sound, so it is the status 500 that makes the sound request fail,
        // not the content.
        server.Answer = _ => new Response(500, Packages.Wav);
        string url = isAnswered ? server.Url : "not an address";
        string file = Path.Combine(Folder, "down", "kept.bin");
        Packages.Write(file, [1]);
        List<object?> results = [];

        HTTPService.Get(url, results.Add);
        HTTPService.Post(url, "{}", results.Add);
        HTTPService.GetSprite(url, results.Add);
        HTTPConnector.Instance.GetAssetBundle(url, results.Add);
        HTTPConnector.Instance.GetAudioClip(url, results.Add);
        HTTPConnector.Instance.UploadByPut(url, [1], done => results.Add(done));
        HTTPConnector.Instance.DownloadFile(url, file, request => results.Add(request.Failed));
        game.Frames();

        // Seven calls leave six results: picture, bundle and sound together give two nulls, so one
        // of the three does not call back on failure.
        Assert.Equal(["", "", null, null, false, true], results);
        // The old file must survive with its one byte, and no partial download may be left beside
        // it.
        Assert.Equal([file], Directory.GetFiles(Path.GetDirectoryName(file)!));
        Assert.Equal([1], File.ReadAllBytes(file));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>Please log in to this network before you go on.</html>")]
    public void A_body_of_the_wrong_kind_counts_as_a_failure(string body)
    {
        // The status is 200 here, so the failure has to be found from the content itself.
        server.Answer = _ => Response.Ok(body);
        List<object?> results = [];

        HTTPService.GetSprite(server.Url, results.Add);
        HTTPConnector.Instance.GetAssetBundle(server.Url, results.Add);
        HTTPConnector.Instance.GetAudioClip(server.Url, results.Add);
        game.Frames();

        Assert.Equal([null, null], results);
    }

    [Fact]
    public void Pictures_sounds_bundles_and_files_arrive_as_what_they_are()
    {
        using var bitmap = new SKBitmap(64, 32);
        bitmap.Erase(SKColors.Red);
        byte[] png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        server.Answer = request => new Response(
            200,
            request.Path switch
            {
                "/a.wav" => Packages.Wav,
                "/b" => Packages.Zip(("note.txt", "字")),
                _ => png,
            }
        );
        (Sprite? sprite, Texture? texture, AudioClip? clip, AssetBundle? bundle) = (null, null, null, null);

        HTTPService.GetSprite(server.Url, result => sprite = result);
        HTTPService.GetTexture(server.Url, result => texture = result);
        HTTPConnector.Instance.GetAudioClip(server.Url + "/a.wav", result => clip = result);
        HTTPConnector.Instance.GetAssetBundle(server.Url + "/b", result => bundle = result);
        HTTPConnector.Instance.DownloadFile(server.Url, Folder + "/new/p.png", null);
        game.Frames();

        Assert.Equal((new Vector2(64, 32), Vector2.Zero), (sprite!.Size, sprite.Pivot));
        // A pixel near the far corner of 64 by 32 would show a picture cut short.
        Assert.Equal(SKColors.Red, SKBitmap.FromImage(sprite.ToImage()).GetPixel(60, 30));
        Assert.Equal(new Color(1, 0, 0), texture!.GetPixel(0, 0));
        // The clip takes its name from the address, without the extension. Its 0.5 seconds are 100
        // bytes at the 200 per second in the header. "NOTE" finds note.txt, so neither case nor
        // extension has to match.
        Assert.Equal(("a", 0.5f, "字"), (clip!.Name, clip.Seconds, bundle!.Find<TextAsset>("NOTE")!.Text));
        Assert.Equal(png, File.ReadAllBytes(Folder + "/new/p.png"));
    }

    [Fact]
    public void Uploads_carry_their_bytes_and_only_a_form_keeps_its_request()
    {
        List<CompletedRequest> requests = [];
        HTTPConnector.Instance.Post(server.Url + "/form", [new("who", "me"), new("save", [65], "a.db")], requests.Add);
        HTTPConnector.Instance.Post(server.Url + "/raw", [1], "a/b", requests.Add);
        HTTPConnector.Instance.UploadByPut(server.Url + "/put", [0, 255], null);
        game.Frames();

        // Throws on a path seen twice, so this also checks that no upload was sent again.
        var sent = server.Requests.ToDictionary(request => request.Path);
        Assert.Contains("name=\"who\"\r\n\r\nme\r\n", sent["/form"].Text);
        Assert.Contains("name=\"save\"; filename=\"a.db\"\r\n\r\nA\r\n", sent["/form"].Text);
        Assert.Equal(("PUT", false), (sent["/put"].Method, sent["/put"].Headers.ContainsKey("Content-Type")));
        Assert.Equal([0, 255], sent["/put"].Body);
        // Looked at after the frames, the form's request is still unreleased but the raw post's is
        // released, so a callback of the latter must take what it needs at once.
        Assert.Equal([false, true], requests.Select(request => request.IsReleased));
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }
}
