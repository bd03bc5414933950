namespace Brisvane.Game;

/// <summary>Plays music and effects by name, while the player's switch for them is on.</summary>
public static class SoundControll
{
    public const float MusicVolume = 0.25f;
    public const float EffectVolume = 0.6f;

    public static void PlayBgm(string audioName)
    {
        if (App.Current.Saves.Settings.GetInt(SaveKeys.Music) == 0)
            return;
        ViewManager.Instance.res.LoadMp3Prefab(
            audioName,
            clip =>
            {
                AudioManager.StopBgm();
                AudioManager.PlayBgm(clip, loop: true, MusicVolume);
            }
        );
    }

    /// <summary>Plays a piece unless it is the one that is playing.</summary>
    public static void KeepBgm(string audioName)
    {
        if (AudioManager.Bgm?.Name != audioName)
            PlayBgm(audioName);
    }

    public static void PlayEffect(string effectName)
    {
        if (App.Current.Saves.Settings.GetInt(SaveKeys.Effects) != 0)
            ViewManager.Instance.res.LoadAudioPrefab(effectName, clip => AudioManager.PlayEffect(clip, EffectVolume));
    }

    public static void StopEffect() => AudioManager.StopEffect();
}
