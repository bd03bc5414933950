namespace Brisvane.Content;

// The numbers that stand for kinds in the tables' cells.

enum GameKind
{
    Wheel = 1,
    Lock,
    Shake,
}

enum GoodsClass
{
    Run = 1,
    Account,
}

enum GoodsKind
{
    Plain = 1,
    Book = 3,
    Card = 7,
}

enum SkillKind
{
    Attribute = 1,
    Skill,
    Slot,
    Energy,
}

enum PartSubtype
{
    Tail = 1,
    Head,
}

static class Codes
{
    public const string Yes = "1";
    public const string TravelItem = "5";

    /// <summary>The last era of a window that is left open.</summary>
    public const int LastEra = 999;

    /// <summary>The tutorial asks for its texts by these language ids, so no table may use them.</summary>
    public static readonly IReadOnlyList<string> TutorialTexts = [.. Enumerable.Range(201, 18).Select(id => $"{id}")];

    public static string ColumnOf(string attribute) =>
        Config.AttributeNames[int.Parse(attribute) - int.Parse(Goods.Strength)];

    public static string CastName(int roleType) =>
        roleType switch
        {
            RoleType.Role => "role",
            RoleType.Companion => "companion",
            _ => "scene",
        };

    public static string YesIf(bool condition) => condition ? Yes : "";
}
