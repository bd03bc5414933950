namespace Brisvane.Game;

public static class Links
{
    public const string ComingSoon = "敬请期待";

    /// <summary>Opens a link from the tables or the notice in the browser; one that is not set yet says so.</summary>
    public static void Open(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
            ViewManager.Instance.ShowTips(ComingSoon);
        else
            App.Current.OpenLink(address);
    }
}
