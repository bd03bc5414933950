namespace Brisvane.Game;

/// <summary>The game's door to the advert layer: one rewarded video and one banner.</summary>
public sealed class AdManager : SceneService<AdManager>
{
    const int BannerPixels = 250;

    public readonly string appId = GameSettings.Current.AdAppId;
    public readonly string appKey = GameSettings.Current.AdAppKey;
    public readonly string rewardVideoPlacementId = GameSettings.Current.AdRewardVideoPlacementId;
    public readonly string bannerPlacementId = GameSettings.Current.AdBannerPlacementId;

    /// <summary>The information-flow placement. Like the two below, it is registered and not used.</summary>
    public readonly string XinXiAd = "b3a1d29e57f4c0";
    public readonly string Interstitial = "b4c2e30f68a5d1";
    public readonly string NativeAd = "b5d3f41a79c6e2";

    public readonly string abName = SaveKeys.BannerOff;

    bool IsCallBackOk;
    int errorCode;

    /// <summary>How the network's reports reach the main thread, from whatever thread it makes them on.</summary>
    Dispatcher mainThread = null!;

    public AdvertLayer Adverts => field ??= Node.Add<AdvertLayer>();

    /// <summary>Asks for one video. The result reaches every subscriber of <see cref="ActionCallBack.ActionAdCallBack"/>.</summary>
    public void ShowRewardVideo()
    {
        if (DataProcess.GetGoodsNum(Goods.VideoPass) >= 1)
        {
            Report(true, 0);
            return;
        }
        bool ready = Adverts.IsVideoReady(rewardVideoPlacementId);
        Log.Info("广告缓存：" + ready);
        if (ready)
            Adverts.ShowVideo(rewardVideoPlacementId);
        else
            Report(false, errorCode);
    }

    /// <summary>Shows the banner unless the player turned it off; a player who was never asked is asked instead.</summary>
    public void ShowBanner(Vector2 Pos = default)
    {
        if (!App.Saves.Settings.Has(abName))
            ViewManager.Instance.ShowFirstBanner();
        else if (App.Saves.Settings.GetInt(abName) != 1)
            Adverts.ShowBanner(bannerPlacementId);
    }

    public void removeBannerAd() => Adverts.RemoveBanner(bannerPlacementId);

    public void ShowInterstitial() { }

    protected override void OnStart()
    {
        mainThread = Dispatcher.Instance;
        Adverts.DebugLogging = true;
        InitSDK();
        LoadRewardVideo();
    }

    static void Report(bool earned, int code)
    {
        if (earned)
            Counts.Raise(ref DataProcess.BaseAccountInfo.videoTIme);
        ActionCallBack.GetInstance.ActionAdCallBack.Raise(earned, code);
    }

    void InitSDK() => Adverts.Initialise(appId, appKey);

    void LoadRewardVideo()
    {
        Adverts.VideoEvents.Add(OnVideoEvent);
        Adverts.LoadVideosAutomatically(rewardVideoPlacementId);
        int width = (int)App.ScreenSize.X;
        Adverts.LoadBanner(
            bannerPlacementId,
            new BannerExtras(width, BannerPixels, AdaptiveWidth: width, Portrait: true)
        );
    }

    // An advert network may call this on a thread of its own, which knows nothing of the game.
    void OnVideoEvent(VideoEvent what)
    {
        if (what == VideoEvent.Loaded)
            errorCode = 0;
        else if (what == VideoEvent.RewardEarned)
            Volatile.Write(ref IsCallBackOk, true);
        else if (what == VideoEvent.Closed)
        {
            bool earned = Interlocked.Exchange(ref IsCallBackOk, false);
            mainThread.Runner(() => Report(earned, errorCode));
        }
    }
}

/// <summary>Marks a scene whose platform asks for tracking consent. No desktop does.</summary>
public sealed class TrackingAuth : Component;
