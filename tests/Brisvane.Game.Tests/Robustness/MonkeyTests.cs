/*
 * Plants faults in a running game and checks that the monkey's two tools report them. A Ledger
 * notes the state of the account and parts in Watch and compares it when Open is called after a
 * restart, handing its complaints to a callback. A Romp plays seeded random inputs and returns
 * findings, here for a handler that throws and for a game that ignores input. The ledger tests
 * depend on order: a baseline first, then the fault, then a restart, then Open.
 */
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

/// <summary>Each of the monkey's checks, shown to catch the fault that it is there for.</summary>
public class MonkeyTests
{
    /// <summary>
    /// The key is both the name of the case and a piece of the complaint expected from it. Faults
    /// wrapped in Saved reach the disk and survive the crash. The others that change the account or
    /// the parts stay in memory, so the crash itself undoes them: 77 tokens are watched, 5 are
    /// loaded, and the ledger reports the drop.
    /// </summary>
    static readonly Dictionary<string, Action<Session>> Faults = new()
    {
        ["accoutinfo did not load"] = game => game.Stored.SetString(SaveKeys.Account, "{"),
        ["gamedata did not load"] = game => game.Stored.SetString(SaveKeys.Run, "{}"),
        ["choukaNumber did not load"] = game => game.Stored.SetString(SaveKeys.DrawCounters, "[]"),
        ["FreeChouKaNumber is negative"] = Saved(() => Account.FreeChouKaNumber = -1),
        ["hasGoods is negative"] = Saved(() => Account.hasGoods[Goods.SplitStone] = -1),
        ["Goods 2030101 went from 77 to 5"] = _ => Account.hasGoods[Goods.DrawToken] = 77,
        ["went from 1 to 0 in a restart"] = _ => Store.AddWeaponModeInfo(FixedIds.StarterHead),
        ["more parts went"] = Saved(() => Heads.RemoveAt(0)),
        ["is doubled"] = Saved(() => Heads.Add(Heads[0])),
        ["has lost a part"] = Saved(() => Store.RecordOf(Equip(slot: 0))!.HeadTimeStap = "1"),
        ["is in 0 weapons"] = Saved(() => Heads[0].IsInWeapon = 1),
        ["and slot 1 disagree"] = Saved(() => Equip(slot: 0).SoltIndex = 1),
        ["forgot the claim of sign-in"] = _ => Account.isSign = true,
        ["forgot the claim of reward 1"] = _ => Account.getDaySignReward.Add(0),
        ["pack 1 was forgotten"] = Saved(() => Account.libao.Clear()),
        ["made twice: pack 1"] = Saved(() => Account.libao.Add(1)),
        ["made twice: achievement 9"] = Saved(() => Account.getachieveawards.AddRange("9", "9")),
        ["without a new claim"] = Saved(() => DataProcess.AddGoos(Goods.DrawToken, 1)),
        ["not those that were begun"] = Saved(() => Account.signTravelTime++),
    };

    public static TheoryData<string> Complaints => [.. Faults.Keys];

    /// <summary>
    /// Read anew at each use, so that a fault edits the list of the store as it is then.
    /// </summary>
    static List<WeaponModeInfo> Heads => Store.Parts(PartSide.Head)[0];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void The_ledger_catches_a_planted_fault(string complaint)
    {
        // The five tokens and the claimed pack 1 are what some faults need to work on, such as
        // clearing the packs or claiming one twice.
        using var game = Session.AtHub((Goods.DrawToken, 5)).Do(() => Account.libao.Add(1)).Visit(Screens.SignView);
        List<string> found = [];
        var ledger = new Ledger(game, found.Add);
        ledger.Open();
        game.Do(DataProcess.SaveGameData);
        ledger.Watch();
        // An unharmed game must raise nothing, or a later match could not be put down to the
        // planted fault.
        Assert.Empty(found);

        game.Do(() => Faults[complaint](game));
        // The ledger has to see the changed state before the crash, which drops what was not
        // saved.
        ledger.Watch(closely: true);
        game.Crash().Restart().Until(Screens.LoginView);
        ledger.Open();

        Assert.Contains(found, text => text.Contains(complaint));
    }

    [Fact]
    public void The_ledger_keeps_a_day_whatever_the_clock_does_and_sees_a_claim_paid_again()
    {
        using var game = Session.AtHub();
        List<string> found = [];
        var ledger = new Ledger(game, found.Add);
        ledger.Open();
        game.Do(() => Account.isSign = true).Do(DataProcess.SaveGameData);
        ledger.Watch();

        // A start on the day before is still in the day of the claim: renewing that day there is the fault.
        StartAnew(
            secondsLater: -24 * 60 * 60,
            () => (Account.isSign, Account.resertTime) = (false, DataProcess.webTime)
        );
        // The clock went back 86400 seconds and the claim was cleared with a new reset time, which
        // breaks two rules at once: the claim is lost and the reset moves backwards.
        Assert.Contains(found, text => text.Contains("forgot the claim of sign-in"));
        Assert.Contains(found, text => text.Contains("moved the last reset back"));

        found.Clear();
        // Reward index 0 is reported as reward 1. Claiming it under A and then under B is fair, as
        // these are different events; the return to A pays it a second time, so exactly one
        // complaint is expected.
        foreach (string activity in (string[])["A", "B", "A"])
            StartAnew(secondsLater: 60, () => (Account.activityID, Account.getDaySignReward) = (activity, [0]));
        Assert.Equal(["A claim was paid twice: reward 1 of event A."], found);

        // The fault is applied and saved at the title, before the ledger opens, so the ledger
        // takes it for something that the start did.
        void StartAnew(double secondsLater, Action fault)
        {
            game.Crash().Restart(secondsLater).Until(Screens.LoginView).Do(fault).Do(DataProcess.SaveGameData);
            ledger.Open();
        }
    }

    [Fact]
    public void A_handler_that_throws_is_found_again_by_its_seed()
    {
        var first = Play(inputs: 600).Findings[0];
        // Playing only up to the input of the first finding is enough to meet it again, provided
        // that the same seed gives the same inputs.
        var again = Play(first.Input).Findings[0];

        Assert.Contains("planted", first.Text);
        Assert.Equal(first.Trail, again.Trail);

        static Romp Play(int inputs)
        {
            // The check for the key is repeated every 0.01 seconds from the outset, so the
            // exception comes from a timer callback while the romp plays.
            using var romp = new Romp(seed: 5, _ => PoolManager.Instance.Every(0.01f, Trip, firstAfter: 0));
            return romp.Play(inputs);
        }

        static void Trip()
        {
            if (App.Current.Input.WasPressed(Key.W))
                throw new InvalidOperationException("planted");
        }
    }

    [Fact]
    public void A_game_that_takes_no_input_is_stuck()
    {
        // With the canvas letting input through, taps reach nothing, and the romp must notice
        // before its 2000 inputs are spent.
        using var romp = new Romp(seed: 5, _ => FirstScene.Canvas.PassesInput = true);

        Assert.Contains(romp.Play(2000).Findings, finding => finding is { Kind: FindingKind.Stuck, Input: < 2000 });
    }

    /// <summary>
    /// Writes account, parts and weapons after the fault, so that the restart loads the faulty
    /// state instead of the last good one.
    /// </summary>
    static Action<Session> Saved(Action fault) =>
        _ =>
        {
            fault();
            DataProcess.SaveGameData();
            Store.SaveParts();
            Store.SaveWeaponsAndSlots();
        };
}
