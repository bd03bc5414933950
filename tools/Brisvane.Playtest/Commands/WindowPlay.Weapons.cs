/*
 * Plays the workshop from its guide to the weapon's effect in a life. Sitting calls FirstWeapon,
 * DrawTen and Forge in that order, and each leaves what the next one uses: the guide's weapon is
 * the one advanced until it breaks, the draw brings a weapon to split, and Forge ends with a
 * combined weapon in the first slot. Live then calls ShowWeaponInLife at the start of a later
 * life, to see that this weapon counts. Results are read from the game's own store and not from
 * the screen alone, and a wrong one throws.
 */
using static Brisvane.Playtest.Workshop;

namespace Brisvane.Playtest;

// The workshop: its guide, a ten-fold draw, every way of working a part, and the weapon carried into a life.
public sealed partial class WindowPlay
{
    /// <summary>The workshop's guide, and its weapon equipped.</summary>
    void FirstWeapon()
    {
        // The guide's overlay must be up before its steps can be followed.
        game.ToWorkshop().Until(Screens.XinShouYinDaoView);
        game.FollowEquipmentGuide(step =>
        {
            if (step == 0)
                Shoot("equipment_tutorial-start");
        });
        // The game's own flag tells whether the guide is finished, whatever steps were tapped.
        if (DataProcess.BaseAccountInfo.isNewEquip)
            throw new PlaytestException("The equipment guide did not end.");
        Reach("equipment_tutorial", "the workshop's guide played to its end, every step as it asks");
        // The guide should leave exactly one weapon: none gives the message here, and two would
        // make SingleOrDefault itself throw.
        var weapon = Weapons.SingleOrDefault() ?? throw new PlaytestException("The guide made no weapon.");
        Reach("parts_combined", $"the first head and tail combined into {Name(weapon)}");
        Equip(weapon);
        Reach("equipped", $"{Name(Store.Equipped(WeaponKind.Weapon, 0)!)} equipped in the first slot");
        game.Tap(Root + "DiKuangBg/BtnBack").Until(Screens.MainView).Wait(0.3);
    }

    void DrawTen()
    {
        // Taken from the hub, which is why FirstWeapon ends by waiting for the main view.
        game.Tap("MainView/rect/bg/subBg/forge/chouka").Until(Gacha).Wait(3);
        // The whole-weapon pity falls due within the batch, so that it holds a weapon to split.
        var gacha = game.View<RaffleGoodView>(Gacha);
        // Leaves 8 to go, fewer than the ten about to be drawn. It has to be set before the tap
        // below.
        gacha.ChouKaNumber.ZhengZhuangBaoDiNumber = gacha.ZhengZhuangBaoDi - 8;
        game.Tap(Gacha + "/ten").Wait(0.5);
        // A video does not come up every time, so its end is waited for only when it is there.
        if (game.IsShown(AdvertLayer.VideoName))
            game.Until(() => !game.IsShown(AdvertLayer.VideoName), "the video's end");
        game.Wait(2);
        Shoot("ten_fold_draw-shower");
        var cells = game.Until(Screens.ChouKaResultview)
            .Wait(7)
            .View<ChouKaResultview>(Screens.ChouKaResultview)
            .ChouKaItemList;
        // A cell holds either a whole weapon or a part, so the two counts together give the items
        // shown, such as 1 and 9 for ten.
        var (whole, parts) = (
            cells.Count(cell => cell.mInfo is not null),
            cells.Count(cell => cell.mModeInfo is not null)
        );
        if (whole + parts != 10)
            throw new PlaytestException($"A ten-fold draw shows {whole + parts} items.");
        Reach("ten_fold_draw", $"ten drawn and revealed: whole weapons {whole}, parts {parts}");
        game.TapAt(new Vector2(0, -520)).Until(() => !game.IsShown(Screens.ChouKaResultview), "the results to close");
        game.Tap(Gacha + "/bottomdi/back").Until(Screens.MainView).Wait(0.3);
    }

