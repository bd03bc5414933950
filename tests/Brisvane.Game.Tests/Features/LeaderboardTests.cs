/*
 * Checks the leaderboard screen against boards filled with rivals and the player's own grade.
 * Opening the screen or switching a tab fetches a board, which fills the podium, the scrolling
 * list and the player's row beneath. Boards of kind 1 hold weapons packed into a single number,
 * those of kind 2 plain scores. Podium and Read turn the screen into short texts, so the tests
 * compare whole rows at once.
 */
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class LeaderboardTests
{
    const string Content = "RankView/content/";
    const string WeaponList = Content + "type1Scroll View";

    [Theory]
    [InlineData(1, Boards.Achieve, 2)]
    [InlineData(2, Boards.Spiritual, 2)]
    [InlineData(3, Boards.NewWeapon, 1)]
    [InlineData(4, Boards.NewTreasure, 1)]
    [InlineData(5, Boards.Card, 2)]
    public void Of_sixty_rivals_the_best_fifty_are_listed_and_the_player_stands_beneath(int tab, string board, int kind)
    {
        using var game = Session.WithTables().LoggedIn().WithRivals(60);
        // Weapon boards keep the power in front of ten digits for the weapon, so 550 is sent with
        // ten zeros behind it.
        StoreManager.Instance.SendGrade(new() { [board] = kind == 1 ? 550_0000_0000_00 : 550 });
        string list = Content + $"type{kind}Scroll View";

        game.Open(Screens.RankView).Tap(Content + $"horToggles/alltoggle{tab}");

        Assert.Equal(["过客1", "过客2", "过客3"], Podium(game));
        Assert.Equal("no3 过客3 5800", Read(game.ListCell(list, 2)));
        Assert.Equal("4 过客4 5700", Read(game.ListCell(list, 3)));
        // Rival n scores (61 - n) * 100, so rivals 1 to 55 have 600 or more and the player's 550
        // is place 56. That is beyond the fifty listed, so it shows in the separate row alone.
        Assert.Equal($"56 {StoreManager.Instance._StoreUser} 550", Read(game[Content + $"mine{kind}"]));
        Assert.Equal("50 过客50 1100", Read(game.Wheel(list, -999).ListCell(list, 49)));
        Assert.Equal(50, game[list].Get<UILoopScroll>().allCount);
    }

    [Theory]
    [InlineData(12345_1001_1002_03, "12345", "1001 1002 3")]
    [InlineData(900718_1001_1002_99, "900718", "1001 1002 99")]
    [InlineData(7_1001_9999_00, "7", null)]
    [InlineData(1001_1002_03, "0", null)]
    public void A_weapon_is_unpacked_from_its_value(double value, string power, string? weapon)
    {
        // Another part with the same Full_Name as the starter head. The check on Head.ID below
        // fails if the name is resolved to this one.
        var namesake = new EquipEntity { ID = "later", Full_Name = "1001" };
        using var game = Start(namesake, Village.Said("1001"), Village.Said("1002")).LoggedIn();
        StoreManager.Instance.SendGrade(new() { [Boards.NewWeapon] = value });
        var row = game.Open(Screens.RankView).Tap(Content + "horToggles/alltoggle3").ListCell(WeaponList, 0);
        string player = $"{StoreManager.Instance._StoreUser}";

        Assert.Equal($"no1 {player} {power}", Read(row));
        Assert.Equal($"{(power == "0" ? "未上榜" : "no1")} {player} {power}", Read(game[Content + "mine1"]));
        // The detail opens on a tap only if the row's weapon could be unpacked.
        Assert.Equal(weapon is not null, game.Tap(row["icon/WeaponBagItem"]).IsShown("RankView/WuPingDetailView"));
        if (weapon is null)
            return;
        var cell = row.Get<RankTypeItem>();
        Assert.Equal(weapon, $"{cell.Head!.Full_Name} {cell.Tail!.Full_Name} {cell.WeaponLevel}");
        Assert.Equal(FixedIds.StarterHead, cell.Head.ID);
        Assert.Equal($"装备评分:<color=#EFE776>{power}</color>", game.Text("RankView/WuPingDetailView/ArticleScoreBg"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_board_of_one_fills_one_plate_and_the_next_opening_is_on_the_companions_board(int tab)
    {
        using var game = Session.WithTables().LoggedIn().WithRivals(1).Open(Screens.RankView);
        game.Tap(Content + $"horToggles/alltoggle{tab}").Frames(2);
        Assert.Equal(["过客1", "", ""], Podium(game));

        // Whichever tab was left open, the next opening must return to the second one and hide the
        // weapon list.
        game.Tap("RankView/bottomdi/back").Open(Screens.RankView).Frames(2);

        Assert.True(game[Content + "horToggles/alltoggle2"].Get<Toggle>().IsOn);
        Assert.Equal((true, false), (game.IsShown(Content + "type2Scroll View"), game.IsShown(WeaponList)));
        Assert.Equal(["过客1", "", ""], Podium(game));
    }

    [Fact]
    public void A_failed_fetch_leaves_an_empty_board_that_can_be_left_and_tried_again()
    {
        using var game = Session.WithTables().LoggedIn().WithRivals(2).Open(Screens.RankView);
        Assert.Equal(["过客1", "过客2", ""], Podium(game));

        StoreLayer.Instance.IsReachable = false;
        // Switching away and back makes two fetches, and both fail, hence two toasts. The names
        // shown before must be cleared rather than left standing as if they were current.
        game.Tap(Content + "horToggles/alltoggle1").Tap(Content + "horToggles/alltoggle2");
        Assert.Equal(["", "", ""], Podium(game));
        Assert.Equal((2, false), (game.Toasts.Count(), game.ListCell(Content + "type2Scroll View", 0).Shown));

        StoreLayer.Instance.IsReachable = true;
        game.Tap("RankView/bottomdi/back").Open(Screens.RankView);
        Assert.Equal(["过客1", "过客2", ""], Podium(game));
        // The player has sent no grade here, so the own row says unranked with 0 even though the
        // board loaded.
        Assert.Equal($"未上榜 {StoreManager.Instance._StoreUser} 0", Read(game[Content + "mine2"]));
    }

    static IEnumerable<string> Podium(Session game) =>
        Enumerable.Range(1, 3).Select(place => game.Text($"RankView/bg/top{place}/namebg/Text"));

    /// <summary>The medal's name, if one is shown, and the row's texts.</summary>
    static string Read(Node row) =>
        string.Join(
            ' ',
            row["rank"]
                .Children.Where(medal => medal.Visible)
                .Select(medal => medal.Name)
                .Concat(row.Children.Where(child => child.Visible).Select(child => child.TryGet<Label>()?.Text))
                .Where(Cells.IsSet)
        );
}
