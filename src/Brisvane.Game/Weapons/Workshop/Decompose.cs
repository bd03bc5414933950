/*
 * Keeps a list of ticked parts beside the grid that PartPanel fills, and trades those parts for
 * stones once an alert is confirmed. Ticks arrive through a signal that the panel follows while it
 * is enabled, and each one changes the list, the showcase and the totals. Confirming removes the
 * parts from the store and from the listing, settles the stones and refills the grid. A refill,
 * which also follows a change of type, empties the list, so the ticks belong to the listed type
 * alone.
 */
namespace Brisvane.Game;

/// <summary>The workshop's panel that turns loose parts into strengthening stones (FenJie).</summary>
public sealed partial class Decompose : PartPanel
{
    const string BtnfenJieAll = "全选";
    const string BtnCancelAll = "取消全选";

    /// <summary>The ticked parts, in the order of their ticking.</summary>
    public readonly List<WeaponModeInfo> DecomPoseList = [];

    /// <summary>
    /// True while the button offers to tick everything, false while it offers to clear. Ticking
    /// parts by hand leaves it as it is.
    /// </summary>
    bool isCanSelectAll = true;

    /// <summary>The stones that the ticked parts yield.</summary>
    public int DecomposeGetNumber { get; private set; }

    protected override Node Details => Node["ShuXingBg/DecomposePanel"];
    protected override Label TalentText => Details.Get<Label>("TxtDecDes");

    public void ShowWeaponModeDetail(WeaponModeInfo? part, bool ticked)
    {
        // A null part leaves the list alone, and the Contains test keeps a part that is already
        // listed from being counted twice.
        if (part is not null && !ticked)
            DecomPoseList.Remove(part);
        else if (part is not null && !DecomPoseList.Contains(part))
            DecomPoseList.Add(part);
        // Unticking a part clears the showcase, even while others stay ticked.
        Exhibit(ticked ? part : null);
        Recount();
    }

    public void OnClickFenJieAll()
    {
        bool ticking = isCanSelectAll;
        OfferSelectAll(!ticking);
        DecomPoseList.Clear();
        // The whole listing is taken, not just what the cells hold, and before the cells are set.
        if (ticking)
            DecomPoseList.AddRange(SortDic[mChangeIndex]);
        foreach (var cell in Grid.Cells)
            cell.Get<TogDecomposeItem>().SetTogTrue(ticking);
        Recount();
    }

    public void OnClickFenJieOne()
    {
        Recount();
        ViewManager.Instance.ShowAlert(
            "是否分解选中的部件？",
            DecomposeTicked,
            null,
            DecomPoseList.Count,
            DecomposeGetNumber
        );
    }

    /// <summary>
    /// Mounted parts are left out. The sort is stable, so within one quality the heads stay before
    /// the tails.
    /// </summary>
    protected override IEnumerable<WeaponModeInfo> Listed(IEnumerable<WeaponModeInfo> owned) =>
        owned.Where(part => part.IsInWeapon == 0).OrderByDescending(part => part.Quality);

    protected override void FirstUpdateBagItem(List<WeaponModeInfo> parts)
    {
        // Emptied before the grid is filled, because each cell asks this list whether it is
        // ticked.
        DecomPoseList.Clear();
        OfferSelectAll(true);
        Exhibit(null);
        Grid.Fill(
            parts,
            (cell, part) => cell.Get<TogDecomposeItem>().Init(part, part is not null && DecomPoseList.Contains(part))
        );
        Recount();
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.OnClick("ShuXingBg/BtnDecomposeAll", OnClickFenJieAll);
        Node.OnClick("ShuXingBg/BtnDecomposeOne", OnClickFenJieOne);
    }

    protected override void OnEnable()
    {
        Signals.DecomposeSelectCallBack.Add(ShowWeaponModeDetail);
        base.OnEnable();
    }

    protected override void OnDisable() => Signals.DecomposeSelectCallBack.Remove(ShowWeaponModeDetail);

    // With nothing to tick, or nothing ticked, the buttons grey; a press still does what it always does.
    protected override void OnFrame()
    {
        bool nothingListed = !SortDic.TryGetValue(mChangeIndex, out var listed) || listed.Count == 0;
        Node.Get<Button>("ShuXingBg/BtnDecomposeAll").Idle = isCanSelectAll && nothingListed;
        Node.Get<Button>("ShuXingBg/BtnDecomposeOne").Idle = DecomPoseList.Count == 0;
    }

    void OfferSelectAll(bool offered)
    {
        isCanSelectAll = offered;
        Node.SetText("ShuXingBg/BtnDecomposeAll/Label", offered ? BtnfenJieAll : BtnCancelAll);
    }

    void Recount()
    {
        DecomposeGetNumber = Store.GetDecomposeNumber(DecomPoseList);
        Details.SetText("Dibg/SelectBg/TxtSelectNumber", $"{DecomPoseList.Count}");
        Details.SetText("Dibg/DeConmposeGetBg/TxtGetInfo", $"{DecomposeGetNumber}");
    }

    void DecomposeTicked()
    {
        Node.Get<Particles>("WeaponShow/vfx_weapon_resolve").Play();
        SoundControll.PlayEffect(Sounds.Decompose);
        var ticked = DecomPoseList.ToHashSet();
        var listed = SortDic[mChangeIndex];
        listed.RemoveAll(ticked.Contains);
        Store.Parts(PartSide.Head)[mChangeIndex].RemoveAll(ticked.Contains);
        Store.Parts(PartSide.Tail)[mChangeIndex].RemoveAll(ticked.Contains);
        // This must come before the refill, which empties the list and so recounts
        // DecomposeGetNumber.
        Store.SettleDecomposing(ticked.Count, DecomposeGetNumber);
        FirstUpdateBagItem(listed);
        Signals.FenJieSucessCallBack.Raise();
        ShowStones();
    }
}
