namespace Brisvane.Game;

/// <summary>A role, a companion or a story scene.</summary>
public sealed class RoleEntity
{
    public string ID = null!;

    /// <summary>1 role, 2 companion, 3 story scene.</summary>
    public int tpye;
    public string? subtype;
    public int name_text;
    public string? des_text;
    public string? resource;
    public string? BGPic_res;
    public string? partner_resource;
    public int strength;
    public int wisdom;
    public int physique;
    public int family;

    /// <summary>"kind;number"; empty when open from the start.</summary>
    public string? unlock;

    /// <summary>A companion's favourite gift, "goods;bonus".</summary>
    public string? partner_item;
    public string? partner_fashion;
    public string? partner_coordinate;
    public string? update_time;
    public string? word_count;
    public string? scene_state;
    public string? Tag;
}

/// <summary>A job and its six branch skills.</summary>
public sealed class JobEntity
{
    public string ID = null!;
    public string? name_text;
    public string? skill1;
    public string? skill2;
    public string? skill3;
    public string? skill4;
    public string? skill5;
    public string? skill6;
    public int quality;
}

/// <summary>One branch skill of a job.</summary>
public sealed class JobSkillEntity
{
    public string ID = null!;
    public string? name_text;
    public int initial_value;
    public int quality;
}

/// <summary>The effect of a skill or a talent.</summary>
public sealed class SkillEntity
{
    public string ID = null!;
    public string? skill_des;
    public int typeclass;

    /// <summary>1 attribute, 2 skill, 3 special skill, 4 energy.</summary>
    public int type;

    /// <summary>The buff's key: for an attribute skill, the attribute code.</summary>
    public int sub_type;

    /// <summary>"1" a flat value, "2" a multiplier.</summary>
    public string? var_type1;
    public string? var_type2;
    public string? value;

    /// <summary>1 story, 2 battle, 3 both.</summary>
    public int effective_scene;
    public float Score;

    /// <summary>The eras it lasts; empty for the whole run.</summary>
    public string? continued_year;
}

/// <summary>One favour level of a companion.</summary>
public sealed class PartnerLevelEntity
{
    public string ID = null!;
    public string partnerID = null!;
    public int level;
    public int favorability;
    public int total_favorability;
    public int res;
    public string? strength;
    public string? wisdom;
    public string? physique;
    public string? family;
    public string? partner_skill;
    public string? partner_event;
    public string? travel_reward;
}

/// <summary>One step of a companion's greeting, with two answers.</summary>
public sealed class PartnerEventEntity
{
    public string ID = null!;
    public int type;
    public int weight;
    public string? event_text;
    public string? option_text1;
    public string? option_text2;
    public string? Result_result1;
    public string? Result_result2;
}
