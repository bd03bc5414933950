/*
 * Tries to raise the selected slot's weapon by one level for stones, shows price and odds, and
 * rerolls the pending bonus. A press runs ShowJinjieResult, which refuses early or shakes the
 * stage, then lets JinJieType charge and roll, and ShowResult bring up the pop-up. Success and
 * downgrade change the slot's copy and carry it to the stored record through SettleLevel, while
 * Break removes the weapon. Refusal has to run before JinJieType, which charges without checking.
 */
namespace Brisvane.Game;

// JinJie is advancing: PuTong the ordinary way, AnQuan the safe one. It acts on the selected slot's copy.
public sealed partial class WeaponView
{
    const string TianGongShi = Goods.AdvanceStone;
    const string YunTie = Goods.ProtectionStone;
    const string JinJieGaiLv = SaveKeys.AdvancePity;

    const string JinJieDetail = "失败后进阶等级降低<color=#5DC862>{0}</color>级\r\n普通进阶失败装备本体将会破碎";
    const string JinJieDetailTwo = "失败后进阶等级降低<color=#5DC862>{0}-{1}</color>级\r\n普通进阶失败装备本体将会破碎";
    const string ChengGongLv = "当前成功率:<color=#5DC862>{0}</color>%";
    const string WeaponNameString = "{0} <color=#C7851B>+{1}</color>";
    const string ShiBaiInfoString = "当前装备降低<color=#C7851B>{0}</color>级!";
    const string BuJianOne = "(部件一)";
    const string BuJianTwo = "(部件二)";
    const string TopLevel = "已满级";

    const string OrdinaryButton = "JinJieInfo/Grid/BtnPuTongJinJie";
    const string SafeButton = "JinJieInfo/Grid/BtnAnQuanJinJie";
    const string RerollButton = "BtnChangeAttribute";
    const string RateText = "JinJieInfo/SucessLv/CurrentSucessLv";
    const string CurrentLevelText = "CurrentLevelInfo/TxtCurrentLevel";
    const string NextLevelText = "NextLevelInfo/TxtNextLevel";
    const string BonusSideText = "DiKuangLevel/BuJianInfo";

    const float ChargeSeconds = 2;
    const float ResultSeconds = 0.5f;

    /// <summary>A roll is one of this many steps from 0 to 100, or 100 itself.</summary>
    const int RollSteps = 1_000_000;

    Node Advance => Upper["JinJieUI"];

    /// <summary>The pity: what failures anywhere on the account have added to the next chance (GaiLv).</summary>
    public static float GetJinJieGaiLv() => Stored.GetFloat(JinJieGaiLv);

    /// <summary>
    /// Null and a weapon whose SoltIndex is NoSlot, as Break leaves it, both turn the sheet into
    /// the hint.
    /// </summary>
    public void UpdateJinJieInfo(WeaponInfo? weapon)
    {
        ShowAdvanceStones();
        bool filled = weapon is { SoltIndex: not WeaponInfo.NoSlot };
        foreach (
            string path in (string[])
                [
                    OrdinaryButton,
                    SafeButton,
                    RerollButton,
                    "TxtCurrentAttributeInfo",
                    "TxtNextAttributeInfo",
                    "JinJieInfo/TxtJinJieDetail",
                    "JinJieInfo/SucessLv",
                ]
        )
            Advance[path].Shown = filled;
        LevelText.Node.Shown = filled;
        Advance["hint"].Shown = !filled;
        if (filled)
        {
            ShowOdds(weapon!);
            ShowNextBonus(weapon!);
            return;
        }
        // The level and side texts are not among the nodes hidden above, so they are blanked or
        // the last weapon's figures would stay.
        foreach (
            string path in (string[])
                [
                    CurrentLevelText,
                    NextLevelText,
                    "TxtCurrentAttributeInfo",
                    "TxtNextAttributeInfo",
                    RateText,
                    BonusSideText,
                ]
        )
            Advance.SetText(path, "");
    }

    public void OnClickPuTongJinJie()
    {
        // Asks first where a failure can break the weapon. With no weapon it goes straight on, and
        // ShowJinjieResult ends at once.
        if (Selected is { } weapon && RowOf(weapon).protection_number > 0)
            Views.ShowAlert("如果本次进阶失败，装备本体将会破碎!", () => Run(ShowJinjieResult(safe: false)));
        else
            Run(ShowJinjieResult(safe: false));
    }

    public void OnClickAnQuanJinJie() => Run(ShowJinjieResult(safe: true));

