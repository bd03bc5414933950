/*
 * Plays the three small games that an event can open, the wheel, the lock and the shaking, and
 * checks how they are won, lost, skipped by video and paid. Play puts a game record into a Tale as
 * the first event, with a prize of 7 coins, and returns a Session in which the game is already
 * open. TapOnTarget and DegreesPerSecond handle the moving wheel. After a game the life must go
 * on, so some tests advance to the next era.
 */
namespace Brisvane.Game.Tests;

public class MiniGameTests
{
    const string Won = "游戏结束,胜利了";
    const string Lost = "游戏结束,失败了";
    const string Start = "MiniGame1/di/bg/startBtn";
    const string TapArea = "MiniGame1/di/clickview";

    /// <summary>
    /// Builds a new record on each read, so a test may change its copy without touching the others.
    /// The lists hold one entry per round, which makes this a wheel of two rounds.
    /// </summary>
    static InteractGameEntity Wheel =>
        new()
        {
            type = 1,
            chance = "2",
            value1 = "2;1",
            value2 = "0;4",
            res = "wheel_pond",
        };
    static InteractGameEntity Lock =>
        new()
        {
            type = 2,
            chance = "2",
            value1 = "3;1;4",
            res = "clue_ferry",
        };
    static InteractGameEntity Shaker =>
        new()
        {
            type = 3,
            variable = "10",
            des = "光辰",
            res = "shake_bell",
        };

    [Fact]
    public void The_wheel_reverses_after_a_good_tap_and_is_won_by_the_last()
    {
        using var game = Play(Wheel).Tap(Start);
        // The first entries, 2 and 0, give a pointer at 150 degrees per second and a target at
        // rest.
        Assert.Equal((150, 0), DegreesPerSecond(game));

        TapOnTarget(game);
        // The second entries, 1 and 4, give 300 and 37.5, and the good tap has turned the
        // direction round.
        Assert.Equal((-300, -37.5), DegreesPerSecond(game));

        TapOnTarget(game);
        Assert.Equal([Won], game.Toasts);
        Assert.Equal(["光辰+7"], game.Drops);
    }

    /// <summary>
    /// A distance of exactly 30 still counts and 31 does not. From 350 to 10 is 20 degrees, because
    /// the distance is taken across zero.
    /// </summary>
    [Theory]
    [InlineData(100, 130, true)]
    [InlineData(100, 131, false)]
    [InlineData(350, 10, true)]
    public void A_tap_counts_within_thirty_degrees(float pointer, float target, bool counts)
    {
        using var game = Play(Wheel).Tap(Start);
        (game["MiniGame1/di/bg/lun/qiu1"].Rotation, game["MiniGame1/di/bg/lun/qiu2"].Rotation) = (pointer, target);

        Assert.Equal(!counts, game.Tap(TapArea).IsShown("MiniGame1/di/hor/heart2/off"));
    }

    [Fact]
    public void A_new_target_never_lies_under_the_pointer()
    {
        // Sixty rounds replace the usual two, and the empty value2 leaves the target without a
        // speed of its own.
        var endless = Wheel;
        (endless.value1, endless.value2) = (string.Join(';', Enumerable.Repeat("1", 60)), "");
        using var game = Play(endless).Tap(Start);

        for (int round = 0; round < 60; round++)
            TapOnTarget(game);

        Assert.Equal([Won], game.Toasts);
    }

    [Fact]
    public void Letting_the_pointer_pass_costs_a_heart_and_the_last_heart_loses()
    {
        // The start button comes back when the pointer has passed the target untouched. With a
        // chance of 2 there is no third heart, and the second is now spent.
        using var game = Play(Wheel).Tap(Start).Until(Start);
        Assert.Equal(
            (false, true),
            (game.IsShown("MiniGame1/di/hor/heart3"), game.IsShown("MiniGame1/di/hor/heart2/off"))
        );

        game.Tap(Start).Until(() => !game.IsShown(Screens.MiniGame1));

        Assert.Equal([Lost], game.Toasts);
        Assert.Equal((0, "第 2 纪年: 事100"), (DataProcess.GetGoodsNum(Tale.Coin), game.Advance().CardText));
    }

    /// <summary>
    /// With two tries, one miss leaves room for the code and two close the game. A chance of 0 sets
    /// no limit, so five misses do no harm.
    /// </summary>
    [Theory]
    [InlineData("2", 1, Won)]
    [InlineData("2", 2, Lost)]
    [InlineData("0", 5, Won)]
    public void The_lock_opens_to_its_code_while_tries_are_left(string tries, int wrongTries, string outcome)
    {
        var record = Lock;
        record.chance = tries;
        using var game = Play(record);

        // The wheels have not been turned yet, so what is submitted is not the code 314.
        for (int tried = 0; tried < wrongTries; tried++)
            game.Tap("MiniGame2/di/start");
        // After the last try the screen is gone and there is nothing left to dial.
        if (game.IsShown(Screens.MiniGame2))
            game.Dial("314").Tap("MiniGame2/di/start");

        Assert.Equal([outcome], game.Toasts);
    }

