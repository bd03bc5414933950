/*
 * Runs the gift tab of the companion screen. InitGifts pairs the gift cards with Goods.Gifts and
 * keeps the chosen id in selectgift, and opening the tab fills in favour and counts. GiftSend
 * checks the choice and the stock, then Give spends the gift and starts the favour bar, the heart
 * and the flying icon. The bar's state lives in nowExp and TweenExp, so that gifts given in quick
 * succession continue one movement. A watched video restores the companion's daily gifts.
 */
namespace Brisvane.Game;

public sealed partial class TravelUI
{
    const int RefillRequest = 10000;
    /// <summary>
    /// Below zero because 0 can be a real favour.
    /// </summary>
    const int NotMoving = -1;

    Node[] TogGifts = [];
    string selectgift = "";

    /// <summary>The favour that the bar moves to.</summary>
    int TweenExp = NotMoving;

    /// <summary>The favour that the bar shows while it moves.</summary>
    int nowExp = NotMoving;
    Tween? expTweener;

    /// <summary>
    /// A companion without an entry has taken nothing yet and still has the full allowance.
    /// </summary>
    int GiftsLeft => Account.parntergiftTime.GetValueOrDefault(selectparnter, AccountInfo.DailyAllowance);

    public void TogGiftFunc(bool on)
    {
        if (!SwitchTab(TogGift, "gift", on, ref IsClickGift))
            return;
        GiftViewSet();
        GiftViewSetNum();
    }

    public void GiftSend()
    {
        if (selectgift == "")
            Views.ShowTips("请先选择赠送的礼物");
        else if (DataProcess.GetGoodsNum(selectgift) < 1)
            Views.ShowTips("赠送的礼物数量不足");
        else
            Give();
        // Runs after a refusal as well as a gift, so counts, refill button and greying match the
        // account either way.
        GiftViewSetNum();
    }

    void InitGifts()
    {
        TogGifts = [.. Node["GiftList/gift/DiKuangBg/Viewport/Content"].Children];
        // Cards and ids are paired by position, so the cards must stand in the order of
        // Goods.Gifts; Zip drops whatever has no partner.
        foreach (var (card, id) in TogGifts.Zip(Goods.Gifts))
        {
            card.SetText("TxtGiftName", NameOfGoods(id));
            var icon = card.Get<Picture>("ImgGiftIcon");
            icon.LoadGoodsIcon(id);
            icon.SetNativeSize();
            card.Get<Toggle>()
                .Changed.Add(on =>
                {
                    // When the choice moves from A to B, the two toggles may report in either
                    // order. If B reports first, A's turning off finds selectgift already at B and
                    // leaves it; if A reports first, the choice is emptied and then set to B.
                    if (on || selectgift == id)
                        selectgift = on ? id : "";
                    ShowGiveButton();
                });
        }
        Node.OnClick("GiftList/gift/send", GiftSend);
        Node.OnTap("GiftList/gift/send2", AskForRefill);
    }

    void GiftViewSet()
    {
        foreach (var (card, id) in TogGifts.Zip(Goods.Gifts))
            card.SetText("TxtGiftAddition", $"+{DataProcess.FavourOf(selectparnter, id)}");
    }

    void GiftViewSetNum()
    {
        foreach (var (card, id) in TogGifts.Zip(Goods.Gifts))
            card.SetText("TxtGiftNumber", $"{DataProcess.GetGoodsNum(id)}");
        Node.SetText("GiftList/gift/send/tip", LeftOfThree(GiftsLeft));
        // The refill is offered only once the companion's gifts for the day are used up.
        Node["GiftList/gift/send2"].Shown = GiftsLeft <= 0;
        ShowGiveButton();
    }

    /// <summary>Whether a tap on the give button would give: a gift is chosen and held, and the companion takes one.</summary>
    bool CanGive =>
        selectgift != "" && DataProcess.GetGoodsNum(selectgift) >= 1 && DataProcess.TakesGiftsToday(selectparnter);

    // A give that cannot be made greys the button, but a tap still answers with the reason.
    void ShowGiveButton() => Node.Get<Picture>("GiftList/gift/send").Material = CanGive ? null : Tables.gray;

    void Give()
    {
        // Read before the gift is spent, so that the bar starts from the old favour. If a value is
        // already there, the bar goes on from what it last showed.
        if (nowExp == NotMoving)
            nowExp = DataProcess.GetParnterExp(selectparnter);
        TweenExp = DataProcess.UseParnterGood(selectparnter, selectgift);
        // Zero means that nothing was given, so the bar, heart, sound and flying icon are all
        // skipped.
        if (TweenExp == 0)
            return;
        ExpTween();
        if (parnternormal is not null)
        {
            heart.Show();
            // Drops the hiding still due from an earlier gift. With gifts at 0 and 1.5 seconds,
            // the heart would otherwise vanish at 2 instead of 3.5.
            CancelCalls(HideHeart);
            After(2, HideHeart);
        }
        SoundControll.PlayEffect(Sounds.Gift);
        Toss(TogGifts.First(card => card.Get<Toggle>().IsOn)["ImgGiftIcon"]);
    }

    void ExpTween()
    {
        // Two running tweens would both write nowExp and make the bar jump. The new one starts at
        // the value shown: if a move from 100 to 110 is cut off at 104, the next runs from 104 to
        // its own target.
        expTweener?.Kill();
        expTweener = Tween.Number(
            nowExp,
            TweenExp,
            seconds: 1,
            favour => GetParnterExpValue(selectparnter, nowExp = (int)MathF.Round(favour)),
            Node
        );
    }

    /// <summary>
    /// A named method, so that CancelCalls can be given the same callback that After was.
    /// </summary>
    void HideHeart() => heart.Hide();

    void Toss(Node icon)
    {
        var (target, stars) = (Node["pos"], Node["vfx_gift_star"]);
        // A copy flies, so the card keeps its icon. Its world position is set after the anchoring,
        // which would otherwise move it off the card.
        var gift = icon.Copy(Node).Anchored(Anchor.Centre).Scaled(1);
        gift.WorldPosition = icon.WorldPosition;
        new Sequence(gift)
            .Append(gift.JumpTo(target.Position, height: 240, jumps: 1, seconds: 1.2f))
            .Append(gift.FadeTo(0, 0.3f))
            .OnComplete(() =>
            {
                // Hidden first so that the stars start afresh if an earlier gift left them on.
                // They are shown again only if the screen is still open when the flight of 1.5
                // seconds ends.
                stars.Hide();
                stars.Position = target.Position;
                stars.Shown = Node.Shown;
                gift.Destroy();
            });
    }

    void AskForRefill()
    {
        if (Account.giftVideoTime <= 0)
        {
            Views.ShowTips("礼物视频一天最多只可观看3次哦");
            return;
        }
        SoundControll.PlayEffect(Sounds.Click);
        // The counts change only inside the callback, so a request that never calls back costs no
        // video. The companion is also read there: the one selected at that moment gets the
        // refill.
        video.Request(
            RefillRequest,
            () =>
            {
                Account.giftVideoTime--;
                Account.parntergiftTime[selectparnter] = AccountInfo.DailyAllowance;
                // Kept at once: a watched video must not be lost to a quit before the next gift.
                DataProcess.SaveGameData();
                RedrawOpenTab();
            }
        );
    }
}
