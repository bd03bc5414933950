/*
 * Decides a battle round by comparing one attribute of the player with the round's number. Read
 * does the lookup and the comparison, and both public methods go through it, so the verdict and
 * the text on the card follow the same rule.
 */
namespace Brisvane.Game;

/// <summary>The check that decides one round of a battle. A round that makes no sense is lost.</summary>
public static class BattleCheck
{
    const int AtLeast = 1;
    const int Below = 2;
    const int Exactly = 3;
    const string Passed = "<color=#1E6E15>";
    const string Failed = "<color=#8E1E33>";

    // By attribute. The line names wisdom and constitution in two ways each.
    static readonly string[] Names = ["力量", "智慧", "体力", "家境"];
    static readonly string[] NamesAfterAtLeast = ["力量", "智力", "体质", "家境"];

    /// <summary>
    /// An unreadable round gives null, which does not match the pattern and so counts as lost.
    /// </summary>
    public static bool GetBattleResult(string? roundId) => Read(roundId) is { Won: true };

    public static string GetBattleResultText(string? roundId)
    {
        if (Read(roundId) is not var (round, attribute, value, won))
            return "";
        var (demand, names) = round.type switch
        {
            AtLeast => ("大于等于", NamesAfterAtLeast),
            Below => ("小于", Names),
            _ => ("等于", Names),
        };
        // With type 1, number 5 and a strength of 7 this reads "力量判断大于等于5", "当前力量为7", "判定成功".
        return $"{Names[attribute]}判断{Passed}{demand}{round.number}</color>  "
            + $"当前{names[attribute]}为{(won ? Passed : Failed)}{value}</color>  "
            + (won ? "判定成功" : "判定失败");
    }

    static (RoundEntity Round, int Attribute, int Value, bool Won)? Read(string? roundId)
    {
        // An unknown round or a type outside the three codes stops here, so the default arms below
        // can only mean Exactly.
        if (EventManager.Instance.roundTables.Row(roundId) is not { type: AtLeast or Below or Exactly } round)
            return null;
        int attribute = Goods.Attributes.IndexOf($"{round.type_value}");
        if (attribute < 0)
            return null;
        int value = GameData.GetAttri(attribute, GameType.Battle);
        bool won = round.type switch
        {
            AtLeast => value >= round.number,
            Below => value < round.number,
            _ => value == round.number,
        };
        return (round, attribute, value, won);
    }
}
