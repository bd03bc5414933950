/*
 * Defines the values that pass between the store layer, its database and StoreManager: board
 * names, users, rankings, saves, configuration and the store's own exception. The records are
 * changed by copying, as Only does. Board names are stored with the scores, so renaming one leaves
 * its earlier scores behind.
 */
namespace Brisvane.Game;

/// <summary>The names of the five leaderboards.</summary>
public static class Boards
{
    public const string Achieve = "Achieve";

    /// <summary>The summed favour of all companions.</summary>
    public const string Spiritual = "Spiritual";

    public const string Card = "Card";
    public const string NewWeapon = "NewWeapon";
    public const string NewTreasure = "NewTreasure";
}

/// <summary>A user of the store, with those of its fields that were asked for.</summary>
public sealed record StoreUser(string ObjectId, IReadOnlyDictionary<string, string> Fields)
{
    public const string Username = "username";
    public const string Nickname = "nickname";
    public const string Avatar = "avatar";

    /// <summary>
    /// Null when the field is missing, for instance after Only has left it out.
    /// </summary>
    public string? this[string key] => Fields.GetValueOrDefault(key);

    /// <summary>
    /// Username receives the object id, and Avatar is empty rather than absent, so all three keys
    /// can be looked up.
    /// </summary>
    public static StoreUser Named(string objectId, string nickname) =>
        new(
            objectId,
            new Dictionary<string, string>
            {
                [Username] = objectId,
                [Nickname] = nickname,
                [Avatar] = "",
            }
        );

    /// <summary>
    /// Returns a copy and ignores keys the user lacks. Asked for Username and Nickname, a user from
    /// Named keeps two of its three fields. Without Nickname, ToString gives an empty string.
    /// </summary>
    public StoreUser Only(IEnumerable<string> keys) =>
        this with
        {
            Fields = Fields.Where(entry => keys.Contains(entry.Key)).ToDictionary(),
        };

    public override string ToString() => this[Nickname] ?? "";
}

public sealed record StoreProfile(string OpenId, string Name);

/// <param name="Rank">From 0 for the best.</param>
public sealed record Ranking(int Rank, StoreUser User, string StatisticName, double Value);

/// <summary>
/// File holds the JSON text of the save itself, not a path.
/// </summary>
public sealed record CloudSave(
    long Id,
    string Name,
    string Summary,
    DateTime ModifiedAt,
    double PlayedTime,
    int ProgressValue,
    string? Cover,
    string File
);

public enum StoreRegion
{
    MainlandChina,
    Elsewhere,
}

public sealed record StoreConfig(
    string ClientId,
    string ClientToken,
    string ServerUrl,
    StoreRegion Region,
    AnnouncementBoard Board
)
{
    /// <summary>
    /// A record's generated ToString would print each member, ClientToken included; this one shows
    /// only the client id and the server.
    /// </summary>
    public override string ToString() => $"{ClientId} at {ServerUrl}";
}

public sealed record AnnouncementBoard(
    IReadOnlySet<(string Name, string Value)> Dimensions,
    string Template,
    string ServerUrl
);

public sealed record PlayTimeConfig(string GameId, bool UsesStoreLogin, bool ShowsSwitchAccount);

/// <summary>A failure that the store itself reports, a cancelled login included.</summary>
public sealed class StoreException(int code, string message) : Exception(message)
{
    /// <summary>
    /// LogIn throws the first when Initialise has not been called, and the second when the player
    /// cancels the nickname window.
    /// </summary>
    public const int NotConfigured = 1;
    public const int LoginCancelled = 2;

    public int Code => code;
}
