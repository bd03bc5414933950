/*
 * Shows one part with its present and next level, and turns stones into experience for it. The
 * part on show arrives through a signal that the panel follows while it is enabled, and Exhibit in
 * PartPanel remembers it for the buttons. A press checks the level and the stones held, then Spend
 * takes the stones, raises the level, refreshes the scores and the display, and saves. The order
 * in Spend matters, as each score is worked out from the step before it.
 */
namespace Brisvane.Game;

/// <summary>The workshop's panel that spends stones on a part's experience.</summary>
public sealed partial class Strengthen : PartPanel
{
    const string format = "{0}/{1}";

    protected override Node Details => Node["ShuXingBg/StrengthenPanel"];
    protected override Label TalentText => Details.Get<Label>("TxtStrengDes");

    Slider Bar => Details.Get<Slider>("TxtStrengExpendSlider");
    Node NextLines => Details["TxtCharmNextBg"];
    Node CurrentLevel => Details["TxtStrengCurrentLevelBg"];
    Node NextLevel => Details["TxtStrengNextLevelBg"];

    /// <summary>
    /// The number of rows stands for the highest level, which relies on levels that are keyed from
    /// 1 without gaps.
    /// </summary>
    static int TopLevel => Tables.equipstrengthTables.Count;

    public void ShowWeaponModeDetail(WeaponModeInfo? part)
    {
        Exhibit(part);
        CurrentLevel.Shown = NextLevel.Shown = Details["arrow"].Shown = part is not null;
        if (part is not null)
        {
            UpdateStrengTxt(part);
            return;
        }
        // With no part the bar keeps its last maximum and only the gathered amount falls to 0.
        ShowExperience(0, Bar.Max);
        EquipmentDisplay.HideAttributes(NextLines);
    }

    public void OnClickStrengthNumber(int Number)
    {
        if (CurrentSelectWeaponInfo is not { } part)
            return;
        // The level is checked first, so a full part says so even when stones are short. Holding
        // exactly the number asked for is enough.
        if (part.Level >= TopLevel)
            ViewManager.Instance.ShowTips("已强化到满级。");
        else if (DataProcess.GetGoodsNum(QiangHua) < Number)
            ViewManager.Instance.ShowTips("强化石不足");
        else
            Spend(Number, part);
    }

    /// <summary>
    /// Tuples compare from the left, so mounted parts come before loose ones, whose IsInWeapon is
    /// 0, and quality decides between equals.
    /// </summary>
    protected override IEnumerable<WeaponModeInfo> Listed(IEnumerable<WeaponModeInfo> owned) =>
        owned.OrderByDescending(part => (part.IsInWeapon, part.Quality));

    protected override void FirstUpdateBagItem(List<WeaponModeInfo> parts)
    {
        Grid.Fill(
            parts,
            (node, part) =>
            {
                var cell = node.Get<TogStrengthItem>();
                cell.Init(part);
                // The null test matters: with nothing selected, an empty cell would otherwise
                // equal the selection and be switched on.
                cell.Toggle.SetSilently(part is not null && part == CurrentSelectWeaponInfo);
            }
        );
        Grid.Cells[0].Get<TogStrengthItem>().SetTogTrue(true);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.OnClick("ShuXingBg/BtnStrengTen", () => OnClickStrengthNumber(10));
        Node.OnClick("ShuXingBg/BtnStrengOne", () => OnClickStrengthNumber(1));
    }

    protected override void OnEnable()
    {
        // Subscribed before the base call, which fills the grid and turns on the first cell, so
        // that a selection made then is heard.
        Signals.ShowSelectWeaponMode.Add(ShowWeaponModeDetail);
        base.OnEnable();
    }

    protected override void OnDisable() => Signals.ShowSelectWeaponMode.Remove(ShowWeaponModeDetail);

    static int ExperienceAt(int level) => Tables.equipstrengthTables.GetValueOrDefault(level)?.Exp ?? 0;

    void UpdateStrengTxt(WeaponModeInfo part)
    {
        EquipmentDisplay.ShowAttributes(NextLines, Store.EquipRow(part.ID), part, Store.WeaponOf(part), levelsAhead: 1);
        int level = Math.Min(part.Level, TopLevel);
        CurrentLevel.SetText("TxtStrengCurrentLevel", $"{level}");
        NextLevel.SetText("TxtStrengNextLevel", $"{Math.Min(level + 1, TopLevel)}");
        int needed = ExperienceAt(level);
        Bar.Max = needed;
        // A level without a cost is written as "/1" and not "/0".
        ShowExperience(part.Expend, needed == 0 ? 1 : needed);
    }

    void ShowExperience(int gathered, float needed)
    {
        Bar.Value = gathered;
        // The text reads the value back from the bar, so the maximum has to be set before this is
        // called.
        Bar.Node.SetText("TxtSliderJinDu", string.Format(format, Bar.Value, needed));
    }

    void Spend(int stones, WeaponModeInfo part)
    {
        var record = Store.EquipRow(part.ID);
        DataProcess.AddGoos(QiangHua, -stones);
        // The cast makes the product 64 bits wide, so it cannot overflow an int before it is
        // added.
        Counts.Raise(ref part.Expend, (long)stones * Store.StoneExperience);
        Node.Get<Particles>("WeaponShow/vfx_weapon_uplv").Play();
        SoundControll.PlayEffect(Sounds.Strengthen);
        GetLevel(part);
        // Scored after GetLevel, so that the new level counts, and before the weapon that holds
        // the part is rescored.
        part.ZhanLi = Store.GetWeaponModeZhanLi(record, part);
        ShowStones();
        ShowWeaponModeDetail(part);

        if (Store.WeaponOf(part) is { } weapon)
        {
            var (head, tail) = EquipmentDisplay.RecordsOf(weapon);
            Store.Rescore(weapon);
            Store.SetMaxZhanLi(weapon, head, tail, weapon.Type);
            Store.SaveWeaponInfo();
        }
        var counts = Store.GetTongJiInfo;
        // Only the gain over the record is added: with a best of 7, a part that reaches 9 adds 2.
        if (part.Level > counts.QiangHuaMaxLevel)
            Store.Count(ref counts.QiangHuaMaxLevel, part.Level - counts.QiangHuaMaxLevel, AchieveType.StrengthenLevel);
        Store.Count(ref counts.QiangHuaNumber, stones, AchieveType.StonesSpent);
        if (record.IsTail)
            Store.SaveWeaponTailModeInfo();
        else
            Store.SaveWeaponHeadModeInfo();
    }

    // Experience that only fills a level stays in it.
    static void GetLevel(WeaponModeInfo part)
    {
        // Each step pays the cost of the level being left. With costs of 100 and 150, a part at
        // level 1 with 260 goes to level 2 with 160, then to level 3 with 10; with exactly 100 it
        // stays at level 1.
        while (part.Level <= TopLevel && part.Expend > ExperienceAt(part.Level))
            part.Expend -= ExperienceAt(part.Level++);
        // The loop can step one past the top, and this brings the level back.
        part.Level = Math.Min(part.Level, TopLevel);
    }
}
