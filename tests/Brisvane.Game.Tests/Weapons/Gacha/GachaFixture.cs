/*
 * Prepares the gacha screen for tests and gives them short ways to draw. Tables builds the pool
 * with a matching equipment record for each row, AtGacha loads it, sets the account and opens the
 * screen, and DrawAtOnce or a tap then draws. RecordsOf turns a result into its table records,
 * whether it is a weapon or a single part.
 */
namespace Brisvane.Game.Tests;

/// <summary>The gacha over a small pool: each type and side has a part of quality 1, of 4 and of 5.</summary>
static class GachaFixture
{
    public const string Gacha = Screens.RaffleGoodView;
    public const string Results = Screens.ChouKaResultview;

    public static readonly IReadOnlyDictionary<int, int> Weights = new Dictionary<int, int>
    {
        [1] = 85,
        [4] = 13,
        [5] = 2,
    };

    /// <param name="adjust">Changes each row of the pool.</param>
    public static TableSet Tables(
        Action<JuBaoEntity>? adjust = null,
        int topPity = 50,
        int weaponPity = 20,
        int partOdds = 90
    )
    {
        var tables = TableSet
            .Minimal()
            .WithConfig("Guaranteed", $"{topPity}")
            .WithConfig("equip_guaranteed", $"{weaponPity}")
            .WithConfig("part_probability", $"{partOdds}")
            .WithConfig("equip_probability", $"{100 - partOdds}")
            .WithText("1", "尾")
            .WithText("2", "头")
            .WithText("1001", "部件");
        foreach (var row in Pool())
        {
            // The record is made before adjust runs, so a test that changes the row's ID gets a
            // pool entry without equipment.
            tables.With(Record(row));
            adjust?.Invoke(row);
            tables.With(row);
        }
        return tables;
    }

    /// <summary>
    /// The account is filled before the screen opens, so its first prices already fit these tokens
    /// and free draws.
    /// </summary>
    public static Session AtGacha(TableSet? tables = null, int tokens = 0, int freeDraws = 0) =>
        Session
            .WithTables(tables ?? Tables())
            .Do(() =>
            {
                DataProcess.BaseAccountInfo.FreeChouKaNumber = freeDraws;
                DataProcess.BaseAccountInfo.isNewEquip = false;
                DataProcess.AddGoos(Goods.DrawToken, tokens);
            })
            .Open(Gacha);

    public static RaffleGoodView Screen(this Session game) => game.View<RaffleGoodView>(Gacha);

    /// <summary>
    /// Waits for the results first, as a tap during the draw would not close them.
    /// </summary>
    public static Session LeaveResults(this Session game) => game.Until(Results).TapAt(new Vector2(0, -520));

    /// <summary>Runs the draw loop without its waits, and gives the results.</summary>
    public static List<object> DrawAtOnce(this Session game, int draws)
    {
        using var steps = game.Screen().GetChouKaReSult(draws);
        // Runs each step at once and ignores the waits that the loop hands out, so hundreds of
        // draws take no game time.
        while (steps.MoveNext()) { }
        return [.. game.Screen().WeaponResult.Cast<object>()];
    }

    /// <summary>
    /// Gives two records for a weapon, head first, and one for a part. Tests tell a whole weapon by
    /// the length of 2.
    /// </summary>
    public static EquipEntity[] RecordsOf(object result) =>
        [
            .. (
                result is WeaponInfo weapon
                    ? new[] { weapon.HeadWeapon, weapon.TailWeapon }
                    : [((WeaponModeInfo)result).ID]
            ).Select(id => EventManager.Instance.equipTables[id]),
        ];

    static IEnumerable<JuBaoEntity> Pool() =>
        from type in Enumerable.Range(0, 6)
        from subtype in new[] { 2, 1 }
        from weight in Weights
        select new JuBaoEntity
        {
            // Type 4, subtype 1 and quality 5 give 20202005. Subtype 2, the head, becomes 01 and
            // subtype 1, the tail, becomes 02.
            ID = $"{type / 3 + 1}0{type % 3 + 1}0{3 - subtype}00{weight.Key}",
            Sort = type / 3,
            Type = type,
            Subtype = subtype,
            Quality = weight.Key,
            weight = weight.Value,
            ten_weight = 100 - weight.Value,
        };

    static EquipEntity Record(JuBaoEntity row) =>
        new()
        {
            ID = row.ID,
            Type = row.Type,
            Subtype = row.Subtype,
            Quality = row.Quality,
            Name = $"{row.Subtype}",
            Full_Name = "1001",
            Des = "name",
            strength = 5,
            physique = 3,
        };
}
