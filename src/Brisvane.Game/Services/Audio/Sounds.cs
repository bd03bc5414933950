/*
 * Holds the names of sound clips as constants, in the form that SoundControll takes: a name goes
 * to the resource loader as it stands, so its text must match the clip's.
 */
namespace Brisvane.Game;

/// <summary>
/// KeepBgm compares the name it is given with the Name of the current clip, so a value that differs
/// from it would restart the piece.
/// </summary>
public static class Music
{
    public const string Title = "login";
    public const string Hub = "main";
    public const string Life = "event1";
    public const string Battle = "fight";
}

/// <summary>The effects that code plays; the tables name more.</summary>
public static class Sounds
{
    public const string Click = "click";
    public const string Tab = "xuanze";
    public const string Start = "kaishi";
    public const string Achievement = "chengjiu";
    public const string Summon = "zhaohuan";
    public const string Reward = "huode";
    public const string RevealOne = "huode1";
    public const string RoundWon = "win";
    public const string RoundLost = "fail";
    public const string Combine = "hecheng";
    public const string Split = "chaikai";
    public const string Strengthen = "qianghua";
    public const string Decompose = "fenjie";
    public const string AdvanceCharge = "jinjiexuli";
    public const string AdvanceWon = "jinjiechibang";
    public const string AdvanceLost = "jinjieshibai";
    public const string WeaponBroken = "jinjiposui";
    public const string Settlement = "jiesuan";
    public const string Gift = "songli";
    public const string Travel = "lvxing";
    public const string NewCard = "jika";
}
