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
    public const int ShortestMonth = 28;
    public const int LongestMonth = 31;

    /// <summary>The last era of a window that is left open.</summary>
    public const int LastEra = 999;

    /// <summary>The attributes' columns, in the order of their codes.</summary>
    public static IReadOnlyList<string> AttributeColumns { get; } = ["strength", "wisdom", "physique", "family"];

    /// <summary>What the settings call the qualities 1 to 5.</summary>
    public static IReadOnlyList<string> QualityNames { get; } = ["white", "green", "blue", "purple", "red"];

    public static string ColumnOf(string attribute) =>
        AttributeColumns[int.Parse(attribute) - int.Parse(Goods.Strength)];

    /// <summary>The type of the sign-in rows for a month of so many days.</summary>
    public static int CalendarOf(int days) => days - ShortestMonth + 1;

    public static string CastName(int roleType) =>
        roleType switch
        {
            RoleType.Role => "role",
            RoleType.Companion => "companion",
            _ => "scene",
        };

    public static string YesIf(bool condition) => condition ? Yes : "";
}
