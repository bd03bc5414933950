namespace Brisvane.Game;

/// <summary>What the three mini-games share: a record, a reward to peek at, a video that wins outright, and one report.</summary>
public abstract partial class MiniGame : UI
{
    readonly VideoOffer video = new();
    string screen = "";

    protected InteractGameEntity _interactGameEntity { get; private set; } = null!;

    protected abstract int VideoRequest { get; }

    /// <summary>The screen that plays a type of mini-game, if there is one.</summary>
    public static string? ScreenFor(int type) =>
        type switch
        {
            1 => Screens.MiniGame1,
            2 => Screens.MiniGame2,
            3 => Screens.MiniGame3,
            _ => null,
        };

    /// <param name="args">The id of the mini-game's record.</param>
    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        video.Listen();
        (screen, _interactGameEntity) = (uiName, Tables.interactGameTables[args[0]]);
        SetUp();
    }

    protected abstract void SetUp();

    protected override void HideView() => video.StopListening();

    protected void WinByVideo() => video.Request(VideoRequest, () => Win(1));

    protected void Win(float share) => Report(life => life.WinGame(share), "游戏结束,胜利了");

    protected void Lose() => Report(life => life.LoseGame(), "游戏结束,失败了");

    /// <summary>Only a preview: the run screen rolls the reward anew.</summary>
    protected List<GoodIcon> RollPreview() => DataProcess.Roll(_interactGameEntity.game_reward);

    /// <summary>Wraps up one stack of the preview in each slot of a row, and hides the slots left over.</summary>
    protected void OfferPeeks(Node row)
    {
        var preview = RollPreview();
        foreach (var (place, slot) in row.All<PeekSlot>().Index())
        {
            slot.Node.Shown = place < preview.Count;
            slot.Wrap();
            if (slot.Node.Shown)
                slot.Text = $"{RunGoods.Name(preview[place])}+{preview[place].goodNum}";
        }
    }

    void Report(Action<WorldEventView> tell, string toast)
    {
        if (!Node.Shown)
            return;
        Views.CloseView(screen);
        if (WorldEventView.Opened is { } life)
            tell(life);
        Views.ShowTips(toast);
    }
}
