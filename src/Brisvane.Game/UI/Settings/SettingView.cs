/*
 * Binds a pair of on and off toggles to each stored setting. Init finds the toggles and ties each
 * to a setter, and Show then turns on the one that matches the stored value. The setters write the
 * setting first and then pass it to the audio or the banner.
 */
namespace Brisvane.Game;

/// <summary>The three switches: music, sound effects and the banner. Each takes effect, and is stored, at once.</summary>
public sealed partial class SettingView : UI
{
    Toggle musicon = null!;
    Toggle musicoff = null!;
    Toggle effecton = null!;
    Toggle effectoff = null!;
    Toggle abon = null!;
    Toggle aboff = null!;

    public override void Show(string uiName, string[] args)
    {
        // Runs Init on the first opening, without which the toggles below would still be null.
        base.Show(uiName, args);
        AdManager.Instance.ShowBanner();
        (Stored.GetInt(SaveKeys.Music) == 1 ? musicon : musicoff).IsOn = true;
        (Stored.GetInt(SaveKeys.Effects) == 1 ? effecton : effectoff).IsOn = true;
        (Stored.GetInt(SaveKeys.BannerOff) == 1 ? aboff : abon).IsOn = true;
    }

    protected override void Init()
    {
        Node.OnTap("pop/close", () => Views.CloseView(Screens.SettingView));
        musicon = Node.OnTurnedOn("pop/music/musicon", () => SetMusic(true));
        musicoff = Node.OnTurnedOn("pop/music/musicoff", () => SetMusic(false));
        effecton = Node.OnTurnedOn("pop/effect/effecton", () => SetEffects(true));
        effectoff = Node.OnTurnedOn("pop/effect/effectoff", () => SetEffects(false));
        abon = Node.OnTurnedOn("pop/ab/abon", () => SetBanner(true));
        aboff = Node.OnTurnedOn("pop/ab/aboff", () => SetBanner(false));
    }

    /// <summary>
    /// Takes down the banner that Show put up.
    /// </summary>
    protected override void HideView() => AdManager.Instance.removeBannerAd();

    static void SetMusic(bool on)
    {
        Stored.SetInt(SaveKeys.Music, on ? 1 : 0);
        // The flag means disabled, hence the negation; music is enabled again before the hub track
        // is started.
        AudioManager.DisableBgm(!on);
        if (on)
            SoundControll.PlayBgm(Music.Hub);
    }

    static void SetEffects(bool on)
    {
        Stored.SetInt(SaveKeys.Effects, on ? 1 : 0);
        AudioManager.DisableEffect(!on);
    }

    static void SetBanner(bool on)
    {
        // Stored the other way round from music and effects: 1 means the banner is off.
        Stored.SetInt(SaveKeys.BannerOff, on ? 0 : 1);
        if (!on)
            AdManager.Instance.removeBannerAd();
    }
}
