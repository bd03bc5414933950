/*
 * Plays random sequences of workshop moves through the real screens and checks that parts are
 * neither lost, doubled nor left in a wrong state. Play carries out one move and returns the
 * stamps of the parts it was meant to destroy; the test takes these from its own set and compares
 * the rest with the store. Settle runs before a move uses a tab and again after the move, so that
 * no alert, pop-up or open bag blocks the next tap. After each random move AssertWhole also
 * compares weapons, parts, slots and goods with one another.
 */
using System.Text.Json;
using CsCheck;
using static Brisvane.Game.Tests.Forge;
using static Brisvane.Game.Tests.Rules;
using static Brisvane.Playtest.Workshop;

namespace Brisvane.Game.Tests;

public class WorkshopPropertyTests
{
    /// <summary>
    /// The serializer skips public fields by default, and Everything would then miss changes in
    /// them.
    /// </summary>
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>
    /// Restart has to stay last: the test without table records walks the values backwards and
    /// skips the first one it meets.
    /// </summary>
    enum Move
    {
        Combine,
        Split,
        Strengthen,
        Decompose,
        Advance,
        SafeAdvance,
        Reroll,
        EquipOrNot,
        Scrap,
        SwitchKind,
        NextSlot,
        Restart,
    }

    [Fact]
    public void No_sequence_of_work_and_restarts_loses_doubles_or_mislays_a_part() =>
        Gen.Select(Gen.Int[1, 9999], Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 11]).Array[20, 50])
            .Sample(
                (seed, moves) =>
                {
                    using var game = Open(Stock, stones: 40, seed);
                    game.FrameSeconds = 0.1f;
                    // The test keeps its own record of stamps, taken once after stocking. It
                    // shrinks only by what Play reports, so a part that vanishes without a report
                    // fails the comparison.
                    var owned = Stamps(AllParts);
                    foreach (var (move, choice) in moves)
                    {
                        owned.ExceptWith(Play(game, move, choice));
                        // The store's side is compared as a list and not as a set, because a set
                        // would hide a part that exists twice.
                        Assert.Equal(owned.Order(), AllParts.Select(part => part.TimeStap).Order());
                        AssertWhole();
                    }
                },
                iter: 30,
                threads: 1
            );

    [Fact]
    public void Equipment_whose_records_left_the_tables_can_still_be_worked_on()
    {
        using var game = Open(Stock);
        game.FrameSeconds = 0.1f;
        // The records go only after the stock has been made from them, so the parts exist but
        // their lookups find nothing.
        EventManager.Instance.equipTables.Clear();
        var owned = Stamps(AllParts);

        foreach (var move in Enum.GetValues<Move>().Reverse().Skip(1))
            owned.ExceptWith(Play(game, move, choice: 0));

        Assert.Equal(owned.Order(), Stamps(AllParts).Order());
    }

    /// <summary>
    /// Gives all six types a spare weapon and two loose parts on both sides, so that most moves
    /// find something to work on whichever kind is shown.
    /// </summary>
    static void Stock()
    {
        EquipAdvanced(BreakingLevel);
        Equip(0, Head(3, 4), Tail(3, 5));
        foreach (int type in Enumerable.Range(0, 6))
        {
            Spare(type, 1 + type % 5);
            AddParts(Head(type, 5), 2);
            AddParts(Tail(type, 3), 2);
        }
    }

    /// <returns>The parts that the move was meant to destroy.</returns>
    static HashSet<string> Play(Session game, Move move, int choice)
    {
        int kind = Store.WeaponViewMode;
        // Keeps the type within the kind on screen. With three types a kind, kind 1 and choice 7
        // give 3 + 1 = 4.
        int type = kind * LocalDataMgr.TypesPerKind + choice % LocalDataMgr.TypesPerKind;
        HashSet<string> doomed = [];
        switch (move)
        {
            // Without a loose part on both sides the case doesn't match, and the move only settles
            // the screen.
            case Move.Combine
                when Store.Parts(PartSide.Head)[type].Any(IsLoose) && Store.Parts(PartSide.Tail)[type].Any(IsLoose):
                Tab("TogChai").Pick(PartSide.Head, type).Pick(PartSide.Tail, type).Tap(CombineButton);
                break;
            case Move.Split:
                Tab("TogChai").Tap(CombineButton);
                break;
            case Move.Strengthen:
                Tab("TogStrengthen").TapCell(StrengthenGrid, choice % 6);
                // Choices 9 to 11, a quarter of them, press the button for ten.
                game.Tap(Strengthening + (choice > 8 ? "BtnStrengTen" : "BtnStrengOne"));
                break;
            case Move.Decompose:
                Tab("TogFenJie").TapCell(DecomposeGrid, choice % 4);
                // Read before the tap, since the cell may show another part afterwards. An empty
                // cell gives null, which Stamps drops.
                doomed = Stamps([game.Cells(DecomposeGrid)[choice % 4].Get<PartCell>().mInfo]);
                game.Tap(Decomposing + "BtnDecomposeOne");
                break;
            case Move.Advance or Move.SafeAdvance or Move.Reroll:
                string button = move switch
                {
                    Move.Advance => OrdinaryAdvance,
                    Move.SafeAdvance => SafeAdvance,
                    _ => Advance + "BtnChangeAttribute",
                };
                if (!Tab("TogJinJie").IsShown(button))
                    break;
                int slot = game.View<WeaponView>(Screens.WeaponView).CurrentSelectWeaponIndex[kind];
                // Noted before the tap, because a weapon that breaks can no longer be looked up by
                // its slot.
                var atStake = Stamps(Store.PartsOf(Store.Equipped(kind, slot)));
                // Only this pop-up tells that the weapon broke and took its parts along. After
                // other outcomes they must all still be there.
                if (Agree(game.Tap(button)).UntilForged().IsShown(PopUps[2]))
                    doomed = atStake;
                break;
            case Move.EquipOrNot or Move.Scrap:
                if (!Tab("TogChai").OpenWeaponBag().TapCell(BagGrid, choice % 3).IsShown(EquipButton))
                    break;
                // Scrapping destroys the weapon's parts, while equipping or taking off must keep
                // them.
                if (move == Move.Scrap)
                    doomed = Stamps(Store.PartsOf(game.Cells(BagGrid)[choice % 3].Get<ChouKaItem>().mInfo));
                game.Tap(move == Move.Scrap ? ScrapButton : EquipButton);
                break;
            case Move.SwitchKind:
                game.Tap(Root + (kind == WeaponKind.Weapon ? "TogTreasure" : "TogWeapon"));
                break;
            case Move.NextSlot:
                Tab("TogChai").Tap(Stage + "RightBtn");
                break;
            case Move.Restart:
                // Compares the whole state across a reopening, which shows up any change that was
                // made in memory but not stored.
                string before = Everything();
                game.Reopen();
                Assert.Equal(before, Everything());
                break;
        }
        Settle(game);
        return doomed;

        Session Tab(string tab) => Settle(game.WorkshopTab(tab));
    }

    static Session Agree(Session game) => game.Alert is null ? game : game.Confirm();

    /// <summary>Agrees to, sits through and closes whatever stands over the workshop.</summary>
    static Session Settle(Session game)
    {
        if (PopUps.FirstOrDefault(Agree(game).UntilForged().IsShown) is { } popUp)
            game.Tap(popUp);
        return game.IsShown(Screens.WeaponBagView) ? game.CloseWeaponBag() : game;
    }

    static void AssertWhole()
    {
        var weapons = Store.GetTotalWeapon.WeaponInfoList.SelectMany(kind => kind).ToList();
        // Parts marked as used must be exactly the heads and tails that weapons name. A part in
        // two weapons, or marked without a weapon, makes the lists differ.
        Assert.Equal(
            AllParts.Where(part => !IsLoose(part)).Select(part => part.TimeStap).Order(),
            weapons.SelectMany(weapon => new[] { weapon.HeadTimeStap, weapon.TailTimeStap }).Order()
        );
        // Equal counts rule out a filled slot whose weapon is gone; the loop below then compares
        // each equipped weapon with its slot.
        Assert.Equal(
            weapons.Count(weapon => weapon.SoltIndex != WeaponInfo.NoSlot),
            Store.GetInGameWeaPon.InGameWeaponInfoList.Sum(slots =>
                slots.Count(entry => entry.SoltIndex != WeaponInfo.NoSlot)
            )
        );
        foreach (var weapon in weapons)
        {
            Assert.Equal(weapon.WeaponJinJieLevel, weapon.CurrentJinJieIndexList.Count);
            // Each advance is worth 100 power in these tables: at level 2 a weapon has the sum of
            // its parts plus 200.
            Assert.Equal(
                Store.PartsOf(weapon).Sum(part => part.ZhanLi) + 100 * weapon.WeaponJinJieLevel,
                weapon.ZhanLi
            );
            if (weapon.SoltIndex == WeaponInfo.NoSlot)
                continue;
            var copy = Store.Equipped(weapon.Type, weapon.SoltIndex)!;
            // The weapon and its slot entry need lists of their own: with a shared one, an advance
            // added to both would be entered twice.
            Assert.NotSame(weapon.CurrentJinJieIndexList, copy.CurrentJinJieIndexList);
            // Only the copy's power may lag behind, after strengthening.
            var caughtUp = copy.GetInGameWeapon();
            caughtUp.ZhanLi = weapon.ZhanLi;
            Assert.Equivalent(weapon, caughtUp, strict: true);
        }
        // Goods that are used up must leave the dictionary and not stay with a count of 0.
        Assert.All(Account.hasGoods.Values, count => Assert.True(count > 0));
    }

    static bool IsLoose(WeaponModeInfo part) => part.IsInWeapon == 0;

    static HashSet<string> Stamps(IEnumerable<WeaponModeInfo?> parts) =>
        [.. parts.OfType<WeaponModeInfo>().Select(part => part.TimeStap)];

    // In no particular order: the bags sort the lists without saving them.
    static string Everything() =>
        string.Join(
            '\n',
            AllParts
                .Concat<object>(
                    Store
                        .GetTotalWeapon.WeaponInfoList.Concat(Store.GetInGameWeaPon.InGameWeaponInfoList)
                        .SelectMany(list => list)
                )
                .Concat([Store.GetTongJiInfo, Account.hasGoods])
                .Select(record => JsonSerializer.Serialize(record, Fields))
                .Order()
        );
}
