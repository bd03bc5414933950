/*
 * Tests the workshop tab that raises a weapon's advance level at the risk of losing levels or the
 * weapon itself. AtLevel opens the workshop with a weapon of a given level equipped, NextRolls
 * fixes the coming random numbers in the order they are drawn, and UntilForged waits for the
 * result. Reopen then loads the game again, so the checks after it see what was stored and not
 * just what is in memory. The pity, a bonus to the success rate that grows with failures, is kept
 * in the save and shared by the attempts.
 */
using static Brisvane.Game.Tests.Forge;
using static Brisvane.Game.Tests.Rules;
using static Brisvane.Playtest.Workshop;

namespace Brisvane.Game.Tests;

public class AdvanceTests
{
    // A roll is given in ten-thousandths of a percent.
    const int Percent = 10_000;

    /// <summary>
    /// Looked up afresh on each use, so it follows a reopening, and it is null once the weapon has
    /// broken.
    /// </summary>
    static WeaponInfo Worn => Store.Equipped(WeaponKind.Weapon, 0)!;

    [Fact]
    public void A_success_grants_the_announced_bonus_and_resets_the_pity()
    {
        using var game = AtLevel(1);
        // The bonus for the next level is chosen beforehand; it is noted here because the success
        // replaces it with a new choice.
        var (side, attribute) = (Worn.NextJinJieWeaponIndex, Worn.NextJinJieIndex);
        game.Stored.SetFloat(SaveKeys.AdvancePity, 15);
        // The rate is 60 plus the pity of 15, and a roll wins only below it, so 749,999 is the
        // highest winning roll. The other two numbers choose the side and attribute of the bonus
        // announced next.
        NextRolls(75 * Percent - 1, PartSide.Tail, 1);

        game.Tap(OrdinaryAdvance).Wait(1.9);
        // Just before the forging ends the stones are still all there; the price of four is taken
        // with the result.
        Assert.Equal(50, Held(Goods.AdvanceStone));
        game.UntilForged();

        Assert.Equal("柄刃 <color=#C7851B>+2</color>", game.Text(PopUps[0] + "/Bg/subBg/Text"));
        Assert.False(game.Tap(PopUps[0]).IsShown(PopUps[0]));
        game.Reopen();
        Assert.Equivalent(Worn, Weapons.Single(), strict: true);
        Assert.Equal((side, attribute), (Worn.CurrentJinJieWeaponIndexList[1], Worn.CurrentJinJieIndexList[1]));
        Assert.Equal((PartSide.Tail, 1), (Worn.NextJinJieWeaponIndex, Worn.NextJinJieIndex));
        // Each level is worth 100, so level 2 gives 200 on top of the two parts.
        Assert.Equal((200 + 2 * PartPower, 200 + 2 * PartPower), (Worn.ZhanLi, Store.GetMaxZhanLi.WeaponMaxZhanLi));
        Assert.Equal((46, 0), (Held(Goods.AdvanceStone), WeaponView.GetJinJieGaiLv()));
    }

    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(1, false, 0, 1)]
    [InlineData(2, false, 1, 2)]
    [InlineData(BreakingLevel, true, 0, 1)]
    public void A_failure_takes_no_more_levels_than_there_are_and_raises_the_pity(
        int level,
        bool safe,
        int roll,
        int lost
    )
    {
        using var game = AtLevel(level);
        // A roll equal to the rate of 60 percent already fails.
        NextRolls(60 * Percent, roll);

        game.Tap(safe ? SafeAdvance : OrdinaryAdvance).UntilForged();

        Assert.True(game.IsShown(PopUps[1]));
        Assert.Equal(
            $"当前装备降低<color=#C7851B>{lost}</color>级!",
            game.Text(PopUps[1] + "/Bg/subBg/zhuangbeiposui")
        );
        game.Reopen();
        Assert.Equivalent(Worn, Weapons.Single(), strict: true);
        // The weapon has one stored bonus per level, so the list must shrink along with the level.
        Assert.Equal((level - lost, level - lost), (Worn.WeaponJinJieLevel, Worn.CurrentJinJieIndexList.Count));
        Assert.Equal(100 * (level - lost) + 2 * PartPower, Store.GetMaxZhanLi.WeaponMaxZhanLi);
        // One failure raises the pity by 5. Only the safe way uses protection stones, two of them.
        Assert.Equal((5, safe ? 48 : 50), (WeaponView.GetJinJieGaiLv(), Held(Goods.ProtectionStone)));
    }

    [Fact]
    public void An_ordinary_failure_on_a_breaking_level_destroys_the_weapon_and_its_parts()
    {
        using var game = AtLevel(BreakingLevel);
        // One roll is enough, since a weapon that breaks draws no number of lost levels.
        NextRolls(100 * Percent);

        Assert.Equal("如果本次进阶失败，装备本体将会破碎!", game.Tap(OrdinaryAdvance).Alert);
        game.Confirm().UntilForged();

        Assert.Equal("柄刃", game.Text(PopUps[2] + "/Bg/subBg/itemnametxt"));
        // With the pop-up gone, asking for another bonus has no weapon to work on, so it must not
        // charge a stone or open the bag.
        game.Tap(PopUps[2]).Do(game.View<WeaponView>(Screens.WeaponView).OnClickChangeShuXing);
        Assert.False(game.IsShown(OrdinaryAdvance) || game.IsShown(Screens.WeaponBagView));
        game.Reopen();
        Assert.Null(Worn);
        // The weapon's own parts are gone; the two left are the loose ones the session starts
        // with. The attempt still cost its four stones.
        Assert.Equal((0, 2, 46), (Weapons.Count, AllParts.Count(), Held(Goods.AdvanceStone)));
    }

    [Theory]
    [InlineData(BreakingLevel, Goods.AdvanceStone, 3, "天工石不足!")]
    [InlineData(BreakingLevel, Goods.ProtectionStone, 1, "曜玉不足!")]
    [InlineData(TopAdvance, Goods.ProtectionStone, 50, "已满级")]
    public void An_advance_that_cannot_be_made_costs_nothing(int level, string stone, int held, string toast)
    {
        // The session starts with 50 of each stone, so adding held - 50, which may be negative,
        // leaves exactly held.
        using var game = AtLevel(level).Do(() => DataProcess.AddGoos(stone, held - 50));
        string before = Account.hasGoods.Listed();

        // Called directly because the safe button is hidden at the top level and could not be
        // tapped there.
        game.Do(game.View<WeaponView>(Screens.WeaponView).OnClickAnQuanJinJie);

        Assert.Equal([toast], game.Toasts);
        Assert.Equal(before, Account.hasGoods.Listed());
        // The layer that blocks input during forging must not stay up after a refusal.
        Assert.False(game.IsShown("WeaponView/CantClick"));
    }

    [Theory]
    [InlineData(1, "1", "2", true, false)]
    [InlineData(BreakingLevel, "1-3", "4", true, true)]
    [InlineData(TopAdvance, "1-4", "已满级", false, false)]
    public void The_panel_tells_what_a_level_risks_and_offers(
        int level,
        string loss,
        string next,
        bool ordinary,
        bool safe
    )
    {
        using var game = AtLevel(level);

        Assert.Contains($">{loss}</color>级", game.Text(Advance + "JinJieInfo/TxtJinJieDetail"));
        Assert.Equal(next, game.Text(Advance + "NextLevelInfo/TxtNextLevel"));
        Assert.Equal((ordinary, safe), (game.IsShown(OrdinaryAdvance), game.IsShown(SafeAdvance)));
    }

    [Fact]
    public void A_bought_bonus_outlasts_taking_the_weapon_off()
    {
        using var game = AtLevel(0);
        // Takes the side that is not announced at present, so that the purchase makes a visible
        // difference.
        int side = 1 - Worn.NextJinJieWeaponIndex;
        NextRolls(side, 1);

        game.Tap(Advance + "BtnChangeAttribute").OpenWeaponBag();
        // The same button first takes the weapon off and then puts it back on.
        game.TapCell(BagGrid, 0).Tap(EquipButton).TapCell(BagGrid, 0).Tap(EquipButton);

        Assert.Equal((side, 49), (Worn.NextJinJieWeaponIndex, Held(Goods.AdvanceStone)));
        Assert.Equal("智慧<color=#57FF5D>+2</color>", game.Text(Advance + "TxtCurrentAttributeInfo"));
        Assert.Equal("智慧<color=#C7851B>+5</color>", game.Text(Advance + "TxtNextAttributeInfo"));
    }

    [Fact]
    public void Every_failure_adds_to_the_chance_of_the_next_roll()
    {
        using var game = AtLevel(0);
        // Each attempt draws two numbers, a sure failure and a loss. At level 0 the loss takes
        // nothing, so the base rate stays 60 and just the pity moves.
        NextRolls(100 * Percent, 0, 100 * Percent, 0, 100 * Percent, 0, 100 * Percent, 0);

        for (int failures = 0; failures < 4; failures++)
            game.Tap(OrdinaryAdvance).UntilForged().Tap(PopUps[1]);

        Assert.Equal(
            ["Gaolv:60", "Gaolv:65", "Gaolv:70", "Gaolv:75"],
            game.Host.Lines.Where(line => line.StartsWith("Gaolv:6") || line.StartsWith("Gaolv:7"))
        );
        Assert.Equal(20, WeaponView.GetJinJieGaiLv());
    }

    static Session AtLevel(int level) => Open(() => EquipAdvanced(level)).WorkshopTab("TogJinJie");

    [Theory]
    [InlineData(TopAdvance, 1, "已满级")]
    [InlineData(1, 0, "当前成功率:<color=#5DC862>100</color>%")]
    public void A_reroll_costs_its_levels_stones_even_at_the_top_and_the_rate_shown_stops_at_a_hundred(
        int level,
        int cost,
        string rate
    )
    {
        using var game = Open(() =>
            {
                // The level's own table row is changed before the tab opens: a rate of 150 must be
                // shown as 100, and the price can be told from other levels' prices.
                EquipAdvanced(level);
                (Tables.EquipStageEntities[level].exchange_stone, Tables.EquipStageEntities[level].success_rate) = (
                    cost,
                    150
                );
            })
            .WorkshopTab("TogJinJie");
        Assert.Equal(rate, game.Text(Advance + "JinJieInfo/SucessLv/CurrentSucessLv"));

        game.Tap(Advance + "BtnChangeAttribute");

        Assert.Equal(50 - cost, Held(Goods.AdvanceStone));
        // At the top level there is no further bonus to name, so the label says so, but the stone
        // is charged all the same.
        Assert.Equal(level == TopAdvance, game.Text(Advance + "TxtCurrentAttributeInfo") == "已满级");
    }
}