    /// <summary>Buys another roll of the next bonus.</summary>
    public void OnClickChangeShuXing()
    {
        if (Selected is not { } weapon)
            return;
        int cost = RowOf(weapon).exchange_stone;
        if (DataProcess.GetGoodsNum(TianGongShi) < cost)
        {
            Views.ShowTips("天工石不足");
            return;
        }
        // The level stays the same here, so the new bonus is mirrored without the rescoring that
        // SettleLevel does.
        Store.GetJinJieRandonShuXing(weapon);
        MirrorOnRecord(weapon);
        DataProcess.AddGoos(TianGongShi, -cost);
        UpdateJinJieInfo(weapon);
        PlayEffect("vfx_txtCurrent");
        PlayEffect("vfx_txtNext");
        Store.SaveWeaponsAndSlots();
    }

    public void UpdateLeftAndRightPanel(bool isShow) => UpdateCurrentInfo(Selected, isShow);

    public void WeaponJiangJie(WeaponInfo weapon, EquipStageEntity row) { }

    /// <summary>
    /// The row at level L holds the price and rate of the step from L to L + 1.
    /// </summary>
    static EquipStageEntity RowOf(WeaponInfo weapon) => Store.AdvanceRow(weapon.WeaponJinJieLevel);

    /// <summary>
    /// The last row has no step beyond it: with 11 rows the levels run from 0 to 10, and 10 is the
    /// top.
    /// </summary>
    static bool IsAtTop(WeaponInfo weapon) => weapon.WeaponJinJieLevel >= Tables.EquipStageEntities.Count - 1;

    void BindAdvancing()
    {
        Advance.OnClick(RerollButton, OnClickChangeShuXing);
        Advance.OnClick(OrdinaryButton, OnClickPuTongJinJie);
        Advance.OnClick(SafeButton, OnClickAnQuanJinJie);
    }

    void ShowAdvanceStones()
    {
        Upper.SetText("JinJieGoods/GoodsYunTie/TxtYunTieNumber", $"{DataProcess.GetGoodsNum(YunTie)}");
        Upper.SetText("JinJieGoods/GoodsGongTianShi/TxtTianGongShiNumber", $"{DataProcess.GetGoodsNum(TianGongShi)}");
    }

    void ShowOdds(WeaponInfo weapon)
    {
        var (row, level, atTop) = (RowOf(weapon), weapon.WeaponJinJieLevel, IsAtTop(weapon));
        Log.Info(" EventManager.Instance.EquipStageEntities.Count:" + Tables.EquipStageEntities.Count);
        LevelText.Text = $"+{level}";
        Advance[OrdinaryButton].Shown = !atTop;
        // At a protection_number of 0 an ordinary failure only takes levels, so there is nothing
        // to protect and the safe button goes.
        Advance[SafeButton].Shown = !atTop && row.protection_number > 0;
        Advance.SetText(CurrentLevelText, $"{level}");
        Advance.SetText(NextLevelText, atTop ? TopLevel : $"{level + 1}");
        // The figure is the row's own rate, cut to 100 for show; JinJieType adds the pity when it
        // rolls.
        Advance.SetText(RateText, atTop ? TopLevel : string.Format(ChengGongLv, Math.Min(row.success_rate, 100)));
        Advance.SetText(
            "JinJieInfo/TxtJinJieDetail",
            row.maximum_downgrade > 1
                ? string.Format(JinJieDetailTwo, 1, row.maximum_downgrade)
                : string.Format(JinJieDetail, row.maximum_downgrade)
        );
        Advance[RerollButton].SetText("ImgChangeAttribute/TxtChangeXiaoHaoTianGong", stringX + row.exchange_stone);
        Advance[OrdinaryButton].SetText("ImgTenXiaoHaoTianGong/TxtPuTongXiaoHaoTianGong", stringX + row.Exp);
        Advance[SafeButton].SetText("ImgTenXiaoHaoTianGong/TxtAnQuanXiaoHaoTianGong", stringX + row.Exp);
        Advance[SafeButton].SetText("ImgTenXiaoHaoYunTie/TxtAnQuanXiaoHaoYunTie", stringX + row.protection_number);
    }

