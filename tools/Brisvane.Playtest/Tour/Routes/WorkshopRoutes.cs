/*
 * Pictures the workshop: its guide, its empty panels, combining and splitting, strengthening and
 * decomposing, the weapon bag, and advancing. Most routes begin with Collector, which fills the
 * store before the workshop is opened. Actions there play an animation, so a short wait after a
 * tap pictures it under way, and UntilForged must pass before the next tap. Outcomes that depend
 * on chance are steered through the stored pity.
 */
using static Brisvane.Playtest.Workshop;

namespace Brisvane.Playtest;

static class WorkshopRoutes
{
    /// <summary>
    /// Looked up on each use instead of being kept in a field, since every route runs a session of
    /// its own.
    /// </summary>
    static LocalDataMgr Store => LocalDataMgr.GetInstance;

    [Route]
    static void EquipmentGuide(Tour tour)
    {
        using var game = new Session().ToHub().ToWorkshop();
        // The callback is handed each step of the guide, and the step becomes part of the
        // picture's name.
        game.FollowEquipmentGuide(step => tour.Picture(game, $"XinShouYinDaoView-equipment{step}"));
        tour.Picture(game, "WeaponView-first");
    }

    [Route]
    static void Empty(Tour tour)
    {
        // Uses the hub without Collector, so that the panels have nothing to show.
        using var game = tour.AtHub().ToWorkshop();
        tour.Picture(game, "WeaponView-empty");
        tour.Picture(game.WorkshopTab("TogJinJie"), "WeaponView-advance-empty");
        tour.Picture(game.Tap(Root + "TogTreasure").Wait(0.3), "WeaponBagView-empty");
        tour.Picture(game.CloseWeaponBag().WorkshopTab("TogStrengthen"), "WeaponView-strengthen-empty");
    }

    [Route]
    static void Combining(Tour tour)
    {
        using var game = Collector(tour).ToWorkshop();
        tour.Picture(game, Screens.WeaponView);
        tour.Picture(game.OpenPartBag(PartSide.Head), Screens.WeaponHeadModeBagView);
        tour.Picture(game.TapCell(PartGrid(PartSide.Head, 0), 0), "WeaponHeadModeBagView-detail");
        game.Tap(Screens.WeaponHeadModeBagView + PickButton);
        tour.Picture(game.OpenPartBag(PartSide.Tail), Screens.WeaponTailModeBagView);
        // Takes the second tail, whereas the head above was the first cell of its grid.
        game.TapCell(PartGrid(PartSide.Tail, 0), 1).Tap(Screens.WeaponTailModeBagView + PickButton);
        tour.Picture(game, "WeaponView-picked");
        tour.Picture(game.Tap(CombineButton).Wait(1.15), "WeaponView-combining");
        tour.Picture(game.UntilForged().Tap(Slots + "slot1").Wait(1.5), "WeaponView-bow");
        // The button that combined the picked parts starts a split here, on the weapon in slot2.
        tour.Picture(game.Tap(Slots + "slot2").Tap(CombineButton).Wait(0.95), "WeaponView-splitting");
        tour.Picture(game.UntilForged().Tap(Root + "TogTreasure").Wait(1.5), "WeaponView-mirror");
        tour.Picture(game.Tap(Stage + "RightBtn"), "WeaponView-gourd");
        tour.Picture(game.Tap(Stage + "RightBtn"), "WeaponView-lantern");
        tour.Picture(game.Pick(PartSide.Tail, 3).Pick(PartSide.Head, 3), "WeaponView-picked-mirror");
    }

    [Route]
    static void PartPanels(Tour tour)
    {
        using var game = Collector(tour).ToWorkshop().WorkshopTab("TogStrengthen");
        tour.Picture(game.Tap(Strengthening + "BtnStrengTen").Wait(0.2), "WeaponView-strengthen");
        game.WorkshopTab("TogFenJie").Tap(Root + "TogTreasure");
        tour.Picture(game.TapCell(DecomposeGrid, 7).TapCell(DecomposeGrid, 3), "WeaponView-decompose");
        tour.Picture(game.Tap(Decomposing + "BtnDecomposeOne").Wait(0.3), "WeaponView-decompose-confirm");
        // Decomposing asks first, so nothing is decomposed until the alert is confirmed.
        tour.Picture(game.Confirm().Wait(0.25), "WeaponView-decomposed");
    }

    [Route]
    static void WeaponBag(Tour tour)
    {
        using var game = Collector(tour).ToWorkshop().OpenWeaponBag();
        tour.Picture(game, Screens.WeaponBagView);
        tour.Picture(game.TapCell(BagGrid, 0), "WeaponBagView-detail");
        tour.Picture(
            game.Tap(BagDetail + "BtnDetailClose").Tap("WeaponBagView/Bg/BagTypeGroup/TogTreasure"),
            "WeaponBagView-treasures"
        );
    }

