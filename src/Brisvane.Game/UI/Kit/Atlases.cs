namespace Brisvane.Game;

/// <summary>The atlases that the tables name pictures in, and the prefixes of those that they name by a number.</summary>
public static class Atlases
{
    /// <summary>The jobs' emblems and frames, and the scenes' name plates.</summary>
    public const string Cast = "battlerolejobatlas";

    public const string Badges = "achieveiconatlas";

    public const string BadgeFramePrefix = "rare";
    public const string ScenePlatePrefix = "name_";
}
