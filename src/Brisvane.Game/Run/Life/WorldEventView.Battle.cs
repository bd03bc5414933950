/*
 * Runs a battle from its set-up to the event that follows it. SetUpBattle prepares the panel, and
 * the button from SetBatttleStart starts NextBattle at round 1. Each run of NextBattle plays one
 * round, in which WriteRound stores the result and moves the counter on, and then lets a tap ask
 * for more. When no round is left, Settle shows the total, and its button calls BattleOver, which
 * closes the panel and goes on by the outcome.
 */
namespace Brisvane.Game;

// Battles: up to nine attribute checks, acted out on the panel and written into the log one card a round.
public sealed partial class WorldEventView
{
    const float PanelRoom = 440;
    const float LetterSeconds = 0.05f;

    /// <summary>
    /// Both are keyed by role. A null is stored too, so a role without the effect is not looked up
    /// again.
    /// </summary>
    readonly Dictionary<string, Node?> skillGoj = [];
    readonly Dictionary<string, Node?> skillHitGoj = [];
    string? battleID;
    /// <summary>
    /// Counts from 1, while battleResults counts from 0. Past the last round it makes NextBattle
    /// settle.
    /// </summary>
    int battleRound;
    bool[] battleResults = [];

    /// <summary>A round is over, and the next tap plays the next.</summary>
    bool _canBattle;

    Routine? battle;
    Node? fighter;
    Tween? ImageTween;

    Node Stage => field ??= Node["Scroll View/battlenormal/bg"];
    BattleEntity? BattleRow => Tables.battleTables.Row(battleID);
    int RoundsWon => battleResults.Count(won => won);

    /// <summary>A tie is a defeat.</summary>
    bool BattleIsWon => battleResults.Length - RoundsWon < RoundsWon;

    public IEnumerator<Wait> NextBattle()
    {
        // Cleared before the first wait, so that a tap during a round cannot start another. It
        // also stays false after the settlement.
        _canBattle = false;
        if (battleRound == 1)
            yield return Wait.For(ShowStartBanner());
        // A missing battle, a place past the last round and a round with an empty id all end the
        // battle here.
        if (BattleRow?.Rounds.ElementAtOrDefault(battleRound - 1) is not { Id.Length: > 0 } round)
        {
            yield return Wait.For(Settle());
            yield break;
        }

        Stage.SetText("titlebg/title", $"第{battleRound}回合\n");
        yield return Wait.For(ShowWord(OpenBubble("roletalk", round.RoleLine)));
        yield return Wait.For(Strike());
        yield return Wait.For(TakeHit(round.EnemyLine));
        WriteRound(round);
        yield return Wait.Seconds(0.5f);
        // Set last, after WriteRound has moved battleRound on. Any earlier, a tap could play the
        // same round again.
        _canBattle = true;
    }

    /// <summary>Reveals a text one character at a time.</summary>
    static IEnumerator<Wait> ShowWord(Label line)
    {
        // Starts at 0 and includes the full count, so 4 characters take 5 steps, or 0.25 seconds.
        // An empty line takes no time.
        for (int shown = 0; line.CharacterCount > 0 && shown <= line.CharacterCount; shown++)
        {
            line.VisibleCharacters = shown;
            yield return Wait.Seconds(LetterSeconds);
        }
    }

    /// <summary>
    /// Must run for the current role before a round is played, since Strike and TakeHit index both
    /// dictionaries and a missing key throws. The hit hangs on the enemy and moves with it, while
    /// the missile belongs to the stage.
    /// </summary>
    void LoadBattleEffects()
    {
        string effects = $"{FigureTemplates.Folder}vfx_{Life.role}";
        if (!skillHitGoj.ContainsKey(Life.role))
            skillHitGoj[Life.role] = Views.res.CopyPrefab(effects + "_hit", Stage["enemy/hitpoint"])?.At(0, 0).Hidden();
        if (!skillGoj.ContainsKey(Life.role))
            skillGoj[Life.role] = Views.res.CopyPrefab(effects + "_point", Stage)?.At(0, 0).Hidden();
    }

    void SetUpBattle()
    {
        foreach (var card in Cards)
            card.Hide();
        Stage.Parent!.Show();
        // Lowers the top of the log by the panel's height. CloseBattlePanel undoes this and the
        // hiding of the cards.
        log.Viewport.OffsetMax = new Vector2(0, -PanelRoom);
        battleID = Current.battle_ID;
        // Every entry starts as lost. WriteRound needs one for each round that is played.
        battleResults = new bool[Tables.GetRoundNum(battleID)];

        fighter?.Destroy();
        fighter = roleGoj?.Copy(Stage).Scaled(0.4f).At(-175, -140).Also(MatchOpponents);
        fighter?.Show();
        fighter?.SiblingIndex = 1;
        Act("idle1", loop: true);
        Stage.SetText("titlebg/title", StandOff);

        // The bobbing tween is made once and then only resumed. A new one for each battle would
        // take its start from wherever the enemy had stopped, and would run on top of the old one.
        var enemy = Stage["enemy"];
        enemy.Get<Picture>().Load(BattleRow?.NPC_Res, nativeSize: true);
        (ImageTween ??= enemy.MoveY(enemy.Y + 20, 0.8f).Yoyo()).Play();
    }

    void SetBatttleStart(EventCard card) =>
        card.OfferAction(
            "开始战斗",
            () =>
            {
                // Set before the routine starts, because NextBattle reads it at once to choose the
                // banner and the round.
                battleRound = 1;
                SoundControll.PlayBgm(Music.Battle);
                battle = Run(NextBattle());
            }
        );

