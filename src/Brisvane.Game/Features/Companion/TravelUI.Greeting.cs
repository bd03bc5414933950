/*
 * Runs the greeting tab, where the selected companion says a line and the player picks one of two
 * answers. Opening the tab and answering both end in SetTalk, which redraws the panel from the
 * account, so an answer shows through what DataProcess has stored.
 */
namespace Brisvane.Game;

public sealed partial class TravelUI
{
    bool IsGreeted => Account.parnterTalkTime.Contains(selectparnter);

    public void TogSayHelloFunc(bool on)
    {
        if (SwitchTab(TogSayHello, "talk", on, ref IsClickSayHello))
            SetTalk();
    }

    void InitGreeting()
    {
        Node.OnClick("GiftList/talk/slectbtn1", () => Answer(1));
        Node.OnClick("GiftList/talk/slectbtn2", () => Answer(2));
    }

    void Answer(int option)
    {
        DataProcess.SelectEvent(selectparnter, option);
        SetTalk();
    }

    void SetTalk()
    {
        // An event is requested only while none is stored and the companion is not greeted, so
        // reopening the tab does not ask again for a talk already under way.
        if (!IsGreeted && !Account.parnterTalkEvent.ContainsKey(selectparnter) && StoredLevel is { } level)
            DataProcess.SetParnterEvent(level.ID);
        var talk = Tables.partnerEventTables.Row(Account.parnterTalkEvent.GetValueOrDefault(selectparnter));
        // Without a row the talk text stays empty and the closing note takes the place of the
        // buttons.
        bool asks = talk is not null && !IsGreeted;

        var panel = Node["GiftList/talk"];
        panel.SetText("name_text", NameOf(Companion) + ":");
        panel.SetText("talk_text", talk is null ? "" : TextOf(talk.event_text));
        panel["slectbtn1"].Shown = panel["slectbtn2"].Shown = asks;
        panel["done"].Shown = !asks;
        if (!asks)
            return;
        panel.SetText("slectbtn1/Label", TextOf(talk!.option_text1));
        panel.SetText("slectbtn2/Label", TextOf(talk.option_text2));
    }
}
