using System.Globalization;

namespace Brisvane.Game;

/// <summary>The tunable values of the configuration table. A missing or malformed one is reported once and reads as nothing.</summary>
public static class Config
{
    /// <summary>What the keys call the qualities 1 to 5.</summary>
    public static readonly IReadOnlyList<string> QualityNames = ["white", "green", "blue", "purple", "red"];

    /// <summary>What the keys and the columns of the tables call the attributes, in the order of their codes.</summary>
    public static readonly IReadOnlyList<string> AttributeNames = ["strength", "wisdom", "physique", "family"];

    public static int TotalEnergy => Number<int>("total_energy");

    /// <summary>Every so many eras a run regains so much energy.</summary>
    public static (int Eras, int Energy) GatherEnergy => Pair<int>("gather_energy");

    public static int DailyGifts => Number<int>("daily_max_favorability");
    public static int TravelSeconds => Number<int>("travel_time");
    public static int RandomShopRows => Number<int>("refresh_num");
    public static int FreeDraws => Number<int>("free_draw");
    public static int VideoDraws => Number<int>("ad_based_draw");

    /// <summary>In clock seconds, both ends included.</summary>
    public static (double Start, double End) FestivalWindow => Pair<double>("Mid-Autumn_time");

    /// <summary>The equipment slots that are open without a video.</summary>
    public static int InitialSlots => Number<int>("arms_initial_slot");

    public static int SplitCost => Number<int>("disassemble");
    public static int PartDrawWeight => Number<int>("part_probability");
    public static int WeaponDrawWeight => Number<int>("equip_probability");

    /// <summary>The draws before a whole weapon is forced.</summary>
    public static int WeaponGuarantee => Number<int>("equip_guaranteed");

    /// <summary>The draws without a result of quality 5 before one is forced.</summary>
    public static int TopQualityGuarantee => Number<int>("Guaranteed");

    /// <summary>The one value that may be left out.</summary>
    public static string? SubmissionLink =>
        EventManager.Instance.configTables.Row("Editor") is { } row ? row.value ?? "" : null;

    public static string SponsorLink => Text("Sponsor_link") ?? "";

    /// <summary>The gift that a companion likes better in a mood; none for what is not a mood.</summary>
    public static (string Goods, int Bonus)? WeatherGift(string? mood) =>
        mood switch
        {
            "sun" => Gift("sunny_item"),
            "cloudy" => Gift("cloudy_item"),
            "rain" => Gift("rainstorm_item"),
            "snow" => Gift("snow_item"),
            _ => null,
        };

    public static float QualityCoefficient(int quality) => Coefficient(QualityNames, quality - 1);

    public static float AttributeCoefficient(int index) => Coefficient(AttributeNames, index);

    static float Coefficient(IReadOnlyList<string> names, int index) =>
        names.ElementAtOrDefault(index) is { } name ? Number<float>(name + "_coefficient") : 0;

    static (string, int) Gift(string key) => (Piece(key, 0) ?? "", Parse<int>(key, Piece(key, 1)));

    static (T, T) Pair<T>(string key)
        where T : struct, INumber<T> => (Parse<T>(key, Piece(key, 0)), Parse<T>(key, Piece(key, 1)));

    static T Number<T>(string key)
        where T : struct, INumber<T> => Parse<T>(key, Text(key));

    static string? Piece(string key, int index) => Text(key).Items().ElementAtOrDefault(index);

    static T Parse<T>(string key, string? text)
        where T : struct, INumber<T>
    {
        if (!T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            ReportOnce(key, $"配置项 {key} 格式不对");
        return number;
    }

    static string? Text(string key)
    {
        var row = EventManager.Instance.configTables.Row(key);
        if (row is null)
            ReportOnce(key, $"缺少配置项 {key}");
        return row?.value;
    }

    static void ReportOnce(string key, string fault)
    {
        if (!App.Shared<ReportedKeys>().Add(key))
            return;
        Log.Error(fault);
        ViewManager.Instance.ShowNoticeInTurn(fault);
    }

    sealed class ReportedKeys : HashSet<string>;
}
