using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brisvane.Game;

/// <summary>Everything that outlives a run. Saves hold these names in this order, so their spellings stay.</summary>
public sealed class AccountInfo : IJsonOnDeserialized
{
    /// <summary>The travels, the gift refills and the shop refreshes of one day.</summary>
    public const int DailyAllowance = 3;

    /// <summary>Runs finished.</summary>
    public int gameTime;
    public int videoTIme;
    public int battleTimes;
    public int battleWinTimes;
    public int battleLoseTimes;

    /// <summary>The claimed achievements and point stages.</summary>
    public List<string> getachieveawards = [];

    /// <summary>Gifts given in all.</summary>
    public int signGiftTime;

    /// <summary>Travels collected in all.</summary>
    public int signTravelTime;
    public int parnterMaxLv;

    /// <summary>The days played during the open seven-day activity.</summary>
    public int LoginTime;
    public string activityID = "";

    /// <summary>A role that the last run unlocked and that the player has not been shown yet.</summary>
    public string hasLock = "";
    public OrderedDictionary<string, int> hasGoods = [];

    /// <summary>Favour, by companion.</summary>
    public Dictionary<string, int> parnterExp = [];

    /// <summary>When each travel under way began, on the game clock.</summary>
    public Dictionary<string, long> parnterTravel = [];
    public Dictionary<string, string> parnterfashion = [];
    public Dictionary<string, string> parnterTraveluse = [];
    public Dictionary<string, List<GoodIcon>> parnterTravelget = [];
    public Dictionary<string, string> parnterTalkEvent = [];

    /// <summary>The companions greeted today.</summary>
    public List<string> parnterTalkTime = [];

    /// <summary>Gifts left today, by companion.</summary>
    public Dictionary<string, int> parntergiftTime = [];

    /// <summary>Unused, but part of the stored form.</summary>
    public Dictionary<string, int>? giftAdTime;

    /// <summary>Progress by target type, and 1 under the whole target list of each completed id achievement.</summary>
    public Dictionary<string, int> achieveValue = [];

    /// <summary>The completion date, by achievement.</summary>
    public Dictionary<string, string> achieveOverTime = [];

    /// <summary>The date on which each card (jika) was first had.</summary>
    public Dictionary<string, string> jikaTime = [];
    public Dictionary<string, string> parnterMood = [];
    public List<string> isNewjika = [];
    public List<int> getDaySignReward = [];
    public int travelTime = DailyAllowance;
    public int giftVideoTime = DailyAllowance;

    /// <summary>Free draws (ChouKa) left today.</summary>
    public int FreeChouKaNumber = 1;

    /// <summary>Single weapon draws by video (GuangGao) left today; the next field counts the ten-fold ones.</summary>
    public int OneGuangGaoChouKaNumber = 3;
    public int GuangGaoChouKaNumber = 3;

    /// <summary>The same two for treasures (BaoWu).</summary>
    public int OneBaoWuGuangGaoChouKaNumber = 3;
    public int BaoWuGuangGaoChouKaNumber = 3;
    public bool gameBag2;
    public bool gameBag3;

    /// <summary>The game clock at the last daily reset.</summary>
    public long resertTime;
    public int SignDay;
    public bool isSign;
    public bool isagainSign;
    public string name = "";
    public List<string> shopids = [];
    public Dictionary<string, int> shopBuy = [];
    public List<string> shopvideo = [];

    /// <summary>The claimed gift packs.</summary>
    public List<int> libao = [];

    /// <summary>The shop's time window: 0, 9, 12 or 21.</summary>
    public int shoprefreshtime;
    public int btnshoprefreshTime = DailyAllowance;
    public bool isNewPlayer;
    public bool isNewScence = true;
    public bool isNewEquip;
    public bool isNewBattle;

    /// <summary>The rows of the role table that a video unlocked.</summary>
    public List<string> videoOverId = [];

    /// <summary>The boxes left of the mid-autumn festival (zhongqiu huodong).</summary>
    public int zhongqiuhuodongrewardNum = 3;
    public bool iszhongqiuTime = true;
    public bool isFirstZhongqiuLogin = true;

    // An account stored before a collection was first used holds null for it.
    void IJsonOnDeserialized.OnDeserialized()
    {
        getachieveawards ??= [];
        activityID ??= "";
        hasLock ??= "";
        hasGoods ??= [];
        parnterExp ??= [];
        parnterTravel ??= [];
        parnterfashion ??= [];
        parnterTraveluse ??= [];
        parnterTravelget ??= [];
        parnterTalkEvent ??= [];
        parnterTalkTime ??= [];
        parntergiftTime ??= [];
        achieveValue ??= [];
        achieveOverTime ??= [];
        jikaTime ??= [];
        parnterMood ??= [];
        isNewjika ??= [];
        getDaySignReward ??= [];
        name ??= "";
        shopids ??= [];
        shopBuy ??= [];
        shopvideo ??= [];
        libao ??= [];
        videoOverId ??= [];
        DropHoles();
        // Every start counts from these, and a time beyond the calendar would stop it; so the record is unreadable.
        if (!GameClock.Holds(resertTime) || !parnterTravel.Values.All(GameClock.Holds))
            throw new JsonException("The account holds a time beyond the calendar.");
    }

    // A damaged or hand-edited save can hold null inside a list; the rules never write one, and never expect one.
    void DropHoles()
    {
        foreach (
            var ids in (List<string>[])[getachieveawards, parnterTalkTime, isNewjika, shopids, shopvideo, videoOverId]
        )
            ids.RemoveAll(id => id is null);
        foreach (
            var texts in (Dictionary<string, string>[])
                [parnterfashion, parnterTraveluse, parnterTalkEvent, achieveOverTime, jikaTime, parnterMood]
        )
        foreach (var (key, text) in texts)
            if (text is null)
                texts.Remove(key);
        foreach (var (companion, reward) in parnterTravelget)
            if (reward is null)
                parnterTravelget.Remove(companion);
            else
                reward.RemoveAll(goods => goods?.goodID is null);
    }
}
