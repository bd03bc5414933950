using System.Collections.Immutable;

namespace Brisvane.Game;

/// <summary>The goods that the rules know by id; every other kind is only a row of the goods table.</summary>
public static class Goods
{
    // The four attributes are run goods, under their attribute codes.
    public const string Strength = "101";
    public const string Wisdom = "102";
    public const string Physique = "103";
    public const string Family = "104";

    /// <summary>Whoever holds one gets a video's reward without the video.</summary>
    public const string VideoPass = "501";

    public const string DrawToken = "2030101";
    public const string StrengthStone = "2030201";
    public const string SplitStone = "2030301";
    public const string AdvanceStone = "2030401";

    /// <summary>Keeps a weapon whole when its advance fails.</summary>
    public const string ProtectionStone = "2030402";

    public static readonly ImmutableList<string> Attributes = [Strength, Wisdom, Physique, Family];
    public static readonly IReadOnlyList<string> Gifts = ["2040101", "2040102", "2040103", "2040104"];
}

/// <summary>The rows of other tables that the rules know by id.</summary>
public static class FixedIds
{
    public const string PeekSkill = "10601";
    public const string FirstCompanion = "2001";
    public const string StarterHead = "10101001";
    public const string StarterTail = "10102001";
}
