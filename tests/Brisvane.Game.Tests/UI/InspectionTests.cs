/*
 * Checks the inspection itself by damaging a screen that has no faults, once with a text too long
 * for its label and once with a button moved away, and expecting Inspection.Faults to name both.
 */
namespace Brisvane.Game.Tests;

public class InspectionTests
{
    [Fact]
    public void The_tour_names_a_text_that_overflows_and_a_live_button_that_cannot_be_tapped()
    {
        using var game = Session.WithTables().Open(Screens.MainView).Open(Screens.SettingView);
        Assert.Empty(Inspection.Faults(game));

        // Only a label that fits neither its width nor its height to the text can overflow, as the
        // others would grow with it.
        var boxed = game
            .App.Root["MainCanvas"]
            .All<Label>()
            .First(label =>
                label.IsLive && !label.FitWidth && !label.FitHeight && label.Node.Path.Contains("settingview")
            );
        boxed.Text = string.Concat(Enumerable.Repeat("一句说不完的话", 40));
        var button = game
            .App.Root["MainCanvas"]
            .All<Control>()
            .First(control =>
                control is { IsLive: true, Interactable: true, ShowsHand: true }
                && control.Node.Path.Contains("settingview")
            );
        button.Node.Position += new Vector2(5000, 0);

        // Frames runs first, so that the inspection sees the changes already laid out.
        string[] faults = [.. Inspection.Faults(game.Frames())];
        Assert.Contains(faults, fault => fault.Contains("overflows") && fault.Contains(boxed.Node.Path));
        Assert.Contains(faults, fault => fault == $"{button.Node.Path} is off the screen");
    }
}
