/*
 * Drives the leaderboard screen from a chosen tab to filled rows. A tab goes through Switch to
 * Select, which empties the screen and has GetGrade fetch the top rows and the player's own entry
 * into two fields. Only on success does the callback draw the podium, the list and the own row
 * from those fields. The list callbacks SetIcon1 and SetIcon2 read the same fields, so these must
 * be set before a list is refreshed. On weapon boards a value is a packed number, which
 * WeaponGrade splits and FullNameDic turns into parts.
 */
using System.Globalization;

namespace Brisvane.Game;

/// <summary>The store's five leaderboards: a podium, the top rows, and the player's own.</summary>
public sealed partial class RankView : FeatureView
{
    const int TopRows = 50;
    const int Medals = 3;

    static readonly string[] UserKeys = [StoreUser.Username, StoreUser.Nickname, "grade"];

    /// <summary>The parts by the four digits that stand for them in a score.</summary>
    readonly Dictionary<string, EquipEntity> FullNameDic = [];

    /// <summary>
    /// Despite their names, these two fields hold the rows of whichever board is selected, weapon
    /// boards included. They are null from the moment of selection until both fetches succeed.
    /// </summary>
    List<Ranking>? Type2RankList;
    List<Ranking>? Type2MineRankList;
    UILoopScroll weaponList = null!;
    UILoopScroll plainList = null!;
    Toggle firstBoard = null!;