    [Route]
    static void Advancing(Tour tour)
    {
        using var game = Collector(tour).ToWorkshop().WorkshopTab("TogJinJie");
        var rows = EventManager.Instance.EquipStageEntities;
        tour.Picture(game.Tap(OrdinaryAdvance).Wait(1.3), "WeaponView-charging");
        Conclude("success");
        // Advances until the row for the weapon's level asks for protection stones, which the safe
        // advances below are about. Only a rising level ends the loop, so the pity is set again
        // before each try and the first pop-up is closed after it.
        while (rows[Store.Equipped(WeaponKind.Weapon, 0)!.WeaponJinJieLevel].protection_number == 0)
            WithLuck(100).Tap(OrdinaryAdvance).UntilForged().Tap(PopUps[0]);
        tour.Picture(game.Wait(1), "WeaponView-advance");
        WithLuck(100).Tap(SafeAdvance).UntilForged().Tap(PopUps[0]);
        // A pity of -100 is meant to make the safe advance fail, and the picture is then named for
        // the lost level.
        WithLuck(-100).Tap(SafeAdvance).Wait(1.3);
        Conclude("downgrade");
        tour.Picture(game.WorkshopTab("TogChai").Tap(CombineButton).Wait(0.3), "WeaponView-split-confirm");
        // The split is cancelled, because the same weapon is still needed for the break below.
        game.Tap("alert/view/cancel").WorkshopTab("TogJinJie");
        tour.Picture(WithLuck(-100).Tap(OrdinaryAdvance).Wait(0.3), "WeaponView-break-confirm");
        game.Confirm().Wait(1.3);
        Conclude("break");

        // Writes the pity into the stored settings, so it must come before the tap it is to
        // influence.
        Session WithLuck(float pity) => game.Do(() => game.Stored.SetFloat(SaveKeys.AdvancePity, pity));

        // Finishes any advance already under way: pictures the effect, waits for the forging to
        // end, pictures the result and closes it.
        void Conclude(string outcome)
        {
            tour.Picture(game.Wait(0.9), $"WeaponView-{outcome}-effect");
            tour.Picture(game.UntilForged().Wait(1.1), $"WeaponView-{outcome}");
            // Single throws unless exactly one of the pop-ups is shown, so this closes the right
            // one for any outcome and also checks that there is one.
            game.Tap(PopUps.Single(game.IsShown));
        }
    }

    /// <summary>A player with every part, plenty of stones, and a weapon of each type equipped.</summary>
    static Session Collector(Tour tour) =>
        tour.AtHub(
                (Goods.StrengthStone, 240),
                (Goods.SplitStone, 12),
                (Goods.AdvanceStone, 180),
                (Goods.ProtectionStone, 9)
            )
            .WithoutAchievements()
            .Do(() =>
            {
                var records = EventManager.Instance.equip_table.Entities;
                foreach (var type in records.GroupBy(record => record.Type))
                {
                    var heads = type.Where(record => !record.IsTail).OrderByDescending(record => record.Quality);
                    var tails = type.Where(record => record.IsTail).OrderByDescending(record => record.Quality);
                    // Pairs the best head with the best tail, the second with the second, and so
                    // on; parts left over on the longer side stay out. ToList makes each weapon
                    // once, as every call adds to the store.
                    var weapons = heads
                        .Zip(tails, (head, tail) => Store.AddWeaponInfo(Make(head), Make(tail)))
                        .ToList();
                    // Type 5 gives 5 % 3 = 2, so its weapon at index 4 goes into slot 2. A type
                    // with that remainder therefore needs at least five pairs. The step of two
                    // gives the slots weapons from different places in the quality order.
                    var worn = weapons[type.Key % 3 * 2];
                    // Set before GetInGameWeapon is called, so that the in-game weapon is taken
                    // from one that already knows its slot.
                    worn.SoltIndex = type.Key % 3;
                    Store.GetInGameWeaPon.InGameWeaponInfoList[worn.Type][worn.SoltIndex] = worn.GetInGameWeapon();
                }
                // Makes one more of every part, apart from those built into weapons, so the part
                // bags are filled too.
                foreach (var record in records)
                    Make(record);
            });

    /// <summary>
    /// Each call adds a new part to the store, so calling it twice for one record gives two parts.
    /// </summary>
    static WeaponModeInfo Make(EquipEntity record) => Store.AddWeaponModeInfo(record.ID);
}