    [Fact]
    public void A_lock_wheel_follows_a_drag_and_wraps()
    {
        using var game = Play(Lock)
            .Drag("MiniGame2/di/suodi/numinputicon#0", 0, 70)
            .Drag("MiniGame2/di/suodi/numinputicon#2", 0, -70);

        // The wheels start at 0. A drag of 70 takes the first back past 0 to 9, one of -70 takes
        // the third on to 1, and the middle one stays.
        Assert.Equal("901", game.View<MiniGame2>(Screens.MiniGame2).Entered);
    }

    [Fact]
    public void Stopping_the_shaking_early_earns_a_share_and_the_card_shows_what_was_granted()
    {
        using var game = Play(Shaker).Shake().Shake().Shake().Press(Key.Space).Wait(0.3).Press(Key.Space);
        // Three shakes and two presses of Space, 0.3 s apart, add up to 4.
        Assert.Equal("光辰4/10", game.Text("MiniGame3/bg/loadinginfo"));
        // Four tenths of 7 is 2.8. The screen announces 2, while the grant and the card come to 3.
        Assert.Equal("光辰+2", game.Text("MiniGame3/rewardinfo1/info/infotext"));

        game.Tap("MiniGame3/cancel");

        Assert.Equal(["光辰+3"], game.Drops);
        Assert.Equal(3, DataProcess.GetGoodsNum(Tale.Coin));
    }

    [Theory]
    [InlineData(1, "MiniGame1/di/submit")]
    [InlineData(2, "MiniGame2/di/submit")]
    [InlineData(3, "MiniGame3/submit")]
    public void A_video_wins_the_whole_reward(int type, string button)
    {
        // The array follows the numbers of the types, so type 1 is found at index 0.
        using var game = Play(new[] { Wheel, Lock, Shaker }[type - 1]).Tap(button).WatchVideo();

        Assert.Equal((7, false), (DataProcess.GetGoodsNum(Tale.Coin), game.IsShown(button)));
    }

    /// <summary>
    /// The chance follows the skill and stops at 100%, as 150 shows. At 0% the peek must fail, so
    /// neither case depends on luck.
    /// </summary>
    [Theory]
    [InlineData(0, "窥视 0%", "窥视失败")]
    [InlineData(150, "窥视 100%", "")]
    public void Peeking_depends_on_the_skill(int skill, string before, string after)
    {
        const string slot = "MiniGame2/di/hor2/value1";
        using var game = Play(Lock, skill);
        Assert.Equal((before, false), (game.Text(slot + "/tip"), game.IsShown("MiniGame2/di/hor2/value2")));

        game.Tap(slot);

        Assert.Equal((after, skill > 0), (game.Text(slot + "/tip"), game.IsShown(slot + "/info")));
        // A peek can be used once, whether it succeeds or not.
        Assert.False(game[slot].Get<Button>().Interactable);
    }

    [Fact]
    public void A_game_of_an_unknown_type_counts_as_lost()
    {
        using var game = Play(new() { type = 9 });

        // No screen opens for type 9, and the life goes on without a prize.
        Assert.Equal((0, "第 2 纪年: 事100"), (DataProcess.GetGoodsNum(Tale.Coin), game.Advance().CardText));
    }

    /// <summary>
    /// Fills in the ID and the reward of the record it is given, which is why the records above
    /// leave them out. The reward has to come from the same Tale that is then started. The last
    /// Answer opens the game; peek sets the starting value of the peeking skill.
    /// </summary>
    static Session Play(InteractGameEntity record, int peek = 0)
    {
        var tale = new Tale();
        (record.ID, record.game_reward) = ("1", tale.Drop((Tale.Coin, 7)));
        return tale.With(
                record,
                new JobSkillEntity
                {
                    ID = FixedIds.PeekSkill,
                    name_text = "窥视",
                    initial_value = peek,
                }
            )
            .Event("1", row => (row.Type, row.InteractGameID) = (EventKind.MiniGame, "1"))
            .Years(1)
            .Start()
            .Answer();
    }

    /// <summary>
    /// Waits until the pointer is inside the zone that the game itself uses, and taps at once,
    /// before it can leave.
    /// </summary>
    static void TapOnTarget(Session game) =>
        game.Until(() => game.View<MiniGame1>(Screens.MiniGame1).Distance < MiniGame1.Zone).Tap(TapArea);

    /// <summary>
    /// Measures both speeds over a single step by comparing the rotations before and after it.
    /// </summary>
    static (double Pointer, double Target) DegreesPerSecond(Session game)
    {
        var (pointer, target) = (game["MiniGame1/di/bg/lun/qiu1"], game["MiniGame1/di/bg/lun/qiu2"]);
        var before = (pointer.Rotation, Target: target.Rotation);
        game.Frames();
        return (Rate(pointer.Rotation - before.Rotation), Rate(target.Rotation - before.Target));

        // The remainder gives the shortest turn, so passing zero does no harm: from 359 to 2 is
        // -357, which becomes 3. Rounding to one decimal hides the float error.
        static double Rate(float turn) => Math.Round(Math.IEEERemainder(turn, 360) / App.FixedStepSeconds, 1);
    }
}
