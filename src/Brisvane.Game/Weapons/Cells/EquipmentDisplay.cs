namespace Brisvane.Game;

/// <summary>How cells, cards and panels fill in the nodes that <see cref="EquipmentUi"/> lays out.</summary>
public static class EquipmentDisplay
{
    const string MountPrefix = "quality";

    static EventManager Tables => EventManager.Instance;
    static LocalDataMgr Store => LocalDataMgr.GetInstance;

    public static (EquipEntity Head, EquipEntity Tail) RecordsOf(WeaponInfo weapon) =>
        (Store.EquipRow(weapon.HeadWeapon), Store.EquipRow(weapon.TailWeapon));

    public static string WeaponName(EquipEntity head, EquipEntity tail) =>
        Tables.GetLanguageText(tail.Name) + Tables.GetLanguageText(head.Name);

    public static string ScoreText(int score) => string.Format(ConfigData.ScoreFormat, score);

    /// <summary>A part's description, with a line for each of its talents.</summary>
    public static string Description(EquipEntity record, WeaponModeInfo part) =>
        string.Join('\n', Talents(part).Prepend(Tables.GetLanguageText(record.Des)));

    public static IEnumerable<string> Talents(WeaponModeInfo part) =>
        part
            .TalentID.Select(Tables.skillTables.Row)
            .OfType<SkillEntity>()
            .Select(skill => Tables.GetLanguageText(skill.skill_des));

    /// <summary>Writes a part's attributes on the children of a node, and hides those left over.</summary>
    /// <param name="weapon">The weapon whose advance bonuses count, if any.</param>
    /// <param name="levelsAhead">1 for the values that the next level will bring.</param>
    public static void ShowAttributes(
        Node lines,
        EquipEntity record,
        WeaponModeInfo part,
        WeaponInfo? weapon = null,
        int levelsAhead = 0
    )
    {
        foreach (var (index, line) in lines.Children.Index())
        {
            line.Shown = index < part.AttributeList.Count;
            if (line.Shown)
                ShowAttribute(line.Get<Label>(), record, part.AttributeList[index], part.Level + levelsAhead, weapon);
        }
    }

    public static void ShowAttribute(Label line, EquipEntity record, int attribute, int level, WeaponInfo? weapon)
    {
        if (Store.GetShuXingIsJinJie(weapon, record, attribute))
            Store.SetJinJiCiTiaoInfo(line, record, attribute, level, weapon, isNext: false);
        else
            Store.SetCiTiaoInfo(line, record, attribute, level);
    }

    public static void HideAttributes(Node lines)
    {
        foreach (var line in lines.Children)
            line.Hide();
    }

    /// <summary>Names a weapon's slot on a <see cref="EquipmentUi.Tag"/>, or hides the tag.</summary>
    public static void ShowSlotTag(Node tag, WeaponInfo? weapon)
    {
        tag.Shown = weapon is { SoltIndex: not WeaponInfo.NoSlot };
        if (tag.Shown)
            tag[0].Get<Label>().Text = Store.SlotnameList[weapon!.SoltIndex];
    }

    public static void ShowGlow(Node good, Node high, int quality) =>
        (good.Shown, high.Shown) = (quality == 4, quality == 5);

    /// <param name="quality">None for an empty frame, which is the plainest one, darkened.</param>
    public static void ShowGround(Node frame, int? quality) =>
        frame.Tinted(quality is null ? Theme.Vacant : Color.White).Get<Picture>().Load($"{quality ?? 1}");

    /// <summary>Draws a weapon in a <see cref="EquipmentUi.WeaponFrame"/>, without mounts or shine.</summary>
    public static void ShowWeapon(Node frame, EquipEntity head, EquipEntity tail, int quality)
    {
        ShowGround(frame, quality);
        WeaponPicture.ShowParts(frame[WeaponPicture.Group], head, tail);
        Arrange(frame, head.Type);
        frame.Get<RectClip>().Enabled = !head.IsMagic;
    }

    /// <summary>Lays out the weapon in a frame, and lets it rise out of the frame as far as its part type may.</summary>
    public static void Arrange(Node frame, int type)
    {
        WeaponPicture.Arrange(frame[WeaponPicture.Group], type);
        var clip = frame.Get<RectClip>();
        clip.Padding = new Insets(0, WeaponArrayInfo.TopPadding[type], 0, 0);
        clip.Softness = new Vector2(0, WeaponArrayInfo.MaskSoftness[type]);
    }

    /// <summary>Draws a weapon in a <see cref="EquipmentUi.MountedFrame"/>: each part with its mount and shine, the better in front.</summary>
    public static void ShowMountedWeapon(Node frame, EquipEntity head, EquipEntity tail, int quality)
    {
        ShowWeapon(frame, head, tail, quality);
        SetWeaponShown(frame, true);
        frame.Get<Picture>("HeadQuality").Load(MountPrefix + head.Quality);
        frame.Get<Picture>("TailQuality").Load(MountPrefix + tail.Quality);

        var group = frame[WeaponPicture.Group];
        group[head.Quality < tail.Quality ? WeaponPicture.Head : WeaponPicture.Tail].SiblingIndex = 0;
        Tables.SetWeaponQuailtyEffect(group.Get<Picture>(WeaponPicture.Head), head.Quality);
        if (!head.IsMagic)
            Tables.SetWeaponQuailtyEffect(group.Get<Picture>(WeaponPicture.Tail), tail.Quality);
    }

