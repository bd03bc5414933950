/*
 * Taps the switches of the settings screen and checks their lasting effect on stored choices, on
 * the voices the host has played and on the advertising banner. Closing and reopening the screen
 * is part of the tests, because filling the switches from storage must not act as if the player
 * had tapped them.
 */
namespace Brisvane.Game.Tests;

public class SettingViewTests
{
    [Fact]
    public void Switches_survive_a_crash_and_are_shown_as_stored()
    {
        using var game = Session.Bare();
        game.Open(Screens.SettingView).Tap("SettingView/pop/effect/effecton").Tap("SettingView/pop/ab/aboff");

        // The crash follows the taps directly, so each choice must have been stored when it was
        // tapped.
        game.Crash().Restart().Open(Screens.SettingView);

        Assert.True(game["SettingView/pop/effect/effecton"].Get<Toggle>().IsOn);
        Assert.True(game["SettingView/pop/music/musicoff"].Get<Toggle>().IsOn);
        Assert.True(game["SettingView/pop/ab/aboff"].Get<Toggle>().IsOn);
    }

    [Fact]
    public void Music_switched_back_on_plays_the_hub_tune_and_a_reopening_changes_nothing()
    {
        using var game = Session.Bare().Open(Screens.SettingView).Tap("SettingView/pop/music/musicoff");
        Assert.DoesNotContain(game.Host.Played, voice => !voice.Stopped);

        game.Tap("SettingView/pop/music/musicon").Tap("SettingView/pop/close").Open(Screens.SettingView);

        Assert.Equal([Music.Hub], game.Host.Played.Where(voice => !voice.Stopped).Select(voice => voice.Name));
        // Played also lists stopped voices, so a tune restarted by the reopening would appear here
        // as a second entry.
        Assert.Single(game.Host.Played, voice => voice.Name == Music.Hub);
    }

    [Fact]
    public void The_banner_goes_at_once_and_returns_only_with_the_next_screen()
    {
        using var game = Session.Bare().Open(Screens.SettingView);
        Assert.True(game.IsShown("banner"));

        // Switching back on does not bring the banner back by itself; the next opening of a screen
        // does.
        game.Tap("SettingView/pop/ab/aboff").Tap("SettingView/pop/ab/abon");
        Assert.False(game.IsShown("banner"));

        game.Tap("SettingView/pop/close").Open(Screens.SettingView);
        Assert.True(game.IsShown("banner"));
    }
}
