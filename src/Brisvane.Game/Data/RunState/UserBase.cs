namespace Brisvane.Game;

/// <summary>The life being lived. Saves hold these names, so their spellings stay.</summary>
public sealed class UserBase
{
    /// <summary>The current era, from 1.</summary>
    public int year;

    /// <summary>The role id that event conditions are matched against.</summary>
    public string identity = "";
    public int strength;
    public int wisdom;
    public int physique;
    public int family;
    public string partner = "";
    public string scence = "";
    public string job = "";
    public string role = "";
    public List<string> jobSkill = [];
    public string treasure = "";
    public string item = "";

    /// <summary>The slot of the run's weapon.</summary>
    public int selectEquip;

    /// <summary>The slot of the run's treasure (baowu).</summary>
    public int selectbaowu;
    public int energy = 100;

    /// <summary>The energy maximum before buffs.</summary>
    public int allenergy = 100;

    /// <summary>The energy maximum in force.</summary>
    public int showEnergy;

    /// <summary>While set, era events of other groups are not drawn.</summary>
    public string event_group = "";

    public void TakeBaseAttributes(RoleEntity row) =>
        (strength, wisdom, physique, family) = (row.strength, row.wisdom, row.physique, row.family);
}

/// <summary>A stored run.</summary>
public sealed class SaveGameData
{
    public List<string> overEvent = [];
    public UserBase _user = null!;
    public OrderedDictionary<string, int> _bagInfo = [];
}

/// <summary>Where a value is asked for, and where a skill counts.</summary>
public static class GameType
{
    public const int Story = 1;
    public const int Battle = 2;

    /// <summary>Of a skill: it counts in both.</summary>
    public const int Everywhere = 3;
}

/// <summary>The two pieces of equipment that a run carries.</summary>
public static class EquipType
{
    public const int Weapon = 1;
    public const int Treasure = 2;
}
