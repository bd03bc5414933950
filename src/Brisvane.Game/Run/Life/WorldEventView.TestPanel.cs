/*
 * Shows in a test build which events each draw could choose from and lets the tester jump to an
 * event by its id. BindTestPanel, called from Init, subscribes to the draws and wires the buttons;
 * ResetTestPanel runs at each opening and shows the controls according to Tables.IsTestAPK. Draws
 * and option results end in Describe, which replaces the previous text.
 */
namespace Brisvane.Game;

// In a test build, a writer can jump to any event and see what each draw had to choose from.
public sealed partial class WorldEventView
{
    static readonly string[] FoldingParts = ["tip", "submit", "InputField"];

    public void SetPre_eventText(List<Data_Event_table> candidates, Data_Event_table? chosen) =>
        DescribeDraw("当前有前置条件 ，可选择的事件为：", candidates, chosen);

    public void SetPre_eventTextNoPre(List<Data_Event_table> candidates, Data_Event_table? chosen) =>
        DescribeDraw("当前有前置条件 ，但是无可选择前置事件,重新选择时间事件：", candidates, chosen);

    public void SetYear_eventText(List<Data_Event_table> candidates, Data_Event_table? chosen) =>
        DescribeDraw("选择时间事件：", candidates, chosen);

    /// <summary>
    /// The first element is the next event and the rest are drop groups: "A|B|C" reads as a jump to
    /// A with drops B and C. The caller's Split yields at least one element, so the first is there
    /// even for an empty result.
    /// </summary>
    void SetClickEvent(string? optionId, string[] result) =>
        Describe(
            $"当前为选项事件：{optionId}当前跳转事件为：{result[0]}"
                + string.Concat(result.Skip(1).Select(drops => $"当前掉落为：{drops}\n"))
        );

    void DescribeDraw(string pool, List<Data_Event_table> candidates, Data_Event_table? chosen) =>
        Describe(
            pool
                + string.Concat(candidates.Select(candidate => candidate.ID + "、"))
                + $"\n当前选中的事件为:{chosen?.ID ?? "无可选事件"}"
        );

    void Describe(string text) => Node.SetText("tip/tipText", $"年份为{Life.year}\n{text}");

    void BindTestPanel()
    {
        RuleSignals.Instance.EventDrawn.Add(draw =>
        {
            Action<List<Data_Event_table>, Data_Event_table?> describe = draw.Pool switch
            {
                EventPool.FollowUps => SetPre_eventText,
                EventPool.EraAfterFollowUps => SetPre_eventTextNoPre,
                _ => SetYear_eventText,
            };
            describe(draw.Candidates, draw.Chosen);
        });
        Node.OnTap("submit", JumpToTypedEvent);
        Node.OnTap("win", () => GameOver(isWin: true));
        Node.OnTap(
            "hide",
            () =>
            {
                // Flips each part by itself; the "hide" button is not among them, so it remains to
                // unfold them again.
                foreach (string part in FoldingParts)
                    Node[part].Shown ^= true;
            }
        );
    }

    void ResetTestPanel()
    {
        // Also undoes any folding left from the previous life.
        foreach (string part in FoldingParts.Concat(["tip/tipText", "hide", "win"]))
            Node[part].Shown = Tables.IsTestAPK;
        Node.SetText("tip/tipText", "测试服显示信息");
    }

    void JumpToTypedEvent()
    {
        string id = Node.Get<InputField>("InputField").Text;
        if (id == "")
        {
            Views.ShowTips("请先输入事件");
            return;
        }
        // Whatever was pending is abandoned.
        timeCoroutine?.Stop();
        // An old option button checks only that an answer is awaited, so it would work again if
        // the new event were also a choice.
        foreach (var card in Cards)
            card.Get<EventCard>().CloseButtons();
        // Closed before the jump, because the new event may set up a battle of its own.
        CloseBattlePanel();
        SelectEvent(id);
        if (_nowDataEventTable is null)
            Views.ShowTips("没有可显示的事件库 ");
    }
}
