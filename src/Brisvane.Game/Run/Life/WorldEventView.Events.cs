using System.Globalization;

namespace Brisvane.Game;

// The log: how each kind of event becomes a card, and what its buttons do.
public sealed partial class WorldEventView
{
    const int RingSize = 20;

    readonly List<Node> normalList = [];
    readonly List<Node> _effects = [];

    /// <summary>The cards taken from the ring since the screen opened.</summary>
    int cardsTaken;

    Routine? timeCoroutine;

    /// <summary>The newest card of the log.</summary>
    public EventCard _nowEventGoj { get; private set; } = null!;

    /// <summary>Raised when a card has been laid out for the current event.</summary>
    public Signal<Data_Event_table> Presented { get; } = new();

    /// <summary>The next card's slot in the ring.</summary>
    int index => cardsTaken % RingSize;

    /// <summary>The cards of this life that the log still holds.</summary>
    IEnumerable<Node> Cards => normalList.Take(cardsTaken);

    /// <summary>The current event, where there must be one.</summary>
    Data_Event_table Current => _nowDataEventTable!;

    InteractGameEntity? CurrentGame => Tables.interactGameTables.Expect(_nowDataEventTable?.InteractGameID);

    /// <param name="again">The card was shown before the life was continued, so the account already has its drops.</param>
    public void EventShow(bool again = false)
    {
        var shown = Current;
        timeCoroutine?.Stop();
        DataProcess.SetAchieveTime(AchieveType.EventMet, shown.ID);
        if (shown.Type == EventKind.Battle)
            SetUpBattle();
        var card = NextCard();
        InitNormal(card, shown.event_text, addYear: shown.year.IsSet());
        switch (shown.Type)
        {
            case EventKind.Choice:
                nextType = Awaiting.Answer;
                SetLoading(card);
                break;
            case EventKind.Battle:
                nextType = Awaiting.Battle;
                SetBatttleStart(card);
                break;
            case EventKind.MiniGame:
                nextType = Awaiting.Answer;
                SetGame(card);
                break;
            default:
                nextType = Awaiting.Tap;
                if (shown.drop_bag.IsSet())
                    SetDrops(card, [shown.drop_bag], 1, runGoodsOnly: again);
                break;
        }
        if (shown.author.IsSet())
            SetAuthor(card, shown.author);
        if (shown.EndsLife)
        {
            SetGameEnd(card);
            nextType = Awaiting.End;
        }
        card.SlideIn();
        ScrollTo(card);
        card.IsOutlined = shown.event_effect.IsSet();
        if (card.IsOutlined && Views.res.CopyPrefab(EventEffects.Folder + shown.event_effect, Node) is { } effect)
        {
            // Weather falls over the backdrop and behind the cards, which stay readable through it.
            effect.SiblingIndex = Node["bg"].SiblingIndex + 1;
            _effects.Add(effect);
        }
        Presented.Raise(shown);
    }

    /// <summary>Jumps to an event. An unknown id leaves the life without one, and the next tap ends the era.</summary>
    public void SelectEvent(string eventId)
    {
        Log.Info($"当前事件为{EventID}特殊选择为{eventId}");
        nextType = Awaiting.Tap;
        _nowDataEventTable = Tables.GetSpecialEvent(eventId);
        if (_nowDataEventTable is null)
        {
            Log.Info("没有可显示的事件库 ");
            return;
        }
        EventID = _nowDataEventTable.ID;
        EventShow();
    }

    /// <param name="multi">The share of the mini-game's reward that was earned.</param>
    public void WinGame(float multi)
    {
        if (multi > 0 && CurrentGame?.game_reward is { Length: > 0 } reward)
            SetDrops(_nowEventGoj, [reward], multi);
        nextType = Awaiting.Tap;
    }

    public void LoseGame() => nextType = Awaiting.Tap;

    /// <summary>Adds a plain card with a text and the drops of one group.</summary>
    public void DropGroupEvent(string text, string dropGroup, string eventId)
    {
        Log.Info($"当前事件为{EventID}需要出现掉落包{text}");
        var card = NextCard();
        InitNormal(card, text, addYear: false);
        SetDrops(card, [dropGroup], 1);
    }

    void ClearLog()
    {
        foreach (var card in normalList)
            card.Hide();
        cardsTaken = 0;
    }

