using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brisvane.Game;

/// <summary>All assembled weapons, by <see cref="WeaponKind"/>.</summary>
public sealed class TotalWeapon : IJsonOnDeserialized
{
    public List<List<WeaponInfo>> WeaponInfoList = Shelves.Empty<WeaponInfo>(Shelves.Kinds);

    void IJsonOnDeserialized.OnDeserialized() => Shelves.Check(WeaponInfoList, Shelves.Kinds);
}

/// <summary>All head parts, by part type.</summary>
public sealed class TotalHeadWeaponMode : IJsonOnDeserialized
{
    public List<List<WeaponModeInfo>> WeaponHeadModeInfoList = Shelves.Empty<WeaponModeInfo>(Shelves.PartTypes);

    void IJsonOnDeserialized.OnDeserialized() => Shelves.Check(WeaponHeadModeInfoList, Shelves.PartTypes);
}

/// <summary>All tail parts, by part type.</summary>
public sealed class TotalTailWeaponMode : IJsonOnDeserialized
{
    public List<List<WeaponModeInfo>> WeaponTailModeInfoLsit = Shelves.Empty<WeaponModeInfo>(Shelves.PartTypes);

    void IJsonOnDeserialized.OnDeserialized() => Shelves.Check(WeaponTailModeInfoLsit, Shelves.PartTypes);
}

/// <summary>The equipment slots, by <see cref="WeaponKind"/>. A filled one holds a copy of its weapon.</summary>
public sealed class InGameWeapon : IJsonOnDeserialized
{
    public const int SlotCount = 5;

    public List<List<WeaponInfo>> InGameWeaponInfoList = [EmptySlots(), EmptySlots()];

    void IJsonOnDeserialized.OnDeserialized()
    {
        InGameWeaponInfoList = InGameWeaponInfoList?.ConvertAll(slots => slots?.ConvertAll(entry => entry ?? new())!)!;
        Shelves.Check(InGameWeaponInfoList, Shelves.Kinds, SlotCount);
    }

    static List<WeaponInfo> EmptySlots() => [.. Enumerable.Range(0, SlotCount).Select(_ => new WeaponInfo())];
}

/// <summary>The lists of lists that equipment is kept in. Everything indexes them unchecked, so their shape is checked on reading.</summary>
static class Shelves
{
    public const int Kinds = 2;
    public const int PartTypes = 6;

    public static List<List<T>> Empty<T>(int count) => [.. Enumerable.Range(0, count).Select(_ => new List<T>())];

    public static void Check<T>(List<List<T>>? shelves, int count, int? length = null)
    {
        bool sound =
            shelves?.Count == count
            && shelves.All(shelf =>
                shelf is not null && shelf.All(item => item is not null) && shelf.Count == (length ?? shelf.Count)
            );
        if (!sound)
            throw new JsonException("The stored lists do not have their shape.");
    }
}
