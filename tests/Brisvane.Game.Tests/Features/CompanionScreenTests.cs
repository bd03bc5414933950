/*
 * Plays the companion screen from the outside: the tests open TravelUI in a fresh session, tap
 * nodes by path, and compare toasts, texts and pictures with what Account and the goods then hold.
 * They cover gifts and their daily limit, switching companions, greetings, outfits, and travels
 * from departure to reward. Session calls chain and run in order, so the waits, frames and passed
 * seconds between taps are part of what is tested. Several tests write Account fields directly to
 * reach a limit without playing up to it.
 */
using static Brisvane.Game.Tests.Rules;
using static Brisvane.Game.Tests.Village;

namespace Brisvane.Game.Tests;

public class CompanionScreenTests
{
    const string Panel = FeatureSteps.CompanionPanel;
    /// <summary>
    /// A slot number from 1 is appended, so Slots + 2 is the path of the second companion's
    /// picture.
    /// </summary>
    const string Slots = "TravelUI/RoleTravelList/ImgTravel";
    const string Refill = Panel + "gift/send2";

    [Fact]
    public void A_gift_brings_what_its_card_promised_and_the_bar_climbs_to_the_top_level()
    {
        using var game = At(Screens.TravelUI);
        // The bare tap is refused because no gift is chosen, and Give(2) because none of the
        // second gift is held, which makes the two toasts in that order.
        game.Tap(Panel + "gift/send").Give(2);
        Assert.Equal(["请先选择赠送的礼物", "赠送的礼物数量不足"], game.Toasts);
        Assert.Equal("+20", game.Text(Panel + "gift/DiKuangBg/Viewport/Content/TogGift1/TxtGiftAddition"));

        // The second gift comes 0.2 seconds after the first, while the bar is still moving, so the
        // icon must still read level 1 here although the favour held is already enough for level
        // 2.
        game.Give(1).Wait(0.2).Give(1);
        Assert.Equal("1", game.Text(Panel + "valuedi/icon"));

        game.Wait(1.1);
        Assert.Equal(("2", "20/60"), (game.Text(Panel + "valuedi/icon"), game.Text(Panel + "valuedi/valuenum")));
        Assert.Equal(
            ["智慧", "+2", "家境", "+4"],
            game["TravelUI/RoleDesBg/AttributeList"].All<Label>().Where(line => line.IsLive).Select(line => line.Text)
        );

        // The bar stood at 20/60, and two more gifts of +20 reach 60. The third gift uses up the
        // day's limit, so the refill has to come before the fourth. At the top level the bar is
        // full and its number is empty.
        game.Give(1).Tap(Refill).Frames(2).Give(1).Wait(1.1);
        Assert.Equal(
            (1, ""),
            (game[Panel + "valuedi/value"].Get<Picture>().Fill, game.Text(Panel + "valuedi/valuenum"))
        );
    }

    [Fact]
    public void The_refill_shows_exactly_while_the_selected_companion_takes_no_more()
    {
        // Three gifts are the daily limit of one companion. The refill therefore appears for the
        // first, is hidden for the second, and is back after a restart because the count is
        // stored.
        using var game = At(Screens.TravelUI).Give(1).Give(1).Give(1);
        Assert.True(game.IsShown(Refill));
        Assert.False(game.Tap(Slots + 2).IsShown(Refill));
        Assert.True(game.Restart().Open(Screens.TravelUI).IsShown(Refill));

        game.Tap(Refill).Frames(2);
        Assert.Equal((false, 2), (game.IsShown(Refill), Account.giftVideoTime));
        // A crash right after the refill must neither give the video back nor lose the renewed
        // gifts, so the counter stays at 2 and the tip reads 3/3.
        game.Crash().Restart().Open(Screens.TravelUI);
        Assert.Equal((false, 2), (game.IsShown(Refill), Account.giftVideoTime));
        Assert.Equal("剩余次数：<color=#5DC862>3/3</color>", game.Text(Panel + "gift/send/tip"));

        Account.giftVideoTime = 0;
        game.Give(1).Give(1).Give(1).Tap(Refill).Frames(2);
        Assert.Equal(["礼物视频一天最多只可观看3次哦"], game.Toasts);
    }

