namespace Brisvane.Playtest;

/// <summary>Gives an account what some weeks of play would have.</summary>
static class Veteran
{
    public const string Description = "quality 4 or 5 parts of level 20, companions of level 7";

    const int LeastQuality = 4;
    const int PartLevel = 20;
    const int CompanionLevel = 7;
    const int TypesPerKind = 3;

    /// <summary>Opens every role, companion and scene that play can open.</summary>
    public static void UnlockAll()
    {
        var account = DataProcess.BaseAccountInfo;
        foreach (var row in EventManager.Instance.role_table.Entities)
        {
            if (row.unlock.Items() is [UnlockKind.Video, ..])
                account.videoOverId.Add(row.ID);
            else if (row.unlock.Items() is [UnlockKind.RunsFinished, var runs, ..])
                account.gameTime = Math.Max(account.gameTime, runs.AsInt());
        }
    }

    /// <summary>Adds a few or a great many of each currency and gift, and now and then the video pass.</summary>
    public static void Endow(Random chance)
    {
        string[] goods =
        [
            Goods.DrawToken,
            Goods.StrengthStone,
            Goods.SplitStone,
            Goods.AdvanceStone,
            Goods.ProtectionStone,
            .. Goods.Gifts,
        ];
        DataProcess.AddGoos(goods.Select(id => new GoodIcon(id, chance.Next(chance.Next(2) == 0 ? 12 : 400))));
        if (chance.Next(6) == 0)
            DataProcess.AddGoos(Goods.VideoPass, 1);
    }

    /// <summary>A life carries the first slots. The others hold any parts at all, for the events that ask for one.</summary>
    public static void Equip(Random chance)
    {
        var (tables, store, account) = (EventManager.Instance, LocalDataMgr.GetInstance, DataProcess.BaseAccountInfo);
        foreach (var level in tables.partnerLevel_table.Entities.Where(row => row.level == CompanionLevel))
            account.parnterExp[level.partnerID] = level.total_favorability;
        (account.gameBag2, account.gameBag3) = (true, true);

        foreach (var (kind, slots) in store.GetInGameWeaPon.InGameWeaponInfoList.Index())
        {
            for (int slot = 0; slot < slots.Count; slot++)
            {
                int type = kind * TypesPerKind + chance.Next(TypesPerKind);
                int least = slot == 0 ? LeastQuality : 0;
                var weapon = store.AddWeaponInfo(Part(type, least, tail: false), Part(type, least, tail: true));
                weapon.SoltIndex = slot;
                slots[slot] = weapon.GetInGameWeapon();
            }
        }

        WeaponModeInfo Part(int type, int least, bool tail)
        {
            var fitting = tables.equip_table.Entities.FindAll(row =>
                row.Type == type && row.IsTail == tail && row.Quality >= least
            );
            var part = store.AddWeaponModeInfo(fitting[chance.Next(fitting.Count)].ID);
            part.Level = PartLevel;
            return part;
        }
    }
}
