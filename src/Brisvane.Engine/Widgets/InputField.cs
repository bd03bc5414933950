using System.Globalization;

namespace Brisvane.Engine;

/// <summary>
/// One line of text, typed at its end. It takes whatever the system's input method sends, paste, and select-all, after
/// which the next key replaces or deletes the whole text.
/// </summary>
public sealed class InputField : Control, ISelectHandler
{
    bool replacesAll;
    bool allSelected;

    public InputField() => SinksWhenPressed = false;

    public Signal<string> Changed { get; } = new();
    public Signal<string> Submitted { get; } = new();

    /// <summary>Shows the text, from its left edge.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>A child of the label's node that blinks behind the last character.</summary>
    public Node? Caret { get; set; }

    /// <summary>A child of the label's node that marks the whole text while it is selected.</summary>
    public Node? Selection { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Node? Placeholder { get; set; }

    public int MostCharacters { get; set; } = 32;

    public string Text
    {
        get => Label.Text;
        set
        {
            var kept = new StringInfo(string.Concat(value.Where(character => !char.IsControl(character))));
            string text =
                kept.LengthInTextElements > MostCharacters
                    ? kept.SubstringByTextElements(0, MostCharacters)
                    : kept.String;
            replacesAll = allSelected = false;
            Placeholder?.Shown = text.Length == 0;
            if (text == Label.Text)
                return;
            Label.Text = text;
            Changed.Raise(text);
        }
    }

    /// <summary>Fills in a text that the first thing typed replaces.</summary>
    public void Suggest(string text)
    {
        Text = text;
        replacesAll = true;
    }

    public void OnSelect() { }

    public void OnDeselect()
    {
        Caret?.Hide();
        replacesAll = allSelected = false;
    }

    public void OnUpdateSelected()
    {
        if (!Interactable)
            return;
        var input = App.Input;
        if (input.WasPressed(Key.SelectAll) && Text.Length > 0)
            replacesAll = allSelected = true;
        if (input.WasPressed(Key.Backspace) && Text.Length > 0)
            Text = allSelected ? "" : Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        string added = input.Typed + (input.WasPressed(Key.Paste) ? App.Host.Clipboard : "");
        if (added.Length > 0)
            Text = replacesAll ? added : Text + added;
        if (input.WasPressed(Key.Enter))
            Submitted.Raise(Text);
        Caret?.Anchored(Anchor.Left, Label.TextSize.X + 3).Shown = !allSelected && App.Time % 1 < 0.6;
        if (Selection is { } marked)
        {
            marked.Shown = allSelected;
            marked.Size = new Vector2(Label.TextSize.X + 8, marked.Height);
            marked.Anchored(Anchor.Left, Label.TextSize.X / 2);
        }
    }
}