    [Fact]
    public void The_give_button_greys_exactly_while_a_tap_gives_nothing_and_a_tap_still_says_why()
    {
        using var game = At(Screens.TravelUI);
        var looks = new List<string>();
        // Notes the moment's name, with " grey" added while the button wears the grey material, so
        // one list comparison at the end checks the whole sequence.
        void Look(string moment) =>
            looks.Add(moment + (game[Panel + "gift/send"].Get<Picture>().Material == Material.Grey ? " grey" : ""));

        Look("none chosen");
        game.Tap(Panel + "gift/send").Give(2);
        Look("none held");
        game.Tap(Panel + "gift/DiKuangBg/Viewport/Content/TogGift1");
        Look("held");
        game.Give(1).Give(1);
        Look("one left today");
        game.Give(1);
        Look("none left today");
        game.Tap(Panel + "gift/send");
        Look("tapped");
        game.Tap(Slots + 2);
        Look("another companion");
        game.Tap(Slots + 1).Tap(Refill).Frames(2);
        Look("refilled");
        // Adds the difference to bring the stock to exactly one, whatever is held. After the
        // refill and one more gift, daily gifts are still left, so the last grey can come from the
        // empty stock alone.
        DataProcess.AddGoos(Goods.Gifts[0], 1 - Held(Goods.Gifts[0]));
        game.Give(1);
        Look("the last one given");

        Assert.Equal(
            [
                "none chosen grey",
                "none held grey",
                "held",
                "one left today",
                "none left today grey",
                "tapped grey",
                "another companion",
                "refilled",
                "the last one given grey",
            ],
            looks
        );
        Assert.Equal(["请先选择赠送的礼物", "赠送的礼物数量不足", "今日改灵伴送礼已达上限"], game.Toasts);
        // Three gifts before the refill and one after it make 4. The refused taps are not counted.
        Assert.Equal((4, 0), (Account.signGiftTime, Held(Goods.Gifts[0])));
    }

    [Fact]
    public void Another_companion_keeps_nothing_of_the_last_and_a_locked_one_is_refused()
    {
        using var game = At(Screens.TravelUI).Give(1).Pack(Umbrella);
        Assert.Equal("skill", game.Text("TravelUI/RoleDesBg/SkillDes"));
        Assert.Equal(
            (0, Umbrella),
            (
                game[Panel + "travel/tipicon"].Get<Picture>().Alpha,
                game[Panel + "travel/commongooditem"].Get<CommonGoodItem>().GetGoodInfo()?.goodID
            )
        );

        // The wait gives a bar still moving for the first companion time to write into the second
        // one's panel, if it could. The third slot is locked, so the second stays selected, and
        // the travel is refused because the packed umbrella was not carried over.
        game.Tap(Slots + 2).Wait(1.1).Tap(Slots + 3).Tap(Panel + "travel/go");

        Assert.Equal(["该灵伴未解锁", "请先选择道具"], game.Toasts);
        Assert.Equal(("", "0/50"), (game.Text("TravelUI/RoleDesBg/SkillDes"), game.Text(Panel + "valuedi/valuenum")));
        Assert.True(game.IsShown(Slots + "2/ImgTravelBg/select"));
    }

    [Fact]
    public void The_greeting_and_the_travel_go_by_the_favour_held_while_the_bar_still_moves()
    {
        using var game = At(Screens.TravelUI)
            .Pack(Umbrella)
            .Tap(Panel + "travel/go")
            .CompanionTab("TogGift")
            .Pass(3600);

        // The trip is over, but its reward is not yet collected when the gift is given. No wait
        // follows, so the greeting has to read the stored favour and not the moving bar.
        game.Give(1).CompanionTab("TogSayHello");
        Assert.Equal("old friend", game.Text(Panel + "talk/talk_text"));
        game.CompanionTab("TogTravel");
        Assert.Equal((true, 2), (game.IsShown(Panel + "travelget"), game.Heard(Sounds.Travel)));
        game.Tap(Panel + "travelget/get").TakeReward();
        // The same trip without a gift pays 1 token in the countdown test, so the 7 here comes
        // from the favour just gained.
        Assert.Equal(7, Held(Goods.DrawToken));

        game.CompanionTab("TogSayHello").Tap(Panel + "talk/slectbtn2");
        Assert.Equal(("reply", false), (game.Text(Panel + "talk/talk_text"), game.IsShown(Panel + "talk/slectbtn1")));
        // The reward of a greeting opens about half a second after the answer, so at 0.4 seconds
        // it must not be showing yet.
        Assert.False(game.Wait(0.4).IsShown(Screens.GetView));
        game.TakeReward();
        Assert.Equal(8, Held(Goods.DrawToken));

        // Leaving and coming back must show the given reply without its answer buttons, or the
        // greeting could be paid twice.
        game.Tap("TravelUI/bottom/back").Visit(Screens.TravelUI).CompanionTab("TogSayHello");
        Assert.Equal(("reply", false), (game.Text(Panel + "talk/talk_text"), game.IsShown(Panel + "talk/slectbtn2")));
    }

