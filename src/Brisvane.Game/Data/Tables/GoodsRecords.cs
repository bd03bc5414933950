namespace Brisvane.Game;

/// <summary>One kind of goods.</summary>
public sealed class GoodsEntity
{
    public string ID = null!;

    /// <summary>1 for goods of the run bag; anything else belongs to the account.</summary>
    public int class_type;

    /// <summary>3 skill book, 7 album card.</summary>
    public int type;

    /// <summary>"5" for what a companion can take on a travel.</summary>
    public string? subtype;
    public string? name;
    public int quality;
    public string? des;
    public string? icon;

    /// <summary>The most that can be held; empty for no cap.</summary>
    public string? stack;
    public string? use_effects;
    public string? use_buff;

    /// <summary>The drop groups rolled when it is used.</summary>
    public string? use;
    public string? Favorability_EXP;
    public string? Equip_Exp;
    public string? partner_belong;
    public string? Card_ID;
    public string? bag_on;
    public string? fashion_hresource;
    public string? Editor_on;
    public string? destroy;
}

/// <summary>Six weighted slots, each a drop and its multiplier.</summary>
public sealed class DropGroupEntity
{
    public string ID = null!;
    public string? Group1;
    public string? quantity1;
    public int weight1;
    public string? Group2;
    public string? quantity2;
    public int weight2;
    public string? Group3;
    public string? quantity3;
    public int weight3;
    public string? Group4;
    public string? quantity4;
    public int weight4;
    public string? Group5;
    public string? quantity5;
    public int weight5;
    public string? Group6;
    public string? quantity6;
    public int weight6;
}

/// <summary>Six slots, each goods with a count and a chance of its own.</summary>
public sealed class DropEntity
{
    public string ID = null!;
    public string? itemID1;
    public string? number1;
    public string? Probability1;
    public string? itemID2;
    public string? number2;
    public string? Probability2;
    public string? itemID3;
    public string? number3;
    public string? Probability3;
    public string? itemID4;
    public string? number4;
    public string? Probability4;
    public string? itemID5;
    public string? number5;
    public string? Probability5;
    public string? itemID6;
    public string? number6;
    public string? Probability6;
}

/// <summary>A kind of part: half of a weapon or of a treasure.</summary>
public sealed class EquipEntity
{
    public string ID = null!;

    /// <summary>0 to 2 weapons, 3 to 5 treasures.</summary>
    public int Type;

    /// <summary>1 for a tail; anything else is a head.</summary>
    public int Subtype;

    /// <summary>Four digits that stand for the part in a leaderboard score.</summary>
    public string? Full_Name;
    public string? Name;
    public string? Des;
    public int Quality;
    public int Resource;
    public int strength;
    public float strength_Growth;
    public int wisdom;
    public float wisdom_Growth;
    public int physique;
    public float physique_Growth;
    public int family;
    public float family_Growth;
    public float advanced;
    public float advanced_Growth;

    /// <summary>Skill ids, with ";" within a group and "|" between groups.</summary>
    public string? Talent;
    public string? Talent_Weight;
    public int Stone_Num;
    public int layer;
    public string? Editor_on;
}

/// <summary>One strengthen level of a part.</summary>
public sealed class EquipStrengthEntity
{
    public int Level;
    public int Exp;

    /// <summary>The experience needed in all to reach the next level.</summary>
    public int Sum_Exp;
}

/// <summary>One advance level of a weapon.</summary>
public sealed class EquipStageEntity
{
    public int Level;

    /// <summary>The advance stones that an attempt costs.</summary>
    public int Exp;
    public int success_rate;
    public float growth_rate;
    public int maximum_downgrade;

    /// <summary>The protection stones that a safe advance costs on top; 0 when there is none.</summary>
    public int protection_number;
    public int exchange_stone;
    public int stage_score;
}

/// <summary>One row of the draw pool (JuBao: gathering treasure).</summary>
public sealed class JuBaoEntity
{
    public string ID = null!;

    /// <summary>0 weapons, 1 treasures.</summary>
    public int Sort;
    public int Subtype;
    public int Type;
    public int Quality;

    /// <summary>The row comes up only once the draw count is above this.</summary>
    public int Water_level;
    public int weight;
    public int ten_weight;
}