    /// <summary>Strengthens, advances to each outcome, splits, combines again and decomposes.</summary>
    void Forge()
    {
        // What some days of play would have earned.
        game.Do(() =>
            DataProcess.AddGoos([
                new GoodIcon(Goods.StrengthStone, 240),
                new GoodIcon(Goods.SplitStone, 12),
                new GoodIcon(Goods.AdvanceStone, 180),
                new GoodIcon(Goods.ProtectionStone, 9),
            ])
        );
        // The goods must be in the account before this, since every step that follows spends some
        // of them.
        game.ToWorkshop();

        game.WorkshopTab("TogStrengthen").TapCell(StrengthenGrid, 0);
        var part = game.Cells(StrengthenGrid)[0].Get<PartCell>().mInfo!;
        // Copied as a number, because part is the game's own object and its Level is read again
        // after the tap.
        int level = part.Level;
        game.Tap(Strengthening + "BtnStrengTen").Wait(1);
        if (part.Level <= level)
            throw new PlaytestException($"Ten stones left a part at level {part.Level}.");
        Reach("strengthened", $"ten stones take a part from level {level} to {part.Level}");

        var rows = EventManager.Instance.EquipStageEntities;
        game.WorkshopTab("TogJinJie");
        Advance(100, OrdinaryAdvance, "advance_success");
        // Climbs until the equipped weapon's level asks for protection stones, since the two
        // failures wanted below are told apart by whether such stones are used. The level is read
        // anew on each pass, as each success moves it.
        while (rows[Equipped().WeaponJinJieLevel].protection_number == 0)
            Advance(100, OrdinaryAdvance, null);
        // One more success, with protection, before the pity is turned to -100 for the failures.
        // The break comes last because it destroys the weapon that the other steps work on.
        Advance(100, SafeAdvance, null);
        Advance(-100, SafeAdvance, "advance_downgrade");
        Advance(-100, OrdinaryAdvance, "advance_break");

        // The break has just emptied the slot, and only an equipped weapon can be split here, so
        // one from the bag takes its place.
        var drawn = Equip(Weapons[0]);
        // Read before the split, while the weapon still names its head; the same type is then
        // picked on both sides to combine again.
        int type = Tables.equipTables.Row(drawn.HeadWeapon)!.Type;
        game.WorkshopTab("TogChai").Tap(CombineButton).Wait(0.3);
        if (game.Alert is not null)
            game.Confirm();
        game.UntilForged().Wait(0.5);
        // Both must hold: the slot is empty and the bag no longer lists the weapon.
        if (Store.Equipped(WeaponKind.Weapon, 0) is not null || Weapons.Contains(drawn))
            throw new PlaytestException("The split left the weapon whole.");
        Reach("split", $"{Name(drawn)} split into its head and tail");

        int weapons = Weapons.Count;
        game.Pick(PartSide.Head, type).Pick(PartSide.Tail, type).Tap(CombineButton).UntilForged().Wait(1);
        // The new weapon is expected at the end of the list, where the next statement takes it
        // from.
        if (Weapons.Count != weapons + 1)
            throw new PlaytestException("Two picked parts did not combine.");
        var made = Weapons[^1];
        Again("parts_combined", $"two parts picked from the bags combine into {Name(made)}, which is equipped");
        Equip(made);

        // Counted only now, since the split and the combining came before and would blur a
        // difference of one.
        int parts = PartCount();
        // The draws decide which types the loose parts are of, so the tab is the first type that has one.
        int loose = Enumerable
            .Range(0, LocalDataMgr.TypesPerKind)
            .First(kind =>
                Store
                    .Parts(PartSide.Head)[kind]
                    .Concat(Store.Parts(PartSide.Tail)[kind])
                    .Any(part => part.IsInWeapon == 0)
            );
        game.WorkshopTab("TogFenJie");
        // The tab of type 0 needs no tap, as it is the one open at first.
        if (loose != 0)
            game.Tap($"{Decomposing}WeaponOne/TogType{loose}").Wait(0.3);
        game.TapCell(DecomposeGrid, 0).Tap(Decomposing + "BtnDecomposeOne").Confirm();
        game.Wait(0.5);
        if (PartCount() != parts - 1)
            throw new PlaytestException(
                $"Decomposing one part left {PartCount()} of {parts}; ticked "
                    + $"{game[Root + "Decompose"].Get<Decompose>().DecomPoseList.Count}, toasts: {string.Join(" / ", game.Toasts)}."
            );
        Reach("decomposed", $"one loose part decomposed, {PartCount()} left");
        game.Tap(Root + "DiKuangBg/BtnBack").Until(Screens.MainView).Wait(0.3);

        // Sets the saved pity, advances once and closes the result. A positive pity is used where
        // success is wanted and a negative one where failure is. With a null outcome the result is
        // closed without being checked or marked.
        void Advance(float pity, string button, string? outcome)
        {
            int before = Equipped().WeaponJinJieLevel;
            game.Do(() => game.Stored.SetFloat(SaveKeys.AdvancePity, pity)).Tap(button).Wait(0.3);
            if (game.Alert is not null)
                game.Confirm();
            game.UntilForged().Wait(0.5);
            // Just one of the result pop-ups may be up; none means that the advance never
            // finished.
            var popUp = PopUps.SingleOrDefault(game.IsShown) ?? throw new PlaytestException("No advance result.");
            if (outcome is not null)
            {
                // An empty slot gives -1, which no weapon's level can be confused with, and is
                // told as a break.
                int after = Store.Equipped(WeaponKind.Weapon, 0)?.WeaponJinJieLevel ?? -1;
                // Relies on PopUps keeping the same order as the names here: advance_downgrade is
                // at index 1 and so must match PopUps[1].
                if (popUp != PopUps[Array.IndexOf(["advance_success", "advance_downgrade", "advance_break"], outcome)])
                    throw new PlaytestException($"Wanted {outcome}, and {popUp} came.");
                Reach(outcome, after < 0 ? $"at level {before} the weapon breaks" : $"level {before} to {after}");
            }
            // The pop-up is closed by tapping it, and must be gone before the next advance can
            // reach its button.
            game.Tap(popUp).Wait(0.3);
        }
    }