    [Fact]
    public void An_outfit_is_worn_once_owned_and_comes_off_to_the_base_skin()
    {
        const string Use = Panel + "roleselect/Scroll View/Viewport/Content/icon1/use";
        using var game = At(Screens.TravelUI);
        // Look runs after the taps in its argument. Tapping use on an outfit that is not owned
        // must leave both the label and the base skin "1" unchanged.
        Assert.Equal(("未获得", "1"), Look(game.CompanionTab("TogReplacement").Tap(Use)));

        DataProcess.AddGoos(Cloak, 1);
        // The cloak is added behind the screen's back, so the tabs are switched away and back to
        // open the outfit panel with it owned. The restart then shows that wearing it was stored.
        game.CompanionTab("TogGift").CompanionTab("TogReplacement").Tap(Use).Restart().Open(Screens.TravelUI);
        Assert.Equal(("卸下", "winter"), Look(game.CompanionTab("TogReplacement")));
        Assert.Equal(("穿戴", "1"), Look(game.Tap(Use)));
        Assert.True(game.Tap(Slots + 2).IsShown(Panel + "roleselect/DiKuangBg/tips"));

        static (string, string?) Look(Session game) =>
            (game.Text(Use), game["TravelUI/rolepos"].All<Figure>().Single().Skin);
    }

    [Fact]
    public void A_travel_counts_down_with_the_companion_away_and_turns_into_its_reward_with_one_sound()
    {
        using var game = At(Screens.TravelUI).Pack(Umbrella).Tap(Panel + "travel/go").Pass(3595);
        Assert.Equal(
            ("0:05结束", "0:05"),
            (game.Text(Panel + "travel/tip2/time"), game.Text(Slots + "1/Traveling/TravelTime"))
        );
        Assert.Equal((false, true), (game.IsShown("TravelUI/rolepos"), game.IsShown("TravelUI/away")));

        // The trip lasts 3600 seconds and 3595 have passed, so the first step ends it. The second
        // step runs past the end, where a repeated return sound would raise the count of 2 to 3.
        game.Pass(5).Pass(5);
        Assert.True(game.IsShown(Panel + "travelget") && game.IsShown(Slots + "1/Travelover"));
        Assert.Equal((true, false), (game.IsShown("TravelUI/rolepos"), game.IsShown("TravelUI/away")));
        Assert.Equal(2, game.Heard(Sounds.Travel));

        game.Tap(Panel + "travelget/get").TakeReward();
        Assert.Equal("今日剩余次数：<color=#5DC862>2/3</color>", game.Text(Panel + "travel/go/tip"));
        Assert.Equal((1, 4), (Held(Goods.DrawToken), Held(Umbrella)));
    }

    [Theory]
    [InlineData(false, "1 card")]
    [InlineData(true, "1")]
    public void The_last_travel_of_the_day_brings_a_card_only_while_none_is_owned(bool owned, string reward)
    {
        using var game = At(Screens.TravelUI, Thing("card", type: 7), new jikaEntity { ID = "card", name = 1 });
        if (owned)
            DataProcess.AddGoos(new GoodIcon("card", 1));
        // Account.travelTime holds the trips left today, so 1 makes this departure the last one,
        // and it reads 0 afterwards.
        game.Do(() => Account.travelTime = 1).Pack(Umbrella).Tap(Panel + "travel/go");
        Assert.Equal((0, 4, true), (Account.travelTime, Held(Umbrella), game.IsShown(Slots + "1/Traveling")));

        // Ends the trip early. The reward list is then read from the account: a card is written as
        // "card" and other goods by their count, which gives "1 card" or "1".
        game.Tap(Panel + "travel/get").Frames(2);

        Assert.Equal(
            reward,
            string.Join(
                ' ',
                Account.parnterTravelget[Fox].Select(stack => stack.goodID == "card" ? "card" : $"{stack.goodNum}")
            )
        );
    }

    [Fact]
    public void A_refused_travel_is_silent_and_empties_the_form()
    {
        // With no trips left, the refusal must cost nothing: all 5 umbrellas stay, though the form
        // lets go of the packed one.
        using var game = At(Screens.TravelUI).Do(() => Account.travelTime = 0);

        game.Pack(Umbrella).Tap(Panel + "travel/go");

        Assert.Equal(["今日旅行次数已经用完"], game.Toasts);
        Assert.Equal((0, 5), (game.Heard(Sounds.Travel), Held(Umbrella)));
        Assert.Null(game[Panel + "travel/commongooditem"].Get<CommonGoodItem>().GetGoodInfo());
    }

    [Fact]
    public void A_reward_of_seven_entries_shows_six_and_pays_all()
    {
        using var game = At(Screens.TravelUI).Pack(Umbrella).Tap(Panel + "travel/go");
        // Replaces the reward of the trip under way with seven stacks of 1 to 7 tokens. The panel
        // has room for six, but the claim must pay 1+2+...+7 = 28, where paying just the visible
        // ones would give 21.
        Account.parnterTravelget[Fox] =
        [
            .. Enumerable.Range(1, 7).Select(count => new GoodIcon(Goods.DrawToken, count)),
        ];

        game.Tap(Panel + "travel/get").Frames(2);
        Assert.Equal(6, game[Panel + "travelget/reward"].Children.Count(cell => cell.Visible));

        game.Tap(Panel + "travelget/get");
        Assert.Equal(28, Held(Goods.DrawToken));
    }
}
