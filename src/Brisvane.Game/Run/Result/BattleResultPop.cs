/*
 * Shows what a finished life came to and pays its reward. Show runs SetInfo, which picks the
 * evaluation by the year reached, fills the blocks, rolls the reward and credits it at once. Both
 * buttons end in SubmitClick, which resets the game tables and goes to the main view; the triple
 * button first asks for a video and then credits the same roll twice more.
 */
namespace Brisvane.Game;

/// <summary>The end of a life: its evaluation, what it came to, and its reward, which is credited as the screen opens.</summary>
public sealed partial class BattleResultPop : UI
{
    const int TripleVideo = 400;
    const int Rows = 4;

    readonly VideoOffer video = new();
    CommonGoodItem[] WeaponBagItems = [];
    /// <summary>
    /// The roll is kept so that the triple reward repeats the stacks on show instead of rolling new
    /// ones.
    /// </summary>
    List<GoodIcon> _icons = [];
    Node? role;

    static UserBase Life => GameData._userBase;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        video.Listen();
        SetInfo();
        DataProcess.GameTimeAdd();
    }

    protected override void Init()
    {
        WeaponBagItems = [.. Node["bg/getinfo/horView/Viewport/Content"].All<CommonGoodItem>()];
        Node.OnTap("bg/submit", SubmitClick);
        Node.OnTap("bg/multisubmit", MultiSubmitClick);
    }

    protected override void HideView() => video.StopListening();

    /// <summary>The last band that holds the era, or else the nearest.</summary>
    static EvaluateEntity? Evaluation(int era) =>
        Enumerable
            .Reverse(Tables.evaluate_table.Entities)
            .MinBy(row =>
                row.survival_year.Items() is [var first, var last, ..]
                    ? Math.Max(0, Math.Max(first.AsInt() - era, era - last.AsInt()))
                    : int.MaxValue
            );

    void SetInfo()
    {
        // The pick goes by distance in years, which is 0 inside a band. Year 12 is 2 from a band
        // of 1 to 10 and 3 from one of 15 to 20, so the first wins. On a tie the later row wins,
        // because the rows are reversed. An empty table gives null, which the uses below allow
        // for.
        var evaluation = Evaluation(Life.year);
        Node.SetText("bg/info/info4/evaluate", TextOf(evaluation?.name));
        Node.SetText("bg/overText", $"星际射线已收回，穿越{Life.year}纪年");
        // The figure of an earlier opening goes first, or two would stand in the box.
        role?.Destroy();
        role = Tables.roleTables.Row(Life.role)?.resource is { Length: > 0 } figure
            ? FigureTemplates.Put(figure, Node["bg/role"])?.Scaled(RoleScale).At(0, 0)
            : null;
        for (int row = 0; row < Rows; row++)
        {
            SetRow(1, row, LocalDataMgr.GetInstance.SkillName[row] + "：", GameData.GetAttri(row, GameType.Story));
            SetRow(3, row, "无", null);
        }
        // The job takes the first line of block 2, so its skills start at row 1 and three of them
        // fill the block.
        SetRow(2, 0, TextOf(Tables.jobTables.Row(Life.job)?.name_text), null);
        foreach (var (place, skill) in Life.jobSkill.Index())
            SetRow(
                2,
                place + 1,
                TextOf(Tables.jobSkillTables.Row(skill)?.name_text),
                GameData.GetJobSkill(skill, GameType.Story)
            );

        _icons = DataProcess.Roll(evaluation?.reward);
        WeaponBagItems.ShowStacks(_icons, showName: false);
        // The credit comes here and not with the button, so SubmitClick must not add the goods
        // again.
        DataProcess.AddGoos(_icons);
    }

    /// <summary>
    /// Row 2 is written to icon3, as the nodes count from 1. A null value becomes an empty text.
    /// </summary>
    void SetRow(int block, int row, string name, int? value)
    {
        var line = Node[$"bg/info/info{block}/verlayout/icon{row + 1}"];
        line.SetText("name", name);
        line.SetText("value", $"{value}");
    }

    void MultiSubmitClick() =>
        video.Request(
            TripleVideo,
            () =>
            {
                // One share was credited when the screen opened, so two more make three: a stack
                // of 5 comes to 15 in all.
                DataProcess.AddGoos(_icons);
                DataProcess.AddGoos(_icons);
                Views.ShowTips("三倍领取成功!");
                SubmitClick();
            }
        );

    void SubmitClick()
    {
        Tables.GameReset();
        // The result and the life's screen are both closed in the callback, not before the main
        // view is asked for.
        Views.ShowView(
            Screens.MainView,
            () =>
            {
                Views.CloseView(Screens.BattleResultPop);
                Views.CloseView(Screens.WorldEventView);
            }
        );
    }
}
