namespace Brisvane.Game;

/// <summary>
/// The square cell that shows a stack of goods, one part or an assembled weapon. It takes no taps: a screen puts its own
/// button on it. <see cref="Ui.GoodsCell"/> builds one.
/// </summary>
public sealed class CommonGoodItem : Component
{
    Picture qualityBG = null!;
    Picture HeadQuality = null!;
    Picture TailQuality = null!;
    Picture goodicon = null!;
    Node goodGoj = null!;
    Node WeaponGoj = null!;
    Node ImgShowSlot = null!;
    Label _textName = null!;
    Label _textnum = null!;
    RectClip mClipMask = null!;
    Node WeaponMode = null!;
    Vector2 goodsSize;
    bool isInit;
    GoodIcon? _goodIcon;
    WeaponInfo? _weaponInfo;

    static EventManager Tables => EventManager.Instance;

    public GoodIcon? GetGoodInfo() => _goodIcon;

    public WeaponInfo? GetWeaponInfo() => _weaponInfo;

    public void Hide() => Node.Hide();

    public void Init()
    {
        if (isInit)
            return;
        isInit = true;
        goodGoj = Node["goodbg"];
        qualityBG = goodGoj.Get<Picture>();
        mClipMask = goodGoj.Get<RectClip>();
        HeadQuality = goodGoj.Get<Picture>("HeadQuality");
        TailQuality = goodGoj.Get<Picture>("TailQuality");
        goodicon = goodGoj.Get<Picture>("goodicon");
        goodsSize = goodicon.Node.Size;
        WeaponMode = goodGoj["WeaponMode"];
        WeaponGoj = goodGoj["Weapon"];
        _textnum = goodGoj.Get<Label>("num");
        _textName = Node.Get<Label>("TxtName");
        ImgShowSlot = Node["ImgShowSlot"];
    }

    /// <summary>Shows a stack of goods or one part; none empties the cell.</summary>
    public void SetGoodInfo(GoodIcon? Info, bool showName, bool showNum)
    {
        Clear(showName, showNum);
        _goodIcon = Info;
        if (Info is null)
            return;
        if (Tables.goodsTables.TryGetValue(Info.goodID, out var goods))
        {
            CellPictures.ShowPlain(goodicon, WeaponMode);
            goodicon.LoadGoodsIcon(goods);
            goodicon.Node.Scaled(1).Size = goodsSize;
            SetQuality(goods.quality);
            _textName.Text = Tables.GetLanguageText(goods.name);
        }
        else if (Tables.equipTables.Expect(Info.goodID) is { } part)
        {
            CellPictures.ShowPart(part, goodicon, WeaponMode);
            SetQuality(part.Quality);
            _textName.Text = Tables.GetLanguageText(part.Name);
        }
        _textnum.Text = $"x{Info.goodNum}";
        Node.Show();
    }

    /// <summary>Shows a weapon or a treasure; none, or one that is in no slot, empties the cell.</summary>
    public void SetInfo(WeaponInfo? Info, bool showName, bool showNum, bool showSolt)
    {
        Clear(showName, showNum);
        _weaponInfo = null;
        if (Info is null || Info.SoltIndex == WeaponInfo.NoSlot || !Info.HeadWeapon.IsSet())
            return;
        _weaponInfo = Info;
        var (head, tail) = EquipmentDisplay.RecordsOf(Info);

        ImgShowSlot.Shown = showSolt;
        if (showSolt)
            ImgShowSlot.SetText("TxtSlotName", LocalDataMgr.GetInstance.SlotnameList[Info.SoltIndex]);
        if (showName)
            _textName.Text =
                EquipmentDisplay.WeaponName(head, tail)
                + (Info.WeaponJinJieLevel > 0 ? $"+{Info.WeaponJinJieLevel}" : "");
        SetQuality(Info.WeaponQuality);
        EquipmentDisplay.ShowMountedWeapon(goodGoj, head, tail, Info.WeaponQuality);
        Node.Show();
    }

    /// <summary>Places the two part pictures, and the clip around them, for a part type.</summary>
    public void SetImagePos(int entityType) => EquipmentDisplay.Arrange(Node["goodbg"], entityType);

    void Clear(bool showName, bool showNum)
    {
        Init();
        (_textName.Node.Shown, _textnum.Node.Shown) = (showName, showNum);
        _textName.Text = _textnum.Text = "";
        foreach (
            var node in (ReadOnlySpan<Node>)
                [ImgShowSlot, WeaponGoj, HeadQuality.Node, TailQuality.Node, WeaponMode, goodicon.Node]
        )
            node.Hide();
        goodGoj.Show();
        (mClipMask.Enabled, mClipMask.Padding, mClipMask.Softness) = (true, default, default);
        SetQuality(null);
    }

    void SetQuality(int? quality)
    {
        EquipmentDisplay.ShowGround(qualityBG.Node, quality);
        // Unlike the reward pop-up, a cell glows for the two top qualities only, not for anything above them.
        EquipmentDisplay.ShowGlow(Node[CellPictures.GoodEffect], Node[CellPictures.HighEffect], quality ?? 0);
    }
}
