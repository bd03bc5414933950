/*
 * Takes a companion's travel from the picked item to the collected reward. The account holds the
 * start time, and SecondsLeft turns it into three states: none at home, above 0 on the road, 0 or
 * less when back. Timego, called each second once SetInfo has started it, moves the countdown and
 * swaps the travel page for the reward page at the end. SetOut, ComeHomeEarly and Collect change
 * the account through DataProcess and then call RedrawTravel.
 */
namespace Brisvane.Game;

public sealed partial class TravelUI
{
    const int FinishRequest = 300;

    Node travel = null!;
    Node travelget = null!;
    CommonGoodItem[] rewardItems = [];

    /// <summary>The item picked for the next travel; empty for none.</summary>
    string useGood = "";

    /// <summary>The travel panel is following a running travel.</summary>
    bool isChangeTravel;

    /// <summary>
    /// Only stores the pick; the travel page shows it when Settravel next runs.
    /// </summary>
    public void SetGoTravelGood(string goodID) => useGood = goodID;

    public void TogTravelFunc(bool on)
    {
        // SwitchTab knows only the "travel" page, so the reward page is hidden here, whether the
        // tab goes on or off.
        travelget.Hide();
        if (!SwitchTab(TogTravel, "travel", on, ref IsClickTravel))
            return;
        // A missing value compares as false, so a companion at home gets the travel page. With a
        // start at 1000 and a length of 600, the time 1600 gives 0 and the reward page.
        if (SecondsLeft(selectparnter) <= 0)
            Settravelget();
        else
            Settravel();
    }

    /// <summary>0 or less once the travel has ended; none for a companion who is at home.</summary>
    static long? SecondsLeft(string id) =>
        Account.parnterTravel.TryGetValue(id, out long start)
            ? start + Config.TravelSeconds - DataProcess.webTime
            : null;

    void InitTravel()
    {
        (travel, travelget) = (Node["GiftList/travel"], Node["GiftList/travelget"]);
        rewardItems = [.. travelget["reward"].All<CommonGoodItem>()];
        travel.OnClick(
            "tipicon",
            () => Views.ShowView(Screens.BattleBagView, null, BattleBagView.FromTravel, selectparnter)
        );
        travel.OnClick("go", SetOut);
        travel.OnClick("get", () => video.Request(FinishRequest, ComeHomeEarly));
        travelget.OnClick("get", Collect);
        foreach (var panel in new[] { travel, travelget })
            panel.OnClick("jika", () => Replace(Screens.TravelUI, Screens.RaffleView));
    }

    void Settravel()
    {
        isChangeTravel = Account.parnterTravel.ContainsKey(selectparnter);
        // During a travel the item comes from the account, because SetOut has cleared the pick by
        // then.
        string? item = isChangeTravel ? Account.parnterTraveluse.GetValueOrDefault(selectparnter) : useGood;
        travel
            .Get<CommonGoodItem>("commongooditem")
            .SetGoodInfo(item.IsSet() ? new GoodIcon(item, 1) : null, showName: true, showNum: false);
        travel["go"].Shown = travel["tip"].Shown = travel["tipicon"].Shown = !isChangeTravel;
        travel["tip2"].Shown = travel["get"].Shown = isChangeTravel;
        travel.Get<Picture>("tipicon").Alpha = item.IsSet() ? 0 : 1;
        travel.SetText("go/tip", "今日" + LeftOfThree(Account.travelTime));
        if (isChangeTravel)
            Timego();
    }

    /// <summary>
    /// SwitchTab or Settravel may have left the travel page showing, and the two pages share one
    /// place, so that one is hidden first.
    /// </summary>
    void Settravelget()
    {
        travel.Hide();
        travelget.Show();
        var reward = DataProcess.GetTravleReward(selectparnter, StoredLevel?.travel_reward);
        rewardItems.ShowStacks(reward, showName: false);
    }

    /// <summary>
    /// The slots are refreshed on each call, whichever tab is open. The rest runs only while
    /// Settravel has marked a travel as followed.
    /// </summary>
    void Timego()
    {
        MarkTravellers();
        if (!isChangeTravel || SecondsLeft(selectparnter) is not { } left)
            return;
        if (left > 0)
        {
            travel.SetText("tip2/time", Util.TimeToText(left) + "结束");
            return;
        }
        SoundControll.PlayEffect(Sounds.Travel);
        // Clearing the mark makes the arrival happen once, not on each later tick. If another tab
        // is open, the reward page waits until TogTravelFunc runs again.
        isChangeTravel = false;
        if (TogTravel.IsOn)
            Settravelget();
    }

    /// <summary>
    /// For a companion at home both comparisons with the missing value are false, so the slot shows
    /// neither badge.
    /// </summary>
    void MarkTravellers()
    {
        bool away = SecondsLeft(selectparnter) > 0;
        Node["rolepos"].Shown = Node["goj1pos"].Shown = !away;
        Node["away"].Shown = away;
        if (away)
            Node.SetText("away/Label", $"{NameOf(Companion)}出门远行了。石凳上留了张字条：勿念，带礼。");
        for (int index = 0; index < _roleEntityID.Count; index++)
        {
            var slot = ImgTravels[index];
            long? left = SecondsLeft(_roleEntityID[index]);
            slot["Traveling"].Shown = left > 0;
            slot["Travelover"].Shown = left <= 0;
            if (left > 0)
                slot.SetText("Traveling/TravelTime", Util.TimeToText(left.Value));
        }
    }

    void SetOut()
    {
        if (useGood == "")
        {
            Views.ShowTips("请先选择道具");
            return;
        }
        DataProcess.GoTravel(selectparnter, useGood);
        // The pick has been spent and must not stand as the choice for the next travel.
        useGood = "";
        RedrawTravel();
        // The sound depends on the account now holding the travel, so an attempt that started none
        // stays silent.
        if (Account.parnterTravel.ContainsKey(selectparnter))
            SoundControll.PlayEffect(Sounds.Travel);
    }

    void ComeHomeEarly()
    {
        DataProcess.QucikOverTravel(selectparnter);
        RedrawTravel();
    }

    void Collect()
    {
        DataProcess.TravelOver(selectparnter);
        RedrawTravel();
    }

    /// <summary>
    /// Running the open tab's handler again picks the right travel page, and marking the slots here
    /// saves waiting for the next tick of Timego.
    /// </summary>
    void RedrawTravel()
    {
        RedrawOpenTab();
        MarkTravellers();
    }
}