    /// <summary>A blank card at the foot of the log; once the ring is full, it is the oldest.</summary>
    EventCard NextCard()
    {
        var node = Util.PoolObject(index, normalList, log.Content["normal"], log.Content);
        cardsTaken++;
        node.BringToFront();
        _nowEventGoj = node.Get<EventCard>();
        _nowEventGoj.Clear();
        return _nowEventGoj;
    }

    void ScrollTo(EventCard card)
    {
        card.Fit();
        log.ScrollToBottom();
    }

    void InitNormal(EventCard card, string? text, bool addYear)
    {
        string header = addYear && Life.year != agoYear ? $"第 {Life.year} 纪年: " : "";
        card.Text = text.IsSet() ? header + Tables.GetEventTalkString(text) : "";
        if (_nowDataEventTable?.event_pic is { Length: > 0 } picture)
            card.ShowPicture(picture);
    }

    /// <summary>Lays out the two options, and the countdown if there is one.</summary>
    void SetLoading(EventCard card)
    {
        string?[] options = [Current.option_ID1, Current.option_ID2];
        card.OfferChoice(
            [.. options.Select(OptionText)],
            chosen =>
            {
                if (nextType == Awaiting.Answer)
                    ClickEvent(options[chosen]);
            }
        );
        if (Current.countdown.IsSet())
            timeCoroutine = Run(LoadingTime(card, Current));

        static string OptionText(string? id) =>
            Tables.optionTables.Row(id) is { } option ? Tables.GetEventTalkString($"{option.OptionText}") : "";
    }

    IEnumerator<Wait> LoadingTime(EventCard card, Data_Event_table choice)
    {
        int seconds = choice.countdown.AsInt();
        float left = seconds;
        card.ShowCountdown(1, choice.countdown + "s");
        do
        {
            yield return Wait.FixedStep;
            left = Math.Max(0, left - App.FixedStepSeconds);
            card.ShowCountdown(left / seconds, left.ToString("0.00", CultureInfo.InvariantCulture) + "s");
        } while (left > 0);

        card.CloseButtons();
        nextType = Awaiting.Tap;
        if (choice.unselected_result.IsSet())
            Apply(choice.unselected_result);
        else
            YearEvent();
    }

    void ClickEvent(string? optionId)
    {
        timeCoroutine?.Stop();
        var results = Tables.optionTables.Expect(optionId)?.Results ?? [];
        ClickEventResult(optionId, results.PickByWeight(result => result.Weight, App.Host.NewRandom()).Result);
    }

    void ClickEventResult(string? optionId, string? result)
    {
        if (Tables.IsTestAPK)
            SetClickEvent(optionId, (result ?? "").Split('|'));
        Apply(result);
    }

    void Apply(string? result)
    {
        var (next, dropGroups) = result.AsResult();
        if (dropGroups.Length > 0)
            SetDrops(_nowEventGoj, dropGroups, 1);
        nextType = Awaiting.Tap;
        if (next.IsSet())
            SelectEvent(next);
    }

    /// <summary>Rolls the groups, shows what came of them on the card, and grants it.</summary>
    void SetDrops(EventCard card, string[] dropGroups, float multi, bool runGoodsOnly = false)
    {
        Log.Info($"当前事件为{EventID}需要掉落的掉落组id为{string.Concat(dropGroups.Select(group => group + " "))}");
        List<GoodIcon> drops =
        [
            .. Tables
                .GetDropGoods(dropGroups)
                .Select(drop => new GoodIcon(drop.Key, (int)MathF.Ceiling(drop.Value * multi))),
        ];
        card.ShowDrops(drops);
        RunGoods.Grant(runGoodsOnly ? [.. drops.Where(RunGoods.BelongsInBag)] : drops);
        ChangeSkill();
        SetRoleAttri();
        ScrollTo(card);
    }

    static void SetAuthor(EventCard card, string author) => card.ShowByline("作者：" + author);

    void SetGameEnd(EventCard card)
    {
        Log.Info("需要出现纪年结束");
        timeCoroutine?.Stop();
        card.OfferAction(
            "纪年结束",
            () =>
            {
                if (nextType == Awaiting.End)
                    GameOver();
            }
        );
    }

    void SetGame(EventCard card) =>
        card.OfferAction(
            "开始游戏",
            () =>
            {
                if (nextType != Awaiting.Answer)
                    return;
                if (CurrentGame is { } game && MiniGame.ScreenFor(game.type) is { } screen)
                    Views.ShowView(screen, null, game.ID);
                else
                    LoseGame();
            }
        );
}