    /// <summary>The same for a weapon's record; with none, the frame is empty.</summary>
    public static void ShowMountedWeapon(Node frame, WeaponInfo? weapon)
    {
        if (weapon is null)
        {
            SetWeaponShown(frame, false);
            ShowGround(frame, null);
            WeaponPicture.SetFill(frame[WeaponPicture.Group][WeaponPicture.Tail], null);
            frame.Get<RectClip>().Enabled = true;
            return;
        }
        var (head, tail) = RecordsOf(weapon);
        ShowMountedWeapon(frame, head, tail, weapon.WeaponQuality);
    }

    /// <summary>Fills a <see cref="EquipmentUi.PartFrame"/> or empties it, and gives the picture that would carry the part's shine.</summary>
    public static Picture? ShowFramedPart(Node frame, WeaponModeInfo? part)
    {
        var icon = frame["WeaponMode"];
        ShowGround(frame, part?.Quality);
        frame["ImgShowSlot"].Shown = part?.IsInWeapon == 1;
        icon.Shown = frame[EquipmentUi.MagicMark].Shown = part is not null;
        return part is null ? null : ShowPart(icon, Store.EquipRow(part.ID));
    }

    /// <summary>Shows or hides the weapon and both mounts of a <see cref="EquipmentUi.MountedFrame"/>.</summary>
    public static void SetWeaponShown(Node frame, bool shown) =>
        frame[WeaponPicture.Group].Shown = frame["HeadQuality"].Shown = frame["TailQuality"].Shown = shown;

    /// <summary>Draws one part in a <see cref="EquipmentUi.LonePart"/>, and gives the picture that would carry its shine.</summary>
    public static Picture ShowPart(Node icon, EquipEntity record)
    {
        WeaponPicture.ShowLonePart(icon, record);
        var mark = icon.Parent![EquipmentUi.MagicMark];
        mark.Shown = record.IsMagic && record.IsTail;
        icon.SetScale(mark.Shown ? 1 : CellPictures.PartScale);
        return (mark.Shown ? mark : icon).Get<Picture>();
    }

    /// <summary>Fills a <see cref="EquipmentUi.WeaponDetail"/> with the weapon's picture, and its cards with the parts.</summary>
    /// <returns>The power of both parts together.</returns>
    public static int FillWeaponDetail(Node panel, WeaponInfo weapon)
    {
        var (head, tail) = RecordsOf(weapon);
        var info = panel["WeaponInfo"];
        ShowGlow(info["WeaponEffectGood_01"], info["WeaponEffectHight_01"], weapon.WeaponQuality);
        ShowWeapon(info["WeaponBg"], head, tail, weapon.WeaponQuality);
        return FillCard("Bg/HeadWeaponItemInfo", PartSide.Head, head)
            + FillCard("Bg/TailWeaponItemInfo", PartSide.Tail, tail);

        int FillCard(string path, int side, EquipEntity record)
        {
            var part = Store.PartOf(weapon, side);
            int score = Store.GetWeaponModeZhanLi(record, part);
            panel[path].Shown = part is not null;
            if (part is not null)
                panel[path].GetOrAdd<WeaponItem>().Init(part, record, score, weapon);
            return score;
        }
    }

    /// <summary>Fills a <see cref="EquipmentUi.PartDetail"/>.</summary>
    /// <param name="weapon">The weapon whose advance bonuses count, if any.</param>
    public static void FillPartDetail(Node panel, WeaponModeInfo part, WeaponInfo? weapon = null)
    {
        var record = Store.EquipRow(part.ID);
        var summary = panel["Bg/HeadWeaponItem"];
        var frame = summary["WuPingBg"];
        ShowGlow(frame[PartEffects.Good], frame[PartEffects.High], part.Quality);
        ShowPart(frame["WuPingIcon"], record);
        FillSummary(summary, record, part, Store.GetWeaponModeZhanLi(record, part), weapon);
        panel.SetText("Bg/TxtSkillIDes", Description(record, part));
        panel.UpdateLayout();
    }

    /// <summary>What a part's card and its detail panel both show: its ground, name, score and attributes.</summary>
    public static void FillSummary(Node summary, EquipEntity record, WeaponModeInfo part, int score, WeaponInfo? weapon)
    {
        ShowGround(summary["WuPingBg"], record.Quality);
        summary.SetText("TxtName", Tables.GetLanguageText(record.Full_Name));
        summary.SetText("ArticleScoreBg/TxtScore", ScoreText(score + Store.GetBuJianScore(weapon, record)));
        ShowAttributes(summary["SkillGrid"], record, part, weapon);
    }
}
