namespace Brisvane.Game;

public sealed partial class AchieveView
{
    const string StageStrip = "activerect/Scroll View/Viewport/Content";
    const int PretendedStep = 10;

    readonly List<Node> expicons = [];

    int _qwe = PretendedStep;

    static List<AchieveAwardEntity> Stages => Tables.AchieveAward_table.Entities;

    /// <param name="extra">Points to draw on top of those that are held.</param>
    public void SetActiverect(int extra)
    {
        int points = DataProcess.AchievePoints + extra;
        var strip = Node[StageStrip];
        strip.SetText("activevalue/activerect/num", $"{points}");
        expicons.ForEach(chest => chest.Hide());
        foreach (var (index, stage) in Stages.Index())
        {
            var chest = Util.PoolObject(index, expicons, strip["expdi/icon"], strip["expdi"], clickAction: ActiveClick);
            chest.SetText("textrect/text", $"{stage.exp}");
            chest.Get<Picture>("icon").Material = IsClaimed(stage.stage) ? Tables.gray : null;
            chest["icon/glow"].Shown = !IsClaimed(stage.stage) && points >= stage.exp;
        }
        strip.UpdateLayout();
        strip.Get<Picture>("expdi/exp").Fill = BarFill(points);
    }

    /// <summary>Claims a stage that is reached; of any other it shows what one roll of its reward gives.</summary>
    public void ActiveClick(int index)
    {
        SoundControll.PlayEffect(Sounds.Click);
        var stage = Stages[index];
        var reward = DataProcess.Roll(stage.reward);
        if (DataProcess.AchievePoints < stage.exp || IsClaimed(stage.stage))
        {
            Preview(reward);
            return;
        }
        Account.getachieveawards.Add(stage.stage);
        SetActiverect(0);
        if (reward is [])
            DataProcess.SaveGameData();
        else
            DataProcess.Reward(reward, GetView.AtOnce);
    }

    /// <summary>For trying the bar out: draws ever more points, and stores nothing. Its button is hidden from players.</summary>
    public void testCLick()
    {
        SetActiverect(_qwe);
        _qwe += PretendedStep;
    }

    /// <summary>The stages stand evenly along the bar, whatever their points, and it rises linearly between them.</summary>
    static float BarFill(int points)
    {
        int reached = Stages.FindLastIndex(stage => points >= stage.exp) + 1;
        if (reached == Stages.Count)
            return 1;
        int from = reached == 0 ? 0 : Stages[reached - 1].exp;
        return (reached + (float)(points - from) / (Stages[reached].exp - from)) / Stages.Count;
    }

    void Preview(List<GoodIcon> reward)
    {
        Node["mask"].Show();
        Node["mask/popgood/hor"].All<CommonGoodItem>().ShowStacks(reward, showName: true);
    }
}
