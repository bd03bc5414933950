/*
 * Drives the reward pop-up through a running game session and checks what it pays, what it reveals
 * and which effects its cells light. Reward opens the pop-up with a list of stacks and a mode; the
 * tests then pass time or tap, and read the grid, the hub's labels and the stored goods. Payment
 * belongs to the opening and not to the reveal, so a crash or a replaced reveal must neither lose
 * nor repeat anything. The last tests fill a goods cell placed straight on the canvas. xUnit
 * builds a new instance for each test, so no goods carry over.
 */
namespace Brisvane.Game.Tests;

public sealed class RewardTests : IDisposable
{
    const string Grid = "GetView/Bg/GridLayout";
    const string Blade = "10101005";
    const string Hilt = "10102004";
    const string Mirror = "20101001";
    const string Fill = "20102001";

    /// <summary>Goods of a quality above the top one, which no cell has a frame for.</summary>
    const string Beyond = "beyond";

    /// <summary>
    /// The added row has quality 6, one above the 5 that lights the high effect, so the tests can
    /// ask what happens past the end of the scale.
    /// </summary>
    readonly Session game = Session.WithTables(
        TableSet
            .Bundled()
            .With(
                new GoodsEntity
                {
                    ID = Beyond,
                    quality = 6,
                    class_type = 3,
                }
            )
    );

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Hidden children are left out, so a page of five counts as five even if cells of a fuller
    /// page are still in the grid.
    /// </summary>
    int CellsShown => game[Grid].Children.Count(cell => cell.Shown);

    [Fact]
    public void A_long_reward_is_paid_whole_at_once_and_survives_a_crash_in_its_reveal()
    {
        // No time passes between the opening and the crash, so whatever the restart finds was
        // stored by the opening itself.
        Reward(GetView.OneByOne, [.. Stones(24), new(Blade, 3)]).Crash().Restart();

        Assert.Equal(24, DataProcess.GetGoodsNum(Goods.SplitStone));
        // Three copies of a part must be three entries with stamps of their own; a shared stamp
        // would leave fewer after DistinctBy.
        var blades = LocalDataMgr.GetInstance.Parts(PartSide.Head)[0].Where(part => part.ID == Blade);
        Assert.Equal(3, blades.DistinctBy(part => part.TimeStap).Count());
    }

    [Fact]
    public void Pages_are_revealed_in_turn_and_pay_nothing_more()
    {
        // The tap falls in the middle of the first page. It must neither close the screen nor
        // hurry the reveal, so the count stays at three.
        Reward(GetView.OneByOne, Stones(25)).Wait(1.2).Tap(Screens.GetView);
        Assert.Equal(3, CellsShown);

        // 25 stacks make pages of 10, 10 and 5. A tap on a finished page starts the next, and the
        // tap on the last one closes the screen.
        foreach (int page in new[] { 10, 10, 5 })
        {
            game.Wait(5.1);
            Assert.Equal(page, CellsShown);
            game.Tap(Screens.GetView);
        }
        Assert.False(game.IsShown(Screens.GetView));
        Assert.Equal(25, DataProcess.GetGoodsNum(Goods.SplitStone));
    }

    /// <summary>
    /// The mode decides payment as well as pace: AtOnce pays the seven tokens, while no mode shows
    /// the same cell and leaves the count at 0.
    /// </summary>
    [Theory]
    [InlineData(GetView.AtOnce, "7")]
    [InlineData(null, "0")]
    public void An_opening_replaces_a_running_reveal_and_the_hub_beneath_shows_what_was_paid(
        string? mode,
        string tokens
    )
    {
        game.Open(Screens.MainView);
        Reward(GetView.OneByOne, Stones(12)).Wait(2);
        Reward(mode, [new(Goods.DrawToken, 7)]).Wait(2);

        Assert.Equal((1, "X7"), (CellsShown, game.Text(Grid + "/cell/TxtNumber")));
        Assert.Equal(tokens, game.Text("MainView/good2"));
        Assert.False(game.Tap(Screens.GetView).IsShown(Screens.GetView));
    }

    [Theory]
    [InlineData(GetView.OneByOne)]
    [InlineData(GetView.AtOnce)]
    public void An_empty_reward_can_be_closed_at_once_and_still_refreshes_the_hub(string mode)
    {
        // The tokens are added while the hub is already open, so the 4 read below has to come from
        // the refresh made by the empty reward.
        game.Open(Screens.MainView).Do(() => DataProcess.AddGoos(new GoodIcon(Goods.DrawToken, 4)));

        Reward(mode, []);

        Assert.Equal("4", game.Text("MainView/good2"));
        Assert.False(game.Tap(Screens.GetView).IsShown(Screens.GetView));
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(4, true, false)]
    [InlineData(5, false, true)]
    public void A_stack_shows_the_effect_of_its_own_quality_only(int quality, bool good, bool high)
    {
        var goods = EventManager.Instance.goodsTables.Values.First(row => row.quality == quality);
        Reward(GetView.AtOnce, [new(goods.ID, 1)]);

        var cell = game[Grid + "/cell"];
        Assert.Equal((good, high), (cell[CellPictures.GoodEffect].Shown, cell[CellPictures.HighEffect].Shown));
    }

