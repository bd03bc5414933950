namespace Brisvane.Game;

/// <summary>One card of the log. Cards are reused, so each starts from <see cref="Clear"/> and shows only what it is told to.</summary>
public sealed partial class EventCard : Component
{
    const int DropSlots = 10;
    const int DropsPerRow = 5;
    const float SlideFrom = -400;
    const float SlideSeconds = 0.3f;
    const float DoubleClickSeconds = 0.6f;

    /// <summary>The seal on a battle's card, numbered as its node is.</summary>
    public enum Mark
    {
        Settlement = 1,
        Won,
        Lost,
    }

    public string Text
    {
        get => Body.Get<Label>("info").Text;
        set => Body.SetText("info", value);
    }

    public bool IsOutlined
    {
        get => Body["vfx_worldweapon_outline"].Shown;
        set => Body["vfx_worldweapon_outline"].Shown = value;
    }

    Node Body => Node["bg"];
    Node[] Buttons => [Body["btn_parent/btn1"], Body["btn_parent/btn2"]];

    public void Clear()
    {
        Body.KillTweens();
        Body.X = RestingX;
        foreach (var part in Body.Children)
            part.Shown = part.Name == "info";
        Text = "";
        Body.Get<Label>("info").Align = Anchor.TopLeft;
    }

    /// <summary>Makes the card as high as what it now shows.</summary>
    public void Fit()
    {
        Body.UpdateLayout();
        Node.Height = Math.Max(Body.Height, Body["tip"].Shown ? BattleCardRoom : 0);
    }

    public void SlideIn()
    {
        Body.X = SlideFrom;
        Body.MoveX(RestingX, SlideSeconds).Eased(Ease.OutBack);
    }

    public void ShowPicture(string name)
    {
        var picture = Body.Get<Picture>("picdi/pic");
        picture.Sprite = null;
        picture.Load(name);
        Body["picdi"].Show();
    }

    public void ShowCountdown(float share, string text)
    {
        Body["loading"].Shown = Body["loadingline"].Shown = true;
        Body.Get<Picture>("loading/bgrect/loading").Fill = share;
        Body.SetText("loading/loadingText", text);
    }

    public void ShowByline(string text)
    {
        Body["offLine"].Shown = Body["info3"].Shown = true;
        Body.SetText("info3/Text", text);
    }

    public void ShowMark(Mark mark)
    {
        Body["tip"].Show();
        foreach (var each in Enum.GetValues<Mark>())
            Body[$"tip/tip{(int)each}"].Shown = each == mark;
        Body.Get<Label>("info").Align = Anchor.Top;
    }

    /// <summary>Shows as many of the drops as there are slots.</summary>
    public void ShowDrops(IReadOnlyList<GoodIcon> drops)
    {
        Body["offLine"].Shown = Body["rewards1"].Shown = true;
        Body["rewards2"].Shown = drops.Count > DropsPerRow;
        for (int place = 0; place < DropSlots; place++)
        {
            var slot = Body[$"rewards{place / DropsPerRow + 1}/rewardicon{place + 1}"];
            slot.Shown = place < drops.Count;
            if (!slot.Shown)
                continue;
            var (drop, label) = (drops[place], slot.Get<Label>("Label"));
            label.Text = RunGoods.Caption(drop);
            label.Color = DropInk(isCost: drop.goodNum < 0);
            slot.Get<Picture>("icon").LoadGoodsIcon(EventManager.Instance.goodsTables.Row(drop.goodID));
        }
    }

    /// <param name="choose">Is given the place of the option that was pressed, which keeps its colour.</param>
    public void OfferChoice(string[] options, Action<int> choose)
    {
        foreach (var (place, button) in Buttons.Index())
        {
            StyleButton(button, ButtonKind.Plain, options);
            Arm(
                button,
                options[place],
                () =>
                {
                    CloseButtons();
                    button.Get<Picture>().Material = null;
                    choose(place);
                }
            );
        }
    }

    /// <summary>One button, in place of the picture and of any choice. It can be pressed once.</summary>
    public void OfferAction(string caption, Action act)
    {
        Body["picdi"].Shown = Body["loading"].Shown = Body["loadingline"].Shown = false;
        Buttons[1].Hide();
        StyleButton(Buttons[0], ButtonKind.Main, caption);
        Arm(
            Buttons[0],
            caption,
            () =>
            {
                CloseButtons();
                act();
            }
        );
    }

    public void CloseButtons()
    {
        foreach (var button in Buttons)
            SetLive(button, false);
        After(DoubleClickSeconds, LetTapsThrough);
    }

    // Spent buttons drift under a resting mouse, and must not swallow the taps that are meant for the log.
    void LetTapsThrough()
    {
        foreach (var button in Buttons)
            button.PassesInput = !button.Get<Button>().Interactable;
    }

    static void SetLive(Node button, bool live)
    {
        button.Get<Button>().Interactable = live;
        button.Get<Picture>().Material = live ? null : EventManager.Instance.gray;
    }

    static void Arm(Node button, string caption, Action press)
    {
        button.Shown = button.Parent!.Shown = true;
        button.PassesInput = false;
        button.SetText("Label", caption);
        button.Get<Button>().Clicked.Set(press);
        SetLive(button, true);
    }
}
