namespace Brisvane.Game;

/// <summary>The weapon store: all equipment that the account holds. Whoever changes a record calls its save.</summary>
public sealed partial class LocalDataMgr
{
    public const int NothingPicked = -1;

    public TotalWeapon GetTotalWeapon = new();
    public TotalHeadWeaponMode GetTotalHeadWeaponMode = new();
    public TotalTailWeaponMode GetTotalTailWeaponMode = new();
    public InGameWeapon GetInGameWeaPon = new();
    public MaxZhanLi GetMaxZhanLi = new();
    public TongJiInfo GetTongJiInfo = new();
    public NoticeInfo GetNoticeInfo = new();

    /// <summary>The notice text of this start's notice reply.</summary>
    public string CurrentNotice = "";

    /// <summary>The player-group link of this start's notice reply.</summary>
    public string CurrentQQUrl = "";

    public readonly string[] SlotnameList = ["第一槽位", "第二槽位", "第三槽位", "第四槽位", "第五槽位"];

    /// <summary>The attributes' names, by index.</summary>
    public readonly string[] SkillName = ["力量", "智慧", "体质", "家境"];

    /// <summary>The <see cref="WeaponKind"/> that the workshop shows.</summary>
    public int WeaponViewMode;

    /// <summary>The <see cref="PartSide"/> of the part bag last opened from the workshop.</summary>
    public int OpenWeaponModeBagType;

    /// <summary>The part type of the part last picked for combining.</summary>
    public int OReadySelectWeaponType = NothingPicked;

    /// <summary>The <see cref="PartSide"/> of that part.</summary>
    public int OReadySelectModeType = NothingPicked;

    long lastStamp;

    public static LocalDataMgr GetInstance => App.Shared<LocalDataMgr>();

    static EventManager Tables => EventManager.Instance;

    IEnumerable<WeaponModeInfo> AllParts => Parts(PartSide.Head).Concat(Parts(PartSide.Tail)).SelectMany(type => type);

    IEnumerable<WeaponInfo> AllWeapons => GetTotalWeapon.WeaponInfoList.SelectMany(kind => kind);

    IEnumerable<WeaponInfo> AllEquipped =>
        GetInGameWeaPon
            .InGameWeaponInfoList.SelectMany(slots => slots)
            .Where(entry => entry.SoltIndex != WeaponInfo.NoSlot);

    public void Init()
    {
        GetMaxZhanLi = Load<MaxZhanLi>(SaveKeys.BestPower);
        GetTongJiInfo = Load<TongJiInfo>(SaveKeys.WorkshopCounts);
        GetNoticeInfo = Load<NoticeInfo>(SaveKeys.Notice);
        InitWeaponInfo();
    }

    public void InitWeaponInfo()
    {
        GetTotalWeapon = Load<TotalWeapon>(SaveKeys.Weapons, out bool weaponsLost);
        GetTotalHeadWeaponMode = Load<TotalHeadWeaponMode>(SaveKeys.HeadParts);
        GetTotalTailWeaponMode = Load<TotalTailWeaponMode>(SaveKeys.TailParts);
        GetInGameWeaPon = Load<InGameWeapon>(SaveKeys.EquippedWeapons, out bool slotsLost);
        if (weaponsLost)
            FreeAllParts();
        if (weaponsLost || slotsLost)
            UnequipAll();
        UnequipStrays();
        lastStamp = LargestStamp();
        RollMissingBonusesOnce();
    }

    public void SaveWeaponInfo() => DataProcess.SaveJson(SaveKeys.Weapons, GetTotalWeapon);

    public void SaveWeaponHeadModeInfo() => DataProcess.SaveJson(SaveKeys.HeadParts, GetTotalHeadWeaponMode);

    public void SaveWeaponTailModeInfo() => DataProcess.SaveJson(SaveKeys.TailParts, GetTotalTailWeaponMode);

    public void SaveSlots() => DataProcess.SaveJson(SaveKeys.EquippedWeapons, GetInGameWeaPon);

    public void SaveZhanLi() => DataProcess.SaveJson(SaveKeys.BestPower, GetMaxZhanLi);

    public void SaveTongJiInfo() => DataProcess.SaveJson(SaveKeys.WorkshopCounts, GetTongJiInfo);

