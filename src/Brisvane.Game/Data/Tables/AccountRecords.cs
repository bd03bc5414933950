namespace Brisvane.Game;

/// <summary>One achievement.</summary>
public sealed class AchieveEntity
{
    public string ID = null!;
    public int type;
    public string? icon;
    public string? name;
    public string? des;
    public string? quality;
    public string? target_type;

    /// <summary>A count, or the ids that complete it.</summary>
    public string? target_value1;
    public string? target_value2;
    public string? target_value3;
    public string? exp;
    public string? reward;
}

/// <summary>A stage of the achievement-points bar.</summary>
public sealed class AchieveAwardEntity
{
    public string stage = null!;
    public int exp;
    public string? reward;
}

/// <summary>The window of a time-limited activity, in clock seconds.</summary>
public sealed class ActivityEntity
{
    public string ID = null!;
    public string? activity_ID;
    public string? activity_star;
    public string? activity_end;
}

/// <summary>One shop offer.</summary>
public sealed class ShopEntity
{
    public string ID = null!;

    /// <summary>2 for an offer that is drawn at random; any other is always there.</summary>
    public int type;
    public string goodsID = null!;
    public string? number;
    public string currencyID = null!;

    /// <summary>The prices, by number of purchases made.</summary>
    public string? currency_num;
    public string? discount;

    /// <summary>What <see cref="exchange_num"/> limits: 1 a day, 2 a week, 3 all time.</summary>
    public int exchange_type;
    public string? exchange_num;
    public string? exchange_Ad;
    public string? Ad_refresh_time;
}

/// <summary>One gift pack.</summary>
public sealed class GiftEntity
{
    public int ID;
    public string? item1;
    public string? number1;
    public string? item2;
    public string? number2;
    public string? item3;
    public string? number3;

    /// <summary>The pack that must be claimed first.</summary>
    public string? unlock;
}

/// <summary>One card of the album (jika: card collecting).</summary>
public sealed class jikaEntity
{
    public string ID = null!;
    public int name;
    public int des;
    public string? res;
    public string? clue;
    public string? partner_require;
    public string? item_require;
    public string? reward;
}

/// <summary>One sign-in reward.</summary>
public sealed class checkEntity
{
    public string ID = null!;
    public string? activity_ID;
    public int type;
    public int chinese_simple;
    public string itemID = null!;
    public int itemNum;
    public string? itemNum_1;
}

/// <summary>One text. The game shows simplified Chinese only.</summary>
public sealed class LanguageEntity
{
    public string ID = null!;
    public string? chinese_simple;
    public string? traditional_chinese;
    public string? English;
    public string? Japanese;
    public string? Korean;
    public string? Russian;
}

/// <summary>One tunable value.</summary>
public sealed class ConfigEntity
{
    public string id = null!;
    public string? value;
}
