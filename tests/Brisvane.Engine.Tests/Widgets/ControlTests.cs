/*
 * Checks toggles, text fields and sliders by sending gestures and keys to a stage and comparing
 * the resulting values and change notes. A gesture of one point acts as a tap, one of several
 * points as a drag.
 */
using static Brisvane.Engine.Tests.Stage;

namespace Brisvane.Engine.Tests;

public class ControlTests
{
    [Fact]
    public void Toggle_handlers_run_at_once_only_on_a_change_and_never_for_a_silent_set()
    {
        using var stage = new Stage();
        var group = stage.Show(
            Box("group").Has(new ToggleGroup()).With(Box("a").Has(new Toggle()), Box("b").At(200, 0).Has(new Toggle()))
        );
        var (a, b) = (group.Get<Toggle>("a"), group.Get<Toggle>("b"));
        foreach (var toggle in (Toggle[])[a, b])
            toggle.Changed.Add(on => stage.Notes.Add($"{toggle.Node.Name} {on}"));

        a.IsOn = true;
        a.IsOn = true;
        Assert.Equal(["a True"], stage.Notes);
        // The first tap turns b on, and the group turns a off before b reports. The second tap
        // changes nothing, as b is already on.
        stage.Gesture((200, 0));
        stage.Gesture((200, 0));
        a.SetSilently(true);

        Assert.Equal(["a True", "a False", "b True"], stage.Notes);
        // The silent set still made the group turn b off, but neither toggle added a note.
        Assert.Equal((true, false), (a.IsOn, b.IsOn));
    }

    [Fact]
    public void A_field_takes_Chinese_paste_and_select_all_up_to_its_limit_while_it_is_selected()
    {
        using var stage = new Stage();
        var field = stage
            .Show(
                Box("field")
                    .Has(new Label())
                    .Has(node => new InputField { Label = node.Get<Label>(), MostCharacters = 4 })
            )
            .Get<InputField>();
        field.Suggest("旅人");
        stage.Clipboard = "渡\n纪年好";
        var input = stage.App.Input;

        Assert.Equal("旅人", After(() => input.Type("未选中")));
        stage.Gesture((0, 0));
        // Typing replaces the suggested text. 𠀀 takes two UTF-16 units, yet the next Backspace
        // must remove it whole.
        Assert.Equal("星𠀀", After(() => input.Type("星𠀀")));
        Assert.Equal("星", After(() => input.PressKey(Key.Backspace)));
        // Paste drops the line feed and stops at four characters, so 好 is cut off.
        Assert.Equal("星渡纪年", After(() => input.PressKey(Key.Paste)));
        Assert.Equal("星渡纪年", After(() => input.PressKey(Key.SelectAll)));
        Assert.Equal("", After(() => input.PressKey(Key.Backspace)));
        field.Text = "星渡";
        input.PressKey(Key.SelectAll);
        Assert.Equal("纪年", After(() => input.Type("纪年")));

        string After(Action action)
        {
            action();
            // Gives the field a moment of stage time to take in the input before its text is read.
            stage.Wait(0.02f);
            return field.Text;
        }
    }

    [Fact]
    public void A_slider_follows_a_drag_in_whole_numbers_within_its_bounds()
    {
        using var stage = new Stage();
        stage
            .Show(Box("slider"))
            .Add(new Slider { Max = 10, WholeNumbers = true })
            .Changed.Add(value => stage.Notes.Add($"{value}"));
        // The values fit a track 100 units wide centred on 0: -18 gives 3.2, rounded to 3, and 21
        // gives 7.1, rounded to 7. The far point 300 is held at Max.
        stage.Gesture((-18, 0), (21, 0), (300, 0));
        Assert.Equal(["3", "7", "10"], stage.Notes);
    }
}
