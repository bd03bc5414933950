/*
 * Walks the shop, pack, calendar, activity, evaluation and achievement tables and records a fault
 * for whatever breaks a rule. Run is the one way in and takes the tables one after another; the
 * steps share nothing but the checker. check.Rows wraps each record so that its cells can be
 * examined by column, while check.Tables.Rows gives the bare records where rows are only counted
 * or summed. A broken rule is added to the checker's faults and the walk goes on, so one run can
 * report many rows.
 */
namespace Brisvane.Content;

/// <summary>The shop, the packs, the calendars, the evaluations and the achievements.</summary>
sealed class AccountChecks(Checker check)
{
    const int Packs = 3;
    const int ItemsInAPack = 3;
    const int DaysInAnEvent = 7;

    public void Run()
    {
        foreach (var row in check.Rows<ShopEntity>())
            CheckOffer(row);
        CheckPacks();
        CheckCalendars();
        CheckEvaluations();
        HashSet<string> badges = [];
        foreach (var row in check.Rows<AchieveEntity>())
        {
            CheckAchievement(row);
            // Add returns false for a text already in the set, so the first achievement with a
            // badge passes and the later ones are reported.
            row["icon"].Require(badges.Add(row["icon"].Text), "is another achievement's badge too");
        }

        int points = 0;
        // An exp that is no number counts as 0 here without a fault, because CheckAchievement has
        // already reported it.
        int allPoints = check.Tables.Rows<AchieveEntity>().Sum(row => int.TryParse(row.exp, out int exp) ? exp : 0);
        foreach (var row in check.Rows<AchieveAwardEntity>())
        {
            // The thresholds must rise from row to row and stay within what all achievements give
            // together. After an award at 10 the next needs at least 11, so a second 10 is a
            // fault. Integer returns the number even when it is out of bounds, and the next row is
            // measured against that.
            points = row["exp"].Integer(points + 1, allPoints);
            row["reward"].AccountDrops(Places.Stage);
        }
    }

    void NamesGoodsOrPart(Cell id)
    {
        // Parts are searched first, and the goods table is asked only when no part has the id. An
        // id that neither table has is therefore reported as missing from the goods file.
        if (check.Tables.Find<EquipEntity>(id.Text) is null)
            id.Filled().Names<GoodsEntity>();
    }

    void CheckOffer(Row<ShopEntity> row)
    {
        row["type"].Integer(ShopType.Fixed, ShopType.Random);
        NamesGoodsOrPart(row["goodsID"]);
        row["number"].Filled().Integer(least: 1);
        row["currencyID"].Filled().Names<GoodsEntity>();
        row["exchange_type"].Integer(ShopPeriod.Daily, ShopPeriod.Never);
        // An empty exchange_Ad reads as 0. With 2 in exchange_num and 1 in exchange_Ad there are 3
        // purchases, so currency_num needs at least 3 prices; more are allowed.
        int purchases = row["exchange_num"].Filled().Integer(least: 1) + row["exchange_Ad"].Integer(least: 0);
        var prices = row["currency_num"].Items.ConvertAll(price => price.Integer(least: 0));
        row["currency_num"].Require(prices.Count >= purchases, $"has {prices.Count} prices for {purchases} purchases");
    }

    void CheckPacks()
    {
        check.Require<GiftEntity>(
            check.Tables.Rows<GiftEntity>().Count() == Packs,
            $"There are exactly {Packs} gift packs."
        );
        foreach (var row in check.Rows<GiftEntity>())
        {
            // Names returns the pack that was found, or null. Null is not this pack, so an empty
            // unlock passes, and an unknown one is reported once, by Names.
            row["unlock"].Require(row["unlock"].Names<GiftEntity>() != row.Value, "names the pack itself");
            for (int item = 1; item <= ItemsInAPack; item++)
            {
                NamesGoodsOrPart(row[$"item{item}"]);
                row[$"number{item}"].Filled().Integer(least: 1);
            }
        }
    }

    void CheckCalendars()
    {
        var days = check.Tables.Rows<checkEntity>().ToList();
        foreach (var row in check.Rows<checkEntity>())
        {
            row["itemID"].Filled().Names<GoodsEntity>();
            row["itemNum"].Integer(least: 1);
        }
        // Each month length has a calendar type, which needs at least one row a day. Spare rows do
        // no harm, and if several lengths have one type, the longest decides.
        for (int length = SignInCalendar.ShortestMonth; length <= SignInCalendar.LongestMonth; length++)
        {
            int type = SignInCalendar.TypeFor(length);
            check.Require<checkEntity>(
                days.Count(day => day.type == type) >= length,
                $"The calendar of type {type} needs {length} rows."
            );
        }
        foreach (var row in check.Rows<ActivityEntity>())
        {
            row.Require(
                row["activity_star"].Filled().Decimal() <= row["activity_end"].Filled().Decimal(),
                "The activity ends before it starts."
            );
            // The count must match exactly: an event with 6 or 8 rows is reported just as one with
            // none is.
            int rewards = days.Count(day => day.activity_ID == row.Value.activity_ID);
            row["activity_ID"]
                .Filled()
                .Require(rewards == DaysInAnEvent, $"has {rewards} sign-in rows instead of {DaysInAnEvent}");
        }
    }

    void CheckEvaluations()
    {
        List<(int First, int Last)> bands = [];
        foreach (var row in check.Rows<EvaluateEntity>())
        {
            row["name"].NamesText();
            row["reward"].Filled().AccountDrops(Places.Evaluation);
            bands.Add(row["survival_year"].Filled().Window());
        }
        // TakeWhile stops at the first era that no band holds, so the count is also that era's
        // number. With the bands 0 to 2 and 4 to 9, eras 0, 1 and 2 pass and covered is 3, the era
        // named in the fault. Bands may overlap and stand in any order; LastEra itself is not
        // asked for.
        int covered = Enumerable
            .Range(0, Codes.LastEra)
            .TakeWhile(era => bands.Any(band => band.First <= era && era <= band.Last))
            .Count();
        check.Require<EvaluateEntity>(covered == Codes.LastEra, $"No evaluation covers era {covered}.");
    }

    void CheckAchievement(Row<AchieveEntity> row)
    {
        row["ID"]
            .Require(
                check.Tables.Find<AchieveAwardEntity>(row.Value.ID) is null,
                "is also a stage's, and claims of both share one list"
            );
        row["type"].Integer(1, 3);
        row["name"].NamesText();
        row["des"].NamesText();
        row["exp"].Filled().Integer(least: 0);
        row["reward"].AccountDrops(Places.RewardPopUp);
        var goal = row["target_value1"].Filled();
        // OneOf returns the cell whether or not it is allowed, so an unknown type is reported and
        // then falls to the default, where its goal is checked as a count.
        switch (row["target_type"].Filled().OneOf(AchievementCompiler.Targets.Values).Text)
        {
            case AchieveType.EventMet:
                goal.Lists<Data_Event_table>();
                break;
            case AchieveType.RoleUnlocked:
                // Lists drops the ids it can't find after reporting them, so this rule judges only
                // roles that exist. The pattern wants exactly two elements in unlock, the kind and
                // its number.
                goal.Require(
                    goal.Lists<RoleEntity>()
                        .All(role => role.tpye == RoleType.Role && role.unlock.Items() is [UnlockKind.RunsFinished, _]),
                    "may list only roles that are unlocked by lives"
                );
                break;
            case AchieveType.CardGained:
                goal.Lists<jikaEntity>();
                break;
            case AchieveType.PartGained:
                goal.Lists<EquipEntity>();
                break;
            default:
                goal.Integer(least: 1);
                break;
        }
    }
}
