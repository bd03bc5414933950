/*
 * Joins two picked parts into a weapon, or splits the selected slot's weapon for stones, with one
 * button for both. The button's label is itself the state: OfferSplit sets it, and OnFrame and
 * AskToSplit read it. OpenPartBag notes a side, WeaponModeValueChange files the picked part under
 * it, and ChaoKaiOrHeCheng acts on what HeChengLength then holds. The data changes at once, while
 * ShowOrCloseWeaponShow plays the motion behind a blocker.
 */
namespace Brisvane.Game;

// HeCheng is combining two parts, ChaiKai splitting a weapon into them.
public sealed partial class WeaponView
{
    const string HeChengString = "合成";
    const string ChaiKaiString = "拆开";
    const float CombineSeconds = 1.6f;
    const float MoveSeconds = 0.2f;

    /// <summary>The parts picked for combining, by <see cref="PartSide"/>.</summary>
    public readonly WeaponModeInfo?[] HeChengLength = new WeaponModeInfo?[2];

    /// <summary>The stones that a split costs.</summary>
    int mFenJieXiaoHaoNumber;

    Node CostMark => Panels["ImgXiaoHao"];
    Label ButtonText => Panels.Get<Label>("BtnChaoKai/TxtBtnName");
    Node Blocker => Node["BtnBg"];

    void BindCombining()
    {
        Panels.OnClick("LeftPanel/DiKuangBg", () => OpenPartBag(PartSide.Head));
        Panels.OnClick("RightPanel/DiKuangBg", () => OpenPartBag(PartSide.Tail));
        Panels.OnClick("BtnChaoKai", ChaoKaiOrHeCheng);
    }

    static void OpenPartBag(int side)
    {
        // WeaponModeValueChange reads this side when the picked part comes back, so it is set
        // before the bag opens.
        Store.OpenWeaponModeBagType = side;
        Views.ShowView(WeaponModeBagView.ScreenOf(side));
    }

    // Combining needs both parts, and splitting the slot's weapon; with neither, a press can only say so.
    protected override void OnFrame() =>
        Panels.Get<Button>("BtnChaoKai").Idle =
            HeChengLength is not [{ }, { }] && !(ButtonText.Text == ChaiKaiString && Selected is not null);

    /// <summary>
    /// The label and the cost mark have to change together, because the label alone decides whether
    /// a press may split.
    /// </summary>
    void OfferSplit(bool offered) =>
        (ButtonText.Text, CostMark.Shown) = (offered ? ChaiKaiString : HeChengString, offered);

    void ShowSplitStones() => Upper.SetText("Goods/TxtFenJieShiNumber", $"{DataProcess.GetGoodsNum(Goods.SplitStone)}");

    void ClearHeChengInfo()
    {
        Array.Clear(HeChengLength);
        Store.OReadySelectWeaponType = Store.OReadySelectModeType = LocalDataMgr.NothingPicked;
    }

    void OnFenjieCallBack()
    {
        Array.Clear(HeChengLength);
        ClearDisplay(hidePictures: true);
    }

    void WeaponModeValueChange(WeaponModeInfo part)
    {
        int side = Store.OpenWeaponModeBagType;
        // The sides are 0 and 1, so a head picked at 0 looks at the tail at 1.
        int otherSide = 1 - side;
        (Store.OReadySelectWeaponType, Store.OReadySelectModeType) = (part.ModeType, side);
        // Parts of different types do not join, so the earlier pick is dropped. An empty other
        // side comes here too, which clears a slot's weapon off the stage. ClearWeapon hides both
        // pictures, so it must run before ShowPicked.
        if (HeChengLength[otherSide]?.ModeType != part.ModeType)
        {
            HeChengLength[otherSide] = null;
            ClearWeapon(hidePictures: true);
            ClearArticle(otherSide);
        }
        ShowPicked(side, part);
        OfferSplit(false);
        HeChengLength[side] = part;
    }

    void ShowPicked(int side, WeaponModeInfo part)
    {
        var record = Store.EquipRow(part.ID);
        var pose = Poses[record.Type];
        if (side == PartSide.Head)
        {
            DrawHead(record);
            UpdateWeaponHeadEffect(record);
            HeadPicture.LocalPosition = pose.HeadMoveTargetPos;
            HeadPicture.Tinted(TranslateHalf).Show();
            UpdateLeftArticle(record, part, null);
        }
        else
        {
            // Without a head a magic tail gets its lone picture, which needs the ImgCommon frame;
            // for other tails the frame stays hidden.
            DrawTail(record, head: null);
            UpdateWeaponTailEffect(record);
            TailPicture.LocalPosition = ImgCommon.LocalPosition = pose.TailMoveTargetPos;
            TintTail(TranslateHalf);
            TailPicture.Show();
            ImgCommon.Shown = record.IsMagic;
            UpdateRightArticle(record, part, null);
        }
        Mount(record.Type);
    }