    [Fact]
    public void Above_the_top_quality_the_pop_up_glows_as_for_the_top_and_a_goods_cell_not_at_all()
    {
        Reward(GetView.AtOnce, [new(Beyond, 1)]);
        var popUp = game[Grid + "/cell"];
        Assert.Equal((false, true), (popUp[CellPictures.GoodEffect].Shown, popUp[CellPictures.HighEffect].Shown));

        // The same goods now go through CommonGoodItem, which has no effect for quality 6, whereas
        // the pop-up treats it like 5.
        var node = Ui.GoodsCell("cell");
        game.Do(() => node.SetParent(FirstScene.Canvas));
        game.Do(() => node.Get<CommonGoodItem>().SetGoodInfo(new(Beyond, 1), true, true));
        Assert.Equal((false, false), (node[CellPictures.GoodEffect].Shown, node[CellPictures.HighEffect].Shown));
    }

    [Fact]
    public void A_cell_keeps_nothing_of_what_it_showed_before()
    {
        var node = Ui.GoodsCell("cell");
        var (cell, icon) = (node.Get<CommonGoodItem>(), node["goodbg/goodicon"]);
        // Taken before the first fill, because showing a part rescales the icon and the last step
        // compares against the untouched values.
        var asBuilt = (icon.Size, icon.Scale);
        game.Do(() => node.SetParent(FirstScene.Canvas));

        game.Do(() => cell.SetGoodInfo(new(Blade, 1), true, true));
        Assert.Equal((false, true), Effects());
        Assert.Equal((true, CellPictures.PartScale), (icon.Visible, icon.Scale.X));
        game.Do(() => cell.SetGoodInfo(new(Fill, 1), true, true));
        Assert.Equal((false, true), (icon.Visible, game.IsShown("cell/goodbg/WeaponMode/WeaponMode/MagicMaterial")));
        game.Do(() => cell.SetInfo(Weapon(Mirror, Fill, slot: 0), true, false, true));
        Assert.False(node.Get<RectClip>("goodbg").Enabled);

        // Blade alone lit the high effect, but a weapon is judged by its own quality, here 4, so
        // the cell must change to the good one. Slots count from zero, so slot 1 is labelled as
        // the second.
        game.Do(() => cell.SetInfo(Weapon(Blade, Hilt, slot: 1), true, false, true));
        Assert.Equal($"{NameOf(Hilt)}{NameOf(Blade)}+2", game.Text("cell/TxtName"));
        Assert.Equal("第二槽位", game.Text("cell/ImgShowSlot"));
        Assert.Equal((true, false), Effects());
        Assert.Equal("ImgWeaponTail", node["goodbg/Weapon"][0].Name);
        Assert.False(game.IsShown("cell/goodbg/Weapon/ImgWeaponTail/MagicMaterial"));

        game.Do(() => cell.SetInfo(Weapon(Blade, Hilt, slot: 1, level: 0), true, false, true));
        Assert.Equal($"{NameOf(Hilt)}{NameOf(Blade)}", game.Text("cell/TxtName"));

        // Without a slot the cell lets go of its weapon: the name is blank and the frame falls
        // back to sprite 1.
        game.Do(() => cell.SetInfo(Weapon(Blade, Hilt, WeaponInfo.NoSlot), true, false, true));
        Assert.Null(cell.GetWeaponInfo());
        Assert.Equal(("1", ""), (node.Get<Picture>("goodbg").Sprite!.Name, game.Text("cell/TxtName")));

        game.Do(() => cell.SetGoodInfo(new(Goods.StrengthStone, 5), false, true));
        Assert.Equal(("x5", asBuilt), (game.Text("cell/goodbg/num"), (icon.Size, icon.Scale)));

        (bool, bool) Effects() => (node[CellPictures.GoodEffect].Shown, node[CellPictures.HighEffect].Shown);
    }

    /// <summary>
    /// One stone to a stack makes the number of stacks equal both the cells to reveal and the
    /// stones to be paid.
    /// </summary>
    static List<GoodIcon> Stones(int stacks) =>
        [.. Enumerable.Range(0, stacks).Select(_ => new GoodIcon(Goods.SplitStone, 1))];

    static string NameOf(string part) =>
        EventManager.Instance.GetLanguageText(EventManager.Instance.equipTables[part].Name);

    static WeaponInfo Weapon(string head, string tail, int slot, int level = 2) =>
        new()
        {
            HeadWeapon = head,
            TailWeapon = tail,
            SoltIndex = slot,
            WeaponQuality = 4,
            WeaponJinJieLevel = level,
        };

    Session Reward(string? mode, List<GoodIcon> entries) =>
        game.Do(() => ViewManager.Instance.ShowView(Screens.GetView, null, entries, mode is null ? [] : [mode]));
}
