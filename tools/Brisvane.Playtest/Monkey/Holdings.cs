using System.Globalization;

namespace Brisvane.Playtest;

/// <summary>What an account owns and has claimed at one moment.</summary>
/// <param name="Parts">Each part by its id and stamp, with its level.</param>
/// <param name="Claims">A claim that is recorded twice is listed twice.</param>
sealed record Holdings(
    Dictionary<string, int> Goods,
    Dictionary<string, int> Parts,
    List<string> Claims,
    int Decomposed,
    int TravelsLeft,
    int TravelsMade
)
{
    static readonly int FestivalBoxes = new AccountInfo().zhongqiuhuodongrewardNum;

    /// <summary>How a claim names the day that it belongs to.</summary>
    public static string DayText(DateTime day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <param name="day">The game-clock date whose claims these are.</param>
    public static Holdings Read(DateTime day)
    {
        var account = DataProcess.BaseAccountInfo;
        string date = DayText(day);
        List<string> claims =
        [
            .. account.libao.Select(id => $"pack {id}"),
            .. account.getachieveawards.Select(id => $"achievement {id}"),
            .. account.getDaySignReward.Select(index => $"reward {index + 1} of event {account.activityID}"),
            .. account.parnterTalkTime.Select(id => $"greeting of {id} on {date}"),
            .. Enumerable.Range(1, Math.Max(0, account.signTravelTime)).Select(number => $"travel {number}"),
            .. Enumerable
                .Range(1, Math.Max(0, FestivalBoxes - account.zhongqiuhuodongrewardNum))
                .Select(number => $"festival box {number}"),
        ];
        if (account.isSign)
            claims.Add($"sign-in on {date}");
        if (account.isagainSign)
            claims.Add($"second sign-in on {date}");
        return new Holdings(
            new(account.hasGoods),
            SaveAudit.Parts.DistinctBy(SaveAudit.NameOf).ToDictionary(SaveAudit.NameOf, part => part.Level),
            claims,
            LocalDataMgr.GetInstance.GetTongJiInfo.FenJieNumber,
            account.travelTime,
            account.signTravelTime + account.parnterTravel.Count
        );
    }
}
