namespace Brisvane.Game;

/// <summary>
/// A screen's or a cell's side of the rewarded-video protocol. Every listener hears every result, so only the holder of
/// the newest request is paid.
/// </summary>
public sealed class VideoOffer
{
    public const int NoRequest = -1;

    Action? grant;

    /// <summary>The number of the open request. A failed video keeps it; a grant or anyone else's request clears it.</summary>
    public int AdIndex { get; private set; } = NoRequest;

    /// <summary>Call when the holder is shown.</summary>
    public void Listen() => ActionCallBack.GetInstance.ActionAdCallBack.Add(ShowAdCallBack);

    /// <summary>Call when the holder is hidden.</summary>
    public void StopListening() => ActionCallBack.GetInstance.ActionAdCallBack.Remove(ShowAdCallBack);

    /// <param name="reward">Runs once, in a later frame, if the video is watched to its end.</param>
    public void Request(int number, Action reward)
    {
        var newest = App.Shared<NewestRequest>();
        newest.Holder?.AdIndex = NoRequest;
        newest.Holder = this;
        (AdIndex, grant) = (number, reward);
        AdManager.Instance.ShowRewardVideo();
    }

    void ShowAdCallBack(bool success, int code) =>
        Dispatcher.Run(() =>
        {
            if (!success || AdIndex == NoRequest)
                return;
            AdIndex = NoRequest;
            grant!();
        });

    sealed class NewestRequest
    {
        public VideoOffer? Holder;
    }
}