    void ChaoKaiOrHeCheng()
    {
        // Picks are drawn half-transparent, so full colour returns before the motion. With just
        // one part picked, neither branch below runs.
        RestoreTint();
        if (HeChengLength is [{ } head, { } tail])
            Combine(head, tail);
        else if (HeChengLength is [null, null])
            AskToSplit();
        ShowSplitStones();
    }

    void Combine(WeaponModeInfo head, WeaponModeInfo tail)
    {
        Store.Count(ref Store.GetTongJiInfo.ZuheNumber, 1, AchieveType.WeaponsCombined);
        var weapon = Store.AddWeaponInfo(head, tail);
        // Weapons and parts are saved before the motion starts, so the result does not depend on
        // its reaching the end.
        Store.SaveWeaponInfo();
        Store.SaveParts();
        ShowScoreOf(weapon);
        OfferSplit(false);
        ClearHeChengInfo();
        Run(ShowOrCloseWeaponShow(joining: true, weapon));
    }

    void AskToSplit()
    {
        Log.Info("点击分解");
        // After a combine the new weapon is on show, not the slot's.
        if (ButtonText.Text != ChaiKaiString || Selected is not { } weapon)
            Views.ShowTips("无可操作的装备");
        else if (weapon.WeaponJinJieLevel > 0)
            Views.ShowAlert(
                "装备拆开后，该装备的进阶等级以及进阶加成属性将全部清除，是否确定拆开?",
                () => Split(weapon)
            );
        else
            Split(weapon);
    }

    void Split(WeaponInfo weapon)
    {
        // Checked here and not in AskToSplit, so that a confirmed split meets the stone count of
        // that moment.
        if (DataProcess.GetGoodsNum(Goods.SplitStone) < mFenJieXiaoHaoNumber)
        {
            Views.ShowTips("断铸石不足");
            return;
        }
        DataProcess.AddGoos(Goods.SplitStone, -mFenJieXiaoHaoNumber);
        Run(ShowOrCloseWeaponShow(joining: false, weapon));
        Store.Count(ref Store.GetTongJiInfo.ChaiJieNumber, 1, AchieveType.WeaponsSplit);
        weapon.SoltIndex = WeaponInfo.NoSlot;
        Store.ReDuceWeaponInfo(weapon);
        Store.SaveSlots();
        slots[SelectedSlot].Init(null, SelectedSlot);
        // The pictures stay, since the motion still has to move them apart; its last step hides
        // them.
        ClearDisplay(hidePictures: false);
        ShowSplitStones();
    }

    /// <summary>
    /// Combining takes 1.6 + 0.2 = 1.8 seconds, splitting 0.6 + 0.2 + 0.2 = 1 second, and Blocker
    /// stays up until EndShow's move completes.
    /// </summary>
    IEnumerator<Wait> ShowOrCloseWeaponShow(bool joining, WeaponInfo weapon)
    {
        Blocker.Shown = ShowBg.Get<Shake>().isShake = true;
        var (head, tail) = EquipmentDisplay.RecordsOf(weapon);
        var (headPose, tailPose) = (Poses[head.Type], Poses[tail.Type]);
        UpdateWeaponHeadEffect(head);
        UpdateWeaponTailEffect(tail);
        if (joining)
        {
            NameText.Text = EquipmentDisplay.WeaponName(head, tail);
            Stage.Get<Particles>("vfx_weapon_HeCheng").Play();
            SoundControll.PlayEffect(Sounds.Combine);
            yield return Wait.Seconds(CombineSeconds);
            Light.Show();
            XinShouYinDaoView.Advance(XinShouYinDaoView.Equipment);
            // The tail is redrawn on arrival, because a magic fill takes its shape from the head,
            // which it lacked as a mere pick.
            EndShow(headPose.ImgHeadPos, tailPose.ImgTailPos, () => DrawTail(tail, head));
        }
        else
        {
            yield return Wait.Seconds(0.6f);
            Stage.Get<Particles>("vfx_weapon_ChaiKai").Play();
            SoundControll.PlayEffect(Sounds.Split);
            yield return Wait.Seconds(0.2f);
            EndShow(headPose.HeadMoveTargetPos, tailPose.TailMoveTargetPos, () => ClearWeapon(hidePictures: true));
        }
    }

    void EndShow(Vector2 headPlace, Vector2 tailPlace, Action arrived)
    {
        ShowBg.Get<Shake>().isShake = false;
        HeadPicture.MoveLocalTo(headPlace, MoveSeconds);
        ImgCommon.MoveLocalTo(tailPlace, MoveSeconds);
        // The three moves last equally long, so the tail's completion stands for them all.
        TailPicture
            .MoveLocalTo(tailPlace, MoveSeconds)
            .OnComplete(() =>
            {
                ImgCommon.Shown = Blocker.Shown = false;
                arrived();
            });
    }
}
