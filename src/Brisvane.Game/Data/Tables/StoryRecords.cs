namespace Brisvane.Game;

/// <summary>One world event.</summary>
public sealed class Data_Event_table
{
    public string ID = null!;

    /// <summary>1 narrative card, 2 choice, 3 battle, 4 mini-game.</summary>
    public int Type;
    public string? prerequisite_event;

    /// <summary>The era window, "first;last".</summary>
    public string? year;
    public string? attribute;

    /// <summary>Role ids.</summary>
    public string? identity;
    public string? partner;
    public string? scene;
    public string? job;
    public string? job_skill;

    /// <summary>Part ids, one of which must be equipped.</summary>
    public string? treasure;
    public string? item;
    public int weight;
    public string? event_text;
    public string? event_pic;
    public string? drop_bag;

    /// <summary>Any text at all, even "0", means yes; the same goes for <see cref="year_end"/>.</summary>
    public string? must_trigger;
    public string? use_buff;
    public string? option_attribute_condition1;
    public string? option_item_condition1;
    public string? option_ID1;
    public string? option_attribute_condition2;
    public string? option_item_condition2;
    public string? option_ID2;
    public string? countdown;
    public string? unselected_result;
    public string? battle_ID;
    public string? victory_result;
    public string? defeat_result;
    public string? InteractGameID;
    public string? author;
    public string? painter;
    public string? year_end;
    public string? death_event;
    public string? event_group;
    public string? event_effect;
}

/// <summary>One option of a choice, with three weighted results of the form "event|group;group".</summary>
public sealed class OptionEntity
{
    public string ID = null!;
    public int OptionText;
    public int Result_Weight1;
    public string? Result_Type1;
    public string? Result_result1;
    public int Result_Weight2;
    public string? Result_Type2;
    public string? Result_result2;
    public int Result_Weight3;
    public string? Result_Type3;
    public string? Result_result3;
}

/// <summary>A text with six weighted alternatives, each a language id.</summary>
public sealed class TalkStringEntity
{
    public string ID = null!;
    public int Type;
    public string? Text1;
    public int Text_Weight1;
    public string? Text2;
    public int Text_Weight2;
    public string? Text3;
    public int Text_Weight3;
    public string? Text4;
    public int Text_Weight4;
    public string? Text5;
    public int Text_Weight5;
    public string? Text6;
    public int Text_Weight6;
}

/// <summary>A battle of up to nine rounds.</summary>
public sealed class BattleEntity
{
    public string FightID = null!;
    public string? NPC_Name;
    public string? NPC_Res;
    public string? Round_text1;
    public string? Dialog_text1;
    public string? DialogNPC_text1;
    public string? round_text2;
    public string? Dialog_text2;
    public string? DialogNPC_text2;
    public string? round_text3;
    public string? Dialog_text3;
    public string? DialogNPC_text3;
    public string? round_text4;
    public string? Dialog_text4;
    public string? DialogNPC_text4;
    public string? round_text5;
    public string? Dialog_text5;
    public string? DialogNPC_text5;
    public string? round_text6;
    public string? Dialog_text6;
    public string? DialogNPC_text6;
    public string? round_text7;
    public string? Dialog_text7;
    public string? DialogNPC_text7;
    public string? round_text8;
    public string? Dialog_text8;
    public string? DialogNPC_text8;
    public string? round_text9;
    public string? Dialog_text9;
    public string? DialogNPC_text9;
    public string? roundID1;
    public string? roundID2;
    public string? roundID3;
    public string? roundID4;
    public string? roundID5;
    public string? roundID6;
    public string? roundID7;
    public string? roundID8;
    public string? roundID9;
    public string? victory_reward;
    public string? fail_reward;
    public string? round_effect1;
    public string? round_effect2;
    public string? round_effect3;
    public string? round_effect4;
    public string? round_effect5;
    public string? round_effect6;
    public string? round_effect7;
    public string? round_effect8;
    public string? round_effect9;
}

/// <summary>The attribute check of one battle round.</summary>
public sealed class RoundEntity
{
    public string ID = null!;

    /// <summary>How the attribute must compare with <see cref="number"/>: 1 at least, 2 below, 3 equal.</summary>
    public int type;

    /// <summary>The attribute code.</summary>
    public int type_value;
    public int number;
    public int victory_require;
}

/// <summary>The verdict on a life that ended within a band of eras.</summary>
public sealed class EvaluateEntity
{
    public string ID = null!;
    public int quality;
    public string? name;
    public string? survival_year;
    public int strength;
    public int wisdom;
    public int physique;
    public int family;
    public int skill_average;
    public int side_skill_average;
    public int item_num;
    public string? reward;
}

/// <summary>One mini-game.</summary>
public sealed class InteractGameEntity
{
    public string ID = null!;

    /// <summary>1 timing wheel, 2 combination lock, 3 shake game.</summary>
    public int type;
    public string? time;

    /// <summary>The number of tries.</summary>
    public string? chance;

    /// <summary>The shakes needed.</summary>
    public string? variable;

    /// <summary>The wheel's pointer time per round, or the lock's code.</summary>
    public string? value1;

    /// <summary>The wheel's target time per round.</summary>
    public string? value2;
    public string? res;
    public string? des;
    public string? sound_res;
    public string? shrink;
    public string? game_reward;
}