    /// <summary>The owned parts of one <see cref="PartSide"/>, by part type.</summary>
    public List<List<WeaponModeInfo>> Parts(int side) =>
        side == PartSide.Head
            ? GetTotalHeadWeaponMode.WeaponHeadModeInfoList
            : GetTotalTailWeaponMode.WeaponTailModeInfoLsit;

    /// <summary>The owned part that is one <see cref="PartSide"/> of a weapon; null when it is gone.</summary>
    public WeaponModeInfo? PartOf(WeaponInfo weapon, int side)
    {
        var (id, stamp) =
            side == PartSide.Head ? (weapon.HeadWeapon, weapon.HeadTimeStap) : (weapon.TailWeapon, weapon.TailTimeStap);
        // The id too, because older saves may hold parts that were made in the same millisecond.
        return Parts(side).SelectMany(type => type).FirstOrDefault(part => part.TimeStap == stamp && part.ID == id);
    }

    /// <summary>A weapon's head and then its tail, as far as they are found.</summary>
    public IEnumerable<WeaponModeInfo> PartsOf(WeaponInfo? weapon) =>
        weapon is null
            ? []
            : new[] { PartOf(weapon, PartSide.Head), PartOf(weapon, PartSide.Tail) }.OfType<WeaponModeInfo>();

    /// <summary>The copy in an equipment slot; null when the slot is empty.</summary>
    public WeaponInfo? Equipped(int kind, int slot) =>
        GetInGameWeaPon.InGameWeaponInfoList[kind].ElementAtOrDefault(slot)
            is { SoltIndex: not WeaponInfo.NoSlot } entry
            ? entry
            : null;

    /// <summary>Whether a part of this record is in any of the ten slots.</summary>
    public bool IsPartEquipped(string id) =>
        AllEquipped.Any(weapon => weapon.HeadWeapon == id || weapon.TailWeapon == id);

    static T Load<T>(string key)
        where T : class, new() => Load<T>(key, out _);

    static T Load<T>(string key, out bool unreadable)
        where T : class, new()
    {
        bool stored = App.Current.Saves.Settings.Has(key);
        var record = DataProcess.GetJson<T>(key);
        unreadable = stored && record is null;
        return record ?? new T();
    }

    // Otherwise they would stay locked in weapons that are gone.
    void FreeAllParts()
    {
        foreach (var part in AllParts)
            part.IsInWeapon = 0;
        SaveParts();
    }

    void UnequipAll()
    {
        GetInGameWeaPon = new InGameWeapon();
        foreach (var weapon in AllWeapons)
            weapon.SoltIndex = WeaponInfo.NoSlot;
        SaveWeaponsAndSlots();
    }

    // A slot number that no slot has, as an edited or foreign save may hold, would be looked up among the slots' names.
    void UnequipStrays()
    {
        foreach (var weapon in AllWeapons.Concat(GetInGameWeaPon.InGameWeaponInfoList.SelectMany(slots => slots)))
            if (weapon.SoltIndex is not (>= 0 and < InGameWeapon.SlotCount or WeaponInfo.NoSlot))
            {
                Log.Warning(
                    $"Weapon {weapon.TimeStap} was stored in slot {weapon.SoltIndex}, which does not exist; it is unequipped."
                );
                weapon.SoltIndex = WeaponInfo.NoSlot;
            }
    }

    // Weapons stored before advancing existed have no pending bonus.
    void RollMissingBonusesOnce()
    {
        var stored = App.Current.Saves.Settings;
        if (stored.Has(SaveKeys.AdvanceDataUpgraded))
            return;
        foreach (var weapon in AllWeapons.Concat(AllEquipped))
            GetJinJieWeaponInfo(weapon);
        stored.SetInt(SaveKeys.AdvanceDataUpgraded, 1);
        SaveWeaponsAndSlots();
    }

    long LargestStamp() =>
        AllParts
            .Select(part => part.TimeStap)
            .Concat(AllWeapons.Select(weapon => weapon.TimeStap))
            .Select(stamp => long.TryParse(stamp, out long made) ? made : 0)
            .DefaultIfEmpty()
            .Max();

    // A stamp is an identity, so it must grow even within one millisecond or when the device clock is set back.
    string NewStamp()
    {
        lastStamp = Math.Max(App.Current.Host.UtcNow.ToUnixTimeMilliseconds(), lastStamp + 1);
        return lastStamp.ToString();
    }
}
