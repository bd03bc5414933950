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
    /// <param name="day">Tells one day's claims from another's.</param>
    /// <param name="activity">Does the same for the seven-day events.</param>
    public static Holdings Read(int day, int activity)
    {
        var account = DataProcess.BaseAccountInfo;
        List<string> claims =
        [
            .. account.libao.Select(id => $"pack {id}"),
            .. account.getachieveawards.Select(id => $"achievement {id}"),
            .. account.getDaySignReward.Select(index => $"reward {index + 1} of event {activity}"),
            .. account.parnterTalkTime.Select(id => $"greeting of {id} on day {day}"),
            .. Enumerable.Range(1, Math.Max(0, account.signTravelTime)).Select(number => $"travel {number}"),
        ];
        if (account.isSign)
            claims.Add($"sign-in on day {day}");
        if (account.isagainSign)
            claims.Add($"second sign-in on day {day}");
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
