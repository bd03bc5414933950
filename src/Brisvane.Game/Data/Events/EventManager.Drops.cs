/*
 * Turns drop groups into goods and talk ids into finished text. For goods, GetDrop picks one slot
 * of each group, then GetDropGoods rolls that drop's own slots and adds up the counts. For text,
 * arguments are picked by weight and put into a format's numbered places. Both start new dice from
 * the game clock on each call, while a group's slot is picked with a separate seed.
 */
using System.Text.RegularExpressions;

namespace Brisvane.Game;

public sealed partial class EventManager
{
    /// <summary>Rolls drop groups into counts by goods id, in the order of first gain. It grants nothing.</summary>
    public OrderedDictionary<string, int> GetDropGoods(params IEnumerable<string?> dropGroupID)
    {
        var dice = ClockDice();
        OrderedDictionary<string, int> rolled = [];
        foreach (string? group in dropGroupID.Where(Cells.IsSet))
        {
            var (dropID, quantity) = GetDrop(group!);
            if (!dropID.IsSet() || dropTables.Expect(dropID) is not { } drop)
                continue;
            // Slots are tested one by one, so a drop can give several goods or none. A chance of
            // "1" uses no die. Number 2 with quantity 3 adds 6, multiplied as long so that it
            // cannot wrap.
            foreach (var (item, number, chance) in drop.Slots)
                if (item.IsSet() && (chance == "1" || chance.AsFloat() * 10 >= dice.Next(10)))
                    rolled[item] = Counts.Add(rolled.GetValueOrDefault(item), (long)number.AsInt() * quantity.AsInt());
        }
        return rolled;
    }

    /// <summary>Picks one slot of a drop group.</summary>
    public (string? DropID, string? Quantity) GetDrop(string dropGroupID)
    {
        Log.Info("获取掉落id为" + dropGroupID);
        var slots = dropGroupTables.Expect(dropGroupID)?.Slots ?? [];
        var picked = slots.PickByWeight(slot => slot.Weight, new Random(App.Host.TickCount));
        return (picked.Drop, picked.Quantity);
    }

    public List<GoodIcon> DropToAddGoodIcons(IEnumerable<KeyValuePair<string, int>> adds) =>
        [.. adds.Select(entry => new GoodIcon(entry.Key, entry.Value))];

    /// <summary>The text of a talk id, or of "format|argument;argument" with each argument picked by weight.</summary>
    public string GetEventTalkString(string? event_text)
    {
        // "T|A;B" formats T with A and B; null or text without a bar is one plain id.
        if (event_text?.Split('|') is not [var format, var arguments, ..])
        {
            Log.Info($"event_text为{event_text}寻找talkStringTables表的{event_text}");
            return TalkText(event_text, talk => talk.Text1);
        }

        var dice = ClockDice();
        string[] words =
        [
            .. arguments
                .Items()
                .Select(id => TalkText(id, talk => talk.Alternatives.PickByWeight(each => each.Weight, dice).Text)),
        ];
        // Replaces in a single pass, so braces inside an inserted word stay as they are.
        return Placeholder().Replace(TalkText(format, talk => talk.Text1), match => Filled(match, words));
    }

    public int GetRoundNum(string? battleID) => battleTables.Expect(battleID)?.RoundIds.Count(Cells.IsSet) ?? 0;

    // Seeded by the second: rolls made within one second repeat each other.
    static Random ClockDice() => new(unchecked((int)DataProcess.webTime));

    /// <summary>
    /// With two words, "{1}" gives the second and "{2}" stays unchanged.
    /// </summary>
    static string Filled(Match match, string[] words) =>
        match.Value is "{{" or "}}" ? match.Value[..1]
        : int.TryParse(match.Groups[1].ValueSpan, out int index) && index < words.Length ? words[index]
        : match.Value;

    /// <summary>
    /// Doubled braces are consumed as pairs, so "{{0}}" comes out as "{0}", not as a word.
    /// </summary>
    [GeneratedRegex(@"\{\{|\}\}|\{([0-9]+)\}")]
    private static partial Regex Placeholder();

    string TalkText(string? id, Func<TalkStringEntity, string?> choose) =>
        talkStringTables.Expect(id) is { } talk ? GetLanguageText(choose(talk)) : "";
}