    /// <summary>Opens the equipment pick of the new life, and holds its values against the role's own.</summary>
    void ShowWeaponInLife()
    {
        game.Until(() => game.Life.TakesTap, "the life to take a tap");
        game.Tap(Session.Hud + "equip").Until(Screens.BattleEquipSelect).Wait(0.4);
        Reach("equipment_pick", "the life's equipment pick shows the workshop's weapon");
        game.Tap("BattleEquipSelect/bg/selectBtn").Wait(0.4);
        var names = Store.SkillName;
        // The same attributes are asked for twice, with and without equipment, so that the
        // difference is the weapon's share alone.
        int[] withWeapon =
        [
            .. Enumerable.Range(0, names.Length).Select(type => GameData.GetAttri(type, GameType.Story)),
        ];
        int[] without =
        [
            .. Enumerable
                .Range(0, names.Length)
                .Select(type => GameData.GetAttri(type, GameType.Story, isEquip: false)),
        ];
        // Sums are compared, because a weapon need not raise every attribute. In the line told,
        // 12+3 means 12 from the role and 3 from the weapon.
        if (withWeapon.Sum() <= without.Sum())
            throw new PlaytestException("The weapon adds nothing to the life's attributes.");
        Reach(
            "weapon_in_next_life",
            string.Join(
                ", ",
                names.Select((name, type) => $"{name} {without[type]}+{withWeapon[type] - without[type]}")
            )
        );
    }

    /// <summary>Puts a weapon from the bag into the first slot.</summary>
    WeaponInfo Equip(WeaponInfo weapon)
    {
        game.Tap(Slots + "slot0").Wait(0.3);
        // Tapping the slot may open the bag by itself, so it is opened here only if that did not
        // happen.
        if (!game.IsShown(Screens.WeaponBagView))
            game.OpenWeaponBag();
        var cell =
            game.Cells(BagGrid).FirstOrDefault(cell => cell.Get<ChouKaItem>().mInfo == weapon)
            ?? throw new PlaytestException($"The weapon bag does not show {Name(weapon)}.");
        game.Tap(cell).Wait(0.3).Tap(EquipButton).Wait(0.3);
        if (game.IsShown(Screens.WeaponBagView))
            game.CloseWeaponBag();
        var equipped = Equipped();
        // Compares the head's stamp, which tells two weapons of the same kind apart. The weapon is
        // returned so that a caller can pick and equip it in one statement.
        return equipped.HeadTimeStap == weapon.HeadTimeStap
            ? weapon
            : throw new PlaytestException($"{Name(weapon)} was not equipped.");
    }

    static WeaponInfo Equipped() =>
        Store.Equipped(WeaponKind.Weapon, 0) ?? throw new PlaytestException("The first slot is empty.");

    /// <summary>
    /// The store's current list, so a count or membership asked for after a step already shows its
    /// effect.
    /// </summary>
    static List<WeaponInfo> Weapons => Store.GetTotalWeapon.WeaponInfoList[WeaponKind.Weapon];

    /// <summary>
    /// Counts the parts of every type on both sides, including any that the store marks as being in
    /// a weapon.
    /// </summary>
    static int PartCount() => Store.Parts(PartSide.Head).Concat(Store.Parts(PartSide.Tail)).Sum(type => type.Count);

    static string Name(WeaponInfo weapon) =>
        $"\"{string.Concat(Store.PartsOf(weapon).Reverse().Select(part => Tables.GetLanguageText(Tables.equipTables.Row(part.ID)?.Name)))}\"";
}
