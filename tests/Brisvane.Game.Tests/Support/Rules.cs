/*
 * Builds small game states for tests and reads results back from the game's global objects. Start
 * begins a Session on the minimal tables plus the given rows, and InRun builds on it by adding a
 * role row and replacing GameData._userBase. The row makers only create objects, which count once
 * they are passed to one of these two. The accessors, Equip and NextRolls work on global state
 * rather than on a Session handed to them.
 */
using System.Globalization;

namespace Brisvane.Game.Tests;

/// <summary>Short ways to set the rules up on a few rows.</summary>
static class Rules
{
    public static EventManager Tables => EventManager.Instance;
    public static AccountInfo Account => DataProcess.BaseAccountInfo;
    public static LocalDataMgr Store => LocalDataMgr.GetInstance;
    /// <summary>
    /// Reads the field anew at each use, so after InRun it gives the life that InRun assigned.
    /// </summary>
    public static UserBase Life => GameData._userBase;

    public static IEnumerable<WeaponModeInfo> AllParts => SaveAudit.Parts;

    public static int Held(string goods) => DataProcess.GetGoodsNum(goods);

    public static Session Start(params IEnumerable<object> rows) => Session.WithTables(TableSet.Minimal().With(rows));

    /// <summary>A game in the first era of a life whose attributes are all 10.</summary>
    public static Session InRun(params IEnumerable<object> rows)
    {
        var role = new RoleEntity
        {
            ID = "hero",
            tpye = RoleType.Role,
            strength = 10,
            wisdom = 10,
            physique = 10,
            family = 10,
        };
        var game = Start([role, .. rows]);
        GameData._userBase = new UserBase
        {
            year = 1,
            role = role.ID,
            identity = role.ID,
        };
        // Life reads GameData._userBase, so the new object must be assigned by now, or the
        // attributes would go to whatever life was there before.
        Life.TakeBaseAttributes(role);
        return game;
    }

    /// <summary>
    /// A text without an offset takes the machine's local one, so name the offset where the instant
    /// matters.
    /// </summary>
    public static DateTimeOffset Time(string text) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>A drop group that always gives the same, with its drop.</summary>
    public static object[] Drop(string id, string goods, int count) =>
        [
            new DropGroupEntity
            {
                // The one id joins the two rows: Group1 repeats the ID of the DropEntity below.
                ID = id,
                Group1 = id,
                quantity1 = "1",
                weight1 = 10,
            },
            new DropEntity
            {
                ID = id,
                itemID1 = goods,
                number1 = $"{count}",
                Probability1 = "1",
            },
        ];

    /// <summary>A value with a decimal point makes a multiplier.</summary>
    public static SkillEntity Skill(
        string id,
        string value,
        int type = 1,
        int key = 101,
        int scene = GameType.Everywhere,
        string? lasts = null
    ) =>
        new()
        {
            ID = id,
            type = type,
            sub_type = key,
            var_type1 = value.Contains('.') ? "2" : "1",
            var_type2 = "1",
            value = value,
            effective_scene = scene,
            continued_year = lasts,
        };

    /// <summary>A standing skill that raises the energy maximum.</summary>
    public static SkillEntity EnergySkill(string id, int value) => Skill(id, $"{value}", type: 4, key: 2);

    public static AchieveEntity Achievement(string id, string type, string target) =>
        new()
        {
            ID = id,
            target_type = type,
            target_value1 = target,
            name = "name",
            des = "name",
            exp = "10",
        };

    /// <summary>Makes a weapon of two new parts and puts it into a slot.</summary>
    public static WeaponInfo Equip(int slot, string head = FixedIds.StarterHead, string tail = FixedIds.StarterTail)
    {
        var weapon = Store.AddWeaponInfo(Store.AddWeaponModeInfo(head), Store.AddWeaponModeInfo(tail));
        // The slot is set on the stored weapon before its in-game form is made and put at the same
        // index of the list for its Type. Whatever that slot held is replaced.
        weapon.SoltIndex = slot;
        return Store.GetInGameWeaPon.InGameWeaponInfoList[weapon.Type][slot] = weapon.GetInGameWeapon();
    }

    /// <summary>
    /// Raises the login dialog, gives it half a second to appear and then submits it as a player
    /// would.
    /// </summary>
    public static Session LoggedIn(this Session game) =>
        game.Do(() => StoreManager.Instance.GetLoginInfo(true)).Wait(0.5).Tap("storelogin/pop/submit").Wait(0.1);

    /// <summary>
    /// Single throws unless the board holds exactly one entry, so this also checks that there are
    /// no others.
    /// </summary>
    public static double OnBoard(string board) => StoreLayer.Instance.Database.Board(board).Single().Value;

    /// <summary>
    /// Keeps the order of enumeration: 2 of "a" and 3 of "b" give "ax2 bx3".
    /// </summary>
    public static string Listed(this IEnumerable<KeyValuePair<string, int>> goods) =>
        string.Join(' ', goods.Select(entry => $"{entry.Key}x{entry.Value}"));

    /// <summary>Makes the global generator give these rolls in turn.</summary>
    public static void NextRolls(params int[] rolls) => App.Current.Random = new LoadedDice(rolls);

    /// <summary>
    /// Only Next(int) is loaded. Draws through the other methods of Random take nothing from the
    /// queue.
    /// </summary>
    sealed class LoadedDice(int[] rolls) : Random
    {
        readonly Queue<int> left = new(rolls);

        public override int Next(int maxValue)
        {
            // A roll must be one that the real generator could give: for a maxValue of 10 that is
            // 0 to 9. For 0 it is only 0, which is why the upper bound is held at zero. With no
            // rolls left, Peek throws and the test fails.
            Assert.InRange(left.Peek(), 0, Math.Max(0, maxValue - 1));
            return left.Dequeue();
        }
    }
}
