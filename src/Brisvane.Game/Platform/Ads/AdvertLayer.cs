/*
 * Plays the part of a rewarded-video and banner network inside the game. Initialise with two
 * non-empty texts and LoadVideosAutomatically must both come before ShowVideo, which otherwise
 * raises PlayFailed. A shown video pauses the game and counts down until CloseVideo, reached by
 * the countdown's end or a tap on "close"; only the first way raises RewardEarned. Reports leave
 * through Raise to VideoEvents.
 */
namespace Brisvane.Game;

public enum VideoEvent
{
    Loaded,
    LoadFailed,
    Started,
    Ended,
    PlayFailed,
    Clicked,
    RewardEarned,
    Closed,
}

public sealed record BannerExtras(int Width, int Height, int AdaptiveWidth, bool Portrait);

/// <summary>Stands where an advert network would. Its video is a short scene of our own, and its banner a tip.</summary>
public sealed partial class AdvertLayer : Component
{
    public const int VideoSeconds = 5;
    public const string VideoName = "video";
    public const string BannerName = "banner";

    readonly HashSet<string> videoPlacements = [];
    readonly Dictionary<string, BannerExtras> bannerPlacements = [];
    bool initialised;
    bool playing;
    int tipsShown;
    int videosShown;

    public Signal<VideoEvent> VideoEvents { get; } = new();
    public bool DebugLogging { get; set; }

    /// <summary>Off to act like a network that has no video to give.</summary>
    public bool HasStock { get; set; } = true;

    /// <summary>On to act like a native network, which reports its video events on a thread of its own.</summary>
    public bool ReportsOnItsOwnThread { get; set; }

    Node Banner => field ??= BannerLayout().Also(strip => strip.SetParent(FirstScene.Canvas));

    Node Video =>
        field ??= VideoLayout()
            .Also(screen =>
            {
                screen.SetParent(FirstScene.Canvas);
                screen.OnTap("close", CloseVideo);
                screen.OnTap("scene", () => Raise(VideoEvent.Clicked));
            });

    public void Initialise(string appId, string appKey) => initialised = appId.Length > 0 && appKey.Length > 0;

    public void LoadVideosAutomatically(string placement)
    {
        videoPlacements.Add(placement);
        // The placement must already be in the set, since IsVideoReady looks it up there.
        Raise(IsVideoReady(placement) ? VideoEvent.Loaded : VideoEvent.LoadFailed);
    }

    public bool IsVideoReady(string placement) =>
        initialised && HasStock && !playing && videoPlacements.Contains(placement);

    /// <summary>Covers the game and stops its time until the video ends or is closed.</summary>
    public void ShowVideo(string placement)
    {
        if (!IsVideoReady(placement))
        {
            Raise(VideoEvent.PlayFailed);
            return;
        }
        // Set before Started is raised, so a second request meanwhile fails the readiness check
        // and gets PlayFailed.
        App.Paused = playing = true;
        Video.Show();
        Video.SetText("verse/Label", Verses[videosShown++ % Verses.Length]);
        Video.Get<Figure>("scene").Play("play");
        Raise(VideoEvent.Started);
        Run(CountDown());
    }

    public void LoadBanner(string placement, BannerExtras extras) => bannerPlacements[placement] = extras;

    public void ShowBanner(string placement)
    {
        // A banner already on screen keeps its tip, and the turn does not advance.
        if (!bannerPlacements.ContainsKey(placement) || Banner.Shown)
            return;
        Banner.SetText("Label", Tips[tipsShown++ % Tips.Length]);
        Banner.Show();
    }

    public void RemoveBanner(string placement)
    {
        if (bannerPlacements.ContainsKey(placement))
            Banner.Hide();
    }

    IEnumerator<Wait> CountDown()
    {
        // With 1.2 seconds left the label says 2 and the bar stands at 0.76; rounding up keeps the
        // label from showing 0.
        for (float left = VideoSeconds; left > 0; left -= App.Delta)
        {
            Video.SetText("countdown/Label", $"{MathF.Ceiling(left)} 秒后获得奖励");
            Video.Get<Picture>("progress/fill").Fill = 1 - left / VideoSeconds;
            yield return Wait.Frame;
        }
        Raise(VideoEvent.Ended);
        // Must precede Closed: AdManager notes the reward here and reads it when the video closes,
        // so the other order would report the video as unrewarded.
        Raise(VideoEvent.RewardEarned);
        CloseVideo();
    }

    void CloseVideo()
    {
        // Ends the countdown, which after a tap on "close" would otherwise run on and still grant
        // the reward.
        StopSequences();
        Video.Hide();
        App.Paused = playing = false;
        Raise(VideoEvent.Closed);
        Raise(VideoEvent.Loaded);
    }

    void Raise(VideoEvent what)
    {
        if (DebugLogging)
            Log.Info($"Rewarded video: {what}");
        if (!ReportsOnItsOwnThread)
        {
            VideoEvents.Raise(what);
            return;
        }
        // Join keeps the events in order and blocks the caller until the handlers return, so a
        // handler that waits for the calling thread would hang both.
        var network = new Thread(() => VideoEvents.Raise(what));
        network.UnsafeStart();
        network.Join();
    }
}