    static StoreManager Store => StoreManager.Instance;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        ActionCallBack.GetInstance.RankWeaponDetailShow.Add(SetWuPingDetaiInfo);
        // Turning the tab on raises its change handler, which loads the board. A tab that is
        // already on would raise no change, so a reopened screen asks for the board directly and
        // gets fresh rows.
        if (firstBoard.IsOn)
            Type2ToggleOn(Boards.Spiritual);
        else
            firstBoard.IsOn = true;
    }

    /// <summary>Selects a board of weapons or of treasures.</summary>
    public void Type1ToggleOn(string board) => Select(board, ofWeapons: true);

    /// <summary>Selects a board of plain numbers.</summary>
    public void Type2ToggleOn(string board) => Select(board, ofWeapons: false);

    /// <summary>Fetches a board behind the cover. The action runs only if both fetches succeed.</summary>
    public async Task GetGrade(string board, Action action)
    {
        Node["mask"].Show();
        try
        {
            // The top rows wait in a local until the second fetch is done, so a failure between
            // the two leaves both fields null and never a half-filled pair.
            var top = await Store.GetGrade(board, TopRows, UserKeys);
            (Type2MineRankList, Type2RankList) = (await Store.GetRoundGrade(board), top);
        }
        catch (Exception failure)
        {
            Log.Warning($"The board {board} could not be fetched: {failure.Message}");
            Views.ShowTips("排行榜获取失败，请稍后再试");
            ShowWhyEmpty("榜单没能取来，过一会儿再看看。");
            return;
        }
        finally
        {
            Node["mask"].Hide();
        }
        // Runs after the cover is lifted and outside the try, so an error while drawing is not
        // reported as a failed fetch.
        action();
    }

    /// <summary>Opens the details of a weapon (WuPing: an article).</summary>
    public void SetWuPingDetaiInfo(EquipEntity head, EquipEntity tail, int score, int level)
    {
        SoundControll.PlayEffect(Sounds.Click);
        var panel = Node["WuPingDetailView"];
        panel.Show();
        int quality = Math.Min(head.Quality, tail.Quality);
        panel.Get<RankWeaponItem>("Bg/HeadWeaponItemInfo").Init(head);
        panel.Get<RankWeaponItem>("Bg/TailWeaponItemInfo").Init(tail);
        CellPictures.ShowQualityEffect(panel["WeaponInfo"], quality);
        EquipmentDisplay.ShowWeapon(panel["WeaponInfo/WeaponBg"], head, tail, quality);
        panel.SetText("TxtName", EquipmentDisplay.WeaponName(head, tail));
        panel.SetText("TxtName/TxtLevel", $"+{level}");
        panel.SetText("ArticleScoreBg/TxtScore", EquipmentDisplay.ScoreText(score));
        panel["Bg"].UpdateLayout();
    }

    protected override void Init()
    {
        weaponList = BindList("content/type1Scroll View", SetIcon1);
        plainList = BindList("content/type2Scroll View", SetIcon2);
        // Parts without a Full_Name are left out. If two share one, the first stays and TryAdd
        // skips the second, where Add would throw.
        foreach (var part in Tables.equip_table.Entities.Where(part => part.Full_Name.IsSet()))
            FullNameDic.TryAdd(part.Full_Name!, part);

        BindBoard(1, ToggleAchieveOn);
        firstBoard = BindBoard(2, ToggleparnterOn);
        BindBoard(3, TogggleEquipOn);
        BindBoard(4, TogggleBaoWuOn);
        BindBoard(5, ToggleCardOn);
        Node.OnClick("bottomdi/back", () => Replace(Screens.RankView, Screens.MainView));
        Node.OnClick("WuPingDetailView/BtnDetailClose", Node["WuPingDetailView"].Hide);
    }

    /// <summary>
    /// Pairs with the Add in Show. Without it, each showing would leave one more handler, and a
    /// single tap would fill the details several times.
    /// </summary>
    protected override void HideView() => ActionCallBack.GetInstance.RankWeaponDetailShow.Remove(SetWuPingDetaiInfo);

    /// <summary>
    /// A missing entry reads as 0.
    /// </summary>
    static string ValueText(Ranking? row) => (row?.Value ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <param name="place">Counted from 0; none for a player who is not on the board.</param>
    static void ShowStanding(Node row, int? place, StoreUser? user)
    {
        // A null place equals no medal, so all are hidden for a player who is not on the board.
        for (int medal = 0; medal < Medals; medal++)
            row[$"rank/no{medal + 1}"].Shown = place == medal;
        // Places 0 to 2 have medals, so numbers start with place 3, written as "4". Comparing a
        // null place gives false, which leaves the text blank.
        row.SetText("rankNum", place >= Medals ? $"{place + 1}" : "");
        row.SetText("unrank", place is null ? "未上榜" : "");
        row.SetText("username", user?[StoreUser.Nickname]);
    }

    Toggle BindBoard(int number, Action<bool> handler)
    {
        var toggle = Node.Get<Toggle>($"content/horToggles/alltoggle{number}");
        toggle.Changed.Add(handler);
        return toggle;
    }

    void ToggleAchieveOn(bool on) => Switch(on, Type2ToggleOn, Boards.Achieve);

    void ToggleparnterOn(bool on) => Switch(on, Type2ToggleOn, Boards.Spiritual);

    void TogggleEquipOn(bool on) => Switch(on, Type1ToggleOn, Boards.NewWeapon);

    void TogggleBaoWuOn(bool on) => Switch(on, Type1ToggleOn, Boards.NewTreasure);

    void ToggleCardOn(bool on) => Switch(on, Type2ToggleOn, Boards.Card);

    static void Switch(bool on, Action<string> select, string board)
    {
        // A tab that is turned off also raises its change; only the one turned on may load a
        // board.
        if (!on)
            return;
        SoundControll.PlayEffect(Sounds.Tab);
        select(board);
    }

    void Select(string board, bool ofWeapons)
    {
        // Cleared before the first ShowTopRows, which then draws an empty list and vacant plates,
        // so the former board's rows do not stand under the new header during the fetch or after a
        // failed one.
        Type2RankList = Type2MineRankList = null;
        Node["content/horInfo/horName1"].Shown = weaponList.Node.Shown = ofWeapons;
        Node["content/horInfo/horName2"].Shown = plainList.Node.Shown = !ofWeapons;
        Node["content/mine1"].Shown = Node["content/mine2"].Shown = false;
        var list = ofWeapons ? weaponList : plainList;
        ShowTopRows(list);
        ShowWhyEmpty("");
        App.Forget(
            GetGrade(
                board,
                () =>
                {
                    ShowTopRows(list);
                    // Two rows or more give an empty reason, which also hides the node and the
                    // picture inside it.
                    ShowWhyEmpty(
                        Type2RankList switch
                        {
                            [] => "榜上还没有人，头一名正等着你。",
                            [_] => "榜上只此一位，高处不胜寒。",
                            _ => "",
                        }
                    );
                    ShowOwnRow(ofWeapons);
                }
            )
        );
    }

    void ShowWhyEmpty(string reason)
    {
        Node.SetText("content/empty", reason);
        Node["content/empty"].Shown = reason != "";
    }

    void ShowTopRows(UILoopScroll list)
    {
        list.Refresh(Type2RankList?.Count ?? 0, true);
        for (int place = 0; place < Medals; place++)
        {
            // Each plate is looked up by place, so a board with two entries fills the first two
            // and marks the third as vacant.
            var (plate, row) = (Node[$"bg/top{place + 1}/namebg"], Type2RankList?.ElementAtOrDefault(place));
            plate.SetText("Text", row?.User[StoreUser.Nickname]);
            plate["vacant"].Shown = row is null;
        }
    }

    void ShowOwnRow(bool ofWeapons)
    {
        var mine = Node[ofWeapons ? "content/mine1" : "content/mine2"];
        var own = Type2MineRankList!.FirstOrDefault();
        // An own value of ten digits or fewer holds no weapon, so the player is shown as unranked
        // even though the board returned an entry.
        if (ofWeapons && own is not null && WeaponGrade.Unpack(own.Value) is null)
            own = null;
        mine.Show();
        // Without an entry, the name comes from the signed-in store user.
        ShowStanding(mine, own?.Rank, own?.User ?? Store._StoreUser);
        if (ofWeapons)
            ShowWeapon(mine, own, "Level1111:{0}");
        else
            mine.SetText("value", ValueText(own));
    }

    void SetIcon1(Node cell, int index)
    {
        if (ShowRow(cell, index) is { } row)
            ShowWeapon(cell, row, "Level:{0:00}");
    }

    void SetIcon2(Node cell, int index)
    {
        if (ShowRow(cell, index) is { } row)
            cell.SetText("value", ValueText(row));
    }

    Ranking? ShowRow(Node cell, int index)
    {
        // An index past the end, or a list not yet fetched, hides the cell and returns null, so
        // the callers fill nothing.
        var row = Type2RankList?.ElementAtOrDefault(index);
        cell.Shown = row is not null;
        if (row is not null)
            ShowStanding(cell, index, row.User);
        return row;
    }

    void ShowWeapon(Node cell, Ranking? row, string logFormat)
    {
        // A value of 15230042010705 splits into power 1523, head code "0042", tail code "0107" and
        // level 5. The codes keep their leading zeros because they are matched as text against
        // Full_Name. Without a grade, the power is shown as 0.
        var grade = WeaponGrade.Unpack(row?.Value ?? 0);
        if (grade is not null)
            Log.Info(string.Format(CultureInfo.InvariantCulture, logFormat, grade.Level));
        cell.SetText("value", $"{grade?.Power ?? 0}");
        cell.Get<RankTypeItem>()
            .Init(
                FullNameDic.Row(grade?.HeadCode),
                FullNameDic.Row(grade?.TailCode),
                grade?.Power ?? 0,
                grade?.Level ?? 0
            );
    }
}
