/*
 * Checks that a claim and its reward are stored together. For a kind from the table, the test sets
 * the claim going, runs until the account records it, notes the holdings, and crashes in that same
 * frame. After the restart either the record and the reward are both there or both are gone. A new
 * kind needs just an entry in the table, since the theory takes its cases from the keys.
 */
using static Brisvane.Game.Tests.Rules;
using static Brisvane.Playtest.FeatureSteps;

namespace Brisvane.Game.Tests;

public class FeatureCrashTests
{
    /// <summary>How to set each payment or claim going, and how the account records that it was made.</summary>
    static readonly Dictionary<string, (Func<Session, Session> Make, Func<bool> IsRecorded)> Claims = new()
    {
        ["purchase"] = (game => game.Visit(Screens.ShopView).Buy(0), () => Account.shopBuy.Count > 0),
        ["gift pack"] = (
            game => game.Visit(Screens.LibaoView).Tap("LibaoView/bg/videoBtn"),
            () => Account.libao.Count > 0
        ),
        ["sign-in"] = (game => game.Visit(Screens.SignView).Tap(SignInDay(1) + "get"), () => Account.isSign),
        ["second sign-in"] = (
            game =>
                game.Do(() => (Account.isSign, Account.SignDay) = (true, 1))
                    .Visit(Screens.SignView)
                    .Tap(SignInDay(1) + "again"),
            () => Account.isagainSign
        ),
        ["seven days"] = (
            game => game.Visit(Screens.DaySignView).Tap("DaySignView/bg/day1/icon"),
            () => Account.getDaySignReward.Count > 0
        ),
        ["achievement"] = (
            game =>
                game.Do(() => DataProcess.SetAchieveTime(AchieveType.RunsFinished, 99))
                    .Visit(Screens.AchieveView)
                    .Tap(game.ListCell("AchieveView/content/Scroll View", 0)["get"]),
            () => Account.getachieveawards.Count > 0
        ),
        ["stage"] = (
            game =>
                game.Do(() => Account.getachieveawards.AddRange(Tables.achieveTables.Keys))
                    .Visit(Screens.AchieveView)
                    .Tap(Stages + "icon#0"),
            () => Account.getachieveawards.Contains(Tables.AchieveAward_table.Entities[0].stage)
        ),
        ["festival box"] = (
            game => game.Visit(Screens.MidAutumn).Tap("MidAutumn/pop/submit"),
            () => Account.zhongqiuhuodongrewardNum < 3
        ),
        ["gift"] = (game => game.Visit(Screens.TravelUI).Give(1), () => Account.parntergiftTime.Count > 0),
        ["greeting"] = (
            game => game.Visit(Screens.TravelUI).CompanionTab("TogSayHello").Tap(CompanionPanel + "talk/slectbtn1"),
            () => Account.parnterTalkTime.Count > 0
        ),
        ["travel"] = (
            game =>
                game.Do(() => Account.parnterTravel[FixedIds.FirstCompanion] = 0)
                    .Visit(Screens.TravelUI)
                    .CompanionTab("TogTravel")
                    .Tap(CompanionPanel + "travelget/get"),
            () => Account.signTravelTime > 0
        ),
    };

    /// <summary>
    /// The theory receives the names, and the test looks up the delegates itself, so a failing case
    /// is reported by its kind.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Claims.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_crash_in_the_frame_of_a_claim_keeps_it_with_its_reward_or_loses_both(string kind)
    {
        var (make, isRecorded) = Claims[kind];
        // The goods cover what the claims use up, such as the one gift for the "gift" case. They
        // are handed out before the first count, so they do not pass for a reward.
        using var game = Session.AtHub((Goods.VideoPass, 1), (Goods.StrengthStone, 500), (Goods.Gifts[0], 1));
        var before = Holdings();

        // Until stops as soon as the record appears. A longer run would give a reward stored later
        // time to arrive and hide the gap this test looks for.
        make(game).Until(isRecorded);
        var paid = Holdings();
        game.Crash().Restart().ToHub();

        // A greeting pays half a second after its answer, and nothing is stored in between.
        Assert.Equal(kind != "greeting", isRecorded());
        Assert.Equal(isRecorded() ? paid : before, Holdings());
        // The comparison above would also pass for a claim that was recorded but paid nothing.
        // This one demands that some holding grew exactly when the record survived; a purchase
        // lowers one holding but raises another.
        Assert.Equal(isRecorded(), Holdings().Any(held => held.Value > before.GetValueOrDefault(held.Key)));
    }

    /// <summary>
    /// Copies the goods, so later changes leave the snapshot alone, and adds the parts and the
    /// total favour, since a claim may pay in those instead of goods.
    /// </summary>
    static Dictionary<string, int> Holdings() =>
        new(Account.hasGoods) { ["parts"] = Village.PartsHeld(), ["favour"] = Account.parnterExp.Values.Sum() };
}
