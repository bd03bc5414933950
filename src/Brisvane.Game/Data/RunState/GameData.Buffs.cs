/*
 * Turns skills into entries of the run's buff tables and takes them back. The companion's skill
 * and the talents of the selected weapon and treasure all end in SetSkill, which picks the table
 * by scene and kind and then notes, sums or times the buff. Applying adds to what is there, so a
 * fresh start needs ClearBuffs before SetBuffs, or permanent totals double.
 */
namespace Brisvane.Game;

public static partial class GameData
{
    /// <summary>
    /// A single number, not a "first;last" window, so Spans would find no era in it.
    /// </summary>
    const string WholeRun = "9999";

    static LocalDataMgr Store => LocalDataMgr.GetInstance;
    static PartnerLevelEntity? CompanionLevel => DataProcess.GetParnterLevel(_userBase.partner);

    public static void ClearBuffs()
    {
        Held.Buffs.Clear();
        Held.StaticBuffs.Clear();
    }

    /// <summary>Applies the run's standing buffs: the companion's skill, and the talents of its weapon and treasure.</summary>
    public static void SetBuffs()
    {
        if (CompanionLevel?.partner_skill is { Length: > 0 } skill)
            SetSkillEntity(skill, true);
        SetEquipBuffs(EquipType.Weapon);
        SetEquipBuffs(EquipType.Treasure);
    }

    /// <summary>Applies one skill as a buff, or takes it back.</summary>
    public static void SetSkillEntity(string skillID, bool isAdd) => SetSkill(skillID, isAdd, equip: null);

    public static void SetEquipBuffs(int type) => SetTalents(type, SelectedSlot(type), isAdd: true);

    /// <summary>Takes back the talents of the equipment in a slot.</summary>
    public static void ChangeEquip(int agoSelect, int type) => SetTalents(type, agoSelect, isAdd: false);

    /// <summary>Makes another slot the run's weapon or treasure. Picking the same one again does not restart its timed talents.</summary>
    public static void SelectEquip(int slot, int type)
    {
        if (slot == SelectedSlot(type))
            return;
        // The old talents go first, while the run still holds the old slot number; SetEquipBuffs
        // then reads the new one.
        ChangeEquip(SelectedSlot(type), type);
        SelectedSlot(type) = slot;
        SetEquipBuffs(type);
    }

    /// <summary>
    /// Returned by reference so that SelectEquip can assign through it. Any type but Weapon means
    /// the treasure.
    /// </summary>
    static ref int SelectedSlot(int type) =>
        ref type == EquipType.Weapon ? ref _userBase.selectEquip : ref _userBase.selectbaowu;

    static WeaponInfo? Equipped(int type, int slot) =>
        Store.Equipped(type == EquipType.Weapon ? WeaponKind.Weapon : WeaponKind.Treasure, slot);

    static void SetTalents(int type, int slot, bool isAdd)
    {
        // Reads the parts as they are now, so a take-back cancels exactly only if they have not
        // changed since they were applied.
        foreach (string talent in Store.PartsOf(Equipped(type, slot)).SelectMany(part => part.TalentID))
            SetSkill(talent, isAdd, type);
    }

    static void SetSkill(string skillID, bool isAdd, int? equip)
    {
        // Beyond these ranges there is no matching scene or BuffKind, so the skill is ignored.
        if (Tables.skillTables.Expect(skillID) is not { effective_scene: >= 1 and <= 3, type: >= 1 and <= 4 } skill)
            return;
        var kind = (BuffKind)skill.type;
        var table = Buffs(skill.effective_scene, kind);
        var buff = new BuffAdd
        {
            value = skill.IsFlat ? skill.value.AsInt() : 0,
            multiValue = skill.IsMultiplier ? skill.value.AsFloat() : 0,
            Source = (skillID, equip),
        };

        // Only attribute skills are split by var_type2; other kinds always go on to the value
        // tables.
        if (kind == BuffKind.Attribute && skill.var_type2 != "1")
            StaticBuffs(skill.effective_scene)[skill.sub_type] = new StaticBuffAdd
            {
                value = buff.value,
                year = skill.continued_year.IsSet() ? skill.continued_year : WholeRun,
            };
        else if (!skill.continued_year.IsSet())
        {
            var total = table.Permanent.GetOrAdd(skill.sub_type);
            // Taking back subtracts, so 5 + 3 - 3 leaves 5, and the entry stays even at 0.
            int sign = isAdd ? 1 : -1;
            total.value += sign * buff.value;
            total.multiValue += sign * buff.multiValue;
        }
        else if (isAdd)
        {
            // The window is fixed in the era of applying. A take-back may come eras later, so it
            // matches Source instead and removes the latest match, if any.
            buff.year = Window(skill.continued_year);
            table.Timed.Add(new() { [skill.sub_type] = buff });
        }
        else if (table.Timed.FindLast(entry => entry.Values.Single().Source == buff.Source) is { } applied)
            table.Timed.Remove(applied);
    }

    /// <summary>
    /// In era 3 a duration of "2" gives "3;5", which counts in eras 3, 4 and 5; a cell with ";"
    /// already names its eras.
    /// </summary>
    static string Window(string duration) =>
        duration.Contains(';') ? duration : $"{_userBase.year};{_userBase.year + duration.AsInt()}";
}
