/*
 * Shows one calendar cell and pays its reward, once for the daily claim and once more for a video.
 * The owner calls SetItem once to wire the buttons, then Init at each drawing to set the row and
 * the state. The buttons read the row at the time of the tap, so they need no new wiring when Init
 * changes it.
 */
namespace Brisvane.Game;

/// <summary>One day of the monthly sign-in, with its claim and the second claim for a video.</summary>
public sealed class SignRewardItem : Component
{
    const int DoubleRequest = 1000;

    checkEntity checkEntity = null!;

    static AccountInfo Account => DataProcess.BaseAccountInfo;

    /// <summary>
    /// Made at first use and then kept, so that listening, requests and the end of listening
    /// concern the same offer.
    /// </summary>
    VideoOffer Video => field ??= new VideoOffer();

    /// <param name="claimed">Has the whole calendar drawn again.</param>
    public void SetItem(Action claimed)
    {
        Node.OnClick(
            "get",
            () =>
            {
                // The account changes before the redraw, which reads it: from four claims to five,
                // this fifth cell turns from due to claimed and offers its second claim.
                Counts.Raise(ref Account.SignDay);
                Account.isSign = true;
                Pay();
                claimed();
            }
        );
        Node.OnClick("again", () => Video.Request(DoubleRequest, Double));
    }

    /// <param name="day">Counted from 1.</param>
    /// <param name="signDay">The claims made this month.</param>
    public void Init(checkEntity row, int day, int signDay)
    {
        checkEntity = row;
        var goods = EventManager.Instance.goodsTables[row.itemID];
        var frame = Node["icon"];
        frame.Get<Picture>().Load($"{goods.quality}");
        frame.Get<Picture>("icon").LoadGoodsIcon(goods);
        Node.SetText("name", EventManager.Instance.GetLanguageText(goods.name));
        Node.SetText("Label", $"x{row.itemNum}");
        EquipmentDisplay.ShowGlow(frame[CellPictures.GoodEffect], frame[CellPictures.HighEffect], goods.quality);

        // With four claims and none today, days 1 to 4 are claimed, 5 is due and 6 is ahead. After
        // the fifth claim isSign keeps day 6 ahead, though it is next in the row.
        bool isClaimed = day <= signDay;
        bool isDue = day == signDay + 1 && !Account.isSign;
        bool isAhead = !isClaimed && !isDue;
        Node["tip"].Shown = isAhead;
        Node.SetText("tip/Label", isAhead ? $"登录{day}天" : "");
        // Two nodes are called "get": the one within the icon is the veil over a claimed reward,
        // the one on the cell is the claim button.
        frame["get"].Shown = isClaimed;
        Node["get"].Shown = Node["outline"].Shown = isDue;
        Node["again"].Shown = day == signDay && Account.isSign && !Account.isagainSign;
    }

    protected override void OnEnable() => Video.Listen();

    protected override void OnDisable() => Video.StopListening();

    /// <summary>
    /// SignDay stays as it is, since a second claim must not advance the row. No other cell is
    /// affected, so hiding this button replaces a full redraw.
    /// </summary>
    void Double()
    {
        Account.isagainSign = true;
        Node["again"].Hide();
        Pay();
    }

    void Pay() => DataProcess.Reward([new GoodIcon(checkEntity.itemID, checkEntity.itemNum)], GetView.AtOnce);
}
