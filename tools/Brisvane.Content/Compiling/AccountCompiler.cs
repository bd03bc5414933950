/*
 * Turns the shop, rewards and settings sources into table rows. Declare reads the sources and adds
 * tutorial texts and plain settings at once, but leaves all that mentions goods to a step passed
 * to Later. In that step, each kind of entry has its own method, and they share Goods to turn a
 * written amount into an ID and a count. Each row is added together with the piece of source it
 * came from.
 */
namespace Brisvane.Content;

/// <summary>The shop, the gift packs, the sign-in calendars, the evaluations, the settings and the tutorial.</summary>
sealed class AccountCompiler(Compiler compiler)
{
    /// <summary>
    /// The words an offer may use for its renewal, each with the code that the shop table stores.
    /// </summary>
    static readonly Dictionary<string, int> Periods = new()
    {
        ["daily"] = ShopPeriod.Daily,
        ["weekly"] = ShopPeriod.Weekly,
        ["ever"] = ShopPeriod.Never,
    };

    public void Declare()
    {
        var shop = compiler.Source("shop").Only("always", "timed", "packs");
        var rewards = compiler.Source("rewards").Only("evaluations", "month", "week");
        var settings = compiler.Source("settings").Only("values", "weather", "tutorial");
        compiler.Each(settings["tutorial"], entry => compiler.Texts.AddAs(entry.Id, entry.Value));
        compiler.Each(settings["values"], entry => AddSetting(entry, entry.Value.Text));
        // Everything in here looks up names through compiler.Names or Gains. Moving a line out
        // would make its lookup run while sources are still being declared.
        compiler.Later(() =>
        {
            compiler.Each(settings["weather"], AddWeatherGift);
            compiler.Each(shop["always"], entry => AddOffer(entry, ShopType.Fixed));
            compiler.Each(shop["timed"], entry => AddOffer(entry, ShopType.Random));
            compiler.Each(shop["packs"], AddPack);
            compiler.Each(rewards["evaluations"], AddEvaluation);
            AddSignIn(rewards["month"], rewards["week"]);
        });
    }

    (string Id, int Count) Goods(Yaml word)
    {
        // The name may belong to goods or to a part; both kinds are searched.
        var amount = Amount.Parse(word);
        return (compiler.Names.Id(amount.Name, NameKind.Goods, NameKind.Part), amount.Count);
    }

    void AddSetting(Entry entry, string value) =>
        compiler.Add(new ConfigEntity { id = entry.Key.Text, value = value }, entry.Key);

    void AddWeatherGift(Entry entry)
    {
        var (gift, bonus) = Goods(entry.Value);
        // The count of the amount serves as the bonus: goods with ID 12 and a count of 3 become
        // "12;3".
        AddSetting(entry, $"{gift};{bonus}");
    }

    void AddOffer(Entry entry, int tab)
    {
        var offer = entry.Value.Columns("goods", "currency", "prices", "renews", "video", "discount");
        var (goods, count) = Goods(offer["goods"]);
        // Both price lists end up in one cell, ordinary prices first, and the two counts tell them
        // apart. Prices 10 and 20 with a video price of 5 give "10;20;5", exchange_num "2" and
        // exchange_Ad "1". Without video prices, exchange_Ad is left empty, not 0.
        var prices = offer["prices"].Words.ConvertAll(price => price.Number);
        var afterVideo = offer.WordsOf("video").ConvertAll(price => price.Number);
        compiler.Add(
            new ShopEntity
            {
                ID = entry.Id,
                type = tab,
                goodsID = goods,
                number = count.ToString(),
                currencyID = compiler.Names.Id(offer["currency"], NameKind.Goods),
                currency_num = string.Join(';', prices.Concat(afterVideo)),
                discount = offer.TextOf("discount"),
                exchange_type = offer["renews"].Among(Periods),
                exchange_num = prices.Count.ToString(),
                exchange_Ad = afterVideo.Count == 0 ? "" : afterVideo.Count.ToString(),
            },
            entry.Key
        );
    }

    void AddPack(Entry entry)
    {
        var pack = entry.Value.Columns("goods", "after");
        // The pattern also fails when there is no list at all, so any entry without exactly three
        // goods stops here with a fault.
        if (pack["goods"].Words is not { Count: 3 } items)
            throw pack.Fault("A pack holds three kinds of goods.");
        var row = new GiftEntity { ID = entry.Number, unlock = pack.TextOf("after") };
        foreach (var (index, (goods, count)) in items.Select(Goods).Index())
        {
            // Index counts from 0 and the columns from 1, so the three goods fill item1 to item3
            // and number1 to number3.
            row.SetCell($"item{index + 1}", goods);
            row.SetCell($"number{index + 1}", count.ToString());
        }
        compiler.Add(row, entry.Key);
    }

    void AddEvaluation(Entry entry)
    {
        var evaluation = entry.Value.Columns("name", "gain");
        // The entry's key holds the eras, so it cannot serve as the ID, which is asked of the
        // table instead. A key that does not read as eras raises a fault.
        compiler.Add(
            new EvaluateEntity
            {
                ID = compiler.Tables.NextId<EvaluateEntity>().ToString(),
                name = compiler.Texts.Id(evaluation["name"]),
                survival_year =
                    Conditions.Eras(entry.Key) ?? throw entry.Key.Fault("Eras such as 10-19 or 70- are expected."),
                reward = compiler.Gains.Group(evaluation["gain"], compiler.Names),
            },
            entry.Key
        );
    }

    void AddSignIn(Yaml month, Yaml week)
    {
        // Each month length gets a complete calendar of its own, made from the first rewards of
        // one shared list. Take does not complain when the list is too short; that calendar just
        // ends early.
        for (int days = SignInCalendar.ShortestMonth; days <= SignInCalendar.LongestMonth; days++)
            AddDays(month.Words.Take(days), SignInCalendar.TypeFor(days), activity: "");

        const string Monthly = ContentCalendar.EveryMonth;
        AddDays(week.Words, calendar: 0, Monthly);
        // The weekly rewards carry this ID in activity_ID, so the row and the rewards must keep
        // using the same constant.
        compiler.Add(
            new ActivityEntity
            {
                ID = Monthly,
                activity_ID = Monthly,
                activity_star = "0",
                activity_end = "0",
            },
            week
        );
    }

    void AddDays(IEnumerable<Yaml> rewards, int calendar, string activity)
    {
        foreach (var (day, reward) in rewards.Index())
        {
            var (goods, count) = Goods(reward);
            // The calendar fills the hundreds and the day, counted from 1, the rest: the third day
            // of calendar 2 is 203, and the seventh of calendar 0 is 7. IDs stay unique while
            // calendars have different numbers and fewer than 100 days.
            string id = (calendar * 100 + day + 1).ToString();
            compiler.Add(
                new checkEntity
                {
                    ID = id,
                    activity_ID = activity,
                    type = calendar,
                    itemID = goods,
                    itemNum = count,
                },
                reward
            );
        }
    }
}
