/*
 * Supplies the fixture that the feature tests share: table rows, a stocked purse and small helpers
 * for time, sound and extra rows. At starts a session on these rows plus the caller's, fills the
 * account and opens the requested screen last, so the screen finds everything in place. Rows ties
 * companions, levels, greetings and drops together by their IDs, so an ID changed in one row has
 * to change wherever it is referred to. The amounts are part of what the tests expect.
 */
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

/// <summary>A few rows for every feature, with numbers that tell them apart.</summary>
static class Village
{
    public const string Fox = FixedIds.FirstCompanion;
    public const string Crane = "2002";
    public const string Umbrella = "umbrella";
    public const string Cloak = "cloak";

    /// <summary>Opens a screen on the fixture's rows and on further ones. The clock stands still until <see cref="Pass"/>.</summary>
    public static Session At(string screen, params IEnumerable<object> rows)
    {
        // The fixture's rows come first and the caller's follow. The session has to exist before
        // the purse can be filled.
        var game = Start([.. Rows(), .. rows]);
        game.Stored.SetInt(SaveKeys.Effects, 1);
        // Tests count from these amounts. A shop test takes 91 stones to leave 9, one short of a
        // price of 10, and a sign-in test removes the single video pass to make a video necessary.
        DataProcess.AddGoos(
            new GoodIcon(Goods.VideoPass, 1),
            new GoodIcon(Goods.StrengthStone, 100),
            new GoodIcon(Goods.Gifts[0], 20),
            new GoodIcon(Umbrella, 5)
        );
        Account.parnterMood[Fox] = "sun";
        // Opening comes last because a screen may read the purse and the moods as it opens.
        return game.Open(screen);
    }

    /// <summary>Moves the game clock on, and lets the countdowns see it.</summary>
    public static Session Pass(this Session game, long seconds) =>
        game.Do(() => DataProcess.webTime += seconds).Wait(1.1);

    public static int PartsHeld() => AllParts.Count();

    /// <summary>
    /// Counts how often the host has played this sound since its list began, so repeated playing
    /// shows up as a higher number.
    /// </summary>
    public static int Heard(this Session game, string sound) => game.Host.Played.Count(voice => voice.Name == sound);

    /// <summary>
    /// The text equals its ID, so a test can compare what is shown with the key itself.
    /// </summary>
    public static LanguageEntity Said(string text) => new() { ID = text, chinese_simple = text };

    public static GoodsEntity Thing(string id, int type = 0) =>
        new()
        {
            ID = id,
            type = type,
            name = "name",
            quality = 1,
        };

    /// <summary>
    /// One purchase pays two draw tokens and costs strength stones. Prices are separated by
    /// semicolons, one for each purchase of the day: "10;20" charges 10 first and then 20. The
    /// limit is daily, and afterVideo gives the further purchases a video opens, or null for none.
    /// </summary>
    public static ShopEntity Wares(string id, int type, string prices, string limit, string? afterVideo = null) =>
        new()
        {
            ID = id,
            type = type,
            goodsID = Goods.DrawToken,
            number = "2",
            currencyID = Goods.StrengthStone,
            currency_num = prices,
            exchange_type = ShopPeriod.Daily,
            exchange_num = limit,
            exchange_Ad = afterVideo,
        };

    /// <summary>
    /// The three companions differ on purpose: one has a skill, a gift and a cloak, one has just
    /// its levels, and one has an unlock condition but no levels. The levels jump from 2 to 10, so
    /// code that steps through them meets a gap. The small drop pays 1 token and the large one 7,
    /// which tells them apart in a sum.
    /// </summary>
    static IEnumerable<object> Rows() =>
        [
            .. new[] { "0", "skill", "hello", "old friend", "reply" }.Select(Said),
            new GoodsEntity
            {
                ID = Umbrella,
                name = "name",
                des = "name",
                quality = 1,
                subtype = "5",
                bag_on = "1",
            },
            new GoodsEntity
            {
                ID = Cloak,
                name = "name",
                fashion_hresource = "winter",
            },
            new RoleEntity
            {
                ID = Fox,
                tpye = RoleType.Companion,
                resource = "partner_2001",
                partner_item = Goods.Gifts[0] + ";5",
                partner_fashion = Cloak,
            },
            new RoleEntity { ID = Crane, tpye = RoleType.Companion },
            new RoleEntity
            {
                ID = "2003",
                tpye = RoleType.Companion,
                unlock = "0;0",
            },
            new SkillEntity { ID = "skill", skill_des = "skill" },
            Level(Fox, 1, step: 0, total: 0, "hello", "small"),
            Level(Fox, 2, step: 20, total: 20, "old friend", "large"),
            Level(Fox, 10, step: 60, total: 80, "old friend", "large"),
            Level(Crane, 1, step: 0, total: 0, "hello", "small"),
            Level(Crane, 10, step: 50, total: 50, "hello", "small"),
            Greeting("hello"),
            Greeting("old friend"),
            Greeting("reply"),
            .. Drop("small", Goods.DrawToken, 1),
            .. Drop("large", Goods.DrawToken, 7),
        ];

    /// <summary>
    /// The step is what this row adds, and the total is the sum up to it: 20 and then 60 make 80.
    /// The ID joins companion and level, as in "200210" for level 10 of "2002". Family is empty at
    /// level 1, and the skill belongs to one companion.
    /// </summary>
    static PartnerLevelEntity Level(string companion, int level, int step, int total, string greeting, string reward) =>
        new()
        {
            ID = companion + level,
            partnerID = companion,
            level = level,
            favorability = step,
            total_favorability = total,
            wisdom = $"{level}",
            family = level > 1 ? "4" : "",
            partner_skill = companion == Fox ? "skill" : "",
            partner_event = greeting,
            travel_reward = reward,
        };

    /// <summary>
    /// Both answers lead to the same reply, but the first pays the small drop and the second has
    /// nothing after the bar, which covers an answer without a reward. The shared weight gives no
    /// greeting an advantage.
    /// </summary>
    static PartnerEventEntity Greeting(string id) =>
        new()
        {
            ID = id,
            weight = 10,
            event_text = id,
            option_text1 = "name",
            option_text2 = "name",
            Result_result1 = "reply|small",
            Result_result2 = "reply|",
        };
}
