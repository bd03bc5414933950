using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class RunStateTests
{
    const int Strength = 0;

    [Fact]
    public void Declining_a_book_takes_back_only_what_the_cap_let_in()
    {
        using var game = InRun(Book("21", stack: "1"));
        int refreshes = 0;
        RuleSignals.Instance.SkillBookDeclined.Add(() => refreshes++);

        game.Do(() => GameData.AddGoods("21", 2)).Wait(0.4);
        Assert.Equal(("是否学习技能[无名] +2", "21x1"), (game.Alert, GameData._bagInfo.Listed()));

        game.Tap("alert/view/cancel");
        Assert.Equal((null, "21x0", 1), (game.Alert, GameData._bagInfo.Listed(), refreshes));
    }

    [Theory]
    [InlineData("21", 0, 1, true)]
    [InlineData("21", 1, 1, false)]
    [InlineData("21", 0, -1, false)]
    [InlineData("21", -2, 5, false)]
    [InlineData("11", 0, 1, false)]
    [InlineData(Goods.Strength, 0, 1, false)]
    public void Only_the_gain_of_a_new_book_raises_the_question(string id, int held, int gain, bool asks)
    {
        using var game = InRun(Book("11"), Book("21"));
        Life.jobSkill = ["11"];
        GameData._bagInfo[id] = held;

        GameData.AddGoods(id, gain);

        Assert.Equal((asks, held + gain), (game.Alert is not null, GameData._bagInfo[id]));
    }

    [Fact]
    public void An_attribute_adds_companion_bag_equipment_and_buffs()
    {
        using var game = InRun(
            Skill("flat", "5"),
            Skill("fierce", "0.2", scene: GameType.Battle),
            new PartnerLevelEntity
            {
                ID = "l",
                partnerID = "fox",
                level = 1,
                strength = "2.3",
                partner_skill = "flat",
            },
            new EquipEntity
            {
                ID = "blade",
                Subtype = 2,
                strength = 4,
                strength_Growth = 0.4f,
                advanced = 1.5f,
                advanced_Growth = 1,
            }
        );
        Life.partner = "fox";
        GameData.AddGoods(Goods.Strength, 1);
        var weapon = Equip(0, head: "blade");
        Store.PartOf(weapon, PartSide.Head)!.Level = 4;
        (weapon.CurrentJinJieIndexList, weapon.CurrentJinJieWeaponIndexList) = ([Strength], [PartSide.Head]);
        GameData.SetBuffs();
        GameData.SetSkillEntity("fierce", true);

        Assert.Equal(10 + 3, GameData.GetAttri(Strength, GameType.Story, false, false, false));
        Assert.Equal((6 + 3) + 5, GameData.GetAttriEquip(Strength));
        Assert.Equal(13 + 1 + 14 + 5, GameData.GetAttri(Strength, GameType.Story));
        Assert.Equal(39, GameData.GetAttri(Strength, GameType.Battle));
    }

    [Fact]
    public void A_part_that_lists_an_attribute_twice_adds_it_twice()
    {
        using var game = InRun(new EquipEntity { ID = "blade", strength = 4 });
        var weapon = Equip(0, head: "blade");
        Store.PartOf(weapon, PartSide.Head)!.AttributeList = [Strength, Strength];
        Store.PartOf(weapon, PartSide.Tail)!.AttributeList = [];

        Assert.Equal((8, 10 + 8), (GameData.GetAttriEquip(Strength), GameData.GetAttri(Strength, GameType.Story)));
    }

    [Theory]
    [InlineData("2", "0 1 1 1 0")]
    [InlineData("5;9", "0 0 0 1 1")]
    public void Timed_buffs_of_every_kind_count_only_in_their_eras(string lasts, string fromEraTwo)
    {
        using var game = InRun(
            Skill("might", "1", lasts: lasts),
            Skill("craft", "1", type: 2, key: 11, lasts: lasts),
            Skill("vigour", "1", type: 4, key: 2, lasts: lasts),
            new JobSkillEntity { ID = "11" }
        );
        (Life.year, Life.jobSkill) = (3, ["11"]);
        foreach (string skill in Tables.skillTables.Keys)
            GameData.SetSkillEntity(skill, true);

        Life.year = 2;
        foreach (int bonus in fromEraTwo.Split(' ').Select(int.Parse))
        {
            Assert.Equal(
                (bonus, bonus, bonus),
                (
                    GameData.SkillAttri(0, Strength, GameType.Story),
                    GameData.GetJobSkill("11", GameType.Story),
                    GameData.GetEnergyMax(0)
                )
            );
            Life.year++;
        }
    }

    [Fact]
    public void Talents_come_from_the_equipped_part_and_leave_with_it()
    {
        using var game = InRun(Skill("spare", "100"), Skill("keen", "1"), Skill("rush", "10", lasts: "2"));
        Store.Parts(PartSide.Head)[0][0].TalentID = ["spare"];
        Store.PartOf(Equip(0), PartSide.Head)!.TalentID = ["keen", "rush"];
        GameData.SetBuffs();
        Assert.Equal(11, BonusIn(era: 1));

        Life.year = 3;
        GameData.SelectEquip(0, EquipType.Weapon);
        Assert.Equal(1, BonusIn(era: 4));

        GameData.SetSkillEntity("rush", true);
        GameData.SelectEquip(1, EquipType.Weapon);
        Assert.Equal([0, 10, 0], (int[])[BonusIn(era: 3), BonusIn(era: 5), BonusIn(era: 7)]);

        static int BonusIn(int era)
        {
            Life.year = era;
            return GameData.SkillAttri(0, Strength, GameType.Story);
        }
    }

    [Fact]
    public void A_static_or_unknown_skill_changes_no_value()
    {
        var still = Skill("still", "7");
        still.var_type2 = "2";
        using var game = InRun(still);

        foreach (string skill in (string[])["still", "still", "unknown"])
            GameData.SetSkillEntity(skill, true);

        Assert.Equal(10, GameData.GetAttri(Strength, GameType.Story));
        Assert.Equal((7, "9999"), (GameData.staticAllAttriValue[101].value, GameData.staticAllAttriValue[101].year));
    }

    [Fact]
    public void Job_skills_and_books_take_the_buffs_of_their_places()
    {
        using var game = InRun([
            .. "11 21 22 23 24 25 26".Split(' ').Select(id => Book(id)),
            new JobSkillEntity { ID = "11", initial_value = 10 },
            Skill("flat", "2", type: 2, key: 11),
            Skill("half", "0.5", type: 2, key: 11),
            Skill("duel", "0.1", type: 2, key: 11, scene: GameType.Battle),
            Skill("first", "6", type: 3, key: 1),
            Skill("second book", "1", type: 3, key: 5),
            Skill("second book, more", "0.5", type: 3, key: 5),
            Skill("fifth book", "9", type: 3, key: 8),
        ]);
        Life.jobSkill = ["11"];
        GameData._bagInfo = new()
        {
            ["11"] = 5,
            ["21"] = 0,
            ["22"] = 1,
            ["23"] = 2,
            ["24"] = 1,
            ["25"] = 1,
            ["26"] = 1,
        };
        foreach (string skill in Tables.skillTables.Keys)
            GameData.SetSkillEntity(skill, true);

        Assert.Equal(
            (30, 33),
            (GameData.GetJobSkill("11", GameType.Story), GameData.GetJobSkill("11", GameType.Battle))
        );
        Assert.Equal([0, 3, 1], "21 23 26".Split(' ').Select(id => GameData.GetJobSkill(id, GameType.Story)));
        Assert.Equivalent(new GoodIcon("23", 5), GameData.GetRoleSkill(1, GameType.Story));
        Assert.Null(GameData.GetRoleSkill(5, GameType.Story));
    }

    static GoodsEntity Book(string id, string? stack = null) =>
        new()
        {
            ID = id,
            class_type = 1,
            type = 3,
            name = "name",
            stack = stack,
        };
}
