using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class ShopRulesTests
{
    [Fact]
    public void The_offer_is_the_fixed_rows_and_distinct_random_ones_drawn_apart_from_the_global_generator()
    {
        using var game = Start([
            .. "a b c d".Split(' ').Select(id => new ShopEntity { ID = id, type = 2 }),
            new ShopEntity { ID = "fixed", type = 1 },
        ]);
        NextRolls();
        HashSet<string> seen = [];
        for (int i = 0; i < 30; i++)
        {
            DataProcess.refreshShop(2);
            Assert.Equal(
                ("fixed", 3, 3),
                (Account.shopids[0], Account.shopids.Count, Account.shopids.Distinct().Count())
            );
            seen.UnionWith(Account.shopids);
        }
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void Prices_rise_the_last_repeats_and_a_crash_during_the_reveal_loses_nothing()
    {
        var row = new ShopEntity
        {
            ID = "stones",
            goodsID = Goods.StrengthStone,
            number = "5",
            currencyID = Goods.DrawToken,
            currency_num = "10;20",
            exchange_num = "3",
            exchange_Ad = "2",
        };
        using var game = Start(row);
        DataProcess.AddGoos(Goods.DrawToken, 100);

        for (int i = 0; i < 3; i++)
            game.Do(() => DataProcess.BuyShop(row.ID)).Crash().Restart();

        Assert.Equal((50, 15, 0), (Held(Goods.DrawToken), Held(Goods.StrengthStone), DataProcess.PurchasesLeft(row)));
        DataProcess.setVideoGood(row.ID);
        Assert.Equal(2, DataProcess.PurchasesLeft(row));

        DataProcess.setVideoGood(row.ID);
        DataProcess.clearShop(row.exchange_type);
        Assert.Equal((3, false), (DataProcess.PurchasesLeft(row), DataProcess.getBuyVideo(row.ID)));
    }

    [Fact]
    public void Claims_are_stored_with_their_goods_and_a_pack_is_given_once()
    {
        var feat = Achievement("feat", AchieveType.BattlesWon, "1");
        feat.reward = "prize";
        using var game = Start([
                new GiftEntity
                {
                    ID = 2,
                    item1 = Goods.DrawToken,
                    number1 = "1",
                    item2 = Goods.SplitStone,
                    number2 = "2",
                    item3 = Goods.DrawToken,
                    number3 = "3",
                },
                feat,
                .. Drop("prize", Goods.AdvanceStone, 7),
            ])
            .LoggedIn();

        game.Do(() => DataProcess.GetAchieveReward(feat.ID)).Crash().Restart();
        game.Do(() => DataProcess.LingquLiBao(2)).Crash().Restart();
        game.Do(() => DataProcess.GetDaySign(0, new checkEntity { itemID = Goods.VideoPass, itemNum = 1 }))
            .Crash()
            .Restart();
        DataProcess.LingquLiBao(2);

        Assert.Equal(["当前礼包已领取"], game.Toasts);
        Assert.Equal("2030401x7 2030101x4 2030301x2 501x1", Account.hasGoods.Listed());
        Assert.Equal(
            (0, "feat", 10d),
            (Account.getDaySignReward.Single(), Account.getachieveawards.Single(), OnBoard(Boards.Achieve))
        );
    }
}
