namespace Brisvane.Game;

/// <summary>A wrapped reward. The peek skill gives one chance to see what it is.</summary>
public sealed class PeekSlot : Component
{
    /// <summary>What a successful peek shows.</summary>
    public string Text
    {
        set => Node.SetText("info/infotext", value);
    }

    static int Skill => GameData.GetJobSkill(FixedIds.PeekSkill, GameType.Story);

    Button Button => Node.Get<Button>();

    public void Wrap()
    {
        Uncover(false, $"窥视 {Math.Min(Skill, 100)}%");
        Button.Interactable = true;
        Button.Clicked.Set(Peek);
    }

    void Peek()
    {
        int roll = App.Random.Next(100);
        bool seen = Skill > 0 && Skill >= roll;
        Uncover(seen, seen ? "" : "窥视失败");
        Button.Interactable = false;
    }

    void Uncover(bool seen, string tip)
    {
        Node["info"].Shown = seen;
        Node.Get<Picture>().Enabled = Node["eye"].Shown = Button.GreysWhenDisabled = !seen;
        Node.SetText("tip", tip);
    }
}
