using System.Collections;

namespace Brisvane.Game;

public sealed partial class RaffleGoodView
{
    const int TopQuality = 5;
    const int TypesPerTab = 3;
    const int HeadRows = 2;
    const int TailRows = 1;
    const int PityRoll = 1_000_000;
    const float SecondsPerDraw = 0.05f;

    public ChouKaInfo ChouKaNumber = new();

    /// <summary>The draws without a result of quality 5 at which one is forced.</summary>
    public int Guaranteed;

    /// <summary>The pity at which a whole weapon is certain.</summary>
    public int ZhengZhuangBaoDi;

    /// <summary>The odds of a single part; <see cref="WeaponWeight"/> is those of a whole weapon.</summary>
    public int WeaponModeWeight;
    public int WeaponWeight;

    /// <summary>The best quality of any part in the current batch.</summary>
    public int MaxQuality;

    /// <summary>The batch's weapons and single parts, in draw order.</summary>
    public readonly ArrayList WeaponResult = [];

    /// <summary>Refunds the draws that the pool could not fill.</summary>
    Action<int>? giveBack;

    static LocalDataMgr Store => LocalDataMgr.GetInstance;

    /// <summary>Starts a batch of draws that is paid for.</summary>
    public void Choujiang(int number)
    {
        SoundControll.PlayEffect(Sounds.Summon);
        FadeControls(BusyOpacity);
        Animation.StartAnim(tenFold: number != One);
        Run(GetChouKaReSult(number));
    }

    public IEnumerator<Wait> GetChouKaReSult(int number)
    {
        // The price was taken in this frame, so it reaches the disk together with what it bought.
        using var hold = App.Saves.Hold();
        WeaponResult.Clear();
        MaxQuality = 0;
        while (WeaponResult.Count < number && TryDraw())
            yield return Wait.Seconds(SecondsPerDraw);
        if (WeaponResult.Count < number)
            StopShort(number - WeaponResult.Count);
        giveBack = null;
        if (WeaponResult.Count == 0)
            yield break;

        DataProcess.SaveJson(SetChouKaNumber, ChouKaNumber);
        Animation.SetColorIndex(MaxQuality, ResultShowUI);
        Store.SaveWeaponInfo();
        Store.SaveWeaponHeadModeInfo();
        Store.SaveWeaponTailModeInfo();
        // The achievements that the new parts completed.
        DataProcess.SaveGameData();
    }

    /// <summary>The id of a row picked by weight; none when the rows weigh nothing.</summary>
    public string? GetChouKaID(IReadOnlyList<JuBaoEntity> rows)
    {
        int roll = App.Random.Next(Math.Max(0, rows.Sum(row => row.weight)));
        return rows.FirstOrDefault(row => (roll -= row.weight) < 0)?.ID;
    }

    /// <summary>Makes one draw. When the pool has nothing for it, the counters stay as they are.</summary>
    bool TryDraw()
    {
        var counters = ChouKaNumber;
        int type = App.Random.Next(ChoukaType * TypesPerTab, (ChoukaType + 1) * TypesPerTab);
        // "Gold for certain": this draw must give quality 5.
        bool BiChuJin = counters.WeiChuJinNumber >= Guaranteed;
        int? forcedSide = BiChuJin ? App.Random.Next(2) : null;

        // A forced draw reaches one step deeper into the pool than a normal one.
        int depth = counters.ChouKaNumber + (BiChuJin ? 1 : 0);
        var tables = EventManager.Instance;
        var pool = tables.jubaoTables.FindAll(row =>
            row.Water_level <= depth
            && row.Type == type
            && row.Sort == ChoukaType
            && tables.equipTables.Row(row.ID) is not null
        );
        if (
            Pick(pool, HeadRows, forcedSide == PartSide.Head) is not { } head
            || Pick(pool, TailRows, forcedSide == PartSide.Tail) is not { } tail
        )
            return false;

        Counts.Raise(ref counters.ChouKaNumber);
        Counts.Raise(ref counters.ZhengZhuangBaoDiNumber);
        int roll = App.Random.Next(Math.Max(0, WeaponModeWeight + WeaponWeight));
        if ((counters.ZhengZhuangBaoDiNumber < ZhengZhuangBaoDi ? roll : PityRoll) < WeaponModeWeight)
        {
            GivePart((forcedSide ?? App.Random.Next(2)) == PartSide.Head ? head : tail);
            // A single part counts twice towards a whole weapon; the tables are balanced against that.
            Counts.Raise(ref counters.ZhengZhuangBaoDiNumber);
        }
        else
        {
            GiveWeapon(head, tail);
            if (!BiChuJin)
                counters.ZhengZhuangBaoDiNumber = 0;
        }
        return true;
    }

    string? Pick(List<JuBaoEntity> pool, int subtype, bool forced)
    {
        var side = pool.FindAll(row => row.Subtype == subtype);
        return (forced ? GetChouKaID(side.FindAll(row => row.Quality == TopQuality)) : null) ?? GetChouKaID(side);
    }

    void GivePart(string id)
    {
        var part = Store.AddWeaponModeInfo(id);
        Record(part, part.Quality);
    }

    void GiveWeapon(string headId, string tailId)
    {
        var head = Store.AddWeaponModeInfo(headId);
        var tail = Store.AddWeaponModeInfo(tailId);
        Record(Store.AddWeaponInfo(head, tail), Math.Max(head.Quality, tail.Quality));
    }

    void Record(object result, int bestQuality)
    {
        WeaponResult.Add(result);
        MaxQuality = Math.Max(MaxQuality, bestQuality);
        ChouKaNumber.WeiChuJinNumber = bestQuality == TopQuality ? 0 : Counts.Add(ChouKaNumber.WeiChuJinNumber, 1);
    }

    void StopShort(int undrawn)
    {
        Log.Warning($"The pool has no parts for draw {ChouKaNumber.ChouKaNumber + 1} on tab {ChoukaType}.");
        giveBack?.Invoke(undrawn);
        Views.ShowTips("奖池暂无可召唤的部件，未召唤的次数已退还");
        if (WeaponResult.Count > 0)
            return;
        IsChouKa = false;
        Rest();
    }
}