    void Act(string motion, bool loop) => fighter?.All<Figure>().FirstOrDefault()?.Play(motion, loop);

    /// <param name="whole">The bubble comes up with its whole line, which a reveal then writes out again.</param>
    Label OpenBubble(string name, string? line, bool whole = false)
    {
        // Text and reveal are set before the bubble is shown, so the previous line is not seen.
        var label = Stage.Get<Label>(name + "/Label");
        (label.Text, label.VisibleCharacters) = (TextOf(line), whole ? int.MaxValue : 0);
        Stage[name].Show();
        return label;
    }

    IEnumerator<Wait> ShowStartBanner()
    {
        var (banner, icon) = (Stage["start"], Stage.Get<Picture>("start/icon"));
        banner.Show();
        icon.Alpha = 0;
        banner.At(-700, 0).MoveX(0, 0.6f);
        yield return Wait.Seconds(0.6f);
        icon.FadeTo(1, 0.3f);
        yield return Wait.Seconds(0.4f);
        banner.Hide();
    }

    IEnumerator<Wait> Strike()
    {
        // The glow, the fighter and the missile may each be missing. The waits still run, so the
        // round keeps its pace.
        var (glow, missile) = (fighter?.TryGet<GetGoj>()?.effect, skillGoj[Life.role]);
        glow?.Show();
        Act("skill", loop: false);
        yield return Wait.Seconds(1.8f);
        Act("idle", loop: true);
        glow?.Hide();
        // Put back to the start each time, because the last flight left it at 100.
        missile?.At(-50, 40).Show();
        missile?.MoveX(100, 0.6f);
        yield return Wait.Seconds(0.6f);
        missile?.Hide();
    }

    IEnumerator<Wait> TakeHit(string? reply)
    {
        var (enemy, hit, line) = (Stage["enemy"], skillHitGoj[Life.role], OpenBubble("enemytalk", reply, whole: true));
        hit?.Show();
        yield return Wait.Seconds(0.3f);
        hit?.Hide();
        yield return Wait.For(ShowWord(line));
        // The bobbing rests, so that the recoil is purely sideways.
        ImageTween!.Pause();
        // Out and back take 0.3 seconds each, which the next wait covers, so the enemy is home
        // before the next round reads its X.
        enemy.MoveX(enemy.X - 50, 0.3f).Yoyo(2);
        yield return Wait.Seconds(0.6f);
        Stage["roletalk"].Shown = Stage["enemytalk"].Shown = false;
        ImageTween.Play();
    }

    void WriteRound(BattleRound round)
    {
        bool won = battleResults[battleRound - 1] = BattleCheck.GetBattleResult(round.Id);
        var card = NextCard();
        card.Text =
            $"\n\n回合: {battleRound} / {battleResults.Length}\n{TextOf(round.Title)}\n\n"
            + BattleCheck.GetBattleResultText(round.Id);
        card.ShowMark(won ? EventCard.Mark.Won : EventCard.Mark.Lost);
        SoundControll.PlayEffect(won ? Sounds.RoundWon : Sounds.RoundLost);
        // Comes after the result and the text, which both use the number of the round just played.
        battleRound++;
        ScrollTo(card);
    }

    IEnumerator<Wait> Settle()
    {
        Stage.SetText("titlebg/title", "结算\n");
        var card = NextCard();
        card.Text = $"\n\n总回合: {battleResults.Length}  胜利回合: {RoundsWon}";
        card.ShowMark(EventCard.Mark.Settlement);
        card.SlideIn();
        // The button works during the three seconds below. Pressing it early stops this routine
        // through CloseBattlePanel.
        SetBatttleEnd(card);

        // With 5 rounds, 3 won is a victory, as 2 < 3. With 4 rounds, 2 won is not, as 2 < 2
        // fails.
        bool won = BattleIsWon;
        DataProcess.CountBattle(won);
        SoundControll.PlayEffect(Sounds.Settlement);
        (Stage["end/vfx_win"].Shown, Stage["end/vfx_lose"].Shown) = (won, !won);
        if ((won ? BattleRow?.victory_reward : BattleRow?.fail_reward) is { Length: > 0 } reward)
            SetDrops(card, [reward], 1);

        ScrollTo(card);
        Stage["end"].Show();
        yield return Wait.Seconds(3);
        Stage["end"].Hide();
    }

    void SetBatttleEnd(EventCard card) => card.OfferAction("战斗结束", BattleOver);

    void BattleOver()
    {
        SoundControll.PlayBgm(Music.Life);
        CloseBattlePanel();
        log.ScrollToBottom();
        nextType = Awaiting.Tap;
        // The outcome may name its own next event. Without one, the life goes on as after a tap.
        if ((BattleIsWon ? Current.victory_result : Current.defeat_result).AsResult().Next is { Length: > 0 } next)
            SelectEvent(next);
        else
            GoEventClick();
    }

    /// <summary>Gives the log its room and its cards back, however far a battle had got.</summary>
    void CloseBattlePanel()
    {
        // Stopped first, or a routine under way could show again what is hidden below.
        battle?.Stop();
        _canBattle = false;
        foreach (var effect in skillGoj.Values.Concat(skillHitGoj.Values))
            effect?.Hide();
        Stage["roletalk"].Shown = Stage["enemytalk"].Shown = Stage["start"].Shown = Stage["end"].Shown = false;
        Stage.Parent!.Hide();
        log.Viewport.OffsetMax = Vector2.Zero;
        foreach (var card in Cards)
            card.Show();
    }
}
