namespace Brisvane.Content;

/// <summary>The settings and the tutorial's texts, all of which the game asks for by name.</summary>
sealed class SettingChecks(Checker check)
{
    /// <summary>The low-energy prompt comes at a twentieth of the maximum, which must be at least 1.</summary>
    const int LeastEnergy = 20;

    /// <summary>The companion screen shows "/3" whatever the setting says.</summary>
    const int DailyGifts = 3;

    public void Run()
    {
        check.RequireRows<LanguageEntity>(Codes.TutorialTexts);
        check.RequireRows<ConfigEntity>("Editor", "Sponsor_link");

        Each(value => value.Integer(LeastEnergy), "total_energy");
        Each(value => value.Integer(DailyGifts, DailyGifts), "daily_max_favorability");
        Each(value => value.Integer(0, check.Tables.Rows<ShopEntity>().Count(offer => offer.IsRandom)), "refresh_num");
        Each(value => value.Integer(least: 1), "travel_time", "equip_guaranteed", "Guaranteed");
        Each(
            value => value.Integer(least: 0),
            "free_draw",
            "ad_based_draw",
            "arms_initial_slot",
            "disassemble",
            "part_probability",
            "equip_probability"
        );
        Each(value => value.Pieces(';', 2).ForEach(piece => piece.Integer(least: 0)), "gather_energy");
        Each(value => value.Pieces(';', 2).ForEach(piece => piece.Decimal()), "Mid-Autumn_time");
        Each(
            value => value.Decimal(),
            [.. Config.QualityNames.Concat(Config.AttributeNames).Select(name => name + "_coefficient")]
        );
        Each(value => value.NamesGiftAndBonus(), "sunny_item", "cloudy_item", "rainstorm_item", "snow_item");
    }

    void Each(Action<Cell> examine, params string[] keys)
    {
        check.RequireRows<ConfigEntity>(keys);
        foreach (var setting in keys.Select(check.Tables.Find<ConfigEntity>).OfType<ConfigEntity>())
            examine(check.Row(setting)["value"].Filled());
    }
}
