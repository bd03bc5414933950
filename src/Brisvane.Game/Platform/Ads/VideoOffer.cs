namespace Brisvane.Game;

/// <summary>
/// A screen's or a cell's side of the rewarded-video protocol. Every listener hears every result, so only the holder of
/// the newest request is paid.
/// </summary>
public sealed class VideoOffer
{
    public const int NoRequest = -1;

    Action? grant;
    Action? refusal;

    /// <summary>The number of the open request. A failed video keeps it; a grant or anyone else's request clears it.</summary>
    public int AdIndex { get; private set; } = NoRequest;

    /// <summary>Call when the holder is shown.</summary>
    public void Listen() => ActionCallBack.GetInstance.ActionAdCallBack.Add(ShowAdCallBack);

    /// <summary>Call when the holder is hidden.</summary>
    public void StopListening() => ActionCallBack.GetInstance.ActionAdCallBack.Remove(ShowAdCallBack);

    /// <param name="reward">Runs once, in a later frame, if the video is watched to its end.</param>
    /// <param name="refused">Runs instead if the video fails or is given up.</param>
    public void Request(int number, Action reward, Action? refused = null)
    {
        var newest = App.Shared<NewestRequest>();
        newest.Holder?.AdIndex = NoRequest;
        newest.Holder = this;
        (AdIndex, grant, refusal) = (number, reward, refused);
        AdManager.Instance.ShowRewardVideo();
    }

    void ShowAdCallBack(bool success, int code) =>
        Dispatcher.Run(() =>
        {
            if (AdIndex == NoRequest)
                return;
            var outcome = success ? grant : refusal;
            refusal = null;
            if (success)
                AdIndex = NoRequest;
            outcome?.Invoke();
        });

    sealed class NewestRequest
    {
        public VideoOffer? Holder;
    }
}
