/*
 * Plays the game's music and effects through static methods that reach one shared object by
 * Instance. Music has a single source, with _bgmIsPlaying and _bgmIsPaused guarding its changes,
 * and _bgmClip keeps the last request even while music is disabled. An effect moves its source
 * from _effects to _playingEffects, and a timer or StopEffect returns it through Release. To
 * change the piece, call StopBgm before PlayBgm, as SoundControll does.
 */
namespace Brisvane.Game;

/// <summary>One music source and ten effect sources. An eleventh effect at the same time is dropped.</summary>
public sealed class AudioManager : SingletonComponent<AudioManager>
{
    public const int DEFAULT_EFFECT_MAX_COUNT = 10;

    readonly List<AudioSource> _effects = [];
    readonly List<AudioSource> _playingEffects = [];
    /// <summary>
    /// The timer last started for each source, which Release stops.
    /// </summary>
    readonly Dictionary<AudioSource, Routine> releases = [];
    AudioSource _bgm = null!;
    AudioClip? _bgmClip;
    float _bgmVolume = SoundControll.MusicVolume;
    bool _bgmIsPlaying;
    bool _bgmIsPaused;
    bool _disableBgm;
    bool _disableEffect;

    public bool _disableFocusWatcher { get; private set; }

    /// <summary>The music last asked for, whether or not it can be heard.</summary>
    public static AudioClip? Bgm => Instance._bgmClip;

    public static void PlayBgm(AudioClip clip, bool loop, float volume)
    {
        var audio = Instance;
        (audio._bgmClip, audio._bgmVolume) = (clip, volume);
        // The request is already recorded, so DisableBgm(false) can start it later. While a piece
        // counts as playing, which includes a paused one, nothing but that record changes.
        if (audio._disableBgm || audio._bgmIsPlaying)
            return;
        (audio._bgmIsPlaying, audio._bgmIsPaused) = (true, false);
        (audio._bgm.Volume, audio._bgm.Clip, audio._bgm.Loop) = (volume, clip, loop);
        audio._bgm.Play();
    }

    public static void StopBgm()
    {
        Instance._bgmIsPlaying = false;
        Instance._bgm.Stop();
    }

    public static void PauseBgm()
    {
        if (!Instance._bgmIsPaused)
            Instance._bgm.Pause();
        Instance._bgmIsPaused = true;
    }

    public static void ResumeBgm()
    {
        if (Instance._bgmIsPaused)
            Instance._bgm.Resume();
        Instance._bgmIsPaused = false;
    }

    /// <summary>Switching back on plays the last music asked for, from its start.</summary>
    public static void DisableBgm(bool value)
    {
        var audio = Instance;
        if (audio._disableBgm == value)
            return;
        // The flag must change before PlayBgm is called, since PlayBgm returns early while it is
        // set.
        audio._disableBgm = value;
        if (value)
            StopBgm();
        else if (audio._bgmClip is { } clip)
            PlayBgm(clip, loop: true, audio._bgmVolume);
    }

    public static void PlayEffect(AudioClip clip, float volume)
    {
        var audio = Instance;
        // Sources leave from the front and Release adds them at the back, so they are used in
        // turn.
        if (audio._disableEffect || audio._effects is not [var source, ..])
            return;
        audio._effects.RemoveAt(0);
        audio._playingEffects.Add(source);
        (source.Clip, source.Volume) = (clip, volume);
        audio.releases[source] = audio.After(clip.Seconds, () => audio.Release(source));
        source.Play();
    }

    public static void StopEffect()
    {
        // Release takes the source out of _playingEffects, and that is what ends this loop. A
        // foreach over the list would throw when it changes.
        while (Instance._playingEffects is [.., var newest])
            Instance.Release(newest);
    }

    public static void DisableEffect(bool value)
    {
        if (value && !Instance._disableEffect)
            StopEffect();
        Instance._disableEffect = value;
        Log.Info("---");
    }

    public static void ChangeBgmVolume(float volume) => Instance._bgm.Volume = volume;

    public static void ChangeEffectVolume(float volume) => Instance._effects.ForEach(source => source.Volume = volume);

    /// <summary>
    /// Effects are stopped rather than paused, so ResumeAll brings back the music alone.
    /// </summary>
    public static void PauseAll()
    {
        PauseBgm();
        StopEffect();
    }

    public static void ResumeAll()
    {
        if (!Instance._disableBgm)
            ResumeBgm();
    }

    public static void StopAll()
    {
        StopBgm();
        StopEffect();
    }

    /// <summary>
    /// Sets only the flag: unlike DisableBgm, it neither stops a piece nor starts one.
    /// </summary>
    public static void UpdateBgmDisable(bool value) => Instance._disableBgm = value;

    public static void UpdateEffectDisable(bool value) => Instance._disableEffect = value;

    public static void EnableFocusWatcher() => Instance._disableFocusWatcher = false;

    public static void DisableFocusWatcher() => Instance._disableFocusWatcher = true;

    protected override void Init()
    {
        _bgm = Node.Add<AudioSource>();
        for (int i = 0; i < DEFAULT_EFFECT_MAX_COUNT; i++)
            _effects.Add(Node.Add<AudioSource>());
    }

    public override void Dispose()
    {
        _bgmClip = null;
        _effects.Clear();
        _playingEffects.Clear();
    }

    // The timer goes with its playback, so that it cannot cut short the next effect on the same source.
    void Release(AudioSource source)
    {
        releases[source].Stop();
        source.Stop();
        _playingEffects.Remove(source);
        _effects.Add(source);
    }
}
