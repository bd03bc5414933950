using System.Text.RegularExpressions;

namespace Brisvane.Content;

/// <summary>A word such as "力量+3", "玉佩" (one of it) or "光辰+1@30%".</summary>
sealed partial record Amount(Yaml Name, int Count, int Percent)
{
    public static Amount Parse(Yaml word)
    {
        var match = Grammar().Match(word.Text);
        if (!match.Success)
            throw word.Fault($"'{word.Text}' is not an amount such as 力量+3, 玉佩-1 or 光辰+1@30%.");
        int Read(string group, int otherwise) =>
            match.Groups[group].Success ? int.Parse(match.Groups[group].Value) : otherwise;
        return new(word.Holding(match.Groups["name"].Value), Read("count", 1), Read("percent", 100));
    }

    /// <summary>The game grants a drop one tenth more often than its cell reads.</summary>
    public string Probability =>
        Percent == 100 ? "1"
        : Percent is > 0 and < 100 && Percent % 10 == 0 ? $"0.{Percent / 10 - 1}"
        : throw Name.Fault("A gain's chance is one of 10%, 20% … 90%.");

    [GeneratedRegex(@"^(?<name>[^-+@]+)(?<count>[-+][0-9]{1,6})?(@(?<percent>[0-9]{1,3})%)?$")]
    private static partial Regex Grammar();
}

/// <summary>Makes the drop rows of gains that are written by name: "力量+3 强化石+5", or "70% 甲 / 30% 乙" for one of several.</summary>
sealed class Gains(TableRows tables)
{
    const int Slots = 6;

    readonly Dictionary<(Names, string), string> groups = [];

    /// <summary>The weight of one of several outcomes, of which the first word may be a share such as "60%".</summary>
    public static int? Share(Yaml word) =>
        !word.Text.EndsWith('%') || !int.TryParse(word.Text[..^1], out int percent) ? null
        : percent is > 0 and <= 100 ? percent * 10
        : throw word.Fault("A share lies between 1% and 100%.");

    /// <summary>The outcomes without a share divide among them what the others leave.</summary>
    public static int[] Weights(List<int?> shares, Yaml origin)
    {
        const int Whole = 1000;
        int left = Whole - shares.Sum(share => share ?? 0);
        int open = shares.Count(share => share is null);
        if (open == 0 ? left != 0 : left <= 0)
            throw origin.Fault("The shares do not add up to 100%.");
        return [.. shares.Select(share => share ?? left / open)];
    }

    /// <returns>The id of the drop group, or "" for no gain.</returns>
    public string Group(Yaml? gain, Names names)
    {
        if (gain is null)
            return "";
        if (groups.TryGetValue((names, gain.Text), out string? known))
            return known;

        var outcomes = gain.Split("/").ConvertAll(outcome => outcome.Words);
        if (outcomes.Count > Slots || outcomes.Any(words => words.Count == 0))
            throw gain.Fault($"A gain has 1 to {Slots} outcomes, none of them empty.");
        var shares = outcomes.ConvertAll(words => Share(words[0]));
        var group = new DropGroupEntity { ID = tables.NextId<DropGroupEntity>().ToString() };
        foreach (var (index, weight) in Weights(shares, gain).Index())
        {
            group.SetCell($"Group{index + 1}", Drop(outcomes[index][(shares[index] is null ? 0 : 1)..], gain, names));
            group.SetCell($"quantity{index + 1}", "1");
            group.SetCell($"weight{index + 1}", weight);
        }
        return groups[(names, gain.Text)] = tables.Add(group, gain.Place).Key();
    }

    string Drop(List<Yaml> words, Yaml gain, Names names)
    {
        if (words.Count > Slots)
            throw gain.Fault($"A gain holds at most {Slots} kinds of goods.");
        var drop = new DropEntity { ID = tables.NextId<DropEntity>().ToString() };
        foreach (var (index, amount) in words.Select(Amount.Parse).Index())
        {
            drop.SetCell(
                $"itemID{index + 1}",
                names.Id(amount.Name, NameKind.Attribute, NameKind.Goods, NameKind.Skill)
            );
            drop.SetCell($"number{index + 1}", amount.Count.ToString());
            drop.SetCell($"Probability{index + 1}", amount.Probability);
        }
        return tables.Add(drop, gain.Place).Key();
    }
}
