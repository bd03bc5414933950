namespace Brisvane.Game;

// All of it in single precision on purpose: the tables are balanced against this rounding.
public static partial class GameData
{
    const int MaxEnergyKey = 2;

    // A special skill's key names a place on the run screen: a job skill from key 1, a book from key 4.
    const int FirstJobSkillKey = 1;
    const int FirstBookKey = 4;
    const int BoostedPlaces = 4;

    static int Era => _userBase.year;

    /// <summary>An attribute of the run, by index, with or without what equipment, buffs and the bag add.</summary>
    public static int GetAttri(int type, int gameType, bool isEquip = true, bool isSkill = true, bool isBag = true)
    {
        var (run, level) = (_userBase, CompanionLevel);
        var (born, companion) = type switch
        {
            0 => (run.strength, level?.strength),
            1 => (run.wisdom, level?.wisdom),
            2 => (run.physique, level?.physique),
            3 => (run.family, level?.family),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        int value = born + (int)MathF.Ceiling(companion.AsFloat());
        if (isBag)
            value += GetBagAttri(type);
        if (isEquip)
            value += GetAttriEquip(type);
        return isSkill ? SkillAttri(value, type, gameType) : value;
    }

    public static int SkillAttri(int value, int type, int gameType)
    {
        int code = attriTypes[type];
        var everywhere = Buffs(GameType.Everywhere, BuffKind.Attribute);
        float multiplier = 0;
        foreach (
            var buff in everywhere
                .TimedOf(code, Era)
                .Concat(everywhere.PermanentOf(code))
                .Concat(SceneBuffs(gameType, BuffKind.Attribute, code))
        )
        {
            value += buff.value;
            multiplier += buff.multiValue;
        }
        return (int)MathF.Floor((1 + multiplier) * value);
    }

    public static int GetAttriEquip(int type) =>
        EquipAttri(EquipType.Weapon, type) + EquipAttri(EquipType.Treasure, type);

    /// <summary>A part's attribute line (CiTiao) at a strengthen level.</summary>
    public static int GetCiTiaoInfo(EquipEntity record, int index, int level) =>
        (int)MathF.Ceiling(record.ValueAt(index, level));

    /// <summary>As <see cref="GetCiTiaoInfo"/>, with the weapon's advance (JinJi) bonus.</summary>
    public static int GetJinJiCiTiaoInfo(EquipEntity record, int index, int level, WeaponInfo? weapon, bool isNext) =>
        GetCiTiaoInfo(record, index, level) + Store.GetJinJieShuXingValue(weapon, record, index, isNext);

    public static int GetEnergyMax(int energy) =>
        energy + Buffs(GameType.Everywhere, BuffKind.Energy).InForce(MaxEnergyKey, Era).Sum(buff => buff.value);

    /// <summary>The value of one of the run's job skills, or of a skill book in its bag; 0 for anything else.</summary>
    public static int GetJobSkill(string id, int gameType)
    {
        int place = _userBase.jobSkill.IndexOf(id);
        if (place < 0)
        {
            int slot = Books().IndexOf(id);
            return slot < 0 ? 0 : _bagInfo[id] + (PlaceBuff(FirstBookKey, slot)?.value ?? 0);
        }

        int key = id.AsInt();
        int value = (Tables.jobSkillTables.Expect(id)?.initial_value ?? 0) + _bagInfo.GetValueOrDefault(id);
        value = Buffs(GameType.Everywhere, BuffKind.Skill).InForce(key, Era).Aggregate(value, Raised);
        value += PlaceBuff(FirstJobSkillKey, place)?.value ?? 0;
        return SceneBuffs(gameType, BuffKind.Skill, key).Aggregate(value, Raised);

        static int Raised(int value, BuffAdd buff) => value + buff.value + (int)(buff.multiValue * value);
    }

    /// <summary>The run's skill book at a place with the value to show, or null when it has fewer.</summary>
    public static GoodIcon? GetRoleSkill(int i, int gameType)
    {
        if (Books().ElementAtOrDefault(i) is not { } id)
            return null;
        int count = _bagInfo[id];
        if (PlaceBuff(FirstBookKey, i) is { } buff)
        {
            count += buff.value;
            count += (int)MathF.Ceiling(buff.multiValue * count);
        }
        return new GoodIcon(id, count);
    }

    static List<string> Books() => [.. _bagInfo.Keys.Where(id => _bagInfo[id] > 0 && IsBook(id))];

    static BuffAdd? PlaceBuff(int firstKey, int place) =>
        place < BoostedPlaces ? allSpecialSkillValue.GetValueOrDefault(firstKey + place) : null;

    static IEnumerable<BuffAdd> SceneBuffs(int gameType, BuffKind kind, int key) =>
        gameType is GameType.Story or GameType.Battle ? Buffs(gameType, kind).InForce(key, Era) : [];

    static int EquipAttri(int equipType, int index)
    {
        var weapon = Equipped(equipType, SelectedSlot(equipType));
        int sum = 0;
        foreach (var part in Store.PartsOf(weapon))
        {
            if (Tables.equipTables.Row(part.ID) is not { } record)
                continue;
            // Each listing counts, as in the part's power and its shown lines.
            foreach (int listed in part.AttributeList)
                if (listed == index)
                    sum += Store.GetShuXingIsJinJie(weapon, record, index)
                        ? GetJinJiCiTiaoInfo(record, index, part.Level, weapon, isNext: false)
                        : GetCiTiaoInfo(record, index, part.Level);
        }
        return sum;
    }
}
