using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brisvane.Game.Framework.Bundles;

namespace Brisvane.Game.Framework.Network;

/// <summary>Texts, pictures and signed JSON over the <see cref="HTTPConnector"/>. A text of "" is a failure or an empty body.</summary>
public static partial class HTTPService
{
    const string SignKey = "sign";
    const string TimeKey = "time";

    /// <summary>Signs a table with the game clock. The signature does not cover the other entries.</summary>
    /// <exception cref="ArgumentException">The table already holds "sign" or "time".</exception>
    public static void AddCommonHashtable(IDictionary table)
    {
        if (table.Contains(SignKey) || table.Contains(TimeKey))
            throw new ArgumentException($"The table already holds \"{SignKey}\" or \"{TimeKey}\".", nameof(table));
        table.Add(SignKey, Util.md5(DataProcess.webTime + GameSettings.Current.SigningText));
        table.Add(TimeKey, DataProcess.webTime);
    }

    public static void Get(string url, Action<string>? callback = null) =>
        HTTPConnector.Instance.Get(url, request => callback?.Invoke(TextOf(request)));

    public static void GetTexture(string url, Action<Texture?>? callback) =>
        HTTPConnector.Instance.GetTexture(url, callback);

    /// <summary>The sprite has its pivot in the lower left corner.</summary>
    public static void GetSprite(string url, Action<Sprite?>? callback) =>
        GetTexture(url, texture => callback?.Invoke(texture?.ToSprite(Anchor.BottomLeft)));

    public static void Post(string url, string json, Action<string>? callback = null)
    {
        // With its time, a signature would authenticate any body, so it stays out of the log.
        Log.Info(Signature().Replace(json, "\"***\""));
        HTTPConnector.Instance.Post(
            url,
            Encoding.UTF8.GetBytes(json),
            "application/json",
            request =>
            {
                if (!request.Failed)
                    Log.Info(request.Reply.Text);
                callback?.Invoke(TextOf(request));
            }
        );
    }

    /// <summary>Posts a signed copy of the table as a JSON object.</summary>
    public static void PostHashtable(string url, IDictionary? table = null, Action<string>? callback = null)
    {
        var signed = table is null ? [] : new Hashtable(table);
        AddCommonHashtable(signed);
        Post(url, JsonSerializer.Serialize(signed), callback);
    }

    static string TextOf(CompletedRequest request) => request.Failed ? "" : request.Reply.Text;

    [GeneratedRegex("""(?<="sign"\s*:\s*)("(\\.|[^"\\])*"|[\w.+-]+)""")]
    private static partial Regex Signature();
}
