/*
 * Each class here ties Holder to one row class, so a table's rows stay together as a typed list.
 * TableFiles.Replace puts the freshly read list into Entities and indexes the same row objects by
 * key, where the first row of a repeated key wins. The list can therefore be longer than its
 * dictionary.
 */
namespace Brisvane.Game;

/// <summary>The rows of one table in file order, rows with a repeated key included.</summary>
public abstract class Holder<TRow>
{
    /// <summary>
    /// Starts empty, and a load assigns a new list, so a reference taken earlier keeps the old
    /// rows.
    /// </summary>
    public List<TRow> Entities = [];
}

public sealed class Option_table : Holder<OptionEntity>;

public sealed class Drop_table : Holder<DropEntity>;

public sealed class DropGroup_table : Holder<DropGroupEntity>;

public sealed class Goods_table : Holder<GoodsEntity>;

public sealed class Battle_table : Holder<BattleEntity>;

public sealed class Round_table : Holder<RoundEntity>;

public sealed class Job_table : Holder<JobEntity>;

public sealed class JobSkill_table : Holder<JobSkillEntity>;

public sealed class Role_table : Holder<RoleEntity>;

public sealed class Equip_table : Holder<EquipEntity>;

public sealed class Skill_table : Holder<SkillEntity>;

public sealed class TalkString_table : Holder<TalkStringEntity>;

public sealed class Language : Holder<LanguageEntity>;

public sealed class PartnerLevel_table : Holder<PartnerLevelEntity>;

public sealed class check_table : Holder<checkEntity>;

public sealed class Config_table : Holder<ConfigEntity>;

public sealed class EquipStrength_table : Holder<EquipStrengthEntity>;

public sealed class PartnerEvent_table : Holder<PartnerEventEntity>;

public sealed class Achieve_table : Holder<AchieveEntity>;

public sealed class AchieveAward_table : Holder<AchieveAwardEntity>;

/// <summary>
/// Has no key field, so FillDrawPool copies its rows into a second list, not a dictionary.
/// </summary>
public sealed class JuBao_table_table : Holder<JuBaoEntity>;

public sealed class jika_table : Holder<jikaEntity>;

public sealed class InteractGame_table : Holder<InteractGameEntity>;

public sealed class Evaluate_table : Holder<EvaluateEntity>;

public sealed class Activity : Holder<ActivityEntity>;

public sealed class Shop_table : Holder<ShopEntity>;

public sealed class EquipStage_table : Holder<EquipStageEntity>;

public sealed class Gift_table : Holder<GiftEntity>;