    void ShowNextBonus(WeaponInfo weapon)
    {
        var (current, next) = (
            Advance.Get<Label>("TxtCurrentAttributeInfo"),
            Advance.Get<Label>("TxtNextAttributeInfo")
        );
        int side = weapon.NextJinJieWeaponIndex;
        Advance.SetText(BonusSideText, side == PartSide.Tail ? BuJianOne : BuJianTwo);
        // Reset before the early return, so that a weapon whose part is not found does not keep
        // the last bonus shown.
        current.Text = next.Text = IsAtTop(weapon) ? TopLevel : "";
        if (IsAtTop(weapon) || Store.PartOf(weapon, side) is not { } part)
            return;
        var record = Store.EquipRow(part.ID);
        EquipmentDisplay.ShowAttribute(current, record, weapon.NextJinJieIndex, part.Level, weapon);
        Store.SetJinJiCiTiaoInfo(next, record, weapon.NextJinJieIndex, part.Level, weapon, isNext: true);
    }

    IEnumerator<Wait> ShowJinjieResult(bool safe)
    {
        if (Selected is not { } weapon)
            yield break;
        if (Refusal(weapon, safe) is { } refusal)
        {
            Views.ShowTips(refusal);
            yield break;
        }
        PlayEffect("vfx_weapon_advance");
        SoundControll.PlayEffect(Sounds.AdvanceCharge);
        // Keeps presses out during the wait; otherwise a second one could pass Refusal on stones
        // that the first is about to spend. ShowResult lowers it again.
        Node["CantClick"].Shown = ShowBg.Get<Shake>().isShake = true;
        yield return Wait.Seconds(ChargeSeconds);
        ShowBg.Get<Shake>().isShake = false;
        // JinJieType runs to its end, saving included, before ShowResult starts, so the outcome is
        // settled before the player sees it.
        Run(ShowResult(JinJieType(weapon, safe)));
    }

    IEnumerator<Wait> ShowResult(AdvancePopUp popUp)
    {
        yield return Wait.Seconds(ResultSeconds);
        Node["CantClick"].Hide();
        popUp.Node.Show();
    }

    /// <summary>
    /// Gives the first reason that applies, or null to go ahead. Holding exactly the price is
    /// enough: 5 stones against an Exp of 5 pass.
    /// </summary>
    static string? Refusal(WeaponInfo weapon, bool safe) =>
        IsAtTop(weapon) ? TopLevel
        : DataProcess.GetGoodsNum(TianGongShi) < RowOf(weapon).Exp ? "天工石不足!"
        : safe && DataProcess.GetGoodsNum(YunTie) < RowOf(weapon).protection_number ? "曜玉不足!"
        : null;

    /// <summary>Charges, rolls and saves, and gives the pop-up that it has filled with the outcome.</summary>
    AdvancePopUp JinJieType(WeaponInfo weapon, bool safe)
    {
        // Kept from before the outcome, since a changed level would make RowOf give another row.
        var row = RowOf(weapon);
        DataProcess.AddGoos(TianGongShi, -row.Exp);
        if (safe)
            DataProcess.AddGoos(YunTie, -row.protection_number);
        float chance = GetJinJieGaiLv() + row.success_rate;
        Log.Info($"Gaolv:{chance}");
        // The comparison is strict. A chance of 0 never wins, as the lowest roll is 0. A rate of
        // 30 with a pity of 10 makes 40, which wins on steps 0 to 399,999 and loses from 400,000
        // on. Above 100 it always wins.
        bool succeeds = chance > App.Random.Next(RollSteps + 1) * 100.0 / RollSteps;
        bool breakable = !safe && row.protection_number > 0;

        // With a growth_rate of 5, two failures in a row bring the pity from 0 to 10, and the next
        // success empties it.
        Stored.SetFloat(JinJieGaiLv, succeeds ? 0 : GetJinJieGaiLv() + row.growth_rate);
        if (!succeeds)
            Log.Info($"Gaolv:{GetJinJieGaiLv()}");
        AdvancePopUp popUp =
            succeeds ? Succeed(weapon, silently: breakable)
            : breakable ? Break(weapon)
            : Downgrade(weapon, row.maximum_downgrade);
        // Break has saved already and set SoltIndex to NoSlot; the other two outcomes leave the
        // saving of weapon and slot to the else branch.
        if (weapon.SoltIndex == WeaponInfo.NoSlot)
            Store.SetMaxZhanLi(null, null, null, weapon.Type);
        else
            Store.SaveWeaponsAndSlots();
        UpdateLeftAndRightPanel(isShow: false);
        return popUp;
    }

    JinjieChenggong Succeed(WeaponInfo weapon, bool silently)
    {
        PlayEffect("vfx_weapon_succeed");
        if (!silently)
            SoundControll.PlayEffect(Sounds.AdvanceWon);
        // The pending bonus joins the won ones before the next is rolled, or the one shown to the
        // player would be lost. Both lists grow by one entry with the level, and Downgrade relies
        // on that.
        weapon.WeaponJinJieLevel++;
        weapon.CurrentJinJieWeaponIndexList.Add(weapon.NextJinJieWeaponIndex);
        weapon.CurrentJinJieIndexList.Add(weapon.NextJinJieIndex);
        Store.GetJinJieRandonShuXing(weapon);
        SettleLevel(weapon);
        var (head, tail) = EquipmentDisplay.RecordsOf(weapon);
        Store.SetMaxZhanLi(weapon, head, tail, weapon.Type);

        var popUp = Node.Get<JinjieChenggong>("WeaponBg/Jinjiechengong");
        popUp.SetItemInfo(weapon, NameWithLevel(weapon));
        return popUp;
    }

    JinJieShiBai Downgrade(WeaponInfo weapon, int mostLevels)
    {
        SoundControll.PlayEffect(Sounds.AdvanceLost);
        PlayEffect("vfx_weapon_lose");
        // Draws 1 to mostLevels, but no more than the weapon has. For 3, Next gives 0 to 2 and the
        // loss is 1 to 3; a weapon at level 2 that draws 3 loses 2, and one at level 0 loses none.
        // For 0, Math.Max makes the draw 0 and the loss 1.
        int lost = Math.Min(1 + App.Random.Next(Math.Max(1, mostLevels)), weapon.WeaponJinJieLevel);
        weapon.WeaponJinJieLevel -= lost;
        // The bonuses won last go first: from level 5 a loss of 2 keeps the first three entries of
        // each list.
        weapon.CurrentJinJieWeaponIndexList = [.. weapon.CurrentJinJieWeaponIndexList.SkipLast(lost)];
        weapon.CurrentJinJieIndexList = [.. weapon.CurrentJinJieIndexList.SkipLast(lost)];
        SettleLevel(weapon);
        Store.SetMaxZhanLi(null, null, null, weapon.Type);

        var popUp = Node.Get<JinJieShiBai>("WeaponBg/Jinjieshibai");
        popUp.SetItemInfo(weapon, NameWithLevel(weapon), string.Format(ShiBaiInfoString, lost));
        return popUp;
    }

    JinJiePoSui Break(WeaponInfo weapon)
    {
        PlayEffect("vfx_weapon_vanish");
        SoundControll.PlayEffect(Sounds.WeaponBroken);
        var popUp = Node.Get<JinJiePoSui>("WeaponBg/Jinjieposui");
        // Filled while the stage still shows the weapon's name, before the weapon is destroyed and
        // the panels are refreshed.
        popUp.SetItemInfo(weapon, NameText.Text);

        if (!Store.DestroyWeapon(weapon))
            Log.Info("Gettotalinfo为空");
        weapon.SoltIndex = WeaponInfo.NoSlot;
        Store.SaveWeaponsAndSlots();
        Store.SaveParts();
        Store.SetMaxZhanLi(null, null, null, weapon.Type);
        Signals.WeaponListValueChange.Raise();
        return popUp;
    }

    static void SettleLevel(WeaponInfo copy)
    {
        // Rescoring comes first, so that the power written to the record belongs to the new level.
        // Without a record only the copy changes.
        Store.Rescore(copy);
        MirrorOnRecord(copy);
        Store.RecordOf(copy)?.ZhanLi = copy.ZhanLi;
    }

    // The pending bonus too, or taking the weapon off and putting it on again would bring the old one back.
    static void MirrorOnRecord(WeaponInfo copy)
    {
        if (Store.RecordOf(copy) is not { } record)
            return;
        record.WeaponJinJieLevel = copy.WeaponJinJieLevel;
        // The record gets lists of its own, so a later Add on the copy does not reach it until it
        // is mirrored.
        record.CurrentJinJieWeaponIndexList = [.. copy.CurrentJinJieWeaponIndexList];
        record.CurrentJinJieIndexList = [.. copy.CurrentJinJieIndexList];
        (record.NextJinJieWeaponIndex, record.NextJinJieIndex) = (copy.NextJinJieWeaponIndex, copy.NextJinJieIndex);
    }

    string NameWithLevel(WeaponInfo weapon) => string.Format(WeaponNameString, NameText.Text, weapon.WeaponJinJieLevel);

    /// <summary>
    /// Looks under JinJieUI, so a name passed here must be a child of AdvanceSheet's group.
    /// </summary>
    void PlayEffect(string name) => Advance.Get<Particles>(name).Play();
}
